/*
 * Builds the scenery trees from a fixed table. Build picks a shape and shade for each entry, and
 * AddFir or AddRound appends trunk and crown to one shared combiner, which becomes a single mesh
 * at the end. Nothing is random, so the trees come out the same on each run.
 */
using System.Numerics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

/// <summary>
/// Trees round the vignette, all in one mesh: pointed firs of three stacked cones and round
/// trees of two overlapping crowns, each a little different in size and shade.
/// </summary>
internal static class SplashTrees
{
    private static readonly Color FirGreen = new(0.17f, 0.4f, 0.27f);
    private static readonly Color LeafGreen = new(0.3f, 0.55f, 0.27f);

    /// <summary>Where the trees stand: x, z, size (1 = usual), and whether it is a fir.</summary>
    private static readonly (float X, float Z, float Size, bool Fir)[] Places =
    [
        (-13f, 14f, 1.2f, true), (-17f, 9f, 1f, false), (-10.5f, 20f, 0.9f, true), (-20f, 18f, 1.3f, true),
        (-7f, 27f, 1.1f, false), (3f, 30f, 1.2f, true), (12f, 26f, 1.4f, true), (17f, 20f, 1f, false),
        (21f, 12f, 1.3f, true), (15.5f, 3f, 0.9f, false), (-11f, -1f, 0.8f, true), (24f, 30f, 1.5f, true),
    ];

    public static SceneObject Build(World world)
    {
        var trees = new MeshCombiner();
        for (int i = 0; i < Places.Length; i++)
        {
            (float x, float z, float size, bool fir) = Places[i];
            var foot = new Vector3(x, 0f, z);
            // Cycles through 0.9, 1.0 and 1.1 by table index, so reordering Places also changes
            // the shades.
            float shade = 0.9f + 0.1f * ((i * 7) % 3);
            if (fir) AddFir(trees, foot, size, FirGreen * shade);
            else AddRound(trees, foot, size, LeafGreen * shade);
        }
        return SplashKit.Show(world, "Trees", null, Vector3.Zero, trees.ToMesh("Trees"), SplashKit.Paint());
    }

    /// <summary>
    /// At size 1 the cones span heights 1 to 3.4, 2.3 to 4.4 and 3.6 to 5.4, each starting inside
    /// the one below, and the trunk ends at 1.2, inside the lowest. Alpha is set back to 1 because
    /// the shade was multiplied into the colour.
    /// </summary>
    private static void AddFir(MeshCombiner trees, Vector3 foot, float size, Color green)
    {
        SplashKit.Pole(trees, foot, foot + new Vector3(0f, 1.2f * size, 0f), 0.22f * size, SplashPalette.Bark);
        for (int tier = 0; tier < 3; tier++)
        {
            float width = (3.2f - 0.8f * tier) * size, height = (2.4f - 0.3f * tier) * size;
            float y = (1f + 1.3f * tier) * size + height * 0.5f;
            trees.Add(PrimitiveMesh.Cone, foot + new Vector3(0f, y, 0f), Quaternion.Identity, new Vector3(width, height, width), green.WithAlpha(1f));
        }
    }

    /// <summary>
    /// Offsets and sizes scale together while foot stays unscaled, so a larger tree keeps its place
    /// and proportions. The upper crown sits off centre and 8% brighter to stand out from the
    /// lower.
    /// </summary>
    private static void AddRound(MeshCombiner trees, Vector3 foot, float size, Color green)
    {
        SplashKit.Pole(trees, foot, foot + new Vector3(0f, 2.2f * size, 0f), 0.28f * size, SplashPalette.Bark);
        trees.Add(PrimitiveMesh.Sphere, foot + new Vector3(0f, 3f * size, 0f), Quaternion.Identity, new Vector3(3.2f, 2.6f, 3.2f) * size, green.WithAlpha(1f));
        trees.Add(PrimitiveMesh.Sphere, foot + new Vector3(0.7f, 3.9f, -0.3f) * size, Quaternion.Identity, new Vector3(2.2f, 2f, 2.2f) * size, (green * 1.08f).WithAlpha(1f));
    }
}
