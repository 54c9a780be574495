using System.Numerics;
using Funfair.Platform.Animation;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

/// <summary>
/// The drop tower: a striped column forty metres tall with a star on its crown, and a ring of
/// seats ("Seats") that rests at the bottom until a ride hauls it slowly to the top, where it
/// waits, drops and brakes back to rest.
/// </summary>
internal static class DropTower
{
    public const float RideSeconds = 22f;
    public const float Height = 40f;
    public const float SeatsRest = 0.9f;
    public const float SeatsTop = 33f;
    private const float ColumnRadius = 1.7f;
    private const int SeatCount = 12;
    private const float SeatRadius = 2.9f;

    public static SceneObject Build(ParkKit kit)
    {
        AttractionSpot spot = ParkLayout.DropTower;
        SceneObject root = AttractionParts.Create(kit, spot, RideSeconds, idleTempo: 0f);
        AttractionParts.AddCamera(kit, root, new Vector3(7f, 8f, 36f), new Vector3(0f, 19f, 0f), 62f);

        var tower = new MeshCombiner();
        Tower(tower);
        kit.Batch("Drop Tower Column", root.Transform, tower);
        kit.SolidRound(root.Transform, Vector3.Zero, 7f, 2.5f);
        // The striped column, all the way up: a camera orbiting the base stays outside it.
        kit.CameraBox(root.Transform, new Vector3(0f, Height * 0.5f, 0f), new Vector3(2f * ColumnRadius, Height, 2f * ColumnRadius));

        SceneObject seats = kit.Object("Seats", root.Transform, new Vector3(0f, SeatsRest, 0f));
        var s = new MeshCombiner();
        SeatRing(s);
        kit.Show(seats, s.ToMesh("Drop Tower Seats"));
        SceneryCurveMover lift = seats.AddComponent<SceneryCurveMover>();
        lift.curve = DropCurve();
        lift.tempo = AttractionParts.TempoOf(root);
        RandomButtonPanel.Build(root, "Drop Tower", cost: 25, targetScore: 30, scoreIncreament: 2, taskTime: 2.5f);
        return root;
    }

    /// <summary>Metres above the rest height over one run: wait, haul up, hang at the top, drop, brake, wait.</summary>
    public static AnimationCurve DropCurve()
    {
        float top = SeatsTop - SeatsRest;
        var curve = new AnimationCurve(
            new Keyframe(0f, 0f),
            new Keyframe(3f, 0f),
            new Keyframe(12f, top),
            new Keyframe(15f, top),
            // Falling fast, then braking hard to a stop without dipping below the rest height.
            new Keyframe(16.8f, 10f, -16f, -16f),
            new Keyframe(18.5f, 0f),
            new Keyframe(RideSeconds, 0f))
        {
            PostWrapMode = CurveWrapMode.Loop,
        };
        return curve;
    }

    private static void Tower(MeshCombiner b)
    {
        b.Cylinder(Vector3.Zero, 7f, 0.5f, 8, ParkPalette.Stone);
        b.Cylinder(new Vector3(0f, 0.5f, 0f), 6.4f, 0.05f, 8, ParkPalette.PavingDark);
        for (int i = 0; i < 24; i++)
        {
            float heading = i * 15f;
            if (heading is > 150f and < 210f) continue;
            (float sin, float cos) = MathF.SinCos((heading + 180f) * MathF.PI / 180f);
            b.Box(new Vector3(sin, 0f, cos) * 6.6f + new Vector3(0f, 1f, 0f), new Vector3(0.1f, 1f, 0.1f), ParkPalette.White);
        }
        b.Ring(new Vector3(0f, 1.5f, 0f), 6.5f, 6.7f, 8, ParkPalette.Teal);
        const int bands = 8;
        for (int i = 0; i < bands; i++)
        {
            float y0 = Height * i / bands, y1 = Height * (i + 1) / bands;
            b.Cylinder(new Vector3(0f, y0, 0f), ColumnRadius, y1 - y0, 8, i % 2 == 0 ? ParkPalette.White : ParkPalette.Coral, top: false);
        }
        var crown = new Vector3(0f, Height, 0f);
        b.Frustum(crown - new Vector3(0f, 0.6f, 0f), ColumnRadius, 3.4f, 0.6f, 8, ParkPalette.Butter, top: false);
        b.Cylinder(crown, 3.4f, 1.6f, 8, ParkPalette.Butter, bottom: false);
        b.Cone(crown + new Vector3(0f, 1.6f, 0f), 3.2f, 2.6f, 8, ParkPalette.Lilac, bottom: true);
        var star = crown + new Vector3(0f, 5.6f, 0f);
        b.Cylinder(crown + new Vector3(0f, 4f, 0f), 0.12f, 1.2f, 4, ParkPalette.Gold);
        for (int k = 0; k < 5; k++)
        {
            (float sin, float cos) = MathF.SinCos(k * MathF.PI * 2f / 5f);
            b.Beam(star, star + new Vector3(sin, cos, 0f) * 1.5f, 0.55f, ParkPalette.Gold);
        }
        b.Sphere(star, new Vector3(0.7f), 6, 4, ParkPalette.Gold);
        // Rails up two sides of the column that the seat ring runs on.
        for (int side = -1; side <= 1; side += 2)
        {
            b.Box(new Vector3(side * (ColumnRadius - 0.05f), Height * 0.5f, 0f), new Vector3(0.35f, Height, 0.5f), ParkPalette.MetalDark);
            b.Box(new Vector3(0f, Height * 0.5f, side * (ColumnRadius - 0.05f)), new Vector3(0.5f, Height, 0.35f), ParkPalette.MetalDark);
        }
    }

    // Seats facing outwards round the column, with shoulder bars and footrests.
    private static void SeatRing(MeshCombiner b)
    {
        b.Ring(new Vector3(0f, 0.9f, 0f), ColumnRadius + 0.3f, SeatRadius + 0.7f, 12, ParkPalette.MetalDark);
        b.Cylinder(new Vector3(0f, 0.4f, 0f), ColumnRadius + 0.5f, 2.2f, 12, ParkPalette.Coral);
        b.Cylinder(new Vector3(0f, 2.6f, 0f), ColumnRadius + 0.55f, 0.25f, 12, ParkPalette.Gold);
        for (int i = 0; i < SeatCount; i++)
        {
            float heading = i * 360f / SeatCount;
            Matrix4x4 saved = b.Frame;
            b.Frame = MeshCombiner.Pose(Vector3.Zero, heading) * saved;
            Color paint = ParkPalette.BrightAt(i);
            b.Box(new Vector3(0f, 1.15f, SeatRadius), new Vector3(0.7f, 0.14f, 0.7f), paint);
            b.Box(new Vector3(0f, 1.7f, SeatRadius - 0.3f), new Vector3(0.7f, 1.1f, 0.14f), paint);
            b.Beam(new Vector3(0f, 2.2f, SeatRadius - 0.2f), new Vector3(0f, 1.5f, SeatRadius + 0.35f), 0.14f, ParkPalette.Butter);
            b.Box(new Vector3(0f, 0.55f, SeatRadius + 0.4f), new Vector3(0.6f, 0.06f, 0.35f), ParkPalette.MetalDark);
            b.Frame = saved;
        }
    }
}
