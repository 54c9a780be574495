namespace Funfair.Desktop.Bench;

/// <summary>What a run of measured frames cost: the median frame and the managed bytes allocated per frame.</summary>
public readonly record struct FrameStats(double MedianMilliseconds, double BytesPerFrame)
{
    public double FramesPerSecond => 1000.0 / MedianMilliseconds;

    /// <summary>Runs <paramref name="frame"/> for the warm-up, then times each of the measured frames.</summary>
    public static FrameStats Measure(Action frame, int warmUpFrames, int measuredFrames)
    {
        for (int i = 0; i < warmUpFrames; i++) frame();
        var costs = new double[measuredFrames];
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < measuredFrames; i++)
        {
            long start = System.Diagnostics.Stopwatch.GetTimestamp();
            frame();
            costs[i] = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Array.Sort(costs);
        return new FrameStats(costs[measuredFrames / 2], allocated / (double)measuredFrames);
    }
}
