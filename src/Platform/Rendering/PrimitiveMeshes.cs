using System.Numerics;

namespace Funfair.Platform.Rendering;

/// <summary>
/// Builds the geometry of each <see cref="PrimitiveMesh"/> (sizes in its summary). The shapes are
/// deliberately low-poly: the desktop may run on software GL, where triangles are the cost.
/// </summary>
public static class PrimitiveMeshes
{
    private const int Segments = 12;

    private static readonly Lazy<Mesh>[] Shared = CreateShared();

    /// <summary>
    /// The one mesh of each shape that renderers share, so the backend uploads each shape once.
    /// Do not edit it: make your own with <see cref="Create"/>.
    /// </summary>
    public static Mesh Get(PrimitiveMesh kind) => Shared[(int)kind].Value;

    /// <summary>A new mesh of the given shape; the caller owns it.</summary>
    public static Mesh Create(PrimitiveMesh kind) => kind switch
    {
        PrimitiveMesh.Cube => Cube(),
        PrimitiveMesh.Sphere => Sphere(),
        PrimitiveMesh.Cylinder => Cylinder(),
        PrimitiveMesh.Capsule => Capsule(),
        PrimitiveMesh.Plane => Flat("Plane", 5f, Vector3.UnitY),
        PrimitiveMesh.Quad => Flat("Quad", 0.5f, -Vector3.UnitZ),
        PrimitiveMesh.Cone => Cone(),
        PrimitiveMesh.Torus => Torus(),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };

    private static Lazy<Mesh>[] CreateShared()
    {
        var meshes = new Lazy<Mesh>[Enum.GetValues<PrimitiveMesh>().Length];
        for (int i = 0; i < meshes.Length; i++)
        {
            var kind = (PrimitiveMesh)i;
            meshes[i] = new Lazy<Mesh>(() => Create(kind));
        }
        return meshes;
    }

    private static Mesh Cube()
    {
        var b = new MeshBuilder();
        Span<Vector3> axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        for (int axis = 0; axis < 3; axis++)
        {
            Vector3 u = axes[(axis + 1) % 3] * 0.5f, v = axes[(axis + 2) % 3] * 0.5f;
            for (int side = -1; side <= 1; side += 2)
            {
                Vector3 n = axes[axis] * side, c = n * 0.5f;
                b.AddQuad(c - u - v, c + u - v, c + u + v, c - u + v, n);
            }
        }
        return b.ToMesh("Cube");
    }

    private static Mesh Flat(string name, float half, Vector3 normal)
    {
        var b = new MeshBuilder();
        Vector3 u = Vector3.UnitX * half;
        Vector3 v = (normal.Y != 0f ? Vector3.UnitZ : Vector3.UnitY) * half;
        b.AddQuad(-u - v, u - v, u + v, -u + v, normal);
        return b.ToMesh(name);
    }

    private static Mesh Sphere()
    {
        const int rings = 8;
        Span<(float, float, Vector2)> profile = stackalloc (float, float, Vector2)[rings + 1];
        for (int j = 0; j <= rings; j++) profile[j] = Round(-MathF.PI / 2f + MathF.PI * j / rings, 0.5f, 0f);
        var b = new MeshBuilder();
        b.AddLathe(profile, Segments);
        return b.ToMesh("Sphere");
    }

    private static Mesh Capsule()
    {
        const int quarter = 4;
        Span<(float, float, Vector2)> profile = stackalloc (float, float, Vector2)[2 * (quarter + 1)];
        for (int j = 0; j <= quarter; j++)
        {
            float down = -MathF.PI / 2f + MathF.PI / 2f * j / quarter;
            profile[j] = Round(down, 0.5f, -0.5f);
            profile[quarter + 1 + j] = Round(down + MathF.PI / 2f, 0.5f, 0.5f);
        }
        var b = new MeshBuilder();
        b.AddLathe(profile, Segments);
        return b.ToMesh("Capsule");
    }

    private static Mesh Cylinder()
    {
        var b = new MeshBuilder();
        b.AddLathe([(0.5f, -1f, Vector2.UnitX), (0.5f, 1f, Vector2.UnitX)], Segments);
        b.AddDisc(1f, 0.5f, Segments, up: true);
        b.AddDisc(-1f, 0.5f, Segments, up: false);
        return b.ToMesh("Cylinder");
    }

    private static Mesh Cone()
    {
        // The side leans in by the radius over the height: its normal is (height, radius) in the profile plane.
        var slant = Vector2.Normalize(new Vector2(1f, 0.5f));
        var b = new MeshBuilder();
        b.AddLathe([(0.5f, -0.5f, slant), (0f, 0.5f, slant)], Segments);
        b.AddDisc(-0.5f, 0.5f, Segments, up: false);
        return b.ToMesh("Cone");
    }

    private static Mesh Torus()
    {
        const int sides = 6;
        const float ring = 0.4f, tube = 0.1f;
        Span<(float, float, Vector2)> profile = stackalloc (float, float, Vector2)[sides + 1];
        for (int k = 0; k <= sides; k++)
        {
            (float sin, float cos) = MathF.SinCos(2f * MathF.PI * k / sides);
            profile[k] = (ring + tube * cos, tube * sin, new Vector2(cos, sin));
        }
        var b = new MeshBuilder();
        b.AddLathe(profile, 2 * Segments);
        return b.ToMesh("Torus");
    }

    // A point of a circle of the given radius centred on the axis at height y, at the given latitude.
    private static (float, float, Vector2) Round(float latitude, float radius, float y)
    {
        (float sin, float cos) = MathF.SinCos(latitude);
        if (MathF.Abs(cos) < 1e-6f) cos = 0f;
        return (radius * cos, y + radius * sin, new Vector2(cos, sin));
    }
}
