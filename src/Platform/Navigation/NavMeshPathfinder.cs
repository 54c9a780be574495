using System.Numerics;

namespace Funfair.Platform.Navigation;

/// <summary>
/// Finds a path over a built mesh: an A* search through the rectangles, then the funnel string
/// pulling through the portals of the rectangles it passes, which leaves a corner only where the
/// path must turn round the edge of something. The search's cost between rectangles is an
/// estimate, so in open ground it may pick a roundabout run of rectangles; a last pass drops every
/// corner from which the next but one can be seen, and corners on a straight line. The scratch
/// buffers are kept between queries, so a query allocates nothing once they have grown.
/// </summary>
internal sealed class NavMeshPathfinder
{
    private readonly PriorityQueue<int, float> _open = new();
    private readonly List<int> _corridor = new();
    private readonly List<Vector2> _lefts = new();
    private readonly List<Vector2> _rights = new();
    private readonly List<Vector2> _points = new();
    private float[] _cost = Array.Empty<float>();
    private Vector2[] _entry = Array.Empty<Vector2>();
    private int[] _parent = Array.Empty<int>();
    private int[] _seen = Array.Empty<int>();
    private int[] _closed = Array.Empty<int>();
    private int _search;

    /// <summary>
    /// Writes the corners from <paramref name="start"/> in <paramref name="startRect"/> to
    /// <paramref name="end"/> in <paramref name="endRect"/> at ground height; false when the two
    /// rectangles are not connected.
    /// </summary>
    public bool Find(NavMeshData mesh, Vector2 start, int startRect, Vector2 end, int endRect, List<Vector3> corners)
    {
        corners.Clear();
        if (!Search(mesh, start, startRect, end, endRect)) return false;

        _corridor.Clear();
        for (int r = endRect; r >= 0; r = _parent[r])
        {
            _corridor.Add(r);
            if (_corridor.Count > mesh.RectCount) throw new InvalidOperationException("The search left a loop of rectangles.");
        }
        _corridor.Reverse();

        _lefts.Clear();
        _rights.Clear();
        _lefts.Add(start);
        _rights.Add(start);
        for (int i = 0; i + 1 < _corridor.Count; i++)
        {
            ref readonly NavLink link = ref FindLink(mesh, _corridor[i], _corridor[i + 1]);
            _lefts.Add(link.Left);
            _rights.Add(link.Right);
        }
        _lefts.Add(end);
        _rights.Add(end);

        PullString();
        Shortcut(mesh);
        foreach (Vector2 p in _points) corners.Add(new Vector3(p.X, mesh.GroundY, p.Y));
        return true;
    }

    private bool Search(NavMeshData mesh, Vector2 start, int startRect, Vector2 end, int endRect)
    {
        EnsureCapacity(mesh.RectCount);
        if (++_search == int.MaxValue)
        {
            Array.Clear(_seen);
            Array.Clear(_closed);
            _search = 1;
        }
        int search = _search;
        _open.Clear();

        _seen[startRect] = search;
        _cost[startRect] = 0f;
        _entry[startRect] = start;
        _parent[startRect] = -1;
        _open.Enqueue(startRect, Vector2.Distance(start, end));

        while (_open.TryDequeue(out int r, out _))
        {
            if (_closed[r] == search) continue;
            _closed[r] = search;
            if (r == endRect) return true;

            ref readonly NavRect rect = ref mesh.Rect(r);
            Vector2 from = _entry[r];
            for (int l = rect.FirstLink; l < rect.FirstLink + rect.LinkCount; l++)
            {
                ref readonly NavLink link = ref mesh.Link(l);
                int n = link.Neighbor;
                Vector2 through = Crossing(from, end, link);
                float cost = _cost[r] + Vector2.Distance(from, through);
                if (_seen[n] == search && cost >= _cost[n] - 1e-4f) continue;
                // The cost depends on where a rectangle is entered, so a cheaper entry reopens it.
                _seen[n] = search;
                _closed[n] = 0;
                _cost[n] = cost;
                _entry[n] = through;
                _parent[n] = r;
                _open.Enqueue(n, cost + Vector2.Distance(through, end));
            }
        }
        return false;
    }

    /// <summary>
    /// The point of the portal on the shortest way from <paramref name="from"/> to
    /// <paramref name="to"/> through it: where the straight line crosses, else the nearer end.
    /// Portals run along x or along z.
    /// </summary>
    private static Vector2 Crossing(Vector2 from, Vector2 to, in NavLink link)
    {
        bool alongZ = link.Left.X == link.Right.X;
        float line = alongZ ? link.Left.X : link.Left.Y;
        float fromAlong = alongZ ? from.Y : from.X, toAlong = alongZ ? to.Y : to.X;
        float fromOff = MathF.Abs((alongZ ? from.X : from.Y) - line);
        float toOff = MathF.Abs((alongZ ? to.X : to.Y) - line);
        float lo = alongZ ? MathF.Min(link.Left.Y, link.Right.Y) : MathF.Min(link.Left.X, link.Right.X);
        float hi = alongZ ? MathF.Max(link.Left.Y, link.Right.Y) : MathF.Max(link.Left.X, link.Right.X);
        float sum = fromOff + toOff;
        float t = sum < 1e-6f ? fromAlong : fromAlong + (toAlong - fromAlong) * (fromOff / sum);
        t = Math.Clamp(t, lo, hi);
        return alongZ ? new Vector2(line, t) : new Vector2(t, line);
    }

    private static ref readonly NavLink FindLink(NavMeshData mesh, int from, int to)
    {
        ref readonly NavRect rect = ref mesh.Rect(from);
        for (int l = rect.FirstLink; l < rect.FirstLink + rect.LinkCount; l++)
        {
            if (mesh.Link(l).Neighbor == to) return ref mesh.Link(l);
        }
        throw new InvalidOperationException("The search passed between two rectangles that do not touch.");
    }

    /// <summary>
    /// The funnel: the apex looks through the portals along a left and a right edge; a portal end
    /// that would cross the other edge makes that edge's end a corner and the new apex.
    /// </summary>
    private void PullString()
    {
        _points.Clear();
        int count = _lefts.Count;
        Vector2 apex = _lefts[0], left = _lefts[0], right = _rights[0];
        int apexIndex = 0, leftIndex = 0, rightIndex = 0;
        _points.Add(apex);

        for (int i = 1; i < count; i++)
        {
            Vector2 newLeft = _lefts[i], newRight = _rights[i];

            if (Cross(apex, right, newRight) >= 0f)
            {
                if (apex == right || Cross(apex, left, newRight) < 0f)
                {
                    right = newRight;
                    rightIndex = i;
                }
                else
                {
                    apex = left;
                    apexIndex = leftIndex;
                    AddPoint(apex);
                    right = left = apex;
                    rightIndex = leftIndex = apexIndex;
                    i = apexIndex;
                    continue;
                }
            }

            if (Cross(apex, left, newLeft) <= 0f)
            {
                if (apex == left || Cross(apex, right, newLeft) > 0f)
                {
                    left = newLeft;
                    leftIndex = i;
                }
                else
                {
                    apex = right;
                    apexIndex = rightIndex;
                    AddPoint(apex);
                    right = left = apex;
                    rightIndex = leftIndex = apexIndex;
                    i = apexIndex;
                }
            }
        }

        Vector2 end = _lefts[count - 1];
        if (_points.Count < 2 || _points[^1] != end) _points.Add(end);
    }

    private void AddPoint(Vector2 point)
    {
        if (_points[^1] != point) _points.Add(point);
    }

    /// <summary>Keeps a corner only if the next one cannot be reached straight from the last corner kept, and it is not on the straight line between its neighbours.</summary>
    private void Shortcut(NavMeshData mesh)
    {
        int kept = 1;
        for (int i = 1; i < _points.Count - 1; i++)
        {
            Vector2 last = _points[kept - 1], here = _points[i], next = _points[i + 1];
            if (OnSegment(last, here, next) || mesh.HasLineOfSight(last, next)) continue;
            _points[kept++] = here;
        }
        _points[kept++] = _points[^1];
        _points.RemoveRange(kept, _points.Count - kept);
    }

    private static bool OnSegment(Vector2 a, Vector2 p, Vector2 b)
    {
        Vector2 ab = b - a;
        float lengthSquared = ab.LengthSquared();
        if (lengthSquared < 1e-12f) return true;
        float area = MathF.Abs(Cross(a, b, p));
        return area * area <= 1e-8f * lengthSquared && Vector2.Dot(p - a, ab) >= 0f && Vector2.Dot(p - b, -ab) >= 0f;
    }

    /// <summary>Positive when <paramref name="b"/> lies to the left of the ray from <paramref name="o"/> through <paramref name="a"/>.</summary>
    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);

    private void EnsureCapacity(int count)
    {
        if (_cost.Length >= count) return;
        int size = Math.Max(count, _cost.Length * 2);
        _cost = new float[size];
        _entry = new Vector2[size];
        _parent = new int[size];
        _seen = new int[size];
        _closed = new int[size];
        _search = 0;
    }
}
