namespace Funfair.Desktop.Window;

/// <summary>
/// How the window opens: its size, borderless fullscreen, where F12 screenshots go, and an
/// optional one-off screenshot after <see cref="ScreenshotAt"/> seconds of play, after which the
/// window closes by itself.
/// </summary>
public sealed record WindowOptions
{
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool Fullscreen { get; init; }
    public required string DataDirectory { get; init; }
    public string? ScreenshotPath { get; init; }
    public double ScreenshotAt { get; init; } = 2.0;

    /// <summary>Vsync and a 60 fps cap; benchmarks switch both off to see what a frame costs.</summary>
    public bool LimitFrameRate { get; init; } = true;

    /// <summary>Logs how long after the process started the first frame was shown: the game's start-up; a benchmark's window has none to tell.</summary>
    public bool LogStartUp { get; init; } = true;
}
