/*
 * Builds the cups ride as a still base with turning parts above it. The railing and the teapot go
 * into the base's batch, so they stand still while the plate moves round them. The plate is a
 * child of the root, the cups are children of the plate and each steering wheel is a child of its
 * cup, so every level carries the next. Plate and cups are handed the one RideTempo taken from the
 * root, which must therefore be created first.
 */
using System.Numerics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

/// <summary>
/// The spinning cups: a big striped "Plate" turns slowly round a teapot, and on it six teacups
/// ("Cup N") spin the other way, each with its own "Steering Wheel" in the middle.
/// </summary>
internal static class SpinningCups
{
    public const float RideSeconds = 18f;
    public const int CupCount = 6;
    private const float PlateRadius = 9f;
    private const float BaseHeight = 0.35f;
    /// <summary>
    /// Leaves room on both sides: a cup's handle reaches about 2.1 from its centre, so it sweeps
    /// from about 3.5 to 7.7, clear of the teapot's spout at about 3 and inside the plate's edge at
    /// 9. Six cups on the ring also stand 5.6 apart, more than two handles' reach.
    /// </summary>
    private const float CupRing = 5.6f;

    public static SceneObject Build(ParkKit kit)
    {
        AttractionSpot spot = ParkLayout.SpinningCups;
        SceneObject root = AttractionParts.Create(kit, spot, RideSeconds, idleTempo: 0.4f);
        RideTempo tempo = AttractionParts.TempoOf(root);
        AttractionParts.AddCamera(kit, root, new Vector3(-7f, 6.5f, 16f), new Vector3(0f, 1f, 0f));

        var stand = new MeshCombiner();
        stand.Cylinder(Vector3.Zero, PlateRadius + 0.6f, BaseHeight, 24, ParkPalette.Lilac);
        // Heading 0 is +z, the front. Posts come every 12.86 degrees, and those kept run from i =
        // 2 (25.7) to i = 26 (334.3), which leaves an opening about 9 wide.
        for (int i = 0; i < 28; i++)
        {
            float heading = i * 360f / 28f;
            // Leave the front open where the riders step on.
            if (heading < 20f || heading > 340f) continue;
            (float sin, float cos) = MathF.SinCos(heading * MathF.PI / 180f);
            stand.Box(new Vector3(sin, 0f, cos) * (PlateRadius + 1.4f) + new Vector3(0f, 0.5f, 0f), new Vector3(0.12f, 1f, 0.12f), ParkPalette.White);
            (float sin2, float cos2) = MathF.SinCos((heading + 360f / 28f) * MathF.PI / 180f);
            // The last post before the opening gets no rail: from 334.3 the next heading is 347.1,
            // and a rail there would reach into the gap.
            if (heading + 360f / 28f <= 340f)
            {
                stand.Beam(new Vector3(sin, 0f, cos) * (PlateRadius + 1.4f) + new Vector3(0f, 0.9f, 0f), new Vector3(sin2, 0f, cos2) * (PlateRadius + 1.4f) + new Vector3(0f, 0.9f, 0f), 0.08f, ParkPalette.Pink);
            }
        }
        Teapot(stand, new Vector3(0f, BaseHeight, 0f));
        kit.Batch("Spinning Cups Base", root.Transform, stand);
        kit.SolidRound(root.Transform, Vector3.Zero, PlateRadius + 1.5f, 2.5f);

        SceneObject plate = kit.Object("Plate", root.Transform, new Vector3(0f, BaseHeight, 0f));
        var p = new MeshCombiner();
        p.StripedDisc(new Vector3(0f, 0.04f, 0f), PlateRadius, 24, ParkPalette.Sky, ParkPalette.White);
        // Lies 0.01 above the striped disc, as two surfaces at one height would flicker.
        p.Ring(new Vector3(0f, 0.05f, 0f), 2.2f, 2.6f, 16, ParkPalette.Gold);
        kit.Show(plate, p.ToMesh("Cups Plate"));
        SceneryRotator slow = plate.AddComponent<SceneryRotator>();
        slow.degreesPerSecond = 14f;
        slow.tempo = tempo;

        var wheel = new MeshCombiner();
        wheel.Cylinder(Vector3.Zero, 0.06f, 0.55f, 4, ParkPalette.MetalDark);
        wheel.Ring(new Vector3(0f, 0.56f, 0f), 0.28f, 0.36f, 8, ParkPalette.Black);
        wheel.Beam(new Vector3(-0.3f, 0.56f, 0f), new Vector3(0.3f, 0.56f, 0f), 0.05f, ParkPalette.Black);
        // One mesh serves all six steering wheels; the cups get a mesh each because their paint
        // differs.
        Mesh wheelMesh = wheel.ToMesh("Steering Wheel");
        for (int i = 0; i < CupCount; i++)
        {
            (float sin, float cos) = MathF.SinCos(2f * MathF.PI * i / CupCount);
            SceneObject cup = kit.Object("Cup " + i, plate.Transform, new Vector3(cos * CupRing, 0.05f, sin * CupRing));
            kit.Show(cup, CupMesh(ParkPalette.BrightAt(i)));
            SceneryRotator spin = cup.AddComponent<SceneryRotator>();
            // Set against the plate's 14 degrees a second, which the cups inherit: at full tempo
            // they turn at -56 and -36 as seen from the ground. The two speeds keep neighbours out
            // of step.
            spin.degreesPerSecond = i % 2 == 0 ? -70f : -50f;
            spin.tempo = tempo;
            SceneObject steering = kit.Object("Steering Wheel", cup.Transform, new Vector3(0f, 0.25f, 0f));
            steering.Layer = ParkKit.SmallPropsLayer;
            kit.Show(steering, wheelMesh);
        }
        SwipePanel.Build(root, "Spinning Cups", cost: 15, targetScore: 20, scoreIncreament: 2, taskTime: 3f);
        return root;
    }

    private static Mesh CupMesh(Color paint)
    {
        var b = new MeshCombiner();
        b.Cylinder(Vector3.Zero, 1.75f, 0.1f, 12, ParkPalette.White);
        // Radius and height pairs, up the outside to the lip at 1.3 and down the inside to the
        // floor, so one profile gives the cup both its walls. The disc below, 0.85 wide from the
        // centre, closes the hole of 0.8 left at the bottom.
        Span<Vector2> outside = [new(0.9f, 0.1f), new(1.35f, 0.35f), new(1.55f, 0.9f), new(1.6f, 1.3f), new(1.45f, 1.3f), new(1.35f, 0.6f), new(0.8f, 0.3f)];
        b.Lathe(Vector3.Zero, outside, 12, paint);
        b.Disc(new Vector3(0f, 0.3f, 0f), 0.85f, 12, ParkPalette.Cream);
        b.Ring(new Vector3(0f, 1.31f, 0f), 1.44f, 1.62f, 12, ParkPalette.Gold);
        // A handle on the outside.
        b.Beam(new Vector3(1.5f, 1.1f, 0f), new Vector3(2f, 1f, 0f), 0.16f, paint);
        b.Beam(new Vector3(2f, 1f, 0f), new Vector3(1.9f, 0.5f, 0f), 0.16f, paint);
        b.Beam(new Vector3(1.9f, 0.5f, 0f), new Vector3(1.4f, 0.45f, 0f), 0.16f, paint);
        return b.ToMesh("Cup");
    }

    private static void Teapot(MeshCombiner b, Vector3 foot)
    {
        b.Cylinder(foot, 1.2f, 0.4f, 10, ParkPalette.Gold);
        // The body's underside is at 1.8 - 1.45 = 0.35, slightly sunk into the foot, whose top is
        // at 0.4.
        b.Sphere(foot + new Vector3(0f, 1.8f, 0f), new Vector3(1.7f, 1.45f, 1.7f), 12, 6, ParkPalette.Mint);
        b.Frustum(foot + new Vector3(0f, 3.1f, 0f), 0.9f, 0.5f, 0.35f, 10, ParkPalette.Pink);
        b.Sphere(foot + new Vector3(0f, 3.6f, 0f), new Vector3(0.25f), 6, 4, ParkPalette.Gold);
        // The spout starts inside the body and narrows from 0.45 to 0.3 at the bend; the three
        // pink beams opposite form the handle.
        b.Beam(foot + new Vector3(1.4f, 1.4f, 0f), foot + new Vector3(2.4f, 2.4f, 0f), 0.45f, ParkPalette.Mint);
        b.Beam(foot + new Vector3(2.4f, 2.4f, 0f), foot + new Vector3(2.8f, 2.9f, 0f), 0.3f, ParkPalette.Mint);
        b.Beam(foot + new Vector3(-1.5f, 2.5f, 0f), foot + new Vector3(-2.3f, 2.3f, 0f), 0.25f, ParkPalette.Pink);
        b.Beam(foot + new Vector3(-2.3f, 2.3f, 0f), foot + new Vector3(-2.2f, 1.3f, 0f), 0.25f, ParkPalette.Pink);
        b.Beam(foot + new Vector3(-2.2f, 1.3f, 0f), foot + new Vector3(-1.5f, 1.0f, 0f), 0.25f, ParkPalette.Pink);
    }
}
