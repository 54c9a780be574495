using System.CommandLine;
using System.Globalization;
using Funfair.Desktop.Bench;
using Funfair.Platform.Services;

namespace Funfair.Desktop.CommandLine;

/// <summary>The command line: play (in a window or headless), benchmarks and save-file tools.</summary>
public static class FunfairCommand
{
    public const int ExitUsage = 2;

    private static readonly Option<bool> Headless = new("--headless") { Description = "Run without a window (needs --frames, --seconds or --script)." };
    private static readonly Option<long?> Frames = new("--frames") { Description = "Stop after N frames." };
    private static readonly Option<double?> Seconds = new("--seconds") { Description = "Stop after S seconds." };
    private static readonly Option<int?> Seed = new("--seed") { Description = "Seed of the game's random numbers." };
    private static readonly Option<string?> DataDir = new("--data-dir") { Description = "Directory of the save file, preferences, logs and screenshots." };
    private static readonly Option<string?> Script = new("--script") { Description = "Play the input events of FILE (see README)." };
    private static readonly Option<string?> Size = new("--size") { Description = "Window size as WxH (default 1280x720)." };
    private static readonly Option<bool> Fullscreen = new("--fullscreen") { Description = "Start in borderless fullscreen." };
    private static readonly Option<string?> Screenshot = new("--screenshot") { Description = "Save a PNG screenshot to PATH, then exit." };
    private static readonly Option<double?> At = new("--at") { Description = "When to take the --screenshot, in seconds (default 2)." };
    private static readonly Option<string> Network = new("--network")
    {
        Description = "Network reachability the game sees: detect (default), online or offline.",
        DefaultValueFactory = _ => "detect",
    };

    private static readonly Option<string?> Controls = new("--controls")
    {
        Description = "Controls of the player's figure, remembered for later runs: modern (default) or classic (W/S walk, A/D turn, E/Q strafe).",
    };

    public static int Run(string[] args)
    {
        RootCommand root = Build();
        ParseResult result = root.Parse(args);
        if (result.Errors.Count > 0)
        {
            foreach (var error in result.Errors) Console.Error.WriteLine($"funfair: {error.Message}");
            PrintUsage(root, result);
            return ExitUsage;
        }
        return result.Invoke();
    }

    private static RootCommand Build()
    {
        var root = new RootCommand("Funfair: a third-person adventure in an amusement park.")
        {
            Headless, Frames, Seconds, Seed, DataDir, Script, Size, Fullscreen, Screenshot, At, Network, Controls,
        };
        Network.AcceptOnlyFromAmong("detect", "online", "offline");
        Controls.AcceptOnlyFromAmong("classic", "modern");
        root.Validators.Add(result =>
        {
            if (result.GetValue(Frames) is < 0) result.AddError("--frames must be 0 or more.");
            if (result.GetValue(Seconds) is double s && !(s >= 0)) result.AddError("--seconds must be 0 or more.");
            if (result.GetValue(Frames) is not null && result.GetValue(Seconds) is not null) result.AddError("Give --frames or --seconds, not both.");
            if (result.GetValue(Size) is string size && ParseSize(size) is null) result.AddError($"--size must look like 1280x720, not \"{size}\".");
            if (result.GetValue(At) is not null && result.GetValue(Screenshot) is null) result.AddError("--at needs --screenshot.");
            if (result.GetValue(At) is double at && !(at >= 0)) result.AddError("--at must be 0 or more.");
            if (result.GetValue(Headless) && result.GetValue(Screenshot) is not null) result.AddError("--screenshot needs a window; leave out --headless.");
            if (result.GetValue(Headless) && result.GetValue(Frames) is null && result.GetValue(Seconds) is null && result.GetValue(Script) is null)
                result.AddError("--headless needs --frames, --seconds or --script.");
        });
        root.SetAction(result => GameLauncher.Run(ReadOptions(result)));

        var benchWindow = new Option<bool>("--window") { Description = "Measure frames per second in a window instead." };
        var bench = new Command("bench", "Measure frame cost, allocations and save-file speed.") { benchWindow, DataDir };
        bench.SetAction(result => Benchmarks.Run(result.GetValue(benchWindow), DataDirectory(result), Console.Out));
        root.Subcommands.Add(bench);

        var file = new Argument<string?>("FILE") { Description = "The save file (default: the one in the data directory).", Arity = ArgumentArity.ZeroOrOne };
        var show = new Command("show", "Print the save file as JSON.") { file, DataDir };
        show.SetAction(result => Commands.SaveCommands.Show(
            result.GetValue(file) ?? SaveLoadManager.PathIn(DataDirectory(result)), Console.Out, Console.Error));
        var reset = new Command("reset", "Write a new game's save file (an unreadable one is kept aside).") { DataDir };
        reset.SetAction(result => Commands.SaveCommands.Reset(DataDirectory(result), Console.Out, Console.Error));
        root.Subcommands.Add(new Command("save", "Read or reset the save file.") { show, reset });
        return root;
    }

    private static RunOptions ReadOptions(ParseResult result)
    {
        (int width, int height) = ParseSize(result.GetValue(Size) ?? "1280x720")!.Value;
        return new RunOptions
        {
            Headless = result.GetValue(Headless),
            Frames = result.GetValue(Frames),
            Seconds = result.GetValue(Seconds),
            Seed = result.GetValue(Seed),
            DataDirectory = DataDirectory(result),
            ScriptPath = result.GetValue(Script),
            Width = width,
            Height = height,
            Fullscreen = result.GetValue(Fullscreen),
            ScreenshotPath = result.GetValue(Screenshot),
            ScreenshotAt = result.GetValue(At),
            Network = result.GetValue(Network) switch
            {
                "online" => NetworkOverride.Online,
                "offline" => NetworkOverride.Offline,
                _ => NetworkOverride.Detect,
            },
            Controls = result.GetValue(Controls) switch
            {
                "classic" => ControlScheme.Classic,
                "modern" => ControlScheme.Modern,
                _ => null,
            },
        };
    }

    private static string DataDirectory(ParseResult result) =>
        Path.GetFullPath(result.GetValue(DataDir) ?? RunOptions.DefaultDataDirectory);

    internal static (int Width, int Height)? ParseSize(string text)
    {
        string[] parts = text.ToLowerInvariant().Split('x');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w is >= 320 and <= 16384 && h is >= 200 and <= 16384)
        {
            return (w, h);
        }
        return null;
    }

    private static void PrintUsage(RootCommand root, ParseResult failed)
    {
        // Help for the command that failed to parse, on standard error.
        var command = failed.CommandResult.Command;
        var help = root.Parse(BuildHelpArgs(command));
        help.Invoke(new InvocationConfiguration { Output = Console.Error });
    }

    private static string[] BuildHelpArgs(Command command)
    {
        var names = new List<string>();
        for (Command? c = command; c is not null && c is not RootCommand; c = c.Parents.OfType<Command>().FirstOrDefault()) names.Insert(0, c.Name);
        names.Add("--help");
        return names.ToArray();
    }
}
