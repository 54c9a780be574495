using System.Numerics;

namespace Funfair.Platform.Navigation;

/// <summary>
/// A footprint on the ground plane, in world x and z: a rectangle turned by a yaw, or a disc.
/// Used for the areas a mesh leaves out and for obstacles.
/// </summary>
public readonly struct NavMeshShape
{
    private readonly float _cos;
    private readonly float _sin;

    private NavMeshShape(NavMeshObstacleShape kind, Vector2 center, Vector2 halfSize, float radius, float yawDegrees)
    {
        Kind = kind;
        Center = center;
        HalfSize = halfSize;
        Radius = radius;
        Yaw = yawDegrees;
        (_sin, _cos) = MathF.SinCos(yawDegrees * MathF.PI / 180f);
    }

    public NavMeshObstacleShape Kind { get; }

    /// <summary>Centre in world (x, z).</summary>
    public Vector2 Center { get; }

    /// <summary>Half the box's width (along its own x) and depth (along its own z).</summary>
    public Vector2 HalfSize { get; }

    public float Radius { get; }

    /// <summary>The box's turn about the vertical in degrees, as an object's yaw.</summary>
    public float Yaw { get; }

    /// <summary>A box centred on <paramref name="center"/> (its y is ignored), <paramref name="size"/> wide (x) and deep (z), turned by <paramref name="yawDegrees"/>.</summary>
    public static NavMeshShape Box(Vector3 center, Vector2 size, float yawDegrees = 0f) =>
        new(NavMeshObstacleShape.Box, new Vector2(center.X, center.Z), Vector2.Abs(size) * 0.5f, 0f, yawDegrees);

    public static NavMeshShape Circle(Vector3 center, float radius) =>
        new(NavMeshObstacleShape.Circle, new Vector2(center.X, center.Z), Vector2.Zero, MathF.Abs(radius), 0f);

    /// <summary>Distance from a point in (x, z) to the shape; 0 inside.</summary>
    public float DistanceTo(Vector2 point)
    {
        if (Kind == NavMeshObstacleShape.Circle) return MathF.Max(0f, Vector2.Distance(point, Center) - Radius);
        Vector2 q = Vector2.Abs(ToLocal(point)) - HalfSize;
        return Vector2.Max(q, Vector2.Zero).Length();
    }

    /// <summary>The box in (x, z) that holds the shape grown by <paramref name="margin"/>.</summary>
    public void GetBounds(float margin, out Vector2 min, out Vector2 max)
    {
        Vector2 extent;
        if (Kind == NavMeshObstacleShape.Circle)
        {
            extent = new Vector2(Radius);
        }
        else
        {
            float c = MathF.Abs(_cos), s = MathF.Abs(_sin);
            extent = new Vector2(HalfSize.X * c + HalfSize.Y * s, HalfSize.X * s + HalfSize.Y * c);
        }
        extent += new Vector2(margin);
        min = Center - extent;
        max = Center + extent;
    }

    /// <summary>The nearest point to <paramref name="point"/> that is at least <paramref name="clearance"/> from the shape.</summary>
    public Vector2 PushOut(Vector2 point, float clearance)
    {
        if (Kind == NavMeshObstacleShape.Circle)
        {
            Vector2 d = point - Center;
            float length = d.Length();
            float needed = Radius + clearance;
            if (length >= needed) return point;
            return Center + (length > 1e-6f ? d / length : Vector2.UnitX) * needed;
        }

        Vector2 local = ToLocal(point);
        Vector2 closest = Vector2.Clamp(local, -HalfSize, HalfSize);
        Vector2 offset = local - closest;
        float distance = offset.Length();
        if (distance > 1e-6f)
        {
            if (distance >= clearance) return point;
            return ToWorld(closest + offset / distance * clearance);
        }
        // Inside: out through the nearer side.
        Vector2 depth = HalfSize - Vector2.Abs(local);
        if (depth.X < depth.Y) local.X = (local.X < 0f ? -1f : 1f) * (HalfSize.X + clearance);
        else local.Y = (local.Y < 0f ? -1f : 1f) * (HalfSize.Y + clearance);
        return ToWorld(local);
    }

    // The box's own axes: +x is its right, +y its forward (world z at yaw 0).
    private Vector2 ToLocal(Vector2 point)
    {
        Vector2 d = point - Center;
        return new Vector2(d.X * _cos - d.Y * _sin, d.X * _sin + d.Y * _cos);
    }

    private Vector2 ToWorld(Vector2 local) =>
        Center + new Vector2(local.X * _cos + local.Y * _sin, -local.X * _sin + local.Y * _cos);
}
