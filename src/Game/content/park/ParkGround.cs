using System.Numerics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Navigation;
using Funfair.Platform.Physics;
using Funfair.Platform.Scenes;

/// <summary>
/// The ground: the park's lawn, the country around it, and the paved paths: the main avenue from
/// the gate plaza to the fountain square, a ring promenade, and a path from the square to every
/// attraction's boarding gate. Paths lie a few centimetres above the lawn so they never flicker.
/// The ground is solid underfoot, and walkable from the fence line down to the car park; the
/// lawn either side of the car park is fenced off by invisible walls.
/// </summary>
internal static class ParkGround
{
    public const float PathHeight = 0.03f;
    private const float Outskirts = 420f;

    /// <summary>The south edge of the car park, the far end of the walkable ground.</summary>
    public const float WalkableSouth = -119f;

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
        // Outside the fence only the car park is walkable: walls keep walkers out of the lawn either side.
        float depth = ParkLayout.FenceSouth - south;
        for (int side = -1; side <= 1; side += 2)
        {
            float middle = side * (CarParkHalfWidth + ParkLayout.FenceEast) * 0.5f;
            kit.LeaveOut(NavMeshShape.Box(new Vector3(middle, 0f, (south + ParkLayout.FenceSouth) * 0.5f), new Vector2(ParkLayout.FenceEast - CarParkHalfWidth, depth)));
            kit.SolidBox(ground.Transform, new Vector3(side * CarParkHalfWidth, 0f, (south + ParkLayout.FenceSouth) * 0.5f), new Vector3(0.3f, 3f, depth));
        }
        kit.SolidBox(ground.Transform, new Vector3(0f, 0f, south), new Vector3(2f * CarParkHalfWidth, 3f, 0.3f));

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
}
