using System.Diagnostics;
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
        for (int i = 0; i < WarmUpFrames; i++) world.Step(frameTime);

        var costs = new double[MeasuredFrames];
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < MeasuredFrames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            world.Step(frameTime);
            costs[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Array.Sort(costs);
        output.WriteLine($"engine: {ObjectCount} objects, median frame {costs[MeasuredFrames / 2]:0.000} ms, {allocated / (double)MeasuredFrames:0.#} bytes allocated per frame");
    }
}
