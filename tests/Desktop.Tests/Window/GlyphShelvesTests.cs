/*
 * Tests how GlyphShelves.Place lays rectangles out in rows, called shelves, inside a strip of
 * fixed width. It fills the caller's x and y arrays, in the order of the input, and returns the
 * height used, or -1 if a cell can't fit. Two tests use small cases with known answers, and the
 * third checks the general rules on 220 random cells.
 */
using Funfair.Desktop.Window;

namespace Funfair.Desktop.Tests.Window;

/// <summary>A font size's glyph cells packed into a strip of the shared sheet.</summary>
public class GlyphShelvesTests
{
    private static (int[] X, int[] Y, int Height) Place(int[] widths, int[] heights, int stripWidth)
    {
        var x = new int[widths.Length];
        var y = new int[widths.Length];
        int height = GlyphShelves.Place(widths, heights, stripWidth, x, y);
        return (x, y, height);
    }

    [Fact]
    public void Cells_go_tallest_first_left_to_right_and_a_full_shelf_starts_the_next()
    {
        (int[] x, int[] y, int height) = Place([30, 40, 50, 20], [10, 30, 20, 30], stripWidth: 100);

        // Tallest first: 1 (30 high), 3 (30), then 2 (20) no longer fits beside them.
        Assert.Equal([50, 0, 0, 40], x);
        // Cells 1 and 3 fill the first shelf up to 40 + 20 = 60. Cell 2 would reach 110, over the
        // 100 allowed, so it starts a shelf at y = 30, and cell 0 follows it at x = 50. The height
        // is 30 + 20 = 50.
        Assert.Equal([30, 0, 30, 0], y);
        Assert.Equal(50, height);
    }

    [Fact]
    public void A_cell_wider_than_the_strip_places_nothing()
    {
        (int[] x, _, int height) = Place([10, 101], [5, 5], stripWidth: 100);

        Assert.Equal(-1, height);
        Assert.Equal([0, 0], x);
    }

    [Fact]
    public void A_font_s_glyphs_never_overlap_stay_in_the_strip_and_fill_most_of_it()
    {
        // Cells shaped like a 40-pixel font's with 4 pixels of padding round each glyph.
        var random = new Random(7);
        // Next leaves out its upper bound, so widths run from 12 to 43 and heights, below, from 14
        // to 55.
        int[] widths = Enumerable.Range(0, 220).Select(_ => 8 + random.Next(4, 36)).ToArray();
        int[] heights = Enumerable.Range(0, 220).Select(_ => 8 + random.Next(6, 48)).ToArray();

        (int[] x, int[] y, int height) = Place(widths, heights, stripWidth: 2048);

        long area = 0;
        for (int i = 0; i < widths.Length; i++)
        {
            Assert.InRange(x[i], 0, 2048 - widths[i]);
            Assert.InRange(y[i], 0, height - heights[i]);
            area += widths[i] * heights[i];
            for (int j = 0; j < i; j++)
            {
                // Two cells are apart if one ends before the other begins on either axis. Using <=
                // lets them touch, and j < i tests each pair once.
                bool apart = x[i] + widths[i] <= x[j] || x[j] + widths[j] <= x[i] || y[i] + heights[i] <= y[j] || y[j] + heights[j] <= y[i];
                Assert.True(apart, $"cells {j} and {i} overlap");
            }
        }
        Assert.True(area > 0.75 * 2048 * height, $"the cells fill {area / (2048.0 * height):P0} of the strip");
    }
}
