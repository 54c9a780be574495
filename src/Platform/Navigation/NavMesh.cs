using System.Numerics;
using System.Runtime.CompilerServices;
using Funfair.Platform.Scenes;

namespace Funfair.Platform.Navigation;

/// <summary>
/// The navigation mesh of a world: the ground of its <see cref="NavMeshSurface"/> less the surface's
/// not-walkable areas and the carving obstacles, each grown by the agent radius. Changes mark
/// it dirty; it is rebuilt by <see cref="Build"/> or at the next query. Without a surface every
/// query fails. Paths are computed at once; a query allocates nothing once the buffers have grown.
/// </summary>
public sealed class NavMesh
{
    private readonly List<NavMeshObstacle> _obstacles = new();
    private readonly List<NavMeshShape> _shapes = new();
    private readonly NavMeshPathfinder _pathfinder = new();
    private readonly NavMeshObstacleGrid _grid;
    private NavMeshSurface? _surface;
    private NavMeshData? _data;
    private bool _dirty = true;

    private NavMesh() => _grid = new NavMeshObstacleGrid(_obstacles);

    /// <summary>The mesh of <paramref name="world"/>, made on first use.</summary>
    public static NavMesh For(World world) => world.GetOrAdd(static _ => new NavMesh());

    /// <summary>Counts the builds; agents re-plan when it changes under their path.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// How far the start of a path may lie from the mesh (counting height above the ground), and
    /// how near the end of a path must come to its target for the path to be complete.
    /// </summary>
    public float SnapDistance => _surface?.SnapDistance ?? NavMeshSurface.DefaultSnapDistance;

    /// <summary>The height of the mesh's ground.</summary>
    public float GroundHeight => Data?.GroundY ?? 0f;

    /// <summary>
    /// The obstacles that may push a point at <paramref name="point"/> out by
    /// <paramref name="clearance"/>, in the order they were added, only those after the one at
    /// <paramref name="after"/> in that order (see <see cref="NavMeshObstacleGrid.Entry.Index"/>).
    /// The list is the mesh's own, refilled by the next call.
    /// </summary>
    internal IReadOnlyList<NavMeshObstacle> ObstaclesNear(Vector2 point, float clearance, int after) =>
        _grid.Near(point, NavMeshObstacle.Reach(clearance), after);

    internal void ObstacleMoved(NavMeshObstacle obstacle) => _grid.Moved(obstacle);

    /// <summary>Rebuilds the mesh now, from the surface and the carving obstacles as they stand.</summary>
    public void Build()
    {
        _dirty = false;
        Version++;
        if (_surface is null)
        {
            _data = null;
            return;
        }

        _shapes.Clear();
        _shapes.AddRange(_surface.NotWalkableAreas);
        foreach (NavMeshObstacle obstacle in _obstacles)
        {
            if (obstacle.Bake(out NavMeshShape footprint)) _shapes.Add(footprint);
        }
        Vector3 centre = _surface.Transform.Position;
        _data = NavMeshData.Build(new Vector2(centre.X, centre.Z), _surface.Size, centre.Y, _surface.CellSize,
            _surface.AgentRadius, _shapes);
    }

    /// <summary>
    /// A path from <paramref name="from"/> to <paramref name="to"/> into <paramref name="path"/>:
    /// complete, partial (ending at the reachable point nearest the target) or invalid (no mesh, or
    /// the start farther than <see cref="SnapDistance"/> from it). True for complete and partial.
    /// </summary>
    public bool CalculatePath(Vector3 from, Vector3 to, NavMeshPath path)
    {
        path.Clear();
        NavMeshData? data = Data;
        if (data is null || !IsFinite(from) || !IsFinite(to)) return false;
        float snap = SnapDistance;
        if (!data.Locate(from, snap, -1, out Vector2 start, out int startRect, out _)) return false;
        int component = data.Rect(startRect).Component;
        data.Locate(to, float.PositiveInfinity, component, out Vector2 end, out int endRect, out float miss);
        if (!_pathfinder.Find(data, start, startRect, end, endRect, path.CornerBuffer)) return false;
        path.Status = miss <= snap ? NavMeshPathStatus.Complete : NavMeshPathStatus.Partial;
        return true;
    }

    /// <summary>The walkable point nearest to <paramref name="point"/>, if one is within <paramref name="maxDistance"/>.</summary>
    public bool SamplePosition(Vector3 point, float maxDistance, out NavMeshHit hit)
    {
        NavMeshData? data = Data;
        if (data is not null && IsFinite(point) && data.Locate(point, maxDistance, -1, out Vector2 found, out _, out float distance))
        {
            hit = new NavMeshHit(new Vector3(found.X, data.GroundY, found.Y), distance);
            return true;
        }
        hit = default;
        return false;
    }

    /// <summary>Whether the point, taken down to the ground, stands on the mesh.</summary>
    public bool IsWalkable(Vector3 point) => Data?.RectAt(new Vector2(point.X, point.Z)) >= 0;

    internal void MarkDirty() => _dirty = true;

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    internal void Attach(NavMeshSurface surface)
    {
        if (_surface is not null && _surface != surface && _surface.IsActiveAndEnabled)
        {
            surface.World.ErrorLog($"A second navigation surface on \"{surface.Name}\" is ignored; \"{_surface.Name}\" is in use.");
            return;
        }
        _surface = surface;
        _dirty = true;
    }

    internal void Detach(NavMeshSurface surface)
    {
        if (_surface != surface) return;
        _surface = null;
        _dirty = true;
    }

    internal void Add(NavMeshObstacle obstacle)
    {
        _obstacles.Add(obstacle);
        _grid.Invalidate();
        if (obstacle.Carving) _dirty = true;
    }

    internal void Remove(NavMeshObstacle obstacle)
    {
        _obstacles.Remove(obstacle);
        _grid.Invalidate();
        if (obstacle.IsCarved || obstacle.Carving) _dirty = true;
    }

    internal NavMeshData? Data
    {
        get
        {
            if (_dirty) Build();
            return _data;
        }
    }
}
