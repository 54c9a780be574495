using System.Numerics;
using Funfair.Desktop.Rendering;
using Funfair.Desktop.Window;
using Funfair.Platform.Hosting;
using Funfair.Platform.Scenes;
using Funfair.Platform.Services;
using Raylib_cs;

namespace Funfair.Desktop.Bench;

/// <summary>
/// `bench --window [--size WxH]`: in one window (1280×720 unless told) with no frame cap and no vsync, the frame rate of a
/// bare raylib loop that only clears the screen, then that of the splash scene, and their ratio;
/// then menu → park drawn (see <see cref="ParkLoadBenchmark"/>), which also brings in the menu's
/// font sizes before the park as a player's way does; then the park from the player's camera and
/// from a ride's camera, each against an exact bare copy of its frame; then the crowd of
/// <see cref="RenderBenchmark"/>.
/// The loop that only clears is what the window and the driver cost by themselves.
/// </summary>
public static class WindowBenchmark
{
    public const int WarmUpFrames = 120;
    public const int MeasuredFrames = 600;
    // Short blocks, many of them: this shared machine's speed drifts over seconds, and blocks
    // taken close together meet the same drift (5 blocks of 300 frames spread 0.6–1.0).
    private const int Rounds = 30;
    private const int FramesPerRound = 50;

    /// <param name="dataDirectory">Where F12 screenshots of the benchmark window go.</param>
    public static int Run(int width, int height, string dataDirectory, TextWriter output)
    {
        // Without a display raylib crashes inside InitWindow, so ask first.
        if (!DisplayCheck.TryFind(out string reason))
        {
            output.WriteLine(DisplayCheck.Message(reason));
            return 1;
        }
        Benchmarks.WarmUp(output);
        // The splash scene loads and may write a save: keep it away from the player's.
        string gameDirectory = Path.Combine(Path.GetTempPath(), "funfair-windowbench-" + Environment.ProcessId);
        Directory.CreateDirectory(gameDirectory);
        var backend = new RaylibBackend(new WindowOptions { Width = width, Height = height, DataDirectory = dataDirectory, LimitFrameRate = false, LogStartUp = false }, output.WriteLine);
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

            ParkLoadBenchmark.Run(backend, "window ", output);
            MeasureView(backend, output, "park", null, WarmUpFrames, Rounds, FramesPerRound);
            // Few enough frames to stay within the wheel's 24-second ride at a slow frame rate.
            MeasureView(backend, output, "ride", host => BenchRide.Board(host, "Sky Wheel"), 60, Rounds / 2, 20);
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
        var world = new World(services: services);
        GameContent.Register(world);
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

    /// <summary>
    /// A view of the park against an exact bare copy of its frame (see <see cref="BareCopy"/>), in
    /// blocks of frames taken in turn so that both meet the same state of a shared, noisy machine:
    /// the median ratio of the blocks' frame rates, with its spread. <paramref name="prepare"/> sets
    /// the view up (none: the player's camera at the gate).
    /// </summary>
    private static void MeasureView(RaylibBackend backend, TextWriter output, string label, Action<GameHost>? prepare,
        int warmUpFrames, int rounds, int framesPerRound)
    {
        using var world = new BenchWorld(backend);
        prepare?.Invoke(world.Host);
        long draws = 0, triangles = 0;
        for (int i = 0; i < warmUpFrames; i++)
        {
            world.Host.RunFrame();
            draws += backend.LastDrawCount;
            triangles += backend.LastTriangleCount;
        }
        var record = new FrameRecord();
        backend.RecordNextFrame(record);
        world.Host.RunFrame();
        using var bare = new BareCopy(record);
        for (int i = 0; i < warmUpFrames; i++) bare.DrawFrame();

        var parkMedians = new double[rounds];
        var bareMedians = new double[rounds];
        var ratios = new double[rounds];
        double bytes = 0;
        for (int round = 0; round < rounds; round++)
        {
            FrameStats park = FrameStats.Measure(world.Host.RunFrame, 0, framesPerRound);
            FrameStats copy = FrameStats.Measure(bare.DrawFrame, 0, framesPerRound);
            parkMedians[round] = park.MedianMilliseconds;
            bareMedians[round] = copy.MedianMilliseconds;
            ratios[round] = park.FramesPerSecond / copy.FramesPerSecond;
            bytes += park.BytesPerFrame / rounds;
        }
        double parkMedian = FrameStats.Median(parkMedians), bareMedian = FrameStats.Median(bareMedians);
        output.WriteLine($"window {label}: {backend.Screen.Width}x{backend.Screen.Height}, median frame {parkMedian:0.000} ms ({1000 / parkMedian:0} fps), " +
            $"{draws / warmUpFrames} meshes and {triangles / warmUpFrames} triangles a frame, {bytes:0.#} bytes allocated per frame on all threads");
        output.WriteLine($"window {label}'s bare copy: {record.Items.Count} meshes and {record.Triangles} triangles, median frame {bareMedian:0.000} ms ({1000 / bareMedian:0} fps)");
        output.WriteLine($"window {label}/bare copy: {FrameStats.Median(ratios):0.000} of the copy's frame rate [{ratios.Min():0.000}–{ratios.Max():0.000}] " +
            $"over {rounds} rounds of {framesPerRound} frames each");
    }
}
