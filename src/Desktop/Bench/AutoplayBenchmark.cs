using System.Diagnostics;
using Funfair.Platform.Hosting;
using Funfair.Platform.Input;

namespace Funfair.Desktop.Bench;

/// <summary>
/// The bot's ten levels of a new game, headless: the whole run's wall and game time, and what the
/// bot itself costs a frame (its decisions and key presses, not the game's frame) and allocates
/// while it plays in the park.
/// </summary>
public static class AutoplayBenchmark
{
    private sealed class Metered : IInputSource
    {
        private readonly AutoplayBot _bot;
        private readonly Func<bool> _inPark;

        public Metered(AutoplayBot bot, Func<bool> inPark)
        {
            _bot = bot;
            _inPark = inPark;
        }

        public long Frames, Ticks, MaxTicks, ParkFrames, ParkBytes, AllocatingParkFrames;

        // Each frame's cost, grown before the run so that keeping it allocates nothing measured.
        public readonly List<double> Costs = new(100_000);

        public void Apply(InputState input, double now)
        {
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            _bot.Apply(input, now);
            long ticks = Stopwatch.GetTimestamp() - start;
            long allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
            Frames++;
            Ticks += ticks;
            Costs.Add(ticks * 1e6 / Stopwatch.Frequency);
            MaxTicks = Math.Max(MaxTicks, ticks);
            if (!_inPark()) return;
            ParkFrames++;
            ParkBytes += allocated;
            if (allocated > 0) AllocatingParkFrames++;
        }
    }

    public static void Run(TextWriter output)
    {
        using var bench = new BenchWorld(new HeadlessBackend(), GameScenes.FirstScene);
        var results = new List<LevelResult>();
        var bot = new AutoplayBot(bench.World, [.. Enumerable.Range(0, 10)], loop: false, results.Add);
        var metered = new Metered(bot, () => bench.World.ActiveSceneName == GameScenes.ThemePark);
        bench.Host.Driver = metered;
        long start = Stopwatch.GetTimestamp();
        while (!bot.Finished) bench.Host.RunFrame();
        double wall = Stopwatch.GetElapsedTime(start).TotalSeconds;
        double perFrame = metered.Ticks * 1e6 / Stopwatch.Frequency / metered.Frames;
        double max = metered.MaxTicks * 1e6 / Stopwatch.Frequency;
        metered.Costs.Sort();
        double p99 = metered.Costs[(int)(metered.Costs.Count * 0.99)];
        output.WriteLine(FormattableString.Invariant(
            $"autoplay of ten levels: {results.Count(r => r.IsCleared)} cleared, {bench.Host.Elapsed:0} s of game in {wall:0.0} s of wall time ({bench.Host.Frames} frames)"));
        output.WriteLine(FormattableString.Invariant(
            $"autoplay bot: {perFrame:0.00} µs a frame on average, {p99:0.0} µs at the 99th percentile, {max:0} µs at most (the first frames compile its code); in the park {metered.ParkBytes} bytes allocated over {metered.ParkFrames} frames, in {metered.AllocatingParkFrames} of them (looking the panels' buttons up by name)"));
    }
}
