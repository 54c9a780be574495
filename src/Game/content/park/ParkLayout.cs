using System.Numerics;
using Funfair.Platform.Scenes;

/// <summary>
/// Where things are in the park: the fence line, the gate, the square, the paths and every
/// attraction's spot. The gate is at the south, north is +z. Attractions face the fountain square,
/// so their boarding gates sit on the paths that run out from it.
/// </summary>
internal static class ParkLayout
{
    public const float GroundHalfSize = 120f;
    public const float FenceWest = -110f;
    public const float FenceEast = 110f;
    public const float FenceSouth = -95f;
    public const float FenceNorth = 110f;

    public static readonly Vector3 Gate = new(0f, 0f, -90f);
    public const float PlazaHalfWidth = 16f;
    public const float PlazaNorth = -76f;

    public const float AvenueHalfWidth = 5f;
    public const float SquareRadius = 16f;
    public const float RingRadius = 42f;
    public const float PathWidth = 4f;

    public static readonly AttractionSpot SkyWheel = Facing("Sky Wheel", -60f, 15f, 9f, 17f);
    public static readonly AttractionSpot Carousel = Facing("Carousel", 30f, -50f, 12f, 11f);
    public static readonly AttractionSpot CometCoaster = Facing("Comet Coaster", 65f, 45f, 18.5f, 34f);
    public static readonly AttractionSpot BumperCars = Facing("Bumper Cars", 65f, -15f, 12f, 15f);
    public static readonly AttractionSpot DropTower = Facing("Drop Tower", -55f, 60f, 10f, 9f);
    public static readonly AttractionSpot SpinningCups = Facing("Spinning Cups", -40f, -45f, 12f, 12f);
    public static readonly AttractionSpot GhostTrain = Facing("Ghost Train", 0f, 80f, 13f, 17f);

    public static readonly AttractionSpot[] Attractions = [SkyWheel, Carousel, CometCoaster, BumperCars, DropTower, SpinningCups, GhostTrain];

    public static readonly Vector3 Pond = new(24f, 0f, 60f);
    public const float PondRadius = 10f;

    public static readonly Vector3 CarPark = new(0f, 0f, -108f);

    /// <summary>The heading, in degrees about the vertical, that looks from <paramref name="position"/> to the square.</summary>
    public static float HeadingToSquare(Vector3 position) => EulerAngles.YawOf(-position);

    /// <summary>
    /// Whether a spot of open lawn inside the fence is at least <paramref name="margin"/> metres
    /// from every path, plaza, attraction, flower bed, the pond, the avenue's stalls and the fence.
    /// </summary>
    public static bool IsOpenLawn(Vector2 p, float margin)
    {
        if (p.X < FenceWest + margin || p.X > FenceEast - margin || p.Y < FenceSouth + margin || p.Y > FenceNorth - margin) return false;
        // The avenue with its stalls and benches, and the gate plaza.
        if (MathF.Abs(p.X) < 14f + margin && p.Y < -SquareRadius + margin) return false;
        if (MathF.Abs(p.X) < PlazaHalfWidth + margin && p.Y < PlazaNorth + margin) return false;
        float fromCentre = p.Length();
        if (fromCentre < SquareRadius + 2f + margin) return false;
        if (MathF.Abs(fromCentre - RingRadius) < PathWidth * 0.5f + margin) return false;
        foreach (AttractionSpot spot in Attractions)
        {
            var centre = new Vector2(spot.Position.X, spot.Position.Z);
            if (Vector2.Distance(p, centre) < spot.Radius + margin) return false;
            // Keep the view from the path (and the ride camera's) onto the front of the ride clear.
            var front = new Vector2(spot.Forward.X, spot.Forward.Z);
            if (DistanceToSegment(p, centre, centre + front * (spot.GateDistance + 30f)) < 9f + margin) return false;
            Vector3 gate = spot.GatePosition;
            if (DistanceToSegment(p, Vector2.Zero, new Vector2(gate.X, gate.Z)) < PathWidth * 0.5f + margin) return false;
        }
        foreach (Vector3 bed in Gardens.Beds)
        {
            if (Vector2.Distance(p, new Vector2(bed.X, bed.Z)) < Gardens.BedRadius + margin) return false;
        }
        return Vector2.Distance(p, new Vector2(Pond.X, Pond.Z)) >= PondRadius + margin;
    }

    /// <summary>A number in [0, 1) fixed by its arguments: scatter for scenery that must come out the same every load.</summary>
    public static float Scatter(int x, int y, int salt)
    {
        uint h = (uint)x * 0x8DA6B343u ^ (uint)y * 0xD8163841u ^ (uint)salt * 0xCB1AB31Fu;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        h ^= h >> 15;
        return (h >> 8) / 16777216f;
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        Vector2 ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(1e-6f, ab.LengthSquared()), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    private static AttractionSpot Facing(string name, float x, float z, float gateDistance, float radius)
    {
        var position = new Vector3(x, 0f, z);
        return new AttractionSpot(name, position, HeadingToSquare(position), gateDistance, radius);
    }
}
