using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Funfair.Platform.Scenes;

namespace Funfair.Platform.Physics;

/// <summary>
/// A park-sized physics load: 50 static boxes, 20 bodies (4 kinematic walkers crossing volumes, 16
/// dynamic boxes, balls and capsules), 10 trigger volumes and 14 short ground rays per step. Used to
/// warm the code up at load and to measure it.
/// </summary>
public static class PhysicsBenchmark
{
    private const int RaysPerStep = 14;
    private const float Step = 0.02f;

    /// <summary>
    /// Warms up, then steps the scene in windows of 1000 steps and reports in one line the first
    /// window (code still compiling, bodies settling), the fastest later one and its allocations per step.
    /// </summary>
    public static string Benchmark()
    {
        const int window = 1000;
        const int windows = 6;
        Run(2000);
        World? previous = World.Current;
        try
        {
            var world = new World();
            List<Rigidbody> walkers = Build(world);
            double first = 0;
            double best = double.MaxValue;
            long bestAllocated = 0;
            for (int i = 0; i < windows; i++)
            {
                long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
                long start = Stopwatch.GetTimestamp();
                StepScene(world, walkers, window, i * window);
                double microseconds = Stopwatch.GetElapsedTime(start).TotalMicroseconds / window;
                long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
                if (i == 0) first = microseconds;
                else if (microseconds < best)
                {
                    best = microseconds;
                    bestAllocated = allocated;
                }
            }
            return string.Create(CultureInfo.InvariantCulture,
                $"physics: {1000.0 / best:F1} steps/ms ({best:F1} µs per step with {RaysPerStep} rays; {first:F1} µs over the first {window} steps), {(double)bestAllocated / window:F1} bytes allocated per step");
        }
        finally
        {
            previous?.MakeCurrent();
        }
    }

    /// <summary>Steps a throwaway copy of the scene; a world current on the calling thread stays current.</summary>
    internal static void Run(int steps)
    {
        World? previous = World.Current;
        try
        {
            var world = new World();
            StepScene(world, Build(world), steps, 0);
        }
        finally
        {
            previous?.MakeCurrent();
        }
    }

    private static List<Rigidbody> Build(World world)
    {
        world.Clock.FixedDeltaTime = Step;
        var walkers = new List<Rigidbody>();
        world.Build(() =>
        {
            Box(world, "ground", new Vector3(0, -0.5f, 0), new Vector3(120, 1, 120));
            for (int i = 0; i < 49; i++)
            {
                Box(world, "prop", new Vector3(i % 7 * 12 - 36, 0.5f, i / 7 * 12 - 36), new Vector3(1.5f, 1, 1.5f));
            }
            for (int i = 0; i < 10; i++)
            {
                SceneObject volume = world.CreateObject("volume");
                volume.Transform.Position = new Vector3(i * 8 - 36, 1, 6);
                Collider trigger = i % 2 == 0 ? volume.AddComponent<BoxCollider>() : volume.AddComponent<SphereCollider>();
                trigger.IsTrigger = true;
            }
            for (int i = 0; i < 20; i++)
            {
                SceneObject o = world.CreateObject("body");
                o.Transform.Position = new Vector3(i * 4 - 38, 1 + i % 3, i < 4 ? 6 : -6);
                Collider shape = (i % 3) switch
                {
                    0 => o.AddComponent<CapsuleCollider>(),
                    1 => o.AddComponent<SphereCollider>(),
                    _ => o.AddComponent<BoxCollider>(),
                };
                shape.Center = new Vector3(0, 0.5f, 0);
                var body = o.AddComponent<Rigidbody>();
                body.Constraints = i < 4 ? RigidbodyConstraints.FreezeRotation : RigidbodyConstraints.None;
                body.IsKinematic = i < 4;
                if (body.IsKinematic) walkers.Add(body);
            }
        });
        return walkers;
    }

    private static void Box(World world, string name, Vector3 position, Vector3 size)
    {
        SceneObject o = world.CreateObject(name);
        o.Transform.Position = position;
        o.AddComponent<BoxCollider>().Size = size;
    }

    private static void StepScene(World world, List<Rigidbody> walkers, int steps, int seed)
    {
        for (int step = 0; step < steps; step++)
        {
            // Walkers pace back and forth through the volumes, so triggers enter and exit.
            float direction = (step + seed) / 150 % 2 == 0 ? 1f : -1f;
            foreach (Rigidbody walker in walkers) walker.Velocity = new Vector3(4f * direction, 0, 0);
            world.Step(Step);
            for (int ray = 0; ray < RaysPerStep; ray++)
            {
                var origin = new Vector3(ray * 5 - 35, 0.05f, (ray % 3 - 1) * 6);
                Physics.Raycast(origin, -Vector3.UnitY, 0.1f);
            }
        }
    }
}
