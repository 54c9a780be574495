namespace Funfair.Desktop.Window;

/// <summary>
/// Where one font size's glyph cells go in a strip of the shared sheet: tallest first, left to
/// right in shelves as tall as the first cell on them, a new shelf when one is full. Tallest first
/// keeps the cells on a shelf close to its height, so little of the strip is left empty; a size's
/// glyphs then take a fraction of the rows its own atlas page would.
/// </summary>
public static class GlyphShelves
{
    /// <summary>
    /// Fills <paramref name="x"/> and <paramref name="y"/> with each cell's top-left corner in the
    /// strip and returns the strip's height, or -1 (nothing placed) when a cell is wider than the strip.
    /// </summary>
    public static int Place(ReadOnlySpan<int> widths, ReadOnlySpan<int> heights, int stripWidth, Span<int> x, Span<int> y)
    {
        int tallest = 0;
        for (int i = 0; i < widths.Length; i++)
        {
            if (widths[i] > stripWidth) return -1;
            tallest = Math.Max(tallest, heights[i]);
        }
        int shelfTop = 0, shelfHeight = 0, cursor = 0;
        // Height by height from the tallest, each in codepoint order: the same layout every run,
        // and nothing to sort or allocate (a font's cells are a few hundred, their heights under 200).
        for (int height = tallest; height >= 0; height--)
        {
            for (int i = 0; i < widths.Length; i++)
            {
                if (heights[i] != height) continue;
                if (cursor + widths[i] > stripWidth)
                {
                    shelfTop += shelfHeight;
                    shelfHeight = 0;
                    cursor = 0;
                }
                shelfHeight = Math.Max(shelfHeight, height);
                x[i] = cursor;
                y[i] = shelfTop;
                cursor += widths[i];
            }
        }
        return shelfTop + shelfHeight;
    }
}
