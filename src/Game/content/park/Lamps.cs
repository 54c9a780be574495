using System.Numerics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

/// <summary>
/// Street lamps along the avenue and round the square. Each "Lamp N" holds a "Light" child, its
/// glowing lantern, that the lamp's activator switches on as someone passes; the posts are one
/// batch. The lanterns glow by themselves rather than casting point lights: in daylight a lamp's
/// pool of light barely shows, and every point light in view costs each pixel on software GL.
/// </summary>
internal static class Lamps
{
    public const string LightName = "Light";
    private const float PostHeight = 4.2f;

    public static readonly Vector3[] Positions = CreatePositions();

    public static void Build(ParkKit kit)
    {
        SceneObject lamps = kit.Object("Lamps", null, Vector3.Zero);
        var posts = new MeshCombiner();
        var lantern = new MeshCombiner();
        lantern.Sphere(Vector3.Zero, new Vector3(0.32f, 0.38f, 0.32f), 6, 4, ParkPalette.White);
        Mesh lanternMesh = lantern.ToMesh("Lantern");
        for (int i = 0; i < Positions.Length; i++)
        {
            Vector3 p = Positions[i];
            Post(posts, p);
            SceneObject lamp = kit.Object("Lamp " + i, lamps.Transform, p);
            kit.SolidPost(lamp.Transform, Vector3.Zero, 0.22f, PostHeight);
            SceneObject glow = kit.Object(LightName, lamp.Transform, new Vector3(0f, PostHeight + 0.1f, 0f));
            glow.Layer = ParkKit.SmallPropsLayer;
            kit.Show(glow, lanternMesh, kit.Bulb);
        }
        kit.Batch("Lamp Posts", lamps.Transform, posts);
    }

    private static void Post(MeshCombiner b, Vector3 foot)
    {
        b.Cylinder(foot, 0.22f, 0.4f, 6, ParkPalette.MetalDark);
        b.Cylinder(foot + new Vector3(0f, 0.4f, 0f), 0.08f, PostHeight - 0.7f, 5, ParkPalette.Teal);
        b.Frustum(foot + new Vector3(0f, PostHeight - 0.3f, 0f), 0.1f, 0.3f, 0.2f, 6, ParkPalette.Teal);
        b.Cone(foot + new Vector3(0f, PostHeight + 0.45f, 0f), 0.42f, 0.4f, 6, ParkPalette.Teal, bottom: true);
    }

    private static Vector3[] CreatePositions()
    {
        var list = new List<Vector3>();
        for (int row = 0; row < 6; row++)
        {
            float z = -84f + row * 12f;
            list.Add(new Vector3(-6.3f, 0f, z));
            list.Add(new Vector3(6.3f, 0f, z));
        }
        for (int k = 0; k < 4; k++)
        {
            (float sin, float cos) = MathF.SinCos(MathF.PI / 4f + k * MathF.PI / 2f);
            list.Add(new Vector3(sin, 0f, cos) * (ParkLayout.SquareRadius + 1.2f));
        }
        return list.ToArray();
    }
}
