using System.Diagnostics;

namespace Funfair.Desktop.Bench;

/// <summary>
/// What a frame costs once the runtime has finished recompiling it: the frame runs in blocks of
/// one second of wall time until the best block median has not improved by more than
/// <see cref="Improvement"/> for <see cref="SteadyBlocks"/> blocks in a row (or the
/// <see cref="LimitSeconds"/> run out). Tiered compilation with dynamic profile-guided
/// optimisation keeps replacing hot code for a minute or more after start on this machine (the
/// park's frame went from 0.25 to 0.07 ms after about 75 s), so a fixed warm-up measures some
/// mixture of the tiers.
/// </summary>
public readonly record struct SettledCost(double MedianMilliseconds, double BytesPerFrame, double SettledAfterSeconds, bool TimedOut)
{
    private const double Improvement = 0.03;
    private const int SteadyBlocks = 8;
    private const double LimitSeconds = 150;
    private const int MaxFramesPerBlock = 200_000;
    private static readonly TimeSpan Block = TimeSpan.FromSeconds(1);

    public static SettledCost Measure(Action frame)
    {
        var started = Stopwatch.StartNew();
        // Sized up front: the bench's own lists must not allocate while allocations are counted.
        var blockCosts = new double[MaxFramesPerBlock];
        var blockMedians = new List<double>((int)LimitSeconds + 1);
        double best = double.MaxValue, settledAt = 0;
        int steady = 0;
        long allocatedBefore = 0, framesSince = 0;
        while (steady < SteadyBlocks && started.Elapsed.TotalSeconds < LimitSeconds)
        {
            int frames = 0;
            long blockStart = Stopwatch.GetTimestamp();
            while (Stopwatch.GetElapsedTime(blockStart) < Block && frames < MaxFramesPerBlock)
            {
                long start = Stopwatch.GetTimestamp();
                frame();
                blockCosts[frames++] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
            double median = FrameStats.Median(blockCosts.AsSpan(0, frames));
            blockMedians.Add(median);
            if (median < best * (1 - Improvement))
            {
                best = median;
                settledAt = started.Elapsed.TotalSeconds;
                steady = 0;
                // Allocations count over the steady blocks only: the first ones still load and compile.
                allocatedBefore = GC.GetTotalAllocatedBytes(precise: true);
                framesSince = 0;
            }
            else
            {
                best = Math.Min(best, median);
                steady++;
                framesSince += frames;
            }
        }
        long allocated = GC.GetTotalAllocatedBytes(precise: true) - allocatedBefore;
        int lastCount = Math.Min(SteadyBlocks, blockMedians.Count);
        Span<double> last = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(blockMedians)[^lastCount..];
        return new SettledCost(FrameStats.Median(last), framesSince == 0 ? 0 : allocated / (double)framesSince, settledAt, steady < SteadyBlocks);
    }
}
