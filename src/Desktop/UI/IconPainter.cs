using System.Numerics;
using Funfair.Platform.UI;
using Raylib_cs;

namespace Funfair.Desktop.UI;

/// <summary>
/// Draws any <see cref="Icon"/> with raylib shapes, in the largest square centred in a rectangle:
/// its parts in order, each in the tint times the part's shade. Parts are described on a unit
/// square (0..1, y down) and mapped onto the target square. Round edges get a one-pixel half-alpha
/// fringe outside them, which reads as anti-aliasing where the window has no multisampling.
/// </summary>
internal sealed class IconPainter
{
    private bool _feather;

    /// <param name="feather">Soften round edges; off when drawing into a texture that is blended again later.</param>
    public void Draw(Icon icon, in Platform.UI.Rect rect, Color color, bool feather = true)
    {
        _feather = feather;
        float size = MathF.Min(rect.Width, rect.Height);
        if (size <= 0f) return;
        var square = new Square(rect.X + (rect.Width - size) * 0.5f, rect.Y + (rect.Height - size) * 0.5f, size);
        foreach (ref readonly IconShape shape in icon.Shapes) Draw(square, shape, shape.Shade == 1f ? color : Shade(color, shape.Shade));
    }

    private void Draw(in Square s, in IconShape shape, Color c)
    {
        switch (shape.Kind)
        {
            case IconShapeKind.Disc:
                Disc(s, shape.P0, shape.A, c);
                break;
            case IconShapeKind.Ring:
                Ring(s, shape.P0, shape.A, shape.B, shape.P1.X, shape.P1.Y, c);
                break;
            case IconShapeKind.Box:
                Raylib.DrawRectangleRec(s.Rect(shape.P0, shape.P1), c);
                break;
            case IconShapeKind.RoundBox:
                Raylib.DrawRectangleRounded(s.Rect(shape.P0, shape.P1), shape.A, 8, c);
                break;
            case IconShapeKind.Line:
                Line(s, shape.P0, shape.P1, shape.A, c);
                break;
            case IconShapeKind.Triangle:
                Triangle(s.At(shape.P0), s.At(shape.P1), s.At(shape.P2), c);
                break;
            case IconShapeKind.RotatedBox:
                Raylib.DrawRectanglePro(s.Rect(shape.P0, shape.P1), shape.P2 * s.Size, shape.A, c);
                break;
        }
    }

    public static Color Shade(Color c, float k) =>
        new((byte)Math.Clamp(c.R * k, 0f, 255f), (byte)Math.Clamp(c.G * k, 0f, 255f), (byte)Math.Clamp(c.B * k, 0f, 255f), c.A);

    // How far a chord may stray inside the true curve, in pixels: the one-pixel fringe covers it.
    private const float MaxStray = 0.3f;

    /// <summary>
    /// Segments for an arc of this radius in pixels and sweep in degrees: enough that no chord
    /// strays more than <see cref="MaxStray"/> from the curve, and no more, since software GL pays
    /// for every thin triangle (a 130-pixel ring takes 47, not 96).
    /// </summary>
    public static int Segments(float radius, float sweepDegrees = 360f)
    {
        if (radius <= MaxStray) return 4;
        float step = 2f * MathF.Acos(1f - MaxStray / radius);
        return Math.Clamp((int)MathF.Ceiling(MathF.Abs(sweepDegrees) * (MathF.PI / 180f) / step), 4, 128);
    }

    /// <summary>The colour of a fringe pixel: half the coverage.</summary>
    public static Color Fringe(Color c) => c with { A = (byte)(c.A / 2) };

    private void Disc(in Square s, Vector2 at, float r, Color c)
    {
        float radius = r * s.Size;
        Vector2 center = s.At(at);
        int segments = Segments(radius + 1f);
        Raylib.DrawCircleSector(center, radius, 0f, 360f, segments, c);
        if (_feather) Raylib.DrawRing(center, radius, radius + 1f, 0f, 360f, segments, Fringe(c));
    }

    private void Ring(in Square s, Vector2 at, float inner, float outer, float from, float to, Color c)
    {
        Vector2 center = s.At(at);
        float ri = inner * s.Size, ro = outer * s.Size;
        int segments = Segments(ro + 1f, to - from);
        Raylib.DrawRing(center, ri, ro, from, to, segments, c);
        if (!_feather) return;
        Raylib.DrawRing(center, ro, ro + 1f, from, to, segments, Fringe(c));
        Raylib.DrawRing(center, MathF.Max(0f, ri - 1f), ri, from, to, segments, Fringe(c));
    }

    private static void Line(in Square s, Vector2 a, Vector2 b, float width, Color c)
    {
        Vector2 pa = s.At(a), pb = s.At(b);
        float w = width * s.Size;
        Raylib.DrawLineEx(pa, pb, w, c);
        Raylib.DrawCircleSector(pa, w * 0.5f, 0f, 360f, Segments(w * 0.5f), c);
        Raylib.DrawCircleSector(pb, w * 0.5f, 0f, 360f, Segments(w * 0.5f), c);
    }

    /// <summary>A filled triangle in either winding (raylib culls the other one).</summary>
    private static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross == 0f) return;
        if (cross > 0f) (b, c) = (c, b);
        Raylib.DrawTriangle(a, b, c, color);
    }

    private readonly record struct Square(float X, float Y, float Size)
    {
        public Vector2 At(Vector2 p) => new(X + p.X * Size, Y + p.Y * Size);

        public Rectangle Rect(Vector2 corner, Vector2 size) => new(X + corner.X * Size, Y + corner.Y * Size, size.X * Size, size.Y * Size);
    }
}
