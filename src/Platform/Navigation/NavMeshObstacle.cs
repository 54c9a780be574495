using System.Numerics;
using Funfair.Platform.Scenes;

namespace Funfair.Platform.Navigation;

/// <summary>
/// Something agents go round. A carving obstacle is cut out of the mesh, so paths avoid it; when
/// it moves or turns by more than <see cref="CarvingMoveThreshold"/>, or is switched on or off,
/// the mesh is rebuilt. An obstacle that does not carve leaves the mesh alone: agents are only
/// pushed out of it as they walk (for things that move all the time, such as bumper cars).
/// Its footprint follows its object's position, yaw and scale.
/// </summary>
public sealed class NavMeshObstacle : Component
{
    public NavMeshObstacleShape Shape = NavMeshObstacleShape.Box;

    /// <summary>Centre of the footprint in the object's local space.</summary>
    public Vector3 Center;

    /// <summary>Box size in local space; only x and z count.</summary>
    public Vector3 Size = Vector3.One;

    /// <summary>Circle radius in local space, scaled by the larger of the object's x and z scales.</summary>
    public float Radius = 0.5f;

    public bool Carving;

    public float CarvingMoveThreshold = 0.1f;

    private NavMesh? _mesh;
    private NavMeshShape _carved;

    // The footprint as last worked out, and what it was worked out from: every agent asks for it
    // every frame, and it changes only when the object or these fields do.
    private NavMeshShape _footprint;
    private Vector2 _boundsMin, _boundsMax;
    private int _footprintVersion = -1;
    private (NavMeshObstacleShape Shape, Vector3 Center, Vector3 Size, float Radius) _footprintOf;

    /// <summary>Whether the mesh as last built has this obstacle cut out.</summary>
    internal bool IsCarved { get; private set; }

    /// <summary>The footprint in world (x, z) as the object stands now.</summary>
    public NavMeshShape Footprint
    {
        get
        {
            Vector3 centre = Transform.TransformPoint(Center);
            Vector3 scale = Transform.LossyScale;
            if (Shape == NavMeshObstacleShape.Circle)
            {
                return NavMeshShape.Circle(centre, Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z)));
            }
            return NavMeshShape.Box(centre, new Vector2(Size.X * scale.X, Size.Z * scale.Z), Yaw(Transform));
        }
    }

    /// <summary>
    /// Pushes <paramref name="point"/> out of the footprint by <paramref name="clearance"/>, as
    /// <see cref="NavMeshShape.PushOut"/> on <see cref="Footprint"/> does; a point clear of the
    /// footprint's box comes back at once.
    /// </summary>
    internal Vector2 PushOut(Vector2 point, float clearance)
    {
        RefreshFootprint();
        // A little beyond the clearance, so that rounding at the box's edge never skips a push.
        float margin = clearance * 1.001f + 1e-4f;
        if (point.X < _boundsMin.X - margin || point.Y < _boundsMin.Y - margin || point.X > _boundsMax.X + margin || point.Y > _boundsMax.Y + margin)
        {
            return point;
        }
        return _footprint.PushOut(point, clearance);
    }

    private void RefreshFootprint()
    {
        Transform transform = Transform;
        var of = (Shape, Center, Size, Radius);
        if (transform.Version == _footprintVersion && of == _footprintOf) return;
        // Working out the footprint reads the world matrix, so the next change counts in the version.
        _footprint = Footprint;
        _footprint.GetBounds(0f, out _boundsMin, out _boundsMax);
        _footprintVersion = transform.Version;
        _footprintOf = of;
    }

    /// <summary>Called by the mesh as it builds: records what it cut out, and whether it cut anything.</summary>
    internal bool Bake(out NavMeshShape footprint)
    {
        IsCarved = Carving;
        footprint = _carved = Carving ? Footprint : default;
        return IsCarved;
    }

    protected override void OnEnable()
    {
        _mesh = NavMesh.For(World);
        _mesh.Add(this);
    }

    protected override void OnDisable()
    {
        _mesh?.Remove(this);
        _mesh = null;
        IsCarved = false;
    }

    protected override void Update()
    {
        if (_mesh is null || (!Carving && !IsCarved)) return;
        if (Carving != IsCarved || Moved(Footprint)) _mesh.MarkDirty();
    }

    private bool Moved(NavMeshShape now)
    {
        float threshold = CarvingMoveThreshold;
        if (Vector2.Distance(now.Center, _carved.Center) > threshold) return true;
        if (MathF.Abs(now.Radius - _carved.Radius) > threshold) return true;
        if (Vector2.Distance(now.HalfSize, _carved.HalfSize) > threshold) return true;
        // A turn moves the box's corners by about the angle times the half diagonal.
        float turn = MathF.Abs(EulerAngles.WrapSigned(now.Yaw - _carved.Yaw)) * MathF.PI / 180f;
        return turn * now.HalfSize.Length() > threshold;
    }

    private static float Yaw(Transform transform)
    {
        Vector3 forward = transform.Forward;
        if (forward.X * forward.X + forward.Z * forward.Z > 1e-8f) return EulerAngles.YawOf(forward);
        // Facing straight up or down: the right axis, a quarter turn back, gives the heading.
        Vector3 right = transform.Right;
        return EulerAngles.YawOf(new Vector3(-right.Z, 0f, right.X));
    }
}
