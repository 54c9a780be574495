namespace Funfair.Desktop.Bench;

/// <summary>What a run of measured frames cost: the median frame and the managed bytes allocated per frame on all threads.</summary>
public readonly record struct FrameStats(double MedianMilliseconds, double BytesPerFrame)
{
    public double FramesPerSecond => 1000.0 / MedianMilliseconds;

    /// <summary>
    /// Runs <paramref name="frame"/> for the warm-up, then times each of the measured frames. With a
    /// <paramref name="pace"/>, each measured frame starts one pace after the one before, as in play:
    /// the runtime recompiles hot code by the wall clock, so frames run back to back would meet
    /// later code sooner than a player does.
    /// </summary>
    public static FrameStats Measure(Action frame, int warmUpFrames, int measuredFrames, TimeSpan pace = default)
    {
        for (int i = 0; i < warmUpFrames; i++) frame();
        var costs = new double[measuredFrames];
        // All threads: work the game hands to another thread allocates for the frame as well.
        long allocatedBefore = GC.GetTotalAllocatedBytes(precise: true);
        long first = System.Diagnostics.Stopwatch.GetTimestamp();
        for (int i = 0; i < measuredFrames; i++)
        {
            TimeSpan wait = pace * i - System.Diagnostics.Stopwatch.GetElapsedTime(first);
            if (wait > TimeSpan.Zero) Thread.Sleep(wait);
            long start = System.Diagnostics.Stopwatch.GetTimestamp();
            frame();
            costs[i] = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        long allocated = GC.GetTotalAllocatedBytes(precise: true) - allocatedBefore;
        return new FrameStats(Median(costs), allocated / (double)measuredFrames);
    }

    public static double Median(Span<double> values)
    {
        values.Sort();
        return values[values.Length / 2];
    }
}
