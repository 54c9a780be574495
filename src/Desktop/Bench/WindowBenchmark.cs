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

            MeasurePark(backend, output, background);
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

    /// <summary>
    /// The park from the player's camera at the gate, then a bare raylib loop drawing as many meshes
    /// of the same average size with raylib's own material: what the park costs over plain drawing.
    /// </summary>
    private static void MeasurePark(RaylibBackend backend, TextWriter output, Color background)
    {
        long draws = 0, triangles = 0;
        FrameStats park;
        using (var world = new ParkWorld(backend))
        {
            park = FrameStats.Measure(() =>
            {
                world.Host.RunFrame();
                draws += backend.LastDrawCount;
                triangles += backend.LastTriangleCount;
            }, WarmUpFrames, MeasuredFrames);
        }
        int frames = WarmUpFrames + MeasuredFrames;
        int drawsPerFrame = (int)(draws / frames);
        int trianglesPerDraw = drawsPerFrame == 0 ? 12 : (int)(triangles / frames / drawsPerFrame);
        output.WriteLine($"window park: median frame {park.MedianMilliseconds:0.000} ms ({park.FramesPerSecond:0} fps), " +
            $"{drawsPerFrame} meshes and {triangles / frames} triangles a frame, {park.BytesPerFrame:0.#} bytes allocated per frame");

        FrameStats bare = BarePrimitives(drawsPerFrame, trianglesPerDraw, background);
        output.WriteLine($"window bare primitives: {drawsPerFrame} meshes of {trianglesPerDraw} triangles, median frame " +
            $"{bare.MedianMilliseconds:0.000} ms ({bare.FramesPerSecond:0} fps)");
        output.WriteLine($"window park/bare primitives: {park.FramesPerSecond / bare.FramesPerSecond:0.000} of the bare loop's frame rate");
    }

    private static FrameStats BarePrimitives(int count, int trianglesPerMesh, Color background)
    {
        // A sphere of r rings and s slices has about 2·r·s triangles.
        int side = Math.Max(3, (int)MathF.Sqrt(trianglesPerMesh / 2f));
        Mesh mesh = Raylib.GenMeshSphere(0.5f, side, side);
        Material material = Raylib.LoadMaterialDefault();
        var camera = new Camera3D(new System.Numerics.Vector3(0f, 25f, -40f), System.Numerics.Vector3.Zero, System.Numerics.Vector3.UnitY, 55f, CameraProjection.Perspective);
        int columns = Math.Max(1, (int)MathF.Sqrt(count));
        try
        {
            return FrameStats.Measure(() =>
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(background);
                Raylib.BeginMode3D(camera);
                for (int i = 0; i < count; i++)
                {
                    var at = System.Numerics.Matrix4x4.CreateTranslation((i % columns - columns / 2) * 1.5f, 0f, (i / columns) * 1.5f);
                    Raylib.DrawMesh(mesh, material, System.Numerics.Matrix4x4.Transpose(at));
                }
                Raylib.EndMode3D();
                Raylib.EndDrawing();
            }, WarmUpFrames, MeasuredFrames);
        }
        finally
        {
            Raylib.UnloadMesh(mesh);
        }
    }
}
