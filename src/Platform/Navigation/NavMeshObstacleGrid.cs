using System.Numerics;

namespace Funfair.Platform.Navigation;

/// <summary>
/// The obstacles of a mesh filed by the square cells of the ground their footprints' boxes touch,
/// so that an agent tests only the few near it instead of every one. A moved or reshaped obstacle
/// is queued at once and filed again before the next look-up; an added or removed one (which
/// shifts the order) has the whole grid filed again. A look-up thus sees every footprint as it
/// stands, as a scan of them all would. Allocates nothing once its cells and lists have grown.
/// </summary>
internal sealed class NavMeshObstacleGrid
{
    /// <summary>Where an obstacle is filed, kept on the obstacle so that finding it costs nothing.</summary>
    internal struct Entry
    {
        /// <summary>The obstacle's place in the mesh's order, as last filed.</summary>
        public int Index;
        public int X0, Z0, X1, Z1;
        public bool Everywhere;
        public bool Queued;
        public int Stamp;
    }

    // About a post or a car with an agent's reach round it: a look-up touches one to four cells.
    private const float CellSize = 2f;

    // Beyond this many cells an obstacle (a long wall, or one at a position that is not finite) is
    // tested by every look-up instead, which keeps filing it cheap.
    private const long MostCells = 256;

    // Widens both the cells an obstacle is filed under and those a look-up reads, so that rounding
    // where a box's edge meets a cell's edge never loses an obstacle; extra ones cost a test only.
    private const float Slack = 0.01f;

    private readonly List<NavMeshObstacle> _obstacles;
    private readonly Dictionary<long, List<NavMeshObstacle>> _cells = new();
    // Cells that emptied, kept for the next cell an obstacle moves into: moving obstacles (a walker
    // that carries one) keep reaching new cells, and only the cells in use at once stay filed.
    private readonly Stack<List<NavMeshObstacle>> _spare = new();
    private readonly List<NavMeshObstacle> _everywhere = new();
    private readonly List<NavMeshObstacle> _moved = new();
    private readonly List<NavMeshObstacle> _found = new();
    private bool _stale = true;
    private int _stamp;

    /// <param name="obstacles">The mesh's obstacles, in its order; the grid reads the list itself.</param>
    public NavMeshObstacleGrid(List<NavMeshObstacle> obstacles) => _obstacles = obstacles;

    /// <summary>Obstacles came or went: everything is filed again at the next look-up.</summary>
    public void Invalidate() => _stale = true;

    public void Moved(NavMeshObstacle obstacle)
    {
        if (_stale || obstacle.GridEntry.Queued) return;
        obstacle.GridEntry.Queued = true;
        _moved.Add(obstacle);
    }

    /// <summary>
    /// The obstacles whose footprint's box grown by <paramref name="reach"/> may hold
    /// <paramref name="point"/>, with an index above <paramref name="after"/>, in index order.
    /// </summary>
    public IReadOnlyList<NavMeshObstacle> Near(Vector2 point, float reach, int after)
    {
        Refresh();
        _found.Clear();
        int stamp = ++_stamp;
        Vector2 grow = new(reach + Slack);
        if (!Cells(point - grow, point + grow, out int x0, out int z0, out int x1, out int z1))
        {
            for (int i = after + 1; i < _obstacles.Count; i++) _found.Add(_obstacles[i]);
            return _found;
        }
        Collect(_everywhere, after, stamp);
        for (int x = x0; x <= x1; x++)
        {
            for (int z = z0; z <= z1; z++)
            {
                if (_cells.TryGetValue(Key(x, z), out List<NavMeshObstacle>? cell)) Collect(cell, after, stamp);
            }
        }
        SortByIndex(_found);
        return _found;
    }

    private void Collect(List<NavMeshObstacle> from, int after, int stamp)
    {
        foreach (NavMeshObstacle obstacle in from)
        {
            ref Entry entry = ref obstacle.GridEntry;
            if (entry.Index <= after || entry.Stamp == stamp) continue;
            entry.Stamp = stamp;
            _found.Add(obstacle);
        }
    }

    private void Refresh()
    {
        if (_stale)
        {
            // Each cell keeps its list, grown to what it held: the same obstacles mostly land in it again.
            foreach (List<NavMeshObstacle> cell in _cells.Values) cell.Clear();
            _everywhere.Clear();
            _moved.Clear();
            for (int i = 0; i < _obstacles.Count; i++)
            {
                NavMeshObstacle obstacle = _obstacles[i];
                obstacle.GridEntry.Index = i;
                obstacle.GridEntry.Queued = false;
                File(obstacle);
            }
            foreach ((long key, List<NavMeshObstacle> cell) in _cells)
            {
                if (cell.Count > 0) continue;
                _cells.Remove(key);
                _spare.Push(cell);
            }
            _stale = false;
            return;
        }
        foreach (NavMeshObstacle obstacle in _moved)
        {
            Unfile(obstacle);
            File(obstacle);
            obstacle.GridEntry.Queued = false;
        }
        _moved.Clear();
    }

    private void File(NavMeshObstacle obstacle)
    {
        obstacle.GetBounds(out Vector2 min, out Vector2 max);
        ref Entry entry = ref obstacle.GridEntry;
        Vector2 slack = new(Slack);
        entry.Everywhere = !Cells(min - slack, max + slack, out entry.X0, out entry.Z0, out entry.X1, out entry.Z1);
        if (entry.Everywhere)
        {
            _everywhere.Add(obstacle);
            return;
        }
        for (int x = entry.X0; x <= entry.X1; x++)
        {
            for (int z = entry.Z0; z <= entry.Z1; z++)
            {
                long key = Key(x, z);
                if (!_cells.TryGetValue(key, out List<NavMeshObstacle>? cell))
                {
                    _cells[key] = cell = _spare.Count > 0 ? _spare.Pop() : new List<NavMeshObstacle>();
                }
                cell.Add(obstacle);
            }
        }
    }

    private void Unfile(NavMeshObstacle obstacle)
    {
        ref Entry entry = ref obstacle.GridEntry;
        if (entry.Everywhere)
        {
            _everywhere.Remove(obstacle);
            return;
        }
        for (int x = entry.X0; x <= entry.X1; x++)
        {
            for (int z = entry.Z0; z <= entry.Z1; z++)
            {
                long key = Key(x, z);
                List<NavMeshObstacle> cell = _cells[key];
                cell.Remove(obstacle);
                if (cell.Count > 0) continue;
                _cells.Remove(key);
                _spare.Push(cell);
            }
        }
    }

    /// <summary>The cells that cover the box; false when there are too many, or the box is not finite.</summary>
    private static bool Cells(Vector2 min, Vector2 max, out int x0, out int z0, out int x1, out int z1)
    {
        float fx0 = MathF.Floor(min.X / CellSize), fz0 = MathF.Floor(min.Y / CellSize);
        float fx1 = MathF.Floor(max.X / CellSize), fz1 = MathF.Floor(max.Y / CellSize);
        // Written so that NaN fails too.
        bool few = (fx1 - fx0 + 1f) * (fz1 - fz0 + 1f) <= MostCells && MathF.Abs(fx0) < 1e6f && MathF.Abs(fz0) < 1e6f;
        x0 = few ? (int)fx0 : 0;
        z0 = few ? (int)fz0 : 0;
        x1 = few ? (int)fx1 : -1;
        z1 = few ? (int)fz1 : -1;
        return few;
    }

    private static long Key(int x, int z) => ((long)x << 32) | (uint)z;

    /// <summary>Insertion sort: a look-up finds a handful, already nearly in order.</summary>
    private static void SortByIndex(List<NavMeshObstacle> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            NavMeshObstacle item = list[i];
            int index = item.GridEntry.Index;
            int j = i - 1;
            while (j >= 0 && list[j].GridEntry.Index > index)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }
}
