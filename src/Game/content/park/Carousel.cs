/*
 * Builds the whole ride as a tree of scene objects and returns its root. Build gets the root from
 * AttractionParts, reads the root's RideTempo and hands that one object to both the platform's
 * rotator and the horses' curve movers, so turning and bobbing share one tempo. The base is
 * attached to the root and stays still; posts, canopy and poles form one mesh on the platform, and
 * the horses are its children, so it carries them round. Build and Top both place things from
 * Rings, which keeps horses and poles together.
 */
using System.Numerics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

/// <summary>
/// The carousel: a round base, and on it the turning "Platform" with its mirrored centre post,
/// a striped canopy and twelve horses ("Horse N") that rise and fall on their golden poles.
/// </summary>
internal static class Carousel
{
    public const float RideSeconds = 20f;
    public const float Radius = 8f;
    private const float BaseHeight = 0.5f;
    private const float CanopyHeight = 4.6f;
    /// <summary>
    /// A full turn takes 360 / 24 = 15 seconds at this plain rate, before the tempo is applied.
    /// </summary>
    private const float DegreesPerSecond = 24f;

    /// <summary>
    /// Phase is a fraction of the gap between neighbours: 0.4 on the ring of four shifts it by 0.4
    /// * 90 = 36 degrees.
    /// </summary>
    private static readonly (float Radius, int Count, float Phase)[] Rings = [(6.3f, 8, 0f), (3.9f, 4, 0.4f)];

    public static SceneObject Build(ParkKit kit)
    {
        AttractionSpot spot = ParkLayout.Carousel;
        SceneObject root = AttractionParts.Create(kit, spot, RideSeconds, idleTempo: 0.5f);
        RideTempo tempo = AttractionParts.TempoOf(root);
        AttractionParts.AddCamera(kit, root, new Vector3(6f, 5.5f, 17f), new Vector3(0f, 2f, 0f));

        var stand = new MeshCombiner();
        stand.Cylinder(Vector3.Zero, Radius + 0.9f, 0.2f, 24, ParkPalette.Stone);
        stand.Cylinder(Vector3.Zero, Radius + 0.4f, BaseHeight, 24, ParkPalette.Cream);
        stand.Box(new Vector3(0f, 0.12f, Radius + 1.2f), new Vector3(3f, 0.24f, 1f), ParkPalette.Stone);
        kit.Batch("Carousel Base", root.Transform, stand);
        kit.SolidRound(root.Transform, Vector3.Zero, Radius + 0.9f, CanopyHeight);

        // The origin sits on top of the base, so heights in Top count from there: the canopy at
        // 4.6 is 5.1 above the root.
        SceneObject platform = kit.Object("Platform", root.Transform, new Vector3(0f, BaseHeight, 0f));
        var p = new MeshCombiner();
        Top(p);
        kit.Show(platform, p.ToMesh("Carousel Platform"));
        SceneryRotator turn = platform.AddComponent<SceneryRotator>();
        turn.degreesPerSecond = DegreesPerSecond;
        turn.tempo = tempo;

        var horses = new Mesh[4];
        // Runs on across both rings, so the inner ring starts at Horse 8 and names stay unique.
        int n = 0;
        foreach ((float ringRadius, int count, float phase) in Rings)
        {
            for (int i = 0; i < count; i++, n++)
            {
                float angle = 2f * MathF.PI * (i + phase) / count;
                (float sin, float cos) = MathF.SinCos(angle);
                // Nose along the way the platform turns.
                float heading = -angle * 180f / MathF.PI;
                // The mesh faces +z, so the half turn is needed: at angle 0 the horse stands on +x
                // and heading 180 points it along -z, the tangent.
                SceneObject horse = kit.Object("Horse " + n, platform.Transform, new Vector3(cos * ringRadius, 0f, sin * ringRadius), heading + 180f);
                int colour = n % horses.Length;
                // One mesh per coat, made on first use and shared by three horses. HorseColours
                // needs at least as many entries as this array.
                horses[colour] ??= HorseMesh(HorseColours[colour]);
                kit.Show(horse, horses[colour]);
                SceneryCurveMover bob = horse.AddComponent<SceneryCurveMover>();
                bob.curve = MainAvenue.Wave(0.5f, 2.6f);
                // Starts each horse 0.9 further along the same curve than the one before, so
                // neighbours don't move in step.
                bob.time = n * 0.9f;
                bob.tempo = tempo;
            }
        }
        RandomButtonPanel.Build(root, "Carousel", cost: 15, targetScore: 30, scoreIncreament: 2, taskTime: 2.5f);
        return root;
    }

    private static readonly Color[] HorseColours = [ParkPalette.White, ParkPalette.Cream, ParkPalette.Lilac, ParkPalette.Peach];

    private static void Top(MeshCombiner b)
    {
        // Lifted slightly, as the base's top face lies exactly at height 0 here and the two would
        // flicker.
        b.StripedDisc(new Vector3(0f, 0.02f, 0f), Radius, 24, ParkPalette.Peach, ParkPalette.Cream);
        b.Cylinder(Vector3.Zero, 1.3f, CanopyHeight, 8, ParkPalette.Lilac);
        for (int band = 0; band < 3; band++) b.Cylinder(new Vector3(0f, 0.6f + band * 1.5f, 0f), 1.36f, 0.25f, 8, ParkPalette.Gold);
        foreach ((float ringRadius, int count, float phase) in Rings)
        {
            for (int i = 0; i < count; i++)
            {
                (float sin, float cos) = MathF.SinCos(2f * MathF.PI * (i + phase) / count);
                // Must use the same angle formula as Build, or the poles miss the horses' backs.
                b.Cylinder(new Vector3(cos * ringRadius, 0f, sin * ringRadius), 0.06f, CanopyHeight, 4, ParkPalette.Gold, top: false);
            }
        }
        var roof = new Vector3(0f, CanopyHeight, 0f);
        b.Cylinder(roof, Radius + 0.3f, 0.7f, 24, ParkPalette.Coral, top: false, bottom: true);
        // A scalloped edge below the rim, in alternating colours.
        for (int i = 0; i < 24; i++)
        {
            (float s0, float c0) = MathF.SinCos(2f * MathF.PI * i / 24f);
            (float s1, float c1) = MathF.SinCos(2f * MathF.PI * (i + 1) / 24f);
            // Set 0.02 outside the canopy's rim so the scallops don't sink into it.
            Vector3 a = new Vector3(c0, 0f, s0) * (Radius + 0.32f) + roof, c = new Vector3(c1, 0f, s1) * (Radius + 0.32f) + roof;
            Vector3 tip = (a + c) * 0.5f - new Vector3(0f, 0.45f, 0f);
            // The last argument points outwards from the axis, giving the side the triangle faces.
            b.Triangle(a, c, tip, i % 2 == 0 ? ParkPalette.Butter : ParkPalette.Sky, (a + c) * 0.5f - roof);
        }
        b.StripedCone(roof + new Vector3(0f, 0.7f, 0f), Radius + 0.6f, 2.8f, 16, ParkPalette.Coral, ParkPalette.Cream);
        b.Cylinder(roof + new Vector3(0f, 3.3f, 0f), 0.08f, 1.4f, 4, ParkPalette.Gold);
        b.Sphere(roof + new Vector3(0f, 4.75f, 0f), new Vector3(0.3f), 6, 4, ParkPalette.Gold);
        b.Triangle(roof + new Vector3(0f, 4.6f, 0f), roof + new Vector3(1.1f, 4.3f, 0f), roof + new Vector3(0f, 4f, 0f), ParkPalette.Sky, Vector3.UnitZ);
        // The same flag again, facing the other way, so it shows from both sides.
        b.Triangle(roof + new Vector3(0f, 4.6f, 0f), roof + new Vector3(1.1f, 4.3f, 0f), roof + new Vector3(0f, 4f, 0f), ParkPalette.Sky, -Vector3.UnitZ);
    }

    // A galloping horse facing +z, its pole through its back at the origin.
    private static Mesh HorseMesh(Color coat)
    {
        var b = new MeshCombiner();
        Color mane = ParkPalette.Gold, saddle = ParkPalette.Coral;
        // Every part hangs off this point. The back hooves end near 1.35 - 0.15 - 0.6 = 0.6, which
        // is the clearance for the downward bob.
        var body = new Vector3(0f, 1.35f, 0f);
        b.Box(body, new Vector3(0.42f, 0.45f, 1.2f), coat);
        b.Beam(body + new Vector3(0f, 0.1f, 0.5f), body + new Vector3(0f, 0.65f, 0.8f), 0.3f, coat);
        // The positive turn about x tips the nose down, by about 29 degrees.
        b.Box(body + new Vector3(0f, 0.72f, 0.98f), new Vector3(0.26f, 0.28f, 0.5f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.5f), coat);
        b.Beam(body + new Vector3(0f, 0.35f, 0.45f), body + new Vector3(0f, 0.85f, 0.75f), 0.1f, 0.34f, mane);
        b.Box(body + new Vector3(0f, 0.26f, -0.05f), new Vector3(0.46f, 0.1f, 0.5f), saddle);
        b.Beam(body + new Vector3(0f, 0.1f, -0.6f), body + new Vector3(0f, -0.45f, -0.85f), 0.12f, mane);
        // Front legs reach forward, back legs push back: a gallop.
        for (int side = -1; side <= 1; side += 2)
        {
            var hip = body + new Vector3(side * 0.14f, -0.15f, 0f);
            b.Beam(hip + new Vector3(0f, 0f, 0.45f), hip + new Vector3(0f, -0.55f, 0.85f), 0.12f, coat);
            b.Beam(hip + new Vector3(0f, 0f, -0.45f), hip + new Vector3(0f, -0.6f, -0.8f), 0.12f, coat);
        }
        return b.ToMesh("Horse");
    }
}
