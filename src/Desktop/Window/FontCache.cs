using System.ComponentModel;
using System.Diagnostics;
using System.Numerics;
using System.Text;
using Funfair.Platform.UI;
using Raylib_cs;

namespace Funfair.Desktop.Window;

/// <summary>
/// The UI font at every pixel size drawn, loaded from one system TTF on first use of each size
/// (an atlas drawn far from its own size reads blurred or thin). Falls back to raylib's built-in
/// font when no usable file is found. The sizes' glyphs share one texture with the interface's
/// shapes (<see cref="SharedFontAtlas"/>). Drawing walks the glyphs itself, so it allocates
/// nothing, and moves the pen by the same advances the interface's layout measures with. Needs the
/// window's GL context.
/// </summary>
public sealed class FontCache : ITextMeasurer, IDisposable
{
    private const int MinSize = 6;
    private const int MaxSize = 160;

    /// <summary>Line advance as a multiple of the pixel size.</summary>
    public const float LineSpacing = 1.2f;

    private static readonly string[] KnownPaths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/liberation2/LiberationSans-Regular.ttf",
    ];

    // Printable ASCII, Latin-1 and the typographic punctuation names and texts may carry.
    private static readonly int[] Codepoints = BuildCodepoints();

    private string? _path;
    private readonly Dictionary<int, LoadedFont> _fonts = new();
    private readonly SharedFontAtlas _atlas = new();

    /// <param name="Shared">Its glyphs moved into the shared texture, which is made anew as sizes join it.</param>
    private readonly record struct LoadedFont(Font Font, bool Shared);

    public FontCache(string? path)
    {
        _path = path;
    }

    /// <summary>
    /// A sans-serif TTF/OTF of this machine: what fontconfig picks, else one of the usual
    /// DejaVu, Noto or Liberation files; null when there is none.
    /// </summary>
    public static string? FindSystemFont()
    {
        string? matched = AskFontconfig();
        if (matched is not null) return matched;
        foreach (string path in KnownPaths)
        {
            if (File.Exists(path)) return path;
        }
        return null;
    }

    /// <summary>The font for drawing at <paramref name="pixelSize"/>, loaded on first request of that size.</summary>
    private Font Get(float pixelSize)
    {
        int size = Math.Clamp((int)MathF.Round(pixelSize), MinSize, MaxSize);
        if (!_fonts.TryGetValue(size, out LoadedFont loaded))
        {
            Font font = Load(size);
            bool shared = font.Texture.Id != Raylib.GetFontDefault().Texture.Id && _atlas.TryAdopt(ref font);
            loaded = new LoadedFont(font, shared);
            _fonts[size] = loaded;
        }
        Font drawn = loaded.Font;
        if (loaded.Shared) drawn.Texture = _atlas.Texture;
        return drawn;
    }

    public float Advance(char c, float pixelSize)
    {
        Font font = Get(pixelSize);
        return Advance(font, c) * pixelSize / font.BaseSize;
    }

    public float LineHeight(float pixelSize) => pixelSize * LineSpacing;

    /// <summary>
    /// Distance from the top of a line to its baseline. Runs of different sizes on one line line
    /// up when each is drawn at (baseline of the line − its own baseline).
    /// </summary>
    public unsafe float Baseline(float pixelSize)
    {
        Font font = Get(pixelSize);
        int index = Raylib.GetGlyphIndex(font, 'H');
        GlyphInfo glyph = font.Glyphs[index];
        float baseline = glyph.OffsetY + glyph.Image.Height;
        if (baseline <= 0f) baseline = font.BaseSize * 0.8f;
        return baseline * pixelSize / font.BaseSize;
    }

    /// <summary>Draws text with its top-left corner at <paramref name="position"/>; '\n' starts a new line.</summary>
    public void Draw(ReadOnlySpan<char> text, Vector2 position, float pixelSize, float spacing, Color tint)
    {
        Font font = Get(pixelSize);
        float scale = pixelSize / font.BaseSize;
        var pen = position;
        foreach (Rune rune in text.EnumerateRunes())
        {
            int cp = rune.Value;
            if (cp == '\n')
            {
                pen.X = position.X;
                pen.Y += LineHeight(pixelSize);
                continue;
            }
            if (cp != ' ' && cp != '\t') Raylib.DrawTextCodepoint(font, cp, pen, pixelSize, tint);
            pen.X += Advance(font, cp) * scale + spacing;
        }
    }

    public unsafe void Dispose()
    {
        uint builtIn = Raylib.GetFontDefault().Texture.Id;
        foreach (LoadedFont loaded in _fonts.Values)
        {
            Font font = loaded.Font;
            if (loaded.Shared)
            {
                // The texture is the shared one, freed with the atlas.
                Raylib.UnloadFontData(font.Glyphs, font.GlyphCount);
                Raylib.MemFree(font.Recs);
            }
            else if (font.Texture.Id != builtIn)
            {
                Raylib.UnloadFont(font);
            }
        }
        _fonts.Clear();
        _atlas.Dispose();
    }

    private Font Load(int size)
    {
        if (_path is not null)
        {
            Font font = Raylib.LoadFontEx(_path, size, Codepoints, Codepoints.Length);
            if (Raylib.IsFontValid(font))
            {
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                return font;
            }
            _path = null; // unreadable: every size falls back, without asking the file again
        }
        return Raylib.GetFontDefault();
    }

    private static unsafe float Advance(Font font, int codepoint)
    {
        int index = Raylib.GetGlyphIndex(font, codepoint);
        GlyphInfo glyph = font.Glyphs[index];
        return glyph.AdvanceX > 0 ? glyph.AdvanceX : font.Recs[index].Width + glyph.OffsetX;
    }

    private static string? AskFontconfig()
    {
        var start = new ProcessStartInfo("fc-match")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("-f");
        start.ArgumentList.Add("%{file}");
        start.ArgumentList.Add("sans");
        try
        {
            using Process? process = Process.Start(start);
            if (process is null) return null;
            Task<string> output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(3000))
            {
                process.Kill();
                return null;
            }
            string file = output.Result.Trim();
            return process.ExitCode == 0 && IsLoadable(file) ? file : null;
        }
        catch (Win32Exception)
        {
            return null; // no fontconfig on this machine
        }
    }

    private static bool IsLoadable(string file) =>
        File.Exists(file) &&
        (file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || file.EndsWith(".otf", StringComparison.OrdinalIgnoreCase));

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193]);
        return list.ToArray();
    }
}
