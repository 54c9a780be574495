/*
 * Drives the follow camera through whole simulated frames and checks where it ends up: on its
 * orbit, zoomed, crowded by walls and roofs, kept above the ground, or turned by mouse and touch.
 * Most tests build a ControlScene, change rig settings or input, step the world, then measure the
 * camera against the aimed point over the player. Changes show only after a step, so the order of
 * set, step and assert matters. Obstacles are added once the camera has settled, so that its
 * reaction can be told from its start. Numeric expectations rest on a starting distance of 5, a
 * pitch of 18 degrees and a screen 1080 pixels high.
 */
using Funfair.Tests;
using System.Numerics;
using Funfair.Platform.Control;
using Funfair.Platform.Input;
using Funfair.Platform.Physics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;

namespace Funfair.Platform.Tests.Control;

public class FreeLookCameraRigTests
{
    /// <summary>
    /// Uses the player's position of this moment, not the rig's own, so any lag of the rig while
    /// the player walks shows up in the measured distances.
    /// </summary>
    private static Vector3 Aim(ControlScene scene) => scene.Player.Position + scene.Rig.TargetOffset;

    private static float CameraDistance(ControlScene scene) => CameraDistanceOf(scene.Camera.Transform.Position, scene);

    /// <summary>
    /// Takes the camera position as an argument so that one saved earlier can be measured against
    /// the present aim.
    /// </summary>
    private static float CameraDistanceOf(Vector3 camera, ControlScene scene) => Vector3.Distance(camera, Aim(scene));

    [Theory]
    [InlineData(0f, 18f)]
    [InlineData(90f, 40f)]
    [InlineData(-135f, 0f)]
    public void The_camera_sits_at_its_distance_on_the_orbit_and_looks_at_the_target(float yaw, float pitch)
    {
        var scene = new ControlScene();
        scene.Rig.Yaw = yaw;
        scene.Rig.Pitch = pitch;
        scene.Step(60);

        Transform camera = scene.Camera.Transform;
        Vector3 aim = Aim(scene);
        Assert.Equal(scene.Rig.Distance, CameraDistance(scene), 3);
        Assert.True(Vector3.Dot(camera.Forward, Vector3.Normalize(aim - camera.Position)) > 0.9999f);
        // The camera lies backwards along the view direction, and a positive pitch lifts it. At
        // yaw 0, pitch 18 and distance 5 it is about 4.76 m behind the aimed point and 1.55 m
        // above it.
        Vector3 expected = aim - Vector3.Transform(Vector3.UnitZ, EulerAngles.ToQuaternion(pitch, yaw, 0f)) * scene.Rig.Distance;
        Assert.True(Vector3.Distance(expected, camera.Position) < 1e-3f, $"camera at {camera.Position}, expected {expected}");
        // The rig's root stands on the player's position itself; TargetOffset only moves the aimed
        // point.
        Assert.Equal(scene.Player.Position, scene.Rig.Transform.Position);
    }

    [Fact]
    public void The_mouse_wheel_zooms_within_its_limits()
    {
        var scene = new ControlScene();
        scene.Step(10);
        // A negative wheel value zooms out. Distance takes the new value within one frame, and the
        // camera's own position is checked only after a second of settling.
        scene.Input.AddWheel(-3f);
        scene.Step(1);
        Assert.Equal(5f + 3f * scene.Rig.ZoomStep, scene.Rig.Distance, 3);
        // Far more than the range allows in either direction, so the exact limits must come out.
        scene.Input.AddWheel(-100f);
        scene.Step(1);
        Assert.Equal(scene.Rig.MaxDistance, scene.Rig.Distance);
        scene.Input.AddWheel(100f);
        scene.Step(60);
        Assert.Equal(scene.Rig.MinDistance, scene.Rig.Distance);
        Assert.Equal(scene.Rig.MinDistance, CameraDistance(scene), 2);
    }

    [Fact]
    public void It_places_the_camera_after_the_character_moved_in_the_same_frame()
    {
        var scene = new ControlScene();
        // With smoothing off, any error in distance means that the rig read the player's position
        // before the character had moved in that frame.
        scene.Rig.FollowSmoothTime = 0f;
        scene.Step(10);
        scene.Input.SetKey(Key.W, true);
        scene.Input.SetKey(Key.D, true);
        scene.Input.SetKey(Key.LeftShift, true);
        scene.Step(ControlScene.Frames(2f), () => Assert.Equal(scene.Rig.Distance, CameraDistance(scene), 3));
        // Guards against a pass with a player who never moved, as the distance would then be right
        // in any order.
        Assert.True(scene.Player.Position.Length() > 5f);
    }

    [Fact]
    public void A_running_player_is_followed_closely_and_the_distance_settles_when_it_stops()
    {
        var scene = new ControlScene();
        scene.Step(10);
        scene.Input.SetKey(Key.W, true);
        scene.Input.SetKey(Key.LeftShift, true);
        // The smoothed rig trails a runner, so the distance may exceed 5 by up to half a metre,
        // but it may hardly fall below.
        scene.Step(ControlScene.Frames(2f), () => Assert.InRange(CameraDistance(scene), 4.95f, 5.5f));
        scene.Input.SetKey(Key.W, false);
        scene.Step(ControlScene.Frames(1.5f));
        Assert.Equal(scene.Rig.Distance, CameraDistance(scene), 2);
    }

    [Fact]
    public void A_wall_between_the_target_and_the_camera_pulls_the_camera_in_front_of_it_until_it_is_gone()
    {
        var scene = new ControlScene();
        scene.Step(30);
        // Shows that the view starts out unobstructed, with the camera beyond the place where the
        // wall will stand.
        Assert.True(scene.Camera.Transform.Position.Z < -4f);

        // Its face towards the player is at z = -1.8.
        BoxCollider wall = scene.Box("Wall", new Vector3(0f, 2f, -2f), new Vector3(20f, 4f, 0.4f));
        // It is waited out for a moment, in case it only crosses the view.
        scene.Step(1);
        Assert.True(scene.Camera.Transform.Position.Z < -4f);
        // Just past the delay, so the camera must already be in front of the wall.
        scene.Step(ControlScene.Frames(scene.Rig.OcclusionDelay) + 1);
        Vector3 pulledIn = scene.Camera.Transform.Position;
        // The camera keeps its collision radius away from the wall's face, not just its centre
        // point on the near side.
        Assert.True(pulledIn.Z >= -1.8f + scene.Rig.CollisionRadius - 1e-3f, $"camera at {pulledIn}");
        Assert.InRange(CameraDistance(scene), 1f, 2.2f);
        Assert.True(Vector3.Dot(scene.Camera.Transform.Forward, Vector3.Normalize(Aim(scene) - pulledIn)) > 0.9999f);

        // Destroyed at the end of the next frame; eased out from the one after.
        Component.Destroy(wall.SceneObject);
        scene.Step(2);
        float easing = CameraDistance(scene);
        // The lower bound shows that the camera has begun to move out, the upper one that it did
        // not jump straight back to 5.
        Assert.InRange(easing, CameraDistanceOf(pulledIn, scene) + 0.05f, 4f);
        scene.Step(ControlScene.Frames(3f));
        Assert.Equal(scene.Rig.Distance, CameraDistance(scene), 2);
    }

    [Theory]
    [InlineData(0.3f, 0f)]
    [InlineData(0.05f, 0f)]
    [InlineData(0.3f, 35f)]
    [InlineData(0.6f, -60f)]
    public void With_a_wall_right_behind_the_target_the_camera_rises_over_its_shoulder_instead_of_entering_it(float gap, float yaw)
    {
        var scene = new ControlScene();
        scene.Rig.Yaw = yaw;
        scene.Step(10);
        Quaternion turn = EulerAngles.YawRotation(yaw);
        Vector3 behind = Vector3.Transform(-Vector3.UnitZ, turn);
        // The centre lies the player's radius, the gap and half the wall's thickness behind the
        // player, so the gap is the free space at the player's back. A gap of 0.3 puts the centre
        // at 0.8 m and the face at 0.6 m.
        var wall = scene.Box("Wall", behind * (ControlScene.PlayerRadius + gap + 0.2f) + new Vector3(0f, 3f, 0f), new Vector3(20f, 6f, 0.4f));
        // Box creates it unrotated, so it is turned here to stand square across the view for each
        // yaw.
        wall.Transform.Rotation = turn;
        scene.Step(ControlScene.Frames(2f));

        Vector3 camera = scene.Camera.Transform.Position;
        Assert.True(CameraDistance(scene) >= scene.Rig.NearDistance - 0.02f, $"camera {CameraDistance(scene)} m from the aimed point");
        // Distance alone could be kept by going sideways; the height shows that the camera went
        // up.
        Assert.True(camera.Y > Aim(scene).Y + 1f, $"camera at {camera}");
        // The player's own capsule is left out, as only the surroundings count here.
        Assert.False(Funfair.Platform.Physics.Physics.CheckSphere(camera, 0.1f, ignore: scene.Character.GetComponent<CapsuleCollider>()), $"camera at {camera} is inside something");
        Assert.True(Vector3.Dot(scene.Camera.Transform.Forward, Vector3.Normalize(Aim(scene) - camera)) > 0.9999f);

        // Once the wall is gone it settles back, down to its orbit.
        Component.Destroy(wall.SceneObject);
        scene.Step(ControlScene.Frames(4f));
        Assert.Equal(scene.Rig.Distance, CameraDistance(scene), 2);
        // The height is needed as well as the distance, because a camera still raised over the
        // shoulder could be at the right distance too.
        Assert.Equal(Aim(scene).Y + scene.Rig.Distance * MathF.Sin(scene.Rig.Pitch * MathF.PI / 180f), scene.Camera.Transform.Position.Y, 2);
    }

    [Fact]
    public void Walking_back_against_a_wall_moves_the_camera_smoothly_up_and_never_into_the_body()
    {
        var scene = new ControlScene();
        // A camera whose near plane is 0.1 m needs this much room; with the player's back on the
        // wall it still fits over the shoulder.
        scene.Camera.NearClipPlane = 0.1f;
        scene.Rig.CollisionRadius = 0.15f;
        scene.Step(10);
        scene.Box("Wall", new Vector3(0f, 3f, -3.2f), new Vector3(20f, 6f, 0.4f));
        // The first pull-in has to be over before the position is saved, or it would count as a
        // jump in the loop below.
        scene.Step(ControlScene.Frames(scene.Rig.OcclusionDelay) + 2);
        Vector3 last = scene.Camera.Transform.Position;
        scene.Input.SetKey(Key.S, true);
        scene.Step(ControlScene.Frames(3f), () =>
        {
            Vector3 now = scene.Camera.Transform.Position;
            // Checked per frame: 0.2 m in 1/60 s allows 12 m/s, enough for a quick glide but not
            // for a snap to another place.
            Assert.True(Vector3.Distance(now, last) < 0.2f, $"camera jumped from {last} to {now}");
            // The rig's aim trails a walking target by a few centimetres.
            Assert.True(CameraDistance(scene) >= scene.Rig.NearDistance - 0.2f, $"camera {CameraDistance(scene)} m from the aimed point, at {now}");
            last = now;
        });
        scene.Input.SetKey(Key.S, false);
        scene.Step(ControlScene.Frames(2f));
        // The wall's face is at z = -3, so a body of radius 0.3 can get to about -2.7. Being past
        // -2.4 shows that the player was really up against it.
        Assert.True(scene.Player.Position.Z < -2.4f, $"player at {scene.Player.Position}");
        Assert.True(CameraDistance(scene) >= scene.Rig.NearDistance - 0.02f);
    }

    [Fact]
    public void Under_a_low_roof_against_a_wall_the_camera_swings_round_the_target_while_the_controls_keep_the_orbits_heading()
    {
        var scene = new ControlScene();
        scene.Camera.NearClipPlane = 0.1f;
        scene.Rig.CollisionRadius = 0.15f;
        // Steering reads the rig's root, which keeps the orbit's heading, and not the camera,
        // which may be swung aside.
        scene.Control.HeadingFrom = scene.Rig.Transform;
        scene.Step(10);
        // An awning over the target's head and a counter right behind it: no room up, none behind.
        scene.Box("Counter", new Vector3(0f, 1.5f, -0.9f), new Vector3(4f, 3f, 1f));
        // The counter starts 0.1 m behind the player's back, and the awning's underside is at 2.2
        // m, 0.4 m above the top of the capsule.
        scene.Box("Awning", new Vector3(0f, 2.3f, 0.2f), new Vector3(4f, 0.2f, 1.4f));
        scene.Step(ControlScene.Frames(2f));

        Vector3 camera = scene.Camera.Transform.Position;
        Assert.True(CameraDistance(scene) >= scene.Rig.NearDistance - 0.02f, $"camera {CameraDistance(scene)} m from the aimed point, at {camera}");
        Assert.False(Funfair.Platform.Physics.Physics.CheckSphere(camera, 0.1f, ignore: scene.Character.GetComponent<CapsuleCollider>()));
        // The swing moves only the camera; the player's chosen yaw must not be rewritten, or the
        // view could not return to it.
        Assert.Equal(0f, scene.Rig.Yaw);

        // W still walks along the orbit's heading (+z), not along the swung camera's.
        scene.Input.SetKey(Key.W, true);
        scene.Step(ControlScene.Frames(0.5f));
        scene.Input.SetKey(Key.W, false);
        Assert.True(scene.Player.Position.Z > 0.5f && MathF.Abs(scene.Player.Position.X) < 0.05f, $"player at {scene.Player.Position}");
    }

    [Fact]
    public void A_post_the_view_sweeps_past_does_not_pull_the_camera_in_and_out()
    {
        var scene = new ControlScene();
        scene.Step(10);
        // A lamp post three metres behind the player; a quick drag swings the view across it.
        scene.World.Build(() =>
        {
            SceneObject post = scene.World.CreateObject("Post");
            post.Transform.Position = new Vector3(0.6f, 2f, -3f);
            CapsuleCollider capsule = post.AddComponent<CapsuleCollider>();
            capsule.Radius = 0.2f;
            capsule.Height = 4f;
        });
        // The post is about 11 degrees off straight back, so the view line crosses it on the way
        // from yaw -30 to 30. The first second lets the camera settle on the near side.
        scene.Rig.Yaw = -30f;
        scene.Step(60);
        // The smallest distance over all the frames is kept, since a brief dip would be gone by
        // the last one.
        float least = float.MaxValue;
        scene.Rig.Yaw = 30f;
        scene.Step(20, () => least = MathF.Min(least, CameraDistance(scene)));
        Assert.True(least > scene.Rig.Distance - 0.3f, $"the camera came in to {least} m");
    }

    [Fact]
    public void The_targets_renderers_fade_out_as_a_crowded_camera_comes_within_a_body_width_and_back_in_when_it_leaves()
    {
        var scene = new ControlScene();
        MeshRenderer body = null!;
        scene.World.Build(() =>
        {
            SceneObject figure = scene.World.CreateObject("Figure", scene.Player);
            body = figure.AddComponent<MeshRenderer>();
        });
        // Clearing Follow for one frame and setting it again makes the player a new target, this
        // time with the figure's renderer already under it.
        scene.Rig.Follow = null;
        scene.Step(1);
        scene.Rig.Follow = scene.Player;
        scene.Step(10);
        Assert.Equal(1f, body.Alpha);

        // A booth round the target: walls close behind and a roof just over its head leave no room to rise into.
        var back = scene.Box("Back", new Vector3(0f, 1.5f, -0.75f), new Vector3(3f, 3f, 0.2f));
        var roof = scene.Box("Roof", new Vector3(0f, 2.1f, 0f), new Vector3(3f, 0.2f, 3f));
        scene.Step(ControlScene.Frames(1f));
        // Compared with a bound only, as the exact value depends on where the camera finds room;
        // the return to 1 below is exact.
        Assert.True(body.Alpha < 0.5f, $"alpha {body.Alpha} with the camera {CameraDistance(scene)} m from the aimed point");

        Component.Destroy(back.SceneObject);
        Component.Destroy(roof.SceneObject);
        scene.Step(ControlScene.Frames(3f));
        Assert.Equal(1f, body.Alpha);
    }

    /// <summary>
    /// The last case asks for -200 with a minimum of -40, so it also covers clamping of the pitch;
    /// the small radii keep collision room from hiding a missing ground limit.
    /// </summary>
    [Theory]
    [InlineData(-10f, -10f, 0.3f)]
    [InlineData(-80f, -80f, 0.3f)]
    [InlineData(-80f, -80f, 0.05f)]
    [InlineData(-40f, -200f, 0.05f)]
    public void The_camera_never_goes_below_the_clearance_over_the_ground(float minPitch, float pitch, float radius)
    {
        var scene = new ControlScene();
        scene.Rig.MinPitch = minPitch;
        scene.Rig.Pitch = pitch;
        scene.Rig.CollisionRadius = radius;
        scene.Step(30, () => Assert.True(scene.Camera.Transform.Position.Y >= scene.Rig.GroundClearance - 1e-3f, $"camera at {scene.Camera.Transform.Position}"));
        // The ground may lift the camera but must leave the pitch at its limit.
        Assert.Equal(minPitch, scene.Rig.Pitch);
        // The height the orbit alone would give. At -80 and distance 5 that is 4.92 m below the
        // aimed point, so the clearance decides whenever it is the higher of the two.
        float lowest = Aim(scene).Y - scene.Rig.Distance * MathF.Sin(-minPitch * MathF.PI / 180f);
        Assert.Equal(MathF.Max(lowest, scene.Rig.GroundClearance), scene.Camera.Transform.Position.Y, 2);
    }

    [Fact]
    public void A_mouse_drag_on_the_right_half_orbits_and_one_starting_on_the_left_half_does_not()
    {
        var scene = new ControlScene();
        scene.Step(10);
        // A tenth of the screen height sideways is 20 degrees of yaw. A twentieth upwards takes 10
        // degrees off the starting pitch of 18, leaving 8.
        Drag(scene, new Vector2(1400f, 600f), new Vector2(108f, -54f));
        // 200 degrees per screen height of 1080 pixels.
        Assert.Equal(20f, scene.Rig.Yaw, 3);
        Assert.Equal(8f, scene.Rig.Pitch, 3);
        scene.Step(30);
        Vector3 toCamera = scene.Camera.Transform.Position - Aim(scene);
        // The camera is opposite the heading, so a yaw of 20 puts it at a bearing of -160 as seen
        // from the target.
        Assert.Equal(20f - 180f, MathF.Atan2(toCamera.X, toCamera.Z) * 180f / MathF.PI, 1);

        // Across the middle from the stick's side: nothing.
        Drag(scene, new Vector2(700f, 600f), new Vector2(600f, 200f));
        Assert.Equal(20f, scene.Rig.Yaw, 3);
        Assert.Equal(8f, scene.Rig.Pitch, 3);
    }

    [Fact]
    public void While_its_camera_is_switched_off_drags_and_the_wheel_leave_the_view_alone()
    {
        var scene = new ControlScene();
        scene.Step(10);
        float distance = scene.Rig.Distance;
        scene.Camera.Enabled = false;
        Drag(scene, new Vector2(1400f, 600f), new Vector2(108f, -54f));
        scene.World.Input.AddWheel(-3f);
        scene.Step(1);
        Assert.Equal((0f, 18f, distance), (scene.Rig.Yaw, scene.Rig.Pitch, scene.Rig.Distance));

        scene.Camera.Enabled = true;
        Drag(scene, new Vector2(1400f, 600f), new Vector2(108f, -54f));
        // Exactly one drag's worth, so the ignored one was dropped and not saved up for when the
        // camera came back.
        Assert.Equal(20f, scene.Rig.Yaw, 3);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_does_not_orbit()
    {
        var scene = new ControlScene();
        scene.World.Build(() => UIFactory.CreateButton(scene.Canvas.Transform, "Pause", "Pause", new Vector2(0.5f, 0.5f),
            new Vector2(400f, 0f), new Vector2(200f, 200f), Color.White, Color.Black));
        scene.Step(10);
        // The press lands 400 pixels right of the screen's centre, on the button and on the
        // orbiting half, so only the button can be what stops the orbit.
        Drag(scene, new Vector2(1360f, 540f), new Vector2(200f, 100f));
        Assert.Equal(0f, scene.Rig.Yaw);
        Assert.Equal(18f, scene.Rig.Pitch);
    }

    [Fact]
    public void A_long_drag_down_stops_at_the_highest_pitch_and_yaw_wraps_round()
    {
        var scene = new ControlScene();
        scene.Step(10);
        // 900 pixels would be about 167 degrees, far past the limit from any allowed pitch.
        Drag(scene, new Vector2(1000f, 100f), new Vector2(0f, 900f));
        Assert.Equal(scene.Rig.MaxPitch, scene.Rig.Pitch);
        // 1.8 screen heights at 200 degrees each make one full turn, which ends where it began.
        Drag(scene, new Vector2(1000f, 500f), new Vector2(1080f * 1.8f, 0f));
        Assert.Equal(0f, EulerAngles.WrapSigned(scene.Rig.Yaw), 2);
        // The check above wraps the value itself, so this one makes sure that the stored yaw does
        // not grow beyond half a turn.
        Assert.InRange(scene.Rig.Yaw, -180f, 180f);
    }

    [Fact]
    public void A_finger_on_the_stick_walks_while_another_on_the_right_half_orbits()
    {
        var scene = new ControlScene();
        TouchInputOverlay overlay = null!;
        scene.World.Build(() => overlay = TouchInputOverlay.Create(scene.Canvas.Transform));
        scene.Step(2);
        Rect stick = UILayout.GetScreenRect(overlay.Joystick!.SceneObject);
        // Both fingers go down and are stepped once before they move, so each touch is claimed by
        // the place where it started.
        scene.Input.SetTouch(1, stick.Center);
        scene.Input.SetTouch(2, new Vector2(1300f, 400f));
        scene.Step();
        for (int i = 1; i <= 10; i++)
        {
            scene.Input.SetTouch(1, stick.Center - new Vector2(0f, stick.Height * 0.5f));
            // Ten moves of 10.8 pixels add up to 108, the same 20 degrees as with the mouse.
            scene.Input.SetTouch(2, new Vector2(1300f + 10.8f * i, 400f));
            scene.Step();
        }
        // Only the orbiting finger is lifted; the one on the stick stays down, so the player walks
        // on for another half second.
        scene.Input.LiftTouch(2);
        scene.Step(30);

        Assert.Equal(20f, scene.Rig.Yaw, 3);
        Assert.True(scene.Player.Position.Length() > 1f);
        // The stick was pushed "up", away from the camera, which turned while the player walked.
        Assert.True(scene.Player.Position.Z > 0f && scene.Player.Position.X > 0f, $"at {scene.Player.Position}");
    }

    [Fact]
    public void New_targets_set_at_run_time_and_a_teleported_target_are_cut_to_not_flown_to()
    {
        var scene = new ControlScene();
        scene.Step(10);
        SceneObject other = null!;
        scene.World.Build(() =>
        {
            other = scene.World.CreateObject("Other");
            other.Transform.Position = new Vector3(10f, 0f, 10f);
        });
        scene.Rig.Follow = other.Transform;
        scene.Rig.LookAt = other.Transform;
        scene.Step();
        // Exact equality after a single frame: a smoothed follow would still be on its way over
        // the 14 m.
        Assert.Equal(other.Transform.Position, scene.Rig.Transform.Position);
        Assert.Equal(scene.Rig.Distance, Vector3.Distance(scene.Camera.Transform.Position, other.Transform.Position + scene.Rig.TargetOffset), 3);

        scene.Rig.Follow = scene.Player;
        scene.Rig.LookAt = scene.Player;
        scene.Step();
        // The same target is moved 15 m at once, so the rig has to notice the jump itself, with no
        // change of Follow to tell it.
        scene.Player.Position = new Vector3(-15f, 0f, 0f);
        scene.Step();
        Assert.Equal(scene.Rig.Distance, CameraDistance(scene), 3);
    }

    [Fact]
    public void A_rig_without_a_camera_and_a_control_without_a_character_are_reported_once()
    {
        // A bare world, because ControlScene would supply both the camera and the character whose
        // absence is tested.
        var world = new World();
        var errors = new List<string>();
        world.ErrorLog = errors.Add;
        FreeLookCameraRig rig = null!;
        world.Build(() =>
        {
            SceneObject target = world.CreateObject("Target");
            target.Transform.Position = new Vector3(3f, 0f, 0f);
            target.AddComponent<ThirdPersonUserControl>();
            rig = world.CreateObject("Rig").AddComponent<FreeLookCameraRig>();
            rig.Follow = target.Transform;
        });
        for (int i = 0; i < 10; i++) world.Step(ControlScene.Frame);

        // The whole list is compared after ten frames, so a message repeated each frame would
        // fail, and so would a different order.
        Assert.Equal(["ThirdPersonUserControl on \"Target\" needs a ThirdPersonCharacter on its object.",
            "FreeLookCameraRig on \"Rig\" has no camera to place."], errors);
        // The rig itself still follows.
        Assert.Equal(new Vector3(3f, 0f, 0f), rig.Transform.Position);
    }

    [Fact]
    public void Walking_and_orbiting_allocate_nothing_once_warmed_up()
    {
        // A wall and a kerb ahead of the start bring collision and stepping up into the measured
        // frames as well.
        var scene = new ControlScene();
        scene.Box("Wall", new Vector3(0f, 1.5f, 6f), new Vector3(20f, 3f, 0.4f));
        scene.Box("Kerb", new Vector3(0f, 0.1f, 3f), new Vector3(6f, 0.2f, 1f));
        scene.Input.SetKey(Key.W, true);
        scene.Input.SetKey(Key.D, true);
        scene.Input.SetPointerPosition(new Vector2(1400f, 500f));
        // The button is held on the right half throughout, so each movement of the pointer below
        // orbits the camera.
        scene.Input.SetPointerButton(0, true);

        void Frame(int i)
        {
            // The pointer moves a pixel at a time and jumps back after 50, while Space goes down
            // for one frame in 40, so jumps are covered too.
            scene.Input.SetPointerPosition(new Vector2(1400f + i % 50, 500f));
            scene.Input.SetKey(Key.Space, i % 40 == 0);
            scene.Step();
        }

        // Two seconds of the same play first, so that buffers and caches filled once are not
        // counted.
        for (int i = 0; i < 120; i++) Frame(i);
        Assert.Equal(0, Allocations.LeastOfThree(() =>
        {
            for (int i = 0; i < 240; i++) Frame(i);
        }));
    }

    /// <summary>Presses the mouse at <paramref name="from"/>, moves it by <paramref name="by"/> over ten frames and lets go.</summary>
    private static void Drag(ControlScene scene, Vector2 from, Vector2 by)
    {
        // The pointer is placed before the press, so the drag starts at the given point and not
        // where the last one ended.
        scene.Input.SetPointerPosition(from);
        scene.Input.SetPointerButton(0, true);
        scene.Step();
        for (int i = 1; i <= 10; i++)
        {
            // The last of the ten moves has a factor of 1 and lands exactly on the full offset.
            scene.Input.SetPointerPosition(from + by * (i / 10f));
            scene.Step();
        }
        scene.Input.SetPointerButton(0, false);
        // The release gets its own frame, so a following call is seen as a new press.
        scene.Step();
    }
}
