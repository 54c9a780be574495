namespace Funfair.Platform.Services;

/// <summary>
/// The running application as the game sees it. The game writes these values; the desktop host
/// reads them each frame and applies them to the window (frame pacing, cursor, quitting).
/// </summary>
public interface IApplication
{
    /// <summary>Asks the host to end the loop after the current frame.</summary>
    void Quit();

    bool QuitRequested { get; }

    /// <summary>Frames per second to aim for; -1 (also what 0 or less becomes) for the host's own pace.</summary>
    int TargetFrameRate { get; set; }

    /// <summary>Seconds of inactivity before the screen may sleep, or a <see cref="SleepTimeouts"/> value.</summary>
    int SleepTimeout { get; set; }

    bool CursorVisible { get; set; }

    CursorLock CursorLock { get; set; }

    /// <summary>The window has the focus; the host sets it each frame.</summary>
    bool HasFocus { get; set; }

    /// <summary>A mission pauses when the window loses the focus (off with <c>--no-focus-pause</c>).</summary>
    bool PausesOnFocusLoss { get; set; }

    /// <summary>The directory of the save file and preferences.</summary>
    string PersistentDataPath { get; }

    /// <summary>"Linux", "Windows", "macOS" or "Other".</summary>
    string PlatformName { get; }
}
