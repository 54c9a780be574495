namespace Funfair.Platform.UI;

/// <summary>
/// Characters of one run on one line, placed: [<see cref="Start"/>, Start + <see cref="Length"/>)
/// of the source, drawn at <see cref="PixelSize"/> with the top of its glyph box at
/// (<see cref="X"/>, <see cref="Y"/>) pixels from the text rectangle's top-left corner.
/// </summary>
public readonly record struct TextPiece(int RunIndex, int Start, int Length, float X, float Y, float PixelSize, bool Bold);
