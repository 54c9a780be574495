using Raylib_cs;

namespace Funfair.Desktop.Window;

/// <summary>
/// One texture for the glyphs of every font size loaded and for the interface's shapes: each
/// size's atlas is stacked under the last, below a white block that raylib's shapes sample. The
/// interface then draws panels, icons and text of any size as one batch instead of starting a
/// new draw at every change between a panel and its label, which measured a little faster under
/// software GL. The texture is made anew when a size joins. Needs the window's GL context.
/// </summary>
internal sealed unsafe class SharedFontAtlas : IDisposable
{
    private const int WhiteBlock = 4;
    // Within what desktop drivers allow (software GL 16,384); a font loaded past it keeps a texture of its own.
    private const int MaxHeight = 8192;

    private readonly List<Image> _pages = new();
    private readonly List<int> _tops = new();
    private int _width = WhiteBlock, _height = WhiteBlock;

    public Texture2D Texture { get; private set; }

    /// <summary>Moves a freshly loaded font's glyphs into the shared texture, or false (it keeps its own) when they do not fit.</summary>
    public bool TryAdopt(ref Font font)
    {
        Image page = Raylib.LoadImageFromTexture(font.Texture);
        if (_height + page.Height > MaxHeight)
        {
            Raylib.UnloadImage(page);
            return false;
        }
        int top = _height;
        for (int i = 0; i < font.GlyphCount; i++) font.Recs[i].Y += top;
        Raylib.UnloadTexture(font.Texture);
        _pages.Add(page);
        _tops.Add(top);
        _height += page.Height;
        _width = Math.Max(_width, page.Width);
        Rebuild();
        font.Texture = Texture;
        return true;
    }

    public void Dispose()
    {
        foreach (Image page in _pages) Raylib.UnloadImage(page);
        _pages.Clear();
        if (Texture.Id != 0)
        {
            // Shapes go back to raylib's own white pixel before the texture they sample is freed.
            var white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetShapesTexture(white, new Rectangle(0, 0, 1, 1));
            Raylib.UnloadTexture(Texture);
        }
        Texture = default;
    }

    private void Rebuild()
    {
        Image sheet = Raylib.GenImageColor(_width, _height, new Color((byte)255, (byte)255, (byte)255, (byte)0));
        Raylib.ImageDrawRectangle(ref sheet, 0, 0, WhiteBlock, WhiteBlock, Color.White);
        for (int i = 0; i < _pages.Count; i++)
        {
            Image page = _pages[i];
            Raylib.ImageDraw(ref sheet, page, new Rectangle(0, 0, page.Width, page.Height), new Rectangle(0, _tops[i], page.Width, page.Height), Color.White);
        }
        // White glyphs on clear: grey and alpha hold it all, at half the memory.
        Raylib.ImageFormat(ref sheet, PixelFormat.UncompressedGrayAlpha);
        Texture2D texture = Raylib.LoadTextureFromImage(sheet);
        Raylib.UnloadImage(sheet);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        // Shapes and text queued this frame still name the old texture: draw them before it goes.
        Rlgl.DrawRenderBatchActive();
        if (Texture.Id != 0) Raylib.UnloadTexture(Texture);
        Texture = texture;
        // The middle of the white block: bilinear sampling at its edges still reads white.
        Raylib.SetShapesTexture(texture, new Rectangle(1, 1, WhiteBlock - 2, WhiteBlock - 2));
    }
}
