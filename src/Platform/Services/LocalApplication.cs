/*
 * Keeps the frame rate, sleep, cursor and quit requests in memory for a host to poll; nothing here
 * touches the window itself. The recorded setters and Quit store their value first, then go
 * through Record, which feeds both the call list and the debug log. HasFocus and PausesOnFocusLoss
 * are plain properties that leave no record, and the fields' starting values leave none either.
 */
namespace Funfair.Platform.Services;

/// <summary>
/// Holds what the game asked of the application. Every call is recorded in <see cref="Calls"/>
/// as the text of its debug line ("TargetFrameRate 60", "Quit").
/// </summary>
public sealed class LocalApplication : IApplication
{
    private readonly List<string> _calls = new();
    private readonly GameLog _log;
    private int _targetFrameRate = -1;
    private int _sleepTimeout = SleepTimeouts.SystemSetting;
    private bool _cursorVisible = true;
    private CursorLock _cursorLock = CursorLock.None;

    public LocalApplication(string dataDirectory, GameLog log)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataDirectory);
        // Made absolute once, so a later change of working directory cannot move it.
        PersistentDataPath = Path.GetFullPath(dataDirectory);
        _log = log;
    }

    public IReadOnlyList<string> Calls => _calls;

    public bool QuitRequested { get; private set; }

    public bool HasFocus { get; set; } = true;

    public bool PausesOnFocusLoss { get; set; } = true;

    public string PersistentDataPath { get; }

    public string PlatformName =>
        OperatingSystem.IsLinux() ? "Linux"
        : OperatingSystem.IsWindows() ? "Windows"
        : OperatingSystem.IsMacOS() ? "macOS"
        : "Other";

    public int TargetFrameRate
    {
        get => _targetFrameRate;
        set
        {
            // The record shows the stored value, not the one passed: setting 0 logs
            // "TargetFrameRate -1".
            _targetFrameRate = value > 0 ? value : -1;
            Record("TargetFrameRate " + _targetFrameRate);
        }
    }

    public int SleepTimeout
    {
        get => _sleepTimeout;
        set
        {
            // Checked before storing, so a rejected value throws with the old timeout kept and
            // nothing recorded.
            ArgumentOutOfRangeException.ThrowIfLessThan(value, SleepTimeouts.SystemSetting);
            _sleepTimeout = value;
            Record("SleepTimeout " + value);
        }
    }

    public bool CursorVisible
    {
        get => _cursorVisible;
        set
        {
            _cursorVisible = value;
            Record(value ? "CursorVisible true" : "CursorVisible false");
        }
    }

    public CursorLock CursorLock
    {
        get => _cursorLock;
        set
        {
            _cursorLock = value;
            Record("CursorLock " + value);
        }
    }

    public void Quit()
    {
        // Nothing clears this again; a second call only adds another "Quit" entry.
        QuitRequested = true;
        Record("Quit");
    }

    private void Record(string call)
    {
        _calls.Add(call);
        _log.Debug("Application: " + call);
    }
}
