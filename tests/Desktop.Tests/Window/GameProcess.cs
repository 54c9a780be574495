using System.Diagnostics;

namespace Funfair.Desktop.Tests.Window;

/// <summary>
/// Runs the built game (the funfair.dll beside the tests) as its own process, the way a player
/// starts it, optionally under xvfb-run, and collects its exit code and output.
/// </summary>
internal static class GameProcess
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    public readonly record struct Result(int ExitCode, string Output, string Error);

    public static string Program => Path.Combine(AppContext.BaseDirectory, "funfair.dll");

    /// <summary>The xvfb-run on the search path, or null.</summary>
    public static string? FindXvfbRun()
    {
        foreach (string directory in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            string candidate = Path.Combine(directory, "xvfb-run");
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    /// <param name="wrapper">A command and its arguments to run the game under (xvfb-run), or none.</param>
    /// <param name="withoutDisplay">Start the game with DISPLAY removed from its environment.</param>
    public static Result Run(IReadOnlyList<string> args, IReadOnlyList<string>? wrapper = null, bool withoutDisplay = false)
    {
        // Under `dotnet test` the SDK names the host it runs on; elsewhere the one on the path.
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var start = new ProcessStartInfo
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (wrapper is { Count: > 0 })
        {
            start.FileName = wrapper[0];
            for (int i = 1; i < wrapper.Count; i++) start.ArgumentList.Add(wrapper[i]);
            start.ArgumentList.Add(dotnet);
        }
        else
        {
            start.FileName = dotnet;
        }
        start.ArgumentList.Add(Program);
        foreach (string arg in args) start.ArgumentList.Add(arg);
        if (withoutDisplay)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }

        using var process = Process.Start(start)!;
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"funfair {string.Join(' ', args)} did not finish within {Timeout.TotalSeconds} s");
        }
        return new Result(process.ExitCode, output.Result, error.Result);
    }
}
