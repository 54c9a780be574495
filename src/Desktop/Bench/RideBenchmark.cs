using Funfair.Platform.Hosting;

namespace Funfair.Desktop.Bench;

/// <summary>
/// The park headless with a ride running: the Carousel boarded and its random-button game in play
/// (its tasks run out, fail and come again by themselves), timed after a warm-up within the ride's 20 seconds.
/// </summary>
public static class RideBenchmark
{
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 1000;

    public static void Run(TextWriter output)
    {
        using var park = new BenchWorld(new HeadlessBackend());
        BenchRide.Board(park.Host, "Carousel");
        FrameStats stats = FrameStats.Measure(park.Host.RunFrame, WarmUpFrames, MeasuredFrames);
        output.WriteLine($"ride: the Carousel's random-button game in play headless, median frame {stats.MedianMilliseconds:0.000} ms, " +
            $"{stats.BytesPerFrame:0.#} bytes allocated per frame on all threads");
    }
}
