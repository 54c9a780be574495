/*
 * Drives a player character through small physics scenes and checks how far it moves, where it
 * stops, and what speed and flags it reports. Each test builds a ControlScene, adds boxes where it
 * needs them, steps some frames so the character settles, then sets keys or touches on the scene's
 * input and steps on. Checks that must hold throughout go in the callback given to Step, while end
 * states are asserted afterwards. The input stays as set until it is changed, so a key pressed
 * early in a test still counts in its later steps.
 */
using System.Numerics;
using Funfair.Platform.Control;
using Funfair.Platform.Input;
using Funfair.Platform.Physics;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;

namespace Funfair.Platform.Tests.Control;

public class ThirdPersonCharacterTests
{
    // Sphere casts place a landing to within a few hundredths of a millimetre.
    private const float Landing = 1e-4f;

    /// <summary>
    /// The yaw is in degrees: at 90 the forward key W leads along +x and D, to the right, along -z.
    /// The expected direction has length one, which the dot and cross products below rely on.
    /// </summary>
    [Theory]
    [InlineData(0f, Key.W, 0f, 1f)]
    [InlineData(90f, Key.W, 1f, 0f)]
    [InlineData(180f, Key.W, 0f, -1f)]
    [InlineData(-90f, Key.W, -1f, 0f)]
    [InlineData(0f, Key.D, 1f, 0f)]
    [InlineData(90f, Key.D, 0f, -1f)]
    [InlineData(90f, Key.S, -1f, 0f)]
    public void Input_moves_the_player_relative_to_the_camera_heading_and_turns_it_that_way(float rigYaw, Key key, float x, float z)
    {
        var scene = new ControlScene();
        scene.Rig.Yaw = rigYaw;
        scene.Step(30);
        // Read only after the first frames, so that nothing which happens while the scene settles
        // counts as distance walked.
        Vector3 start = scene.Player.Position;
        var expected = new Vector3(x, 0f, z);

        scene.Input.SetKey(key, true);
        scene.Step(ControlScene.Frames(2f), () => Assert.Equal(0f, scene.Player.Position.Y));

        Vector3 moved = scene.Player.Position - start;
        // Two seconds at walking speed, less the short run-up of the acceleration.
        Assert.InRange(Vector3.Dot(moved, expected), 3.8f, 3.9f);
        // With a unit direction the length of the cross product is the sideways drift in metres,
        // so the path may stray by a centimetre at most.
        Assert.InRange(Vector3.Cross(moved, expected).Length(), 0f, 0.01f);
        // A dot product above 0.999 means the player faces within about 2.6 degrees of the
        // direction it walks in.
        Assert.True(Vector3.Dot(scene.Player.Forward, expected) > 0.999f, $"faces {scene.Player.Forward}");
        Assert.Equal(scene.Character.WalkSpeed, scene.Character.Velocity.Length(), 3);
    }

    [Fact]
    public void Speed_builds_up_and_dies_down_smoothly_and_feeds_the_animator()
    {
        var scene = new ControlScene();
        scene.Step(10);
        ThirdPersonCharacter character = scene.Character;
        float lastSpeed = 0f;
        float largestChange = 0f;
        // Runs during both the speeding up and the braking, and keeps its state in the two
        // captured locals. The animator must show the same speed as the character in each of those
        // frames, not just at the end.
        void Watch()
        {
            float speed = character.Velocity.Length();
            largestChange = MathF.Max(largestChange, MathF.Abs(speed - lastSpeed));
            lastSpeed = speed;
            Assert.Equal(speed, scene.Animator.GetFloat(ThirdPersonCharacter.SpeedParameter), 5);
            Assert.True(scene.Animator.GetBool(ThirdPersonCharacter.GroundedParameter));
        }

        scene.Input.SetKey(Key.W, true);
        scene.Step(ControlScene.Frames(1.5f), Watch);
        Assert.Equal(character.WalkSpeed, lastSpeed, 3);
        scene.Input.SetKey(Key.W, false);
        float released = scene.Player.Position.Z;
        scene.Step(ControlScene.Frames(1.5f), Watch);
        // Compared without tolerance: braking has to end in a true zero, not in a small remainder
        // that creeps on.
        Assert.Equal(0f, lastSpeed);
        // Braking from 2 m/s at 20 m/s² takes 0.1 m.
        Assert.Equal(0.1f, scene.Player.Position.Z - released, 0.02f);
        // One limit serves both phases, so the speed may not change faster on the way up than
        // Deceleration allows in a frame. The lower bound shows that a change was measured at all.
        Assert.InRange(largestChange, 0.01f, character.Deceleration * ControlScene.Frame + 1e-4f);
    }

    [Fact]
    public void Left_shift_runs_and_a_released_shift_walks_again()
    {
        var scene = new ControlScene();
        scene.Step(10);
        scene.Input.SetKey(Key.W, true);
        scene.Input.SetKey(Key.LeftShift, true);
        scene.Step(ControlScene.Frames(1.5f));
        Assert.Equal(scene.Character.RunSpeed, scene.Character.Velocity.Length(), 3);
        Assert.Equal(scene.Character.RunSpeed, scene.Animator.GetFloat(ThirdPersonCharacter.SpeedParameter), 3);
        scene.Input.SetKey(Key.LeftShift, false);
        scene.Step(ControlScene.Frames(1f));
        Assert.Equal(scene.Character.WalkSpeed, scene.Character.Velocity.Length(), 3);
    }

    /// <summary>
    /// Direction comes from the keyboard and the run from a touch, so the test also shows that the
    /// two sources work together within a frame.
    /// </summary>
    [Fact]
    public void A_held_run_button_runs_like_left_shift()
    {
        var scene = new ControlScene();
        UIButton run = null!;
        scene.World.Build(() =>
        {
            run = UIFactory.CreateButton(scene.Canvas.Transform, "Run", "", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 200f), Funfair.Platform.Rendering.Color.White, Funfair.Platform.Rendering.Color.Black);
            run.SceneObject.AddComponent<TouchButton>().ButtonName = TouchInput.Run;
        });
        scene.Step(2);
        scene.Input.SetKey(Key.W, true);
        // The touch goes to the centre of the button's rectangle on the screen, worked out from
        // the layout rather than written as fixed pixels, so it hits wherever the canvas places
        // the button.
        scene.Input.SetTouch(1, UILayout.GetScreenRect(run.SceneObject).Center);
        scene.Step(ControlScene.Frames(1.5f));
        Assert.Equal(scene.Character.RunSpeed, scene.Character.Velocity.Length(), 3);
        scene.Input.LiftTouch(1);
        scene.Step(ControlScene.Frames(1f));
        Assert.Equal(scene.Character.WalkSpeed, scene.Character.Velocity.Length(), 3);
    }

    /// <summary>
    /// The key W is held in half of the cases. It must not lift a part-way push to full walking
    /// speed: at 0.6 the expected speed follows from the stick alone, with or without the key.
    /// </summary>
    [Theory]
    [InlineData(1f, false, true)]
    [InlineData(0.6f, false, false)]
    [InlineData(1f, true, true)]    // a key pushing the same way neither stops the run
    [InlineData(0.6f, true, false)] // nor makes a run of a part-way push
    public void The_on_screen_stick_pushed_fully_runs_and_part_way_walks_slower(float push, bool keyToo, bool runs)
    {
        var scene = new ControlScene();
        TouchInputOverlay overlay = null!;
        scene.World.Build(() => overlay = TouchInputOverlay.Create(scene.Canvas.Transform));
        scene.Step(2);
        Rect stick = UILayout.GetScreenRect(overlay.Joystick!.SceneObject);
        scene.Input.SetKey(Key.W, keyToo);
        // The finger first lands on the centre and gets a frame of its own, and only then moves,
        // so that the push is a drag that began on the stick.
        scene.Input.SetTouch(1, stick.Center);
        scene.Step();
        // Screen y grows downwards, so taking away from y pushes the stick up, which is forward. A
        // push of 1 reaches the edge of the stick's rectangle, half its height from the centre.
        scene.Input.SetTouch(1, stick.Center - new Vector2(0f, stick.Height * 0.5f * push));
        scene.Step(ControlScene.Frames(1.5f));

        // The axis is read back instead of using the push itself, so the expected walking speed
        // holds however the stick turns finger travel into deflection.
        float deflection = TouchInput.For(scene.World).GetAxis(TouchInput.Vertical);
        float expected = runs ? scene.Character.RunSpeed : deflection * scene.Character.WalkSpeed;
        Assert.Equal(expected, scene.Character.Velocity.Length(), 3);
        Assert.True(scene.Character.Velocity.Z > 0f);
    }

    [Fact]
    public void A_wall_stops_the_player_and_a_slanting_push_slides_along_it()
    {
        var scene = new ControlScene();
        // Face at z = 3.
        scene.Box("Wall", new Vector3(0f, 1.5f, 3.2f), new Vector3(20f, 3f, 0.4f));
        scene.Step(10);
        // The position lies on the capsule's axis, so at the wall it stays one radius short of the
        // face. The limit is checked in each frame, without tolerance.
        float limit = 3f - ControlScene.PlayerRadius;

        scene.Input.SetKey(Key.W, true);
        scene.Step(ControlScene.Frames(3f), () => Assert.True(scene.Player.Position.Z <= limit, $"at {scene.Player.Position}"));
        Assert.InRange(scene.Player.Position.Z, limit - 0.05f, limit);
        Assert.InRange(scene.Player.Position.X, -1e-3f, 1e-3f);
        // Velocity has to show the movement really made: with W still held against the wall it
        // drops to almost nothing.
        Assert.InRange(scene.Character.Velocity.Length(), 0f, 0.01f);

        // W stays down, so the push is now diagonal. The part into the wall is lost and the part
        // along it must carry the player on by more than 1.5 m in two seconds.
        scene.Input.SetKey(Key.D, true);
        float x = scene.Player.Position.X;
        scene.Step(ControlScene.Frames(2f), () => Assert.True(scene.Player.Position.Z <= limit));
        Assert.True(scene.Player.Position.X - x > 1.5f, $"slid only to {scene.Player.Position}");
        Assert.Equal(0f, scene.Player.Position.Y);
    }

    /// <summary>
    /// Turns the wall about the vertical axis and runs at it, with the thin wall at the steeper
    /// angles. Distance is measured along the wall's normal, since no single z limit fits a
    /// slanting face.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.4f)]
    [InlineData(30f, 0.4f)]
    [InlineData(-45f, 0.1f)]
    [InlineData(60f, 0.1f)]
    public void A_slanting_wall_is_never_passed_at_a_run(float angle, float thickness)
    {
        var scene = new ControlScene();
        BoxCollider wall = scene.Box("Wall", new Vector3(0f, 1.5f, 3f), new Vector3(40f, 3f, thickness));
        wall.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * MathF.PI / 180f);
        scene.Step(10);
        Vector3 normal = wall.Transform.Forward;
        // Signed distance from the wall's middle plane, negative on the player's side. For a
        // thickness of 0.1 it is minus the sum of 0.05 and the radius, and a larger value would
        // mean the capsule has entered the wall.
        float limit = -(thickness * 0.5f + ControlScene.PlayerRadius);

        scene.Input.SetKey(Key.W, true);
        scene.Input.SetKey(Key.LeftShift, true);
        float nearest = float.NegativeInfinity;
        scene.Step(ControlScene.Frames(2f), () =>
        {
            float side = Vector3.Dot(scene.Player.Position - wall.Transform.Position, normal);
            Assert.True(side <= limit + 1e-3f, $"{side} from the wall's middle at {scene.Player.Position}");
            nearest = MathF.Max(nearest, side);
        });
        // The closest approach must come within 5 cm of the limit, otherwise the test would also
        // pass for a player that never got to the wall.
        Assert.InRange(nearest, limit - 0.05f, limit + 1e-3f);
    }

    /// <summary>
    /// The inner faces lie at z = 3 and x = 2. Sliding off one wall leads straight into the other,
    /// so both limits have to hold in the same frame, all the way.
    /// </summary>
    [Fact]
    public void Running_into_a_corner_stops_in_it_without_passing_either_wall()
    {
        var scene = new ControlScene();
        scene.Box("North", new Vector3(0f, 1.5f, 3.2f), new Vector3(20f, 3f, 0.4f));
        scene.Box("East", new Vector3(2.2f, 1.5f, 0f), new Vector3(0.4f, 3f, 20f));
        scene.Step(10);
        scene.Input.SetKey(Key.W, true);
        scene.Input.SetKey(Key.D, true);
        scene.Input.SetKey(Key.LeftShift, true);
        float zLimit = 3f - ControlScene.PlayerRadius, xLimit = 2f - ControlScene.PlayerRadius;
        scene.Step(ControlScene.Frames(3f), () =>
        {
            Assert.True(scene.Player.Position.Z <= zLimit && scene.Player.Position.X <= xLimit, $"at {scene.Player.Position}");
        });
        Assert.InRange(scene.Player.Position.Z, zLimit - 0.06f, zLimit);
        Assert.InRange(scene.Player.Position.X, xLimit - 0.06f, xLimit);
    }

    /// <summary>
    /// The heights on either side of the change, 0.28 and 0.4, enclose the step height. The box is
    /// centred at half its height, so that its underside is on the ground and its top at the given
    /// height.
    /// </summary>
    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0.2f, true)]
    [InlineData(0.28f, true)]
    [InlineData(0.4f, false)]
    [InlineData(1f, false)]
    public void Kerbs_up_to_the_step_height_are_walked_onto_and_higher_blocks_stop_the_player(float height, bool climbs)
    {
        var scene = new ControlScene();
        // From z = 2 to z = 6.
        scene.Box("Block", new Vector3(0f, height * 0.5f, 4f), new Vector3(6f, height, 4f));
        scene.Step(10);
        scene.Input.SetKey(Key.W, true);
        bool alwaysGrounded = true;
        scene.Step(ControlScene.Frames(2f), () => alwaysGrounded &= scene.Character.IsGrounded);

        Assert.True(alwaysGrounded);
        if (climbs)
        {
            // Almost 4 m are walked in two seconds, so a player that climbs is well onto the
            // block, which begins at z = 2, and not yet off its far end at z = 6.
            Assert.True(scene.Player.Position.Z > 3f);
            Assert.Equal(height, scene.Player.Position.Y, 4);
        }
        else
        {
            // The capsule's rounded lower part lets a low block come a little nearer than a wall.
            Assert.InRange(scene.Player.Position.Z, 2f - ControlScene.PlayerRadius - 0.05f, 2f - 0.2f);
            Assert.Equal(0f, scene.Player.Position.Y);
        }
    }

    [Fact]
    public void Climbing_a_kerb_eases_up_and_walking_off_it_steps_down_without_falling()
    {
        var scene = new ControlScene();
        scene.Box("Kerb", new Vector3(0f, 0.1f, 3f), new Vector3(6f, 0.2f, 2f));
        scene.Step(10);
        scene.Input.SetKey(Key.W, true);
        float lastY = 0f, largestRise = 0f;
        bool alwaysGrounded = true;
        scene.Step(ControlScene.Frames(4f), () =>
        {
            // Takes the absolute change, so the step down at z = 4 is measured as well as the
            // climb at z = 2.
            largestRise = MathF.Max(largestRise, MathF.Abs(scene.Player.Position.Y - lastY));
            lastY = scene.Player.Position.Y;
            alwaysGrounded &= scene.Character.IsGrounded;
        });
        Assert.True(scene.Player.Position.Z > 5f);
        Assert.Equal(0f, scene.Player.Position.Y, Landing);
        Assert.True(alwaysGrounded);
        // The kerb is 0.2 m high and no frame may move the player more than 0.1 m up or down, so
        // each edge has to be spread over at least two frames.
        Assert.InRange(largestRise, 0.01f, 0.1f);
    }

    /// <summary>
    /// The peak must equal JumpHeight under doubled gravity too, so the take-off speed has to
    /// follow from both height and gravity. Only the time in the air gets shorter.
    /// </summary>
    [Theory]
    [InlineData(1.1f, 1f)]
    [InlineData(0.6f, 1f)]
    [InlineData(1.1f, 2f)]
    public void A_jump_rises_to_the_set_height_and_lands_on_the_ground(float jumpHeight, float gravityMultiplier)
    {
        var scene = new ControlScene();
        scene.Character.JumpHeight = jumpHeight;
        scene.Character.GravityMultiplier = gravityMultiplier;
        scene.Step(10);

        scene.Input.SetKey(Key.Space, true);
        scene.Step();
        scene.Input.SetKey(Key.Space, false);
        Assert.False(scene.Character.IsGrounded);
        Assert.True(scene.Character.IsJumping);
        Assert.True(scene.Animator.GetBool(ThirdPersonCharacter.JumpParameter));
        Assert.False(scene.Animator.GetBool(ThirdPersonCharacter.GroundedParameter));

        float highest = 0f;
        // Starts at one because the frame of the take-off was stepped before the counting begins.
        int airborne = 1;
        scene.Step(ControlScene.Frames(3f), () =>
        {
            highest = MathF.Max(highest, scene.Player.Position.Y);
            if (!scene.Character.IsGrounded) airborne++;
            Assert.True(scene.Player.Position.Y >= -Landing);
        });

        Assert.Equal(jumpHeight, highest, 0.02f);
        // Up and down each take the square root of 2h / g. For 1.1 m and 9.81 m/s² that is 0.474
        // s, so 0.947 s in all, and with gravity doubled 0.670 s. Whole frames allow a difference
        // of two.
        float flight = 2f * MathF.Sqrt(2f * jumpHeight / (9.81f * gravityMultiplier));
        Assert.Equal(flight, airborne * ControlScene.Frame, 2f * ControlScene.Frame);
        Assert.True(scene.Character.IsGrounded);
        Assert.False(scene.Character.IsJumping);
        Assert.Equal(0f, scene.Player.Position.Y, Landing);
        Assert.False(scene.Animator.GetBool(ThirdPersonCharacter.JumpParameter));
        Assert.True(scene.Animator.GetBool(ThirdPersonCharacter.GroundedParameter));
    }

    [Fact]
    public void Jump_pressed_in_the_air_does_nothing_and_a_low_ceiling_stops_the_rise()
    {
        var scene = new ControlScene();
        // Underside at 2.4 m: the 1.8 m capsule can rise 0.6 m.
        scene.Box("Ceiling", new Vector3(0f, 2.6f, 0f), new Vector3(4f, 0.4f, 4f));
        scene.Step(10);
        float highest = 0f;
        scene.Input.SetKey(Key.Space, true);
        scene.Step();
        scene.Input.SetKey(Key.Space, false);
        scene.Step(10, () => highest = MathF.Max(highest, scene.Player.Position.Y));
        // Eleven frames after the take-off step the key goes down afresh, while the player is
        // still off the ground.
        scene.Input.SetKey(Key.Space, true);
        scene.Step();
        scene.Input.SetKey(Key.Space, false);
        scene.Step(ControlScene.Frames(2f), () => highest = MathF.Max(highest, scene.Player.Position.Y));

        // The lower bound shows that the jump really came near the ceiling, the upper one that the
        // capsule's top did not enter it.
        Assert.InRange(highest, 0.5f, 0.6f);
        Assert.True(scene.Character.IsGrounded);
        Assert.Equal(0f, scene.Player.Position.Y, Landing);
    }

    /// <summary>
    /// Without drag a fall of 40 m takes about 2.9 s and ends near 28 m/s. At 60 frames a second
    /// that is almost half a metre per frame, several times the 0.1 m of the thin ground, so
    /// testing end positions alone would miss it.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f)]
    [InlineData(40f, 0.1f)]
    public void A_player_dropped_from_a_height_lands_on_the_ground_and_stays(float height, float groundThickness)
    {
        var scene = new ControlScene(new Vector3(30f, height, 0f));
        // Placed half its thickness below zero, so the top is at y = 0 in both cases.
        scene.Box("Thin", new Vector3(30f, -groundThickness * 0.5f, 0f), new Vector3(4f, groundThickness, 4f));
        scene.Step(ControlScene.Frames(4f), () => Assert.True(scene.Player.Position.Y >= -Landing, $"fell to {scene.Player.Position.Y}"));
        Assert.True(scene.Character.IsGrounded);
        Assert.Equal(0f, scene.Player.Position.Y, Landing);
        Assert.Equal(Vector3.Zero, scene.Character.Velocity);

        // At rest it stays exactly where it landed.
        float y = scene.Player.Position.Y;
        scene.Step(60, () => Assert.Equal(y, scene.Player.Position.Y));
    }

    /// <summary>
    /// A drop of 1 m is too much to be stepped down like a kerb, so at least one frame must be
    /// airborne before the landing.
    /// </summary>
    [Fact]
    public void Walking_off_a_ledge_falls_to_the_ground_below()
    {
        var scene = new ControlScene(new Vector3(0f, 1f, 0f));
        // A platform 1 m high, ending at z = 2.
        scene.Box("Platform", new Vector3(0f, 0.5f, 0f), new Vector3(4f, 1f, 4f));
        scene.Step(10);
        Assert.Equal(1f, scene.Player.Position.Y);
        scene.Input.SetKey(Key.W, true);
        bool fell = false;
        scene.Step(ControlScene.Frames(3f), () => fell |= !scene.Character.IsGrounded);
        Assert.True(fell);
        Assert.True(scene.Character.IsGrounded);
        Assert.Equal(0f, scene.Player.Position.Y, Landing);
        Assert.True(scene.Player.Position.Z > 3f);
    }

    [Fact]
    public void Trigger_volumes_see_the_walking_player()
    {
        var scene = new ControlScene();
        TriggerLog log = null!;
        scene.World.Build(() =>
        {
            SceneObject o = scene.World.CreateObject("Gate");
            o.Transform.Position = new Vector3(0f, 1f, 3f);
            BoxCollider box = o.AddComponent<BoxCollider>();
            box.Size = new Vector3(2f, 2f, 1f);
            box.IsTrigger = true;
            log = o.AddComponent<TriggerLog>();
        });
        scene.Step(10);
        scene.Input.SetKey(Key.W, true);
        scene.Step(ControlScene.Frames(4f));
        // The whole list is compared: one enter and one exit in that order, with no repeats while
        // the player is inside and no other collider reported.
        Assert.Equal(["enter:Player", "exit:Player"], log.journal);
    }

    [Fact]
    public void Switched_off_and_on_again_it_starts_at_rest_where_it_was_put()
    {
        var scene = new ControlScene();
        scene.Step(10);
        scene.Input.SetKey(Key.W, true);
        scene.Input.SetKey(Key.LeftShift, true);
        scene.Step(60);
        scene.Input.SetKey(Key.W, false);
        // Switched off in mid-run, with no step after W was released, so no braking has taken
        // place. Speed that was kept would show up as a shift in x or z after switching on.
        scene.Player.SceneObject.SetActive(false);
        scene.Step(30);
        // Put 0.2 m above the ground while inactive, so once active again it has to come down by
        // itself.
        scene.Player.Position = new Vector3(-5f, 0.2f, -5f);
        scene.Player.SceneObject.SetActive(true);
        scene.Step(30);
        Assert.Equal(-5f, scene.Player.Position.X);
        Assert.Equal(-5f, scene.Player.Position.Z);
        Assert.Equal(0f, scene.Player.Position.Y, Landing);
        Assert.Equal(Vector3.Zero, scene.Character.Velocity);
        Assert.True(scene.Character.IsGrounded);
    }

    /// <summary>
    /// The Rigidbody is left as it is added, not made kinematic. The character must then log one
    /// message, switch itself off and ignore a direct call to Move.
    /// </summary>
    [Fact]
    public void A_character_without_a_kinematic_body_reports_it_and_stays_off()
    {
        var world = new World();
        var errors = new List<string>();
        world.ErrorLog = errors.Add;
        ThirdPersonCharacter character = null!;
        world.Build(() =>
        {
            SceneObject o = world.CreateObject("Walker");
            o.AddComponent<CapsuleCollider>();
            o.AddComponent<Rigidbody>();
            character = o.AddComponent<ThirdPersonCharacter>();
        });
        world.Step(ControlScene.Frame);
        character.Move(Vector3.UnitZ, false, false);
        Assert.False(character.Enabled);
        Assert.Equal(Vector3.Zero, character.Transform.Position);
        Assert.Equal(["ThirdPersonCharacter on \"Walker\" needs a CapsuleCollider and a kinematic Rigidbody on its object."], errors);
    }

    private sealed class TriggerLog : Component, ITriggerHandler
    {
        public List<string> journal = new();

        public void OnTriggerEnter(Collider other) => journal.Add("enter:" + other.SceneObject.Name);

        public void OnTriggerExit(Collider other) => journal.Add("exit:" + other.SceneObject.Name);
    }
}
