using System.Numerics;

namespace Funfair.Platform.UI;

/// <summary>
/// One part of an <see cref="Icon"/>, on the unit square of the icon (0..1, y down), drawn in the
/// image's colour times <see cref="Shade"/>. Made through the factory of its kind, which names
/// what the points and numbers mean for it.
/// </summary>
public readonly record struct IconShape
{
    /// <summary>The shade of an icon's details: a darker tone of its colour.</summary>
    public const float Detail = 0.62f;

    /// <summary>The shade of an icon's lit faces.</summary>
    public const float Highlight = 1.18f;

    private IconShape(IconShapeKind kind, Vector2 p0, Vector2 p1, Vector2 p2, float a, float b, float shade)
    {
        Kind = kind;
        P0 = p0;
        P1 = p1;
        P2 = p2;
        A = a;
        B = b;
        Shade = shade;
    }

    public IconShapeKind Kind { get; }

    /// <summary>Centre (disc, ring), top-left corner (boxes, the rotated box's pivot), start (line) or first corner (triangle).</summary>
    public Vector2 P0 { get; }

    /// <summary>Size (boxes), end (line), second corner (triangle), or the start and end angle in degrees (ring).</summary>
    public Vector2 P1 { get; }

    /// <summary>Third corner (triangle) or the point of the box turned about (rotated box, from its top-left corner).</summary>
    public Vector2 P2 { get; }

    /// <summary>Radius (disc), inner radius (ring), roundness 0..1 (round box), width (line) or angle in degrees (rotated box).</summary>
    public float A { get; }

    /// <summary>Outer radius (ring).</summary>
    public float B { get; }

    /// <summary>How the part's colour relates to the image's: 1 is the colour itself.</summary>
    public float Shade { get; }

    public static IconShape Disc(Vector2 centre, float radius, float shade = 1f) =>
        new(IconShapeKind.Disc, centre, default, default, radius, 0f, shade);

    /// <summary>A ring between two radii from <paramref name="fromDegrees"/> to <paramref name="toDegrees"/> (0 points right, clockwise).</summary>
    public static IconShape Ring(Vector2 centre, float inner, float outer, float fromDegrees = 0f, float toDegrees = 360f, float shade = 1f) =>
        new(IconShapeKind.Ring, centre, new Vector2(fromDegrees, toDegrees), default, inner, outer, shade);

    public static IconShape Box(Vector2 corner, Vector2 size, float shade = 1f) =>
        new(IconShapeKind.Box, corner, size, default, 0f, 0f, shade);

    /// <summary>A box with round corners; <paramref name="roundness"/> 1 makes its short sides half circles.</summary>
    public static IconShape RoundBox(Vector2 corner, Vector2 size, float roundness, float shade = 1f) =>
        new(IconShapeKind.RoundBox, corner, size, default, roundness, 0f, shade);

    /// <summary>A stroke with round ends.</summary>
    public static IconShape Line(Vector2 from, Vector2 to, float width, float shade = 1f) =>
        new(IconShapeKind.Line, from, to, default, width, 0f, shade);

    /// <summary>A filled triangle, its corners in either winding.</summary>
    public static IconShape Triangle(Vector2 a, Vector2 b, Vector2 c, float shade = 1f) =>
        new(IconShapeKind.Triangle, a, b, c, 0f, 0f, shade);

    /// <summary>
    /// A box of <paramref name="size"/> turned by <paramref name="degrees"/> (clockwise) about the
    /// point <paramref name="origin"/> of the box, which sits at <paramref name="pivot"/>.
    /// </summary>
    public static IconShape RotatedBox(Vector2 pivot, Vector2 size, Vector2 origin, float degrees, float shade = 1f) =>
        new(IconShapeKind.RotatedBox, pivot, size, origin, degrees, 0f, shade);

    /// <summary>The smallest axis-aligned box (on the unit square) that holds the part.</summary>
    public (Vector2 Min, Vector2 Max) Bounds()
    {
        switch (Kind)
        {
            case IconShapeKind.Disc:
                return (P0 - new Vector2(A), P0 + new Vector2(A));
            case IconShapeKind.Ring:
                return (P0 - new Vector2(B), P0 + new Vector2(B));
            case IconShapeKind.Box:
            case IconShapeKind.RoundBox:
                return (P0, P0 + P1);
            case IconShapeKind.Line:
                var half = new Vector2(A * 0.5f);
                return (Vector2.Min(P0, P1) - half, Vector2.Max(P0, P1) + half);
            case IconShapeKind.Triangle:
                return (Vector2.Min(P0, Vector2.Min(P1, P2)), Vector2.Max(P0, Vector2.Max(P1, P2)));
            default:
                return TurnedBoxBounds();
        }
    }

    // The corners turned as the window turns them: clockwise on screen (y down) about the origin.
    private (Vector2 Min, Vector2 Max) TurnedBoxBounds()
    {
        (float sin, float cos) = MathF.SinCos(A * MathF.PI / 180f);
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        for (int i = 0; i < 4; i++)
        {
            Vector2 d = new Vector2(i % 2 * P1.X, i / 2 * P1.Y) - P2;
            Vector2 corner = P0 + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
            min = Vector2.Min(min, corner);
            max = Vector2.Max(max, corner);
        }
        return (min, max);
    }
}
