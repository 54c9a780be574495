using System.Numerics;
using Funfair.Platform.Scenes;

namespace Funfair.Platform.Navigation;

/// <summary>
/// Walks its object along paths of its world's <see cref="NavMesh"/>. A destination is planned at
/// once (<see cref="PathPending"/> is always false); each update the agent speeds up or slows
/// down by <see cref="Acceleration"/> towards <see cref="Speed"/>, follows the path's corners
/// exactly (so it stays on the mesh), brakes to stop at <see cref="StoppingDistance"/> from the
/// end when <see cref="AutoBraking"/> is on, and turns to face where it goes at
/// <see cref="AngularSpeed"/> when <see cref="UpdateRotation"/> is on. It keeps its object on the
/// mesh's ground, steps round obstacles that do not carve, and re-plans when the mesh is rebuilt.
/// </summary>
public sealed class NavMeshAgent : Component
{
    /// <summary>Top speed, metres per second.</summary>
    public float Speed = 3.5f;

    /// <summary>Metres per second gained or lost each second.</summary>
    public float Acceleration = 8f;

    /// <summary>Degrees per second it turns to face its way.</summary>
    public float AngularSpeed = 120f;

    /// <summary>It stops this far (along the path) from the end.</summary>
    public float StoppingDistance;

    /// <summary>Slows down so it comes to rest at the stopping distance instead of stopping dead.</summary>
    public bool AutoBraking = true;

    /// <summary>Whether it turns its object; off, it never touches the object's rotation.</summary>
    public bool UpdateRotation = true;

    /// <summary>How far it keeps from obstacles that do not carve. The mesh's own clearance is the surface's agent radius.</summary>
    public float Radius = 0.5f;

    private const float ArrivedEpsilon = 1e-3f;

    private readonly NavMeshPath _path = new();
    private readonly List<float> _lengthAfter = new();
    private NavMesh? _mesh;
    private int _nextCorner;
    private int _pathVersion;
    private bool _hasPath;
    private float _currentSpeed;
    private Vector3 _requested;
    private Vector3 _destination;

    /// <summary>Where the path ends (the reachable point nearest the target asked for); setting it plans a path.</summary>
    public Vector3 Destination
    {
        get => _hasPath ? _destination : Transform.Position;
        set => SetDestination(value);
    }

    public bool HasPath => _hasPath;

    /// <summary>Always false: paths are planned the moment a destination is set.</summary>
    public bool PathPending => false;

    /// <summary>Stopped, it slows to rest by its acceleration and keeps its path.</summary>
    public bool IsStopped { get; set; }

    /// <summary>The movement of its last update, metres per second.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>The path being followed. Read only: it is refilled when the agent plans.</summary>
    public NavMeshPath Path => _path;

    /// <summary>The corner the agent is heading for; its own position when it has no path.</summary>
    public Vector3 SteeringTarget => _hasPath && _nextCorner < _path.Corners.Count ? _path.Corners[_nextCorner] : Transform.Position;

    /// <summary>Distance left along the path; 0 without a path.</summary>
    public float RemainingDistance => _hasPath ? RemainingFrom(Flat(Transform.Position)) : 0f;

    private NavMesh Mesh => _mesh ??= NavMesh.For(World);

    /// <summary>Plans a path to <paramref name="target"/> from where the agent stands; false (and no path) when it is off the mesh.</summary>
    public bool SetDestination(Vector3 target)
    {
        _requested = target;
        if (!Mesh.CalculatePath(Transform.Position, target, _path))
        {
            ClearPath();
            return false;
        }
        IReadOnlyList<Vector3> corners = _path.Corners;
        _lengthAfter.Clear();
        for (int i = 0; i < corners.Count; i++) _lengthAfter.Add(0f);
        for (int i = corners.Count - 2; i >= 0; i--)
        {
            _lengthAfter[i] = _lengthAfter[i + 1] + Vector2.Distance(Flat(corners[i]), Flat(corners[i + 1]));
        }
        _nextCorner = 1;
        _destination = corners[^1];
        _pathVersion = Mesh.Version;
        _hasPath = true;
        return true;
    }

    /// <summary>Puts the agent at the walkable point nearest <paramref name="position"/> and drops its path; false when there is none near.</summary>
    public bool Warp(Vector3 position)
    {
        if (!Mesh.SamplePosition(position, Mesh.SnapDistance, out NavMeshHit hit)) return false;
        Transform.Position = hit.Position;
        ClearPath();
        _currentSpeed = 0f;
        Velocity = Vector3.Zero;
        return true;
    }

    public void ResetPath() => ClearPath();

    protected override void OnDisable()
    {
        _currentSpeed = 0f;
        Velocity = Vector3.Zero;
    }

    protected override void Update()
    {
        float dt = Clock.DeltaTime;
        if (!_hasPath)
        {
            _currentSpeed = 0f;
            Velocity = Vector3.Zero;
            return;
        }
        NavMesh mesh = Mesh;
        if (mesh.Data is null || mesh.Version != _pathVersion)
        {
            if (!SetDestination(_requested)) return;
        }
        if (dt <= 0f) return;

        Vector3 position = Transform.Position;
        Vector2 at = Flat(position);
        float remaining = RemainingFrom(at);
        float toStop = remaining - StoppingDistance;
        if (toStop <= ArrivedEpsilon && !IsStopped)
        {
            Arrive(remaining);
            return;
        }

        float wanted = IsStopped ? 0f : Speed;
        if (AutoBraking) wanted = MathF.Min(wanted, MathF.Sqrt(2f * Acceleration * MathF.Max(0f, toStop)));
        _currentSpeed = MoveTowards(_currentSpeed, wanted, Acceleration * dt);
        float step = MathF.Min(_currentSpeed * dt, MathF.Max(0f, toStop));

        Vector2 moved = StepRoundObstacles(mesh, at, Walk(at, step));
        Vector3 next = new(moved.X, mesh.GroundHeight, moved.Y);
        Transform.Position = next;
        Velocity = (next - new Vector3(position.X, mesh.GroundHeight, position.Z)) / dt;
        if (UpdateRotation) Transform.TurnTowards(Velocity, AngularSpeed * dt);
    }

    private void Arrive(float remaining)
    {
        _currentSpeed = 0f;
        Velocity = Vector3.Zero;
        if (remaining <= ArrivedEpsilon) ClearPath();
    }

    /// <summary>Moves along the corners by <paramref name="step"/> metres, past as many corners as it reaches.</summary>
    private Vector2 Walk(Vector2 at, float step)
    {
        IReadOnlyList<Vector3> corners = _path.Corners;
        while (step > 0f && _nextCorner < corners.Count)
        {
            Vector2 corner = Flat(corners[_nextCorner]);
            float distance = Vector2.Distance(at, corner);
            if (distance <= step)
            {
                at = corner;
                step -= distance;
                _nextCorner++;
            }
            else
            {
                at += (corner - at) * (step / distance);
                step = 0f;
            }
        }
        return at;
    }

    /// <summary>
    /// Keeps the step from <paramref name="from"/> to <paramref name="to"/> out of obstacles that do
    /// not carve: the part of the step into one is dropped, so the agent slides along its side, and
    /// a step straight at one goes round it to the agent's right.
    /// </summary>
    private Vector2 StepRoundObstacles(NavMesh mesh, Vector2 from, Vector2 to)
    {
        bool pushed = false;
        // Only the obstacles near the point can push it; after a push the point has moved, so the
        // rest (those later in the mesh's order, as a scan of them all would meet them) are
        // looked up again round the new point.
        IReadOnlyList<NavMeshObstacle> obstacles = mesh.ObstaclesNear(to, Radius, -1);
        for (int i = 0; i < obstacles.Count; i++)
        {
            NavMeshObstacle obstacle = obstacles[i];
            if (obstacle.Carving || obstacle.SceneObject == SceneObject) continue;
            Vector2 outside = obstacle.PushOut(to, Radius);
            if (outside == to) continue;
            pushed = true;
            Vector2 normal = Vector2.Normalize(outside - to);
            Vector2 step = to - from;
            Vector2 slide = step - MathF.Min(0f, Vector2.Dot(step, normal)) * normal;
            if (slide.LengthSquared() < 0.01f * step.LengthSquared()) slide = new Vector2(-normal.Y, normal.X) * step.Length();
            Vector2 pushedTo = obstacle.PushOut(from + slide, Radius);
            if (pushedTo == to) continue;
            to = pushedTo;
            obstacles = mesh.ObstaclesNear(to, Radius, obstacle.GridEntry.Index);
            i = -1;
        }
        // Pushed off the path's line, it may have left the mesh: back to the nearest walkable point.
        if (pushed && !mesh.IsWalkable(new Vector3(to.X, 0f, to.Y))
            && mesh.SamplePosition(new Vector3(to.X, mesh.GroundHeight, to.Y), float.PositiveInfinity, out NavMeshHit hit))
        {
            to = Flat(hit.Position);
        }
        return to;
    }

    private float RemainingFrom(Vector2 at)
    {
        IReadOnlyList<Vector3> corners = _path.Corners;
        if (_nextCorner >= corners.Count) return 0f;
        return Vector2.Distance(at, Flat(corners[_nextCorner])) + _lengthAfter[_nextCorner];
    }

    private void ClearPath()
    {
        _hasPath = false;
        _path.Clear();
        _lengthAfter.Clear();
        _nextCorner = 0;
    }

    private static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
