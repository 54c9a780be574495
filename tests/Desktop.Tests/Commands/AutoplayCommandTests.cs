/*
 * Covers automatic play from the command line down to the check for growing counts. Two tests
 * really play: one calls AutoplayCommand.Run with captured writers and reads the printed lines,
 * the other goes through FunfairCommand.Run and reads the save back from the data directory. The
 * rest play nothing and check the level range parser, the rule that hours need the loop, and
 * SoakMeter.GrowthIn on made-up samples. Each test has its own directory and writers, as xUnit
 * builds a new instance for each.
 */
using Funfair.Desktop.CommandLine;
using Funfair.Desktop.Commands;

namespace Funfair.Desktop.Tests.Commands;

public sealed class AutoplayCommandTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "funfair-autoplay-" + Guid.NewGuid().ToString("N"));
    private readonly StringWriter _out = new();
    private readonly StringWriter _err = new();

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    /// <summary>
    /// Splits the whole output again at each read, so read it after the run. Dropping empty entries
    /// removes the one after the last newline.
    /// </summary>
    private string[] Lines => _out.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);

    [Fact]
    public void Ten_game_minutes_of_the_loop_print_a_line_a_minute_and_nothing_grows()
    {
        // The length is in hours, so 10.0 / 60 is ten minutes; with integers the division would
        // give 0.
        int code = AutoplayCommand.Run(_dir, [.. Enumerable.Range(0, 10)], loop: true, hours: 10.0 / 60, window: false, seed: 1, _out, _err);

        // Both writers go into the failure message, since the reason for a non-zero code may be in
        // either.
        Assert.True(code == 0, _err.ToString() + _out);
        string[] minutes = Lines.Where(l => l.StartsWith("minute ", StringComparison.Ordinal)).ToArray();
        Assert.Equal(10, minutes.Length);
        Assert.StartsWith("minute 10  objects ", minutes[^1]);
        string[] levels = Lines.Where(l => l.StartsWith("level ", StringComparison.Ordinal)).ToArray();
        Assert.True(levels.Length >= 5, _out.ToString());
        Assert.All(levels, l => Assert.Contains(" cleared ", l));
    }

    [Fact]
    public void One_level_chosen_on_the_command_line_is_played_to_its_line()
    {
        int code = FunfairCommand.Run(["autoplay", "--levels", "0", "--data-dir", _dir], _err);

        Assert.True(code == 0, _err.ToString());
        GameData saved = new SaveFile(SaveLoadManager.PathIn(_dir), _ => { }).Load()!;
        // Clearing level 0 must unlock level 1, and level 1 must stay uncleared: that shows the
        // play stopped after the one level asked for.
        Assert.True(saved.levels[0].cleared);
        Assert.True(saved.levels[1].unlocked);
        Assert.False(saved.levels[1].cleared);
    }

    /// <summary>
    /// Both ends count, so "2-5" is 5 - 2 + 1 = 4 levels, and a single number is a range of one.
    /// </summary>
    [Theory]
    [InlineData("0-9", 0, 9)]
    [InlineData("4", 4, 4)]
    [InlineData("2-5", 2, 5)]
    public void Levels_are_one_or_a_range(string text, int first, int last) =>
        Assert.Equal(Enumerable.Range(first, last - first + 1), AutoplayCommand.ParseLevels(text, 10)!);

    /// <summary>
    /// A refusal is a null result, not an exception. With ten levels the numbers run from 0 to 9,
    /// so "10" is the first one too high.
    /// </summary>
    [Theory]
    [InlineData("10")]
    [InlineData("5-2")]
    [InlineData("-1")]
    [InlineData("a-b")]
    [InlineData("0-9-1")]
    public void Levels_outside_the_ten_or_out_of_order_are_refused(string text) => Assert.Null(AutoplayCommand.ParseLevels(text, 10));

    [Fact]
    public void Hours_without_the_loop_is_a_usage_error()
    {
        Assert.Equal(FunfairCommand.ExitUsage, FunfairCommand.Run(["autoplay", "--hours", "1", "--data-dir", _dir], _err));
        Assert.Contains("--hours needs --loop", _err.ToString());
    }

    [Fact]
    public void A_count_that_keeps_climbing_fails_the_soak_and_a_steady_one_does_not()
    {
        SoakSample At(int minute, int objects, long bytes) => new(minute, objects, 2, 0, 1, 500, bytes);
        // The steady counts wobble but have no trend: objects go round 1310, 1320, 1300 and bytes
        // switch between 35 and 30 million. The other two series each raise one figure and hold
        // the other flat (objects from 1400 to 2300, bytes from 30 to 300 million), so the name in
        // the answer must come from the figure that grew.
        var steady = Enumerable.Range(1, 10).Select(m => At(m, 1300 + (m % 3) * 10, 30_000_000 + (m % 2) * 5_000_000)).ToList();
        var leaking = Enumerable.Range(1, 10).Select(m => At(m, 1300 + m * 100, 30_000_000)).ToList();
        var bloating = Enumerable.Range(1, 10).Select(m => At(m, 1300, 30_000_000L * m)).ToList();

        Assert.Null(SoakMeter.GrowthIn(steady));
        Assert.Contains("objects", SoakMeter.GrowthIn(leaking));
        Assert.Contains("managed bytes", SoakMeter.GrowthIn(bloating));
    }
}
