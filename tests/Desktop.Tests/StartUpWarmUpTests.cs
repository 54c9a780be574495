/*
 * Checks the warm-up that runs at the start, both called directly and started next to a log. The
 * direct call must take some time, put nothing in the temporary directory that stays, and leave
 * the calling thread's current World as it was. The started one reports only through the log, so
 * that test polls the recent lines until a result appears or time runs out.
 */
using Funfair.Platform.Scenes;
using Funfair.Platform.Services;

namespace Funfair.Desktop.Tests;

public sealed class StartUpWarmUpTests
{
    /// <summary>
    /// The process id in the pattern keeps out directories that belong to other test runs on the
    /// same machine.
    /// </summary>
    private static string[] LeftBehind() => Directory.GetDirectories(Path.GetTempPath(), $"funfair-warmup-{Environment.ProcessId}-*");

    [Fact]
    public void The_warm_up_plays_in_worlds_of_its_own_and_leaves_neither_files_nor_the_thread_s_world_changed()
    {
        var mine = new World();
        mine.MakeCurrent();

        TimeSpan took = StartUpWarmUp.Run();

        Assert.True(took > TimeSpan.Zero);
        Assert.Same(mine, World.Current);
        Assert.Empty(LeftBehind());
    }

    [Fact]
    public void Started_beside_the_game_it_reports_to_the_game_s_log_when_done()
    {
        string dir = Path.Combine(Path.GetTempPath(), "funfair-warmuplog-" + Guid.NewGuid().ToString("N"));
        using var log = new GameLog(dir, quietConsole: true);

        StartUpWarmUp.Start(log);

        // Generous: the suite runs tests side by side, and the warm-up compiles the game's scenes.
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(120);
        LogLine? done = null;
        while (done is null && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(50);
            // The cast to LogLine? makes FirstOrDefault give null when no line matches, instead of
            // an empty struct that would end the loop. The short prefix also accepts a differently
            // worded report, which then fails at once below instead of after the full wait.
            done = log.RecentLines().Where(line => line.Text.StartsWith("Start-up warm-up", StringComparison.Ordinal)).Select(line => (LogLine?)line).FirstOrDefault();
        }
        // The log is closed before its directory is deleted, and both happen before the assertions
        // so that a timeout leaves nothing behind. The using disposes it a second time at the end.
        log.Dispose();
        Directory.Delete(dir, recursive: true);
        Assert.NotNull(done);
        Assert.Equal(LogKind.Debug, done.Value.Kind);
        Assert.Matches(@"^Start-up warm-up done in \d+ ms$", done.Value.Text);
    }
}
