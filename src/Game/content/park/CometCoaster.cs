using System.Numerics;
using Funfair.Platform.Navigation;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

/// <summary>
/// The Comet: a steel coaster with a chain lift, a banked turn at the top, a big drop into a
/// vertical loop, a camel hump and a sweeping turn back into the covered station. Its train of
/// three cars ("Car N" under "Train") runs the track by the speeds a real train would have there:
/// a steady crawl up the lift, then whatever the drop gives it, braked again before the station.
/// </summary>
internal static class CometCoaster
{
    public const float RideSeconds = 25f;
    public const float TrackSpacing = 1.6f;
    private const float StationSpeed = 3.5f;
    private const float Gravity = 9.81f;
    private const float RailGauge = 0.55f;
    private const float LoopRadius = 6.5f;

    /// <summary>The track's control points in the coaster's frame; the station straight runs along +x in front (+z).</summary>
    private static Vector3[] Controls()
    {
        var list = new List<Vector3>
        {
            new(-14f, 1.5f, 10f), new(-4f, 1.5f, 10f), new(4f, 1.5f, 10f),
            new(8f, 2.4f, 10f), new(14f, 9.5f, 10f), new(19f, 16.5f, 10f), new(23f, 18.6f, 9f),
            new(26.2f, 18.3f, 5.5f), new(26.2f, 17.6f, 1f), new(23f, 16.6f, -2.6f),
            new(18f, 14f, -4f), new(12f, 7f, -4f), new(6f, 2f, -4f), new(0.5f, 1.3f, -4f),
        };
        // The loop climbs away from the drop and comes back down beside its own entry.
        var centre = new Vector3(-5f, 1.3f + LoopRadius, 0f);
        for (int k = 0; k <= 8; k++)
        {
            float phi = k * MathF.PI / 4f;
            (float sin, float cos) = MathF.SinCos(phi);
            list.Add(new Vector3(centre.X - LoopRadius * sin, centre.Y - LoopRadius * cos, -4f - 3f * k / 8f));
        }
        list.AddRange(
        [
            new(-11f, 1.6f, -7f), new(-16f, 4.8f, -7f), new(-21.5f, 4.2f, -5.6f),
            new(-25.5f, 3f, -1.5f), new(-25.5f, 2.2f, 4.5f), new(-22f, 1.7f, 8.6f), new(-18.5f, 1.5f, 10f),
        ]);
        return list.ToArray();
    }

    public static SceneObject Build(ParkKit kit)
    {
        AttractionSpot spot = ParkLayout.CometCoaster;
        SceneObject root = AttractionParts.Create(kit, spot, RideSeconds, idleTempo: 0.35f);
        AttractionParts.AddCamera(kit, root, new Vector3(-6f, 15f, 46f), new Vector3(0f, 7f, 0f), 58f);

        TrackPath track = TrackPath.Closed(Controls(), TrackSpacing);
        var t = new MeshCombiner();
        Track(t, track);
        Supports(t, track);
        Station(t);
        kit.Batch("Comet Track", root.Transform, t);
        Fence(kit, root);

        SceneObject train = kit.Object("Train", root.Transform, Vector3.Zero);
        var cars = new Transform[3];
        for (int i = 0; i < cars.Length; i++)
        {
            SceneObject car = kit.Object("Car " + i, train.Transform, Vector3.Zero);
            kit.Show(car, CarMesh(i == 0));
            cars[i] = car.Transform;
        }
        SceneryTrackFollower follower = train.AddComponent<SceneryTrackFollower>();
        follower.points = track.Points;
        follower.ups = track.Ups;
        follower.speeds = Speeds(track);
        follower.cars = cars;
        follower.spacing = 2.3f;
        follower.distance = 12f;
        follower.tempo = AttractionParts.TempoOf(root);
        SwipePanel.Build(root, "Comet Coaster", cost: 30, targetScore: 24, scoreIncreament: 2, taskTime: 3f);
        return root;
    }

    /// <summary>
    /// Station speed up to the top of the lift, then what the height the train has fallen gives it,
    /// less a little to friction, never below station speed; the last stretch brakes it back down.
    /// </summary>
    public static float[] Speeds(TrackPath track)
    {
        int n = track.Count;
        int crest = 0;
        for (int i = 1; i < n; i++)
        {
            if (track.Points[i].Y > track.Points[crest].Y) crest = i;
        }
        var speeds = new float[n];
        float crestHeight = track.Points[crest].Y;
        const float brakeLength = 22f;
        int brakePoints = (int)(brakeLength / TrackSpacing);
        for (int i = 0; i < n; i++)
        {
            if (i <= crest)
            {
                speeds[i] = StationSpeed;
                continue;
            }
            float travelled = (i - crest) * TrackSpacing;
            float energy = StationSpeed * StationSpeed + 2f * Gravity * (crestHeight - track.Points[i].Y) - 0.35f * travelled;
            float speed = MathF.Max(StationSpeed, MathF.Sqrt(MathF.Max(0f, energy)));
            int left = n - i;
            if (left < brakePoints) speed = StationSpeed + (speed - StationSpeed) * left / brakePoints;
            speeds[i] = speed;
        }
        return speeds;
    }

    private static void Track(MeshCombiner b, TrackPath track)
    {
        b.Bar(track.Points, track.Ups, closed: true, new Vector2(-RailGauge, 0f), 0.2f, 0.2f, ParkPalette.Red);
        b.Bar(track.Points, track.Ups, closed: true, new Vector2(RailGauge, 0f), 0.2f, 0.2f, ParkPalette.Red);
        b.Bar(track.Points, track.Ups, closed: true, new Vector2(0f, -0.42f), 0.36f, 0.36f, ParkPalette.Butter);
        for (int i = 0; i < track.Count; i += 2)
        {
            Vector3 p = track.Points[i], side = track.Side(i), up = track.Ups[i];
            b.Beam(p - side * RailGauge - up * 0.08f, p + side * RailGauge - up * 0.08f, 0.1f, ParkPalette.White);
            b.Beam(p - up * 0.08f, p - up * 0.3f, 0.1f, ParkPalette.White);
        }
    }

    // Columns down to the ground under the upright parts of the track, where nothing lies below.
    private static void Supports(MeshCombiner b, TrackPath track)
    {
        for (int i = 0; i < track.Count; i += 3)
        {
            Vector3 p = track.Points[i], up = track.Ups[i];
            if (p.Y < 2.6f || up.Y < 0.75f) continue;
            Vector3 foot = p - up * 0.5f;
            if (AnythingBelow(track, foot)) continue;
            b.Cylinder(new Vector3(foot.X, 0f, foot.Z), 0.25f, foot.Y, 6, ParkPalette.Sky, top: false);
            b.Box(new Vector3(foot.X, 0.15f, foot.Z), new Vector3(0.8f, 0.3f, 0.8f), ParkPalette.Stone);
        }
    }

    private static bool AnythingBelow(TrackPath track, Vector3 foot)
    {
        foreach (Vector3 q in track.Points)
        {
            if (q.Y < foot.Y - 0.8f && new Vector2(q.X - foot.X, q.Z - foot.Z).Length() < 1.4f) return true;
        }
        return false;
    }

    // A fence all round the ride keeps walkers off the track; riders reach the station through the gate.
    private static void Fence(ParkKit kit, SceneObject root)
    {
        const float x = 29.5f, back = -15.5f, front = 17.2f;
        var corners = new Vector3[] { new(-x, 0f, back), new(x, 0f, back), new(x, 0f, front), new(-x, 0f, front) };
        var b = new MeshCombiner();
        for (int i = 0; i < corners.Length; i++)
        {
            Vector3 from = corners[i], to = corners[(i + 1) % corners.Length];
            ParkFence.Run(b, from, to);
            Vector3 along = to - from;
            kit.SolidBox(root.Transform, (from + to) * 0.5f, new Vector3(MathF.Max(MathF.Abs(along.X), 0.3f), 3f, MathF.Max(MathF.Abs(along.Z), 0.3f)));
        }
        kit.Batch("Comet Fence", root.Transform, b);
        kit.LeaveOut(NavMeshShape.Box(root.Transform.TransformPoint(new Vector3(0f, 0f, (back + front) * 0.5f)), new Vector2(2f * x, front - back), ParkLayout.CometCoaster.Yaw));
    }

    // The covered platform beside the station straight, with a ramp up from the queue and the sign.
    private static void Station(MeshCombiner b)
    {
        const float x0 = -15f, x1 = 5f, z0 = 10.9f, z1 = 14f;
        b.Box(new Vector3((x0 + x1) * 0.5f, 0.6f, (z0 + z1) * 0.5f), new Vector3(x1 - x0, 1.2f, z1 - z0), ParkPalette.Stone);
        b.Box(new Vector3((x0 + x1) * 0.5f, 0.6f, 9.1f), new Vector3(x1 - x0, 1.2f, 0.6f), ParkPalette.Stone);
        for (int i = 0; i <= 4; i++)
        {
            float x = x0 + (x1 - x0) * i / 4f;
            b.Box(new Vector3(x, 2.9f, z1 - 0.3f), new Vector3(0.3f, 3.4f, 0.3f), ParkPalette.White);
            b.Box(new Vector3(x, 2.9f, 9.1f), new Vector3(0.3f, 3.4f, 0.3f), ParkPalette.White);
        }
        b.Box(new Vector3((x0 + x1) * 0.5f, 4.7f, 11.5f), new Vector3(x1 - x0 + 1f, 0.3f, 6f), ParkPalette.Sky);
        var sign = new Vector3((x0 + x1) * 0.5f, 5.6f, 14.4f);
        b.Box(sign, new Vector3(8f, 1.5f, 0.2f), ParkPalette.Lilac);
        BlockLetters.Write(b, "COMET", sign + new Vector3(0f, 0f, 0.11f), -Vector3.UnitX, Vector3.UnitY, 0.26f, ParkPalette.Butter);
        // The ramp from the boarding gate up to the platform.
        for (int s = 0; s < 4; s++) b.Box(new Vector3(-5f, 0.15f + s * 0.3f, 16f - s * 0.5f), new Vector3(3.6f, 0.3f, 0.6f), ParkPalette.Stone);
    }

    // A car facing +z on the track's centreline; the first one has a pointed comet nose.
    private static Mesh CarMesh(bool leading)
    {
        var b = new MeshCombiner();
        Color paint = leading ? ParkPalette.Butter : ParkPalette.Sky;
        b.Box(new Vector3(0f, 0.3f, 0f), new Vector3(1.3f, 0.16f, 1.9f), ParkPalette.MetalDark);
        b.Box(new Vector3(0f, 0.62f, 0f), new Vector3(1.36f, 0.5f, 1.8f), paint);
        b.Box(new Vector3(0f, 0.95f, -0.55f), new Vector3(1.2f, 0.5f, 0.2f), ParkPalette.Red);
        b.Box(new Vector3(0f, 0.95f, 0.25f), new Vector3(1.2f, 0.5f, 0.2f), ParkPalette.Red);
        b.Beam(new Vector3(-0.5f, 1.25f, -0.35f), new Vector3(0.5f, 1.25f, -0.35f), 0.07f, ParkPalette.Metal);
        b.Beam(new Vector3(-0.5f, 1.25f, 0.45f), new Vector3(0.5f, 1.25f, 0.45f), 0.07f, ParkPalette.Metal);
        for (int side = -1; side <= 1; side += 2)
        {
            for (int end = -1; end <= 1; end += 2) b.Cylinder(new Vector3(side * RailGauge, 0.12f, end * 0.65f), Vector3.UnitX, 0.13f, 0.18f, 6, ParkPalette.MetalDark);
        }
        if (leading)
        {
            b.Beam(new Vector3(0f, 0.62f, 0.9f), new Vector3(0f, 0.52f, 1.6f), 0.9f, 0.4f, paint);
            b.Sphere(new Vector3(0f, 0.95f, 0.95f), new Vector3(0.3f), 6, 4, ParkPalette.Gold);
        }
        return b.ToMesh(leading ? "Comet Car Front" : "Comet Car");
    }
}
