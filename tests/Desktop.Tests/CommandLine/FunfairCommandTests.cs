/*
 * Checks that wrong arguments are refused, in two ways: in process, through FunfairCommand.Run
 * with a StringWriter for the error text, and from outside, through the built program started by
 * GameProcess. The BadInvocations table feeds the in-process theory, which splits each row on
 * spaces and adds a data directory at the end. xUnit makes a new instance for each case, so _dir
 * is a fresh name each time. No test creates that directory, so finding it afterwards means that
 * the game began to run.
 */
using Funfair.Desktop.CommandLine;
using Funfair.Desktop.Tests.Window;

namespace Funfair.Desktop.Tests.CommandLine;

/// <summary>
/// Every bad invocation ends before the game starts with one line that names the option, then
/// the usage, and exit code 2. Each case keeps a data directory of its own under /tmp, so a case
/// that wrongly got through could never touch a real save.
/// </summary>
public sealed class FunfairCommandTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "funfair-cmd-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    /// <summary>
    /// The first string is the arguments, the second the text the error line must hold. The theory
    /// appends --data-dir, so a row ending in "--frames" tests an option followed by another
    /// option, not by the end of the line. Several values sit just over a round limit: 5184001 is
    /// 86400 × 60 + 1, and 2147483648 is int.MaxValue + 1.
    /// </summary>
    public static TheoryData<string, string> BadInvocations => new()
    {
        { "--headless --frames abc", "--frames" },
        { "--headless --frames 1e3", "--frames" },
        { "--headless --frames -1", "--frames" },
        { "--headless --frames 99999999999999999999", "--frames" },
        { "--headless --frames 5184001", "--frames" },
        { "--headless --frames", "--frames" },
        { "--headless --frames --seed 3", "--frames" },
        { "--headless --seconds abc", "--seconds" },
        { "--headless --seconds -1", "--seconds" },
        { "--headless --seconds Infinity", "--seconds" },
        { "--headless --seconds NaN", "--seconds" },
        { "--headless --seconds 1e30", "--seconds" },
        { "--headless --seconds 86401", "--seconds" },
        { "--headless --seconds", "--seconds" },
        { "--headless --frames 10 --seconds 1", "--frames or --seconds" },
        { "--headless --frames 10 --seed abc", "--seed" },
        { "--headless --frames 10 --seed 2147483648", "--seed" },
        { "--headless --frames 10 --seed", "--seed" },
        { "--size", "--size" },
        { "--size abc", "--size" },
        { "--size 1280", "--size" },
        { "--size 10x10", "--size" },
        { "--size 99999999999x720", "--size" },
        { "--screenshot /tmp/x.png --at abc", "--at" },
        { "--screenshot /tmp/x.png --at -2", "--at" },
        { "--screenshot /tmp/x.png --at Infinity", "--at" },
        { "--screenshot /tmp/x.png --at", "--at" },
        { "--at 2", "--at" },
        { "--headless --screenshot /tmp/x.png", "--screenshot" },
        { "--screenshot", "--screenshot" },
        { "--headless", "--headless" },
        { "--headless --frames 10 --network sideways", "--network" },
        { "--headless --frames 10 --network", "--network" },
        { "--headless --frames 10 --script", "--script" },
        { "--headless --frames 10 --no-such-option", "--no-such-option" },
    };

    [Theory]
    [MemberData(nameof(BadInvocations))]
    public void A_bad_invocation_prints_one_line_naming_the_option_then_the_usage_and_exits_2(string args, string named)
    {
        var error = new StringWriter();

        int code = FunfairCommand.Run([.. args.Split(' '), "--data-dir", _dir], error);

        Assert.Equal(2, code);
        // Empty entries are kept, so finding "Description:" at index 1 proves that the message
        // took exactly one line and that the usage follows without a gap.
        string[] lines = error.ToString().Split(Environment.NewLine);
        Assert.StartsWith("funfair: ", lines[0]);
        Assert.Contains(named, lines[0]);
        Assert.Equal("Description:", lines[1]);
        Assert.Contains(lines, l => l.StartsWith("Usage:"));
        Assert.DoesNotContain("Exception", error.ToString());
        Assert.False(Directory.Exists(_dir), "the game started");
    }

    [Fact]
    public void A_data_directory_with_no_value_is_named_too()
    {
        var error = new StringWriter();

        // This case can't be a row of the table, because the theory gives --data-dir a value after
        // each row. Here the option comes last and has nothing after it.
        Assert.Equal(2, FunfairCommand.Run(["--headless", "--frames", "1", "--data-dir"], error));
        Assert.StartsWith("funfair: --data-dir needs a value.", error.ToString());
    }

    [Theory]
    [InlineData("--frames abc")]
    [InlineData("--seconds")]
    [InlineData("--at abc")]
    public void The_built_game_given_a_bad_value_prints_no_stack_trace(string args)
    {
        // The bad option goes first and --headless follows, so "--seconds" meets another option
        // where its value should be. Without a display, a game that wrongly started could not open
        // a window on the tester's screen.
        GameProcess.Result run = GameProcess.Run([.. args.Split(' '), "--headless", "--data-dir", _dir], withoutDisplay: true);

        Assert.Equal(2, run.ExitCode);
        Assert.Equal("", run.Output);
        Assert.StartsWith("funfair: " + args.Split(' ')[0], run.Error);
        Assert.DoesNotContain("Unhandled exception", run.Error);
        // Frames of a .NET stack trace begin with three spaces and "at", so this catches a trace
        // printed under some other heading.
        Assert.DoesNotContain("   at ", run.Error);
    }
}
