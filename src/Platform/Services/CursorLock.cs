namespace Funfair.Platform.Services;

/// <summary>How the pointer is held by the window.</summary>
public enum CursorLock
{
    /// <summary>Free to leave the window.</summary>
    None,

    /// <summary>Held at the window's centre (relative motion only).</summary>
    Locked,

    /// <summary>Kept inside the window.</summary>
    Confined,
}
