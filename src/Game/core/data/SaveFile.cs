using System.Globalization;

/// <summary>
/// The save file at one path. It is read whole and written whole, through a temporary file beside
/// it that is flushed to disk and then renamed over it, so a crash or a full disk leaves the old
/// file or the new one, never half of one. A file that exists but could not be read (damaged,
/// foreign, from a newer game) is not lost to the next save: the save first moves it aside as
/// "RaceGameData.unreadable-&lt;UTC time&gt;" and says so in the error log. Failures never throw;
/// they go to the error log.
/// </summary>
public sealed class SaveFile
{
    private readonly Action<string> _errorLog;
    private readonly TimeProvider _clock;
    private bool _foundUnreadable;

    /// <param name="filePath">The save file itself.</param>
    /// <param name="errorLog">Where failures are reported, one line each.</param>
    /// <param name="clock">The time that names a file kept aside; the system's by default.</param>
    public SaveFile(string filePath, Action<string> errorLog, TimeProvider? clock = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        FilePath = filePath;
        _errorLog = errorLog;
        _clock = clock ?? TimeProvider.System;
    }

    public string FilePath { get; }

    private string TempPath => FilePath + ".tmp";

    /// <summary>
    /// The saved state; no result when there is no file ("No Data File Saved" goes to the error log)
    /// or when it cannot be read, which is remembered until the next save.
    /// </summary>
    public GameData? Load()
    {
        if (!File.Exists(FilePath))
        {
            _errorLog("No Data File Saved");
            return null;
        }
        GameData? data = Read();
        _foundUnreadable = data is null;
        if (data is null) _errorLog($"The save file {FilePath} could not be read.");
        return data;
    }

    /// <summary>Writes <paramref name="data"/> over the file; false, with an error line, when that failed.</summary>
    public bool Save(GameData data)
    {
        try
        {
            string? directory = Path.GetDirectoryName(Path.GetFullPath(FilePath));
            if (directory is not null) Directory.CreateDirectory(directory);
            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                GameDataFormat.Write(stream, data);
                stream.Flush(flushToDisk: true);
            }
            KeepUnreadableFileAside();
            File.Move(TempPath, FilePath, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _errorLog($"Could not write the save file {FilePath}: {e.Message}");
            DeleteTemp();
            return false;
        }
    }

    /// <summary>Writes <paramref name="data"/> only when there is no file yet.</summary>
    public void SaveDefault(GameData data)
    {
        if (!File.Exists(FilePath)) Save(data);
    }

    private GameData? Read()
    {
        try
        {
            using var stream = new FileStream(FilePath, FileMode.Open, FileAccess.Read, FileShare.Read);
            return GameDataFormat.Read(stream);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    // Only a file that the last load found unreadable, and that still is: one replaced or removed
    // since then is the player's business. When it cannot be moved the save fails, and the file stays.
    private void KeepUnreadableFileAside()
    {
        if (!_foundUnreadable) return;
        if (File.Exists(FilePath) && Read() is null)
        {
            string aside = AsidePath();
            File.Move(FilePath, aside);
            _errorLog($"The unreadable save file {FilePath} is kept as {aside}.");
        }
        _foundUnreadable = false;
    }

    private string AsidePath()
    {
        string stamp = _clock.GetUtcNow().UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string stem = $"{FilePath}.unreadable-{stamp}";
        string path = stem;
        for (int n = 2; File.Exists(path) || Directory.Exists(path); n++) path = $"{stem}-{n}";
        return path;
    }

    private void DeleteTemp()
    {
        try
        {
            File.Delete(TempPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A temporary file left behind is overwritten by the next save.
        }
    }
}
