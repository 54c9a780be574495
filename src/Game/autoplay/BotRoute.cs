using System.Numerics;
using Funfair.Platform.Navigation;
using Funfair.Platform.Scenes;

/// <summary>
/// The way to a target along the navigation mesh's path: the corner to head for next, planned again
/// when the target moves, now and then on the way (people and rides move), and when the walker has
/// made no headway for a while. Allocates nothing once its path has grown.
/// </summary>
public sealed class BotRoute
{
    private const float CornerReached = 0.9f;
    private const float TargetMoved = 1f;
    private const int ReplanFrames = 120;
    private const int StuckFrames = 90;
    private const float Headway = 0.5f;

    private readonly NavMeshPath _path = new();
    private Vector3 _target = new(float.NaN);
    private int _corner;
    private int _sincePlan;
    private int _sinceHeadway;
    private Vector3 _lastHeadway;
    private int _sidestep;

    /// <summary>Forgets the path, so the next call plans afresh.</summary>
    public void Reset() => _target = new Vector3(float.NaN);

    /// <summary>Where to walk from <paramref name="from"/> this frame to reach <paramref name="target"/>.</summary>
    public Vector3 WayFrom(World world, Vector3 from, Vector3 target)
    {
        Flatten(ref from);
        Flatten(ref target);
        if (float.IsNaN(_target.X) || Vector3.Distance(target, _target) > TargetMoved || ++_sincePlan > ReplanFrames) Plan(world, from, target);
        if (Vector3.Distance(from, _lastHeadway) > Headway)
        {
            _lastHeadway = from;
            _sinceHeadway = 0;
        }
        else if (++_sinceHeadway > StuckFrames)
        {
            // Caught on something the mesh does not know of: a few frames to the side, then a fresh plan.
            _sinceHeadway = 0;
            _sidestep = 30;
            Plan(world, from, target);
        }

        IReadOnlyList<Vector3> corners = _path.Corners;
        while (_corner < corners.Count - 1 && Distance(from, corners[_corner]) < CornerReached) _corner++;
        Vector3 next = _corner < corners.Count ? corners[_corner] : target;
        if (_corner >= corners.Count - 1) next = target;
        Flatten(ref next);
        Vector3 way = next - from;
        if (_sidestep > 0)
        {
            _sidestep--;
            way = new Vector3(-way.Z, 0f, way.X) + way * 0.2f;
        }
        return way;
    }

    private void Plan(World world, Vector3 from, Vector3 target)
    {
        _target = target;
        _sincePlan = 0;
        _corner = 1;
        if (!NavMesh.For(world).CalculatePath(from, target, _path)) _path.Clear();
    }

    private static float Distance(Vector3 a, Vector3 b)
    {
        Flatten(ref b);
        return Vector3.Distance(a, b);
    }

    private static void Flatten(ref Vector3 v) => v.Y = 0f;
}
