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
    private NavMeshObstacleShape _shape = NavMeshObstacleShape.Box;
    private Vector3 _center;
    private Vector3 _size = Vector3.One;
    private float _radius = 0.5f;

    // Each change to the footprint's inputs tells the mesh's index of obstacles at once, so agents
    // stepping later in the same frame see the footprint as it stands.
    public NavMeshObstacleShape Shape { get => _shape; set => Reshape(ref _shape, value); }

    /// <summary>Centre of the footprint in the object's local space.</summary>
    public Vector3 Center { get => _center; set => Reshape(ref _center, value); }

    /// <summary>Box size in local space; only x and z count.</summary>
    public Vector3 Size { get => _size; set => Reshape(ref _size, value); }

    /// <summary>Circle radius in local space, scaled by the larger of the object's x and z scales.</summary>
    public float Radius { get => _radius; set => Reshape(ref _radius, value); }

    public bool Carving;

    public float CarvingMoveThreshold = 0.1f;

    private NavMesh? _mesh;
    private NavMeshShape _carved;

    private Action? _onMoved;

    // The footprint as last worked out, and the transform version it was worked out at (-1 after
    // a change to the fields above): agents ask for it every frame, and it seldom changes.
    private NavMeshShape _footprint;
    private Vector2 _boundsMin, _boundsMax;
    private int _footprintVersion = -1;

    /// <summary>Where the mesh's index of obstacles keeps this one.</summary>
    internal NavMeshObstacleGrid.Entry GridEntry;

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
        float margin = Reach(clearance);
        if (point.X < _boundsMin.X - margin || point.Y < _boundsMin.Y - margin || point.X > _boundsMax.X + margin || point.Y > _boundsMax.Y + margin)
        {
            return point;
        }
        return _footprint.PushOut(point, clearance);
    }

    /// <summary>
    /// How far beyond the footprint's box a point may lie and still be pushed by
    /// <see cref="PushOut"/>: a little beyond the clearance, so that rounding at the box's edge
    /// never skips a push.
    /// </summary>
    internal static float Reach(float clearance) => clearance * 1.001f + 1e-4f;

    /// <summary>The box in (x, z) that holds the footprint as it stands now.</summary>
    internal void GetBounds(out Vector2 min, out Vector2 max)
    {
        RefreshFootprint();
        min = _boundsMin;
        max = _boundsMax;
    }

    private void RefreshFootprint()
    {
        Transform transform = Transform;
        if (transform.Version == _footprintVersion) return;
        // Working out the footprint reads the world matrix, so the next change counts in the version.
        _footprint = Footprint;
        _footprint.GetBounds(0f, out _boundsMin, out _boundsMax);
        _footprintVersion = transform.Version;
    }

    private void Reshape<T>(ref T field, T value)
    {
        field = value;
        _footprintVersion = -1;
        Moved();
    }

    private void Moved() => _mesh?.ObstacleMoved(this);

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
        Transform.VersionChanged += _onMoved ??= Moved;
    }

    protected override void OnDisable()
    {
        Transform.VersionChanged -= _onMoved;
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
