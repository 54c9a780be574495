/*
 * Runs the save benchmark once in a temporary directory and checks its one-line report, the file
 * size it gives and what it leaves behind. The directory is not created here, and Dispose throws
 * if the run has not made it.
 */
using System.Text.RegularExpressions;
using Funfair.Desktop.Bench;

namespace Funfair.Desktop.Tests.Bench;

public sealed class SaveBenchmarkTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "funfair-savebench-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void It_prints_the_medians_and_the_file_size_and_cleans_up()
    {
        var output = new StringWriter();

        SaveBenchmark.Run(output, _dir);

        Match m = Regex.Match(output.ToString(), @"^save: \d+\.\d{3} ms median, load: \d+\.\d{3} ms median, file: (\d+) bytes\r?\n$");
        Assert.True(m.Success, output.ToString());
        Assert.Equal(new FileInfo(WrittenDefaults()).Length, long.Parse(m.Groups[1].Value));
        Assert.Empty(Directory.GetFileSystemEntries(_dir, "RaceGameData*"));
    }

    private string WrittenDefaults()
    {
        // The name does not match the RaceGameData pattern, so this sample cannot upset the check
        // for leftovers.
        string path = Path.Combine(_dir, "sample");
        var data = new GameData();
        data.playerData.playerDataDic["balance"] = 1234;
        new SaveFile(path, _ => { }).Save(data);
        return path;
    }
}
