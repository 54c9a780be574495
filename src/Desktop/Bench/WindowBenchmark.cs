using System.Numerics;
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
    /// The park from the player's camera at the gate, then a bare raylib loop drawing as many meshes
    /// of the same average size with raylib's own material: what the park costs over plain drawing.
    /// </summary>
    private static void MeasurePark(RaylibBackend backend, TextWriter output, Color background)
    {
        long draws = 0, triangles = 0;
        FrameStats park;
        using (var world = new BenchWorld(backend))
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

        (FrameStats bare, int bareTriangles) = BarePrimitives(drawsPerFrame, trianglesPerDraw, background);
        output.WriteLine($"window bare primitives: {drawsPerFrame} meshes of {bareTriangles} triangles covering the screen, median frame " +
            $"{bare.MedianMilliseconds:0.000} ms ({bare.FramesPerSecond:0} fps)");
        output.WriteLine($"window park/bare primitives: {park.FramesPerSecond / bare.FramesPerSecond:0.000} of the bare loop's frame rate");
    }

    /// <summary>
    /// Spheres of about the park's mesh size filling the screen (see <see cref="SphereGrid"/>), as
    /// the park's ground and scenery do: measured, about 1.35 fragments a pixel pass the depth test
    /// here and 1.4 in the park. Small spheres far away would leave the bare loop almost nothing to fill.
    /// </summary>
    private static (FrameStats Stats, int TrianglesPerMesh) BarePrimitives(int count, int trianglesPerMesh, Color background)
    {
        // A sphere of r rings and s slices has 2·r·s triangles.
        int rings = Math.Max(3, (int)MathF.Round(MathF.Sqrt(trianglesPerMesh / 2f)));
        // Rounded down: the bare loop never draws more than the park.
        int slices = Math.Max(3, (int)(trianglesPerMesh / (2f * rings)));
        Mesh mesh = Raylib.GenMeshSphere(SphereGrid.Diameter / 2f, rings, slices);
        Material material = Raylib.LoadMaterialDefault();
        const float fovY = 55f;
        var grid = SphereGrid.For(count, (float)Raylib.GetRenderWidth() / Math.Max(1, Raylib.GetRenderHeight()), fovY);
        var camera = new Camera3D(new Vector3(0f, 0f, -grid.Distance), Vector3.Zero, Vector3.UnitY, fovY, CameraProjection.Perspective);
        try
        {
            FrameStats stats = FrameStats.Measure(() =>
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(background);
                Raylib.BeginMode3D(camera);
                for (int i = 0; i < count; i++)
                {
                    Raylib.DrawMesh(mesh, material, Matrix4x4.Transpose(Matrix4x4.CreateTranslation(grid.Centre(i))));
                }
                Raylib.EndMode3D();
                Raylib.EndDrawing();
            }, WarmUpFrames, MeasuredFrames);
            return (stats, mesh.TriangleCount);
        }
        finally
        {
            Raylib.UnloadMesh(mesh);
            Raylib.UnloadMaterial(material);
        }
    }
}
