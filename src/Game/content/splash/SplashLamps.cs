/*
 * Places three rows of paired lamps and the bunting between them. Build walks rows and sides,
 * gathering geometry in three combiners, one per material use, and turns each into a single mesh
 * only after the loops, so anything added later would be missing. The vertices already hold world
 * positions, hence the null parent and zero offset. Only the lights become scene objects of their
 * own, through AddLight.
 */
using System.Numerics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

/// <summary>
/// Lamp posts along both sides of the path, each with a glowing lantern and a warm point light,
/// and strings of bunting that sag between them along the path and across it.
/// </summary>
internal static class SplashLamps
{
    /// <summary>
    /// Height of the lantern's centre, not its top: the post stops 0.2 lower, at 3.2, just inside
    /// the cube's underside at 3.4 - 0.21 = 3.19.
    /// </summary>
    public const float LanternHeight = 3.4f;
    private const float PathSide = 2.9f;
    private const float StringHeight = 3.05f;
    /// <summary>
    /// Depths in order along the path, since strings join neighbouring entries. One more entry at
    /// the end adds two lamps, two lights, two strings along the path and one across.
    /// </summary>
    private static readonly float[] Rows = [-2f, 7f, 16f];

    public static void Build(World world)
    {
        var posts = new MeshCombiner();
        var lanterns = new MeshCombiner();
        var bunting = new MeshCombiner();
        for (int row = 0; row < Rows.Length; row++)
        {
            for (int side = -1; side <= 1; side += 2)
            {
                var foot = new Vector3(side * PathSide, 0f, Rows[row]);
                SplashKit.Pole(posts, foot, foot + new Vector3(0f, 0.5f, 0f), 0.16f, SplashPalette.IronDark);
                SplashKit.Pole(posts, foot, foot + new Vector3(0f, LanternHeight - 0.2f, 0f), 0.06f, SplashPalette.IronDark);
                Vector3 lantern = foot + new Vector3(0f, LanternHeight, 0f);
                posts.Add(PrimitiveMesh.Cone, lantern + new Vector3(0f, 0.32f, 0f), Quaternion.Identity, new Vector3(0.55f, 0.3f, 0.55f), SplashPalette.IronDark);
                lanterns.Add(PrimitiveMesh.Cube, lantern, Quaternion.Identity, new Vector3(0.34f, 0.42f, 0.34f), SplashPalette.LampLight);
                AddLight(world, lantern);

                // The last row has no next row to reach, so three rows give two strings a side.
                // The first colour can be negative: row 0 on the left passes -1, which BrightAt
                // wraps.
                if (row + 1 < Rows.Length)
                {
                    AddBunting(bunting, foot with { Y = StringHeight }, new Vector3(side * PathSide, StringHeight, Rows[row + 1]), 0.55f, row * 3 + side);
                }
            }
            if (row > 0)
            {
                AddBunting(bunting, new Vector3(-PathSide, StringHeight, Rows[row]), new Vector3(PathSide, StringHeight, Rows[row]), 0.45f, row);
            }
        }
        SplashKit.Show(world, "LampPosts", null, Vector3.Zero, posts.ToMesh("LampPosts"), SplashKit.Paint());
        SplashKit.Show(world, "Lanterns", null, Vector3.Zero, lanterns.ToMesh("Lanterns"), SplashKit.Glow(SplashPalette.LampLight));
        SplashKit.Show(world, "Bunting", null, Vector3.Zero, bunting.ToMesh("Bunting"), SplashKit.Paint());
    }

    private static void AddLight(World world, Vector3 at)
    {
        SceneObject lamp = world.CreateObject("LampLight");
        lamp.Transform.LocalPosition = at;
        Light light = lamp.AddComponent<Light>();
        light.Color = SplashPalette.LampLight;
        light.Intensity = 1.5f;
        light.Range = 9f;
    }

    /// <summary>A cord sagging by <paramref name="sag"/> from one point to another, hung with pennants in turn of the bright colours.</summary>
    private static void AddBunting(MeshCombiner bunting, Vector3 from, Vector3 to, float sag, int firstColor)
    {
        const int cordSegments = 8;
        // A parabola that is zero at both ends and deepest halfway: at t = 0.5 the factor 4 * 0.5
        // * 0.5 is 1, so the cord drops by exactly sag.
        Vector3 Along(float t) => Vector3.Lerp(from, to, t) - new Vector3(0f, 4f * sag * t * (1f - t), 0f);
        for (int i = 0; i < cordSegments; i++)
        {
            SplashKit.Beam(bunting, Along(i / (float)cordSegments), Along((i + 1) / (float)cordSegments), 0.03f, SplashPalette.WhitePaint);
        }

        Vector3 flat = (to - from) with { Y = 0f };
        // Turns the pennant's x axis along the string; z is negated because a positive turn about
        // y carries +x towards -z.
        Quaternion facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-flat.Z, flat.X));
        // Rounding down keeps pennants at least 0.65 apart unless the minimum of two applies: a 9
        // unit string gets 13, a 5.8 unit one 8.
        int flags = Math.Max(2, (int)(flat.Length() / 0.65f));
        Mesh pennant = SplashKit.Pennant(new Vector3(-0.22f, 0f, 0f), new Vector3(0.22f, 0f, 0f), new Vector3(0f, -0.5f, 0f));
        for (int i = 0; i < flags; i++)
        {
            // The half step centres each pennant in its share of the cord, so none hangs on a
            // post.
            float t = (i + 0.5f) / flags;
            bunting.Add(pennant, MeshCombiner.Placement(Along(t), facing, Vector3.One), SplashPalette.BrightAt(firstColor + i));
        }
    }
}
