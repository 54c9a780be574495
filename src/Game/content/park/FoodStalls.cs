/*
 * Builds the three stalls from one table: Build gives each entry its own scene object, model batch
 * and blocking boxes. Booth puts the shapes into a MeshCombiner in the stall's local space, where
 * the counter faces +z, and ends by calling Treat3D for the model on the roof. Position and yaw
 * reach the shapes only through the object's transform. The blocking boxes are typed in separately
 * from the shapes, so a change to the booth's measurements needs a matching change in Build.
 */
using System.Numerics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

/// <summary>
/// Snack stalls along the avenue, each with a striped awning, a lettered sign and a giant model of
/// what it sells on the roof. Every stall is an object of its own ("Ice Cream Stall", …) so people
/// can be sent to it.
/// </summary>
internal static class FoodStalls
{
    /// <summary>
    /// Picks the branch in Treat3D. That switch has no default, so a value without a case leaves
    /// the roof bare.
    /// </summary>
    private enum Treat
    {
        IceCream,
        Popcorn,
        Candy,
    }

    private readonly record struct Stall(string Name, string Sign, Vector3 Position, float Yaw, Treat Treat, Color Stripe);

    private static readonly Stall[] Stalls =
    [
        new("Ice Cream Stall", "ICE CREAM", new Vector3(-10.5f, 0f, -68f), 90f, Treat.IceCream, ParkPalette.Sky),
        new("Popcorn Stall", "POPCORN", new Vector3(-10.5f, 0f, -54f), 90f, Treat.Popcorn, ParkPalette.Red),
        new("Candy Stall", "CANDY", new Vector3(10.5f, 0f, -62f), -90f, Treat.Candy, ParkPalette.Pink),
    ];

    public static void Build(ParkKit kit)
    {
        foreach (Stall stall in Stalls)
        {
            SceneObject o = kit.Object(stall.Name, null, stall.Position, stall.Yaw);
            var b = new MeshCombiner();
            Booth(b, stall);
            kit.Batch(stall.Name + " Model", o.Transform, b);
            // The footprint is the stone base's, 4 + 0.4 by 3 + 0.4, and 2.9 is about the top of
            // the roof slab.
            kit.SolidBox(o.Transform, Vector3.Zero, new Vector3(4.4f, 2.9f, 3.4f));
            // The awning over the counter is above a walker's head, and the sign and treat on the
            // roof stand high: the camera stays in front of them.
            kit.CameraBox(o.Transform, new Vector3(0f, 2.65f, 1.1f), new Vector3(4.4f, 0.8f, 2.7f));
            // Its underside, 4.2 - 1.3 = 2.9, carries on from the height of the solid box.
            kit.CameraBox(o.Transform, new Vector3(0f, 4.2f, -0.2f), new Vector3(4.2f, 2.6f, 2.2f));
        }
    }

    // Local frame: the counter faces +z.
    private static void Booth(MeshCombiner b, Stall stall)
    {
        const float width = 4f, depth = 3f, height = 2.6f;
        b.Box(new Vector3(0f, 0.1f, 0f), new Vector3(width + 0.4f, 0.2f, depth + 0.4f), ParkPalette.Stone);
        b.Box(new Vector3(0f, 0.65f, 0.3f), new Vector3(width, 1.1f, depth - 0.6f), ParkPalette.Cream);
        b.Box(new Vector3(0f, 1.25f, depth * 0.5f - 0.1f), new Vector3(width + 0.2f, 0.1f, 0.6f), ParkPalette.Wood);
        b.Box(new Vector3(0f, height * 0.5f + 0.2f, -depth * 0.5f + 0.15f), new Vector3(width, height, 0.3f), ParkPalette.Cream);
        for (int side = -1; side <= 1; side += 2)
        {
            b.Box(new Vector3(side * (width * 0.5f - 0.12f), height * 0.5f + 0.2f, 0f), new Vector3(0.24f, height, depth), ParkPalette.Cream);
            b.Box(new Vector3(side * (width * 0.5f - 0.12f), height + 0.3f, depth * 0.5f - 0.12f), new Vector3(0.24f, 0.4f, 0.24f), ParkPalette.Cream);
        }
        b.Box(new Vector3(0f, height + 0.25f, 0f), new Vector3(width + 0.1f, 0.15f, depth), ParkPalette.White);

        // A striped awning sloping down over the counter.
        const int stripes = 8;
        Vector3 back = new(0f, height + 0.35f, -0.2f), front = new(0f, height - 0.35f, depth * 0.5f + 0.9f);
        for (int i = 0; i < stripes; i++)
        {
            // The awning overhangs the booth by 0.2 at both ends, so eight stripes share 4.4 and
            // are 0.55 wide: the first runs from -2.2 to -1.65, the last from 1.65 to 2.2.
            float x0 = -width * 0.5f - 0.2f + (width + 0.4f) * i / stripes, x1 = x0 + (width + 0.4f) / stripes;
            Color colour = i % 2 == 0 ? stall.Stripe : ParkPalette.White;
            Vector3 a = new(x0, back.Y, back.Z), c = new(x1, front.Y, front.Z);
            Vector3 p0 = a, p1 = new(x1, back.Y, back.Z), p2 = c, p3 = new(x0, front.Y, front.Z);
            b.Quad(p0, p1, p2, p3, colour, new Vector3(0f, 1f, 0.5f));
            // The same quad again, facing down, so the awning also shows to someone standing under
            // it.
            b.Quad(p0, p1, p2, p3, colour, new Vector3(0f, -1f, -0.5f));
            // A scalloped valance hanging from the awning's edge.
            b.Triangle(p3, p2, new Vector3((x0 + x1) * 0.5f, front.Y - 0.3f, front.Z), colour, Vector3.UnitZ);
        }

        var sign = new Vector3(0f, height + 0.85f, depth * 0.5f - 0.3f);
        b.Box(sign, new Vector3(width - 0.4f, 0.75f, 0.12f), ParkPalette.Butter);
        // The letters stand 0.07 out from the middle of a board 0.12 thick, which leaves them 0.01
        // clear of its face. Their size is capped at 0.12 and shrinks once a text is wider than
        // 3.2 / 0.12, about 26 pixels: 40 pixels would give 0.08.
        BlockLetters.Write(b, stall.Sign, sign + new Vector3(0f, 0f, 0.07f), -Vector3.UnitX, Vector3.UnitY, MathF.Min(0.12f, (width - 0.8f) / BlockLetters.WidthInPixels(stall.Sign)), ParkPalette.Red);
        Treat3D(b, stall.Treat, new Vector3(0f, height + 0.35f, -0.7f));
    }

    private static void Treat3D(MeshCombiner b, Treat treat, Vector3 foot)
    {
        switch (treat)
        {
            case Treat.IceCream:
                // A bottom radius of zero stands the cone on its point. The lower scoop reaches
                // down to 1.65 - 0.55 = 1.1, inside the cone's 1.4, so no gap shows.
                b.Frustum(foot, 0f, 0.5f, 1.4f, 8, ParkPalette.Peach);
                b.Sphere(foot + new Vector3(0f, 1.65f, 0f), new Vector3(0.55f), 8, 5, ParkPalette.Pink);
                b.Sphere(foot + new Vector3(0f, 2.15f, 0f), new Vector3(0.45f), 8, 5, ParkPalette.Mint);
                break;
            case Treat.Popcorn:
                b.Frustum(foot, 0.45f, 0.65f, 1.3f, 8, ParkPalette.Red);
                // Piece 0 sits in the middle and the other six on a circle of 0.4, at steps of 0.9
                // radians. With their own radius of 0.25 they reach 0.65, just the tub's rim; odd
                // pieces sit 0.12 higher to roughen the heap.
                for (int k = 0; k < 7; k++)
                {
                    (float sin, float cos) = MathF.SinCos(k * 0.9f);
                    float r = k == 0 ? 0f : 0.4f;
                    b.Sphere(foot + new Vector3(cos * r, 1.4f + 0.12f * (k % 2), sin * r), new Vector3(0.25f), 5, 3, ParkPalette.Cream);
                }
                break;
            case Treat.Candy:
                b.Cylinder(foot, 0.06f, 1.2f, 4, ParkPalette.White);
                b.Sphere(foot + new Vector3(0f, 1.6f, 0f), new Vector3(0.7f, 0.6f, 0.7f), 8, 5, ParkPalette.Pink);
                break;
        }
    }
}
