/*
 * Checks how parsed runs are broken into lines and placed in a box. Lay parses the text, builds a
 * layout with the approximate measurer and returns it together with the source string, since
 * pieces refer to the text by range. LineTexts and Width then rebuild the visible lines and the
 * expected widths from the same measurer, so the expectations depend on no real font. The last
 * test goes through UIText, which keeps its layout between calls.
 */
using System.Numerics;
using Funfair.Platform.UI;

namespace Funfair.Platform.Tests.UI;

public class TextLayoutTests
{
    private static readonly ApproximateTextMeasurer Measurer = ApproximateTextMeasurer.Instance;

    private static (TextLayout Layout, string Text) Lay(string marked, Vector2 box, TextAnchor alignment = TextAnchor.UpperLeft,
        bool wrap = true, float fontSize = 20f)
    {
        var runs = new List<RichTextRun>();
        new RichTextParser().Parse(marked, runs);
        var layout = new TextLayout();
        layout.Build(marked, runs, new TextSettings(fontSize, 1f, 1f, alignment, wrap, false), box, Measurer);
        return (layout, marked);
    }

    /// <summary>
    /// Groups pieces by baseline and not by top, because pieces of different sizes on one line have
    /// different tops. Empty lines have no pieces and so do not appear in the result.
    /// </summary>
    private static List<string> LineTexts((TextLayout Layout, string Text) laid)
    {
        var lines = new List<string>();
        // NaN differs from every number, so the first piece always opens a line and lines[^1] has
        // something to append to.
        float lastTop = float.NaN;
        foreach (TextPiece p in laid.Layout.Pieces)
        {
            if (p.Y + Measurer.Baseline(p.PixelSize) != lastTop)
            {
                lines.Add("");
                lastTop = p.Y + Measurer.Baseline(p.PixelSize);
            }
            lines[^1] += laid.Text.Substring(p.Start, p.Length);
        }
        return lines;
    }

    private static float Width(string s, float size = 20f)
    {
        float w = 0f;
        foreach (char c in s) w += Measurer.Advance(c, size);
        return w;
    }

    [Fact]
    public void Line_breaks_start_new_lines_and_empty_lines_keep_their_height()
    {
        var laid = Lay("one\n\nthree", new Vector2(1000, 500));
        Assert.Equal(3, laid.Layout.Lines.Count);
        // The layout counts three lines but only two have text; the third starts two line heights
        // down, which shows that the empty one kept its space.
        Assert.Equal(["one", "three"], LineTexts(laid));
        Assert.Equal(Measurer.LineHeight(20) * 2, laid.Layout.Lines[2].Top, 3);
    }

    [Fact]
    public void Wrapping_breaks_at_the_last_space_that_fits()
    {
        // One unit too narrow for the first two words, so the break falls back to the space before
        // "world".
        float box = Width("hello world") - 1f;
        var laid = Lay("hello world again", new Vector2(box, 500));
        Assert.Equal(["hello", "world", "again"], LineTexts(laid));
        foreach (TextLine line in laid.Layout.Lines) Assert.True(line.Width <= box);
    }

    [Fact]
    public void A_word_longer_than_the_line_breaks_between_letters()
    {
        // Room for four letters and half a unit to spare, so ten letters split into 4, 4 and 2.
        float box = Width("abcd") + 0.5f;
        var laid = Lay("abcdefghij", new Vector2(box, 500));
        Assert.Equal(["abcd", "efgh", "ij"], LineTexts(laid));
    }

    [Fact]
    public void Without_wrapping_lines_run_past_the_box()
    {
        var laid = Lay("hello world again", new Vector2(10, 500), wrap: false);
        Assert.Single(laid.Layout.Lines);
        // The reported size is that of the text, not of the 10-unit box.
        Assert.Equal(Width("hello world again"), laid.Layout.Size.X, 3);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(TextAnchor.LowerRight, 1f, 1f)]
    [InlineData(TextAnchor.UpperRight, 1f, 0f)]
    [InlineData(TextAnchor.LowerCenter, 0.5f, 1f)]
    [InlineData(TextAnchor.MiddleLeft, 0f, 0.5f)]
    public void Alignment_places_each_line_and_the_block_in_the_box(TextAnchor alignment, float fx, float fy)
    {
        var box = new Vector2(400, 300);
        var laid = Lay("short\nlonger line", box, alignment);
        float height = laid.Layout.Size.Y;
        for (int i = 0; i < 2; i++)
        {
            TextLine line = laid.Layout.Lines[i];
            // fx is the share of the free width left of the line: 0 puts it at the left edge, 0.5
            // halves the space and 1 pushes it fully right. Each line uses its own width, so the
            // two lines start at different places when fx is not 0.
            Assert.Equal(fx * (box.X - line.Width), line.X, 3);
        }
        TextPiece first = laid.Layout.Pieces[0];
        // A piece's top includes the block's offset in the box while a line's baseline does not,
        // so the difference is the offset itself: fy times the free height.
        Assert.Equal(fy * (box.Y - height), first.Y + Measurer.Baseline(20) - laid.Layout.Lines[0].Baseline, 3);
    }

    [Fact]
    public void Runs_of_different_sizes_on_a_line_share_its_baseline()
    {
        var laid = Lay("Score <size=60>12</size> pts", new Vector2(1000, 500));
        Assert.Single(laid.Layout.Lines);
        Assert.Equal(3, laid.Layout.Pieces.Count);
        float baseline = laid.Layout.Lines[0].Baseline;
        // The largest run sets the baseline and height of the whole line, and the smaller pieces
        // are moved down to meet it.
        Assert.Equal(Measurer.Baseline(60), baseline, 3);
        foreach (TextPiece p in laid.Layout.Pieces) Assert.Equal(baseline, p.Y + Measurer.Baseline(p.PixelSize), 3);
        Assert.Equal(Measurer.LineHeight(60), laid.Layout.Lines[0].Height, 3);
        Assert.Equal(laid.Layout.Pieces[0].X + Width("Score "), laid.Layout.Pieces[1].X, 3);
    }

    /// <summary>
    /// The base size is 32 and the tag says 30. At two thirds, 21.33 is drawn at 21 and 30 becomes
    /// 20; at four thirds, 42.67 rounds up to 43. At 0.01 both would round to 0 but are held at 1.
    /// </summary>
    [Theory]
    [InlineData(0.6666667f, 21f, 20f)]
    [InlineData(1.3333334f, 43f, 40f)]
    [InlineData(0.01f, 1f, 1f)]
    public void Sizes_are_drawn_at_whole_pixels(float pixelScale, float basePixels, float taggedPixels)
    {
        var runs = new List<RichTextRun>();
        new RichTextParser().Parse("a<size=30>b</size>", runs);
        var layout = new TextLayout();
        layout.Build("a<size=30>b</size>", runs, new TextSettings(32f, pixelScale, 1f, TextAnchor.UpperLeft, true, false), new Vector2(500, 100), Measurer);
        Assert.Equal(basePixels, layout.Pieces[0].PixelSize);
        Assert.Equal(taggedPixels, layout.Pieces[1].PixelSize);
    }

    [Fact]
    public void Trailing_spaces_do_not_count_towards_a_line_width()
    {
        var laid = Lay("ab   ", new Vector2(1000, 100), TextAnchor.UpperRight);
        Assert.Equal(Width("ab"), laid.Layout.Lines[0].Width, 3);
        // Were the three spaces counted, the right-aligned text would stop short of the edge.
        Assert.Equal(1000 - Width("ab"), laid.Layout.Pieces[0].X, 3);
    }

    [Fact]
    public void Empty_text_lays_out_nothing()
    {
        // Unlike a blank line between others, empty text yields no line at all and a size of zero.
        var laid = Lay("", new Vector2(100, 100));
        Assert.Empty(laid.Layout.Lines);
        Assert.Equal(Vector2.Zero, laid.Layout.Size);
    }

    [Fact]
    public void A_text_is_laid_out_again_only_when_it_or_its_box_changes()
    {
        var ui = new UITestWorld();
        UIText text = ui.Build(() => UIFactory.CreateText(ui.Root, "t", "first", 30, Funfair.Platform.Rendering.Color.White));
        TextLayout a = text.GetLayout(Measurer, 1f, new Vector2(500, 100));
        // Taken before the text changes, because the same layout object is rebuilt in place and
        // a.Pieces then describes the new text: 11 characters instead of 5.
        TextPiece before = a.Pieces[0];
        text.Text = "second text";
        TextLayout b = text.GetLayout(Measurer, 1f, new Vector2(500, 100));
        Assert.Same(a, b);
        Assert.NotEqual(before.Length, b.Pieces[0].Length);
        // A new pixel scale alone also forces a rebuild: 30 times 2 gives 60.
        TextLayout c = text.GetLayout(Measurer, 2f, new Vector2(500, 100));
        Assert.Equal(60f, c.Pieces[0].PixelSize);
    }
}
