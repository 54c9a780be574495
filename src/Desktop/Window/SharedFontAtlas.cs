using System.Runtime.InteropServices;
using Raylib_cs;

namespace Funfair.Desktop.Window;

/// <summary>
/// One texture for the glyphs of every font size loaded and for the interface's shapes: each
/// size's atlas is stacked under the last, below a white block that raylib's shapes sample. The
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
    private const int RowBytes = Width * BytesPerPixel;
    // Grey, then alpha: the glyph pages' own background, and the shapes' white.
    private const ushort ClearWhite = 0x00FF;
    private const ushort OpaqueWhite = 0xFFFF;

    private readonly SheetRows _rows = new(WhiteBlock, MaxHeight);
    private byte* _pixels;

    public Texture2D Texture { get; private set; }

    /// <summary>Moves a freshly loaded font's glyphs into the shared texture, or false (it keeps its own) when they do not fit.</summary>
    public bool TryAdopt(ref Font font)
    {
        Image page = Raylib.LoadImageFromTexture(font.Texture);
        if (page.Format != PixelFormat.UncompressedGrayAlpha) Raylib.ImageFormat(ref page, PixelFormat.UncompressedGrayAlpha);
        int rowsBefore = _rows.Allocated;
        if (page.Width > Width || !_rows.TryPlace(page.Height, out int top, out bool grew))
        {
            Raylib.UnloadImage(page);
            return false;
        }
        if (grew) Grow(rowsBefore);
        for (int y = 0; y < page.Height; y++)
        {
            new ReadOnlySpan<byte>((byte*)page.Data + y * page.Width * BytesPerPixel, page.Width * BytesPerPixel)
                .CopyTo(new Span<byte>(_pixels + (top + y) * RowBytes, page.Width * BytesPerPixel));
        }
        if (grew) MakeTexture();
        else Raylib.UpdateTextureRec(Texture, new Rectangle(0, top, Width, page.Height), _pixels + top * RowBytes);
        Raylib.UnloadImage(page);
        for (int i = 0; i < font.GlyphCount; i++) font.Recs[i].Y += top;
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
