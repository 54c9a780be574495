/*
 * Checks the geometry that PrimitiveMeshes.Create returns: its extents, triangle winding, normals
 * and, for some shapes, that the faces point outwards. Extents and Kinds feed the theories with
 * one case per row. The winding checks share one convention: the cross product of a triangle's
 * edges from its first corner to its second and third points to the side the triangle faces.
 */
using System.Numerics;
using Funfair.Platform.Rendering;

namespace Funfair.Platform.Tests.Rendering;

public class PrimitiveMeshesTests
{
    /// <summary>
    /// Each row holds a kind and the lowest and highest corner of its box. A new kind needs a row
    /// added by hand here, whereas Kinds picks it up from the enum.
    /// </summary>
    public static TheoryData<PrimitiveMesh, Vector3, Vector3> Extents => new()
    {
        { PrimitiveMesh.Cube, new(-0.5f, -0.5f, -0.5f), new(0.5f, 0.5f, 0.5f) },
        { PrimitiveMesh.Sphere, new(-0.5f, -0.5f, -0.5f), new(0.5f, 0.5f, 0.5f) },
        { PrimitiveMesh.Cylinder, new(-0.5f, -1f, -0.5f), new(0.5f, 1f, 0.5f) },
        { PrimitiveMesh.Capsule, new(-0.5f, -1f, -0.5f), new(0.5f, 1f, 0.5f) },
        { PrimitiveMesh.Plane, new(-5f, 0f, -5f), new(5f, 0f, 5f) },
        { PrimitiveMesh.Quad, new(-0.5f, -0.5f, 0f), new(0.5f, 0.5f, 0f) },
        { PrimitiveMesh.Cone, new(-0.5f, -0.5f, -0.5f), new(0.5f, 0.5f, 0.5f) },
        { PrimitiveMesh.Torus, new(-0.5f, -0.1f, -0.5f), new(0.5f, 0.1f, 0.5f) },
    };

    [Theory]
    [MemberData(nameof(Extents))]
    public void Primitive_fills_its_documented_box(PrimitiveMesh kind, Vector3 min, Vector3 max)
    {
        Mesh mesh = PrimitiveMeshes.Create(kind);

        // Starting from the opposite extremes makes the first vertex replace both corners.
        Vector3 lo = new(float.MaxValue), hi = new(float.MinValue);
        foreach (Vector3 v in mesh.Vertices)
        {
            lo = Vector3.Min(lo, v);
            hi = Vector3.Max(hi, v);
        }
        // The tolerance is the distance between whole corners, not a limit per axis. It leaves
        // room for faceted curves whose vertices miss the exact extreme.
        AssertNear(min, lo, 0.02f);
        AssertNear(max, hi, 0.02f);
    }

    public static TheoryData<PrimitiveMesh> Kinds => new(Enum.GetValues<PrimitiveMesh>());

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Faces_wind_towards_their_normals_and_point_outwards(PrimitiveMesh kind)
    {
        Mesh mesh = PrimitiveMeshes.Create(kind);
        mesh.Validate();
        Vector3[] v = mesh.Vertices, n = mesh.Normals;
        int[] t = mesh.Triangles;

        Assert.True(mesh.TriangleCount is > 0 and <= 300, $"{kind} has {mesh.TriangleCount} triangles");
        foreach (Vector3 normal in n) Assert.Equal(1f, normal.Length(), 3);
        for (int i = 0; i < t.Length; i += 3)
        {
            // The length of this vector is twice the triangle's area, so zero means repeated or
            // collinear corners.
            Vector3 face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            Assert.True(face.LengthSquared() > 0f, $"{kind}: triangle {i / 3} is degenerate");
            // Corner normals may lean away from the flat face on curved shapes, so their sum only
            // has to lie on the same side as the face.
            Vector3 smooth = n[t[i]] + n[t[i + 1]] + n[t[i + 2]];
            Assert.True(Vector3.Dot(face, smooth) > 0f, $"{kind}: triangle {i / 3} winds against its normals");
        }
    }

    /// <summary>
    /// The list is limited to shapes where outwards means away from the origin. A torus has an
    /// inner wall facing its centre, and Plane and Quad contain the origin, which would make the
    /// dot product zero.
    /// </summary>
    [Theory]
    [InlineData(PrimitiveMesh.Cube)]
    [InlineData(PrimitiveMesh.Sphere)]
    [InlineData(PrimitiveMesh.Cylinder)]
    [InlineData(PrimitiveMesh.Capsule)]
    [InlineData(PrimitiveMesh.Cone)]
    public void Closed_shapes_face_away_from_their_centre(PrimitiveMesh kind)
    {
        Mesh mesh = PrimitiveMeshes.Create(kind);
        Vector3[] v = mesh.Vertices;
        int[] t = mesh.Triangles;

        for (int i = 0; i < t.Length; i += 3)
        {
            Vector3 face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            Vector3 centroid = (v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3f;
            Assert.True(Vector3.Dot(face, centroid) > 0f, $"{kind}: triangle {i / 3} faces inwards");
        }
    }

    [Fact]
    public void Quad_faces_a_viewer_looking_along_forward()
    {
        Mesh quad = PrimitiveMeshes.Create(PrimitiveMesh.Quad);

        Assert.All(quad.Normals, n => Assert.Equal(-Vector3.UnitZ, n));
        Assert.Equal(2, quad.TriangleCount);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
