/*
 * Draws small props into a batch the caller owns, adding geometry only, with no scene objects or
 * colliders. The constants repeat sizes that the methods write out as numbers, so change both
 * together.
 */
using System.Numerics;
using Funfair.Platform.Rendering;

/// <summary>Benches, litter bins and planters, drawn into a batch wherever a place wants them.</summary>
internal static class StreetFurniture
{
    /// <summary>
    /// The seat slats' top is 0.46 + 0.025 = 0.485, rounded up here; the back's is 0.92 + 0.07 =
    /// 0.99.
    /// </summary>
    public const float SeatHeight = 0.49f;
    public const float BackHeight = 0.99f;
    public const float BinRadius = 0.34f;
    public const float BinHeight = 1f;

    /// <summary>A slatted bench whose seat faces <paramref name="yawDegrees"/>.</summary>
    public static void Bench(MeshCombiner b, Vector3 foot, float yawDegrees)
    {
        Matrix4x4 saved = b.Frame;
        // The bench's own pose applies first, then the frame the caller had set. That frame is put
        // back at the end, or whatever is drawn next would land relative to this bench.
        b.Frame = MeshCombiner.Pose(foot, yawDegrees) * saved;
        for (int side = -1; side <= 1; side += 2)
        {
            b.Box(new Vector3(side * 0.8f, 0.22f, 0f), new Vector3(0.08f, 0.44f, 0.5f), ParkPalette.MetalDark);
            b.Box(new Vector3(side * 0.8f, 0.7f, -0.24f), new Vector3(0.08f, 0.6f, 0.08f), ParkPalette.MetalDark);
        }
        for (int slat = 0; slat < 3; slat++) b.Box(new Vector3(0f, 0.46f, -0.18f + slat * 0.18f), new Vector3(1.8f, 0.05f, 0.14f), ParkPalette.Wood);
        for (int slat = 0; slat < 2; slat++) b.Box(new Vector3(0f, 0.72f + slat * 0.2f, -0.27f), new Vector3(1.8f, 0.14f, 0.04f), ParkPalette.Wood);
        b.Frame = saved;
    }

    public static void Bin(MeshCombiner b, Vector3 foot)
    {
        b.Frustum(foot, 0.28f, 0.32f, 0.85f, 6, ParkPalette.Teal);
        b.Frustum(foot + new Vector3(0f, 0.85f, 0f), 0.34f, 0.12f, 0.15f, 6, ParkPalette.MetalDark);
    }

    /// <summary>A round tub of flowers.</summary>
    public static void Planter(MeshCombiner b, Vector3 foot, int colour)
    {
        b.Frustum(foot, 0.45f, 0.6f, 0.55f, 6, ParkPalette.Peach);
        b.Sphere(foot + new Vector3(0f, 0.65f, 0f), new Vector3(0.55f, 0.35f, 0.55f), 6, 3, ParkPalette.Leaf);
        // Steps of 2.1 radians are close to a third of a circle, so the three flowers spread
        // evenly.
        for (int k = 0; k < 3; k++)
        {
            (float sin, float cos) = MathF.SinCos(k * 2.1f);
            b.Sphere(foot + new Vector3(cos * 0.3f, 0.9f, sin * 0.3f), new Vector3(0.14f), 4, 3, ParkPalette.BrightAt(colour + k));
        }
    }
}
