/*
 * Checks that GameLog writes a line both to a file and to a bounded list in memory, and keeps
 * working from memory alone when the file cannot be opened. Each test makes its own log in a
 * temporary directory, with the console kept quiet, and reads the file back while the log may
 * still have it open. The tests also fix the line layout, the rollover by size, the absence of
 * allocations on repeated writes, and writing from two threads.
 */
using System.Text.RegularExpressions;
using Funfair.Platform.Services;

namespace Funfair.Platform.Tests.Services;

public sealed class GameLogTests : IDisposable
{
    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    private static string[] ReadLines(string path)
    {
        // The log keeps the file open; read it the way a person tailing it would.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    [Fact]
    public void Lines_reach_the_file_at_once_with_their_log_and_UTC_time()
    {
        // None of these nested folders exist yet, so the log has to create them before it opens
        // its file.
        string dataDir = Path.Combine(_dir.Path, "not", "yet", "there");
        using var log = new GameLog(dataDir, quietConsole: true);

        log.Debug("level Cleared");
        log.Error("No GameManager in the scene");

        Assert.True(log.WritesFile);
        Assert.Equal(Path.Combine(dataDir, GameLog.FileName), log.FilePath);
        string[] lines = ReadLines(log.FilePath);
        Assert.Equal(2, lines.Length);
        Assert.Matches(new Regex(@"^DEBUG \d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3}Z level Cleared$"), lines[0]);
        Assert.Matches(new Regex(@"^ERROR \d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3}Z No GameManager in the scene$"), lines[1]);
        // The kind and its space take 6 characters and the stamp 23, which leaves out the Z. With
        // the Z, Parse would convert to local time, and the comparison with UtcNow would be off by
        // the zone's offset.
        DateTime stamped = DateTime.Parse(lines[0].Substring(6, 23), System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(DateTime.UtcNow - stamped, TimeSpan.FromMinutes(-1), TimeSpan.FromMinutes(1));
    }

    [Fact]
    public void A_new_run_appends_to_the_file_of_the_last_one()
    {
        // The using closes the first log before the second opens the same file.
        using (var first = new GameLog(_dir.Path, quietConsole: true)) first.Debug("first run");
        using (var second = new GameLog(_dir.Path, quietConsole: true)) second.Debug("second run");

        string[] lines = ReadLines(_dir.File(GameLog.FileName));
        Assert.EndsWith("first run", lines[0]);
        Assert.EndsWith("second run", lines[1]);
    }

    [Fact]
    public void A_message_with_line_breaks_becomes_prefixed_lines()
    {
        using var log = new GameLog(_dir.Path, quietConsole: true);

        // The \r\n counts as one break; a \r left behind would fail the check on the ending of the
        // second line.
        log.Error("one\ntwo\r\nthree");

        string[] lines = ReadLines(log.FilePath);
        Assert.Equal(3, lines.Length);
        Assert.All(lines, line => Assert.StartsWith("ERROR ", line));
        Assert.EndsWith("Z one", lines[0]);
        Assert.EndsWith("Z two", lines[1]);
        Assert.EndsWith("Z three", lines[2]);
        // Contains is asked for the message as it was logged, breaks included, not for the
        // separate lines in the file.
        Assert.True(log.Contains(LogKind.Error, "one\ntwo\r\nthree"));
    }

    [Fact]
    public void Memory_keeps_the_latest_lines_in_order()
    {
        using var log = new GameLog(_dir.Path, quietConsole: true, memoryLines: 3);

        for (int i = 1; i <= 5; i++) log.Debug("line " + i);
        log.Error("last");

        IReadOnlyList<LogLine> recent = log.RecentLines();
        Assert.Equal(["line 4", "line 5", "last"], recent.Select(l => l.Text));
        Assert.Equal([LogKind.Debug, LogKind.Debug, LogKind.Error], recent.Select(l => l.Kind));
        Assert.False(log.Contains(LogKind.Debug, "line 3"));
        // The text is in memory, but as an Error: Contains must match the kind as well.
        Assert.False(log.Contains(LogKind.Debug, "last"));
        Assert.True(log.Contains(LogKind.Error, "last"));
        Assert.Equal(6, ReadLines(log.FilePath).Length);
    }

    [Fact]
    public void A_full_file_is_rolled_over_instead_of_growing_for_ever()
    {
        using var log = new GameLog(_dir.Path, quietConsole: true, maxFileBytes: 400);

        // A line takes 40 or 41 bytes: 6 for the kind, 24 for the stamp with its Z, a space, the
        // text and the newline. The 35 lines come to 1425 bytes, so the file must roll over more
        // than once.
        for (int i = 0; i < 35; i++) log.Debug("Result " + i);

        string older = log.FilePath + ".1";
        Assert.True(File.Exists(older));
        // The rolled file has reached the limit and may pass it by the line that crossed it; 64
        // bytes leave room for one such line.
        Assert.InRange(new FileInfo(older).Length, 400, 400 + 64);
        Assert.InRange(new FileInfo(log.FilePath).Length, 1, 400);
        Assert.EndsWith("Result 34", ReadLines(log.FilePath)[^1]);
    }

    [Fact]
    public void Without_a_usable_data_directory_the_log_still_works_in_memory()
    {
        // A file stands where the data directory should be, so no log file can be created below
        // it.
        string blocker = _dir.File("a-file");
        File.WriteAllText(blocker, "not a directory");

        using var log = new GameLog(blocker, quietConsole: true);
        log.Debug("still here");

        Assert.False(log.WritesFile);
        // The log's own report of the failure comes first, ahead of the message logged by the
        // test.
        Assert.Equal(LogKind.Error, log.RecentLines()[0].Kind);
        Assert.True(log.Contains(LogKind.Debug, "still here"));
    }

    [Fact]
    public void Writing_a_line_allocates_nothing()
    {
        using var log = new GameLog(_dir.Path, quietConsole: true);
        // The first lines may allocate for one-time setup, so they are written before the count
        // begins.
        for (int i = 0; i < 10; i++) log.Debug("Result");

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            log.Debug("Result");
            log.Error("No Player Found");
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Lines_from_two_threads_at_once_each_reach_the_file_and_memory_whole()
    {
        const int PerThread = 2000;
        // Memory is sized for the lines of both threads, 4000 in all, so none is dropped before
        // the counts below.
        using var log = new GameLog(_dir.Path, quietConsole: true, memoryLines: 2 * PerThread);
        using var start = new Barrier(2);
        void Write(string text)
        {
            // The barrier holds each thread until both have arrived, so that their writes overlap.
            start.SignalAndWait();
            for (int i = 0; i < PerThread; i++) log.Debug(text);
        }

        var other = new Thread(() => Write("from the warm-up"));
        other.Start();
        Write("from the game");
        // Both writers must have finished before the file and memory are read.
        other.Join();

        string[] lines = ReadLines(log.FilePath);
        Assert.Equal(2 * PerThread, lines.Length);
        // The pattern is anchored at both ends, so two messages mixed into one line would not
        // match.
        Assert.All(lines, line => Assert.Matches(new Regex(@"^DEBUG \S+ \S+Z from the (warm-up|game)$"), line));
        Assert.Equal(PerThread, lines.Count(line => line.EndsWith("from the game", StringComparison.Ordinal)));
        IReadOnlyList<LogLine> kept = log.RecentLines();
        Assert.Equal(2 * PerThread, kept.Count);
        Assert.Equal(PerThread, kept.Count(line => line.Text == "from the warm-up"));
    }
}
