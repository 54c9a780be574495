using System.Numerics;

namespace Funfair.Platform.UI;

/// <summary>
/// One widget as a layout walk reaches it: its rectangle on screen (pixels, y down), the pixels
/// per canvas unit (scales included), and what its groups and their ancestors make of it.
/// </summary>
public readonly record struct UINode(Rect ScreenRect, Vector2 PixelScale, float Alpha, bool Interactable, bool BlocksRaycasts);
