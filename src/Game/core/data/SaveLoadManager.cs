using Funfair.Platform.Scenes;

/// <summary>
/// Writes and reads the one save file, "RaceGameData" in the application's persistent data
/// directory, for the world this thread runs (<see cref="World.Current"/>). Stateless as the game sees it; the file's own rules (atomic
/// writes, unreadable files kept aside) are <see cref="SaveFile"/>'s.
/// </summary>
public static class SaveLoadManager
{
    public const string fileName = "RaceGameData";

    /// <summary>Writes the complete state over the file. A failure goes to the error log.</summary>
    public static void SaveDate(GameData data) => Current.Save(data);

    /// <summary>Writes <paramref name="data"/> only if there is no file yet.</summary>
    public static void SaveDefualtData(GameData data) => Current.SaveDefault(data);

    /// <summary>The saved state, or no result when there is no readable file.</summary>
    public static GameData? LoadData() => Current.Load();

    /// <summary>
    /// Whether the running world's latest save failed, so that progress made since is not on disk.
    /// Read every frame, so it builds nothing.
    /// </summary>
    public static bool LastSaveFailed => World.Current is not null && Current.LastSaveFailed;

    /// <summary>The save file's path in <paramref name="directory"/>: the directory followed by "/RaceGameData".</summary>
    public static string PathIn(string directory) => directory + "/" + fileName;

    // The one place where the save's directory and error log come from: the running world's
    // (World.Current) application service and error log. The world keeps its file object, so what
    // a load found out about the file holds until the next save.
    private static SaveFile Current => World.Running.GetOrAdd(static world =>
        new SaveFile(PathIn(world.Services.Application.PersistentDataPath), line => world.ErrorLog(line)));
}
