/*
 * Checks that MeshCombiner merges primitives, ready-made meshes and generated shapes into one mesh
 * with correct places, colours, normals and winding. Pieces are added one after another, each with
 * its own placement, and ToMesh then returns the result; Clear starts over. Outward facing is
 * tested by geometry: the cross product of two triangle edges must point away from a point inside
 * the solid. The last test builds each shape twice, plain and under a Frame, and compares the two
 * vertex by vertex.
 */
using System.Numerics;
using Funfair.Platform.Rendering;

namespace Funfair.Platform.Tests.Rendering;

public class MeshCombinerTests
{
    [Fact]
    public void Pieces_keep_their_triangles_placed_and_coloured()
    {
        Mesh cube = PrimitiveMeshes.Get(PrimitiveMesh.Cube);
        Mesh sphere = PrimitiveMeshes.Get(PrimitiveMesh.Sphere);
        var combiner = new MeshCombiner();
        combiner.Add(PrimitiveMesh.Cube, new Vector3(0f, 2f, 0f), Quaternion.Identity, Vector3.One, Color.Red);
        combiner.Add(PrimitiveMesh.Sphere, new Vector3(3f, 0f, 0f), Quaternion.Identity, new Vector3(2f), Color.Blue);

        Mesh mesh = combiner.ToMesh("Pair");

        Assert.Equal(cube.TriangleCount + sphere.TriangleCount, mesh.TriangleCount);
        Assert.Equal(cube.Vertices.Length + sphere.Vertices.Length, mesh.Vertices.Length);
        for (int i = 0; i < cube.Vertices.Length; i++)
        {
            // Pieces are appended in the order they were added, so the cube's vertices come first
            // and keep their own order.
            Assert.Equal(cube.Vertices[i] + new Vector3(0f, 2f, 0f), mesh.Vertices[i]);
            Assert.Equal(Color.Red, mesh.Colors![i]);
        }
        for (int i = cube.Vertices.Length; i < mesh.Vertices.Length; i++)
        {
            // Scale 2 doubles the primitive sphere's radius of 0.5, which puts each vertex 1 away
            // from the centre.
            Assert.Equal(1f, Vector3.Distance(mesh.Vertices[i], new Vector3(3f, 0f, 0f)), 1e-4f);
            Assert.Equal(Color.Blue, mesh.Colors![i]);
        }
    }

    /// <summary>
    /// One negative axis mirrors a piece and would turn its winding inside out, so the combiner has
    /// to reverse the triangles. Two negatives, as in the last case, amount to a half turn, and
    /// there the order must stay. Unequal sizes try the normals, which cannot be stretched the way
    /// positions are.
    /// </summary>
    public static TheoryData<Vector3> Scales => new()
    {
        new Vector3(1f, 1f, 1f),
        new Vector3(0.2f, 1.5f, 0.6f),
        new Vector3(-1f, 1f, 1f),
        new Vector3(-0.5f, -2f, 1f),
    };

    [Theory]
    [MemberData(nameof(Scales))]
    public void Squashed_or_mirrored_pieces_still_face_out_with_unit_normals(Vector3 scale)
    {
        var centre = new Vector3(1f, 2f, 3f);
        var combiner = new MeshCombiner();
        combiner.Add(PrimitiveMesh.Sphere, centre, Quaternion.CreateFromYawPitchRoll(0.4f, 0.2f, 0.1f), scale, Color.White);

        Mesh mesh = combiner.ToMesh("Blob");

        int[] t = mesh.Triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            Vector3 a = mesh.Vertices[t[i]], b = mesh.Vertices[t[i + 1]], c = mesh.Vertices[t[i + 2]];
            Vector3 face = Vector3.Cross(b - a, c - a);
            // The triangle's middle minus the centre points outwards, so a positive dot product
            // means the winding survived the scale.
            Assert.True(Vector3.Dot(face, (a + b + c) / 3f - centre) > 0f, $"triangle {i / 3} faces inwards");
        }
        foreach (Vector3 n in mesh.Normals) Assert.Equal(1f, n.Length(), 1e-4f);
        for (int i = 0; i < mesh.Vertices.Length; i++)
        {
            // On an ellipsoid the normal still points away from the centre.
            Assert.True(Vector3.Dot(mesh.Normals[i], mesh.Vertices[i] - centre) > 0f);
        }
    }

    [Fact]
    public void Colour_by_vertex_reads_the_unplaced_position_and_multiplies_own_colours()
    {
        var tinted = new Mesh("Tinted")
        {
            Vertices = [new(0f, 0f, 0f), new(0f, 1f, 0f), new(1f, 0f, 0f)],
            Colors = [Color.White, new Color(0.5f, 0.5f, 0.5f), Color.White],
            Triangles = [0, 1, 2],
        };
        var combiner = new MeshCombiner();
        // The middle vertex ends up at y = -9, so only its unplaced y of 1 can choose red; its own
        // grey of 0.5 then halves that to (0.5, 0, 0).
        combiner.Add(tinted, Matrix4x4.CreateTranslation(0f, -10f, 0f), v => v.Y > 0.5f ? Color.Red : Color.Green);

        Mesh mesh = combiner.ToMesh("Bands");

        Assert.Equal([Color.Green, new Color(0.5f, 0f, 0f), Color.Green], mesh.Colors!);
        // The tinted mesh was given no normals, yet the combined one must have them.
        Assert.NotEmpty(mesh.Normals);
    }

    [Fact]
    public void Clearing_starts_a_new_mesh_and_a_flat_placement_is_refused()
    {
        var combiner = new MeshCombiner();
        combiner.Add(PrimitiveMesh.Cube, Vector3.Zero, Quaternion.Identity, Vector3.One, Color.White);
        combiner.Clear();
        combiner.Add(PrimitiveMesh.Cone, Vector3.Zero, Quaternion.Identity, Vector3.One, Color.White);

        Assert.Equal(PrimitiveMeshes.Get(PrimitiveMesh.Cone).TriangleCount, combiner.ToMesh("Cone").TriangleCount);
        // A zero scale squashes the cube into a plane; such a placement has no inverse, and Add
        // throws instead of taking it.
        Assert.Throws<ArgumentException>(() =>
            combiner.Add(PrimitiveMesh.Cube, Vector3.Zero, Quaternion.Identity, new Vector3(1f, 0f, 1f), Color.White));
    }

    public static TheoryData<string> Shapes => new() { "box", "beam", "cylinder", "lying cylinder", "cone", "sphere", "striped cone" };

    /// <summary>
    /// Keep the cases in step with Shapes: a name not listed here ends up as the striped cone
    /// without any error. Shapes added here should be convex, because the facing test judges all
    /// triangles against a single middle point.
    /// </summary>
    private static void AddShape(MeshCombiner c, string shape)
    {
        Vector3 centre = new(0f, 1f, 0f);
        switch (shape)
        {
            case "box": c.Box(centre, new Vector3(2f, 1f, 3f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.4f), Color.Red); break;
            case "beam": c.Beam(new Vector3(-1f, 0.2f, 0f), new Vector3(1f, 1.8f, 0.5f), 0.3f, Color.Red); break;
            case "cylinder": c.Cylinder(new Vector3(0f, 0f, 0f), 1f, 2f, 12, Color.Red, top: true, bottom: true); break;
            case "lying cylinder": c.Cylinder(centre, Vector3.UnitX, 0.5f, 2f, 12, Color.Red); break;
            case "cone": c.Cone(new Vector3(0f, 0f, 0f), 1f, 2f, 12, Color.Red, bottom: true); break;
            case "sphere": c.Sphere(centre, new Vector3(1f, 0.6f, 1.4f), 12, 8, Color.Red); break;
            default: c.StripedCone(new Vector3(0f, 0f, 0f), 1f, 2f, 12, Color.Red, Color.Blue); break;
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_shape_faces_outwards_and_goes_where_the_frame_puts_it(string shape)
    {
        var here = new MeshCombiner();
        AddShape(here, shape);
        Mesh mesh = here.ToMesh(shape);
        Vector3 middle = here.BoundsCentre;
        for (int t = 0; t + 2 < mesh.Triangles.Length; t += 3)
        {
            Vector3 a = mesh.Vertices[mesh.Triangles[t]], b = mesh.Vertices[mesh.Triangles[t + 1]], c = mesh.Vertices[mesh.Triangles[t + 2]];
            // A triangle of no area has a zero cross product and so passes; the small negative
            // tolerance below allows for rounding.
            Vector3 face = Vector3.Cross(b - a, c - a);
            // Counter-clockwise seen from outside: the face's normal points away from the middle.
            Assert.True(Vector3.Dot(face, (a + b + c) / 3f - middle) >= -1e-5f, $"{shape}: triangle {t / 3} faces inwards");
        }

        // Frame is set before anything is added, and the same calls then run again, so vertex i is
        // the same corner in both meshes.
        var moved = new MeshCombiner { Frame = MeshCombiner.Pose(new Vector3(5f, 0f, -2f), 90f) };
        AddShape(moved, shape);
        Mesh placed = moved.ToMesh(shape);
        Matrix4x4 pose = MeshCombiner.Pose(new Vector3(5f, 0f, -2f), 90f);
        for (int i = 0; i < mesh.Vertices.Length; i++)
        {
            Assert.True(Vector3.Distance(Vector3.Transform(mesh.Vertices[i], pose), placed.Vertices[i]) < 1e-4f);
            // Pose is given only a position and an angle, so normals can go through
            // TransformNormal without being rescaled; the shift does not affect them.
            Assert.True(Vector3.Distance(Vector3.TransformNormal(mesh.Normals[i], pose), placed.Normals[i]) < 1e-4f);
        }
    }
}
