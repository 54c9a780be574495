using Funfair.Platform.Services;

namespace Funfair.Desktop.Window;

/// <summary>
/// What the game asked of the application (frame rate, cursor) against what the window last
/// applied, so that each change reaches raylib once. The window opens at
/// <see cref="DefaultFrameRate"/> with the cursor visible, so those need no call.
/// </summary>
public sealed class WindowRequests
{
    /// <summary>The pace when the game names none: the common refresh rate, with vsync.</summary>
    public const int DefaultFrameRate = 60;

    private int _frameRate = DefaultFrameRate;
    private CursorMode _cursor = CursorMode.Visible;

    /// <summary>Frames per second for a requested target: the target itself, or the default for "the host's own pace" (−1).</summary>
    public static int FrameRateFor(int targetFrameRate) => targetFrameRate > 0 ? targetFrameRate : DefaultFrameRate;

    /// <summary>
    /// How a window shows the pointer the game asked for. A locked cursor is disabled, the way a
    /// camera that follows the mouse needs it. raylib cannot keep a pointer inside the window
    /// without locking it, so a confined one is left free and shown or hidden as asked.
    /// </summary>
    public static CursorMode CursorModeFor(bool visible, CursorLock lockMode) =>
        lockMode == CursorLock.Locked ? CursorMode.Disabled : visible ? CursorMode.Visible : CursorMode.Hidden;

    /// <summary>True, once, when the application's frame rate differs from the one last applied.</summary>
    public bool FrameRateChanged(IApplication application, out int framesPerSecond)
    {
        framesPerSecond = FrameRateFor(application.TargetFrameRate);
        if (framesPerSecond == _frameRate) return false;
        _frameRate = framesPerSecond;
        return true;
    }

    /// <summary>True, once, when the application's cursor asks for another mode than the one last applied.</summary>
    public bool CursorChanged(IApplication application, out CursorMode mode)
    {
        mode = CursorModeFor(application.CursorVisible, application.CursorLock);
        if (mode == _cursor) return false;
        _cursor = mode;
        return true;
    }
}
