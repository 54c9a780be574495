namespace Funfair.Platform.UI;

/// <summary>How a text is laid out: base size in canvas units, pixels per unit, spacing, alignment, wrapping, base weight.</summary>
public readonly record struct TextSettings(float FontSize, float PixelScale, float LineSpacing, TextAnchor Alignment, bool Wrap, bool Bold);
