/// <summary>The score of the mission being played: kept in memory for the whole run, never saved.</summary>
public sealed class PlayerRuntimeData
{
    private static PlayerRuntimeData? _instance;

    public int playerScore;

    public static PlayerRuntimeData Instance => _instance ??= new PlayerRuntimeData();
}
