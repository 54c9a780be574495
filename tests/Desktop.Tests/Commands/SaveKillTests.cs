/*
 * Starts the real program many times and kills it partway to show that replacing a save is all or
 * nothing. The test first times three full resets to learn how long a run takes, then repeats one
 * round: Prepare lays down a damaged save, KillAfter starts a reset and stops it at a random
 * moment, and the test inspects the directory. It then loads the save in its own process, which
 * plays the part of the next start. The order matters, because loading may clean up the very
 * leftovers that are counted first.
 */
using System.Diagnostics;
using Funfair.Desktop.Tests.Window;
using Xunit.Abstractions;

namespace Funfair.Desktop.Tests.Commands;

/// <summary>
/// `save reset` over an unreadable save, killed at random instants of its run: afterwards the
/// save's name always holds the damaged file or a new game, never nothing, and the next start
/// clears whatever the kill left half done.
/// </summary>
public sealed class SaveKillTests(ITestOutputHelper output) : IDisposable
{
    private const int Kills = 150;
    private static readonly byte[] Damaged = "a damaged save file"u8.ToArray();

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "funfair-kill-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    private string SavePath => SaveLoadManager.PathIn(_dir);

    [Fact]
    public void A_reset_killed_at_any_instant_leaves_the_old_save_or_the_new_one()
    {
        // The kill instants spread over a whole run: the longest of three, as a busy machine slows some.
        double runMs = 0;
        for (int i = 0; i < 3; i++)
        {
            // Each timed run needs the damaged save back; otherwise the second would reset a good
            // save and skip the step of setting a copy aside.
            Prepare();
            var clock = Stopwatch.StartNew();
            Assert.Equal(0, GameProcess.Run(["save", "reset", "--data-dir", _dir]).ExitCode);
            runMs = Math.Max(runMs, clock.Elapsed.TotalMilliseconds);
        }
        string newGame = GameDataJson.ToJson(new GameData());

        // The fixed seed repeats the same fractions of the run on each execution, but the delays
        // still scale with the measured time.
        var random = new Random(20261225);
        int old = 0, replaced = 0, tempLeft = 0, asideLeft = 0;
        for (int i = 0; i < Kills; i++)
        {
            Prepare();
            KillAfter(TimeSpan.FromMilliseconds(random.NextDouble() * runMs));

            // This must come before Load, so that it judges what the kill left and not what a
            // later start made of it.
            Assert.True(File.Exists(SavePath), $"kill {i}: no save file; left {string.Join(", ", Directory.GetFiles(_dir).Select(Path.GetFileName))}");
            if (File.Exists(SavePath + ".tmp")) tempLeft++;
            if (Directory.GetFiles(_dir, "RaceGameData.unreadable-*").Length > 0) asideLeft++;
            var log = new List<string>();
            // A null result means that the save could not be read, so it must still be the damaged
            // file, byte for byte. Anything else must equal a new game, which rules out a
            // half-written mix.
            GameData? loaded = new SaveFile(SavePath, log.Add).Load();
            if (loaded is null)
            {
                Assert.Equal(Damaged, File.ReadAllBytes(SavePath));
                old++;
            }
            else
            {
                Assert.Equal(newGame, GameDataJson.ToJson(loaded));
                replaced++;
            }
            Assert.False(File.Exists(SavePath + ".tmp"), $"kill {i}: the next start left the temporary file");
        }
        output.WriteLine($"{Kills} kills over {runMs:0} ms runs: {old} old, {replaced} new; {tempLeft} left a temporary file, {asideLeft} an aside copy");
        Assert.Equal(Kills, old + replaced);
    }

    /// <summary>
    /// Empties the directory as well as writing the save, so a temporary file or aside copy from
    /// one kill is not counted again in the next round.
    /// </summary>
    private void Prepare()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
        Directory.CreateDirectory(_dir);
        File.WriteAllBytes(SavePath, Damaged);
    }

    /// <summary>
    /// Starts the program itself, since GameProcess.Run waits for the end and gives no way to stop
    /// it sooner.
    /// </summary>
    private void KillAfter(TimeSpan delay)
    {
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var start = new ProcessStartInfo(dotnet) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string arg in new[] { GameProcess.Program, "save", "reset", "--data-dir", _dir }) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        // The clock starts once the process exists, so a delay near zero kills it while the
        // runtime is still loading. Spinning instead of sleeping keeps the moment exact, as a
        // sleep can overrun by milliseconds.
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < delay && !process.HasExited) Thread.SpinWait(100);
        try
        {
            process.Kill();
        }
        catch (InvalidOperationException)
        {
            // It finished first.
        }
        // Waits until the process is really gone, so it can't change the directory while the test
        // looks at it.
        process.WaitForExit();
    }
}
