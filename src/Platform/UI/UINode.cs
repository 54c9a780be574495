using System.Numerics;

namespace Funfair.Platform.UI;

/// <summary>
/// One widget as a layout walk reaches it: its rectangle on screen (pixels, y down), the pixels
/// per canvas unit (scales included), and what its groups and their ancestors make of it.
/// </summary>
public readonly record struct UINode(Rect ScreenRect, Vector2 PixelScale, float Alpha, bool Interactable, bool BlocksRaycasts)
{
    /// <summary>
    /// The pixels per canvas unit that text is laid out and drawn at: the smaller axis's, since
    /// glyphs scale only as a whole. A label squashed by its object's scale (a button's press)
    /// then shrinks to fit its box instead of breaking inside a word.
    /// </summary>
    public float TextScale => MathF.Min(PixelScale.X, PixelScale.Y);
}
