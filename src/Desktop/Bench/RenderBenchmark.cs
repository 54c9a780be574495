/*
 * Builds a fixed crowd scene in code and times its frames in a window that the caller already has
 * open. Run fills a new world through Build, which sets out the scene with the help of Add, wraps
 * the world in a host and has FrameStats time one RunFrame after another. During those frames two
 * small components keep the picture changing: Orbit carries the camera round the crowd, and
 * Fountain starts the particles again whenever they have stopped.
 */
using System.Numerics;
using Funfair.Desktop.Window;
using Funfair.Platform.Hosting;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

namespace Funfair.Desktop.Bench;

/// <summary>
/// Part of `bench --window`: a park-sized crowd of lit primitives under a sun, a few lamps, fog,
/// a ribbon and bursting particles, seen by a circling camera with no frame cap. Prints the
/// median frame time, frames per second, triangles drawn and bytes allocated per frame.
/// </summary>
public static class RenderBenchmark
{
    /// <summary>
    /// The ground is not counted here; Build adds it on its own before the crowd.
    /// </summary>
    private const int Objects = 300;
    private const int WarmUpFrames = WindowBenchmark.WarmUpFrames;
    private const int MeasuredFrames = WindowBenchmark.MeasuredFrames;

    private sealed class Orbit : Component
    {
        public float Radius = 45f;
        public float Speed = 0.3f;

        protected override void Update()
        {
            // The angle follows the clock and not a count of frames, so the path does not depend
            // on the frame rate. At 0.3 radians per unit of Clock.Time a full circle takes about
            // 21 units (6.283 / 0.3).
            float a = Clock.Time * Speed;
            Transform.Position = new Vector3(MathF.Sin(a) * Radius, 12f, -MathF.Cos(a) * Radius);
            Transform.LookAt(new Vector3(0f, 2f, 0f));
        }
    }

    private sealed class Fountain : Component
    {
        protected override void Update()
        {
            // Build puts the ParticleBurst on the same object before this component, which is what
            // the `!` relies on.
            var burst = GetComponent<ParticleBurst>()!;
            if (!burst.IsPlaying) burst.Play();
        }
    }

    /// <summary>Measures in the benchmark's window, which stays open afterwards.</summary>
    public static void Run(RaylibBackend backend, TextWriter output)
    {
        var world = new World();
        world.Build(() => Build(world));
        // Not disposed: the window belongs to the caller.
        var host = new GameHost(backend, world);
        // Warm-up frames add to this sum too, so the output divides it by both frame counts
        // together.
        long triangles = 0;
        FrameStats stats = FrameStats.Measure(() =>
        {
            host.RunFrame();
            triangles += backend.LastTriangleCount;
        }, WarmUpFrames, MeasuredFrames);
        output.WriteLine($"window crowd: {Objects} objects at {backend.Screen.Width}x{backend.Screen.Height}, median frame {stats.MedianMilliseconds:0.000} ms ({stats.FramesPerSecond:0} fps), " +
            $"{triangles / (WarmUpFrames + MeasuredFrames)} triangles, {stats.BytesPerFrame:0.#} bytes allocated per frame");
    }

    private static void Build(World world)
    {
        RenderSettings settings = RenderSettings.For(world);
        settings.Fog = true;
        settings.FogDensity = 0.012f;

        Add(world, "Ground", PrimitiveMesh.Plane, Vector3.Zero, new Vector3(24f, 1f, 24f), new Color(0.5f, 0.72f, 0.45f));
        var kinds = Enum.GetValues<PrimitiveMesh>();
        // Object 0 stands 4 units from the middle and object 299 about 59 (4 + 3.2 × 17.3).
        for (int i = 0; i < Objects; i++)
        {
            // A sunflower spiral spreads them evenly over the ground.
            float angle = i * 2.39996f, distance = 4f + 3.2f * MathF.Sqrt(i);
            // Plane gives way to Cube, so the ground stays the only plane and cubes come up twice
            // in each run through the kinds.
            PrimitiveMesh kind = kinds[i % kinds.Length] == PrimitiveMesh.Plane ? PrimitiveMesh.Cube : kinds[i % kinds.Length];
            // i % 7 runs from 0 to 6, so dividing by 6 reaches both end colours and gives seven
            // hues.
            var hue = Color.Lerp(new Color(0.95f, 0.45f, 0.4f), new Color(0.4f, 0.6f, 0.95f), (i % 7) / 6f);
            Add(world, "Thing " + i, kind, new Vector3(MathF.Cos(angle) * distance, 1f, MathF.Sin(angle) * distance), new Vector3(1.5f), hue);
        }

        SceneObject sun = world.CreateObject("Sun");
        sun.Transform.Rotation = EulerAngles.ToQuaternion(50f, -30f, 0f);
        Light sunLight = sun.AddComponent<Light>();
        sunLight.Type = LightType.Directional;
        sunLight.Color = new Color(1f, 0.95f, 0.85f);
        sunLight.Intensity = 0.9f;
        for (int i = 0; i < 4; i++)
        {
            SceneObject lamp = world.CreateObject("Lamp " + i);
            // The four lamps stand in a row at x = -18, -6, 6 and 18.
            lamp.Transform.Position = new Vector3(i * 12f - 18f, 3f, 6f);
            Light light = lamp.AddComponent<Light>();
            light.Color = new Color(1f, 0.7f, 0.4f);
            light.Range = 10f;
        }

        SceneObject path = world.CreateObject("PathLine");
        // A quarter turn about x makes the object's z axis vertical; with TransformZ alignment the
        // ribbon then lies flat.
        path.Transform.Rotation = EulerAngles.ToQuaternion(90f, 0f, 0f);
        PolylineRenderer line = path.AddComponent<PolylineRenderer>();
        line.Alignment = PolylineAlignment.TransformZ;
        line.SharedMaterial = Material.Create("Path", new Color(1f, 0.9f, 0.3f, 0.6f), transparent: true);
        line.PositionCount = 40;
        // The points run from z = -40 to 38, at a height of 0.05 to stay just above the ground at
        // 0.
        for (int i = 0; i < 40; i++) line.SetPosition(i, new Vector3(MathF.Sin(i * 0.3f) * 10f, 0.05f, i * 2f - 40f));

        SceneObject fountain = world.CreateObject("Fountain");
        fountain.Transform.Position = new Vector3(0f, 0.5f, 0f);
        ParticleBurst burst = fountain.AddComponent<ParticleBurst>();
        burst.Count = 400;
        burst.Lifetime = 2f;
        burst.Speed = 8f;
        burst.SpreadAngle = 20f;
        burst.StartColor = new Color(0.7f, 0.85f, 1f);
        fountain.AddComponent<Fountain>();

        SceneObject eye = world.CreateObject("Camera");
        eye.AddComponent<Camera>();
        // No position is set for the camera here, because Orbit sets it anew in each update.
        eye.AddComponent<Orbit>();
    }

    private static void Add(World world, string name, PrimitiveMesh kind, Vector3 position, Vector3 scale, Color color)
    {
        SceneObject o = world.CreateObject(name);
        o.Transform.Position = position;
        o.Transform.LocalScale = scale;
        MeshRenderer renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = PrimitiveMeshes.Get(kind);
        // Each object asks for a material under its own name, even where hues repeat, while the
        // mesh is looked up by kind alone.
        renderer.SharedMaterial = Material.Create(name, color);
    }
}
