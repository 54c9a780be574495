using Funfair.Desktop.CommandLine;
using Funfair.Platform.Hosting;
using Funfair.Platform.Scenes;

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

        Directory.CreateDirectory(options.DataDirectory);
        var scenes = new SceneRegistry();
        GameScenes.Register(scenes);
        var world = new World(scenes);

        IBackend backend = new HeadlessBackend();
        var player = script is null ? null : new InputScriptPlayer(script, static _ => null);
        using var host = new GameHost(backend, world, player);
        try
        {
            world.LoadSceneNow(GameScenes.FirstScene);
            host.Run(Limit(options, player));
        }
        catch (InputScriptException e)
        {
            Console.Error.WriteLine($"funfair: {e.Message}");
            return ExitFailure;
        }
        return 0;
    }

    private static RunLimit Limit(RunOptions options, InputScriptPlayer? player)
    {
        if (options.Frames is long frames) return RunLimit.ForFrames(frames);
        if (options.Seconds is double seconds) return RunLimit.ForSeconds(seconds);
        return RunLimit.Unlimited;
    }
}
