using System.Numerics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

/// <summary>
/// Round flower beds on the lawns between the square and the ring promenade, one in every gap
/// between two paths, each with a clipped bush in the middle and a ring of flowers.
/// </summary>
internal static class Gardens
{
    public const float BedRadius = 2.6f;
    private const float Distance = 28f;

    /// <summary>The middle of every bed.</summary>
    public static readonly Vector3[] Beds = CreateBeds();

    public static void Build(ParkKit kit)
    {
        SceneObject gardens = kit.Object("Gardens", null, Vector3.Zero);
        var b = new MeshCombiner();
        for (int i = 0; i < Beds.Length; i++)
        {
            Vector3 c = Beds[i];
            b.Frustum(c, BedRadius, BedRadius - 0.1f, 0.35f, 12, ParkPalette.Stone);
            b.Disc(c + new Vector3(0f, 0.36f, 0f), BedRadius - 0.25f, 12, ParkPalette.LeafDark);
            for (int k = 0; k < 8; k++)
            {
                (float sin, float cos) = MathF.SinCos(k * MathF.PI / 4f);
                b.Sphere(c + new Vector3(cos * 1.8f, 0.45f, sin * 1.8f), new Vector3(0.38f, 0.26f, 0.38f), 4, 2, ParkPalette.BrightAt(i + k / 2));
            }
            b.Cylinder(c + new Vector3(0f, 0.36f, 0f), 0.12f, 0.8f, 5, ParkPalette.Trunk, top: false);
            b.Sphere(c + new Vector3(0f, 1.6f, 0f), new Vector3(0.95f), 7, 5, i % 2 == 0 ? ParkPalette.LeafLight : ParkPalette.Blossom);
            kit.SolidRound(gardens.Transform, c, BedRadius, 0.6f);
        }
        kit.Batch("Flower Beds", gardens.Transform, b);
    }

    // Halfway between each pair of neighbouring paths out of the square.
    private static Vector3[] CreateBeds()
    {
        var headings = new List<float> { 180f };
        foreach (AttractionSpot spot in ParkLayout.Attractions) headings.Add(EulerAngles.Wrap(EulerAngles.YawOf(spot.Position)));
        headings.Sort();
        var beds = new Vector3[headings.Count];
        for (int i = 0; i < headings.Count; i++)
        {
            float a = headings[i], b = i + 1 < headings.Count ? headings[i + 1] : headings[0] + 360f;
            (float sin, float cos) = MathF.SinCos((a + b) * 0.5f * MathF.PI / 180f);
            beds[i] = new Vector3(sin, 0f, cos) * Distance;
        }
        return beds;
    }
}
