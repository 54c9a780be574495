using System.Globalization;
using System.Text;

namespace Funfair.Platform.Services;

/// <summary>
/// Integer preferences by key, kept in <see cref="FileName"/> in the data directory. The file is
/// read once at creation; changes stay in memory until <see cref="Save"/> (the services save once
/// more when they are disposed at exit). A damaged file reads as empty and is first moved aside
/// to "prefs.txt.damaged-&lt;UTC time&gt;", so the next save cannot destroy what it held; a file that
/// cannot be read at all is left alone and this run saves nothing over it.
/// </summary>
public sealed class PreferencesStore
{
    public const string FileName = "prefs.txt";

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    private readonly GameLog _log;
    private bool _canSave = true;
    private bool _changed;

    public PreferencesStore(string dataDirectory, GameLog log)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataDirectory);
        _log = log;
        FilePath = Path.Combine(Path.GetFullPath(dataDirectory), FileName);
        if (!File.Exists(FilePath)) return;

        string text;
        try
        {
            text = File.ReadAllText(FilePath, StrictUtf8);
        }
        catch (DecoderFallbackException)
        {
            MoveAside();
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _canSave = false;
            _log.Error("Preferences file " + FilePath + " could not be read (" + e.Message + "); preferences will not be saved this run.");
            return;
        }
        if (!PreferencesFormat.TryRead(text, _values)) MoveAside();
    }

    public string FilePath { get; }

    public int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out int value) ? value : defaultValue;
    }

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out int old) && old == value) return;
        _values[key] = value;
        _changed = true;
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.Remove(key)) _changed = true;
    }

    /// <summary>
    /// Writes the values if they changed since the last save: to a temporary file first, then renamed
    /// over the old one, so a crash leaves either the old file or the new one, never half of one.
    /// A failure is written to the error log; the values stay in memory and the next save tries again.
    /// </summary>
    public void Save()
    {
        if (!_changed || !_canSave) return;
        string temporary = FilePath + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(StrictUtf8.GetBytes(PreferencesFormat.Write(_values)));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, FilePath, overwrite: true);
            _changed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error("Preferences could not be saved to " + FilePath + ": " + e.Message);
            TryDelete(temporary);
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stray temporary file is harmless: the next save replaces it.
        }
    }

    private void MoveAside()
    {
        _values.Clear();
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string aside = FilePath + ".damaged-" + stamp;
        for (int n = 2; File.Exists(aside); n++) aside = FilePath + ".damaged-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        try
        {
            File.Move(FilePath, aside);
            _log.Error("Preferences file " + FilePath + " was damaged; moved it to " + aside + " and started with no preferences.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _canSave = false;
            _log.Error("Preferences file " + FilePath + " was damaged and could not be moved aside (" + e.Message + "); preferences will not be saved this run.");
        }
    }
}
