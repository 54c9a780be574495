/*
 * Builds the big wheel as a still stand and a chain of turning objects. Build makes the
 * attraction's root first, since everything else hangs from it, then batches the stand and adds
 * its solid boxes. The moving part is nested as axle, rotator, rim and gondolas, and each level
 * relies on the rotation of the one above. Stand, Wheel and GondolaMesh only fill meshes; Wheel
 * and Build place spokes, crossbars and gondolas by the same angles, so these meet at the pivots.
 */
using System.Numerics;
using Funfair.Platform.Animation;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

/// <summary>
/// The Ferris wheel: two white A-frames hold the axle; a rotator turns the "Wheel" about it, and
/// the wheel's "Rim" carries twelve gondolas ("Gondola N") that hang level as it goes. Riders
/// board from the platform in front, at the bottom of the wheel.
/// </summary>
internal static class SkyWheel
{
    public const float RideSeconds = 24f;
    /// <summary>
    /// Tied to Radius and the gondola's depth: the lowest pivot is at 16.6 - 13 = 3.6 and a gondola
    /// reaches 2.71 below its pivot, so it passes at 0.89, just 0.27 above the platform's top at
    /// 0.62. Check this sum before changing any of them.
    /// </summary>
    public const float HubHeight = 16.6f;
    public const float Radius = 13f;
    public const int GondolaCount = 12;
    /// <summary>
    /// Half the distance between the two rims, which stand at z = -1.2 and 1.2; the cabins, 1.6
    /// deep, swing between them.
    /// </summary>
    private const float RimGap = 1.2f;
    private const float LegSpread = 7.5f;
    // Degrees per second at 60 frames a second: the rotator turns by the frame, not by the second.
    private const float DegreesPerSecond = 9f;
    private const float SpinUpSeconds = 4f;

    public static SceneObject Build(ParkKit kit)
    {
        AttractionSpot spot = ParkLayout.SkyWheel;
        SceneObject root = AttractionParts.Create(kit, spot, RideSeconds, idleTempo: 0.45f);
        AttractionParts.AddCamera(kit, root, new Vector3(8f, 6.5f, 30f), new Vector3(0f, 13.5f, 0f));

        var frame = new MeshCombiner();
        Stand(frame);
        kit.Batch("Sky Wheel Stand", root.Transform, frame);
        kit.SolidBox(root.Transform, new Vector3(0f, 0f, 1.5f), new Vector3(11f, 2.5f, 8f));
        for (int x = -1; x <= 1; x += 2)
        {
            // The same sum as the feet in Stand, x = ±7.5 and z = ±2.2 * 1.6 = ±3.52; change both
            // together or the solid boxes leave the legs.
            for (int z = -1; z <= 1; z += 2) kit.SolidBox(root.Transform, new Vector3(x * LegSpread, 0f, z * (RimGap + 1f) * 1.6f), new Vector3(1.4f, 3f, 1.4f));
        }

        // The rotator turns about its parent's vertical: the axle is that vertical laid along +z,
        // and the rim is turned back into the wheel's own plane.
        SceneObject axle = kit.Object("Axle", root.Transform, new Vector3(0f, HubHeight, 0f));
        // This quarter turn and the -90 on the rim cancel out while the wheel is at rest, so the
        // rim's mesh and the gondola positions can be written in plain x and y. The turning object
        // must stay between the two.
        axle.Transform.LocalRotation = EulerAngles.ToQuaternion(90f, 0f, 0f);
        SceneObject turning = kit.Object("Wheel", axle.Transform, Vector3.Zero);
        Rotator turn = turning.AddComponent<Rotator>();
        turn.curve = AnimationCurve.EaseInOut(0f, 0f, SpinUpSeconds, 1f);
        // 9 / 60 gives 0.15 degrees a frame, or 40 seconds for a full turn at 60 frames a second,
        // longer than the 24-second ride. At 30 frames a second it would take twice as long.
        turn.speed = DegreesPerSecond / 60f;
        SceneObject wheel = kit.Object("Rim", turning.Transform, Vector3.Zero);
        wheel.Transform.LocalRotation = EulerAngles.ToQuaternion(-90f, 0f, 0f);
        var w = new MeshCombiner();
        Wheel(w);
        kit.Show(wheel, w.ToMesh("Sky Wheel"));

        var meshes = new Mesh[4];
        for (int i = 0; i < GondolaCount; i++)
        {
            (float sin, float cos) = MathF.SinCos(2f * MathF.PI * i / GondolaCount);
            // Gondola 0 starts at +x and the numbers run towards +y, so at rest gondola 3 is at
            // the top and gondola 9 at the bottom, by the platform.
            SceneObject gondola = kit.Object("Gondola " + i, wheel.Transform, new Vector3(cos * Radius, sin * Radius, 0f));
            int colour = i % meshes.Length;
            // Four meshes serve all twelve gondolas, each made when its colour first comes up.
            // Twelve divides by four, so neighbours differ even between the last and the first.
            meshes[colour] ??= GondolaMesh(ParkPalette.BrightAt(colour * 2));
            kit.Show(gondola, meshes[colour]);
            gondola.AddComponent<SceneryUpright>();
        }
        PressurePanel.Build(root, "Sky Wheel", cost: 10, targetScore: 30, scoreIncreament: 10, pressFillAmount: 50f);
        return root;
    }

    private static void Stand(MeshCombiner b)
    {
        b.Box(new Vector3(0f, 0.3f, 1.5f), new Vector3(11f, 0.6f, 8f), ParkPalette.Stone);
        b.Box(new Vector3(0f, 0.61f, 1.5f), new Vector3(10.4f, 0.02f, 7.4f), ParkPalette.PavingDark);
        // The steps' tops are at 0.2 and 0.5, leading up to the platform at 0.6; the upper one
        // starts at 0.1, hidden behind the lower.
        for (int step = 0; step < 2; step++) b.Box(new Vector3(0f, 0.1f + step * 0.2f, 5.9f - step * 0.4f), new Vector3(4f, 0.2f + step * 0.2f, 0.8f), ParkPalette.Stone);
        var hub = new Vector3(0f, HubHeight, 0f);
        for (int side = -1; side <= 1; side += 2)
        {
            float z = side * (RimGap + 1f);
            var top = hub + new Vector3(0f, 0f, z);
            var left = new Vector3(-LegSpread, 0.6f, z * 1.6f);
            var right = new Vector3(LegSpread, 0.6f, z * 1.6f);
            b.Beam(left, top, 0.7f, ParkPalette.White);
            b.Beam(right, top, 0.7f, ParkPalette.White);
            b.Beam(Vector3.Lerp(left, top, 0.35f), Vector3.Lerp(right, top, 0.35f), 0.4f, ParkPalette.White);
            b.Box(left, new Vector3(1.4f, 0.5f, 1.4f), ParkPalette.StoneDark);
            b.Box(right, new Vector3(1.4f, 0.5f, 1.4f), ParkPalette.StoneDark);
        }
        b.Cylinder(hub, Vector3.UnitZ, 0.45f, 2f * RimGap + 2.6f, 8, ParkPalette.MetalDark);
        // The operator's hut beside the platform.
        b.Box(new Vector3(4.2f, 1.7f, 4.2f), new Vector3(1.8f, 2.2f, 1.6f), ParkPalette.Cream);
        b.Box(new Vector3(4.2f, 2.9f, 4.2f), new Vector3(2.1f, 0.2f, 1.9f), ParkPalette.Coral);
    }

    private static void Wheel(MeshCombiner b)
    {
        // Keep this a multiple of GondolaCount: with 24, spoke i meets the rim at corner 2i.
        // Otherwise some spokes would end off the corners, where the straight beams cut inside the
        // circle.
        const int rimSegments = 24;
        for (int side = -1; side <= 1; side += 2)
        {
            float z = side * RimGap;
            for (int i = 0; i < rimSegments; i++)
            {
                Vector3 p = Rim(i, rimSegments, Radius, z), q = Rim(i + 1, rimSegments, Radius, z);
                b.Beam(p, q, 0.35f, i % 2 == 0 ? ParkPalette.Pink : ParkPalette.Coral);
                Vector3 pi = Rim(i, rimSegments, Radius * 0.55f, z), qi = Rim(i + 1, rimSegments, Radius * 0.55f, z);
                b.Beam(pi, qi, 0.2f, ParkPalette.White);
            }
            for (int i = 0; i < GondolaCount; i++)
            {
                b.Beam(new Vector3(0f, 0f, z), Rim(i, GondolaCount, Radius, z), 0.18f, ParkPalette.White);
            }
            b.Cylinder(new Vector3(0f, 0f, z), Vector3.UnitZ, 1.1f, 0.5f, 10, ParkPalette.Gold);
        }
        for (int i = 0; i < GondolaCount; i++)
        {
            b.Beam(Rim(i, GondolaCount, Radius, -RimGap - 0.2f), Rim(i, GondolaCount, Radius, RimGap + 0.2f), 0.22f, ParkPalette.MetalDark);
        }
    }

    private static Vector3 Rim(int i, int count, float radius, float z)
    {
        (float sin, float cos) = MathF.SinCos(2f * MathF.PI * i / count);
        return new Vector3(cos * radius, sin * radius, z);
    }

    // A gondola hangs from its pivot on the rim: hanger, roof, an open cabin with a floor.
    private static Mesh GondolaMesh(Color paint)
    {
        // The origin is the pivot and the whole cabin lies below it, so levelling the object
        // swings the cabin about the rim and not about its own middle.
        var b = new MeshCombiner();
        b.Beam(Vector3.Zero, new Vector3(0f, -0.8f, 0f), 0.12f, ParkPalette.MetalDark);
        b.StripedCone(new Vector3(0f, -1.05f, 0f), 1.15f, 0.5f, 6, paint, ParkPalette.White);
        b.Box(new Vector3(0f, -1.1f, 0f), new Vector3(1.9f, 0.12f, 1.6f), paint);
        for (int x = -1; x <= 1; x += 2)
        {
            for (int z = -1; z <= 1; z += 2) b.Box(new Vector3(x * 0.85f, -1.65f, z * 0.7f), new Vector3(0.1f, 1f, 0.1f), ParkPalette.White);
        }
        b.Box(new Vector3(0f, -2.35f, 0f), new Vector3(1.8f, 0.6f, 1.5f), paint);
        b.Box(new Vector3(0f, -2.67f, 0f), new Vector3(1.9f, 0.08f, 1.6f), ParkPalette.White);
        return b.ToMesh("Gondola");
    }
}
