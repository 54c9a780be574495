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
        SceneParts.Show(o, mesh, material);
        return o;
    }

    /// <summary>A square-section box from one point to another.</summary>
    public static void Beam(MeshCombiner mesh, Vector3 from, Vector3 to, float thickness, Color color)
    {
        Vector3 along = to - from;
        float length = along.Length();
        mesh.Add(PrimitiveMesh.Cube, (from + to) * 0.5f, Transform.FromToRotation(Vector3.UnitY, along), new Vector3(thickness, length, thickness), color);
    }

    /// <summary>A cylinder (12 sides) standing from one point to another.</summary>
    public static void Pole(MeshCombiner mesh, Vector3 from, Vector3 to, float radius, Color color)
    {
        Vector3 along = to - from;
        float length = along.Length();
        mesh.Add(PrimitiveMesh.Cylinder, (from + to) * 0.5f, Transform.FromToRotation(Vector3.UnitY, along), new Vector3(2f * radius, length * 0.5f, 2f * radius), color);
    }

    /// <summary>
    /// A flat triangle seen from both sides (a pennant, a scallop): corners left, right and tip
    /// in the xy plane, one face towards −z and one towards +z.
    /// </summary>
    public static Mesh Pennant(Vector3 left, Vector3 right, Vector3 tip)
    {
        var b = new MeshBuilder();
        foreach (Vector3 side in (ReadOnlySpan<Vector3>)[-Vector3.UnitZ, Vector3.UnitZ])
        {
            b.AddTriangle(b.AddVertex(left, side), b.AddVertex(right, side), b.AddVertex(tip, side), side);
        }
        return b.ToMesh("Pennant");
    }

    /// <summary>
    /// One slice of a cone of <paramref name="slices"/> slices: apex at (0, height, 0) and the rim
    /// at radius 1 on y = 0, from angle 0 to one slice round. Normals are the cone's own, so a ring
    /// of slices in alternating colours reads as a round striped roof.
    /// </summary>
    public static Mesh RoofSlice(int slices, float height)
    {
        float step = 2f * MathF.PI / slices;
        Vector3 middle = SlopeNormal(step * 0.5f, height);
        var b = new MeshBuilder();
        b.AddTriangle(b.AddVertex(new Vector3(0f, height, 0f), middle), b.AddVertex(Rim(0f), SlopeNormal(0f, height)), b.AddVertex(Rim(step), SlopeNormal(step, height)), middle);
        return b.ToMesh("RoofSlice");
    }

    /// <summary>
    /// One panel of a round wall of <paramref name="panels"/> panels, radius 1 and height 1 from
    /// y = 0, facing out, with the wall's round normals.
    /// </summary>
    public static Mesh WallPanel(int panels)
    {
        float step = 2f * MathF.PI / panels;
        Vector3 left = Rim(0f), right = Rim(step), up = Vector3.UnitY, middle = Rim(step * 0.5f);
        var b = new MeshBuilder();
        int i0 = b.AddVertex(left, left), i1 = b.AddVertex(right, right), i2 = b.AddVertex(right + up, right), i3 = b.AddVertex(left + up, left);
        b.AddTriangle(i0, i1, i2, middle);
        b.AddTriangle(i0, i2, i3, middle);
        return b.ToMesh("WallPanel");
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
}
