namespace Funfair.Platform.UI;

/// <summary>A laid-out line: where it starts, its height and baseline, and its width without trailing spaces, in pixels.</summary>
public readonly record struct TextLine(float X, float Top, float Height, float Baseline, float Width);
