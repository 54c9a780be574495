namespace Funfair.Desktop.Rendering;

/// <summary>
/// Render queue first; within a queue, opaque surfaces nearest first (the depth test then skips
/// hidden pixels, which software GL feels) and blended ones farthest first so they layer right.
/// </summary>
internal sealed class DrawOrder : IComparer<DrawItem>
{
    public static readonly DrawOrder Instance = new();

    public int Compare(DrawItem a, DrawItem b)
    {
        if (a.Queue != b.Queue) return a.Queue.CompareTo(b.Queue);
        return a.Transparent ? b.Depth.CompareTo(a.Depth) : a.Depth.CompareTo(b.Depth);
    }
}
