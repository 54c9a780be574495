using Funfair.Desktop.Window;
using Funfair.Platform.Hosting;
using Funfair.Platform.Scenes;
using Funfair.Platform.Services;
using Raylib_cs;

namespace Funfair.Desktop.Bench;

/// <summary>
/// `bench --window`: in one 1280×720 window with no frame cap and no vsync, the frame rate of a
/// bare raylib loop that only clears the screen, then that of the splash scene, and their ratio;
/// then the crowd of <see cref="RenderBenchmark"/>. The bare loop is what the window and the
/// driver cost by themselves, so the ratio says how much of a frame the game's drawing takes.
/// </summary>
public static class WindowBenchmark
{
    public const int WarmUpFrames = 120;
    public const int MeasuredFrames = 600;

    /// <param name="dataDirectory">Where F12 screenshots of the benchmark window go.</param>
    public static int Run(string dataDirectory, TextWriter output)
    {
        // Without a display raylib crashes inside InitWindow, so ask first.
        if (!DisplayCheck.TryFind(out string reason))
        {
            output.WriteLine(DisplayCheck.Message(reason));
            return 1;
        }
        // The splash scene loads and may write a save: keep it away from the player's.
        string gameDirectory = Path.Combine(Path.GetTempPath(), "funfair-windowbench-" + Environment.ProcessId);
        Directory.CreateDirectory(gameDirectory);
        var backend = new RaylibBackend(new WindowOptions { DataDirectory = dataDirectory, LimitFrameRate = false }, output.WriteLine);
        try
        {
            string size = $"{backend.Screen.Width}x{backend.Screen.Height}";
            var background = new Color(40, 44, 60, 255);
            FrameStats bare = FrameStats.Measure(() =>
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(background);
                Raylib.EndDrawing();
            }, WarmUpFrames, MeasuredFrames);
            output.WriteLine($"window bare loop: {size}, median frame {bare.MedianMilliseconds:0.000} ms ({bare.FramesPerSecond:0} fps)");

            (FrameStats splash, long triangles) = MeasureSplash(backend, gameDirectory);
            output.WriteLine($"window splash: {size}, median frame {splash.MedianMilliseconds:0.000} ms ({splash.FramesPerSecond:0} fps), " +
                $"{triangles} triangles, {splash.BytesPerFrame:0.#} bytes allocated per frame");
            output.WriteLine($"window splash/bare: {splash.FramesPerSecond / bare.FramesPerSecond:0.000} of the bare loop's frame rate " +
                $"({bare.FramesPerSecond / splash.FramesPerSecond:0.0} times slower)");

            RenderBenchmark.Run(backend, output);
        }
        finally
        {
            backend.Dispose();
            Directory.Delete(gameDirectory, recursive: true);
        }
        return 0;
    }

    private static (FrameStats Stats, long Triangles) MeasureSplash(RaylibBackend backend, string gameDirectory)
    {
        using var services = new GameServices(gameDirectory, 1, new GameServicesOptions { QuietConsole = true, Network = NetworkOverride.Offline });
        var scenes = new SceneRegistry();
        GameScenes.Register(scenes);
        var world = new World(scenes, services);
        world.LoadSceneNow(GameScenes.FirstScene);
        // The host is not disposed: that would close the window, which the next benchmark still draws in.
        var host = new GameHost(backend, world);
        host.RunFrame();
        // Hold the splash on screen for the whole measurement instead of opening the menu.
        world.FindFirst<Splash>()!.CancelInvoke();
        long triangles = 0;
        FrameStats stats = FrameStats.Measure(() =>
        {
            host.RunFrame();
            triangles += backend.LastTriangleCount;
        }, WarmUpFrames, MeasuredFrames);
        return (stats, triangles / (WarmUpFrames + MeasuredFrames));
    }
}
