/// <summary>One row of the level table asset.</summary>
public sealed class Levels
{
    public string levelName = "";
    public int levelDiff;
    public string sceneName = "";
    public int targetScore;
    public int cashReward;
}
