/*
 * Starts the built program through GameProcess and checks what a user would see: the exit code,
 * the two console streams and the log file in the data directory. Two tests compare a quiet run
 * with a verbose one. The others give it a data folder it can't write or a script it can't read,
 * and expect one line of explanation. Those refusals differ in their code: 1 for the folder and 2
 * for the script.
 */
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
        // Finding this line in the file shows that the empty console above comes from where the
        // log is sent, not from a run that logged nothing.
        Assert.Contains("Application: TargetFrameRate 60", LogText);
    }

    [Fact]
    public void A_verbose_run_prints_the_debug_log_on_the_console_too()
    {
        GameProcess.Result run = GameProcess.Run(["--headless", "--frames", "30", "--data-dir", _dir, "--verbose"]);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("Application: TargetFrameRate 60", run.Output);
        // Verbose adds the console as a second place for the log; the file must still get it.
        Assert.Contains("Application: TargetFrameRate 60", LogText);
    }

    /// <summary>
    /// Each row is a label for failure messages, a folder and the reason expected at the end of the
    /// line. The folder is joined to _dir, but Path.Combine drops the first part when the second is
    /// absolute, so the /sys rows are used as they stand. The 5,000 characters exceed Linux's
    /// limits for both a single name and a whole path.
    /// </summary>
    public static TheoryData<string, string, string> UnwritableFolders => new()
    {
        { "a file", "file", "it is a file" },
        { "a folder under a file", "file/data", "a part of the path is a file, not a folder" },
        // sysfs takes no new files, whoever asks.
        { "an existing folder that takes no files", "/sys/kernel", "permission denied" },
        { "a folder under a read-only one", "/sys/funfair-test/data", "permission denied" },
        { "a 5,000-character path", new string('d', 5000), "the path is too long" },
    };

    [Theory]
    [MemberData(nameof(UnwritableFolders))]
    public void A_data_folder_that_cannot_be_written_stops_the_run_before_it_starts_with_one_line(string what, string folder, string reason)
    {
        Directory.CreateDirectory(_dir);
        // The rows "file" and "file/data" rely on this file being there.
        File.WriteAllText(Path.Combine(_dir, "file"), "not a folder");
        string dataDir = Path.Combine(_dir, folder);

        // The second, empty set of arguments asks for the normal windowed game. With no display it
        // could only fail later, so getting the same line proves that the folder is checked before
        // a window is opened.
        foreach (string[] args in new[] { new[] { "--headless", "--frames", "10" }, [] })
        {
            GameProcess.Result run = GameProcess.Run([.. args, "--data-dir", dataDir], withoutDisplay: true);

            Assert.True(run.ExitCode == 1, $"{what}: exit {run.ExitCode}\n{run.Error}");
            // Exactly one line is allowed, so a stack trace or a second message fails here.
            string line = Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.StartsWith("funfair: cannot write the data folder ", line);
            Assert.EndsWith(": " + reason, line);
            Assert.Equal("", run.Output);
        }
    }

    [Fact]
    public void A_binary_script_is_refused_in_one_line_without_its_bytes()
    {
        Directory.CreateDirectory(_dir);
        string script = Path.Combine(_dir, "shot.png");
        File.WriteAllBytes(script, [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0x00, 0x00, 0x00, 0x0D, 0x49, 0x48, 0x44, 0x52]);

        GameProcess.Result run = GameProcess.Run(["--headless", "--script", script, "--data-dir", _dir]);

        Assert.Equal(2, run.ExitCode);
        // Comparing the whole text, not just its start, is what shows that none of the file's
        // bytes were echoed to the terminal.
        Assert.Equal($"funfair: {script} is not a script: it is not a text file", run.Error.TrimEnd('\n'));
    }

    [Fact]
    public void A_folder_given_as_a_script_is_named_as_a_folder()
    {
        Directory.CreateDirectory(_dir);

        // The same existing folder serves as data directory and as script, so only its use as a
        // script can be refused.
        GameProcess.Result run = GameProcess.Run(["--headless", "--script", _dir, "--data-dir", _dir]);

        Assert.Equal(2, run.ExitCode);
        Assert.Equal($"funfair: {_dir} is a folder, not a script file", run.Error.TrimEnd('\n'));
    }
}
