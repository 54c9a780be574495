using System.Numerics;

namespace Funfair.Platform.Navigation;

/// <summary>
/// A built navigation mesh over flat ground: a grid of cells, each walkable when its centre is
/// farther than the agent radius from every left-out shape and from the edge of the area, and
/// the walkable cells merged into rectangles linked through their shared edges. Rectangles are
/// convex, so a path may go straight across one; the links are the portals the string pulling
/// threads. Immutable once built.
/// </summary>
internal sealed class NavMeshData
{
    /// <summary>
    /// Longest side of a rectangle, in cells. Bounded so the open park is not one huge rectangle,
    /// which would make the costs the search estimates between rectangles too coarse.
    /// </summary>
    private const int MaxRectCells = 16;

    /// <summary>More cells than this is a set-up error (a 240 m park at 0.5 m has 230,400).</summary>
    private const int MaxCells = 16_000_000;

    private readonly int[] _cellRect;
    private readonly NavRect[] _rects;
    private readonly NavLink[] _links;

    private NavMeshData(float originX, float originZ, float cellSize, float groundY, int columns, int rows,
        int[] cellRect, NavRect[] rects, NavLink[] links)
    {
        OriginX = originX;
        OriginZ = originZ;
        CellSize = cellSize;
        GroundY = groundY;
        Columns = columns;
        Rows = rows;
        _cellRect = cellRect;
        _rects = rects;
        _links = links;
    }

    public float OriginX { get; }
    public float OriginZ { get; }
    public float CellSize { get; }
    public float GroundY { get; }
    public int Columns { get; }
    public int Rows { get; }
    public int RectCount => _rects.Length;
    public ref readonly NavRect Rect(int index) => ref _rects[index];
    public ref readonly NavLink Link(int index) => ref _links[index];

    public static NavMeshData Build(Vector2 center, Vector2 size, float groundY, float cellSize, float agentRadius,
        List<NavMeshShape> leftOut)
    {
        if (!(cellSize > 0f)) throw new ArgumentOutOfRangeException(nameof(cellSize), cellSize, "The cell size is more than 0.");
        int columns = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(size.X) / cellSize));
        int rows = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(size.Y) / cellSize));
        if ((long)columns * rows > MaxCells) throw new ArgumentException($"A navigation mesh of {columns} × {rows} cells is too fine; use larger cells.");
        float originX = center.X - columns * cellSize * 0.5f;
        float originZ = center.Y - rows * cellSize * 0.5f;
        float radius = Math.Max(0f, agentRadius);

        bool[] blocked = Rasterise(originX, originZ, cellSize, columns, rows, radius, leftOut);
        int[] cellRect = new int[columns * rows];
        List<(int X0, int Z0, int X1, int Z1)> cells = MergeRectangles(blocked, columns, rows, cellRect);
        (NavRect[] rects, NavLink[] links) = Connect(cells, cellRect, columns, rows, originX, originZ, cellSize);
        return new NavMeshData(originX, originZ, cellSize, groundY, columns, rows, cellRect, rects, links);
    }

    /// <summary>The rectangle holding the point (x, z), or -1 where nothing is walkable.</summary>
    public int RectAt(Vector2 point)
    {
        float fx = (point.X - OriginX) / CellSize, fz = (point.Y - OriginZ) / CellSize;
        if (!(fx >= 0f && fz >= 0f && fx < Columns && fz < Rows)) return -1;
        return _cellRect[(int)fz * Columns + (int)fx];
    }

    /// <summary>
    /// The walkable point nearest to <paramref name="point"/> (in component <paramref name="component"/>,
    /// or any when it is negative), if one lies within <paramref name="maxDistance"/> counting the
    /// height above or below the ground.
    /// </summary>
    public bool Locate(Vector3 point, float maxDistance, int component, out Vector2 found, out int rect, out float distance)
    {
        var flat = new Vector2(point.X, point.Z);
        float dy = point.Y - GroundY;
        rect = RectAt(flat);
        found = flat;
        if (rect < 0 || (component >= 0 && _rects[rect].Component != component))
        {
            rect = -1;
            float best = float.PositiveInfinity;
            for (int i = 0; i < _rects.Length; i++)
            {
                ref readonly NavRect r = ref _rects[i];
                if (component >= 0 && r.Component != component) continue;
                var p = new Vector2(Math.Clamp(flat.X, r.MinX, r.MaxX), Math.Clamp(flat.Y, r.MinZ, r.MaxZ));
                float d = Vector2.DistanceSquared(p, flat);
                if (d >= best) continue;
                best = d;
                found = p;
                rect = i;
            }
            if (rect < 0)
            {
                distance = float.PositiveInfinity;
                return false;
            }
        }
        distance = MathF.Sqrt(Vector2.DistanceSquared(found, flat) + dy * dy);
        return distance <= maxDistance;
    }

    /// <summary>
    /// Whether the straight segment from <paramref name="from"/> to <paramref name="to"/> crosses
    /// only walkable cells. Touching a blocked cell at a corner is allowed; squeezing between two
    /// blocked cells that meet at a corner is not. A segment along a cell edge may be judged
    /// blocked when one side is; callers treat false as "keep the detour".
    /// </summary>
    public bool HasLineOfSight(Vector2 from, Vector2 to)
    {
        Vector2 a = new((from.X - OriginX) / CellSize, (from.Y - OriginZ) / CellSize);
        Vector2 b = new((to.X - OriginX) / CellSize, (to.Y - OriginZ) / CellSize);
        Vector2 d = b - a;
        float length = d.Length();
        if (length < 1e-6f) return CellWalkable((int)MathF.Floor(a.X), (int)MathF.Floor(a.Y));
        // Ends often sit exactly on cell corners: take the cells the segment's inside starts and ends in.
        Vector2 nudge = d * (1e-4f / length);
        a += nudge;
        b -= nudge;
        d = b - a;

        int x = (int)MathF.Floor(a.X), z = (int)MathF.Floor(a.Y);
        int endX = (int)MathF.Floor(b.X), endZ = (int)MathF.Floor(b.Y);
        int stepX = Math.Sign(d.X), stepZ = Math.Sign(d.Y);
        float deltaX = stepX != 0 ? 1f / MathF.Abs(d.X) : float.PositiveInfinity;
        float deltaZ = stepZ != 0 ? 1f / MathF.Abs(d.Y) : float.PositiveInfinity;
        float nextX = stepX > 0 ? (x + 1 - a.X) * deltaX : stepX < 0 ? (a.X - x) * deltaX : float.PositiveInfinity;
        float nextZ = stepZ > 0 ? (z + 1 - a.Y) * deltaZ : stepZ < 0 ? (a.Y - z) * deltaZ : float.PositiveInfinity;
        const float Tie = 1e-5f;

        for (int steps = Math.Abs(endX - x) + Math.Abs(endZ - z) + 2; steps > 0; steps--)
        {
            if (!CellWalkable(x, z)) return false;
            if (x == endX && z == endZ) return true;
            if (nextX < nextZ - Tie)
            {
                x += stepX;
                nextX += deltaX;
            }
            else if (nextZ < nextX - Tie)
            {
                z += stepZ;
                nextZ += deltaZ;
            }
            else
            {
                // Through a corner of four cells: one of the two side cells must be open.
                if (!CellWalkable(x + stepX, z) && !CellWalkable(x, z + stepZ)) return false;
                x += stepX;
                z += stepZ;
                nextX += deltaX;
                nextZ += deltaZ;
            }
        }
        return false;
    }

    private bool CellWalkable(int x, int z) => x >= 0 && z >= 0 && x < Columns && z < Rows && _cellRect[z * Columns + x] >= 0;

    private static bool[] Rasterise(float originX, float originZ, float cell, int columns, int rows, float radius, List<NavMeshShape> shapes)
    {
        var blocked = new bool[columns * rows];
        float width = columns * cell, depth = rows * cell;

        // The edge of the area is a wall: keep the agents' centres a radius inside it.
        for (int z = 0; z < rows; z++)
        {
            float cz = (z + 0.5f) * cell;
            bool rowNearEdge = cz < radius || depth - cz < radius;
            for (int x = 0; x < columns; x++)
            {
                float cx = (x + 0.5f) * cell;
                if (rowNearEdge || cx < radius || width - cx < radius) blocked[z * columns + x] = true;
            }
        }

        foreach (NavMeshShape shape in shapes)
        {
            shape.GetBounds(radius, out Vector2 min, out Vector2 max);
            int x0 = Math.Max(0, (int)MathF.Floor((min.X - originX) / cell));
            int z0 = Math.Max(0, (int)MathF.Floor((min.Y - originZ) / cell));
            int x1 = Math.Min(columns - 1, (int)MathF.Floor((max.X - originX) / cell));
            int z1 = Math.Min(rows - 1, (int)MathF.Floor((max.Y - originZ) / cell));
            for (int z = z0; z <= z1; z++)
            {
                for (int x = x0; x <= x1; x++)
                {
                    var centre = new Vector2(originX + (x + 0.5f) * cell, originZ + (z + 0.5f) * cell);
                    float d = shape.DistanceTo(centre);
                    if (radius > 0f ? d < radius : d == 0f) blocked[z * columns + x] = true;
                }
            }
        }
        return blocked;
    }

    /// <summary>Greedy: from each free cell in row order, as wide as it goes, then as deep as the whole width allows.</summary>
    private static List<(int X0, int Z0, int X1, int Z1)> MergeRectangles(bool[] blocked, int columns, int rows, int[] cellRect)
    {
        Array.Fill(cellRect, -1);
        var rects = new List<(int, int, int, int)>();
        for (int z = 0; z < rows; z++)
        {
            for (int x = 0; x < columns; x++)
            {
                int i = z * columns + x;
                if (blocked[i] || cellRect[i] >= 0) continue;
                int x1 = x + 1;
                while (x1 < columns && x1 - x < MaxRectCells && !blocked[z * columns + x1] && cellRect[z * columns + x1] < 0) x1++;
                int z1 = z + 1;
                while (z1 < rows && z1 - z < MaxRectCells && RowFree(blocked, cellRect, columns, z1, x, x1)) z1++;
                int id = rects.Count;
                rects.Add((x, z, x1, z1));
                for (int rz = z; rz < z1; rz++)
                {
                    for (int rx = x; rx < x1; rx++) cellRect[rz * columns + rx] = id;
                }
            }
        }
        return rects;
    }

    private static bool RowFree(bool[] blocked, int[] cellRect, int columns, int z, int x0, int x1)
    {
        for (int x = x0; x < x1; x++)
        {
            int i = z * columns + x;
            if (blocked[i] || cellRect[i] >= 0) return false;
        }
        return true;
    }

    private static (NavRect[], NavLink[]) Connect(List<(int X0, int Z0, int X1, int Z1)> cells, int[] cellRect,
        int columns, int rows, float originX, float originZ, float cell)
    {
        // Each shared edge is found once, from the rectangle on its left or below, and stored both ways.
        var found = new List<(int From, NavLink Link)>();
        for (int id = 0; id < cells.Count; id++)
        {
            (int x0, int z0, int x1, int z1) = cells[id];
            if (x1 < columns) AddEdgeLinks(found, id, cellRect, z0, z1, x1, columns, alongZ: true, originX + x1 * cell, originZ, cell);
            if (z1 < rows) AddEdgeLinks(found, id, cellRect, x0, x1, z1 * columns, 1, alongZ: false, originZ + z1 * cell, originX, cell);
        }

        var counts = new int[cells.Count];
        foreach ((int from, _) in found) counts[from]++;
        var first = new int[cells.Count];
        for (int i = 1; i < cells.Count; i++) first[i] = first[i - 1] + counts[i - 1];
        var links = new NavLink[found.Count];
        var fill = (int[])first.Clone();
        foreach ((int from, NavLink link) in found) links[fill[from]++] = link;

        int[] component = LabelComponents(cells.Count, first, counts, links);
        var rects = new NavRect[cells.Count];
        for (int id = 0; id < cells.Count; id++)
        {
            (int x0, int z0, int x1, int z1) = cells[id];
            rects[id] = new NavRect(originX + x0 * cell, originZ + z0 * cell, originX + x1 * cell, originZ + z1 * cell,
                component[id], first[id], counts[id]);
        }
        return (rects, links);
    }

    /// <summary>
    /// Links <paramref name="id"/> with each neighbour along its right edge (<paramref name="alongZ"/>,
    /// cells <c>first + i * stride</c> for i in [from, to)) or its top edge, in both directions. The
    /// edge lies on the world line <paramref name="line"/>; <paramref name="axisOrigin"/> is where
    /// cell 0 starts along it.
    /// </summary>
    private static void AddEdgeLinks(List<(int, NavLink)> found, int id, int[] cellRect, int from, int to,
        int first, int stride, bool alongZ, float line, float axisOrigin, float cell)
    {
        int i = from;
        while (i < to)
        {
            int neighbor = cellRect[first + i * stride];
            int j = i + 1;
            while (j < to && cellRect[first + j * stride] == neighbor) j++;
            if (neighbor >= 0)
            {
                float a = axisOrigin + i * cell, b = axisOrigin + j * cell;
                Vector2 low = alongZ ? new Vector2(line, a) : new Vector2(a, line);
                Vector2 high = alongZ ? new Vector2(line, b) : new Vector2(b, line);
                // Crossing towards +x the left is the high z end; towards +z it is the low x end.
                Vector2 forwardLeft = alongZ ? high : low, forwardRight = alongZ ? low : high;
                found.Add((id, new NavLink(neighbor, forwardLeft, forwardRight)));
                found.Add((neighbor, new NavLink(id, forwardRight, forwardLeft)));
            }
            i = j;
        }
    }

    private static int[] LabelComponents(int count, int[] first, int[] counts, NavLink[] links)
    {
        var component = new int[count];
        Array.Fill(component, -1);
        var stack = new Stack<int>();
        int next = 0;
        for (int seed = 0; seed < count; seed++)
        {
            if (component[seed] >= 0) continue;
            component[seed] = next;
            stack.Push(seed);
            while (stack.Count > 0)
            {
                int r = stack.Pop();
                for (int l = first[r]; l < first[r] + counts[r]; l++)
                {
                    int n = links[l].Neighbor;
                    if (component[n] >= 0) continue;
                    component[n] = next;
                    stack.Push(n);
                }
            }
            next++;
        }
        return component;
    }
}
