using System.Diagnostics;
using Funfair.Platform.Hosting;

namespace Funfair.Desktop.Bench;

/// <summary>
/// Menu → park: from the main menu asking for the park to the park's first frame drawn, with the
/// frame after it (the park's objects start there). The first load comes before any other
/// benchmark loads the park, after the start-up warm-up, as a player's first level does; the later
/// loads (back to the menu and again) show what a load costs by itself.
/// </summary>
public static class ParkLoadBenchmark
{
    private const int MenuFrames = 30;
    private const int LaterLoads = 9;

    public static void Run(IBackend backend, string label, TextWriter output)
    {
        using var bench = new BenchWorld(backend, GameScenes.MainMenu);
        (double firstLoad, double firstNext) = Load(bench);
        var loads = new double[LaterLoads];
        var nexts = new double[LaterLoads];
        for (int i = 0; i < LaterLoads; i++)
        {
            bench.World.LoadScene(GameScenes.MainMenu);
            (loads[i], nexts[i]) = Load(bench);
        }
        output.WriteLine($"{label}menu → park: first load {firstLoad:0.0} ms and {firstNext:0.0} ms for the frame after; " +
            $"later loads median {FrameStats.Median(loads):0.0} ms and {FrameStats.Median(nexts):0.0} ms");
    }

    /// <summary>Settles the menu, then times the frame that builds and draws the park and the one after it.</summary>
    private static (double Load, double Next) Load(BenchWorld bench)
    {
        for (int i = 0; i < MenuFrames; i++) bench.Host.RunFrame();
        long start = Stopwatch.GetTimestamp();
        bench.World.LoadScene(GameScenes.ThemePark);
        bench.Host.RunFrame();
        double load = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        if (bench.World.ActiveSceneName != GameScenes.ThemePark) throw new InvalidOperationException("The park did not load in the frame that asked for it.");
        start = Stopwatch.GetTimestamp();
        bench.Host.RunFrame();
        return (load, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }
}
