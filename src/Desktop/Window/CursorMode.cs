namespace Funfair.Desktop.Window;

/// <summary>How the window shows the pointer.</summary>
public enum CursorMode
{
    /// <summary>Shown and free.</summary>
    Visible,

    /// <summary>Not drawn over the window, but free to leave it.</summary>
    Hidden,

    /// <summary>Hidden and held by the window, which reports only its movement (a locked cursor).</summary>
    Disabled,
}
