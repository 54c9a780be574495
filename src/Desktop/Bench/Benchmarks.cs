namespace Funfair.Desktop.Bench;

/// <summary>`funfair bench`: every headless benchmark, one after the other, each printing its own figures; `--window`: the window benchmarks instead.</summary>
public static class Benchmarks
{
    public static int Run(bool window, int width, int height, string dataDirectory, TextWriter output)
    {
        if (window) return WindowBenchmark.Run(width, height, dataDirectory, output);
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
}
