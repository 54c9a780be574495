using Funfair.Desktop.Tests.Window;

namespace Funfair.Desktop.Tests;

/// <summary>The built game run headless as a player or a script runs it, in a data directory of its own.</summary>
public sealed class HeadlessRunTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "funfair-run-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    private string LogText => File.ReadAllText(Path.Combine(_dir, "funfair.log"));

    [Fact]
    public void A_run_keeps_the_console_quiet_and_writes_the_debug_log_to_the_file()
    {
        GameProcess.Result run = GameProcess.Run(["--headless", "--frames", "30", "--data-dir", _dir]);

        Assert.Equal(0, run.ExitCode);
        Assert.Equal("", run.Output);
        Assert.Equal("", run.Error);
        Assert.Contains("Application: TargetFrameRate 60", LogText);
    }

    [Fact]
    public void A_verbose_run_prints_the_debug_log_on_the_console_too()
    {
        GameProcess.Result run = GameProcess.Run(["--headless", "--frames", "30", "--data-dir", _dir, "--verbose"]);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("Application: TargetFrameRate 60", run.Output);
        Assert.Contains("Application: TargetFrameRate 60", LogText);
    }

    [Fact]
    public void A_binary_script_is_refused_in_one_line_without_its_bytes()
    {
        Directory.CreateDirectory(_dir);
        string script = Path.Combine(_dir, "shot.png");
        File.WriteAllBytes(script, [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0x00, 0x00, 0x00, 0x0D, 0x49, 0x48, 0x44, 0x52]);

        GameProcess.Result run = GameProcess.Run(["--headless", "--script", script, "--data-dir", _dir]);

        Assert.Equal(2, run.ExitCode);
        Assert.Equal($"funfair: {script} is not a script: it is not a text file", run.Error.TrimEnd('\n'));
    }

    [Fact]
    public void A_folder_given_as_a_script_is_named_as_a_folder()
    {
        Directory.CreateDirectory(_dir);

        GameProcess.Result run = GameProcess.Run(["--headless", "--script", _dir, "--data-dir", _dir]);

        Assert.Equal(2, run.ExitCode);
        Assert.Equal($"funfair: {_dir} is a folder, not a script file", run.Error.TrimEnd('\n'));
    }
}
