using Funfair.Desktop.Window;
using Funfair.Platform.Hosting;
using Funfair.Platform.Scenes;
using Funfair.Platform.Services;

namespace Funfair.Desktop.Commands;

/// <summary>
/// `funfair autoplay`: the bot plays the chosen levels from the splash by input alone and prints one
/// line per level; with `--loop` it plays them over and over, prints the soak's counts every game
/// minute and fails when any of them grew.
/// </summary>
public static class AutoplayCommand
{
    public const int ExitFailed = 1;

    /// <param name="hours">With the loop, how many game hours to play (headless: game time at the fixed frame).</param>
    public static int Run(string dataDirectory, int[] levels, bool loop, double hours, bool window, int seed, TextWriter output, TextWriter error)
    {
        if (!DataFolderCheck.TryPrepare(dataDirectory, out string problem))
        {
            error.WriteLine(DataFolderCheck.Message(dataDirectory, problem));
            return ExitFailed;
        }
        if (window && !DisplayCheck.TryFind(out string reason))
        {
            error.WriteLine(DisplayCheck.Message(reason));
            return ExitFailed;
        }
        using var services = new GameServices(dataDirectory, unchecked((ulong)seed), new GameServicesOptions { Network = NetworkOverride.Online, OpenWebPages = false });
        var world = new World(services: services);
        GameContent.Register(world);
        IBackend backend = window ? new RaylibBackend(new WindowOptions { DataDirectory = dataDirectory }, services.Log.Debug) : new HeadlessBackend();
        var bot = new AutoplayBot(world, levels, loop, result => output.WriteLine(result));
        using var host = new GameHost(backend, world) { Driver = bot };
        SoakMeter? soak = loop ? new SoakMeter(world) : null;
        double limit = loop ? hours * 3600 : double.PositiveInfinity;
        world.LoadSceneNow(GameScenes.FirstScene);
        while (!bot.Finished && !backend.CloseRequested && host.Elapsed < limit)
        {
            host.RunFrame();
            if (soak?.AfterFrame() is SoakSample sample) output.WriteLine(sample);
        }
        if (bot.GaveUp) return ExitFailed;
        if (soak?.Growth() is string growth)
        {
            error.WriteLine($"funfair: the soak {growth}");
            return ExitFailed;
        }
        return 0;
    }

    /// <summary>"3" or "0-9" as the levels from the first to the last; null when it is neither.</summary>
    public static int[]? ParseLevels(string text, int count)
    {
        string[] parts = text.Split('-');
        if (parts.Length is < 1 or > 2 || !int.TryParse(parts[0], out int first) || !int.TryParse(parts[^1], out int last)) return null;
        if (first < 0 || last >= count || first > last) return null;
        return Enumerable.Range(first, last - first + 1).ToArray();
    }
}
