/*
 * Turns a marked-up string into runs that index into that same string, so no text is copied while
 * parsing. Parse scans left to right: TryReadTag recognises a tag, Flush emits the text before it
 * under the styles then in force, and Apply changes those styles. The open styles live in fields
 * that Parse resets at its start, so tags left open never leak into the next call, but calls on
 * one instance must not overlap. PlainText runs the same parse and joins the pieces, so it
 * replaces that state too.
 */
using System.Globalization;
using Funfair.Platform.Rendering;

namespace Funfair.Platform.UI;

/// <summary>
/// Splits marked-up text into styled runs. Tags: &lt;size=N&gt;, &lt;color=name&gt; (the usual
/// markup names, or #RRGGBB / #RRGGBBAA, quotes allowed), &lt;b&gt;, and their end tags. An end
/// tag closes the innermost open tag of its kind. Anything else in angle brackets, and an end tag
/// with nothing of its kind open, is text. A tag left open runs to the end. One parser keeps its
/// stacks between calls, so parsing allocates nothing once they have grown.
/// </summary>
public sealed class RichTextParser
{
    /// <summary>
    /// Compared with the index of '&gt;' counted from '&lt;', so at most 63 characters may stand
    /// between the brackets.
    /// </summary>
    private const int MaxTagLength = 64;

    private static readonly Dictionary<string, Color> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = Color.FromBytes(0x00, 0xFF, 0xFF),
        ["black"] = Color.FromBytes(0x00, 0x00, 0x00),
        ["blue"] = Color.FromBytes(0x00, 0x00, 0xFF),
        ["brown"] = Color.FromBytes(0xA5, 0x2A, 0x2A),
        ["cyan"] = Color.FromBytes(0x00, 0xFF, 0xFF),
        ["darkblue"] = Color.FromBytes(0x00, 0x00, 0xA0),
        ["fuchsia"] = Color.FromBytes(0xFF, 0x00, 0xFF),
        ["green"] = Color.FromBytes(0x00, 0x80, 0x00),
        ["grey"] = Color.FromBytes(0x80, 0x80, 0x80),
        ["gray"] = Color.FromBytes(0x80, 0x80, 0x80),
        ["lightblue"] = Color.FromBytes(0xAD, 0xD8, 0xE6),
        ["lime"] = Color.FromBytes(0x00, 0xFF, 0x00),
        ["magenta"] = Color.FromBytes(0xFF, 0x00, 0xFF),
        ["maroon"] = Color.FromBytes(0x80, 0x00, 0x00),
        ["navy"] = Color.FromBytes(0x00, 0x00, 0x80),
        ["olive"] = Color.FromBytes(0x80, 0x80, 0x00),
        ["orange"] = Color.FromBytes(0xFF, 0xA5, 0x00),
        ["purple"] = Color.FromBytes(0x80, 0x00, 0x80),
        ["red"] = Color.FromBytes(0xFF, 0x00, 0x00),
        ["silver"] = Color.FromBytes(0xC0, 0xC0, 0xC0),
        ["teal"] = Color.FromBytes(0x00, 0x80, 0x80),
        ["white"] = Color.FromBytes(0xFF, 0xFF, 0xFF),
        ["yellow"] = Color.FromBytes(0xFF, 0xFF, 0x00),
    };

    /// <summary>
    /// Lets a slice of the text be looked up without making a string. It must stay below
    /// NamedColors, because static fields are initialised in textual order.
    /// </summary>
    private static readonly Dictionary<string, Color>.AlternateLookup<ReadOnlySpan<char>> ColorLookup =
        NamedColors.GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>
    /// The last entry is the style in force, and removing it brings back the enclosing one. Bold
    /// carries no value, so a depth count is enough.
    /// </summary>
    private readonly List<float> _sizes = new();
    private readonly List<Color> _colors = new();
    private int _bold;

    private enum TagKind { Size, Color, Bold }

    /// <summary>The colour of a markup colour value: a name or a hex code; null when it is neither.</summary>
    public static Color? ParseColor(ReadOnlySpan<char> value)
    {
        if (value.StartsWith("#")) return Color.FromHex(value);
        return ColorLookup.TryGetValue(value, out Color c) ? c : null;
    }

    /// <summary>Replaces <paramref name="runs"/> with the runs of <paramref name="text"/>; with <paramref name="markup"/> off, one plain run.</summary>
    public void Parse(string text, List<RichTextRun> runs, bool markup = true)
    {
        runs.Clear();
        _sizes.Clear();
        _colors.Clear();
        _bold = 0;
        if (!markup)
        {
            if (text.Length > 0) runs.Add(new RichTextRun(0, text.Length, 0f, null, false));
            return;
        }

        int runStart = 0;
        int i = 0;
        while (i < text.Length)
        {
            // The IsOpen test keeps a stray end tag as text and also guards Apply, which would
            // otherwise remove from an empty list. When the test fails only the '<' is passed
            // over, so in "<<b>" the second bracket still starts a tag.
            if (text[i] == '<' && TryReadTag(text.AsSpan(i), out int tagLength, out TagKind kind, out bool closing, out float size, out Color color)
                && (!closing || IsOpen(kind)))
            {
                // Flushing must come before Apply, or the text before the tag would take the new
                // style. "a<b>c</b>" gives a plain run at 0 and a bold run at 4, each one
                // character long; the last flush, from 9 to 9, adds nothing.
                Flush(text, runStart, i, runs);
                Apply(kind, closing, size, color);
                i += tagLength;
                runStart = i;
                continue;
            }
            i++;
        }
        Flush(text, runStart, text.Length, runs);
    }

    /// <summary>The text without its markup: what a player reads.</summary>
    public string PlainText(string text)
    {
        var runs = new List<RichTextRun>();
        Parse(text, runs);
        // The lengths are summed first because string.Create needs the exact final length.
        int length = 0;
        foreach (RichTextRun run in runs) length += run.Length;
        return string.Create(length, (text, runs), static (span, state) =>
        {
            int at = 0;
            foreach (RichTextRun run in state.runs)
            {
                state.text.AsSpan(run.Start, run.Length).CopyTo(span[at..]);
                at += run.Length;
            }
        });
    }

    private void Flush(string text, int start, int end, List<RichTextRun> runs)
    {
        // Adjacent tags, or a tag at either end of the text, leave nothing between them; skipping
        // that keeps empty runs out of the list.
        if (end <= start) return;
        float size = _sizes.Count > 0 ? _sizes[^1] : 0f;
        Color? color = _colors.Count > 0 ? _colors[^1] : null;
        runs.Add(new RichTextRun(start, end - start, size, color, _bold > 0));
    }

    private bool IsOpen(TagKind kind) => kind switch
    {
        TagKind.Size => _sizes.Count > 0,
        TagKind.Color => _colors.Count > 0,
        _ => _bold > 0,
    };

    /// <summary>
    /// A closing tag requires that IsOpen was true for its kind. The guarded cases stand first
    /// because the plain case of the same kind would match closing tags as well.
    /// </summary>
    private void Apply(TagKind kind, bool closing, float size, Color color)
    {
        switch (kind)
        {
            case TagKind.Size when closing: _sizes.RemoveAt(_sizes.Count - 1); break;
            case TagKind.Size: _sizes.Add(size); break;
            case TagKind.Color when closing: _colors.RemoveAt(_colors.Count - 1); break;
            case TagKind.Color: _colors.Add(color); break;
            case TagKind.Bold when closing: _bold--; break;
            case TagKind.Bold: _bold++; break;
        }
    }

    /// <summary>
    /// Expects s to start at '&lt;'. The out values mean something only when the result is true,
    /// since a rejected tag may already have set some of them.
    /// </summary>
    private static bool TryReadTag(ReadOnlySpan<char> s, out int length, out TagKind kind, out bool closing, out float size, out Color color)
    {
        length = 0;
        kind = TagKind.Bold;
        size = 0f;
        color = default;
        // The search starts after '<', so adding 1 turns its result into an index in s, and "not
        // found" (-1) into 0. For "<b>" end is 2 and length 3. Meeting another '<' first means
        // this bracket opens no tag.
        int end = s[1..].IndexOfAny('<', '>') + 1;
        closing = false;
        if (end <= 0 || s[end] != '>' || end > MaxTagLength) return false;
        length = end + 1;
        ReadOnlySpan<char> body = s[1..end];
        closing = body.StartsWith("/");
        if (closing)
        {
            body = body[1..];
            if (body.Equals("size", StringComparison.OrdinalIgnoreCase)) { kind = TagKind.Size; return true; }
            if (body.Equals("color", StringComparison.OrdinalIgnoreCase)) { kind = TagKind.Color; return true; }
            if (body.Equals("b", StringComparison.OrdinalIgnoreCase)) { kind = TagKind.Bold; return true; }
            return false;
        }
        if (body.Equals("b", StringComparison.OrdinalIgnoreCase)) { kind = TagKind.Bold; return true; }

        int equals = body.IndexOf('=');
        if (equals < 0) return false;
        ReadOnlySpan<char> name = body[..equals];
        ReadOnlySpan<char> value = Unquote(body[(equals + 1)..]);
        if (name.Equals("size", StringComparison.OrdinalIgnoreCase))
        {
            kind = TagKind.Size;
            // The invariant culture reads "1.5" alike on every machine. Zero must be refused
            // because a run's size of 0 means the text's own size; negative, NaN and infinite
            // values are refused too, leaving the tag as text.
            return float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out size) && size > 0f && float.IsFinite(size);
        }
        if (name.Equals("color", StringComparison.OrdinalIgnoreCase))
        {
            kind = TagKind.Color;
            Color? parsed = ParseColor(value);
            color = parsed ?? default;
            return parsed is not null;
        }
        return false;
    }

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value)
    {
        // The length test keeps a lone quote from being sliced at both ends, which would throw.
        // Unmatched quotes stay in the value.
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0]) return value[1..^1];
        return value;
    }
}
