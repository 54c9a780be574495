using System.Numerics;
using Funfair.Platform.Animation;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

/// <summary>
/// The avenue from the gate plaza to the fountain square: benches and bins between the lamps,
/// planters, and the balloon seller's cart with a bunch of balloons bobbing on their strings.
/// </summary>
internal static class MainAvenue
{
    public static readonly Vector3 BalloonCart = new(7.6f, 0f, -45f);

    // Between the lamps and benches, and never in front of a stall's counter.
    private static readonly Vector3[] Planters =
    [
        new(-5.8f, 0f, -81f), new(5.8f, 0f, -81f), new(-5.8f, 0f, -45f), new(5.8f, 0f, -51f),
        new(-5.8f, 0f, -33f), new(5.8f, 0f, -27f), new(-5.8f, 0f, -21f),
    ];

    public static void Build(ParkKit kit)
    {
        SceneObject avenue = kit.Object("Main Avenue", null, Vector3.Zero);
        var b = new MeshCombiner();
        for (int row = 0; row < 5; row++)
        {
            float z = -78f + row * 12f;
            // The west side has the food stalls at -68 and -54; the east its stall at -62.
            if (z is > -72f and < -50f)
            {
                if (z > -66f || z < -58f) Bench(kit, avenue.Transform, b, new Vector3(6.9f, 0f, z), -90f);
            }
            else
            {
                Bench(kit, avenue.Transform, b, new Vector3(-6.9f, 0f, z), 90f);
                Bench(kit, avenue.Transform, b, new Vector3(6.9f, 0f, z), -90f);
            }
            var bin = new Vector3(row % 2 == 0 ? -6.4f : 6.4f, 0f, z + 3.5f);
            StreetFurniture.Bin(b, bin);
            kit.SolidPost(avenue.Transform, bin, StreetFurniture.BinRadius, StreetFurniture.BinHeight);
        }
        for (int i = 0; i < Planters.Length; i++)
        {
            StreetFurniture.Planter(b, Planters[i], i);
            kit.SolidPost(avenue.Transform, Planters[i], 0.6f, 1f);
        }
        Cart(b, BalloonCart);
        // Along the lamp lines, from post to post, where it frames the avenue: strung across it,
        // it would sweep through the view of a camera following someone up the middle.
        for (int row = 0; row < 5; row++)
        {
            for (int side = -1; side <= 1; side += 2)
            {
                float z = -84f + row * 12f;
                Bunting(b, new Vector3(side * 6.3f, BuntingHeight, z + 0.3f), new Vector3(side * 6.3f, BuntingHeight, z + 11.7f), row * 2 + (side + 1) / 2);
            }
        }
        kit.Batch("Avenue Props", avenue.Transform, b, ParkKit.SmallPropsLayer);
        kit.SolidBox(avenue.Transform, BalloonCart, new Vector3(1.4f, 1.4f, 2f));
        Balloons(kit, avenue.Transform);
    }

    // Tied to the lamps' heads, its lowest pennant stays above a following camera and the stalls' signs.
    private const float BuntingHeight = 4.5f;

    /// <summary>A bench drawn into the batch, with a seat and a back that people are stopped by.</summary>
    private static void Bench(ParkKit kit, Transform avenue, MeshCombiner b, Vector3 foot, float yawDegrees)
    {
        StreetFurniture.Bench(b, foot, yawDegrees);
        Quaternion turn = EulerAngles.YawRotation(yawDegrees);
        kit.SolidBox(avenue, foot, new Vector3(1.8f, StreetFurniture.SeatHeight, 0.5f), yawDegrees);
        kit.SolidBox(avenue, foot + Vector3.Transform(new Vector3(0f, 0f, -0.27f), turn), new Vector3(1.8f, StreetFurniture.BackHeight, 0.1f), yawDegrees);
    }

    private static void Cart(MeshCombiner b, Vector3 foot)
    {
        b.Box(foot + new Vector3(0f, 0.85f, 0f), new Vector3(1.2f, 0.7f, 1.8f), ParkPalette.Pink);
        b.Box(foot + new Vector3(0f, 1.22f, 0f), new Vector3(1.3f, 0.06f, 1.9f), ParkPalette.Cream);
        for (int side = -1; side <= 1; side += 2)
        {
            b.Cylinder(foot + new Vector3(side * 0.66f, 0.35f, 0.4f), Vector3.UnitX, 0.35f, 0.1f, 8, ParkPalette.MetalDark);
        }
        b.Box(foot + new Vector3(0f, 0.4f, -0.75f), new Vector3(0.1f, 0.8f, 0.1f), ParkPalette.MetalDark);
        b.Beam(foot + new Vector3(0f, 1.2f, -0.9f), foot + new Vector3(0f, 1.1f, -1.5f), 0.06f, ParkPalette.MetalDark);
    }

    /// <summary>A string of little pennants sagging between two points.</summary>
    public static void Bunting(MeshCombiner b, Vector3 from, Vector3 to, int colour)
    {
        const int flags = 12;
        const float sag = 0.35f;
        Vector3 side = Vector3.Normalize(to - from);
        for (int i = 0; i < flags; i++)
        {
            float t0 = (i + 0.1f) / flags, t1 = (i + 0.9f) / flags;
            Vector3 a = Vector3.Lerp(from, to, t0) - new Vector3(0f, sag * 4f * t0 * (1f - t0), 0f);
            Vector3 c = Vector3.Lerp(from, to, t1) - new Vector3(0f, sag * 4f * t1 * (1f - t1), 0f);
            Vector3 tip = (a + c) * 0.5f - new Vector3(0f, 0.45f, 0f);
            Vector3 facing = Vector3.Cross(side, Vector3.UnitY);
            Color paint = ParkPalette.BrightAt(colour + i);
            b.Triangle(a, c, tip, paint, facing);
            b.Triangle(a, c, tip, paint, -facing);
            b.Beam(a, c, 0.02f, ParkPalette.White);
        }
    }

    // The balloons bob together, tied to the cart's post.
    private static void Balloons(ParkKit kit, Transform parent)
    {
        var b = new MeshCombiner();
        Vector3 knot = new(0f, 1.25f, 0.6f);
        for (int i = 0; i < 9; i++)
        {
            (float sin, float cos) = MathF.SinCos(i * 2.4f);
            float ring = i == 0 ? 0f : 0.45f + 0.25f * (i % 3);
            var centre = new Vector3(cos * ring, 3.6f + 0.35f * (i % 4), sin * ring);
            b.Sphere(centre, new Vector3(0.34f, 0.42f, 0.34f), 7, 5, ParkPalette.BrightAt(i));
            b.Beam(knot, centre - new Vector3(0f, 0.42f, 0f), 0.015f, ParkPalette.White);
        }
        SceneObject bunch = kit.Object("Balloons", parent, BalloonCart);
        bunch.Layer = ParkKit.SmallPropsLayer;
        kit.Show(bunch, b.ToMesh("Balloons"));
        SceneryCurveMover bob = bunch.AddComponent<SceneryCurveMover>();
        bob.curve = Wave(0.15f, 3.2f);
    }

    /// <summary>A smooth up-and-down of <paramref name="amplitude"/> metres, repeating every <paramref name="period"/> seconds.</summary>
    public static AnimationCurve Wave(float amplitude, float period)
    {
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(period * 0.5f, amplitude), new Keyframe(period, 0f))
        {
            PostWrapMode = CurveWrapMode.Loop,
        };
        return curve;
    }
}
