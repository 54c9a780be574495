using System.Numerics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

/// <summary>
/// The bumper-car arena: a padded rink under an open roof of beams, its fascia lettered "BUMPER
/// CARS", and eight cars ("Car N" under "Cars") that, while a ride runs, weave about and bump off
/// the walls and each other, each with its pole up to the ceiling grid.
/// </summary>
internal static class BumperCars
{
    public const float RideSeconds = 20f;
    public const int CarCount = 8;
    public static readonly Vector2 HalfSize = new(12f, 8f);
    private const float FloorHeight = 0.3f;
    private const float RoofHeight = 5f;
    private const float WallHeight = 0.7f;
    private const float DoorHalfWidth = 1.6f;

    public static SceneObject Build(ParkKit kit)
    {
        AttractionSpot spot = ParkLayout.BumperCars;
        SceneObject root = AttractionParts.Create(kit, spot, RideSeconds, idleTempo: 0f);
        AttractionParts.AddCamera(kit, root, new Vector3(3f, 15f, 15f), new Vector3(0f, 0f, -1.5f), 58f);

        var arena = new MeshCombiner();
        Arena(arena);
        kit.Batch("Bumper Cars Arena", root.Transform, arena);
        // The rink is for the cars: its padded wall keeps walkers out all round.
        kit.SolidBox(root.Transform, Vector3.Zero, new Vector3(2f * HalfSize.X + 1f, 2f, 2f * HalfSize.Y + 1f));

        SceneObject cars = kit.Object("Cars", root.Transform, new Vector3(0f, FloorHeight, 0f));
        var transforms = new Transform[CarCount];
        for (int i = 0; i < CarCount; i++)
        {
            float x = -8f + (i % 4) * 5.3f, z = i < 4 ? -3.5f : 3.5f;
            SceneObject car = kit.Object("Car " + i, cars.Transform, new Vector3(x, 0f, z));
            kit.Show(car, CarMesh(ParkPalette.BrightAt(i)));
            transforms[i] = car.Transform;
        }
        BumperCarsDriver driver = cars.AddComponent<BumperCarsDriver>();
        driver.cars = transforms;
        driver.halfSize = HalfSize - new Vector2(0.4f);
        driver.tempo = AttractionParts.TempoOf(root);
        PressurePanel.Build(root, "Bumper Cars", cost: 20, targetScore: 30, scoreIncreament: 10, pressFillAmount: 50f);
        return root;
    }

    private static void Arena(MeshCombiner b)
    {
        Vector2 h = HalfSize;
        b.Box(new Vector3(0f, FloorHeight * 0.5f, 0f), new Vector3(h.X * 2f + 1f, FloorHeight, h.Y * 2f + 1f), ParkPalette.Stone);
        b.Flat(-h.X, -h.Y, h.X, h.Y, FloorHeight + 0.01f, Color.FromBytes(86, 96, 122));
        // Padded walls in warning stripes; the front has a door in the middle.
        WallRun(b, new Vector3(-h.X, 0f, -h.Y), new Vector3(h.X, 0f, -h.Y));
        WallRun(b, new Vector3(-h.X, 0f, -h.Y), new Vector3(-h.X, 0f, h.Y));
        WallRun(b, new Vector3(h.X, 0f, -h.Y), new Vector3(h.X, 0f, h.Y));
        WallRun(b, new Vector3(-h.X, 0f, h.Y), new Vector3(-DoorHalfWidth, 0f, h.Y));
        WallRun(b, new Vector3(DoorHalfWidth, 0f, h.Y), new Vector3(h.X, 0f, h.Y));
        // Roof posts at the corners and a third of the way along, clear of the door.
        for (int x = -3; x <= 3; x += 2)
        {
            for (int z = -1; z <= 1; z += 2)
            {
                var foot = new Vector3(x / 3f * (h.X + 0.3f), FloorHeight, z * (h.Y + 0.3f));
                b.Cylinder(foot, 0.22f, RoofHeight - FloorHeight, 6, ParkPalette.White, top: false);
            }
        }
        // The ceiling: a dark grid the cars' poles run along, framed by a lettered fascia.
        for (int i = -4; i <= 4; i++) b.Box(new Vector3(i * h.X / 4f, RoofHeight, 0f), new Vector3(0.12f, 0.12f, h.Y * 2f + 0.6f), ParkPalette.MetalDark);
        for (int j = -2; j <= 2; j++) b.Box(new Vector3(0f, RoofHeight, j * h.Y / 2f), new Vector3(h.X * 2f + 0.6f, 0.12f, 0.12f), ParkPalette.MetalDark);
        Color[] fascia = [ParkPalette.Coral, ParkPalette.Butter];
        for (int side = -1; side <= 1; side += 2)
        {
            b.Box(new Vector3(0f, RoofHeight + 0.5f, side * (h.Y + 0.4f)), new Vector3(h.X * 2f + 1f, 1f, 0.2f), fascia[(side + 1) / 2]);
            b.Box(new Vector3(side * (h.X + 0.4f), RoofHeight + 0.5f, 0f), new Vector3(0.2f, 1f, h.Y * 2f + 1f), fascia[(side + 1) / 2]);
        }
        var sign = new Vector3(0f, RoofHeight + 1.45f, h.Y + 0.4f);
        b.Box(sign, new Vector3(9f, 1.3f, 0.2f), ParkPalette.Sky);
        BlockLetters.Write(b, "BUMPER CARS", sign + new Vector3(0f, 0f, 0.11f), -Vector3.UnitX, Vector3.UnitY, 0.18f, ParkPalette.White);
        b.Box(new Vector3(0f, 0.12f, h.Y + 1.1f), new Vector3(3.4f, 0.24f, 1.2f), ParkPalette.Stone);
    }

    private static void WallRun(MeshCombiner b, Vector3 from, Vector3 to)
    {
        float length = Vector3.Distance(from, to);
        int pieces = Math.Max(1, (int)MathF.Round(length / 2f));
        for (int i = 0; i < pieces; i++)
        {
            Vector3 p = Vector3.Lerp(from, to, i / (float)pieces), q = Vector3.Lerp(from, to, (i + 1) / (float)pieces);
            var lift = new Vector3(0f, FloorHeight + WallHeight * 0.5f, 0f);
            b.Beam(p + lift, q + lift, 0.4f, WallHeight, i % 2 == 0 ? ParkPalette.Butter : ParkPalette.Black);
        }
    }

    // A round-nosed car facing +z with a rubber bumper, a seat and its pole up to the ceiling.
    private static Mesh CarMesh(Color paint)
    {
        var b = new MeshCombiner();
        b.Frustum(Vector3.Zero, 1.05f, 1.05f, 0.3f, 10, ParkPalette.Black);
        b.Box(new Vector3(0f, 0.45f, 0f), new Vector3(1.4f, 0.35f, 1.8f), paint);
        b.Box(new Vector3(0f, 0.7f, 0.55f), new Vector3(1.3f, 0.25f, 0.5f), paint);
        b.Box(new Vector3(0f, 0.85f, -0.45f), new Vector3(1f, 0.6f, 0.25f), ParkPalette.Cream);
        b.Cylinder(new Vector3(0f, 0.7f, 0.2f), 0.04f, 0.25f, 4, ParkPalette.MetalDark);
        b.Ring(new Vector3(0f, 0.96f, 0.2f), 0.15f, 0.2f, 6, ParkPalette.Black);
        b.Cylinder(new Vector3(0f, 0.6f, -0.75f), 0.04f, RoofHeight - FloorHeight - 0.6f, 4, ParkPalette.Metal, top: false);
        b.Sphere(new Vector3(0f, 1.1f, 0.95f), new Vector3(0.12f), 5, 3, ParkPalette.Glow);
        return b.ToMesh("Bumper Car");
    }
}
