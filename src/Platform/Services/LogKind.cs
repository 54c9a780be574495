namespace Funfair.Platform.Services;

/// <summary>The game has exactly two logs and no other levels.</summary>
public enum LogKind
{
    Debug,
    Error,
}
