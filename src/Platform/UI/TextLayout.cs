using System.Numerics;

namespace Funfair.Platform.UI;

/// <summary>
/// Styled runs broken into lines and placed in a rectangle, in pixels at the size they are drawn:
/// lines break at '\n' and, when wrapping, at the last space that fits (a word longer than the
/// line breaks between letters); runs of different sizes on a line share its baseline; lines are
/// aligned in the rectangle. Sizes are rounded to whole pixels, since a font drawn at a fraction
/// of its atlas size reads blurred, and the measurer is asked at the size that is drawn. Buffers
/// are kept between builds, so a rebuild allocates nothing once they have grown.
/// </summary>
public sealed class TextLayout
{
    private readonly List<TextLine> _lines = new();
    private readonly List<TextPiece> _pieces = new();
    private readonly List<(int Start, int End)> _lineRanges = new();
    private float[] _advance = new float[64];
    private int[] _source = new int[64];
    private int[] _run = new int[64];
    private int _count;

    public IReadOnlyList<TextLine> Lines => _lines;
    public IReadOnlyList<TextPiece> Pieces => _pieces;

    /// <summary>Width of the widest line and height of all lines.</summary>
    public Vector2 Size { get; private set; }

    public void Build(ReadOnlySpan<char> source, IReadOnlyList<RichTextRun> runs, in TextSettings settings, Vector2 box, ITextMeasurer measurer)
    {
        _lines.Clear();
        _pieces.Clear();
        _lineRanges.Clear();
        Flatten(source, runs, settings, measurer);
        BreakLines(source, settings.Wrap ? box.X : float.PositiveInfinity);
        PlaceLines(source, runs, settings, box, measurer);
    }

    private static float PixelSize(IReadOnlyList<RichTextRun> runs, int run, in TextSettings s) =>
        MathF.Max(1f, MathF.Round((runs[run].Size > 0f ? runs[run].Size : s.FontSize) * s.PixelScale));

    private void Flatten(ReadOnlySpan<char> source, IReadOnlyList<RichTextRun> runs, in TextSettings settings, ITextMeasurer measurer)
    {
        int total = 0;
        for (int r = 0; r < runs.Count; r++) total += runs[r].Length;
        if (_advance.Length < total)
        {
            int size = Math.Max(total, _advance.Length * 2);
            Array.Resize(ref _advance, size);
            Array.Resize(ref _source, size);
            Array.Resize(ref _run, size);
        }
        _count = 0;
        for (int r = 0; r < runs.Count; r++)
        {
            float px = PixelSize(runs, r, settings);
            RichTextRun run = runs[r];
            for (int k = run.Start; k < run.Start + run.Length; k++)
            {
                char c = source[k];
                _source[_count] = k;
                _run[_count] = r;
                _advance[_count] = c == '\n' ? 0f : measurer.Advance(c, px);
                _count++;
            }
        }
    }

    private void BreakLines(ReadOnlySpan<char> source, float maxWidth)
    {
        if (_count == 0) return;
        int lineStart = 0, lastSpace = -1;
        float x = 0f;
        for (int k = 0; k < _count; k++)
        {
            char c = source[_source[k]];
            if (c == '\n')
            {
                _lineRanges.Add((lineStart, k));
                lineStart = k + 1;
                lastSpace = -1;
                x = 0f;
                continue;
            }
            while (c != ' ' && k > lineStart && x + _advance[k] > maxWidth)
            {
                // Break after the last space that fits, or else before this letter.
                int end = lastSpace >= lineStart ? lastSpace : k;
                _lineRanges.Add((lineStart, end));
                lineStart = lastSpace >= lineStart ? lastSpace + 1 : k;
                lastSpace = -1;
                x = 0f;
                for (int j = lineStart; j < k; j++) x += _advance[j];
            }
            if (c == ' ') lastSpace = k;
            x += _advance[k];
        }
        _lineRanges.Add((lineStart, _count));
    }

    private void PlaceLines(ReadOnlySpan<char> source, IReadOnlyList<RichTextRun> runs, in TextSettings s, Vector2 box, ITextMeasurer measurer)
    {
        float top = 0f, widest = 0f;
        foreach ((int start, int end) in _lineRanges)
        {
            int visibleEnd = end;
            while (visibleEnd > start && source[_source[visibleEnd - 1]] == ' ') visibleEnd--;
            float width = 0f, height = 0f, baseline = 0f;
            for (int k = start; k < visibleEnd; k++) width += _advance[k];
            for (int k = start; k < end; k++) Grow(measurer, PixelSize(runs, _run[k], s), ref height, ref baseline);
            if (end == start)
            {
                // An empty line is as tall as the run its line break belongs to.
                int k = Math.Min(end, _count - 1);
                Grow(measurer, PixelSize(runs, _run[k], s), ref height, ref baseline);
            }
            height *= s.LineSpacing;
            float x = Horizontal(s.Alignment) * (box.X - width);
            _lines.Add(new TextLine(x, top, height, baseline, width));
            top += height;
            widest = MathF.Max(widest, width);
        }
        Size = new Vector2(widest, top);

        float blockTop = Vertical(s.Alignment) * (box.Y - top);
        for (int l = 0; l < _lines.Count; l++)
        {
            TextLine line = _lines[l];
            int start = _lineRanges[l].Start, end = _lineRanges[l].End;
            while (end > start && source[_source[end - 1]] == ' ') end--;
            float pen = line.X;
            int k = start;
            while (k < end)
            {
                int run = _run[k];
                int first = k;
                float pieceX = pen;
                while (k < end && _run[k] == run) pen += _advance[k++];
                float px = PixelSize(runs, run, s);
                float y = blockTop + line.Top + line.Baseline - measurer.Baseline(px);
                _pieces.Add(new TextPiece(run, _source[first], k - first, pieceX, y, px, runs[run].Bold || s.Bold));
            }
        }
    }

    private static void Grow(ITextMeasurer measurer, float px, ref float height, ref float baseline)
    {
        height = MathF.Max(height, measurer.LineHeight(px));
        baseline = MathF.Max(baseline, measurer.Baseline(px));
    }

    private static float Horizontal(TextAnchor a) => a switch
    {
        TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => 0.5f,
        TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => 1f,
        _ => 0f,
    };

    private static float Vertical(TextAnchor a) => a switch
    {
        TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight => 0.5f,
        TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => 1f,
        _ => 0f,
    };
}
