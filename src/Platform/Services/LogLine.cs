namespace Funfair.Platform.Services;

/// <summary>One line as the log received it.</summary>
public readonly record struct LogLine(LogKind Kind, DateTime TimeUtc, string Text);
