using Funfair.Platform.Scenes;
using Funfair.Platform.Services;

/// <summary>
/// Holds the saved state for the whole run, and the character and level chosen in the menus. Lives
/// on an object that survives scene loads; a later scene's copy of it destroys itself.
/// </summary>
public sealed class DataHandler : Component
{
    public const int TargetFrameRate = 60;

    public GameData data = new();
    public int selectedcharacterIndex;
    public int selectedLevelIndex;

    public static DataHandler? Instance => SceneSingleton.Get<DataHandler>();

    public int SelectedCharacterIndex
    {
        get => selectedcharacterIndex;
        set => selectedcharacterIndex = value;
    }

    public int SelectedLevelIndex
    {
        get => selectedLevelIndex;
        set => selectedLevelIndex = value;
    }

    protected override void Awake()
    {
        DataHandler? registered = SceneSingleton.Registered<DataHandler>(World);
        if (registered is not null && registered != this)
        {
            Destroy(SceneObject);
            return;
        }
        SceneSingleton.Register(this);
        SceneObject.KeepAcrossLoads();
        World.Services.Application.TargetFrameRate = TargetFrameRate;
        World.Services.Application.SleepTimeout = SleepTimeouts.NeverSleep;
        data = new GameData();
        SaveLoadManager.SaveDefualtData(data);
        GameData? saved = SaveLoadManager.LoadData();
        if (saved is not null) data = saved;
    }

    /// <summary>Adds to a counter (never past the largest integer), then writes the file whether or not the key exists.</summary>
    public void IncreamentData(string key, int amount)
    {
        Dictionary<string, int> counters = data.playerData.playerDataDic;
        if (counters.TryGetValue(key, out int value))
        {
            long sum = (long)value + amount;
            counters[key] = (int)Math.Clamp(sum, int.MinValue, int.MaxValue);
        }
        SaveLoadManager.SaveDate(data);
    }

    /// <summary>Takes from a counter, never below 0; writes nothing.</summary>
    public void DecreamentData(string key, int amount)
    {
        Dictionary<string, int> counters = data.playerData.playerDataDic;
        if (!counters.TryGetValue(key, out int value)) return;
        long rest = (long)value - amount;
        counters[key] = rest <= 0 ? 0 : (int)Math.Min(rest, int.MaxValue);
    }

    public void Save() => SaveLoadManager.SaveDate(data);

    public void Load()
    {
        GameData? loaded = SaveLoadManager.LoadData();
        if (loaded is not null) data = loaded;
    }
}
