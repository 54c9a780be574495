using System.Numerics;
using Funfair.Platform.Scenes;

namespace Funfair.Platform.Rendering;

/// <summary>
/// The combiner's own low-poly shapes with vertex colours, so a whole place of a scene is a single
/// draw. Shapes are given in <see cref="Frame"/> (rotation, translation and uniform scale only:
/// normals are turned, not re-derived). Boxes and flat faces are flat-shaded; round sides are
/// smooth. Building happens once, at scene load; nothing here runs per frame.
/// </summary>
public sealed partial class MeshCombiner
{
    /// <summary>Where the next shapes go, from their own frame into the mesh's.</summary>
    public Matrix4x4 Frame { get; set; } = Matrix4x4.Identity;

    /// <summary>A placement turned by <paramref name="yawDegrees"/> about the vertical, then moved to <paramref name="origin"/>.</summary>
    public static Matrix4x4 Pose(Vector3 origin, float yawDegrees = 0f, float scale = 1f) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(yawDegrees * MathF.PI / 180f) * Matrix4x4.CreateTranslation(origin);

    public void Box(Vector3 centre, Vector3 size, Color color) => Box(centre, size, Quaternion.Identity, color);

    public void Box(Vector3 centre, Vector3 size, Quaternion rotation, Color color)
    {
        Vector3 x = Vector3.Transform(new Vector3(size.X * 0.5f, 0f, 0f), rotation);
        Vector3 y = Vector3.Transform(new Vector3(0f, size.Y * 0.5f, 0f), rotation);
        Vector3 z = Vector3.Transform(new Vector3(0f, 0f, size.Z * 0.5f), rotation);
        Box(centre, x, y, z, color);
    }

    /// <summary>A box of square cross-section <paramref name="thickness"/> from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public void Beam(Vector3 from, Vector3 to, float thickness, Color color) => Beam(from, to, thickness, thickness, color);

    /// <summary>A box from one point to another; <paramref name="height"/> runs along the side that is most nearly up.</summary>
    public void Beam(Vector3 from, Vector3 to, float width, float height, Color color)
    {
        Vector3 along = to - from;
        float length = along.Length();
        if (length < 1e-5f) return;
        Vector3 axis = along / length;
        Vector3 reference = MathF.Abs(axis.Y) > 0.95f ? Vector3.UnitZ : Vector3.UnitY;
        Vector3 side = Vector3.Normalize(Vector3.Cross(reference, axis));
        Vector3 up = Vector3.Cross(axis, side);
        Box((from + to) * 0.5f, side * (width * 0.5f), up * (height * 0.5f), axis * (length * 0.5f), color);
    }

    /// <summary>A box around <paramref name="centre"/> spanned by three half-edge vectors.</summary>
    public void Box(Vector3 centre, Vector3 halfX, Vector3 halfY, Vector3 halfZ, Color color)
    {
        Span<Vector3> axes = [halfX, halfY, halfZ];
        for (int axis = 0; axis < 3; axis++)
        {
            Vector3 n = axes[axis], u = axes[(axis + 1) % 3], v = axes[(axis + 2) % 3];
            for (int side = -1; side <= 1; side += 2)
            {
                Vector3 c = centre + n * side;
                Quad(c - u - v, c + u - v, c + u + v, c - u + v, color, n * side);
            }
        }
    }

    /// <summary>A flat four-cornered face, corners in order round its edge, facing <paramref name="facing"/>.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color, Vector3 facing)
    {
        Vector3 normal = Vector3.Normalize(facing);
        int i0 = Vertex(a, normal, color), i1 = Vertex(b, normal, color), i2 = Vertex(c, normal, color), i3 = Vertex(d, normal, color);
        Triangle(i0, i1, i2, facing);
        Triangle(i0, i2, i3, facing);
    }

    /// <summary>A flat triangle facing <paramref name="facing"/>.</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Color color, Vector3 facing)
    {
        Vector3 normal = Vector3.Normalize(facing);
        Triangle(Vertex(a, normal, color), Vertex(b, normal, color), Vertex(c, normal, color), facing);
    }

    /// <summary>A flat quad lying on the ground plane at height <paramref name="y"/>, facing up.</summary>
    public void Flat(float minX, float minZ, float maxX, float maxZ, float y, Color color) =>
        Quad(new Vector3(minX, y, minZ), new Vector3(maxX, y, minZ), new Vector3(maxX, y, maxZ), new Vector3(minX, y, maxZ), color, Vector3.UnitY);

    /// <summary>A flat strip on the ground from one point to another (their heights ignored), facing up.</summary>
    public void Strip(Vector3 from, Vector3 to, float width, float y, Color color)
    {
        Vector3 along = new(to.X - from.X, 0f, to.Z - from.Z);
        if (along.LengthSquared() < 1e-8f) return;
        Vector3 side = Vector3.Normalize(new Vector3(along.Z, 0f, -along.X)) * (width * 0.5f);
        Vector3 a = new(from.X, y, from.Z), b = new(to.X, y, to.Z);
        Quad(a - side, a + side, b + side, b - side, color, Vector3.UnitY);
    }

    /// <summary>A flat disc facing up.</summary>
    public void Disc(Vector3 centre, float radius, int segments, Color color) => Ring(centre, 0f, radius, segments, color);

    /// <summary>A flat ring (or a disc when <paramref name="inner"/> is 0) facing up.</summary>
    public void Ring(Vector3 centre, float inner, float outer, int segments, Color color)
    {
        for (int i = 0; i < segments; i++)
        {
            Vector3 a = Round(i, segments), b = Round(i + 1, segments);
            if (inner <= 0f) Triangle(centre, centre + a * outer, centre + b * outer, color, Vector3.UnitY);
            else Quad(centre + a * inner, centre + a * outer, centre + b * outer, centre + b * inner, color, Vector3.UnitY);
        }
    }

    /// <summary>A cone of wedges in two alternating colours, like a tent roof; <paramref name="radius"/> at its foot, apex up.</summary>
    public void StripedCone(Vector3 baseCentre, float radius, float height, int segments, Color first, Color second)
    {
        Vector3 apex = baseCentre + new Vector3(0f, height, 0f);
        for (int i = 0; i < segments; i++)
        {
            Vector3 a = baseCentre + Round(i, segments) * radius, b = baseCentre + Round(i + 1, segments) * radius;
            Vector3 outward = Round(i, segments) + Round(i + 1, segments);
            Vector3 facing = Vector3.Normalize(outward) * height + Vector3.UnitY * radius;
            Triangle(a, b, apex, i % 2 == 0 ? first : second, facing);
        }
    }

    /// <summary>A flat disc of wedges in two alternating colours, facing up.</summary>
    public void StripedDisc(Vector3 centre, float radius, int segments, Color first, Color second)
    {
        for (int i = 0; i < segments; i++)
        {
            Triangle(centre, centre + Round(i, segments) * radius, centre + Round(i + 1, segments) * radius, i % 2 == 0 ? first : second, Vector3.UnitY);
        }
    }

    /// <summary>An upright cylinder standing on <paramref name="baseCentre"/>.</summary>
    public void Cylinder(Vector3 baseCentre, float radius, float height, int segments, Color color, bool top = true, bool bottom = false) =>
        Frustum(baseCentre, radius, radius, height, segments, color, top, bottom);

    /// <summary>A cylinder lying along <paramref name="axis"/> through <paramref name="centre"/>, capped at both ends (wheels, hubs).</summary>
    public void Cylinder(Vector3 centre, Vector3 axis, float radius, float length, int segments, Color color)
    {
        Matrix4x4 saved = Frame;
        Frame = Matrix4x4.CreateFromQuaternion(Transform.FromToRotation(Vector3.UnitY, axis)) * Matrix4x4.CreateTranslation(centre) * saved;
        Frustum(new Vector3(0f, -length * 0.5f, 0f), radius, radius, length, segments, color, top: true, bottom: true);
        Frame = saved;
    }

    /// <summary>An upright cone standing on <paramref name="baseCentre"/>, apex up.</summary>
    public void Cone(Vector3 baseCentre, float radius, float height, int segments, Color color, bool bottom = false) =>
        Frustum(baseCentre, radius, 0f, height, segments, color, top: false, bottom);

    /// <summary>An upright cut cone from radius <paramref name="bottomRadius"/> at its base to <paramref name="topRadius"/> at its top.</summary>
    public void Frustum(Vector3 baseCentre, float bottomRadius, float topRadius, float height, int segments, Color color, bool top = true, bool bottom = false)
    {
        Span<Vector2> profile = [new(bottomRadius, 0f), new(topRadius, height)];
        Lathe(baseCentre, profile, segments, color);
        if (top && topRadius > 0f) Disc(baseCentre + new Vector3(0f, height, 0f), topRadius, segments, color);
        if (bottom && bottomRadius > 0f) DiscDown(baseCentre, bottomRadius, segments, color);
    }

    /// <summary>
    /// A surface of revolution about the upright axis through <paramref name="baseCentre"/>: the profile
    /// gives (radius, height) pairs going up the outside. Each band is shaded smooth around the axis.
    /// </summary>
    public void Lathe(Vector3 baseCentre, ReadOnlySpan<Vector2> profile, int segments, Color color)
    {
        for (int j = 0; j + 1 < profile.Length; j++)
        {
            Vector2 p = profile[j], q = profile[j + 1];
            // The band's outward normal in the (radius, height) plane.
            Vector2 slope = Vector2.Normalize(new Vector2(q.Y - p.Y, p.X - q.X));
            for (int i = 0; i < segments; i++)
            {
                Vector3 a = Round(i, segments), b = Round(i + 1, segments);
                Vector3 na = a * slope.X + Vector3.UnitY * slope.Y, nb = b * slope.X + Vector3.UnitY * slope.Y;
                Vector3 a0 = baseCentre + a * p.X + Vector3.UnitY * p.Y, b0 = baseCentre + b * p.X + Vector3.UnitY * p.Y;
                Vector3 a1 = baseCentre + a * q.X + Vector3.UnitY * q.Y, b1 = baseCentre + b * q.X + Vector3.UnitY * q.Y;
                Vector3 facing = (na + nb) * 0.5f;
                int ia0 = Vertex(a0, na, color), ib0 = Vertex(b0, nb, color), ia1 = Vertex(a1, na, color), ib1 = Vertex(b1, nb, color);
                if (p.X > 0f) Triangle(ia0, ib0, ia1, facing);
                if (q.X > 0f) Triangle(ib0, ib1, ia1, facing);
            }
        }
    }

    /// <summary>A low-poly ellipsoid: <paramref name="rings"/> bands from pole to pole.</summary>
    public void Sphere(Vector3 centre, Vector3 radii, int segments, int rings, Color color)
    {
        for (int j = 0; j < rings; j++)
        {
            (float s0, float c0) = MathF.SinCos(-MathF.PI / 2f + MathF.PI * j / rings);
            (float s1, float c1) = MathF.SinCos(-MathF.PI / 2f + MathF.PI * (j + 1) / rings);
            for (int i = 0; i < segments; i++)
            {
                Vector3 a = Round(i, segments), b = Round(i + 1, segments);
                Vector3 ua0 = a * c0 + Vector3.UnitY * s0, ub0 = b * c0 + Vector3.UnitY * s0;
                Vector3 ua1 = a * c1 + Vector3.UnitY * s1, ub1 = b * c1 + Vector3.UnitY * s1;
                int ia0 = Vertex(centre + ua0 * radii, Vector3.Normalize(ua0 / radii), color);
                int ib0 = Vertex(centre + ub0 * radii, Vector3.Normalize(ub0 / radii), color);
                int ia1 = Vertex(centre + ua1 * radii, Vector3.Normalize(ua1 / radii), color);
                int ib1 = Vertex(centre + ub1 * radii, Vector3.Normalize(ub1 / radii), color);
                Vector3 facing = ua0 + ub0 + ua1 + ub1;
                if (j > 0) Triangle(ia0, ib0, ia1, facing);
                if (j < rings - 1) Triangle(ib0, ib1, ia1, facing);
            }
        }
    }

    /// <summary>
    /// A bar of rectangular cross-section along a path of points with their up directions: the bar's
    /// centre sits <paramref name="offset"/> from the path (x along the side, y along up). No end caps.
    /// </summary>
    public void Bar(ReadOnlySpan<Vector3> points, ReadOnlySpan<Vector3> ups, bool closed, Vector2 offset, float width, float height, Color color)
    {
        int n = points.Length;
        int spans = closed ? n : n - 1;
        Span<Vector2> corners = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];
        for (int s = 0; s < spans; s++)
        {
            int a = s, b = (s + 1) % n;
            PathFrame(points, ups, a, closed, out Vector3 sideA, out Vector3 upA);
            PathFrame(points, ups, b, closed, out Vector3 sideB, out Vector3 upB);
            Vector3 ca = points[a] + sideA * offset.X + upA * offset.Y, cb = points[b] + sideB * offset.X + upB * offset.Y;
            for (int k = 0; k < 4; k++)
            {
                Vector2 p = corners[k], q = corners[(k + 1) % 4];
                Vector3 pa = ca + sideA * (p.X * width) + upA * (p.Y * height), qa = ca + sideA * (q.X * width) + upA * (q.Y * height);
                Vector3 pb = cb + sideB * (p.X * width) + upB * (p.Y * height), qb = cb + sideB * (q.X * width) + upB * (q.Y * height);
                Vector2 mid = (p + q) * 0.5f;
                Vector3 facing = (sideA + sideB) * mid.X + (upA + upB) * mid.Y;
                Quad(pa, qa, qb, pb, color, facing);
            }
        }
    }

    // The side and up of a path point: side is across the path, up as given but square to the path.
    private static void PathFrame(ReadOnlySpan<Vector3> points, ReadOnlySpan<Vector3> ups, int i, bool closed, out Vector3 side, out Vector3 up)
    {
        int n = points.Length;
        Vector3 prev = closed ? points[(i - 1 + n) % n] : points[Math.Max(0, i - 1)];
        Vector3 next = closed ? points[(i + 1) % n] : points[Math.Min(n - 1, i + 1)];
        Vector3 tangent = Vector3.Normalize(next - prev);
        side = Vector3.Normalize(Vector3.Cross(ups[i], tangent));
        up = Vector3.Cross(tangent, side);
    }

    private void DiscDown(Vector3 centre, float radius, int segments, Color color)
    {
        for (int i = 0; i < segments; i++)
        {
            Triangle(centre, centre + Round(i, segments) * radius, centre + Round(i + 1, segments) * radius, color, -Vector3.UnitY);
        }
    }

    private static Vector3 Round(int i, int segments)
    {
        (float sin, float cos) = MathF.SinCos(2f * MathF.PI * i / segments);
        return new Vector3(cos, 0f, sin);
    }

    private int Vertex(Vector3 position, Vector3 normal, Color color)
    {
        if (_mesh.VertexCount >= Mesh.MaxVertices) throw new InvalidOperationException($"A combined mesh holds at most {Mesh.MaxVertices} vertices; split it into more.");
        return _mesh.AddVertex(Vector3.Transform(position, Frame), Vector3.Normalize(Vector3.TransformNormal(normal, Frame)), color);
    }

    // Wound so that the face looks the way the facing direction (in the shape's own frame) points.
    private void Triangle(int a, int b, int c, Vector3 facing) => _mesh.AddTriangle(a, b, c, Vector3.TransformNormal(facing, Frame));
}
