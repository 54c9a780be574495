using System.Numerics;

namespace Funfair.Platform.UI;

/// <summary>
/// Puts an <see cref="Icon"/> together part by part, on the unit square (0..1, y down); later
/// parts are drawn over earlier ones. Shades are factors of the image's colour (see
/// <see cref="IconShape.Detail"/>).
/// </summary>
public sealed class IconBuilder(string name)
{
    private readonly List<IconShape> _shapes = new();

    public IconBuilder Disc(float x, float y, float radius, float shade = 1f) => Add(IconShape.Disc(new(x, y), radius, shade));

    public IconBuilder Ring(float x, float y, float inner, float outer, float fromDegrees = 0f, float toDegrees = 360f, float shade = 1f) =>
        Add(IconShape.Ring(new(x, y), inner, outer, fromDegrees, toDegrees, shade));

    public IconBuilder Box(float x, float y, float width, float height, float shade = 1f) => Add(IconShape.Box(new(x, y), new(width, height), shade));

    public IconBuilder RoundBox(float x, float y, float width, float height, float roundness, float shade = 1f) =>
        Add(IconShape.RoundBox(new(x, y), new(width, height), roundness, shade));

    public IconBuilder Line(Vector2 from, Vector2 to, float width, float shade = 1f) => Add(IconShape.Line(from, to, width, shade));

    public IconBuilder Triangle(Vector2 a, Vector2 b, Vector2 c, float shade = 1f) => Add(IconShape.Triangle(a, b, c, shade));

    /// <summary>A four-cornered face, corners in order around it, as two triangles.</summary>
    public IconBuilder Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float shade = 1f) => Triangle(a, b, c, shade).Triangle(a, c, d, shade);

    public IconBuilder RotatedBox(Vector2 pivot, Vector2 size, Vector2 origin, float degrees, float shade = 1f) =>
        Add(IconShape.RotatedBox(pivot, size, origin, degrees, shade));

    /// <summary>A block arrow pointing right, turned by <paramref name="quarterTurns"/> quarter turns clockwise.</summary>
    public IconBuilder Arrow(int quarterTurns, float shade = 1f)
    {
        Vector2 Turn(float x, float y)
        {
            (float u, float v) = (x - 0.5f, y - 0.5f);
            for (int i = 0; i < quarterTurns; i++) (u, v) = (-v, u);
            return new Vector2(u + 0.5f, v + 0.5f);
        }
        Quad(Turn(0.12f, 0.38f), Turn(0.55f, 0.38f), Turn(0.55f, 0.62f), Turn(0.12f, 0.62f), shade);
        return Triangle(Turn(0.46f, 0.12f), Turn(0.9f, 0.5f), Turn(0.46f, 0.88f), shade);
    }

    public Icon Build() => new(name, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_shapes));

    private IconBuilder Add(IconShape shape)
    {
        _shapes.Add(shape);
        return this;
    }
}
