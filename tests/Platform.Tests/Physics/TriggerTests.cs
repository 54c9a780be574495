/*
 * Checks when trigger volumes report enter and exit, to whom, and for which pairs of colliders.
 * Each test builds a volume and something to meet it, attaches recorders before stepping, moves
 * bodies by velocity or by writing their transform, and then compares the journals. An entry holds
 * the kind of event and the name of the other object, in the order heard, so comparing a whole
 * journal also catches repeated or unwanted events. Changes made between frames show up in a
 * journal once a later step has run.
 */
using System.Numerics;
using Funfair.Platform.Physics;
using Funfair.Platform.Scenes;

namespace Funfair.Platform.Tests.Physics;

public class TriggerTests
{
    private readonly PhysicsScene _scene = new();

    /// <summary>A kinematic walker 1 m wide crossing a 2 m gate volume along x at 3 m/s, from x = -4.</summary>
    private (BoxCollider Gate, Rigidbody Walker) Crossing()
    {
        BoxCollider gate = _scene.TriggerBox("gate", new Vector3(0, 1, 0), new Vector3(2, 2, 2));
        Rigidbody walker = _scene.Crate("walker", new Vector3(-4, 1, 0), Vector3.One, kinematic: true);
        walker.Velocity = new Vector3(3, 0, 0);
        return (gate, walker);
    }

    [Fact]
    public void A_body_moving_through_a_volume_enters_once_and_exits_once_on_both_sides()
    {
        (BoxCollider gate, Rigidbody walker) = Crossing();
        EventRecorder atGate = PhysicsScene.Record(gate.SceneObject);
        EventRecorder atWalker = PhysicsScene.Record(walker.SceneObject);

        // Overlapping from x = -1.5 (t = 0.83 s, frame 50) to x = 1.5 (t = 1.83 s, frame 110).
        _scene.Frames(45);
        // After 45 frames the walker is at x = -4 + 45 × 0.05 = -1.75, its front edge at -1.25,
        // still 0.25 short of the gate.
        Assert.Empty(atGate.journal);
        _scene.Frames(10);
        Assert.Equal(new[] { "enter:walker" }, atGate.journal);
        Assert.Equal(new[] { "enter:gate" }, atWalker.journal);
        _scene.Frames(50);
        // At frame 105 the walker is at x = 1.25 and its rear edge at 0.75, still inside; fifty
        // frames of overlap must not repeat the enter.
        Assert.Equal(new[] { "enter:walker" }, atGate.journal);
        _scene.Frames(10);
        // At frame 115 the rear edge is at 1.25, beyond the gate's far side at x = 1.
        Assert.Equal(new[] { "enter:walker", "exit:walker" }, atGate.journal);
        Assert.Equal(new[] { "enter:gate", "exit:gate" }, atWalker.journal);
    }

    [Fact]
    public void The_enter_comes_in_the_step_the_volumes_first_overlap()
    {
        (BoxCollider gate, Rigidbody walker) = Crossing();
        EventRecorder atGate = PhysicsScene.Record(gate.SceneObject);
        int frames = 0;
        // The limit makes a run without an enter end in a failed assertion instead of looping
        // forever.
        while (atGate.journal.Count == 0 && frames < 200)
        {
            _scene.Frames(1);
            frames++;
        }
        // After this step the walker's front edge has crossed the gate's at x = -1.
        Assert.True(walker.Transform.Position.X + 0.5f > -1f);
        // Takes back one step of travel, 0.05 m: the edge had not crossed before this step, so the
        // enter did not come late.
        Assert.True(walker.Transform.Position.X + 0.5f - 3f * PhysicsScene.Step <= -1f);
    }

    [Fact]
    public void Deactivating_a_body_inside_reports_no_exit_and_activating_it_inside_reports_enter_at_the_next_step()
    {
        BoxCollider ride = _scene.TriggerBox("ride", new Vector3(0, 1, 0), new Vector3(4, 2, 4));
        Rigidbody player = _scene.Ball("player", new Vector3(0, 1, 0), kinematic: true);
        EventRecorder atRide = PhysicsScene.Record(ride.SceneObject);
        _scene.Frames(1);
        Assert.Equal(new[] { "enter:player" }, atRide.journal);

        player.SceneObject.SetActive(false);
        _scene.Frames(10);
        // Leaving by deactivation adds no exit, even after ten steps.
        Assert.Equal(new[] { "enter:player" }, atRide.journal);

        player.SceneObject.SetActive(true);
        // Activation by itself reports nothing; the enter has to wait for the step that finds the
        // overlap.
        Assert.Single(atRide.journal);
        _scene.Frames(1);
        Assert.Equal(new[] { "enter:player", "enter:player" }, atRide.journal);
    }

    [Fact]
    public void A_body_switched_off_and_on_between_two_steps_inside_enters_again_while_one_that_stayed_does_not()
    {
        BoxCollider ride = _scene.TriggerBox("ride", new Vector3(0, 1, 0), new Vector3(4, 2, 4));
        Rigidbody player = _scene.Ball("player", new Vector3(0, 1, 0), kinematic: true);
        // Stays inside throughout as the control: it must not enter a second time when the player
        // does.
        _scene.Ball("friend", new Vector3(1, 1, 0), kinematic: true);
        EventRecorder atRide = PhysicsScene.Record(ride.SceneObject);
        _scene.Frames(1);
        Assert.Equal(2, atRide.journal.Count);

        player.SceneObject.SetActive(false);
        // No step runs between off and on, so the overlap looks unbroken from one step to the
        // next, yet it has to count as a new one.
        player.SceneObject.SetActive(true);
        _scene.Frames(1);

        Assert.Equal(3, atRide.journal.Count);
        // Both entered in the same step, so these two are sorted and their order is left open.
        Assert.Equal(["enter:friend", "enter:player"], atRide.journal.Take(2).Order());
        Assert.Equal("enter:player", atRide.journal[2]);
    }

    [Fact]
    public void Destroying_a_body_inside_reports_no_exit_and_a_deactivated_volume_reports_nothing()
    {
        BoxCollider zone = _scene.TriggerBox("zone", new Vector3(0, 1, 0), new Vector3(4, 2, 4));
        Rigidbody a = _scene.Ball("a", new Vector3(0, 1, 0), kinematic: true);
        Rigidbody b = _scene.Ball("b", new Vector3(1, 1, 0), kinematic: true);
        EventRecorder atZone = PhysicsScene.Record(zone.SceneObject);
        EventRecorder atB = PhysicsScene.Record(b.SceneObject);
        _scene.Frames(1);
        // Both enter in the same step, and here the order is fixed: the body created first is
        // reported first.
        Assert.Equal(new[] { "enter:a", "enter:b" }, atZone.journal);

        Component.Destroy(a.SceneObject);
        zone.SceneObject.SetActive(false);
        _scene.Frames(5);
        // Moved out while the volume is off, so neither side may hear an exit, now or when the
        // volume returns.
        b.Transform.Position = new Vector3(30, 0, 0);
        _scene.Frames(5);
        Assert.Equal(new[] { "enter:a", "enter:b" }, atZone.journal);
        Assert.Equal(new[] { "enter:zone" }, atB.journal);

        // Back on with nothing inside: nothing to report; the body walks in again: a fresh enter.
        zone.SceneObject.SetActive(true);
        _scene.Frames(2);
        // Now a step has seen the volume active and empty, so coming back is a real entry and b
        // hears a second enter.
        b.Transform.Position = new Vector3(0, 1, 0);
        _scene.Frames(1);
        Assert.Equal(new[] { "enter:zone", "enter:zone" }, atB.journal);
    }

    [Fact]
    public void A_falling_dynamic_body_and_a_volume_moved_by_code_both_report_while_two_static_colliders_never_do()
    {
        _scene.StaticBox("ground", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        BoxCollider pad = _scene.TriggerBox("pad", new Vector3(0, 0.5f, 0), new Vector3(4, 1, 4));
        Rigidbody ball = _scene.Ball("ball", new Vector3(0, 5, 0), radius: 0.25f);
        BoxCollider bench = _scene.StaticBox("bench", new Vector3(10, 0.5f, 0), Vector3.One);
        BoxCollider car = _scene.TriggerBox("car", new Vector3(10, 0.5f, 10), new Vector3(2, 1, 2));
        EventRecorder atPad = PhysicsScene.Record(pad.SceneObject);
        EventRecorder atCar = PhysicsScene.Record(car.SceneObject);
        EventRecorder atBench = PhysicsScene.Record(bench.SceneObject);

        // The ball needs about 1 s, or 59 frames, to fall 4.75 m, so after 70 it lies on the
        // ground, inside the pad.
        _scene.Frames(70);
        Assert.Equal(new[] { "enter:ball" }, atPad.journal);
        Assert.InRange(ball.Transform.Position.Y, 0.2f, 0.3f);

        // A volume without a rigidbody carried over a static bench reports nothing; over the ball it does.
        car.Transform.Position = new Vector3(10, 0.5f, 0);
        _scene.Frames(2);
        // The volume now sits right over the bench, but neither has a rigidbody, so the pair is
        // not reported.
        Assert.Empty(atCar.journal);
        car.Transform.Position = ball.Transform.Position;
        _scene.Frames(1);
        // Here the volume also overlaps the ground and the pad, yet the ball, which has a body, is
        // the only one reported.
        Assert.Equal(new[] { "enter:ball" }, atCar.journal);
        Assert.Empty(atBench.journal);
    }

    [Fact]
    public void The_object_holding_the_rigidbody_hears_about_a_child_collider_entering()
    {
        BoxCollider zone = _scene.TriggerBox("zone", new Vector3(0, 1, 0), new Vector3(2, 2, 2));
        SceneObject car = _scene.Object("car", new Vector3(-5, 1, 0));
        SceneObject bumper = _scene.World.CreateObject("bumper", car.Transform);
        bumper.Transform.LocalPosition = new Vector3(1, 0, 0);
        bumper.AddComponent<SphereCollider>().Radius = 0.25f;
        // Added to the parent after the child's collider exists; the bumper must still count as
        // part of this body.
        var body = car.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        EventRecorder atCar = PhysicsScene.Record(car);
        EventRecorder atBumper = PhysicsScene.Record(bumper);

        // The bumper reaches the zone (x >= -1.25) when the car is at -2.25, before the car could.
        car.Transform.Position = new Vector3(-2.3f, 1, 0);
        _scene.Frames(1);
        // With the car at -2.3 the bumper's front is at -2.3 + 1 + 0.25 = -1.05, just short of the
        // zone's face at -1.
        Assert.Empty(atCar.journal);
        car.Transform.Position = new Vector3(-2.2f, 1, 0);
        _scene.Frames(1);
        // The car has no collider of its own, so this event reaches it only through its rigidbody;
        // the bumper hears it as well.
        Assert.Equal(new[] { "enter:zone" }, atCar.journal);
        Assert.Equal(new[] { "enter:zone" }, atBumper.journal);
    }

    [Fact]
    public void A_volume_carried_by_a_rigidbody_reports_static_colliders_but_not_its_own_body()
    {
        BoxCollider bench = _scene.StaticBox("bench", new Vector3(3, 0.5f, 0), Vector3.One);
        Rigidbody car = _scene.Crate("car", new Vector3(0, 0.5f, 0), Vector3.One, kinematic: true);
        SceneObject sensor = _scene.World.CreateObject("sensor", car.Transform);
        var volume = sensor.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        // Spans x -1.5 to 1.5 around the car, so it overlaps the car's own box from the start and
        // must stay silent about it.
        volume.Size = new Vector3(3, 1, 1);
        EventRecorder atCar = PhysicsScene.Record(car.SceneObject);
        EventRecorder atBench = PhysicsScene.Record(bench.SceneObject);
        _scene.Frames(1);
        Assert.Same(car, volume.AttachedRigidbody);
        Assert.Empty(atCar.journal);

        car.Transform.Position = new Vector3(1.2f, 0.5f, 0);
        _scene.Frames(1);
        // The sensor now reaches 1.2 + 1.5 = 2.7, past the bench's face at 2.5, while the car's
        // own box ends at 1.7. The event can therefore only come from the sensor.
        Assert.Equal(new[] { "enter:bench" }, atCar.journal);
        // The bench is told the name of the volume's object, not of the car that carries it.
        Assert.Equal(new[] { "enter:sensor" }, atBench.journal);
    }

    [Fact]
    public void Sphere_and_capsule_volumes_test_their_own_shape_not_their_box()
    {
        SceneObject waypoint = _scene.Object("waypoint", new Vector3(0, 0, 0));
        waypoint.AddComponent<SphereCollider>().IsTrigger = true;
        waypoint.GetComponent<SphereCollider>()!.Radius = 2f;
        SceneObject post = _scene.Object("post", new Vector3(20, 0, 0));
        var capsule = post.AddComponent<CapsuleCollider>();
        capsule.IsTrigger = true;
        capsule.Radius = 1f;
        // With radius 1 the straight part runs from y = -2 to 2 and the rounded ends reach -3 and
        // 3.
        capsule.Height = 6f;
        EventRecorder atWaypoint = PhysicsScene.Record(waypoint);
        EventRecorder atPost = PhysicsScene.Record(post);
        Rigidbody ball = _scene.Ball("ball", new Vector3(1.6f, 1.6f, 0), radius: 0.1f, kinematic: true);

        // In the sphere's box corner but outside the sphere (distance 2.26 > 2.1).
        _scene.Frames(1);
        Assert.Empty(atWaypoint.journal);
        // The distance is now 1.3 × √2, about 1.84, within the reach of 2 + 0.1.
        ball.Transform.Position = new Vector3(1.3f, 1.3f, 0);
        _scene.Frames(1);
        Assert.Equal(new[] { "enter:ball" }, atWaypoint.journal);

        // Beside the capsule's straight part, then off its rounded end's corner.
        ball.Transform.Position = new Vector3(20.9f, 1.9f, 0);
        _scene.Frames(1);
        Assert.Equal(new[] { "enter:ball" }, atPost.journal);
        // Measured from the end's centre at y = 2 the offset is (0.9, 0.9, 0.9), a distance of
        // 1.56 against a reach of 1.1. The point is still inside the capsule's bounding box, so a
        // box test would miss the exit.
        ball.Transform.Position = new Vector3(20.9f, 2.9f, 0.9f);
        _scene.Frames(1);
        Assert.Equal(new[] { "enter:ball", "exit:ball" }, atPost.journal);
    }

    [Fact]
    public void A_volume_follows_its_fields_when_they_change_after_it_was_added()
    {
        SceneObject waypoint = _scene.Object("waypoint", new Vector3(0, 0, 0));
        var sphere = waypoint.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        // Set once the component is already on the object. The ball begins at x = 2.4, so the
        // enter comes only if the step uses a radius at least that large.
        sphere.Radius = 3f;
        waypoint.Layer = 9;
        EventRecorder atWaypoint = PhysicsScene.Record(waypoint);
        _scene.Ball("ball", new Vector3(2.5f, 0, 0), radius: 0.1f, kinematic: true);
        _scene.Frames(1);
        Assert.Equal(new[] { "enter:ball" }, atWaypoint.journal);
    }

    [Fact]
    public void A_volume_that_stood_still_follows_its_parent_its_size_and_its_centre_when_they_change()
    {
        SceneObject car = _scene.Object("car", Vector3.Zero);
        BoxCollider seat = null!;
        _scene.World.Build(() =>
        {
            SceneObject o = _scene.World.CreateObject("seat");
            // The seat rests at the car's origin, so what the car does to its transform must carry
            // over to the volume.
            o.Transform.SetParent(car.Transform, worldPositionStays: false);
            seat = o.AddComponent<BoxCollider>();
            seat.Size = new Vector3(2, 2, 2);
            seat.IsTrigger = true;
        });
        EventRecorder atSeat = PhysicsScene.Record(seat.SceneObject);
        _scene.Ball("ball", new Vector3(3, 0, 0), radius: 0.1f, kinematic: true);
        // Idle steps first, so the volume has settled before the changes begin; it ends at x = 1
        // and the ball starts at 2.9.
        _scene.Frames(3);
        Assert.Empty(atSeat.journal);

        // Each change alone brings the 2 m box over the ball 3 m away, and undoing it takes it off.
        (string Change, Action Apply, Action Undo)[] changes =
        {
            ("parent moved", () => car.Transform.Position = new Vector3(3, 0, 0), () => car.Transform.Position = Vector3.Zero),
            ("parent scaled", () => car.Transform.LocalScale = new Vector3(4, 1, 1), () => car.Transform.LocalScale = Vector3.One),
            ("size grown", () => seat.Size = new Vector3(7, 2, 2), () => seat.Size = new Vector3(2, 2, 2)),
            ("centre moved", () => seat.Center = new Vector3(3, 0, 0), () => seat.Center = Vector3.Zero),
        };
        // In turn the box covers x 2 to 4, -4 to 4, -3.5 to 3.5 and 2 to 4, each time including
        // the ball at 3. The undo has to restore the first state fully, or the next change would
        // start from an overlap.
        foreach ((string change, Action apply, Action undo) in changes)
        {
            // Cleared so that each change is judged by its own pair of events; the message below
            // names the one that failed.
            atSeat.journal.Clear();
            apply();
            _scene.Frames(2);
            undo();
            _scene.Frames(2);
            Assert.True(atSeat.journal.SequenceEqual(new[] { "enter:ball", "exit:ball" }), change + ": " + string.Join(", ", atSeat.journal));
        }
    }

    [Fact]
    public void Ignored_layers_do_not_trigger_each_other()
    {
        BoxCollider zone = _scene.TriggerBox("zone", new Vector3(0, 1, 0), new Vector3(4, 2, 4));
        Rigidbody ghost = _scene.Ball("ghost", new Vector3(0, 1, 0), kinematic: true);
        zone.SceneObject.Layer = 8;
        ghost.SceneObject.Layer = 9;
        _scene.Physics.IgnoreLayerCollision(8, 9);
        EventRecorder atZone = PhysicsScene.Record(zone.SceneObject);
        _scene.Frames(2);
        Assert.Empty(atZone.journal);
        // Asked with the layers swapped, because the setting holds for the pair in either order.
        Assert.True(_scene.Physics.GetIgnoreLayerCollision(9, 8));

        _scene.Physics.IgnoreLayerCollision(8, 9, ignore: false);
        _scene.Frames(1);
        // The ghost never moved: lifting the rule alone turns the existing overlap into an enter
        // at the next step.
        Assert.Equal(new[] { "enter:ghost" }, atZone.journal);
    }
}
