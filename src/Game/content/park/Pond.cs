/*
 * Builds the pond in coordinates centred on its own object, so moving the spot in ParkLayout moves
 * all of it. Shapes are gathered into three meshes because each is shown differently: the shore as
 * a plain batch, the water with its own layer and material, and the ducks on an object that turns.
 */
using System.Numerics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

/// <summary>A round pond with a pebble shore, reeds, lily pads, a little jetty and a family of ducks.</summary>
internal static class Pond
{
    public static void Build(ParkKit kit)
    {
        SceneObject pond = kit.Object("Pond", null, ParkLayout.Pond);
        float r = ParkLayout.PondRadius;
        var b = new MeshCombiner();
        // The shore runs from 9.4 to 10.9 and the bed below it out to 9.5, so they overlap by 0.1
        // and leave no gap. Their heights differ by 0.01 to keep the surfaces from flickering.
        b.Ring(new Vector3(0f, 0.04f, 0f), r - 0.6f, r + 0.9f, 28, ParkPalette.PathEdge);
        b.Disc(new Vector3(0f, 0.03f, 0f), r - 0.5f, 28, ParkPalette.WaterDeep);
        // Fourteen steps of 0.45 radians make 6.3, about one full turn, so the reeds ring the
        // whole shore.
        for (int k = 0; k < 14; k++)
        {
            (float sin, float cos) = MathF.SinCos(k * 0.45f + 3.6f);
            var foot = new Vector3(cos, 0f, sin) * (r - 0.3f);
            for (int blade = 0; blade < 3; blade++) b.Beam(foot + new Vector3(blade * 0.15f, 0f, 0f), foot + new Vector3(blade * 0.2f - 0.1f, 1.1f + 0.2f * blade, 0.1f), 0.06f, ParkPalette.LeafDark);
        }
        for (int k = 0; k < 7; k++)
        {
            (float sin, float cos) = MathF.SinCos(k * 0.9f);
            // Scatter stays below 1, so pads lie 3 to 5.5 from the centre, in the same places on
            // every load.
            float d = 3f + 2.5f * ParkLayout.Scatter(k, 0, 21);
            b.Cylinder(new Vector3(cos * d, 0.14f, sin * d), 0.55f, 0.03f, 6, ParkPalette.LeafLight);
        }
        // A jetty reaching out from the shore facing the square.
        Vector3 towardsSquare = Vector3.Normalize(-new Vector3(ParkLayout.Pond.X, 0f, ParkLayout.Pond.Z));
        // Swapping x and z and negating one gives a level direction square to the jetty.
        var side = new Vector3(towardsSquare.Z, 0f, -towardsSquare.X);
        for (int plank = 0; plank < 9; plank++)
        {
            // Plank centres run from 10.5 in to 5.7, and steps of 0.6 leave gaps of 0.1 between
            // planks 0.5 wide.
            Vector3 c = towardsSquare * (r + 0.5f - plank * 0.6f) + new Vector3(0f, 0.35f, 0f);
            b.Beam(c - side * 1f, c + side * 1f, 0.5f, 0.08f, plank % 2 == 0 ? ParkPalette.Wood : ParkPalette.WoodDark);
        }
        for (int post = 0; post < 3; post++)
        {
            // A step of 2.4 is four planks, so posts stand under the first, middle and last.
            Vector3 c = towardsSquare * (r + 0.5f - post * 2.4f);
            b.Cylinder(c - side * 1.05f, 0.1f, 0.9f, 5, ParkPalette.WoodDark);
            b.Cylinder(c + side * 1.05f, 0.1f, 0.9f, 5, ParkPalette.WoodDark);
        }
        kit.Batch("Pond Shore", pond.Transform, b);

        var water = new MeshCombiner();
        water.Disc(new Vector3(0f, 0.1f, 0f), r - 0.5f, 28, ParkPalette.Water);
        kit.Batch("Pond Water", pond.Transform, water, Layers.Water, kit.Water);
        // A low wall along the shore keeps walkers out of the water.
        kit.SolidRound(pond.Transform, Vector3.Zero, r, 1f);

        var ducks = new MeshCombiner();
        for (int k = 0; k < 4; k++)
        {
            float size = k == 0 ? 1f : 0.6f;
            // Both offsets and sizes of a duck's parts scale about this point, so the ducklings
            // float at the parent's level.
            var at = new Vector3(-1.5f - k * 0.9f, 0.1f, 2f + (k % 2) * 0.6f);
            ducks.Sphere(at + new Vector3(0f, 0.12f, 0f) * size, new Vector3(0.22f, 0.16f, 0.32f) * size, 6, 3, k == 0 ? ParkPalette.White : ParkPalette.Butter);
            ducks.Sphere(at + new Vector3(0f, 0.36f, 0.22f) * size, new Vector3(0.12f) * size, 5, 3, k == 0 ? ParkPalette.White : ParkPalette.Butter);
            ducks.Box(at + new Vector3(0f, 0.34f, 0.36f) * size, new Vector3(0.08f, 0.04f, 0.12f) * size, ParkPalette.Peach);
        }
        SceneObject family = kit.Object("Ducks", pond.Transform, Vector3.Zero);
        family.Layer = ParkKit.SmallPropsLayer;
        kit.Show(family, ducks.ToMesh("Ducks"));
        SceneryRotator paddle = family.AddComponent<SceneryRotator>();
        // The family's object is at the pond's centre and the ducks are off to one side, so
        // turning it sails them round, one lap a minute.
        paddle.degreesPerSecond = -6f;
    }
}
