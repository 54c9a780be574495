namespace Funfair.Desktop.Rendering;

/// <summary>
/// Render queue first; within a queue, opaque surfaces nearest first (the depth test then skips
/// hidden pixels, which software GL feels) and blended ones farthest first so they layer right.
/// </summary>
internal static class DrawOrder
{
    // One delegate for every frame: sorting with an IComparer would wrap it in a new one each time.
    public static readonly Comparison<DrawItem> Comparison = Compare;

    private static int Compare(DrawItem a, DrawItem b)
    {
        if (a.Queue != b.Queue) return a.Queue.CompareTo(b.Queue);
        return a.Transparent ? b.Depth.CompareTo(a.Depth) : a.Depth.CompareTo(b.Depth);
    }
}
