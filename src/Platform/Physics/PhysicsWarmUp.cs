using System.Numerics;
using Funfair.Platform.Scenes;

namespace Funfair.Platform.Physics;

/// <summary>
/// A park-sized physics load: 50 static boxes, 20 bodies (4 kinematic walkers crossing volumes, 16
/// dynamic boxes, balls and capsules), 10 trigger volumes and 14 short ground rays per step, stepped
/// so that the physics code is compiled before play needs it.
/// </summary>
internal static class PhysicsWarmUp
{
    private const int RaysPerStep = 14;
    private const float Step = 0.02f;

    /// <summary>Steps a throwaway copy of the scene; a world current on the calling thread stays current.</summary>
    public static void Run(int steps)
    {
        World? previous = World.Current;
        try
        {
            var world = new World();
            StepScene(world, Build(world), steps);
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

    private static void StepScene(World world, List<Rigidbody> walkers, int steps)
    {
        for (int step = 0; step < steps; step++)
        {
            // Walkers pace back and forth through the volumes, so triggers enter and exit.
            float direction = step / 150 % 2 == 0 ? 1f : -1f;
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
