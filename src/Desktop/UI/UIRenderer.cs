using System.Numerics;
using Funfair.Desktop.Rendering;
using Funfair.Desktop.Window;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;
using Raylib_cs;
using PColor = Funfair.Platform.Rendering.Color;
using URect = Funfair.Platform.UI.Rect;

namespace Funfair.Desktop.UI;

/// <summary>
/// Draws the interface over the 3D view: every active root canvas in sort order, each in hierarchy
/// order (images, then texts), with group alpha and button tints, then the developer overlay's
/// labels of the frame on top. Layout comes from the platform, text metrics from the same fonts
/// that draw, so what is drawn is what is hit. Needs the window's GL context; call
/// <see cref="Draw"/> between BeginDrawing and EndDrawing, after the 3D pass.
/// </summary>
public sealed class UIRenderer : IDisposable
{
    private readonly FontCache _fonts;
    private readonly UITextureCache _textures;
    private readonly IconPainter _icons = new();
    // Translucent icons are painted off screen in turn into these, and each keeps what it holds:
    // painting into a texture a draw still reads, or reading one just painted, makes software GL
    // finish everything queued first, so an icon drawn as it was last frame is not painted again.
    private const int ScratchCount = 8;
    private readonly RenderTexture2D[] _scratches = new RenderTexture2D[ScratchCount];
    private readonly PaintedIcon[] _painted = new PaintedIcon[ScratchCount];
    private int _nextScratch;
    private RenderTexture2D _scratch;
    private readonly List<RichTextRun> _overlayRuns = new();
    private readonly TextLayout _overlayLayout = new();

    /// <param name="log">Where notices about sprite files that cannot be drawn go.</param>
    public UIRenderer(FontCache fonts, Action<string> log)
    {
        _fonts = fonts;
        _textures = new UITextureCache(Path.Combine(AppContext.BaseDirectory, "Content"), log);
    }

    public void Draw(World world)
    {
        UIEventSystem? events = world.Get<UIEventSystem>();
        if (events is not null)
        {
            IReadOnlyList<Canvas> canvases = events.Canvases;
            var visitor = new DrawVisitor(this);
            for (int i = 0; i < canvases.Count; i++) UILayout.Walk(canvases[i], ref visitor);
        }
        if (world.Get<UIFocusNavigator>()?.Focused is { } focused) DrawFocusRing(focused);
        DrawOverlay(DebugOverlay.For(world));
    }

    public void Dispose()
    {
        _textures.Dispose();
        foreach (RenderTexture2D scratch in _scratches)
        {
            if (scratch.Id != 0) Raylib.UnloadRenderTexture(scratch);
        }
    }

    private void DrawImage(UIImage image, in UINode node)
    {
        PColor tint = image.Color * image.StateTint;
        tint = tint.WithAlpha(tint.A * node.Alpha);
        if (tint.A <= 0f) return;
        URect rect = node.ScreenRect;
        if (rect.Width <= 0f || rect.Height <= 0f) return;
        Color color = RaylibSpace.Color(tint);

        // A translucent icon made of overlapping shapes would show the overlaps: draw it opaque
        // off screen first, then put it on screen at its alpha. Done before any clipping starts.
        bool viaScratch = image.Sprite is { Icon: { PartsOverlap: true } overlapping } && color.A < 255
            && PaintScratch(overlapping, rect, color with { A = 255 });

        bool clipped = image.Type == ImageType.Filled;
        if (clipped)
        {
            if (image.FillAmount <= 0f) return;
            float right = MathF.Round(rect.X + rect.Width * image.FillAmount);
            int left = (int)MathF.Floor(rect.X);
            Raylib.BeginScissorMode(left, (int)MathF.Floor(rect.Y), (int)right - left, (int)MathF.Ceiling(rect.Height) + 1);
        }

        if (viaScratch)
        {
            // Render textures are stored bottom up: the painted corner is the last rows, flipped.
            float side = _scratch.Texture.Height;
            Raylib.DrawTexturePro(_scratch.Texture, new Rectangle(0, side - rect.Height, rect.Width, -rect.Height),
                new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), Vector2.Zero, 0f, new Color((byte)255, (byte)255, (byte)255, color.A));
        }
        else if (image.Sprite is null)
        {
            float radius = MathF.Min(image.CornerRadius * node.PixelScale.Y, MathF.Min(rect.Width, rect.Height) * 0.5f);
            var r = new Rectangle(rect.X, rect.Y, rect.Width, rect.Height);
            if (radius >= 0.5f)
            {
                float roundness = 2f * radius / MathF.Min(rect.Width, rect.Height);
                int segments = IconPainter.Segments(radius + 1f, 90f);
                Raylib.DrawRectangleRounded(r, roundness, segments, color);
                // The lines lie just outside the rectangle: a soft rim instead of stair steps.
                Raylib.DrawRectangleRoundedLinesEx(r, roundness, segments, 1f, IconPainter.Fringe(color));
            }
            else
            {
                Raylib.DrawRectangleRec(r, color);
            }
        }
        else if (image.Sprite.TexturePath is string path)
        {
            if (_textures.Get(path) is Texture2D texture)
            {
                Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height),
                    new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), Vector2.Zero, 0f, color);
            }
        }
        else if (image.Sprite.Icon is Icon icon)
        {
            _icons.Draw(icon, rect, color);
        }

        if (clipped) Raylib.EndScissorMode();
    }

    /// <summary>
    /// A white ring just outside the focused button, with a dark rim inside it so it reads on light
    /// and dark faces alike; its width follows the screen's scale so it stays visible on a big display.
    /// </summary>
    private static void DrawFocusRing(UIButton button)
    {
        URect rect = UILayout.GetScreenRect(button.SceneObject);
        if (rect.Width <= 0f || rect.Height <= 0f) return;
        float width = MathF.Max(3f, MathF.Round(MathF.Min(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()) / 180f));
        float gap = width;
        // The ring follows the button's own corners, so a round button gets a round ring.
        UIImage? face = button.TargetImage ?? button.GetComponent<UIImage>();
        UIRect? frame = button.GetComponent<UIRect>();
        float scale = frame is { SizeDelta.Y: > 0f } ? rect.Height / frame.SizeDelta.Y : 1f;
        float corner = (face?.CornerRadius ?? 0f) * scale;
        DrawRing(rect, gap + width, corner + gap + width, width, FocusColor);
        DrawRing(rect, gap, corner + gap, MathF.Max(1f, width * 0.5f), FocusRim);
    }

    private static void DrawRing(in URect rect, float outset, float radius, float thickness, Color color)
    {
        var r = new Rectangle(rect.X - outset, rect.Y - outset, rect.Width + 2f * outset, rect.Height + 2f * outset);
        float roundness = Math.Clamp(2f * radius / MathF.Min(r.Width, r.Height), 0f, 1f);
        Raylib.DrawRectangleRoundedLinesEx(r, roundness, 16, thickness, color);
    }

    private static readonly Color FocusColor = new((byte)255, (byte)255, (byte)255, (byte)255);
    private static readonly Color FocusRim = new((byte)20, (byte)22, (byte)40, (byte)220);

    /// <summary>Paints an icon into a scratch texture at its top-left, or finds it painted there already; false when no texture can be had.</summary>
    private bool PaintScratch(Icon icon, in URect rect, Color opaque)
    {
        var wanted = new PaintedIcon(icon, rect.Width, rect.Height, opaque);
        for (int i = 0; i < ScratchCount; i++)
        {
            if (_scratches[i].Id == 0 || !_painted[i].Matches(wanted)) continue;
            _scratch = _scratches[i];
            return true;
        }
        int width = (int)MathF.Ceiling(rect.Width), height = (int)MathF.Ceiling(rect.Height);
        int slot = _nextScratch;
        _nextScratch = (_nextScratch + 1) % ScratchCount;
        ref RenderTexture2D scratch = ref _scratches[slot];
        if (scratch.Id == 0 || scratch.Texture.Width < width || scratch.Texture.Height < height)
        {
            if (scratch.Id != 0) Raylib.UnloadRenderTexture(scratch);
            int side = Math.Max(256, Math.Max(width, height));
            scratch = Raylib.LoadRenderTexture(side, side);
            if (scratch.Id == 0) return false;
        }
        _scratch = scratch;
        _painted[slot] = wanted;
        Raylib.BeginTextureMode(_scratch);
        Raylib.ClearBackground(new Color((byte)0, (byte)0, (byte)0, (byte)0));
        _icons.Draw(icon, new URect(0f, 0f, rect.Width, rect.Height), opaque, feather: false);
        Raylib.EndTextureMode();
        return true;
    }

    private void DrawText(UIText text, in UINode node)
    {
        if (text.Text.Length == 0) return;
        URect rect = node.ScreenRect;
        TextLayout layout = text.GetLayout(_fonts, node.TextScale, rect.Size);
        IReadOnlyList<RichTextRun> runs = text.Runs;
        ReadOnlySpan<char> source = text.Text;
        for (int i = 0; i < layout.Pieces.Count; i++)
        {
            TextPiece piece = layout.Pieces[i];
            PColor c = text.RunColor(runs[piece.RunIndex]);
            c = c.WithAlpha(c.A * node.Alpha);
            if (c.A <= 0f) continue;
            DrawPiece(source.Slice(piece.Start, piece.Length), rect, piece, RaylibSpace.Color(c));
        }
    }

    private void DrawOverlay(DebugOverlay overlay)
    {
        for (int i = 0; i < overlay.Count; i++)
        {
            OverlayLabel label = overlay.GetLabel(i);
            ReadOnlySpan<char> source = overlay.TextOf(label);
            _overlayRuns.Clear();
            if (source.Length > 0) _overlayRuns.Add(new RichTextRun(0, source.Length, 0f, null, false));
            var settings = new TextSettings(label.FontSize, 1f, 1f, label.Alignment, false, false);
            _overlayLayout.Build(source, _overlayRuns, settings, label.Rect.Size, _fonts);
            Color color = RaylibSpace.Color(label.Color);
            for (int p = 0; p < _overlayLayout.Pieces.Count; p++)
            {
                TextPiece piece = _overlayLayout.Pieces[p];
                DrawPiece(source.Slice(piece.Start, piece.Length), label.Rect, piece, color);
            }
        }
    }

    private void DrawPiece(ReadOnlySpan<char> chars, in URect rect, in TextPiece piece, Color color)
    {
        float size = piece.PixelSize;
        var at = new Vector2(MathF.Round(rect.X + piece.X), MathF.Round(rect.Y + piece.Y));
        _fonts.Draw(chars, at, size, 0f, color);
        // No bold face is loaded: a second pass a little to the right thickens the strokes.
        if (piece.Bold) _fonts.Draw(chars, at + new Vector2(MathF.Max(1f, MathF.Round(size / 22f)), 0f), size, 0f, color);
    }

    private readonly struct DrawVisitor : IUIVisitor
    {
        private readonly UIRenderer _renderer;

        public DrawVisitor(UIRenderer renderer) => _renderer = renderer;

        public bool Visit(SceneObject obj, in UINode node)
        {
            // Group alphas multiply down the tree: nothing below an invisible one shows.
            if (node.Alpha <= 0f) return false;
            UIImage? image = obj.GetComponent<UIImage>();
            if (image is not null && image.Enabled) _renderer.DrawImage(image, node);
            UIText? text = obj.GetComponent<UIText>();
            if (text is not null && text.Enabled) _renderer.DrawText(text, node);
            return true;
        }
    }
}
