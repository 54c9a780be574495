using Funfair.Platform.Hosting;

namespace Funfair.Desktop.Bench;

/// <summary>
/// The park scene headless, the player standing at the gate: what its first frame allocates, the
/// median frame of its first minute of play (60 frames a second for a minute of wall time, from the
/// load on, as a player meets it), then the median once compilation has settled, with the bytes
/// allocated per frame on all threads; and the main menu's allocations, which check the network as
/// the park does.
/// </summary>
public static class ParkBenchmark
{
    private const int FirstMinuteFrames = 60 * 60;
    private const int SettledPacedFrames = 10 * 60;
    private static readonly TimeSpan Pace = TimeSpan.FromSeconds(1.0 / 60);
    private const int MenuWarmUpFrames = 300;
    private const int MenuFrames = 1200;

    public static void Run(TextWriter output)
    {
        using (var menu = new BenchWorld(new HeadlessBackend(), GameScenes.MainMenu))
        {
            FrameStats stats = FrameStats.Measure(menu.Host.RunFrame, MenuWarmUpFrames, MenuFrames);
            output.WriteLine($"menu: median frame {stats.MedianMilliseconds:0.000} ms, {stats.BytesPerFrame:0.#} bytes allocated per frame on all threads");
        }
        using var park = new BenchWorld(new HeadlessBackend());
        // The first frame starts the park's objects, which allocate what they keep: counted apart,
        // so that the minute's figure is what play allocates.
        long beforeStarts = GC.GetTotalAllocatedBytes(precise: true);
        park.Host.RunFrame();
        long starts = GC.GetTotalAllocatedBytes(precise: true) - beforeStarts;
        FrameStats firstMinute = FrameStats.Measure(park.Host.RunFrame, 0, FirstMinuteFrames - 1, Pace);
        output.WriteLine($"park: {park.World.Objects.Count} objects headless, first frame (its objects start) {starts / 1024.0:0} KB allocated; " +
            $"first minute median frame {firstMinute.MedianMilliseconds:0.000} ms, {firstMinute.BytesPerFrame:0.#} bytes allocated per frame after the first on all threads");
        SettledCost settled = SettledCost.Measure(park.Host.RunFrame);
        output.WriteLine($"park settled: median frame {settled.MedianMilliseconds:0.000} ms (steady from {settled.SettledAfterSeconds:0} s of frames" +
            $"{(settled.TimedOut ? ", still improving at the time limit" : "")}), {settled.BytesPerFrame:0.#} bytes allocated per frame on all threads");
        // The same settled code paced as in the first minute: what a frame costs with its data out of
        // the caches after a sixtieth of a second of other work, the floor of the first minute's figure.
        FrameStats settledPaced = FrameStats.Measure(park.Host.RunFrame, 0, SettledPacedFrames, Pace);
        output.WriteLine($"park settled, paced like the first minute: median frame {settledPaced.MedianMilliseconds:0.000} ms");
    }
}
