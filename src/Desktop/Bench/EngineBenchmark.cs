/*
 * Steps a bare World directly, with no GameHost or backend, so the figures cover the engine's own
 * update work and none of the game's.
 */
using Funfair.Platform.Scenes;

namespace Funfair.Desktop.Bench;

/// <summary>A headless scene of 1,000 objects with one ticking component each: frame cost and allocations.</summary>
public static class EngineBenchmark
{
    private const int ObjectCount = 1000;
    private const int WarmUpFrames = 300;
    private const int MeasuredFrames = 2000;

    private sealed class Spinner : Component
    {
        public float speed = 90f;

        /// <summary>
        /// The factor turns degrees into radians: at a delta of 1/60 s, a speed of 90 turns 1.5
        /// degrees, about 0.026 radians.
        /// </summary>
        protected override void Update() =>
            Transform.LocalRotation *= System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitY, speed * Clock.DeltaTime * 0.0174533f);
    }

    public static void Run(TextWriter output)
    {
        var scenes = new SceneRegistry();
        scenes.Register("Bench", static world =>
        {
            for (int i = 0; i < ObjectCount; i++) world.CreateObject("Spinner " + i).AddComponent<Spinner>();
        });
        var world = new World(scenes);
        world.LoadSceneNow("Bench");
        const float frameTime = 1f / 60f;
        // No pace is given, so frames run back to back; the warm-up frames count in neither the
        // median nor the bytes.
        FrameStats stats = FrameStats.Measure(() => world.Step(frameTime), WarmUpFrames, MeasuredFrames);
        output.WriteLine($"engine: {ObjectCount} objects, median frame {stats.MedianMilliseconds:0.000} ms, {stats.BytesPerFrame:0.#} bytes allocated per frame");
    }
}
