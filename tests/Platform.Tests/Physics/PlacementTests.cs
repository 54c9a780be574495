/*
 * Follows colliders through changes of role: gaining and losing a rigidbody, turning from solid to
 * trigger, being copied from a template and being unloaded with a scene. Each test changes
 * components between frames, steps the scene, then looks from two sides: what the components and
 * journals say, and what ray casts and sphere checks find. The queries take no world argument, so
 * they work on the current world, here the one _scene made.
 */
using System.Numerics;
using Funfair.Platform.Physics;
using Funfair.Platform.Scenes;
using PhysicsQueries = Funfair.Platform.Physics.Physics;

namespace Funfair.Platform.Tests.Physics;

/// <summary>Which body a collider belongs to as components come and go in any order.</summary>
public class PlacementTests
{
    private readonly PhysicsScene _scene = new();

    [Fact]
    public void A_collider_added_before_its_rigidbody_moves_with_it_and_turns_static_when_the_rigidbody_goes()
    {
        SceneObject crate = _scene.Object("crate", new Vector3(0, 10, 0));
        var box = crate.AddComponent<BoxCollider>();
        Assert.Null(box.AttachedRigidbody);
        var body = crate.AddComponent<Rigidbody>();
        _scene.Frames(30);
        Assert.Same(body, box.AttachedRigidbody);
        // Thirty frames are 0.5 s, in which free fall covers about 1.2 m, so a falling crate is
        // well below 9.
        Assert.True(crate.Transform.Position.Y < 9f);
        Assert.True(PhysicsQueries.Raycast(crate.Transform.Position + new Vector3(0, 5, 0), -Vector3.UnitY, out RaycastHit hit));
        Assert.Same(box, hit.Collider);

        Component.Destroy(body);
        _scene.Frames(1);
        // Read after one frame, so the removal has been processed before this height becomes the
        // reference for the exact comparison below.
        float y = crate.Transform.Position.Y;
        _scene.Frames(30);
        Assert.Null(box.AttachedRigidbody);
        Assert.Equal(y, crate.Transform.Position.Y);
        Assert.True(PhysicsQueries.Raycast(crate.Transform.Position + new Vector3(0, 5, 0), -Vector3.UnitY));
    }

    [Fact]
    public void A_collider_switched_to_a_trigger_at_run_time_stops_blocking_and_starts_reporting()
    {
        _scene.StaticBox("ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        BoxCollider gate = _scene.StaticBox("gate", new Vector3(0, 1, 0), new Vector3(2, 2, 2));
        Rigidbody ball = _scene.Ball("ball", new Vector3(0, 4, 0), radius: 0.25f);
        EventRecorder atGate = PhysicsScene.Record(gate.SceneObject);
        _scene.Frames(60);
        // The gate's top is at y = 2, so a ball of radius 0.25 resting on it has its centre near
        // 2.25.
        Assert.InRange(ball.Transform.Position.Y, 2.2f, 2.3f);
        Assert.Equal(new[] { "begin:ball" }, atGate.journal);

        gate.IsTrigger = true;
        _scene.Frames(60);
        // Having dropped through the gate, the ball rests on the ground's top at y = 0, its centre
        // near 0.25.
        Assert.InRange(ball.Transform.Position.Y, 0.2f, 0.3f);
        Assert.Contains("enter:ball", atGate.journal);
        Assert.Contains("end:ball", atGate.journal);
        Assert.True(PhysicsQueries.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out RaycastHit hit));
        Assert.Equal("ball", hit.Collider.Name);
    }

    [Fact]
    public void A_copy_of_a_template_brings_its_set_up_and_a_scene_load_clears_the_world()
    {
        SceneObject template = _scene.World.CreateTemplate("coin");
        var sphere = template.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = 1.5f;
        _scene.World.Scenes.Register("park", w =>
        {
            SceneObject coin = w.Instantiate(template);
            coin.Transform.Position = new Vector3(0, 1, 0);
            PhysicsScene.Record(coin);
        });
        _scene.World.Scenes.Register("empty", _ => { });
        _scene.World.LoadSceneNow("park");
        // The player is 1.2 from the coin with radius 0.1, so they overlap only if the copy's
        // radius exceeds 1.1, which proves the template's 1.5 was carried over.
        Rigidbody player = _scene.Ball("player", new Vector3(1.2f, 1, 0), radius: 0.1f, kinematic: true);
        // Lets the player outlive the next load, so that the last check can still find it.
        player.SceneObject.KeepAcrossLoads();
        _scene.Frames(1);
        EventRecorder atCoin = _scene.World.FindFirst<EventRecorder>()!;
        Assert.Equal(new[] { "enter:player" }, atCoin.journal);

        _scene.World.LoadSceneNow("empty");
        _scene.Frames(1);
        Assert.False(atCoin.IsAlive);
        Assert.Equal(new[] { "enter:player" }, atCoin.journal);
        // This sphere reaches x = 0.5 and the player starts at x = 1.1, so a hit could only come
        // from a leftover coin.
        Assert.False(PhysicsQueries.CheckSphere(new Vector3(0, 1, 0), 0.5f));
        Assert.True(PhysicsQueries.CheckSphere(new Vector3(1.2f, 1, 0), 0.05f));
    }
}
