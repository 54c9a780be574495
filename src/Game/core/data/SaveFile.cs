using System.Globalization;
using Funfair.Platform.Services;

/// <summary>
/// The save file at one path. It is read whole and written whole, through a temporary file beside
/// it that is flushed to disk and then renamed over it, so at every instant the file's name holds
/// the old state or the new one. A file that exists but could not be read (damaged, foreign, from
/// a newer game), or that held values the game cannot use and was repaired, is not lost to the next
/// save: the save first copies it aside as "RaceGameData.unreadable-&lt;UTC time&gt;" or
/// "RaceGameData.invalid-&lt;UTC time&gt;" and says so in the error log. Failures never throw; they go
/// to the error log, each kind of failure once until a save works again.
/// </summary>
public sealed class SaveFile
{
    private readonly Action<string> _errorLog;
    private readonly TimeProvider _clock;
    private readonly HashSet<string> _reportedFailures = new();
    private Damage _found;
    private bool _leftoverChecked;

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

    private enum Damage
    {
        None,
        Unreadable,
        Repaired,
    }

    public string FilePath { get; }

    /// <summary>Whether the latest save failed: progress made since then is not on disk.</summary>
    public bool LastSaveFailed { get; private set; }

    private string TempPath => FilePath + ".tmp";

    /// <summary>
    /// Decodes a whole save file and repairs what the game cannot use (see <see cref="GameDataRepair"/>).
    /// No result for a stream that is not a save file of this game or cannot be repaired.
    /// </summary>
    /// <param name="repairs">What was repaired, as one line; none when nothing was.</param>
    public static GameData? Decode(Stream stream, out string? repairs)
    {
        repairs = null;
        return GameDataFormat.Read(stream) is { } data && GameDataRepair.TryRepair(data, out repairs) ? data : null;
    }

    /// <summary>
    /// The saved state; no result when there is no file ("No Data File Saved" goes to the error log)
    /// or when it cannot be read. An unreadable or repaired file is remembered until the next save.
    /// </summary>
    public GameData? Load()
    {
        CheckLeftoverOnce();
        if (!File.Exists(FilePath))
        {
            _errorLog("No Data File Saved");
            return null;
        }
        GameData? data = Read(out string? repairs);
        _found = data is null ? Damage.Unreadable : repairs is null ? Damage.None : Damage.Repaired;
        if (data is null) _errorLog($"The save file {FilePath} could not be read.");
        else if (repairs is not null) _errorLog($"The save file {FilePath} held values the game cannot use; repaired: {repairs}.");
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
            KeepDamagedFileAside();
            File.Move(TempPath, FilePath, overwrite: true);
            LastSaveFailed = false;
            _reportedFailures.Clear();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk fails every save in the same way; one line says it.
            if (_reportedFailures.Add(e.GetType().Name + " " + e.HResult)) _errorLog($"Could not write the save file {FilePath}: {e.Message}");
            LastSaveFailed = true;
            DeleteTemp();
            return false;
        }
    }

    /// <summary>Writes <paramref name="data"/> only when there is no file yet.</summary>
    public void SaveDefault(GameData data)
    {
        CheckLeftoverOnce();
        if (!File.Exists(FilePath)) Save(data);
    }

    private GameData? Read(out string? repairs)
    {
        repairs = null;
        try
        {
            using var stream = new FileStream(FilePath, FileMode.Open, FileAccess.Read, FileShare.Read);
            return Decode(stream, out repairs);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    // A temporary file found before this object's first save was left by a run that ended inside
    // a save. When the save itself is gone and the temporary file holds a whole state, that state
    // is the newest there is; otherwise the save file is the truth and the leftover goes.
    private void CheckLeftoverOnce()
    {
        if (_leftoverChecked) return;
        _leftoverChecked = true;
        try
        {
            if (!File.Exists(TempPath)) return;
            if (!File.Exists(FilePath) && IsWholeSave(TempPath))
            {
                File.Move(TempPath, FilePath);
                _errorLog($"The save file {FilePath} was missing; the finished save left in {TempPath} takes its place.");
            }
            else
            {
                File.Delete(TempPath);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next save overwrites the leftover.
        }
    }

    private static bool IsWholeSave(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        return GameDataFormat.Read(stream) is not null;
    }

    // Only a file that the last load found damaged, and that still is: one replaced or removed since
    // then is the player's business. It gets a second name (a hard link, else a copy) rather than
    // being moved, so that the save's name keeps the old file until the new one is renamed over it.
    // When neither can be made the save fails, and the file stays.
    private void KeepDamagedFileAside()
    {
        if (_found == Damage.None) return;
        Damage found = _found;
        if (File.Exists(FilePath) && DamageNow() == found)
        {
            string aside = AsidePath(found == Damage.Unreadable ? "unreadable" : "invalid");
            if (!HardLink.TryCreate(FilePath, aside)) File.Copy(FilePath, aside);
            _errorLog(found == Damage.Unreadable
                ? $"The unreadable save file {FilePath} is kept as {aside}."
                : $"The save file {FilePath} as it was before its repair is kept as {aside}.");
        }
        _found = Damage.None;
    }

    private Damage DamageNow() => Read(out string? repairs) is null ? Damage.Unreadable : repairs is null ? Damage.None : Damage.Repaired;

    private string AsidePath(string why)
    {
        string stamp = _clock.GetUtcNow().UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string stem = $"{FilePath}.{why}-{stamp}";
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
