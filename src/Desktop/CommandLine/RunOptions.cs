using Funfair.Platform.Services;

namespace Funfair.Desktop.CommandLine;

/// <summary>How the game was asked to run, as read from the command line.</summary>
public sealed record RunOptions
{
    public bool Headless { get; init; }
    public long? Frames { get; init; }
    public double? Seconds { get; init; }
    public int? Seed { get; init; }
    public required string DataDirectory { get; init; }
    public string? ScriptPath { get; init; }
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool Fullscreen { get; init; }
    public string? ScreenshotPath { get; init; }
    public double? ScreenshotAt { get; init; }
    public NetworkOverride Network { get; init; } = NetworkOverride.Detect;
    public bool Verbose { get; init; }
    public bool FocusPause { get; init; } = true;

    /// <summary>The control scheme asked for, stored in the preferences; null keeps the stored one.</summary>
    public int? Controls { get; init; }

    public static string DefaultDataDirectory =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Funfair");
}
