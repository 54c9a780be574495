using System.Numerics;

namespace Funfair.Platform.Navigation;

/// <summary>
/// The result of a path query: its status and its corners, from the start to the end, on the
/// ground. A query refills the same object, so a caller that keeps one allocates nothing.
/// </summary>
public sealed class NavMeshPath
{
    private readonly List<Vector3> _corners = new();

    public NavMeshPathStatus Status { get; internal set; } = NavMeshPathStatus.Invalid;

    /// <summary>The start, each point where the path turns, and the end; empty when the path is invalid.</summary>
    public IReadOnlyList<Vector3> Corners => _corners;

    /// <summary>Length along the corners, in metres.</summary>
    public float Length
    {
        get
        {
            float length = 0f;
            for (int i = 1; i < _corners.Count; i++) length += Vector3.Distance(_corners[i - 1], _corners[i]);
            return length;
        }
    }

    public void Clear()
    {
        _corners.Clear();
        Status = NavMeshPathStatus.Invalid;
    }

    internal List<Vector3> CornerBuffer => _corners;
}
