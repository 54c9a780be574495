using Funfair.Platform.Rendering;

namespace Funfair.Platform.UI;

/// <summary>
/// One developer-overlay label: characters [<see cref="Start"/>, Start + <see cref="Length"/>) of
/// the overlay's text buffer, in a screen rectangle (pixels, y down) at a pixel size.
/// </summary>
public readonly record struct OverlayLabel(Rect Rect, int Start, int Length, float FontSize, Color Color, TextAnchor Alignment);
