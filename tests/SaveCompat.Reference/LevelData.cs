/// <summary>
/// Holds one level's two flags in public fields; the binary formatter writes field names, so
/// renaming one changes the file.
/// </summary>
[Serializable]
public class LevelData
{
    public bool unlocked;
    public bool cleared;

    public LevelData(bool unlocked, bool cleared)
    {
        this.unlocked = unlocked;
        this.cleared = cleared;
    }
}
