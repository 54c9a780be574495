using System.Numerics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

/// <summary>
/// Low-poly trees: pines (stacked cones), round leafy trees and pink blossom trees scattered over
/// the open lawn, a belt of them inside the fence, and woods round the park beyond it. They are
/// drawn in a few batches by area, so those out of view are skipped as a whole.
/// </summary>
internal static class Trees
{
    /// <summary>Trunk radius at the foot, for the trees inside the fence that need a collider.</summary>
    public const float TrunkRadius = 0.3f;

    private const float Cell = 60f;

    /// <summary>The foot of every tree inside the park, where a trunk stands in the way.</summary>
    public static readonly Vector3[] InsidePark = CreateInside();

    private static readonly Vector3[] Outside = CreateOutside();

    public static void Build(ParkKit kit)
    {
        SceneObject trees = kit.Object("Trees", null, Vector3.Zero);
        // Batches by area, so the camera can skip an area out of view whole.
        var batches = new Dictionary<(int, int), MeshCombiner>();
        Add(batches, InsidePark, 0);
        Add(batches, Outside, 1);
        foreach (KeyValuePair<(int, int), MeshCombiner> pair in batches) kit.Batch($"Trees {pair.Key.Item1},{pair.Key.Item2}", trees.Transform, pair.Value);
        SceneObject trunks = kit.Object("Trunks", trees.Transform, Vector3.Zero);
        SceneObject crowns = kit.Object("Crowns", trees.Transform, Vector3.Zero);
        for (int i = 0; i < InsidePark.Length; i++)
        {
            kit.SolidPost(trunks.Transform, InsidePark[i], TrunkRadius * SizeOf(i, 0) + 0.05f, 3f);
            AddCrownCore(kit, crowns.Transform, InsidePark[i], i, 0);
        }
        // The camera can swing out over the fence: the woods stop it too.
        for (int i = 0; i < Outside.Length; i++) AddCrownCore(kit, crowns.Transform, Outside[i], i, 1);
    }

    private static void Add(Dictionary<(int, int), MeshCombiner> batches, Vector3[] feet, int salt)
    {
        for (int i = 0; i < feet.Length; i++)
        {
            Vector3 foot = feet[i];
            var key = ((int)MathF.Floor(foot.X / Cell), (int)MathF.Floor(foot.Z / Cell));
            if (!batches.TryGetValue(key, out MeshCombiner? batch))
            {
                batch = new MeshCombiner();
                batches[key] = batch;
            }
            float pick = ParkLayout.Scatter(i, salt, 7);
            float size = SizeOf(i, salt);
            // The woods outside are pines: they are cheaper and read as a forest from afar.
            if (pick < 0.42f || salt == 1) Pine(batch, foot, size, i);
            else if (pick < 0.85f) Leafy(batch, foot, size, i, pick < 0.62f ? ParkPalette.Leaf : ParkPalette.LeafLight);
            else Leafy(batch, foot, size * 0.85f, i, ParkPalette.Blossom);
        }
    }

    private static float SizeOf(int i, int salt) => 0.8f + 0.5f * ParkLayout.Scatter(i, salt, 11);

    /// <summary>
    /// A ball only the camera meets in the dense middle of a tree's crown, kept above a walker's
    /// head (the camera aims at 1.5 m, and its own sphere is 0.15 m): the camera stops in front of
    /// the leaves instead of looking out through them.
    /// </summary>
    private static void AddCrownCore(ParkKit kit, Transform parent, Vector3 foot, int i, int salt)
    {
        // Blossom trees are drawn smaller (see Add); the woods outside are all pines.
        bool blossom = salt == 0 && ParkLayout.Scatter(i, salt, 7) >= 0.85f;
        float size = SizeOf(i, salt) * (blossom ? 0.85f : 1f);
        float centre = 3.4f * size;
        float radius = MathF.Min(2.1f * size, centre - 1.75f);
        if (radius > 0.3f) kit.CameraSphere(parent, foot + new Vector3(0f, centre, 0f), radius);
    }

    // Few sides on purpose: trees are the most numerous thing in view.
    private static void Pine(MeshCombiner b, Vector3 foot, float size, int seed)
    {
        b.Cylinder(foot, TrunkRadius * size, 1.4f * size, 4, ParkPalette.Trunk, top: false);
        Color leaf = seed % 3 == 0 ? ParkPalette.LeafDark : ParkPalette.Leaf;
        b.Cone(foot + new Vector3(0f, 1.1f * size, 0f), 2.2f * size, 3.4f * size, 6, leaf, bottom: true);
        b.Cone(foot + new Vector3(0f, 3f * size, 0f), 1.6f * size, 2.8f * size, 5, leaf, bottom: true);
    }

    private static void Leafy(MeshCombiner b, Vector3 foot, float size, int seed, Color leaf)
    {
        b.Cylinder(foot, TrunkRadius * size, 2.2f * size, 4, ParkPalette.Trunk, top: false);
        b.Sphere(foot + new Vector3(0f, 3.4f * size, 0f), new Vector3(2.2f, 1.9f, 2.2f) * size, 7, 4, leaf);
        if (seed % 3 == 0) b.Sphere(foot + new Vector3(0.9f, 2.8f, 0.6f) * size, new Vector3(1.3f) * size, 5, 3, leaf);
    }

    // A jittered grid over the lawn, keeping what lies on open ground.
    private static Vector3[] CreateInside()
    {
        var list = new List<Vector3>();
        const float step = 11f;
        for (int i = 0; i * step < ParkLayout.FenceEast - ParkLayout.FenceWest; i++)
        {
            for (int j = 0; j * step < ParkLayout.FenceNorth - ParkLayout.FenceSouth; j++)
            {
                float x = ParkLayout.FenceWest + (i + 0.2f + 0.6f * ParkLayout.Scatter(i, j, 1)) * step;
                float z = ParkLayout.FenceSouth + (j + 0.2f + 0.6f * ParkLayout.Scatter(i, j, 2)) * step;
                // Keep about two in three, so the lawn has clearings.
                if (ParkLayout.Scatter(i, j, 3) < 0.35f) continue;
                if (ParkLayout.IsOpenLawn(new Vector2(x, z), 3f)) list.Add(new Vector3(x, 0f, z));
            }
        }
        return list.ToArray();
    }

    // Woods round the outside, leaving the north open for the city and the south for the car park.
    private static Vector3[] CreateOutside()
    {
        var list = new List<Vector3>();
        const float step = 13f;
        for (int i = -16; i <= 16; i++)
        {
            for (int j = -16; j <= 10; j++)
            {
                float x = (i + ParkLayout.Scatter(i, j, 4) - 0.5f) * step;
                float z = (j + ParkLayout.Scatter(i, j, 5) - 0.5f) * step;
                bool beyondFence = x < ParkLayout.FenceWest - 4f || x > ParkLayout.FenceEast + 4f || z < ParkLayout.FenceSouth - 28f || z > ParkLayout.FenceNorth + 4f;
                bool carPark = MathF.Abs(x) < 50f && z < ParkLayout.FenceSouth && z > -150f;
                bool city = z > ParkLayout.FenceNorth;
                if (!beyondFence || carPark || city || ParkLayout.Scatter(i, j, 6) < 0.5f) continue;
                list.Add(new Vector3(x, 0f, z));
            }
        }
        return list.ToArray();
    }
}
