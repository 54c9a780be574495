/*
 * Checks that PhysicsWorld.For gives one stable instance per World, the same one the world itself
 * returns, and that WarmUp leaves the caller's current world and its bodies alone.
 */
using System.Numerics;
using Funfair.Platform.Physics;
using Funfair.Platform.Scenes;

namespace Funfair.Platform.Tests.Physics;

public class PhysicsWorldTests
{
    [Fact]
    public void Each_world_has_one_physics_world_among_its_systems()
    {
        var first = new World();
        var second = new World();
        Assert.Same(PhysicsWorld.For(first), PhysicsWorld.For(first));
        Assert.NotSame(PhysicsWorld.For(first), PhysicsWorld.For(second));
        Assert.Same(PhysicsWorld.For(second), second.Get<PhysicsWorld>());
    }

    [Fact]
    public void Warming_up_leaves_the_current_world_current_and_untouched()
    {
        var scene = new PhysicsScene();
        Rigidbody ball = scene.Ball("ball", new Vector3(0, 10, 0));
        PhysicsWorld.WarmUp(50);
        Assert.Same(scene.World, World.Current);
        Assert.Single(scene.World.Objects);
        // Compared exactly, because even one step of gravity in this scene would have moved the
        // ball below 10.
        Assert.Equal(new Vector3(0, 10, 0), ball.Transform.Position);
    }
}
