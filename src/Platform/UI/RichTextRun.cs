using Funfair.Platform.Rendering;

namespace Funfair.Platform.UI;

/// <summary>
/// A stretch of text with one style: characters [<see cref="Start"/>, Start + <see cref="Length"/>)
/// of the source string, which holds no markup. <see cref="Size"/> 0 and a null
/// <see cref="Color"/> mean the text's own size and colour.
/// </summary>
public readonly record struct RichTextRun(int Start, int Length, float Size, Color? Color, bool Bold);
