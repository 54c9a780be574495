/*
 * Checks how bodies move: under gravity, by forces of each mode, by a kinematic velocity or
 * MovePosition, and when code writes their transform or switches them off. Tests set a body up
 * through PhysicsScene, run a known number of frames and compare the result with the closed
 * formula for that many steps. Values that should be untouched are compared exactly, while values
 * that come from integration or contact get a tolerance. The last part of the class also replays a
 * whole pile of bodies to show that a run is repeatable.
 */
using System.Numerics;
using Funfair.Platform.Physics;
using Funfair.Platform.Scenes;

namespace Funfair.Platform.Tests.Physics;

public class RigidbodyTests
{
    private const float G = 9.81f;
    private const float Dt = PhysicsScene.Step;
    private readonly PhysicsScene _scene = new();

    [Theory]
    [InlineData(G)]
    [InlineData(1.62f)]
    public void A_body_falls_with_gravity_from_its_first_step_about_half_g_t_squared(float g)
    {
        _scene.Physics.Gravity = new Vector3(0, -g, 0);
        Rigidbody ball = _scene.Ball("ball", new Vector3(0, 100, 0));
        _scene.Frames(1);
        // One step's worth of gravity, so the body must already accelerate in the first step after
        // it was created.
        Assert.Equal(-g * Dt, ball.Velocity.Y, 5);

        _scene.Frames(59);
        Assert.Equal(-g, ball.Velocity.Y, 3);
        float fallen = 100f - ball.Transform.Position.Y;
        // Sixty steps that each update velocity before position add up to g × (60 × 61 / 2) /
        // 3600, about 0.508 g instead of 0.5 g, so the band reaches a little further upwards.
        Assert.InRange(fallen, 0.5f * g * 0.98f, 0.5f * g * 1.03f);
    }

    [Fact]
    public void A_body_without_gravity_keeps_the_velocity_code_gave_it()
    {
        Rigidbody ball = _scene.Ball("ball", new Vector3(0, 10, 0));
        ball.UseGravity = false;
        ball.Velocity = new Vector3(1, 2, 3);
        _scene.Frames(30);
        Assert.Equal(new Vector3(1, 2, 3), ball.Velocity);
        // Thirty steps are 0.5 s, which at 2 m/s takes the ball from 10 to 11.
        Assert.Equal(10f + 2f * 30 * Dt, ball.Transform.Position.Y, 4);
    }

    /// <summary>
    /// The last value is the expected change of velocity for a mass of 2. Acceleration is
    /// multiplied by the step only, Force is also divided by the mass (110 / 2 = 55), Impulse is
    /// divided by the mass only (3 / 2 = 1.5), and VelocityChange is taken as it is.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Acceleration, 2f, 110f, 110f * Dt)]
    [InlineData(ForceMode.Force, 2f, 110f, 55f * Dt)]
    [InlineData(ForceMode.Impulse, 2f, 3f, 1.5f)]
    [InlineData(ForceMode.VelocityChange, 2f, 3f, 3f)]
    public void A_force_added_in_an_update_acts_in_the_next_physics_step_only(ForceMode mode, float mass, float up, float change)
    {
        Rigidbody body = _scene.Ball("jumper", new Vector3(0, 10, 0));
        body.UseGravity = false;
        body.Mass = mass;
        var pusher = body.SceneObject.AddComponent<PusherOnUpdate>();
        pusher.force = new Vector3(0, up, 0);
        pusher.mode = mode;
        _scene.Frames(1);

        // Frame N: fixed step first, then the update that pushes; frame N+1's step applies it.
        pusher.armed = true;
        _scene.Frames(1);
        Assert.Equal(0f, body.Velocity.Y);
        _scene.Frames(1);
        Assert.Equal(change, body.Velocity.Y, 4);
        // Three more steps without a push: a force left over from the first would keep raising the
        // velocity.
        _scene.Frames(3);
        Assert.Equal(change, body.Velocity.Y, 4);
    }

    [Fact]
    public void A_kinematic_body_moves_exactly_its_velocity_times_the_step_and_ignores_gravity_and_forces()
    {
        Rigidbody car = _scene.Crate("car", new Vector3(0, 1, 0), Vector3.One, kinematic: true);
        car.Velocity = new Vector3(1.5f, 0, -0.75f);
        car.AddForce(new Vector3(0, 1000, 0), ForceMode.Acceleration);
        for (int i = 1; i <= 20; i++)
        {
            _scene.Frames(1);
            // Compared with the product for i steps in each pass, so drift that builds up over the
            // frames is caught as well as a wrong single step.
            Assert.Equal(1.5f * Dt * i, car.Transform.Position.X, 5);
            Assert.Equal(1f, car.Transform.Position.Y);
            Assert.Equal(-0.75f * Dt * i, car.Transform.Position.Z, 5);
        }
        Assert.Equal(new Vector3(1.5f, 0, -0.75f), car.Velocity);
    }

    [Fact]
    public void Moving_a_transform_from_code_places_the_body_there_and_a_kinematic_one_keeps_its_own_velocity()
    {
        Rigidbody ball = _scene.Ball("ball", new Vector3(0, 10, 0));
        Rigidbody car = _scene.Crate("car", new Vector3(0, 1, 20), Vector3.One, kinematic: true);
        car.Velocity = new Vector3(0, 0, 1);
        _scene.Frames(10);

        ball.Transform.Position = new Vector3(5, 50, 5);
        car.Transform.Position = new Vector3(-3, 1, 0);
        _scene.Frames(1);
        Assert.Equal(5f, ball.Transform.Position.X);
        // A range, because gravity may already pull the ball a little below 50 within this step.
        Assert.InRange(ball.Transform.Position.Y, 49f, 50f);
        Assert.Equal(-3f, car.Transform.Position.X, 4);
        // In the step that takes up the new place the car stays exactly there; its velocity of 1
        // m/s would have shown as 0.0167. It moves on from the next step.
        Assert.Equal(0f, car.Transform.Position.Z, 4);
        Assert.Equal(new Vector3(0, 0, 1), car.Velocity);
        _scene.Frames(1);
        Assert.Equal(Dt, car.Transform.Position.Z, 4);
    }

    [Fact]
    public void MovePosition_carries_a_kinematic_body_to_the_target_in_one_step()
    {
        Rigidbody car = _scene.Crate("car", new Vector3(0, 1, 0), Vector3.One, kinematic: true);
        _scene.Frames(1);
        car.MovePosition(new Vector3(0.5f, 1, 0));
        _scene.Frames(1);
        Assert.Equal(0.5f, car.Transform.Position.X, 4);
        // The velocity reads zero after the move, and the next frame leaves the car in place, so a
        // target is used up by a single step.
        Assert.Equal(Vector3.Zero, car.Velocity);
        _scene.Frames(1);
        Assert.Equal(0.5f, car.Transform.Position.X, 4);
    }

    [Fact]
    public void A_body_with_frozen_rotation_stays_upright_when_knocked_while_a_free_one_tumbles()
    {
        _scene.StaticBox("ground", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        Rigidbody upright = Character("upright", new Vector3(0, 0, 0), RigidbodyConstraints.FreezeRotation);
        Rigidbody free = Character("free", new Vector3(10, 0, 0), RigidbodyConstraints.None);
        _scene.Frames(1);
        foreach (Rigidbody body in new[] { upright, free })
        {
            body.AngularVelocity = new Vector3(3, 0, 2);
            // Acts for one step, adding 200 / 60, about 3.3 m/s sideways, on top of a spin around
            // both horizontal axes.
            body.AddForce(new Vector3(200, 0, 0), ForceMode.Acceleration);
        }
        _scene.Frames(40);
        // Exact identity: frozen rotation must leave no trace of the spin, not merely keep it
        // small.
        Assert.Equal(Quaternion.Identity, upright.Transform.Rotation);
        // The dot product is the cosine of the tilt, so below 0.99 means leaning by more than
        // about 8 degrees.
        Assert.True(Vector3.Dot(free.Transform.Up, Vector3.UnitY) < 0.99f);
    }

    /// <summary>
    /// The capsule is 1.8 tall and centred 0.9 above the object's origin, so the transform's
    /// position is where the feet are, and a character standing on ground at y = 0 has y close to
    /// 0.
    /// </summary>
    private Rigidbody Character(string name, Vector3 feet, RigidbodyConstraints constraints)
    {
        Rigidbody body = null!;
        _scene.World.Build(() =>
        {
            SceneObject o = _scene.Object(name, feet);
            var capsule = o.AddComponent<CapsuleCollider>();
            capsule.Center = new Vector3(0, 0.9f, 0);
            capsule.Radius = 0.3f;
            capsule.Height = 1.8f;
            body = o.AddComponent<Rigidbody>();
            body.Constraints = constraints;
        });
        return body;
    }

    [Fact]
    public void A_character_turned_by_code_keeps_that_heading_and_stands_on_the_ground()
    {
        _scene.StaticBox("ground", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        Rigidbody player = Character("player", new Vector3(0, 0.01f, 0), RigidbodyConstraints.FreezeRotation);
        for (int i = 0; i < 60; i++)
        {
            // Sixty turns of 1.5 degrees make 90. A physics step that wrote the body's old
            // rotation back over the transform would lose part of them.
            player.Transform.Rotate(new Vector3(0, 90f * Dt, 0));
            _scene.Frames(1);
        }
        Assert.Equal(90f, player.Transform.EulerAnglesWorld.Y, 1);
        // It starts 0.01 above the ground; the lower limit allows for a slight sinking into the
        // contact.
        Assert.InRange(player.Transform.Position.Y, -0.03f, 0.01f);
    }

    [Fact]
    public void Two_runs_of_the_same_scene_end_bit_identical()
    {
        Assert.Equal(Run(), Run());
    }

    /// <summary>
    /// Builds a fresh world, drops a pile of bodies for 5 s and returns their final state as text.
    /// Each call must start from the same set-up in the same order, as the caller compares two
    /// results.
    /// </summary>
    private static string Run()
    {
        var scene = new PhysicsScene();
        scene.StaticBox("ground", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        var bodies = new List<Rigidbody>();
        for (int i = 0; i < 12; i++)
        {
            // Staggers the bodies so that they fall onto each other off centre: i = 5 gives (1.2,
            // 6.5, 0.3). Even numbers become balls and odd ones crates.
            var position = new Vector3(i % 3 * 0.6f, 1 + i * 1.1f, i % 2 * 0.3f);
            bodies.Add(i % 2 == 0 ? scene.Ball("b" + i, position, 0.4f) : scene.Crate("c" + i, position, new Vector3(0.8f)));
        }
        bodies[0].Velocity = new Vector3(2, 0, 1);
        scene.Frames(300);
        var state = new System.Text.StringBuilder();
        foreach (Rigidbody body in bodies)
        {
            Vector3 p = body.Transform.Position;
            Quaternion q = body.Transform.Rotation;
            // Written as raw bits, so a difference in the last digit can't vanish in number
            // formatting.
            state.Append($"{BitConverter.SingleToInt32Bits(p.X)},{BitConverter.SingleToInt32Bits(p.Y)},{BitConverter.SingleToInt32Bits(p.Z)},");
            state.Append($"{BitConverter.SingleToInt32Bits(q.X)},{BitConverter.SingleToInt32Bits(q.W)};");
        }
        return state.ToString();
    }

    [Fact]
    public void A_body_taken_out_of_the_world_comes_back_where_its_transform_is_at_rest()
    {
        Rigidbody ball = _scene.Ball("ball", new Vector3(0, 10, 0));
        _scene.Frames(10);
        ball.SceneObject.SetActive(false);
        ball.Transform.Position = new Vector3(3, 20, 0);
        _scene.Frames(10);
        // While inactive the body must neither fall nor write its old place back over the
        // transform set by code.
        Assert.Equal(new Vector3(3, 20, 0), ball.Transform.Position);

        ball.SceneObject.SetActive(true);
        _scene.Frames(1);
        Assert.Equal(3f, ball.Transform.Position.X);
        // Only one step of gravity: the speed gained in the first ten frames must be gone.
        Assert.Equal(-G * Dt, ball.Velocity.Y, 5);
    }
}
