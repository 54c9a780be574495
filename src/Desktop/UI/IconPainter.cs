using System.Numerics;
using Funfair.Platform.UI;
using Raylib_cs;

namespace Funfair.Desktop.UI;

/// <summary>
/// Draws the interface's icons with raylib shapes, in the largest square centred in a rectangle,
/// tinted with one colour and a darker shade of it for details. Shapes are described on a unit
/// square (0..1, y down) and mapped onto the target square. Round edges get a one-pixel half-alpha
/// fringe outside them, which reads as anti-aliasing where the window has no multisampling.
/// </summary>
internal sealed class IconPainter
{
    private bool _feather;

    /// <summary>Icons drawn as one shape, which can be drawn translucent directly; the others overlap their own parts.</summary>
    public static bool IsSingleShape(IconKind icon) => icon is IconKind.Circle or IconKind.Ring or IconKind.Play or IconKind.Pause;

    /// <param name="feather">Soften round edges; off when drawing into a texture that is blended again later.</param>
    public void Draw(IconKind icon, in Platform.UI.Rect rect, Color color, bool feather = true)
    {
        _feather = feather;
        float size = MathF.Min(rect.Width, rect.Height);
        if (size <= 0f) return;
        var square = new Square(rect.X + (rect.Width - size) * 0.5f, rect.Y + (rect.Height - size) * 0.5f, size);
        Color dark = Shade(color, 0.62f);
        switch (icon)
        {
            case IconKind.Circle:
                Disc(square, 0.5f, 0.5f, 0.5f, color);
                break;
            case IconKind.Ring:
                Ring(square, 0.5f, 0.5f, 0.44f, 0.5f, 0f, 360f, color);
                break;
            case IconKind.Star:
                Star(square, color);
                break;
            case IconKind.ArrowRight:
                Arrow(square, 0, color);
                break;
            case IconKind.ArrowDown:
                Arrow(square, 1, color);
                break;
            case IconKind.ArrowLeft:
                Arrow(square, 2, color);
                break;
            case IconKind.ArrowUp:
                Arrow(square, 3, color);
                break;
            case IconKind.Lock:
                Ring(square, 0.5f, 0.46f, 0.17f, 0.27f, 180f, 360f, color);
                Box(square, 0.23f, 0.3f, 0.1f, 0.17f, color);
                Box(square, 0.67f, 0.3f, 0.1f, 0.17f, color);
                RoundBox(square, 0.16f, 0.44f, 0.68f, 0.48f, 0.25f, color);
                Disc(square, 0.5f, 0.62f, 0.07f, dark);
                Box(square, 0.47f, 0.64f, 0.06f, 0.13f, dark);
                break;
            case IconKind.Coin:
                Disc(square, 0.5f, 0.5f, 0.5f, dark);
                Disc(square, 0.5f, 0.5f, 0.43f, color);
                Ring(square, 0.5f, 0.5f, 0.27f, 0.33f, 0f, 360f, dark);
                Box(square, 0.46f, 0.36f, 0.08f, 0.28f, dark);
                break;
            case IconKind.Brick:
                Quad(square, new(0.27f, 0.22f), new(0.73f, 0.22f), new(0.92f, 0.44f), new(0.08f, 0.44f), Shade(color, 1.18f));
                Quad(square, new(0.08f, 0.44f), new(0.92f, 0.44f), new(0.92f, 0.8f), new(0.08f, 0.8f), color);
                Box(square, 0.08f, 0.8f, 0.84f, 0.04f, dark);
                Box(square, 0.08f, 0.44f, 0.84f, 0.03f, dark);
                break;
            case IconKind.SpeakerOn:
                Speaker(square, color);
                Ring(square, 0.5f, 0.5f, 0.2f, 0.27f, -50f, 50f, color);
                Ring(square, 0.5f, 0.5f, 0.35f, 0.42f, -50f, 50f, color);
                break;
            case IconKind.SpeakerOff:
                Speaker(square, color);
                Line(square, new(0.64f, 0.36f), new(0.9f, 0.64f), 0.08f, color);
                Line(square, new(0.9f, 0.36f), new(0.64f, 0.64f), 0.08f, color);
                break;
            case IconKind.Pause:
                RoundBox(square, 0.24f, 0.18f, 0.18f, 0.64f, 0.3f, color);
                RoundBox(square, 0.58f, 0.18f, 0.18f, 0.64f, 0.3f, color);
                break;
            case IconKind.Play:
                Triangle(square.At(0.3f, 0.16f), square.At(0.86f, 0.5f), square.At(0.3f, 0.84f), color);
                break;
            case IconKind.Gear:
                Gear(square, color);
                break;
            case IconKind.Heart:
                Disc(square, 0.3f, 0.36f, 0.22f, color);
                Disc(square, 0.7f, 0.36f, 0.22f, color);
                Quad(square, new(0.09f, 0.43f), new(0.91f, 0.43f), new(0.5f, 0.9f), new(0.5f, 0.9f), color);
                Triangle(square.At(0.3f, 0.36f), square.At(0.7f, 0.36f), square.At(0.5f, 0.6f), color);
                break;
            case IconKind.Check:
                Line(square, new(0.16f, 0.52f), new(0.4f, 0.76f), 0.13f, color);
                Line(square, new(0.4f, 0.76f), new(0.86f, 0.26f), 0.13f, color);
                break;
            case IconKind.Cross:
                Line(square, new(0.2f, 0.2f), new(0.8f, 0.8f), 0.13f, color);
                Line(square, new(0.8f, 0.2f), new(0.2f, 0.8f), 0.13f, color);
                break;
            case IconKind.Ticket:
                RoundBox(square, 0.06f, 0.26f, 0.88f, 0.48f, 0.2f, color);
                for (int i = 0; i < 4; i++) Box(square, 0.66f, 0.3f + i * 0.11f, 0.04f, 0.06f, dark);
                break;
            case IconKind.MapPin:
                Disc(square, 0.5f, 0.38f, 0.3f, color);
                Triangle(square.At(0.24f, 0.5f), square.At(0.76f, 0.5f), square.At(0.5f, 0.94f), color);
                Disc(square, 0.5f, 0.38f, 0.12f, dark);
                break;
            case IconKind.Hand:
                Hand(square, color, dark);
                break;
        }
    }

    public static Color Shade(Color c, float k) =>
        new((byte)Math.Clamp(c.R * k, 0f, 255f), (byte)Math.Clamp(c.G * k, 0f, 255f), (byte)Math.Clamp(c.B * k, 0f, 255f), c.A);

    /// <summary>Segments for a circle of this radius in pixels: smooth at any size, cheap when small.</summary>
    public static int Segments(float radius) => Math.Clamp((int)(radius * 0.8f), 16, 96);

    /// <summary>The colour of a fringe pixel: half the coverage.</summary>
    public static Color Fringe(Color c) => c with { A = (byte)(c.A / 2) };

    private void Disc(in Square s, float x, float y, float r, Color c)
    {
        float radius = r * s.Size;
        Vector2 center = s.At(x, y);
        int segments = Segments(radius);
        Raylib.DrawCircleSector(center, radius, 0f, 360f, segments, c);
        if (_feather) Raylib.DrawRing(center, radius, radius + 1f, 0f, 360f, segments, Fringe(c));
    }

    private void Ring(in Square s, float x, float y, float inner, float outer, float from, float to, Color c)
    {
        Vector2 center = s.At(x, y);
        float ri = inner * s.Size, ro = outer * s.Size;
        int segments = Segments(ro);
        Raylib.DrawRing(center, ri, ro, from, to, segments, c);
        if (!_feather) return;
        Raylib.DrawRing(center, ro, ro + 1f, from, to, segments, Fringe(c));
        Raylib.DrawRing(center, MathF.Max(0f, ri - 1f), ri, from, to, segments, Fringe(c));
    }

    private static void Box(in Square s, float x, float y, float w, float h, Color c) =>
        Raylib.DrawRectangleRec(new Rectangle(s.X + x * s.Size, s.Y + y * s.Size, w * s.Size, h * s.Size), c);

    private static void RoundBox(in Square s, float x, float y, float w, float h, float roundness, Color c) =>
        Raylib.DrawRectangleRounded(new Rectangle(s.X + x * s.Size, s.Y + y * s.Size, w * s.Size, h * s.Size), roundness, 8, c);

    private static void Line(in Square s, Vector2 a, Vector2 b, float width, Color c)
    {
        Vector2 pa = s.At(a.X, a.Y), pb = s.At(b.X, b.Y);
        float w = width * s.Size;
        Raylib.DrawLineEx(pa, pb, w, c);
        Raylib.DrawCircleSector(pa, w * 0.5f, 0f, 360f, Segments(w), c);
        Raylib.DrawCircleSector(pb, w * 0.5f, 0f, 360f, Segments(w), c);
    }

    private static void Quad(in Square s, Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color color)
    {
        Triangle(s.At(a.X, a.Y), s.At(b.X, b.Y), s.At(c.X, c.Y), color);
        Triangle(s.At(a.X, a.Y), s.At(c.X, c.Y), s.At(d.X, d.Y), color);
    }

    /// <summary>A filled triangle in either winding (raylib culls the other one).</summary>
    public static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross == 0f) return;
        if (cross > 0f) (b, c) = (c, b);
        Raylib.DrawTriangle(a, b, c, color);
    }

    private static void Star(in Square s, Color c)
    {
        Vector2 center = s.At(0.5f, 0.53f);
        Span<Vector2> points = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            float r = (i % 2 == 0 ? 0.5f : 0.21f) * s.Size;
            points[i] = center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }
        for (int i = 0; i < 10; i++) Triangle(center, points[i], points[(i + 1) % 10], c);
    }

    /// <summary>An arrow pointing right, turned by quarter turns clockwise.</summary>
    private static void Arrow(in Square s, int quarterTurns, Color c)
    {
        Vector2 Turn(float x, float y)
        {
            (float u, float v) = (x - 0.5f, y - 0.5f);
            for (int i = 0; i < quarterTurns; i++) (u, v) = (-v, u);
            return new Vector2(u + 0.5f, v + 0.5f);
        }
        Quad(s, Turn(0.12f, 0.38f), Turn(0.55f, 0.38f), Turn(0.55f, 0.62f), Turn(0.12f, 0.62f), c);
        Vector2 a = Turn(0.46f, 0.12f), b = Turn(0.9f, 0.5f), d = Turn(0.46f, 0.88f);
        Triangle(s.At(a.X, a.Y), s.At(b.X, b.Y), s.At(d.X, d.Y), c);
    }

    private static void Speaker(in Square s, Color c)
    {
        Box(s, 0.1f, 0.37f, 0.16f, 0.26f, c);
        Quad(s, new(0.24f, 0.37f), new(0.48f, 0.16f), new(0.48f, 0.84f), new(0.24f, 0.63f), c);
    }

    private void Gear(in Square s, Color c)
    {
        Vector2 center = s.At(0.5f, 0.5f);
        float outer = 0.5f * s.Size, tooth = 0.2f * s.Size;
        for (int i = 0; i < 8; i++)
        {
            var rect = new Rectangle(center.X, center.Y, tooth, outer * 0.35f);
            Raylib.DrawRectanglePro(rect, new Vector2(tooth * 0.5f, outer), i * 45f, c);
        }
        Ring(s, 0.5f, 0.5f, 0.16f, 0.36f, 0f, 360f, c);
    }

    private static void Hand(in Square s, Color c, Color dark)
    {
        RoundBox(s, 0.24f, 0.44f, 0.54f, 0.46f, 0.45f, c);
        for (int i = 0; i < 4; i++)
        {
            float top = i is 1 or 2 ? 0.1f : 0.17f;
            RoundBox(s, 0.26f + i * 0.13f, top, 0.11f, 0.56f - top, 0.9f, c);
        }
        var thumb = new Rectangle(s.X + 0.26f * s.Size, s.Y + 0.62f * s.Size, 0.11f * s.Size, 0.34f * s.Size);
        Raylib.DrawRectanglePro(thumb, new Vector2(0.055f * s.Size, 0.3f * s.Size), -50f, c);
        for (int i = 0; i < 3; i++) Box(s, 0.365f + i * 0.13f, 0.38f, 0.02f, 0.12f, dark);
    }

    private readonly record struct Square(float X, float Y, float Size)
    {
        public Vector2 At(float x, float y) => new(X + x * Size, Y + y * Size);
    }
}
