using Funfair.Platform.Hosting;

namespace Funfair.Desktop.Bench;

/// <summary>`funfair bench`: every headless benchmark, one after the other, each printing its own figures; `--window`: the window benchmarks instead.</summary>
public static class Benchmarks
{
    public static int Run(bool window, int width, int height, string dataDirectory, TextWriter output)
    {
        if (window) return WindowBenchmark.Run(width, height, dataDirectory, output);
        WarmUp(output);
        // Before the other benchmarks load the park: its first load is timed as a player meets it.
        ParkLoadBenchmark.Run(new HeadlessBackend(), "", output);
        EngineBenchmark.Run(output);
        ParkBenchmark.Run(output);
        RideBenchmark.Run(output);
        GrowthBenchmark.Run(output);
        AutoplayBenchmark.Run(output);
        string saveDirectory = Path.Combine(Path.GetTempPath(), "funfair-bench-" + Environment.ProcessId);
        try
        {
            SaveBenchmark.Run(output, saveDirectory);
        }
        finally
        {
            if (Directory.Exists(saveDirectory)) Directory.Delete(saveDirectory, recursive: true);
        }
        return 0;
    }

    /// <summary>First, as the game runs it beside its splash: what follows meets the code as a player does.</summary>
    internal static void WarmUp(TextWriter output)
    {
        TimeSpan warmUp = StartUpWarmUp.Run();
        output.WriteLine($"start-up warm-up: {warmUp.TotalMilliseconds:0} ms (physics, then the menu and the park headless), as the game runs it beside the splash");
    }
}
