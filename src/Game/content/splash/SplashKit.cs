using System.Numerics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

/// <summary>
/// Shared pieces of the splash vignette: the two materials (paint carried by vertex colours, and
/// lamp glass that shines by itself), beams and flat shapes added to a <see cref="MeshCombiner"/>,
/// and the object that shows a finished mesh. Everything here runs once, when the scene is built.
/// </summary>
internal static class SplashKit
{
    /// <summary>White, so the vertex colours of a combined mesh are the colours seen.</summary>
    public static Material Paint() => Material.Create("Paint", Color.White);

    /// <summary>Lamp glass: its own colour, plus most of it again as light that dusk cannot dim.</summary>
    public static Material Glow(Color color)
    {
        Material glass = Material.Create("Glow", color);
        glass.SetColor(Material.EmissionColor, color * 0.85f);
        return glass;
    }

    /// <summary>An object at <paramref name="position"/> (in its parent) drawing <paramref name="mesh"/>.</summary>
    public static SceneObject Show(World world, string name, Transform? parent, Vector3 position, Mesh mesh, Material material)
    {
        SceneObject o = world.CreateObject(name, parent);
        o.Transform.LocalPosition = position;
        MeshRenderer renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return o;
    }

    /// <summary>A square-section box from one point to another.</summary>
    public static void Beam(MeshCombiner mesh, Vector3 from, Vector3 to, float thickness, Color color)
    {
        Vector3 along = to - from;
        float length = along.Length();
        mesh.Add(PrimitiveMesh.Cube, (from + to) * 0.5f, TurnUpTo(along / length), new Vector3(thickness, length, thickness), color);
    }

    /// <summary>A cylinder (12 sides) standing from one point to another.</summary>
    public static void Pole(MeshCombiner mesh, Vector3 from, Vector3 to, float radius, Color color)
    {
        Vector3 along = to - from;
        float length = along.Length();
        mesh.Add(PrimitiveMesh.Cylinder, (from + to) * 0.5f, TurnUpTo(along / length), new Vector3(2f * radius, length * 0.5f, 2f * radius), color);
    }

    /// <summary>The rotation that turns the up axis onto <paramref name="direction"/> (a unit vector).</summary>
    public static Quaternion TurnUpTo(Vector3 direction)
    {
        float dot = Vector3.Dot(Vector3.UnitY, direction);
        if (dot > 0.9999f) return Quaternion.Identity;
        if (dot < -0.9999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        Vector3 axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, direction));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }

    public static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);

    /// <summary>
    /// A flat triangle seen from both sides (a pennant, a scallop): corners left, right and tip
    /// in the xy plane, one face towards −z and one towards +z.
    /// </summary>
    public static Mesh Pennant(Vector3 left, Vector3 right, Vector3 tip) => Build("Pennant",
        [left, right, tip, left, right, tip],
        [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ],
        [(0, 1, 2, -Vector3.UnitZ), (3, 4, 5, Vector3.UnitZ)]);

    /// <summary>
    /// One slice of a cone of <paramref name="slices"/> slices: apex at (0, height, 0) and the rim
    /// at radius 1 on y = 0, from angle 0 to one slice round. Normals are the cone's own, so a ring
    /// of slices in alternating colours reads as a round striped roof.
    /// </summary>
    public static Mesh RoofSlice(int slices, float height)
    {
        float step = 2f * MathF.PI / slices;
        Vector3 middle = SlopeNormal(step * 0.5f, height);
        return Build("RoofSlice",
            [new Vector3(0f, height, 0f), Rim(0f), Rim(step)],
            [middle, SlopeNormal(0f, height), SlopeNormal(step, height)],
            [(0, 1, 2, middle)]);
    }

    /// <summary>
    /// One panel of a round wall of <paramref name="panels"/> panels, radius 1 and height 1 from
    /// y = 0, facing out, with the wall's round normals.
    /// </summary>
    public static Mesh WallPanel(int panels)
    {
        float step = 2f * MathF.PI / panels;
        Vector3 a = Rim(0f), b = Rim(step), up = Vector3.UnitY, middle = Rim(step * 0.5f);
        return Build("WallPanel", [a, b, b + up, a + up], [a, b, b, a], [(0, 1, 2, middle), (0, 2, 3, middle)]);
    }

    private static Vector3 Rim(float angle)
    {
        (float sin, float cos) = MathF.SinCos(angle);
        return new Vector3(cos, 0f, sin);
    }

    // Outward normal of a cone of radius 1 and the given height, at an angle round it.
    private static Vector3 SlopeNormal(float angle, float height)
    {
        (float sin, float cos) = MathF.SinCos(angle);
        return Vector3.Normalize(new Vector3(height * cos, 1f, height * sin));
    }

    // A mesh whose triangles are each wound to face their given side (a triangle a, b, c faces Cross(b − a, c − a)).
    private static Mesh Build(string name, Vector3[] vertices, Vector3[] normals, (int A, int B, int C, Vector3 Facing)[] faces)
    {
        var triangles = new int[faces.Length * 3];
        for (int i = 0; i < faces.Length; i++)
        {
            (int a, int b, int c, Vector3 facing) = faces[i];
            if (Vector3.Dot(Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]), facing) < 0f) (b, c) = (c, b);
            triangles[3 * i] = a;
            triangles[3 * i + 1] = b;
            triangles[3 * i + 2] = c;
        }
        return new Mesh(name) { Vertices = vertices, Normals = normals, Triangles = triangles };
    }
}
