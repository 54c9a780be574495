/*
 * Assembles the central square in one pass: paving, fountain stone, water, statue and edge props,
 * with a separate MeshCombiner for each because they differ in parent, layer, material or need to
 * move. The fountain hangs under the square's object and the statue under the fountain's, so
 * moving a parent carries its children along. NearPathMouth decides which places round the edge
 * stay empty, comparing headings through AngleBetween. Headings are in degrees, with 0 along +z
 * and 90 along +x.
 */
using System.Numerics;
using Funfair.Platform.Navigation;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

/// <summary>
/// The round square at the heart of the park: a two-tier fountain in a stone basin, a statue on
/// its crown ("Statue Figure", which can be turned to face the gate), and benches and planters
/// round the edge, leaving the mouths of the paths free.
/// </summary>
internal static class FountainSquare
{
    /// <summary>
    /// Outer radius of the rim. The stone, the solid ring and the hole in the navigation mesh are
    /// derived from it, while the bowls and falling water have fixed radii of their own.
    /// </summary>
    public const float BasinRadius = 5.5f;
    /// <summary>
    /// Height of the statue's feet above the ground, not the size of the figure. The plinth fills
    /// the space from 3.4 up to here, so the value has to stay above 3.4.
    /// </summary>
    public const float StatueHeight = 3.5f;
    public const string StatueFigureName = "Statue Figure";
    private const float PavingHeight = 0.05f;

    public static void Build(ParkKit kit)
    {
        SceneObject square = kit.Object("Fountain Square", null, Vector3.Zero);
        var paving = new MeshCombiner();
        float r = ParkLayout.SquareRadius;
        paving.Disc(new Vector3(0f, PavingHeight, 0f), r, 32, ParkPalette.Paving);
        // Raised 0.01 above the paving disc, so the two surfaces don't lie in one plane and
        // flicker.
        paving.Ring(new Vector3(0f, PavingHeight + 0.01f, 0f), r - 0.8f, r, 32, ParkPalette.PavingDark);
        paving.Ring(new Vector3(0f, PavingHeight + 0.01f, 0f), 8.5f, 9.3f, 32, ParkPalette.PavingDark);
        for (int k = 0; k < 8; k++)
        {
            (float sin, float cos) = MathF.SinCos(k * MathF.PI / 4f);
            var dir = new Vector3(sin, 0f, cos);
            // At right angles to dir on the ground; it spreads the base of the star's point 1.3 to
            // either side.
            var side = new Vector3(cos, 0f, -sin);
            Vector3 a = dir * 9.3f + new Vector3(0f, PavingHeight + 0.01f, 0f), tip = dir * (r - 0.8f) + new Vector3(0f, PavingHeight + 0.01f, 0f);
            paving.Triangle(a - side * 1.3f, a + side * 1.3f, tip, ParkPalette.PavingDark, Vector3.UnitY);
        }
        kit.Batch("Paving", square.Transform, paving);

        SceneObject fountain = kit.Object("Fountain", square.Transform, Vector3.Zero);
        var f = new MeshCombiner();
        // Pairs of radius and height, turned about the vertical axis: up the outside, 0.5 inwards
        // across the top, then down the inside to 0.1, where the basin floor meets it.
        Span<Vector2> rim = [new(BasinRadius, 0f), new(BasinRadius, 0.75f), new(BasinRadius - 0.5f, 0.75f), new(BasinRadius - 0.5f, 0.1f)];
        f.Lathe(Vector3.Zero, rim, 24, ParkPalette.Stone);
        f.Disc(new Vector3(0f, 0.1f, 0f), BasinRadius - 0.5f, 24, ParkPalette.WaterDeep);
        f.Cylinder(Vector3.Zero, 0.55f, 1.8f, 8, ParkPalette.Stone);
        Span<Vector2> lowerBowl = [new(0.5f, 1.6f), new(2.2f, 1.95f), new(2.2f, 2.1f), new(1.9f, 2.1f), new(0.5f, 1.9f)];
        f.Lathe(Vector3.Zero, lowerBowl, 12, ParkPalette.Cream);
        f.Cylinder(new Vector3(0f, 1.9f, 0f), 0.3f, 1.4f, 8, ParkPalette.Stone);
        Span<Vector2> upperBowl = [new(0.3f, 3.1f), new(1.2f, 3.3f), new(1.2f, 3.42f), new(0.3f, 3.4f)];
        f.Lathe(Vector3.Zero, upperBowl, 10, ParkPalette.Cream);
        f.Cylinder(new Vector3(0f, 3.4f, 0f), 0.4f, StatueHeight - 3.4f, 8, ParkPalette.StoneDark);
        kit.Batch("Fountain Stone", fountain.Transform, f);
        // The rim can be jumped onto and the shallow basin waded; the bowls and statue stand in the middle.
        kit.SolidRing(fountain.Transform, Vector3.Zero, BasinRadius, 0.5f, 0.75f, 16);
        // One round block for columns, bowls and figure: 2.2 is the lower bowl's widest radius,
        // and the extra 2 covers the statue.
        kit.SolidRound(fountain.Transform, Vector3.Zero, 2.2f, StatueHeight + 2f);
        // Keeps planned routes out of the basin, even though it can be waded. The circle is given
        // no transform, hence the world position.
        kit.LeaveOut(NavMeshShape.Circle(fountain.Transform.Position, BasinRadius));

        var water = new MeshCombiner();
        water.Disc(new Vector3(0f, 0.55f, 0f), BasinRadius - 0.5f, 24, ParkPalette.Water);
        // Both falls are listed from the bottom up. The upper one drops from just outside the
        // upper bowl's lip (1.25 against 1.2) into the lower bowl; the other drops from 2.25, past
        // the lip at 2.2, to the pool's surface at 0.55.
        Span<Vector2> upperFall = [new(1.9f, 2.05f), new(1.25f, 3.38f)];
        Span<Vector2> lowerFall = [new(2.9f, 0.55f), new(2.25f, 2.0f)];
        water.Lathe(Vector3.Zero, upperFall, 12, ParkPalette.Water);
        water.Lathe(Vector3.Zero, lowerFall, 16, ParkPalette.Water);
        kit.Batch("Fountain Water", fountain.Transform, water, Layers.Water, kit.Water);

        SceneObject statue = kit.Object(StatueFigureName, fountain.Transform, new Vector3(0f, StatueHeight, 0f));
        var s = new MeshCombiner();
        StatueFigure(s);
        kit.Show(statue, s.ToMesh(StatueFigureName));

        var props = new MeshCombiner();
        for (int k = 0; k < 18; k++)
        {
            // Eighteen places, 20 degrees apart, from 10 to 350. With a margin of 14, the path at
            // 180 clears both 170 and 190.
            float heading = k * 20f + 10f;
            if (NearPathMouth(heading, 14f)) continue;
            (float sin, float cos) = MathF.SinCos(heading * MathF.PI / 180f);
            var dir = new Vector3(sin, 0f, cos);
            // Benches on the outer ring face the fountain; planters stand between them.
            if (k % 2 == 0) StreetFurniture.Bench(props, dir * (r - 2.2f), heading + 180f);
            else StreetFurniture.Planter(props, dir * (r - 2f), k);
        }
        kit.Batch("Square Props", square.Transform, props, ParkKit.SmallPropsLayer);
    }

    /// <summary>Whether a heading out from the square's centre is within <paramref name="margin"/> degrees of a path leaving it.</summary>
    public static bool NearPathMouth(float heading, float margin)
    {
        // The avenue to the gate leads south and is tested by itself, as it isn't taken from the
        // list of attractions.
        if (AngleBetween(heading, 180f) < margin) return true;
        foreach (AttractionSpot spot in ParkLayout.Attractions)
        {
            float towards = EulerAngles.YawOf(spot.Position);
            if (AngleBetween(heading, towards) < margin) return true;
        }
        return false;
    }

    private static float AngleBetween(float a, float b)
    {
        // The remainder keeps the sign of a - b, so the absolute value is taken after it, and
        // negative headings work too. The result lies between 0 and 180: for 350 and 10, d is 340
        // and 20 comes back.
        float d = MathF.Abs((a - b) % 360f);
        return d > 180f ? 360f - d : d;
    }

    // A stone figure, about two metres tall, holding a star up high; it faces +z.
    private static void StatueFigure(MeshCombiner b)
    {
        Color stone = ParkPalette.Stone, dark = ParkPalette.StoneDark;
        b.Box(new Vector3(-0.17f, 0.45f, 0f), new Vector3(0.24f, 0.9f, 0.28f), dark);
        b.Box(new Vector3(0.17f, 0.45f, 0f), new Vector3(0.24f, 0.9f, 0.28f), dark);
        b.Frustum(new Vector3(0f, 0.85f, 0f), 0.34f, 0.28f, 0.75f, 8, stone);
        b.Sphere(new Vector3(0f, 1.85f, 0f), new Vector3(0.24f, 0.27f, 0.24f), 8, 5, stone);
        b.Cone(new Vector3(0f, 2.05f, 0f), 0.26f, 0.3f, 8, dark);
        b.Beam(new Vector3(-0.36f, 1.5f, 0f), new Vector3(-0.5f, 0.95f, 0.12f), 0.14f, stone);
        // The raised arm ends at 2.35, where the star's lower rays reach down to meet it.
        b.Beam(new Vector3(0.36f, 1.5f, 0f), new Vector3(0.55f, 2.35f, 0.1f), 0.14f, stone);
        Vector3 star = new(0.6f, 2.55f, 0.12f);
        for (int k = 0; k < 5; k++)
        {
            (float sin, float cos) = MathF.SinCos(k * MathF.PI * 2f / 5f);
            b.Beam(star, star + new Vector3(sin, cos, 0f) * 0.28f, 0.08f, ParkPalette.Gold);
        }
    }
}
