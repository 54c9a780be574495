/*
 * Turns the program's arguments into a call of the game, the benchmarks, the save tools or the
 * autoplay bot. Run builds the command tree, parses the arguments and asks FirstProblem for
 * anything wrong; only when there is nothing does it invoke the chosen command's action. The
 * option objects are static and serve both as declarations in the tree and as keys for reading
 * values, so a value is read with the same object that was added to the command. Rules that span
 * several options stand in two tables, apart from autoplay's, which is a validator on that
 * command.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Funfair.Desktop.Bench;
using Funfair.Platform.Services;

namespace Funfair.Desktop.CommandLine;

/// <summary>The command line: play (in a window or headless), benchmarks and save-file tools.</summary>
public static class FunfairCommand
{
    /// <summary>
    /// Given for a command line that is refused before any action has run.
    /// </summary>
    public const int ExitUsage = 2;

    private static readonly Option<bool> Headless = new("--headless") { Description = "Run without a window (needs --frames, --seconds or --script)." };
    /// <summary>
    /// Nullable, like the other options that rules ask about, so that a given 0 differs from an
    /// option left out: `--frames 0` is enough for --headless.
    /// </summary>
    private static readonly Option<long?> Frames = OptionValues.WholeNumber("--frames", "Stop after N frames.", 0, OptionValues.MaxFrames);
    private static readonly Option<double?> Seconds = OptionValues.Seconds("--seconds", "Stop after S seconds (headless: game seconds at 1/60 s a frame).");
    /// <summary>
    /// The range is that of an int although the value is read as a long, so the casts to int?
    /// further on lose nothing.
    /// </summary>
    private static readonly Option<long?> Seed = OptionValues.WholeNumber("--seed", "Seed of the game's random numbers.", int.MinValue, int.MaxValue);
    private static readonly Option<string?> DataDir = OptionValues.Text("--data-dir", "Directory of the save file, preferences, logs and screenshots.");
    private static readonly Option<string?> Script = OptionValues.Text("--script", "Play the input events of FILE (see README).");
    private static readonly Option<(int Width, int Height)?> Size =
        OptionValues.Checked<(int Width, int Height)?>("--size", "Window size as WxH (default 1280x720).", ParseSize, "a window size from 320x200 to 16384x16384, like 1280x720");
    private static readonly Option<bool> Fullscreen = new("--fullscreen") { Description = "Start in borderless fullscreen." };
    private static readonly Option<string?> Screenshot = OptionValues.Text("--screenshot", "Save a PNG screenshot to PATH, then exit.");
    private static readonly Option<double?> At = OptionValues.Seconds("--at", "When to take the --screenshot, in seconds (default 2).");
    private static readonly Option<string> Network =
        OptionValues.OneOf("--network", "Network reachability the game sees: detect (default), online or offline.", "detect", "online", "offline");
    private static readonly Option<bool> Verbose = new("--verbose") { Description = "Also print the debug log on the console." };
    /// <summary>
    /// The text is lowered first, so `Classic` works as well; null marks a word that is not
    /// accepted.
    /// </summary>
    private static readonly Option<int?> Controls = OptionValues.Checked<int?>("--controls",
        "Controls of the player's figure, remembered for later runs: modern (default) or classic (W/S walk, A/D turn, E/Q strafe).",
        static text => text.ToLowerInvariant() switch
        {
            "classic" => ControlScheme.Classic,
            "modern" => ControlScheme.Modern,
            _ => null,
        },
        "classic or modern");
    private static readonly Option<bool> NoFocusPause = new("--no-focus-pause") { Description = "Keep a mission running when the window loses the focus." };
    private static readonly Option<bool> BenchWindow = new("--window") { Description = "Measure frames per second in a window instead." };

    // What a play run cannot do, checked once every value has been read without error.
    private static readonly OptionRule[] PlayRules =
    [
        new(r => r.GetValue(Frames) is not null && r.GetValue(Seconds) is not null, "Give --frames or --seconds, not both."),
        new(r => r.GetValue(At) is not null && r.GetValue(Screenshot) is null, "--at needs --screenshot."),
        new(r => r.GetValue(Headless) && r.GetValue(Screenshot) is not null, "--screenshot needs a window; leave out --headless."),
        new(r => r.GetValue(Headless) && r.GetValue(Frames) is null && r.GetValue(Seconds) is null && r.GetValue(Script) is null,
            "--headless needs --frames, --seconds or --script."),
    ];

    /// <summary>
    /// Lets the bench action pass a size on without a check of its own, as one can only be given
    /// together with --window.
    /// </summary>
    private static readonly OptionRule[] BenchRules =
    [
        new(r => r.GetValue(Size) is not null && !r.GetValue(BenchWindow), "--size needs --window."),
    ];

    public static int Run(string[] args) => Run(args, Console.Error);

    /// <summary>Runs the command line; a bad one prints one line and the usage on <paramref name="error"/> and gives <see cref="ExitUsage"/>.</summary>
    public static int Run(string[] args, TextWriter error)
    {
        // The tree is built anew for each run, and PrintUsage parses with the same one.
        RootCommand root = Build();
        ParseResult result = root.Parse(args);
        // The check comes before Invoke, so a bad command line starts nothing. The error writer
        // gets only this message and the usage; the actions write to the console themselves.
        if (FirstProblem(result) is string problem)
        {
            error.WriteLine($"funfair: {problem}");
            PrintUsage(root, result, error);
            return ExitUsage;
        }
        return result.Invoke();
    }

    // One line, the most telling one: a value of a named option before a word the parser could not place.
    private static string? FirstProblem(ParseResult result)
    {
        // Parse errors end the search here, so the rules below read values only from a result
        // without errors.
        if (result.Errors.Count > 0)
        {
            // An error tied to an option wins wherever it stands in the list; failing that, the
            // first error is taken.
            ParseError first = result.Errors.FirstOrDefault(e => e.SymbolResult is OptionResult) ?? result.Errors[0];
            // An option without any token was named but given no value, as when a line ends in
            // `--seed`: the message is then "--seed needs a value."
            return first.SymbolResult is OptionResult { Tokens.Count: 0 } missing
                ? $"{missing.Option.Name} needs a value."
                : first.Message;
        }
        // The root command has no name to match on here and is told by its type. Commands other
        // than the root and bench get an empty table, so a new command with rules needs an arm of
        // its own.
        OptionRule[] rules = result.CommandResult.Command switch
        {
            RootCommand => PlayRules,
            { Name: "bench" } => BenchRules,
            _ => [],
        };
        // The first broken rule in table order gives the message, so the order decides what is
        // shown when several are broken.
        return Array.Find(rules, rule => rule.Broken(result))?.Message;
    }

    private static RootCommand Build()
    {
        var root = new RootCommand("Funfair: a third-person adventure in an amusement park.")
        {
            Headless, Frames, Seconds, Seed, DataDir, Script, Size, Fullscreen, Screenshot, At, Network, Verbose, Controls, NoFocusPause,
        };
        root.SetAction(result => GameLauncher.Run(ReadOptions(result)));

        var bench = new Command("bench", "Measure frame cost, allocations and save-file speed.") { BenchWindow, Size, DataDir };
        bench.SetAction(result =>
        {
            (int width, int height) = result.GetValue(Size) ?? (1280, 720);
            return Benchmarks.Run(result.GetValue(BenchWindow), width, height, DataDirectory(result), Console.Out);
        });
        root.Subcommands.Add(bench);

        var file = new Argument<string?>("FILE") { Description = "The save file (default: the one in the data directory).", Arity = ArgumentArity.ZeroOrOne };
        var show = new Command("show", "Print the save file as JSON.") { file, DataDir };
        // A FILE on the command line goes before --data-dir, which is then not looked at.
        show.SetAction(result => Commands.SaveCommands.Show(
            result.GetValue(file) ?? SaveLoadManager.PathIn(DataDirectory(result)), Console.Out, Console.Error));
        var reset = new Command("reset", "Write a new game's save file (an unreadable one is kept aside).") { DataDir };
        reset.SetAction(result => Commands.SaveCommands.Reset(DataDirectory(result), Console.Out, Console.Error));
        root.Subcommands.Add(new Command("save", "Read or reset the save file.") { show, reset });
        root.Subcommands.Add(AutoplayCommandLine());
        return root;
    }

    private static Command AutoplayCommandLine()
    {
        // The number of levels comes from a new game's data and sets the accepted range, the error
        // text and the default choice together.
        int count = new GameData().levels.Length;
        var levels = OptionValues.Checked<int[]?>("--levels", "The levels to play, as N or FIRST-LAST (default 0-9).",
            text => Commands.AutoplayCommand.ParseLevels(text, count), $"a level or a range of levels from 0 to {count - 1}, like 0-9");
        var loop = new Option<bool>("--loop") { Description = "Play the levels over and over, printing the soak's counts every game minute." };
        // Zero, negative numbers and NaN fail the comparisons and give null, as does 24.5; 0.5 and
        // 24 pass.
        var hours = OptionValues.Checked<double?>("--hours", "With --loop, how many game hours to play (default 1).",
            text => double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double h) && h > 0 && h <= 24 ? h : null,
            "a number of hours above 0, at most 24");
        // A separate object from BenchWindow despite the same name: autoplay's value must be read
        // with this one.
        var window = new Option<bool>("--window") { Description = "Play in a window instead of headless." };
        var autoplay = new Command("autoplay", "A bot plays the missions by input alone and prints how each level went.")
        {
            levels, loop, hours, window, Seed, DataDir,
        };
        // An error added here joins the parse errors, so FirstProblem reports it without a rule
        // table.
        autoplay.Validators.Add(result =>
        {
            if (result.GetValue(hours) is not null && !result.GetValue(loop)) result.AddError("--hours needs --loop.");
        });
        // Without --levels, or with an empty list, the bot plays levels 0 to count - 1. The seed
        // falls back to 1, whereas a play run passes on null when none is given.
        autoplay.SetAction(result => Commands.AutoplayCommand.Run(DataDirectory(result),
            result.GetValue(levels) is { Length: > 0 } chosen ? chosen : Enumerable.Range(0, count).ToArray(), result.GetValue(loop), result.GetValue(hours) ?? 1,
            result.GetValue(window), (int?)result.GetValue(Seed) ?? 1, Console.Out, Console.Error));
        return autoplay;
    }

    private static RunOptions ReadOptions(ParseResult result)
    {
        (int width, int height) = result.GetValue(Size) ?? (1280, 720);
        // Options left out stay null in Frames, Seconds, Seed and the like, and only the size gets
        // its default here. FocusPause is the reverse of its switch, so it is true unless
        // --no-focus-pause is given.
        return new RunOptions
        {
            Headless = result.GetValue(Headless),
            Frames = result.GetValue(Frames),
            Seconds = result.GetValue(Seconds),
            Seed = (int?)result.GetValue(Seed),
            DataDirectory = DataDirectory(result),
            ScriptPath = result.GetValue(Script),
            Width = width,
            Height = height,
            Fullscreen = result.GetValue(Fullscreen),
            ScreenshotPath = result.GetValue(Screenshot),
            ScreenshotAt = result.GetValue(At),
            Verbose = result.GetValue(Verbose),
            Controls = result.GetValue(Controls),
            FocusPause = !result.GetValue(NoFocusPause),
            Network = result.GetValue(Network) switch
            {
                "online" => NetworkOverride.Online,
                "offline" => NetworkOverride.Offline,
                _ => NetworkOverride.Detect,
            },
        };
    }

    /// <summary>
    /// A relative path is resolved against the current directory. The commands share this method,
    /// so the same --data-dir leads them to the same place.
    /// </summary>
    private static string DataDirectory(ParseResult result) =>
        Path.GetFullPath(result.GetValue(DataDir) ?? RunOptions.DefaultDataDirectory);

    /// <summary>
    /// Gives null for text that is not a size in range. `1280X720` is lowered, split at the x and
    /// gives (1280, 720), while `300x200` fails on its width and `1280x720x2` on its three parts.
    /// </summary>
    internal static (int Width, int Height)? ParseSize(string text)
    {
        string[] parts = text.ToLowerInvariant().Split('x');
        // NumberStyles.None takes digits only, so a sign or a space, as in `+640x480` or `640 x
        // 480`, is refused.
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w is >= 320 and <= 16384 && h is >= 200 and <= 16384)
        {
            return (w, h);
        }
        return null;
    }

    private static void PrintUsage(RootCommand root, ParseResult failed, TextWriter error)
    {
        // Help for the command that failed to parse.
        var command = failed.CommandResult.Command;
        // Runs the help through the parser again, with the failed command's path in front, so the
        // usage shown is that command's and not the root's.
        var help = root.Parse(BuildHelpArgs(command));
        help.Invoke(new InvocationConfiguration { Output = error });
    }

    private static string[] BuildHelpArgs(Command command)
    {
        var names = new List<string>();
        // Walks from the command up to the root and puts each name in front, so `show` gives save,
        // show, --help. The root itself adds no name, which leaves --help alone.
        for (Command? c = command; c is not null && c is not RootCommand; c = c.Parents.OfType<Command>().FirstOrDefault()) names.Insert(0, c.Name);
        names.Add("--help");
        return names.ToArray();
    }
}
