/*
 * Sets up the ghost train as an attraction and returns its root object. Build samples a closed
 * track from Controls, then gathers shed, rails and graveyard into one batch and the windows into
 * another with a glowing material. The two cars are moved by a follower that gets the same track
 * points the rails are drawn from, and its tempo comes from the root, so the attraction has to be
 * created first. Measurements are local to the root, with the shed's front facing +z, and the
 * helper methods share the constants at the top.
 */
using System.Numerics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

/// <summary>
/// The ghost train: a crooked dark shed with towers, glowing windows and "GHOST TRAIN" over its
/// two doors. A little train ("Train") waits out in front until a ride sends it round and in
/// through the entrance; inside, unseen, it winds back and out of the exit door. A ghost bobs above the roof, and a small
/// graveyard keeps it company.
/// </summary>
internal static class GhostTrain
{
    /// <summary>
    /// A fixed length: neither the track nor TrainSpeed enters into it, so changing those doesn't
    /// change the ride's duration.
    /// </summary>
    public const float RideSeconds = 22f;
    private const float ShedHalfWidth = 11f;
    private const float ShedFront = 4f;
    private const float ShedBack = -9f;
    private const float WallHeight = 7f;
    /// <summary>
    /// Distance of both doors from the middle. The doorways and the track's control points use it,
    /// so they move together.
    /// </summary>
    private const float DoorX = 5f;
    private const float TrainSpeed = 2.6f;

    /// <summary>
    /// Listed in the order of travel: out of the door at +x, round the front as far as z = 9.3, in
    /// at -x, then back behind the front wall. The last point leads on to the first.
    /// </summary>
    private static readonly Vector3[] Controls =
    [
        new(DoorX, 0.3f, -3f), new(DoorX, 0.3f, 3.5f), new(DoorX - 0.5f, 0.3f, 7.5f), new(0f, 0.3f, 9.3f),
        new(-DoorX + 0.5f, 0.3f, 7.5f), new(-DoorX, 0.3f, 3.5f), new(-DoorX, 0.3f, -3f), new(-3f, 0.3f, -6.5f),
        new(3f, 0.3f, -6.5f),
    ];

    public static SceneObject Build(ParkKit kit)
    {
        AttractionSpot spot = ParkLayout.GhostTrain;
        // An idle tempo of zero is what keeps the train standing between rides.
        SceneObject root = AttractionParts.Create(kit, spot, RideSeconds, idleTempo: 0f);
        AttractionParts.AddCamera(kit, root, new Vector3(7f, 5f, 24f), new Vector3(0f, 3.5f, 1f));

        TrackPath track = TrackPath.Closed(Controls, 0.8f);
        var shed = new MeshCombiner();
        Shed(shed);
        Track(shed, track);
        Graveyard(shed, new Vector3(-ShedHalfWidth - 5f, 0f, 1f));
        kit.Batch("Ghost Train Shed", root.Transform, shed);
        // The doorways are part of this block, so a walker is stopped at them. The extra 2 in
        // height takes in the lower part of the roof.
        kit.SolidBox(root.Transform, new Vector3(0f, 0f, (ShedFront + ShedBack) * 0.5f), new Vector3(2f * ShedHalfWidth + 0.8f, WallHeight + 2f, ShedFront - ShedBack));
        // Same place and width as the towers in Shed, with the lower tower's height of 11 used for
        // both.
        for (int side = -1; side <= 1; side += 2) kit.SolidBox(root.Transform, new Vector3(side * (ShedHalfWidth + 0.4f), 0f, ShedFront - 0.8f), new Vector3(2.6f, 11f, 2.6f));

        var windows = new MeshCombiner();
        Windows(windows);
        kit.Batch("Ghost Train Windows", root.Transform, windows, material: kit.Window);

        // Left at the root's origin, so that the track's points, which are relative to the root,
        // mean the same place in the train's space.
        SceneObject train = kit.Object("Train", root.Transform, Vector3.Zero);
        var cars = new Transform[2];
        // One mesh, shown by both cars.
        Mesh carMesh = CarMesh();
        for (int i = 0; i < cars.Length; i++)
        {
            SceneObject car = kit.Object("Car " + i, train.Transform, Vector3.Zero);
            kit.Show(car, carMesh);
            cars[i] = car.Transform;
        }
        SceneryTrackFollower follower = train.AddComponent<SceneryTrackFollower>();
        follower.points = track.Points;
        follower.ups = track.Ups;
        // One speed for each track point, all equal, so the train neither slows nor gathers pace
        // along the loop.
        follower.speeds = new float[track.Count];
        Array.Fill(follower.speeds, TrainSpeed);
        follower.cars = cars;
        // Measured between car centres: with a chassis 1.6 long, 0.3 stays free between one and
        // the next.
        follower.spacing = 1.9f;
        // Out in front of the shed, where the gate's visitors see it.
        follower.distance = 12f;
        follower.tempo = AttractionParts.TempoOf(root);

        // The sheet's hem hangs 0.8 lower, at 10.4, about half a unit above the sloping ridge at
        // this spot.
        SceneObject ghost = kit.Object("Roof Ghost", root.Transform, new Vector3(-3f, WallHeight + 4.2f, -1f));
        var g = new MeshCombiner();
        g.Sphere(new Vector3(0f, 0.6f, 0f), new Vector3(0.8f), 8, 5, ParkPalette.White);
        // Ends at -0.8 + 1.4 = 0.6, the middle of the head and just as wide, so a lid would be
        // hidden inside it and is left off.
        g.Frustum(new Vector3(0f, -0.8f, 0f), 1.05f, 0.8f, 1.4f, 8, ParkPalette.White, top: false);
        g.Sphere(new Vector3(-0.28f, 0.75f, 0.7f), new Vector3(0.12f, 0.18f, 0.08f), 5, 3, ParkPalette.Black);
        g.Sphere(new Vector3(0.28f, 0.75f, 0.7f), new Vector3(0.12f, 0.18f, 0.08f), 5, 3, ParkPalette.Black);
        kit.Show(ghost, g.ToMesh("Roof Ghost"));
        SceneryCurveMover bob = ghost.AddComponent<SceneryCurveMover>();
        bob.curve = MainAvenue.Wave(0.7f, 3.4f);
        PressurePanel.Build(root, "Ghost Train", cost: 20, targetScore: 30, scoreIncreament: 10, pressFillAmount: 50f);
        return root;
    }

    private static void Shed(MeshCombiner b)
    {
        float w = ShedHalfWidth, front = ShedFront, back = ShedBack, h = WallHeight;
        b.Box(new Vector3(0f, 0.15f, (front + back) * 0.5f + 0.5f), new Vector3(2f * w + 1f, 0.3f, front - back + 1f), ParkPalette.StoneDark);
        // Stops at z = 3.6, where the front wall, 0.4 thick, begins.
        b.Box(new Vector3(0f, h * 0.5f, (front + back) * 0.5f - 0.2f), new Vector3(2f * w, h, front - back - 0.4f), ParkPalette.HauntDark);
        // The front wall, with two dark doorways.
        float panel = w - DoorX - 1.3f;
        // A side panel is 11 - 5 - 1.3 = 4.7 wide, which leaves a doorway from -6.3 to -3.7. Two
        // panels, two doorways of 2.6 and a middle piece of 7.4 make up the full 22.
        b.Box(new Vector3(-w + panel * 0.5f, h * 0.5f, front - 0.2f), new Vector3(panel, h, 0.4f), ParkPalette.Haunt);
        b.Box(new Vector3(w - panel * 0.5f, h * 0.5f, front - 0.2f), new Vector3(panel, h, 0.4f), ParkPalette.Haunt);
        b.Box(new Vector3(0f, h * 0.5f, front - 0.2f), new Vector3(2f * (DoorX - 1.3f), h, 0.4f), ParkPalette.Haunt);
        for (int side = -1; side <= 1; side += 2)
        {
            // Fills the wall above a doorway, from 3.2 up to 7.
            b.Box(new Vector3(side * DoorX, h * 0.5f + 1.6f, front - 0.2f), new Vector3(2.6f, h - 3.2f, 0.4f), ParkPalette.Haunt);
            // No hole is cut: the doorway is a black sheet set 0.25 behind the wall's face, and
            // the train passes through it out of sight.
            b.Box(new Vector3(side * DoorX, 1.6f, front - 0.3f), new Vector3(2.6f, 3.2f, 0.1f), ParkPalette.Black);
            b.Box(new Vector3(side * DoorX, 3.35f, front + 0.05f), new Vector3(3f, 0.3f, 0.2f), ParkPalette.Butter);
            for (int post = -1; post <= 1; post += 2) b.Box(new Vector3(side * DoorX + post * 1.4f, 1.7f, front + 0.05f), new Vector3(0.25f, 3.4f, 0.25f), ParkPalette.Butter);
        }
        // A steep roof, lower at one end, as a crooked house has.
        Vector3 ridgeA = new(-w - 0.4f, h + 3.2f, (front + back) * 0.5f), ridgeB = new(w + 0.4f, h + 2.4f, (front + back) * 0.5f);
        Vector3 fa = new(-w - 0.4f, h, front + 0.6f), fb = new(w + 0.4f, h, front + 0.6f);
        Vector3 ba = new(-w - 0.4f, h, back - 0.6f), bb = new(w + 0.4f, h, back - 0.6f);
        b.Quad(fa, fb, ridgeB, ridgeA, ParkPalette.Black, new Vector3(0f, 1f, 1f));
        b.Quad(ba, bb, ridgeB, ridgeA, ParkPalette.Black, new Vector3(0f, 1f, -1f));
        b.Triangle(fa, ba, ridgeA, ParkPalette.HauntDark, -Vector3.UnitX);
        b.Triangle(fb, bb, ridgeB, ParkPalette.HauntDark, Vector3.UnitX);
        for (int side = -1; side <= 1; side += 2)
        {
            var foot = new Vector3(side * (w + 0.4f), 0f, front - 0.8f);
            // The tower at -x is the taller one, on the side where the ridge is higher too.
            // Windows makes the same distinction for the tower windows, with heights of its own.
            float tall = side < 0 ? 12.5f : 11f;
            b.Box(foot + new Vector3(0f, tall * 0.5f, 0f), new Vector3(2.6f, tall, 2.6f), ParkPalette.Haunt);
            // The cone is wider than the tower, so its underside can be seen from the ground and
            // needs closing.
            b.Cone(foot + new Vector3(0f, tall, 0f), 2.1f, 3.6f, 5, ParkPalette.Black, bottom: true);
        }
        // Battens down the front and a jagged trim along its top.
        for (float x = -w + 0.6f; x < w; x += 1.5f)
        {
            // Leaves out battens that would cross a doorway or a window, which is centred 8.6 from
            // the middle. For example, x = 7.6 stays, being 1.0 from the window's centre, while
            // 9.1 is dropped.
            if (MathF.Abs(MathF.Abs(x) - DoorX) < 1.8f || MathF.Abs(MathF.Abs(x) - 8.6f) < 0.8f) continue;
            b.Box(new Vector3(x, h * 0.5f, front + 0.04f), new Vector3(0.16f, h, 0.08f), ParkPalette.HauntDark);
        }
        for (int k = 0; k < 22; k++)
        {
            // Twenty-two teeth across a width of 22, so one unit each. Their depth repeats as 0.6,
            // 0.9 and 1.2.
            float x0 = -w + 2f * w * k / 22f, x1 = -w + 2f * w * (k + 1) / 22f;
            var top = new Vector3(0f, h, front + 0.09f);
            b.Triangle(top + new Vector3(x0, 0f, 0f), top + new Vector3(x1, 0f, 0f), top + new Vector3((x0 + x1) * 0.5f, -0.6f - 0.3f * (k % 3), 0f), ParkPalette.Mint, Vector3.UnitZ);
        }
        for (int side = -1; side <= 1; side += 2)
        {
            for (int k = 0; k < 2; k++)
            {
                var pumpkin = new Vector3(side * (DoorX + 2f + k * 0.9f), 0.3f + 0.3f, front + 1.2f + k * 0.5f);
                b.Sphere(pumpkin, new Vector3(0.45f, 0.35f, 0.45f), 7, 4, ParkPalette.Pumpkin);
                b.Cylinder(pumpkin + new Vector3(0f, 0.3f, 0f), 0.06f, 0.18f, 4, ParkPalette.LeafDark);
            }
        }
        var sign = new Vector3(0f, h + 0.9f, front + 0.55f);
        b.Box(sign, new Vector3(9.4f, 1.5f, 0.2f), ParkPalette.Black);
        BlockLetters.Write(b, "GHOST TRAIN", sign + new Vector3(0f, 0f, 0.11f), -Vector3.UnitX, Vector3.UnitY, 0.2f, ParkPalette.Mint);
        // Bats over the doors.
        for (int k = 0; k < 5; k++)
        {
            // Things on the front wall are stacked in thin layers: battens reach 0.08 out, the
            // trim lies at 0.09 and the bats at 0.1, so a bat isn't hidden where they overlap.
            var bat = new Vector3(-6f + k * 3f, h - 0.8f + (k % 2) * 0.6f, front + 0.1f);
            b.Triangle(bat, bat + new Vector3(-0.7f, 0.3f, 0f), bat + new Vector3(-0.3f, -0.15f, 0f), ParkPalette.Black, Vector3.UnitZ);
            b.Triangle(bat, bat + new Vector3(0.7f, 0.3f, 0f), bat + new Vector3(0.3f, -0.15f, 0f), ParkPalette.Black, Vector3.UnitZ);
        }
    }

    private static void Windows(MeshCombiner b)
    {
        // A hair in front of the wall, so the panes don't share a plane with it.
        float z = ShedFront + 0.02f;
        for (int side = -1; side <= 1; side += 2)
        {
            for (int row = 0; row < 2; row++)
            {
                var c = new Vector3(side * 8.6f, 2.4f + row * 2.6f, z);
                b.Quad(c + new Vector3(-0.5f, -0.7f, 0f), c + new Vector3(0.5f, -0.7f, 0f), c + new Vector3(0.5f, 0.7f, 0f), c + new Vector3(-0.5f, 0.7f, 0f), ParkPalette.Glow, Vector3.UnitZ);
            }
            // A tower's face is at 4 - 0.8 + 1.3 = 4.5, half a unit ahead of the wall, so its
            // window needs a larger offset.
            var tower = new Vector3(side * (ShedHalfWidth + 0.4f), side < 0 ? 10f : 8.6f, ShedFront + 0.52f);
            b.Quad(tower + new Vector3(-0.45f, -0.6f, 0f), tower + new Vector3(0.45f, -0.6f, 0f), tower + new Vector3(0.45f, 0.6f, 0f), tower + new Vector3(-0.45f, 0.6f, 0f), ParkPalette.Glow, Vector3.UnitZ);
        }
    }

    private static void Track(MeshCombiner b, TrackPath track)
    {
        // The pair is a sideways and a vertical offset from the track's line: the rails run 0.45
        // to either side and 0.2 below it, and closing the bar joins the last point to the first.
        b.Bar(track.Points, track.Ups, closed: true, new Vector2(-0.45f, -0.2f), 0.08f, 0.1f, ParkPalette.Metal);
        b.Bar(track.Points, track.Ups, closed: true, new Vector2(0.45f, -0.2f), 0.08f, 0.1f, ParkPalette.Metal);
        for (int i = 0; i < track.Count; i += 2)
        {
            // The sleepers follow the track's own sideways direction, so they stay square to the
            // rails in bends. Only every second point gets one.
            Vector3 p = track.Points[i], side = track.Side(i);
            b.Beam(p - side * 0.65f - new Vector3(0f, 0.27f, 0f), p + side * 0.65f - new Vector3(0f, 0.27f, 0f), 0.18f, 0.06f, ParkPalette.WoodDark);
        }
    }

    private static void Graveyard(MeshCombiner b, Vector3 centre)
    {
        for (int k = 0; k < 6; k++)
        {
            // Two rows of three: the remainder picks the column and the whole-number division the
            // row, so k = 4 lands at x = 0, z = 1.1.
            var foot = centre + new Vector3((k % 3) * 1.8f - 1.8f, 0f, (k / 3) * 2.2f - 1.1f);
            // Tilt in radians by column: -0.12, 0 and 0.12, so the outer stones lean opposite
            // ways.
            float lean = (k % 3 - 1) * 0.12f;
            b.Box(foot + new Vector3(0f, 0.5f, 0f), new Vector3(0.8f, 1f, 0.2f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, lean), ParkPalette.StoneDark);
            b.Box(foot + new Vector3(0f, 0.02f, 0.7f), new Vector3(0.7f, 0.04f, 1.2f), ParkPalette.GrassDark);
        }
        // A bare, twisted tree.
        var trunk = centre + new Vector3(3f, 0f, -2f);
        b.Beam(trunk, trunk + new Vector3(0.3f, 3.5f, 0f), 0.4f, ParkPalette.WoodDark);
        // The branches start at points on the leaning trunk, which is about 0.2 across at a height
        // of 2.4, so they don't float beside it.
        b.Beam(trunk + new Vector3(0.2f, 2.4f, 0f), trunk + new Vector3(1.6f, 3.6f, 0.3f), 0.18f, ParkPalette.WoodDark);
        b.Beam(trunk + new Vector3(0.25f, 3f, 0f), trunk + new Vector3(-1.2f, 4.2f, -0.2f), 0.16f, ParkPalette.WoodDark);
        b.Beam(trunk + new Vector3(0.3f, 3.5f, 0f), trunk + new Vector3(0.6f, 4.8f, 0.4f), 0.12f, ParkPalette.WoodDark);
    }

    private static Mesh CarMesh()
    {
        var b = new MeshCombiner();
        b.Box(new Vector3(0f, 0.1f, 0f), new Vector3(1.1f, 0.2f, 1.6f), ParkPalette.Black);
        b.Box(new Vector3(0f, 0.5f, 0f), new Vector3(1.2f, 0.6f, 1.5f), ParkPalette.Lilac);
        // The seat's back is at -z and the skull at +z, which makes +z the front of the car.
        b.Box(new Vector3(0f, 0.9f, -0.55f), new Vector3(1.1f, 0.5f, 0.2f), ParkPalette.HauntDark);
        b.Sphere(new Vector3(0f, 0.85f, 0.8f), new Vector3(0.34f, 0.38f, 0.3f), 6, 4, ParkPalette.Cream);
        // The eyes reach 1.14, a little beyond the skull's front at 1.1, so they aren't swallowed
        // by it.
        b.Sphere(new Vector3(-0.12f, 0.9f, 1.06f), new Vector3(0.08f), 4, 3, ParkPalette.Black);
        b.Sphere(new Vector3(0.12f, 0.9f, 1.06f), new Vector3(0.08f), 4, 3, ParkPalette.Black);
        return b.ToMesh("Ghost Train Car");
    }
}
