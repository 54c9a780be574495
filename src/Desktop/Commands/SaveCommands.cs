namespace Funfair.Desktop.Commands;

/// <summary>`funfair save show [FILE]` and `funfair save reset`: look at the save file, or start it afresh.</summary>
public static class SaveCommands
{
    /// <summary>Exit code of a save file that is missing or cannot be read.</summary>
    public const int UnreadableFile = 3;

    /// <summary>Exit code of a save that could not be written.</summary>
    public const int WriteFailed = 1;

    /// <summary>
    /// Prints the state saved in <paramref name="path"/> as one JSON object: the state the game
    /// plays, so values it would repair are printed repaired, and what was repaired goes to
    /// <paramref name="stderr"/>.
    /// </summary>
    public static int Show(string path, TextWriter stdout, TextWriter stderr)
    {
        if (!File.Exists(path))
        {
            stderr.WriteLine($"funfair: there is no save file at {path}");
            return UnreadableFile;
        }
        GameData? data;
        string? repairs;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            data = SaveFile.Decode(stream, out repairs);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            stderr.WriteLine($"funfair: the save file {path} could not be opened: {e.Message}");
            return UnreadableFile;
        }
        if (data is null)
        {
            stderr.WriteLine($"funfair: {path} is not a save file this game can read");
            return UnreadableFile;
        }
        if (repairs is not null) stderr.WriteLine($"funfair: {path} held values the game cannot use; the game repairs them: {repairs}");
        stdout.WriteLine(GameDataJson.ToJson(data));
        return 0;
    }

    /// <summary>
    /// Writes a new game's state as the save file of <paramref name="dataDirectory"/>. A file there
    /// that cannot be read is kept aside first, as the game itself does.
    /// </summary>
    public static int Reset(string dataDirectory, TextWriter stdout, TextWriter stderr)
    {
        string path = SaveLoadManager.PathIn(dataDirectory);
        var file = new SaveFile(path, stderr.WriteLine);
        // A load first, so that the save knows whether the file it replaces was readable.
        if (File.Exists(path)) file.Load();
        if (!file.Save(new GameData())) return WriteFailed;
        stdout.WriteLine($"Wrote a new game's save file to {path}");
        return 0;
    }
}
