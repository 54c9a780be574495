using System.Numerics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Navigation;
using Funfair.Platform.Physics;
using Funfair.Platform.Scenes;

/// <summary>
/// The ground: the park's lawn, the country around it, and the paved paths: the main avenue from
/// the gate plaza to the fountain square, a ring promenade, and a path from the square to every
/// attraction's boarding gate. Paths lie a few centimetres above the lawn so they never flicker.
/// The ground is solid underfoot, and walkable from the fence line down to the car park, which a
/// hedge closes on three sides, with a barrier where the road leaves it to the west.
/// </summary>
internal static class ParkGround
{
    public const float PathHeight = 0.03f;
    private const float Outskirts = 420f;

    /// <summary>The car park's south hedge, beyond the road along it: the far end of the walkable ground.</summary>
    public const float WalkableSouth = -126.8f;

    /// <summary>Height of the hedge round the car park and of the road's barrier: more than a jump clears.</summary>
    public const float HedgeHeight = 1.3f;
    private const float HedgeWidth = 0.8f;

    /// <summary>How far east and west of the gate the car park's walkable ground reaches.</summary>
    public const float CarParkHalfWidth = 44f;

    public static void Build(ParkKit kit)
    {
        SceneObject ground = kit.Object("Ground", null, Vector3.Zero);
        var lawn = new MeshCombiner();
        float h = ParkLayout.GroundHalfSize;
        lawn.Flat(-h, -h, h, h, 0f, ParkPalette.Grass);
        // The country beyond, as four frames round the lawn so nothing overlaps.
        lawn.Flat(-Outskirts, h, Outskirts, Outskirts, 0f, ParkPalette.Meadow);
        lawn.Flat(-Outskirts, -Outskirts, Outskirts, -h, 0f, ParkPalette.Meadow);
        lawn.Flat(-Outskirts, -h, -h, h, 0f, ParkPalette.Meadow);
        lawn.Flat(h, -h, Outskirts, h, 0f, ParkPalette.Meadow);
        kit.Batch("Lawn", ground.Transform, lawn);
        BoxCollider floor = kit.Object("Ground Collider", ground.Transform, new Vector3(0f, -0.5f, 0f)).AddComponent<BoxCollider>();
        floor.Size = new Vector3(2f * Outskirts, 1f, 2f * Outskirts);

        float south = WalkableSouth, north = ParkLayout.FenceNorth;
        SceneObject walkable = kit.Object("Walkable Ground", ground.Transform, new Vector3(0f, 0f, (south + north) * 0.5f));
        NavMeshSurface surface = walkable.AddComponent<NavMeshSurface>();
        surface.Size = new Vector2(ParkLayout.FenceEast - ParkLayout.FenceWest, north - south);
        kit.Ground = surface;
        // Outside the fence only the car park is walkable: a hedge keeps walkers off the lawn either side.
        float depth = ParkLayout.FenceSouth - south;
        var edge = new MeshCombiner();
        for (int side = -1; side <= 1; side += 2)
        {
            float middle = side * (CarParkHalfWidth + ParkLayout.FenceEast) * 0.5f;
            kit.LeaveOut(NavMeshShape.Box(new Vector3(middle, 0f, (south + ParkLayout.FenceSouth) * 0.5f), new Vector2(ParkLayout.FenceEast - CarParkHalfWidth, depth)));
            float x = side * (CarParkHalfWidth + HedgeWidth * 0.5f);
            // The road runs out to the west through a barrier; the rest of the side is hedge.
            float hedgeFrom = side < 0 ? CarPark.RoadNorth : south;
            Hedge(kit, ground.Transform, edge, new Vector3(x, 0f, (hedgeFrom + ParkLayout.FenceSouth) * 0.5f), new Vector3(HedgeWidth, HedgeHeight, ParkLayout.FenceSouth - hedgeFrom));
            if (side < 0) RoadBarrier(kit, ground.Transform, edge, x, south, CarPark.RoadNorth);
        }
        Hedge(kit, ground.Transform, edge, new Vector3(0f, 0f, south - HedgeWidth * 0.5f), new Vector3(2f * CarParkHalfWidth + 2f * HedgeWidth, HedgeHeight, HedgeWidth));
        kit.Batch("Car Park Edge", ground.Transform, edge);

        var paths = new MeshCombiner();
        float y = PathHeight;
        float a = ParkLayout.AvenueHalfWidth;
        paths.Flat(-a, ParkLayout.FenceSouth, a, -ParkLayout.SquareRadius + 1f, y, ParkPalette.Path);
        paths.Flat(-ParkLayout.PlazaHalfWidth, ParkLayout.FenceSouth, ParkLayout.PlazaHalfWidth, ParkLayout.PlazaNorth, y, ParkPalette.Path);
        paths.Ring(new Vector3(0f, y, 0f), ParkLayout.RingRadius - ParkLayout.PathWidth * 0.5f, ParkLayout.RingRadius + ParkLayout.PathWidth * 0.5f, 48, ParkPalette.Path);
        foreach (AttractionSpot spot in ParkLayout.Attractions)
        {
            Vector3 gate = spot.GatePosition;
            Vector3 towards = Vector3.Normalize(new Vector3(gate.X, 0f, gate.Z));
            paths.Strip(towards * (ParkLayout.SquareRadius - 1f), gate - spot.Forward * 2f, ParkLayout.PathWidth, y, ParkPalette.Path);
        }
        kit.Batch("Paths", ground.Transform, paths);
    }

    private static void Hedge(ParkKit kit, Transform parent, MeshCombiner b, Vector3 foot, Vector3 size)
    {
        b.Box(foot + new Vector3(0f, size.Y * 0.5f, 0f), size, ParkPalette.LeafDark);
        b.Box(foot + new Vector3(0f, size.Y, 0f), new Vector3(size.X - 0.1f, 0.12f, size.Z - 0.1f), ParkPalette.Leaf);
        kit.SolidBox(parent, foot, size);
    }

    /// <summary>A red and white panel on two posts across the road where it leaves the car park.</summary>
    private static void RoadBarrier(ParkKit kit, Transform parent, MeshCombiner b, float x, float south, float north)
    {
        const int stripes = 8;
        float length = north - south;
        for (int i = 0; i < stripes; i++)
        {
            float z0 = south + length * i / stripes;
            b.Box(new Vector3(x, HedgeHeight - 0.35f, z0 + length / stripes * 0.5f), new Vector3(0.12f, 0.5f, length / stripes), i % 2 == 0 ? ParkPalette.Red : ParkPalette.White);
        }
        for (int end = 0; end <= 1; end++) b.Box(new Vector3(x, HedgeHeight * 0.5f, end == 0 ? south + 0.1f : north - 0.1f), new Vector3(0.15f, HedgeHeight, 0.15f), ParkPalette.MetalDark);
        kit.SolidBox(parent, new Vector3(x, 0f, (south + north) * 0.5f), new Vector3(0.15f, HedgeHeight, length));
    }
}
