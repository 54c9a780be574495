using Funfair.Desktop.Attract;
using Funfair.Desktop.CommandLine;
using Funfair.Desktop.Window;
using Funfair.Platform.Hosting;
using Funfair.Platform.Scenes;
using Funfair.Platform.Services;
using Funfair.Platform.UI;

namespace Funfair.Desktop;

/// <summary>Builds the world, the backend and the host from the command line, and runs the game.</summary>
public static class GameLauncher
{
    public const int ExitFailure = 1;

    public static int Run(RunOptions options)
    {
        InputScript? script = null;
        if (options.ScriptPath is not null)
        {
            try
            {
                script = InputScript.Load(options.ScriptPath);
            }
            catch (Exception e) when (e is InputScriptException or IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"funfair: {e.Message}");
                return FunfairCommand.ExitUsage;
            }
        }

        if (!DataFolderCheck.TryPrepare(options.DataDirectory, out string problem))
        {
            Console.Error.WriteLine(DataFolderCheck.Message(options.DataDirectory, problem));
            return ExitFailure;
        }

        // Without a display raylib crashes inside InitWindow, so ask first.
        if (!options.Headless && !DisplayCheck.TryFind(out string reason))
        {
            Console.Error.WriteLine(DisplayCheck.Message(reason));
            return ExitFailure;
        }

        int seed = options.Seed ?? Environment.TickCount;
        using var services = new GameServices(options.DataDirectory, unchecked((ulong)seed), new GameServicesOptions
        {
            Network = options.Network,
            OpenWebPages = !options.Headless,
            VerboseConsole = options.Verbose,
        });
        if (options.Controls is int controls)
        {
            services.Preferences.SetInt(ControlScheme.PreferenceKey, controls);
            services.Preferences.Save();
        }
        services.Log.Debug($"Funfair starting {(options.Headless ? "headless" : "in a window")}, seed {seed}, data in {options.DataDirectory}");
        services.Application.PausesOnFocusLoss = options.FocusPause;
        var world = new World(services: services);
        GameContent.Register(world);
        // In the window the first level should neither stall as it opens nor stutter while its
        // code compiles. The warm-up takes about a second, so it runs beside the splash rather
        // than before the window opens; its worlds are its own, and nothing waits for it.
        if (!options.Headless) StartUpWarmUp.Start(services.Log);

        IBackend backend = options.Headless ? new HeadlessBackend() : new RaylibBackend(WindowOptionsOf(options), services.Log.Debug);
        var player = script is null ? null : new InputScriptPlayer(script, name => UIQuery.FindClickTarget(world, name));
        using var host = new GameHost(backend, world, player);
        try
        {
            world.LoadSceneNow(GameScenes.FirstScene);
            if (options.Headless && options.Frames is null && options.Seconds is null)
            {
                // A headless scripted run ends one second after its last event.
                while (!player!.Finished && !host.QuitRequested) host.RunFrame();
                host.Run(RunLimit.ForSeconds(host.Elapsed + 1));
            }
            else if (backend is RaylibBackend window && script is null)
            {
                RunWithAttractMode(host, window, Limit(options), unchecked((ulong)seed));
            }
            else
            {
                host.Run(Limit(options));
            }
        }
        catch (InputScriptException e)
        {
            services.Log.Error(e.Message);
            return ExitFailure;
        }
        services.Log.Debug($"Funfair stopped after {host.Frames} frames");
        return backend is RaylibBackend { ScreenshotFailed: true } ? ExitFailure : 0;
    }

    // The window's loop when the player is at the controls: the main menu left idle shows the bot playing.
    private static void RunWithAttractMode(GameHost host, RaylibBackend window, RunLimit limit, ulong seed)
    {
        using var attract = new AttractMode(host, () => window.PlayerActed, seed: seed);
        while (!window.CloseRequested && !host.QuitRequested && !limit.IsReached(host.Frames, host.Elapsed))
        {
            attract.RunFrame();
            if (host.World.Services.Application.QuitRequested) host.QuitRequested = true;
        }
    }

    private static WindowOptions WindowOptionsOf(RunOptions options) => new()
    {
        Width = options.Width,
        Height = options.Height,
        Fullscreen = options.Fullscreen,
        DataDirectory = options.DataDirectory,
        ScreenshotPath = options.ScreenshotPath,
        ScreenshotAt = options.ScreenshotAt ?? 2.0,
    };

    private static RunLimit Limit(RunOptions options)
    {
        if (options.Frames is long frames) return RunLimit.ForFrames(frames);
        if (options.Seconds is double seconds) return RunLimit.ForSeconds(seconds);
        return RunLimit.Unlimited;
    }
}
