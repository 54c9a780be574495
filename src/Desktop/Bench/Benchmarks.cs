namespace Funfair.Desktop.Bench;

/// <summary>`funfair bench`: every benchmark, one after the other, each printing its own figures.</summary>
public static class Benchmarks
{
    public static int Run(bool window, string dataDirectory, TextWriter output)
    {
        if (window)
        {
            output.WriteLine("bench --window: the window benchmark is not available in this build.");
            return 1;
        }
        EngineBenchmark.Run(output);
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
