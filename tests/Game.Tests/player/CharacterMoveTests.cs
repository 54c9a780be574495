/*
 * Tests the keyboard-driven character and the camera pivot that turns against it. Build makes a
 * floor, a character with capsule, body and animator, and a pivot, and returns them in a Rig whose
 * Key method holds a key down or lets it go. Tests press keys, step frames and then read the
 * body's velocity, the animator's parameters or the rotations. Order matters twice: the character
 * needs ground contact before it walks or jumps, so tests let it settle for some frames, and Shift
 * must be down a frame before the movement it is meant to speed up.
 */
using System.Numerics;
using Funfair.Platform.Animation;
using Funfair.Platform.Input;
using Funfair.Platform.Physics;
using Funfair.Platform.Scenes;

namespace Funfair.Game.Tests;

public class CharacterMoveTests
{
    private sealed class Rig
    {
        public FixtureWorld F = new();
        public charactermove Move = null!;
        public Rigidbody Body = null!;
        public Animator Animator = null!;
        public SceneObject Pivot = null!;

        /// <summary>
        /// A key stays in the state set here until the next call, so a test has to release it
        /// itself.
        /// </summary>
        public void Key(Key key, bool down) => F.World.Input.SetKey(key, down);
    }

    /// <summary>A character on a floor (or on a small block under one corner) facing +z, with a camera pivot beside it.</summary>
    private static Rig Build(bool kinematic = false, Vector3? floorCentre = null, Vector3? floorSize = null, float standHeight = 0f)
    {
        var rig = new Rig();
        rig.F.World.Build(() =>
        {
            // The default floor is 1 thick and centred at -0.5, so its top lies at height 0 and
            // standHeight is the gap under the character's feet.
            SceneObject floor = rig.F.Object("Floor", floorCentre ?? new Vector3(0f, -0.5f, 0f));
            floor.AddComponent<BoxCollider>().Size = floorSize ?? new Vector3(40f, 1f, 40f);
            SceneObject character = rig.F.Object("Character", new Vector3(0f, standHeight, 0f));
            CapsuleCollider capsule = character.AddComponent<CapsuleCollider>();
            capsule.Radius = 0.35f;
            capsule.Height = 1.8f;
            // Half the capsule's height, which puts its lowest point at the object's origin.
            capsule.Center = new Vector3(0f, 0.9f, 0f);
            rig.Body = character.AddComponent<Rigidbody>();
            // A kinematic body is not pulled down by gravity, so the character keeps the exact gap
            // a test asks for.
            rig.Body.IsKinematic = kinematic;
            rig.Body.Constraints = RigidbodyConstraints.FreezeRotation;
            rig.Animator = character.AddComponent<Animator>();
            rig.Animator.AddState("Locomotion", 1f, loop: true);
            // Both jump states last 0.9 s and lead back to Locomotion, so a test must read the
            // state soon after the jump.
            rig.Animator.AddState(charactermove.JumpState, 0.9f, next: "Locomotion");
            rig.Animator.AddState(charactermove.RunJumpState, 0.9f, next: "Locomotion");
            rig.Move = character.AddComponent<charactermove>();
            rig.Pivot = rig.F.Object("Pivot");
            rig.Pivot.AddComponent<camerarotate>();
        });
        return rig;
    }

    [Fact]
    public void Before_its_first_frame_it_takes_its_parts_and_a_jump_force_of_100()
    {
        Rig rig = Build();
        rig.F.Frames(1);
        Assert.Same(rig.Animator, rig.Move.anim);
        Assert.Same(rig.Body, rig.Move.rigid);
        Assert.Same(rig.Move.Transform, rig.Move.trans);
        Assert.Equal(100f, rig.Move.jumpforce);
        int idle = rig.Animator.GetInteger("idle");
        // The value is picked at random, so only its range can be checked.
        Assert.InRange(idle, 0, 1199);
    }

    [Theory]
    // Only the first ray origin is over the block: still on the ground.
    [InlineData(0.55f, 0.55f, 0f, true)]
    // Only the third.
    [InlineData(-0.55f, 0.58f, 0f, true)]
    // No origin over the block.
    [InlineData(0.55f, -0.55f, 0f, false)]
    // Ground 0.06 under the feet: out of the rays' reach.
    [InlineData(0f, 0f, 0.06f, false)]
    public void The_ground_test_casts_four_short_rays_from_fixed_offsets(float blockX, float blockZ, float standHeight, bool grounded)
    {
        // A block 1 m square whose near corner reaches just past one ray origin (or under all, lowered).
        Vector3 centre = new(blockX, -0.5f, blockZ);
        // A block centred at (0.55, 0.55) covers 0.05 to 1.05 on both axes, and so lies wholly on
        // one side of the character's centre. Only a ray that starts off-centre in that direction
        // can meet it.
        Rig rig = Build(kinematic: true, floorCentre: centre, floorSize: new Vector3(1f, 1f, 1f), standHeight: standHeight);
        rig.F.Frames(2);
        Assert.Equal(grounded, rig.Move.gr);
        Assert.Equal(grounded, rig.Animator.GetBool("grounded"));
    }

    [Fact]
    public void Airborne_only_the_turning_works()
    {
        // A gap of 0.06 keeps the character off the ground, as the ground test above shows, and
        // the kinematic body stays at that height.
        Rig rig = Build(kinematic: true, standHeight: 0.06f);
        rig.F.Frames(1);
        rig.Key(Key.W, true);
        rig.Key(Key.E, true);
        rig.F.Frames(3);
        Assert.Equal(Vector3.Zero, rig.Body.Velocity);
        rig.Key(Key.W, false);
        rig.Key(Key.E, false);
        rig.Key(Key.Space, true);
        rig.F.Frames(1);
        // Still in Locomotion, so Space started no jump in the air.
        Assert.Equal("Locomotion", rig.Animator.GetCurrentAnimatorStateInfo(0).Name);
        rig.Key(Key.Space, false);
        rig.Key(Key.A, true);
        rig.F.Frames(60);
        // A second of turning left at 90 degrees a second gives -90, which reads as 270.
        Assert.Equal(270f, rig.Move.Transform.EulerAnglesWorld.Y, 1);
    }

    [Fact]
    public void Walking_sets_the_whole_velocity_and_shift_takes_effect_a_frame_later()
    {
        Rig rig = Build();
        rig.F.Frames(10);
        rig.Key(Key.W, true);
        rig.Key(Key.LeftShift, true);
        rig.F.Frames(1);
        // The first frame still has the walking speed of 0.625 although the run flag is already
        // set; the running speed of 2 follows in the next one. The height component is 0 as well,
        // because walking overwrites the whole velocity.
        Assert.Equal(new Vector3(0f, 0f, 0.625f), rig.Body.Velocity);
        Assert.True(rig.Animator.GetBool("run"));
        Assert.Equal(1f, rig.Animator.GetFloat("walk"));
        rig.F.Frames(1);
        Assert.Equal(new Vector3(0f, 0f, 2f), rig.Body.Velocity);

        // W and Shift are still held, so this shows that walking backwards wins over walking
        // forwards and that its speed is 1.5 here.
        rig.Key(Key.S, true);
        rig.F.Frames(1);
        Assert.Equal(new Vector3(0f, 0f, -1.5f), rig.Body.Velocity);
    }

    [Theory]
    [InlineData(Key.E, false, 1f, 0.625f)]
    [InlineData(Key.E, true, 2f, 1.2f)]
    [InlineData(Key.Q, false, -1f, -0.625f)]
    [InlineData(Key.Q, true, -2f, -1.2f)]
    public void Strafing_steps_sideways_while_not_walking(Key key, bool run, float strafe, float speed)
    {
        Rig rig = Build();
        rig.F.Frames(10);
        // Shift goes down a frame ahead, since a run only counts from the following frame. The
        // character faces +z, so a step to the right is along +x.
        rig.Key(Key.LeftShift, run);
        rig.F.Frames(1);
        rig.Key(key, true);
        rig.F.Frames(1);
        Assert.Equal(strafe, rig.Animator.GetFloat("strafe"));
        Assert.Equal(new Vector3(speed, 0f, 0f), rig.Body.Velocity);
        rig.Key(key, false);
        rig.F.Frames(1);
        Assert.Equal(0f, rig.Animator.GetFloat("strafe"));
    }

    [Fact]
    public void Strafing_while_walking_does_nothing_and_keeps_the_last_strafe_value()
    {
        Rig rig = Build();
        rig.F.Frames(10);
        rig.Key(Key.E, true);
        rig.F.Frames(1);
        // E is still down. The strafe value stays at the 1 it got in the frame before, but the
        // velocity has no sideways part left.
        rig.Key(Key.W, true);
        rig.F.Frames(1);
        Assert.Equal(1f, rig.Animator.GetFloat("strafe"));
        Assert.Equal(new Vector3(0f, 0f, 0.625f), rig.Body.Velocity);
    }

    [Theory]
    [InlineData(false, false, charactermove.JumpState, 0f, 110f)]
    [InlineData(true, false, charactermove.RunJumpState, 45f, 135f)]
    [InlineData(true, true, charactermove.RunJumpState, 100f, 200f)]
    public void A_jump_adds_its_force_as_an_acceleration_in_the_next_step(bool walking, bool running, string state, float forward, float up)
    {
        Rig rig = Build();
        // Frames of 0.02 s match one physics step each, so the jump's acceleration acts for
        // exactly one step in the frame measured.
        rig.F.Frames(10, 0.02f);
        rig.Key(Key.LeftShift, running);
        rig.F.Frames(1, 0.02f);
        rig.Key(Key.W, walking);
        rig.F.Frames(1, 0.02f);
        Vector3 before = rig.Body.Velocity;
        rig.Key(Key.Space, true);
        rig.F.Frames(1, 0.02f);
        Assert.Equal(state, rig.Animator.GetCurrentAnimatorStateInfo(0).Name);
        // W has to be released, since walking sets the whole velocity and would wipe out the jump.
        rig.Key(Key.W, false);
        rig.Key(Key.Space, false);
        rig.F.Frames(1, 0.02f);
        // One step of 0.02 s: the acceleration and gravity, on what walking had set.
        Vector3 change = rig.Body.Velocity - before;
        Assert.Equal(forward * 0.02f, change.Z, 1);
        // For a standing jump this is (110 - 9.81) × 0.02, about 2.0, and for the running one (200
        // - 9.81) × 0.02, about 3.8.
        Assert.Equal((up - 9.81f) * 0.02f, change.Y, 1);
    }

    [Fact]
    public void The_pivot_turns_90_degrees_a_second_against_the_character_and_180_with_a_and_the_mouse()
    {
        Rig rig = Build();
        rig.F.Frames(1);
        rig.Key(Key.A, true);
        rig.F.Frames(60);
        // After one second the pivot has turned by +90 and the character by -90, read as 270.
        Assert.Equal(90f, rig.Pivot.Transform.EulerAnglesWorld.Y, 1);
        Assert.Equal(270f, rig.Move.Transform.EulerAnglesWorld.Y, 1);

        for (int i = 0; i < 30; i++)
        {
            rig.F.World.Input.SetPointerPosition(new Vector2(100f + i * 3f, 300f));
            rig.F.Frames(1);
        }
        // Half a second of A with the pointer moving right: 180 degrees a second, however far it moves.
        Assert.Equal(180f, rig.Pivot.Transform.EulerAnglesWorld.Y, 1);
        rig.Key(Key.A, false);
        // The pointer leaps from 187 to 0, yet the pivot turns back by a single frame at 90
        // degrees a second, 1.5 degrees: the direction of the movement counts, not its length.
        rig.F.World.Input.SetPointerPosition(new Vector2(0f, 300f));
        rig.F.Frames(1);
        Assert.Equal(178.5f, rig.Pivot.Transform.EulerAnglesWorld.Y, 1);
    }
}
