/*
 * Steps a physics scene frame by frame and checks what its bodies report and how they move. The
 * contact tests attach an EventRecorder to the objects they watch, before the frames in which
 * events are due, and compare the whole journal, so an extra, missing or misplaced event fails.
 * The friction tests compare velocities instead. Frame counts go by 60 frames a second, and a box
 * named "ground" has its top face at y = 0.
 */
using System.Numerics;
using Funfair.Platform.Physics;
using Funfair.Platform.Scenes;

namespace Funfair.Platform.Tests.Physics;

public class ContactTests
{
    private readonly PhysicsScene _scene = new();

    [Fact]
    public void Two_bodies_that_meet_begin_once_on_both_sides_and_end_when_they_part()
    {
        Rigidbody left = _scene.Ball("left", new Vector3(-2, 5, 0));
        Rigidbody right = _scene.Ball("right", new Vector3(2, 5, 0));
        left.UseGravity = right.UseGravity = false;
        left.Velocity = new Vector3(2, 0, 0);
        right.Velocity = new Vector3(-2, 0, 0);
        EventRecorder atLeft = PhysicsScene.Record(left.SceneObject);
        EventRecorder atRight = PhysicsScene.Record(right.SceneObject);

        // Their centres are 1 apart, so they touch, after 0.75 s (frame 45).
        _scene.Frames(44);
        // The gap of 3 m closes at 4 m/s. Frame 44 is just before the touch and frame 48 just
        // after, so the two checks pin the begin to a window of four frames.
        Assert.Empty(atLeft.journal);
        _scene.Frames(4);
        Assert.Equal(new[] { "begin:right" }, atLeft.journal);
        Assert.Equal(new[] { "begin:left" }, atRight.journal);
        Collision seenByLeft = atLeft.collisions[0];
        Assert.Same(right, seenByLeft.Rigidbody);
        Assert.Same(right.SceneObject, seenByLeft.SceneObject);
        // Seen from the left body the other is on the +x side, so the normal points to -x; the
        // right body gets the mirror image.
        Assert.True(seenByLeft.ContactNormal.X < -0.9f, "the normal points away from the other body");
        Assert.True(atRight.collisions[0].ContactNormal.X > 0.9f);
        // Relative velocity is the other body's minus its own, -2 - 2 = -4 along x; the looser
        // bound leaves room for the solver.
        Assert.True(seenByLeft.RelativeVelocity.X < -3f, "the other comes at it at about 4 m/s");
        Assert.Equal(0f, seenByLeft.ContactPoint.X, 1);

        // They bounce or stop; pull them apart and the end comes a few steps later, once.
        left.Velocity = new Vector3(-5, 0, 0);
        right.Velocity = new Vector3(5, 0, 0);
        _scene.Frames(30);
        Assert.Equal(new[] { "begin:right", "end:right" }, atLeft.journal);
        Assert.Equal(new[] { "begin:left", "end:left" }, atRight.journal);
    }

    [Fact]
    public void A_body_resting_on_the_ground_begins_once_and_does_not_flicker()
    {
        BoxCollider ground = _scene.StaticBox("ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        Rigidbody crate = _scene.Crate("crate", new Vector3(0, 1, 0), Vector3.One);
        EventRecorder atGround = PhysicsScene.Record(ground.SceneObject);
        EventRecorder atCrate = PhysicsScene.Record(crate.SceneObject);

        _scene.Frames(600);
        Assert.Equal(new[] { "begin:crate" }, atGround.journal);
        Assert.Equal(new[] { "begin:ground" }, atCrate.journal);
        Assert.True(atCrate.collisions[0].ContactNormal.Y > 0.99f);
        // Half the crate's 1 m height above the ground's top, with a small band for how the crate
        // settles.
        Assert.InRange(crate.Transform.Position.Y, 0.48f, 0.51f);
    }

    [Fact]
    public void An_end_is_held_back_a_few_steps_and_a_touch_within_them_continues_the_contact()
    {
        BoxCollider ground = _scene.StaticBox("ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        Rigidbody ball = _scene.Ball("ball", new Vector3(0, 0.5f, 0));
        EventRecorder atBall = PhysicsScene.Record(ball.SceneObject);
        _scene.Frames(30);
        Assert.Equal(new[] { "begin:ground" }, atBall.journal);

        // A hop of two steps: lifted clear, then put back down before the end is due.
        ball.Transform.Position = new Vector3(0, 1.5f, 0);
        ball.Velocity = Vector3.Zero;
        // One frame in the air is shorter than the hold, so neither an end nor a second begin may
        // show up.
        _scene.Frames(1);
        ball.Transform.Position = new Vector3(0, 0.5f, 0);
        _scene.Frames(20);
        Assert.Equal(new[] { "begin:ground" }, atBall.journal);

        // Lifted for good: the end comes within the hold, not at once.
        ball.UseGravity = false;
        ball.Transform.Position = new Vector3(0, 3f, 0);
        _scene.Frames(1);
        Assert.Equal(new[] { "begin:ground" }, atBall.journal);
        // With the frame above, this runs one frame more than the hold, by which time the end must
        // have come. The constant is read from PhysicsWorld, so the test follows a change to it.
        _scene.Frames(PhysicsWorld.EndHoldSteps);
        Assert.Equal(new[] { "begin:ground", "end:ground" }, atBall.journal);
        Assert.NotNull(ground);
    }

    [Fact]
    public void Deactivating_one_body_ends_its_contacts_at_the_next_step()
    {
        _scene.StaticBox("ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        Rigidbody lower = _scene.Crate("lower", new Vector3(0, 0.5f, 0), Vector3.One);
        Rigidbody upper = _scene.Crate("upper", new Vector3(0, 1.5f, 0), Vector3.One);
        EventRecorder atLower = PhysicsScene.Record(lower.SceneObject);
        _scene.Frames(30);
        Assert.Equal(new[] { "begin:ground", "begin:upper" }, atLower.journal);

        upper.SceneObject.SetActive(false);
        // A single frame is enough here: a contact with a deactivated body does not wait out the
        // hold that a parted pair gets.
        _scene.Frames(1);
        Assert.Equal(new[] { "begin:ground", "begin:upper", "end:upper" }, atLower.journal);
        _scene.Frames(30);
        Assert.Equal(3, atLower.journal.Count);
    }

    [Fact]
    public void Kinematic_against_static_never_touches_and_ignored_layers_pass_through_each_other()
    {
        BoxCollider wall = _scene.StaticBox("wall", new Vector3(0, 1, 0), new Vector3(1, 2, 10));
        Rigidbody car = _scene.Crate("car", new Vector3(-3, 1, 0), Vector3.One, kinematic: true);
        car.Velocity = new Vector3(3, 0, 0);
        Rigidbody ghost = _scene.Ball("ghost", new Vector3(-3, 1, 3));
        ghost.UseGravity = false;
        ghost.Velocity = new Vector3(3, 0, 0);
        ghost.SceneObject.Layer = 12;
        _scene.Physics.IgnoreLayerCollision(12, Layers.Default);
        EventRecorder atWall = PhysicsScene.Record(wall.SceneObject);

        // Two seconds at 3 m/s carry both bodies from x = -3 to 3, straight through the wall at x
        // = 0; the ghost's z of 3 is still within the wall's 10 m length. Arriving at 3 shows that
        // neither was slowed.
        _scene.Frames(120);
        Assert.Empty(atWall.journal);
        Assert.Equal(3f, car.Transform.Position.X, 3);
        Assert.Equal(3f, ghost.Transform.Position.X, 3);
    }

    [Fact]
    public void A_collider_that_slides_freely_keeps_its_speed_over_ground_that_has_friction()
    {
        _scene.StaticBox("ground", new Vector3(0, -0.5f, 0), new Vector3(100, 1, 100));
        Rigidbody rough = _scene.Crate("rough", new Vector3(0, 0.5f, 0), Vector3.One);
        Rigidbody slick = _scene.Crate("slick", new Vector3(0, 0.5f, 5), Vector3.One);
        slick.GetComponent<BoxCollider>()!.SlideFreely = true;
        // The crates settle first, then get the same push. The rough one is the control: it shows
        // that the ground does have friction, so the slick one's steady speed comes from
        // SlideFreely.
        _scene.Frames(30);
        rough.Velocity = slick.Velocity = new Vector3(2, 0, 0);

        _scene.Frames(30);
        Assert.True(rough.Velocity.X < 0.5f, $"friction stops the rough crate ({rough.Velocity.X})");
        Assert.Equal(2f, slick.Velocity.X, 2);
    }

    [Fact]
    public void Friction_taken_off_static_ground_after_it_was_placed_holds_for_contacts_made_after()
    {
        BoxCollider rough = _scene.StaticBox("rough", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        BoxCollider ice = _scene.StaticBox("ice", new Vector3(100, -0.5f, 0), new Vector3(40, 1, 40));
        Rigidbody onRough = _scene.Crate("on rough", new Vector3(0, 2, 0), Vector3.One);
        Rigidbody onIce = _scene.Crate("on ice", new Vector3(100, 2, 0), Vector3.One);
        // A pair takes the larger friction of the two: the crates bring none of their own.
        onRough.GetComponent<BoxCollider>()!.Friction = 0f;
        onIce.GetComponent<BoxCollider>()!.Friction = 0f;
        // After one frame the ground has been through a step, while the crates, which start 1.5 m
        // above it, are still falling. The 60 frames below let them land.
        _scene.Frames(1);
        // The engine fixes a contact's friction when the contact begins: change it before the crates land.
        ice.Friction = 0f;
        _scene.Frames(60);
        onRough.Velocity = onIce.Velocity = new Vector3(2, 0, 0);

        _scene.Frames(30);
        Assert.True(onRough.Velocity.X < 0.5f, $"the rough ground stops its crate ({onRough.Velocity.X})");
        Assert.Equal(2f, onIce.Velocity.X, 2);
        // Changing the ice must not reach the other static box, which still has the default.
        Assert.Equal(Collider.DefaultFriction, rough.Friction);
    }

    [Fact]
    public void A_rigidbody_made_of_child_colliders_reports_one_contact_per_body_pair_to_its_own_object()
    {
        BoxCollider ground = _scene.StaticBox("ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        Rigidbody bench = null!;
        _scene.World.Build(() =>
        {
            SceneObject o = _scene.Object("bench", new Vector3(0, 0.6f, 0));
            foreach (float x in new[] { -1f, 1f })
            {
                SceneObject leg = _scene.World.CreateObject("leg", o.Transform);
                // Each leg is 0.6 m high and centred 0.3 m below the bench's origin, so with the
                // origin at 0.6 the feet stand right on the ground.
                leg.Transform.LocalPosition = new Vector3(x, -0.3f, 0);
                leg.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 0.6f, 0.5f);
            }
            bench = o.AddComponent<Rigidbody>();
        });
        EventRecorder atBench = PhysicsScene.Record(bench.SceneObject);
        EventRecorder atGround = PhysicsScene.Record(ground.SceneObject);

        _scene.Frames(120);
        Assert.Equal(new[] { "begin:ground" }, atBench.journal);
        // Two colliders touch the ground, yet one begin arrives on each side. The bench's events
        // reach the object that holds the Rigidbody, while the ground is given the child collider
        // and so records its name.
        Assert.Equal(new[] { "begin:leg" }, atGround.journal);
        Assert.InRange(bench.Transform.Position.Y, 0.58f, 0.61f);

        // Losing one leg leaves the other touching: no end.
        bench.Transform.GetChild(0).SceneObject.SetActive(false);
        _scene.Frames(10);
        Assert.Equal(new[] { "begin:ground" }, atBench.journal);
    }
}
