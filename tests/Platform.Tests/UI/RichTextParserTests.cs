/*
 * Checks how marked-up text is split into styled runs. The Parse helper turns each run into a
 * tuple of its text, size, colour and boldness, so that a whole result can be compared at once.
 * Size 0 and a null colour mean that no tag set them and the text's own style applies. The last
 * test goes through a UIText to see how a run's colour is combined with the text's.
 */
using Funfair.Platform.Rendering;
using Funfair.Platform.UI;

namespace Funfair.Platform.Tests.UI;

public class RichTextParserTests
{
    private static readonly Color Red = Color.FromBytes(255, 0, 0);
    /// <summary>
    /// The named green has a green channel of 128, not 255.
    /// </summary>
    private static readonly Color Green = Color.FromBytes(0, 128, 0);
    private static readonly Color Yellow = Color.FromBytes(255, 255, 0);

    private static List<(string Text, float Size, Color? Color, bool Bold)> Parse(string text, bool markup = true)
    {
        var runs = new List<RichTextRun>();
        new RichTextParser().Parse(text, runs, markup);
        var result = new List<(string, float, Color?, bool)>();
        // Runs are ranges in the source string, tags included, so the visible text is cut from the
        // original input; the tags simply fall between the ranges.
        foreach (RichTextRun r in runs) result.Add((text.Substring(r.Start, r.Length), r.Size, r.Color, r.Bold));
        return result;
    }

    [Fact]
    public void Plain_text_is_one_run_in_the_text_style()
    {
        Assert.Equal([("Ride time", 0f, (Color?)null, false)], Parse("Ride time"));
    }

    [Fact]
    public void Nested_tags_stack_and_end_tags_restore_the_outer_style()
    {
        // After the colour ends, "c" is still at size 30: each end tag undoes only its own
        // setting.
        Assert.Equal(
            [("a", 0f, (Color?)null, false), ("b", 30f, Red, false), ("c", 30f, null, false), ("d", 0f, null, false)],
            Parse("a<size=30><color=red>b</color>c</size>d"));
    }

    [Fact]
    public void The_game_messages_parse_into_their_styled_parts()
    {
        Assert.Equal(
            [("Ride Complete", 60f, (Color?)null, false), (" \n +", 0f, null, false), ("12", 30f, Green, false)],
            Parse("<size=60>Ride Complete</size> \n +<size=30><color=green>12</color></size>"));
        Assert.Equal("Tickets 2/5", new RichTextParser().PlainText("Tickets <size=30><color=red>2/5</color></size>"));
    }

    [Theory]
    [InlineData("<i>x</i>")]
    [InlineData("<size=abc>x")]
    [InlineData("<size=-4>x")]
    [InlineData("<color=nocolour>x")]
    [InlineData("<color=#12345>x")]
    [InlineData("1 < 2 and 3 > 2")]
    [InlineData("x</color>")]
    [InlineData("</b>bold")]
    [InlineData("<size=20 x")]
    public void Unknown_malformed_and_unmatched_tags_stay_as_text(string text)
    {
        // The input must come back whole, as one run: a rejected tag neither vanishes nor splits
        // the text around it. A negative size, a five-digit hex code and an end tag with nothing
        // open all count as rejected.
        Assert.Equal([(text, 0f, (Color?)null, false)], Parse(text));
    }

    [Fact]
    public void An_unclosed_tag_runs_to_the_end()
    {
        // The open colour reaches the end of the string, and the unknown <x> inside it is kept as
        // yellow text.
        Assert.Equal([("warn <x>", 0f, (Color?)Yellow, false)], Parse("<color=yellow>warn <x>"));
        Assert.Equal([("big", 40f, (Color?)null, false)], Parse("<size=40>big"));
    }

    [Fact]
    public void An_end_tag_closes_the_innermost_open_tag_of_its_own_kind()
    {
        // The size closes although the colour was opened after it, so "b" drops to size 0 but
        // stays red until its own end tag.
        Assert.Equal([("a", 20f, (Color?)Red, false), ("b", 0f, Red, false), ("c", 0f, null, false)],
            Parse("<size=20><color=red>a</size>b</color>c"));
    }

    [Theory]
    [InlineData("<color=#FF8000>x</color>", 255, 128, 0, 255)]
    [InlineData("<color=#FF800080>x</color>", 255, 128, 0, 128)]
    [InlineData("<color=\"#00ff00\">x</color>", 0, 255, 0, 255)]
    [InlineData("<COLOR=Black>x</color>", 0, 0, 0, 255)]
    [InlineData("<color=white>x</color>", 255, 255, 255, 255)]
    public void Colours_are_names_or_hex_codes(string text, byte r, byte g, byte b, byte a)
    {
        // Eight hex digits carry alpha last, so 80 gives 128; with six, alpha is 255. Quotes
        // around the value are dropped, and case matters in neither tag nor name.
        Assert.Equal([("x", 0f, (Color?)Color.FromBytes(r, g, b, a), false)], Parse(text));
    }

    [Fact]
    public void Bold_nests_by_count()
    {
        // Two opens need two closes, so "C" is still bold after the first </b>. A tag also ends
        // the run when the style stays the same: A, B and C are not merged.
        Assert.Equal([("A", 0f, (Color?)null, true), ("B", 0f, null, true), ("C", 0f, null, true), ("D", 0f, null, false)],
            Parse("<b>A<b>B</b>C</b>D"));
    }

    [Fact]
    public void With_markup_off_tags_are_text()
    {
        Assert.Equal([("<b>x</b>", 0f, (Color?)null, false)], Parse("<b>x</b>", markup: false));
    }

    [Fact]
    public void Empty_text_has_no_runs_and_tags_alone_leave_nothing()
    {
        Assert.Empty(Parse(""));
        // A range between tags that holds no characters yields no run.
        Assert.Empty(Parse("<size=30></size>"));
    }

    [Fact]
    public void A_markup_colour_keeps_the_text_alpha()
    {
        var ui = new UITestWorld();
        UIText text = ui.Build(() => UIFactory.CreateText(ui.Root, "t", "<color=red>x</color>y", 30, new Color(1, 1, 1, 0.5f)));
        // The tag supplies red, green and blue while the alpha of 0.5 comes from the text, so
        // fading a text also fades its coloured parts.
        Assert.Equal(new Color(1, 0, 0, 0.5f), text.RunColor(text.Runs[0]));
        Assert.Equal(new Color(1, 1, 1, 0.5f), text.RunColor(text.Runs[1]));
    }
}
