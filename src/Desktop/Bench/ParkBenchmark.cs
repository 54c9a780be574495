using Funfair.Platform.Hosting;

namespace Funfair.Desktop.Bench;

/// <summary>The park scene headless, the player standing at the gate: median frame cost and allocations after warm-up.</summary>
public static class ParkBenchmark
{
    private const int WarmUpFrames = 300;
    private const int MeasuredFrames = 1200;

    public static void Run(TextWriter output)
    {
        using var park = new ParkWorld(new HeadlessBackend());
        FrameStats stats = FrameStats.Measure(park.Host.RunFrame, WarmUpFrames, MeasuredFrames);
        output.WriteLine($"park: {park.World.Objects.Count} objects headless, median frame {stats.MedianMilliseconds:0.000} ms, " +
            $"{stats.BytesPerFrame:0.#} bytes allocated per frame");
    }
}
