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
/// software GL. The texture is made once at its full size without pixels, and a size joining
/// uploads only its own rows: growing it instead meant uploading the whole sheet again, 32 MB at
/// the last doubling, which held a frame for 55 ms. Needs the window's GL context.
/// </summary>
internal sealed unsafe class SharedFontAtlas : IDisposable
{
    private const int WhiteBlock = 4;
    private const int Width = 2048;
    // Within what desktop drivers allow (software GL 16,384); a font past it keeps a texture of its own.
    private const int Height = 8192;
    private const int BytesPerPixel = 2;
    private const int RowBytes = Width * BytesPerPixel;
    private const int MaxStackGlyphs = 512;
    // Grey, then alpha: the glyphs' own background, and the shapes' white.
    private const ushort ClearWhite = 0x00FF;
    private const ushort OpaqueWhite = 0xFFFF;

    private int _usedRows;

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
        if (Texture.Id == 0) MakeTexture();
        if (Texture.Id == 0 || strip <= 0 || _usedRows + strip > Height) return false;
        int top = _usedRows;
        _usedRows += strip;
        byte* rows = ClearRows(strip);
        try
        {
            for (int i = 0; i < count; i++)
            {
                CopyGlyph(font.Glyphs[i].Image, rows, x[i] + padding, y[i] + padding);
                font.Recs[i].X = x[i] + padding;
                font.Recs[i].Y = top + y[i] + padding;
            }
            Raylib.UpdateTextureRec(Texture, new Rectangle(0, top, Width, strip), rows);
        }
        finally
        {
            NativeMemory.Free(rows);
        }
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
        _usedRows = 0;
    }

    private static bool IsEmpty(Image glyph) => glyph.Data is null || glyph.Width <= 0 || glyph.Height <= 0;

    // raylib keeps each glyph's image cut from its atlas at its rectangle (white and alpha), or in grey as rasterised.
    private static bool IsCopyable(Image glyph, Rectangle rec) =>
        IsEmpty(glyph) || (glyph.Format is PixelFormat.UncompressedGrayAlpha or PixelFormat.UncompressedGrayscale
            && glyph.Width == (int)rec.Width && glyph.Height == (int)rec.Height);

    /// <summary>Full-width rows of clear texels in native memory, for the caller to free.</summary>
    private static byte* ClearRows(int count)
    {
        var rows = (byte*)NativeMemory.Alloc((nuint)(count * RowBytes));
        new Span<ushort>(rows, count * Width).Fill(ClearWhite);
        return rows;
    }

    /// <summary>A glyph's image into a strip of rows, as white with the glyph's coverage for alpha.</summary>
    private static void CopyGlyph(Image glyph, byte* rows, int left, int top)
    {
        if (IsEmpty(glyph)) return;
        for (int row = 0; row < glyph.Height; row++)
        {
            var texels = new Span<ushort>(rows + (top + row) * RowBytes + left * BytesPerPixel, glyph.Width);
            if (glyph.Format == PixelFormat.UncompressedGrayAlpha)
            {
                new ReadOnlySpan<ushort>((ushort*)glyph.Data + row * glyph.Width, glyph.Width).CopyTo(texels);
                continue;
            }
            var coverage = new ReadOnlySpan<byte>((byte*)glyph.Data + row * glyph.Width, glyph.Width);
            for (int i = 0; i < coverage.Length; i++) texels[i] = (ushort)(ClearWhite | coverage[i] << 8);
        }
    }

    /// <summary>The texture at its full size with no pixels yet, then the white block in its first rows.</summary>
    private void MakeTexture()
    {
        uint id = Rlgl.LoadTexture(null, Width, Height, PixelFormat.UncompressedGrayAlpha, 1);
        if (id == 0) return; // the driver refused: every size keeps a texture of its own
        Texture = new Texture2D { Id = id, Width = Width, Height = Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        Raylib.SetTextureFilter(Texture, TextureFilter.Bilinear);
        byte* rows = ClearRows(WhiteBlock);
        for (int y = 0; y < WhiteBlock; y++) new Span<ushort>(rows + y * RowBytes, WhiteBlock).Fill(OpaqueWhite);
        Raylib.UpdateTextureRec(Texture, new Rectangle(0, 0, Width, WhiteBlock), rows);
        NativeMemory.Free(rows);
        _usedRows = WhiteBlock;
        // The middle of the white block: bilinear sampling at its edges still reads white.
        Raylib.SetShapesTexture(Texture, new Rectangle(1, 1, WhiteBlock - 2, WhiteBlock - 2));
    }
}
