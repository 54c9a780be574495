using System.Runtime.InteropServices;
using Raylib_cs;

namespace Funfair.Desktop.Window;

/// <summary>
/// One texture for the glyphs of every font size loaded and for the interface's shapes: each
/// size's glyphs are packed into shelves under the last size's (see <see cref="GlyphShelves"/>),
/// below a white block that raylib's shapes sample. Packed glyph by glyph rather than as raylib's
/// atlas pages, which are mostly empty, a whole session's sizes fit (the pages filled the sheet
/// before the park's interface had loaded its own, which then drew from textures apart). The
/// interface then draws panels, icons and text of any size as one batch instead of starting a
/// new draw at every change between a panel and its label, which measured a little faster under
/// software GL. The sheet is kept in memory as well: a size joining uploads only its own rows,
/// and the texture is made anew only when the sheet doubles (making it anew for every size cost
/// the main menu's first frame 1.6 s). Needs the window's GL context.
/// </summary>
internal sealed unsafe class SharedFontAtlas : IDisposable
{
    private const int WhiteBlock = 4;
    private const int Width = 2048;
    // Within what desktop drivers allow (software GL 16,384); a font past it keeps a texture of its own.
    private const int MaxHeight = 8192;
    private const int BytesPerPixel = 2;
    private const int MaxStackGlyphs = 512;
    private const int RowBytes = Width * BytesPerPixel;
    // Grey, then alpha: the glyph pages' own background, and the shapes' white.
    private const ushort ClearWhite = 0x00FF;
    private const ushort OpaqueWhite = 0xFFFF;

    private readonly SheetRows _rows = new(WhiteBlock, MaxHeight);
    private byte* _pixels;

    public Texture2D Texture { get; private set; }

    /// <summary>
    /// Moves a freshly loaded font's glyphs into the shared texture, or false (it keeps its own)
    /// when they do not fit. Each glyph keeps the font's padding round it clear, since raylib draws
    /// a glyph with its padding.
    /// </summary>
    public bool TryAdopt(ref Font font)
    {
        int count = font.GlyphCount, padding = font.GlyphPadding;
        // The game's fonts hold a few hundred glyphs: their layout fits on the stack.
        Span<int> layout = count <= MaxStackGlyphs ? stackalloc int[4 * MaxStackGlyphs] : new int[4 * count];
        Span<int> widths = layout[..count], heights = layout.Slice(count, count), x = layout.Slice(2 * count, count), y = layout.Slice(3 * count, count);
        for (int i = 0; i < count; i++)
        {
            if (!IsCopyable(font.Glyphs[i].Image, font.Recs[i])) return false;
            widths[i] = (int)font.Recs[i].Width + 2 * padding;
            heights[i] = (int)font.Recs[i].Height + 2 * padding;
        }
        int strip = GlyphShelves.Place(widths, heights, Width, x, y);
        int rowsBefore = _rows.Allocated;
        if (strip <= 0 || !_rows.TryPlace(strip, out int top, out bool grew)) return false;
        if (grew) Grow(rowsBefore);
        for (int i = 0; i < count; i++)
        {
            int left = x[i] + padding, glyphTop = top + y[i] + padding;
            CopyGlyph(font.Glyphs[i].Image, left, glyphTop);
            font.Recs[i].X = left;
            font.Recs[i].Y = glyphTop;
        }
        if (grew) MakeTexture();
        else Raylib.UpdateTextureRec(Texture, new Rectangle(0, top, Width, strip), _pixels + top * RowBytes);
        Raylib.UnloadTexture(font.Texture);
        font.Texture = Texture;
        return true;
    }

    public void Dispose()
    {
        if (Texture.Id != 0)
        {
            // Shapes go back to raylib's own white pixel before the texture they sample is freed.
            var white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetShapesTexture(white, new Rectangle(0, 0, 1, 1));
            Raylib.UnloadTexture(Texture);
        }
        Texture = default;
        NativeMemory.Free(_pixels);
        _pixels = null;
    }

    private static bool IsEmpty(Image glyph) => glyph.Data is null || glyph.Width <= 0 || glyph.Height <= 0;

    // raylib keeps each glyph's image cut from its atlas at its rectangle (white and alpha), or in grey as rasterised.
    private static bool IsCopyable(Image glyph, Rectangle rec) =>
        IsEmpty(glyph) || (glyph.Format is PixelFormat.UncompressedGrayAlpha or PixelFormat.UncompressedGrayscale
            && glyph.Width == (int)rec.Width && glyph.Height == (int)rec.Height);

    /// <summary>A glyph's image into the sheet, as white with the glyph's coverage for alpha.</summary>
    private void CopyGlyph(Image glyph, int left, int top)
    {
        if (IsEmpty(glyph)) return;
        for (int row = 0; row < glyph.Height; row++)
        {
            var texels = new Span<ushort>(_pixels + (top + row) * RowBytes + left * BytesPerPixel, glyph.Width);
            if (glyph.Format == PixelFormat.UncompressedGrayAlpha)
            {
                new ReadOnlySpan<ushort>((ushort*)glyph.Data + row * glyph.Width, glyph.Width).CopyTo(texels);
                continue;
            }
            var coverage = new ReadOnlySpan<byte>((byte*)glyph.Data + row * glyph.Width, glyph.Width);
            for (int i = 0; i < coverage.Length; i++) texels[i] = (ushort)(ClearWhite | coverage[i] << 8);
        }
    }

    /// <summary>Makes room in memory for the rows the sheet holds now; the rows past <paramref name="oldRows"/> start clear.</summary>
    private void Grow(int oldRows)
    {
        _pixels = (byte*)NativeMemory.Realloc(_pixels, (nuint)(_rows.Allocated * RowBytes));
        new Span<ushort>(_pixels + oldRows * RowBytes, (_rows.Allocated - oldRows) * Width).Fill(ClearWhite);
        if (oldRows > 0) return;
        for (int y = 0; y < WhiteBlock; y++) new Span<ushort>(_pixels + y * RowBytes, WhiteBlock).Fill(OpaqueWhite);
    }

    private void MakeTexture()
    {
        var sheet = new Image { Data = _pixels, Width = Width, Height = _rows.Allocated, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        Texture2D texture = Raylib.LoadTextureFromImage(sheet);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        // Shapes and text queued this frame still name the old texture: draw them before it goes.
        Rlgl.DrawRenderBatchActive();
        if (Texture.Id != 0) Raylib.UnloadTexture(Texture);
        Texture = texture;
        // The middle of the white block: bilinear sampling at its edges still reads white.
        Raylib.SetShapesTexture(texture, new Rectangle(1, 1, WhiteBlock - 2, WhiteBlock - 2));
    }
}
