/*
 * Builds a world for physics tests and advances it in frames as long as one fixed step. The
 * factory methods create an object, add and set up its components inside World.Build, and return
 * the component a test will drive. Tests then call Frames to let physics run and read transforms,
 * velocities or recorder journals afterwards. The objects of one instance share its World, so a
 * second instance is needed for an independent run.
 */
using System.Numerics;
using Funfair.Platform.Physics;
using Funfair.Platform.Scenes;

namespace Funfair.Platform.Tests.Physics;

/// <summary>A headless world whose frames are one physics step each, and shorthands to put bodies in it.</summary>
public sealed class PhysicsScene
{
    public const float Step = 1f / 60f;

    public PhysicsScene()
    {
        World = new World();
        // Matches the time Frames passes to World.Step, so one frame holds one physics step; tests
        // that count frames depend on this.
        World.Clock.FixedDeltaTime = Step;
    }

    public World World { get; }
    public PhysicsWorld Physics => PhysicsWorld.For(World);

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) World.Step(Step);
    }

    public SceneObject Object(string name, Vector3 position)
    {
        SceneObject o = World.CreateObject(name);
        o.Transform.Position = position;
        return o;
    }

    /// <summary>A static box: ground, walls, steps.</summary>
    public BoxCollider StaticBox(string name, Vector3 position, Vector3 size)
    {
        // Assigned in the callback, so this relies on Build running it before returning; otherwise
        // the caller would get null.
        BoxCollider box = null!;
        World.Build(() =>
        {
            box = Object(name, position).AddComponent<BoxCollider>();
            box.Size = size;
        });
        return box;
    }

    public BoxCollider TriggerBox(string name, Vector3 position, Vector3 size)
    {
        BoxCollider box = null!;
        World.Build(() =>
        {
            box = Object(name, position).AddComponent<BoxCollider>();
            box.Size = size;
            box.IsTrigger = true;
        });
        return box;
    }

    public Rigidbody Ball(string name, Vector3 position, float radius = 0.5f, bool kinematic = false)
    {
        Rigidbody body = null!;
        World.Build(() =>
        {
            SceneObject o = Object(name, position);
            o.AddComponent<SphereCollider>().Radius = radius;
            body = o.AddComponent<Rigidbody>();
            body.IsKinematic = kinematic;
        });
        return body;
    }

    public Rigidbody Crate(string name, Vector3 position, Vector3 size, bool kinematic = false)
    {
        Rigidbody body = null!;
        World.Build(() =>
        {
            SceneObject o = Object(name, position);
            o.AddComponent<BoxCollider>().Size = size;
            body = o.AddComponent<Rigidbody>();
            body.IsKinematic = kinematic;
        });
        return body;
    }

    /// <summary>
    /// Reuses a recorder already on the object, so a second call returns the same journal instead
    /// of splitting events over two.
    /// </summary>
    public static EventRecorder Record(SceneObject o) => o.GetComponent<EventRecorder>() ?? o.AddComponent<EventRecorder>();
}
