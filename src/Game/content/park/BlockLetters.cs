using System.Numerics;
using Funfair.Platform.Rendering;

/// <summary>
/// Sign lettering as blocky pixels (capitals five pixels tall, most three wide), laid as flat
/// squares on a face of a batch. Unknown characters leave a gap.
/// </summary>
internal static class BlockLetters
{
    private const int Rows = 5;
    private const int SpaceWidth = 2;

    // Rows top first, separated by '/'.
    private static readonly Dictionary<char, string> Glyphs = new()
    {
        ['A'] = "010/101/111/101/101", ['B'] = "110/101/110/101/110", ['C'] = "011/100/100/100/011", ['D'] = "110/101/101/101/110",
        ['E'] = "111/100/110/100/111", ['F'] = "111/100/110/100/100", ['G'] = "011/100/101/101/011", ['H'] = "101/101/111/101/101",
        ['I'] = "111/010/010/010/111", ['K'] = "101/101/110/101/101", ['L'] = "100/100/100/100/111", ['M'] = "10001/11011/10101/10001/10001",
        ['N'] = "1001/1101/1011/1001/1001", ['O'] = "010/101/101/101/010", ['P'] = "110/101/110/100/100", ['R'] = "110/101/110/101/101",
        ['S'] = "011/100/010/001/110", ['T'] = "111/010/010/010/010", ['U'] = "101/101/101/101/111", ['W'] = "10001/10001/10101/11011/10001",
        ['Y'] = "101/101/010/010/010", ['!'] = "1/1/1/0/1",
    };

    /// <summary>The width of <paramref name="text"/> in pixels, a pixel's gap between letters included.</summary>
    public static int WidthInPixels(string text)
    {
        int width = 0;
        foreach (char c in text) width += Width(c) + 1;
        return Math.Max(0, width - 1);
    }

    /// <summary>
    /// Writes <paramref name="text"/> centred on <paramref name="centre"/>, running along
    /// <paramref name="right"/> with its pixels' tops along <paramref name="up"/>; the squares face
    /// the side <c>Cross(up, right)</c> points to.
    /// </summary>
    public static void Write(MeshCombiner batch, string text, Vector3 centre, Vector3 right, Vector3 up, float pixel, Color color)
    {
        Vector3 facing = Vector3.Cross(up, right);
        Vector3 topLeft = centre - right * (WidthInPixels(text) * pixel * 0.5f) + up * (Rows * pixel * 0.5f);
        int column = 0;
        foreach (char c in text)
        {
            if (Glyphs.TryGetValue(char.ToUpperInvariant(c), out string? glyph))
            {
                string[] rows = glyph.Split('/');
                for (int row = 0; row < rows.Length; row++)
                {
                    for (int i = 0; i < rows[row].Length; i++)
                    {
                        if (rows[row][i] != '1') continue;
                        Vector3 a = topLeft + right * ((column + i) * pixel) - up * (row * pixel);
                        Vector3 r = right * (pixel * 0.92f), d = up * (pixel * 0.92f);
                        batch.Quad(a, a + r, a + r - d, a - d, color, facing);
                    }
                }
            }
            column += Width(c) + 1;
        }
    }

    private static int Width(char c) => Glyphs.TryGetValue(char.ToUpperInvariant(c), out string? glyph) ? glyph.IndexOf('/') : SpaceWidth;
}
