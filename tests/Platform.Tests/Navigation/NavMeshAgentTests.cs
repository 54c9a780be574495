/*
 * Checks how an agent plans, walks, turns, brakes and stops on a 60 m square of ground with a 10 m
 * box in the middle. Each test places an agent through `NavFixture`, gives it a destination and
 * runs frames of 1/60 s, then compares position, velocity and path state with what the geometry
 * allows. The box spans -5 to 5 on x and z, so routes along z = -12 or -14 pass clear of it while
 * routes near z = 0 must bend round it. Obstacles added later test avoidance without replanning
 * and replanning after carving.
 */
using Funfair.Tests;
using System.Numerics;
using Funfair.Platform.Navigation;
using Funfair.Platform.Scenes;

namespace Funfair.Platform.Tests.Navigation;

public class NavMeshAgentTests
{
    private readonly NavFixture _fixture = new();
    private readonly NavMeshShape _box = NavMeshShape.Box(Vector3.Zero, new Vector2(10f, 10f));

    /// <summary>
    /// Runs before each test on a fixture of its own, so walls and obstacles from one test do not
    /// reach another. The box is marked before any agent asks for a path.
    /// </summary>
    public NavMeshAgentTests() => _fixture.Surface.AddNotWalkable(_box);

    [Theory]
    [InlineData(0f, true)]
    [InlineData(1.5f, true)]
    [InlineData(1.5f, false)]
    [InlineData(0f, false)]
    public void An_agent_walks_round_the_obstacle_and_stops_within_its_stopping_distance(float stoppingDistance, bool autoBraking)
    {
        NavMeshAgent agent = _fixture.AddAgent(new Vector3(-15f, 0f, 1f));
        agent.StoppingDistance = stoppingDistance;
        agent.AutoBraking = autoBraking;
        Vector3 target = new(15f, 0f, 1f);
        Assert.True(agent.SetDestination(target));
        Assert.False(agent.PathPending);
        // These hold only before the first frame, while nothing has been walked. Corner 0 is where
        // the agent stands, so corner 1 is the first point to steer for.
        Assert.Equal(agent.Path.Length, agent.RemainingDistance, 1e-3f);
        Assert.Equal(agent.Path.Corners[1], agent.SteeringTarget);

        float closest = float.PositiveInfinity;
        for (int frame = 0; frame < 20 * 60; frame++)
        {
            _fixture.Run(1);
            Vector3 p = agent.Transform.Position;
            Assert.Equal(0f, p.Y);
            // Measured to the agent's centre on every frame, since a corner cut in passing would
            // not show in the final position.
            closest = MathF.Min(closest, _box.DistanceTo(new Vector2(p.X, p.Z)));
        }

        Assert.True(closest > 0.1f, $"came within {closest} m of the box");
        Assert.Equal(Vector3.Zero, agent.Velocity);
        float left = Vector3.Distance(agent.Transform.Position, target);
        Assert.InRange(left, stoppingDistance - 0.05f, stoppingDistance + 0.05f);
        Assert.True(agent.RemainingDistance <= stoppingDistance + 1e-3f);
        // Only a walk that ends on the target itself clears the path. An agent halted by its
        // stopping distance keeps the path, with the rest of the way still reported as remaining.
        Assert.Equal(stoppingDistance > 0f, agent.HasPath);
    }

    [Fact]
    public void It_arrives_in_about_the_time_its_speed_and_acceleration_allow()
    {
        NavMeshAgent agent = _fixture.AddAgent(new Vector3(-15f, 0f, -12f));
        agent.Speed = 4f;
        agent.Acceleration = 8f;
        agent.SetDestination(new Vector3(15f, 0f, -12f)); // 30 m, clear of the box
        int frames = 0;
        // The path is cleared on arrival, which ends the count; the limit of 20 s keeps an agent
        // that never arrives from hanging the test.
        while (agent.HasPath && frames < 60 * 20)
        {
            _fixture.Run(1);
            frames++;
            if (frames == 60) Assert.Equal(4f, agent.Velocity.Length(), 1e-3f);
        }
        // 28 m at full speed (7 s), 0.5 s to reach it and 0.5 s to brake; whole frames make it a little quicker.
        Assert.InRange(frames / 60f, 7.8f, 8.2f);
        Assert.Equal(new Vector3(15f, 0f, -12f), agent.Transform.Position);
    }

    [Fact]
    public void With_rotation_steering_off_the_rotation_is_never_touched()
    {
        NavMeshAgent agent = _fixture.AddAgent(new Vector3(-15f, 0f, 0f));
        Quaternion facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1.2f);
        agent.Transform.Rotation = facing;
        agent.UpdateRotation = false;
        agent.SetDestination(new Vector3(15f, 0f, 0f));
        _fixture.Run(300);
        // Shows that the agent did walk, so the unchanged rotation is not just that of an agent
        // standing still.
        Assert.True(agent.Transform.Position.X > -10f);
        Assert.Equal(facing, agent.Transform.Rotation);
    }

    [Fact]
    public void With_rotation_steering_on_it_turns_at_its_angular_speed_to_face_its_way()
    {
        NavMeshAgent agent = _fixture.AddAgent(new Vector3(-20f, 0f, -12f));
        agent.AngularSpeed = 90f;
        agent.SetDestination(new Vector3(20f, 0f, -12f)); // due +x: a quarter turn from facing +z
        _fixture.Run(30);
        float yaw = agent.Transform.EulerAnglesWorld.Y;
        // 30 frames are half a second, and at 90 degrees per second that is 45.
        Assert.Equal(45f, yaw, 0.5f);
        _fixture.Run(60);
        // By now 1.5 s have passed, enough for 135 degrees, so this also shows that the turn ends
        // at 90 instead of running past.
        Assert.True(Vector3.Dot(agent.Transform.Forward, Vector3.UnitX) > 0.999f);
    }

    [Fact]
    public void Without_a_path_it_stands_and_reports_nothing_left()
    {
        NavMeshAgent agent = _fixture.AddAgent(new Vector3(-15f, 0f, 0f));
        _fixture.Run(10);
        Assert.False(agent.HasPath);
        Assert.Equal(0f, agent.RemainingDistance);
        Assert.Equal(new Vector3(-15f, 0f, 0f), agent.Transform.Position);
        // With no path, both the destination and the steering target fall back to the agent's own
        // position.
        Assert.Equal(agent.Transform.Position, agent.Destination);
        Assert.Equal(agent.Transform.Position, agent.SteeringTarget);
    }

    [Fact]
    public void Reset_path_and_is_stopped_end_or_pause_the_walk()
    {
        NavMeshAgent agent = _fixture.AddAgent(new Vector3(-20f, 0f, -12f));
        agent.SetDestination(new Vector3(20f, 0f, -12f));
        _fixture.Run(60);
        agent.IsStopped = true;
        _fixture.Run(60);
        // Stopping brakes the agent to rest within the second just run but keeps its path, which
        // is why clearing the flag is enough to set it walking again.
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.True(agent.HasPath);
        float x = agent.Transform.Position.X;
        _fixture.Run(30);
        Assert.Equal(x, agent.Transform.Position.X);
        agent.IsStopped = false;
        _fixture.Run(30);
        Assert.True(agent.Transform.Position.X > x);

        agent.ResetPath();
        // Read straight after the reset while the agent was moving, so the comparison below shows
        // that it halts at once, without coasting to a stop.
        x = agent.Transform.Position.X;
        _fixture.Run(30);
        Assert.False(agent.HasPath);
        Assert.Equal(x, agent.Transform.Position.X);
    }

    [Fact]
    public void Warp_puts_the_agent_on_the_mesh_and_fails_far_from_it()
    {
        NavMeshAgent agent = _fixture.AddAgent(new Vector3(-15f, 0f, 0f));
        agent.SetDestination(new Vector3(15f, 0f, 0f));
        // The point is half a metre above the ground and half a metre off the box's edge at z = 5.
        // The warp drops the height to 0 and also discards the path.
        Assert.True(agent.Warp(new Vector3(4f, 0.5f, 5.5f)));
        Assert.False(agent.HasPath);
        // Probes 0.01 m further from the box than the agent stands, so the check does not hinge on
        // the exact border of the walkable area.
        Assert.True(_fixture.Mesh.IsWalkable(agent.Transform.Position + new Vector3(0f, 0f, 0.01f)));
        Assert.Equal(0f, agent.Transform.Position.Y);

        Vector3 before = agent.Transform.Position;
        // The origin is 5 m inside the box and the next point lies far beyond the ground's edge at
        // 30 m. Both fail, and a failed warp must leave the agent where it was.
        Assert.False(agent.Warp(new Vector3(0f, 0f, 0f)));
        Assert.False(agent.Warp(new Vector3(500f, 0f, 0f)));
        Assert.Equal(before, agent.Transform.Position);
    }

    [Fact]
    public void An_agent_off_the_mesh_cannot_take_a_destination()
    {
        // The centre of the box is not walkable, so there is no place for a path to start from.
        NavMeshAgent agent = _fixture.AddAgent(new Vector3(0f, 0f, 0f));
        Assert.False(agent.SetDestination(new Vector3(15f, 0f, 0f)));
        Assert.False(agent.HasPath);
    }

    [Fact]
    public void An_unreachable_target_is_walked_to_its_nearest_reachable_point()
    {
        _fixture.Enclose(new Vector2(20f, 20f), inside: 4f, thickness: 1f);
        NavMeshAgent agent = _fixture.AddAgent(new Vector3(-15f, 0f, -15f));
        // Accepted although the room has no door: the result is a partial path, not a refusal.
        Assert.True(agent.SetDestination(new Vector3(20f, 0f, 20f)));
        Assert.Equal(NavMeshPathStatus.Partial, agent.Path.Status);
        _fixture.Run(60 * 20);
        Assert.False(agent.HasPath);
        // The outer wall faces lie 3 m from the target (2 m of room and 1 m of wall), and the
        // agent's own clearance comes on top of that.
        Assert.InRange(Vector3.Distance(agent.Transform.Position, new Vector3(20f, 0f, 20f)), 3.4f, 4.2f);
    }

    [Fact]
    public void It_goes_round_an_obstacle_that_does_not_carve()
    {
        NavMeshObstacle post = _fixture.AddObstacle(new Vector3(0f, 0f, -14f), NavMeshObstacleShape.Circle, Vector3.One, 1.5f, carving: false);
        NavMeshAgent agent = _fixture.AddAgent(new Vector3(-15f, 0f, -14f));
        agent.SetDestination(new Vector3(15f, 0f, -14f)); // straight through the post
        float closest = float.PositiveInfinity;
        for (int frame = 0; frame < 60 * 15; frame++)
        {
            _fixture.Run(1);
            Vector3 p = agent.Transform.Position;
            closest = MathF.Min(closest, post.Footprint.DistanceTo(new Vector2(p.X, p.Z)));
        }
        // The distance runs from the agent's centre to the post's edge, so staying at or above the
        // radius means that the two do not overlap. The small slack is for rounding.
        Assert.True(closest >= agent.Radius - 1e-3f, $"came within {closest} m of the post");
        Assert.Equal(15f, agent.Transform.Position.X, 0.05f);
    }

    [Fact]
    public void It_keeps_clear_of_an_obstacle_that_is_moved_and_grown_on_its_way()
    {
        // Starts inside the box, well away from the agent's route along z = -14.
        NavMeshObstacle post = _fixture.AddObstacle(new Vector3(0f, 0f, 0f), NavMeshObstacleShape.Circle, Vector3.One, 0.5f, carving: false);
        NavMeshAgent agent = _fixture.AddAgent(new Vector3(-15f, 0f, -14f));
        agent.SetDestination(new Vector3(15f, 0f, -14f));
        _fixture.Run(60);
        // Seen once where it was; now put in the way, then made wider, between two steps.
        post.Transform.Position = new Vector3(0f, 0f, -14f);
        _fixture.Run(60);
        post.Radius = 2f;
        // Tracking starts only after the post has grown, so it is the wider footprint that the
        // agent must keep clear of.
        float closest = float.PositiveInfinity;
        for (int frame = 0; frame < 60 * 15; frame++)
        {
            _fixture.Run(1);
            Vector3 p = agent.Transform.Position;
            closest = MathF.Min(closest, post.Footprint.DistanceTo(new Vector2(p.X, p.Z)));
        }
        Assert.True(closest >= agent.Radius - 1e-3f, $"came within {closest} m of the post");
        Assert.Equal(15f, agent.Transform.Position.X, 0.05f);
    }

    [Fact]
    public void It_plans_again_when_a_carving_obstacle_lands_on_its_way()
    {
        NavMeshAgent agent = _fixture.AddAgent(new Vector3(-20f, 0f, -14f));
        agent.SetDestination(new Vector3(20f, 0f, -14f));
        _fixture.Run(30);
        // Just start and end: the way is straight until the gate lands on it.
        Assert.Equal(2, agent.Path.Corners.Count);
        // The gate covers z from -18 to -10, which leaves a way round on either side, between it
        // and the box or towards the ground's edge at -30.
        NavMeshObstacle gate = _fixture.AddObstacle(new Vector3(0f, 0f, -14f), NavMeshObstacleShape.Box, new Vector3(2f, 1f, 8f), 0f, carving: true);
        _fixture.Run(1);
        // A single frame is enough for the carved hole to reach the mesh and for the agent to
        // replace its path.
        Assert.True(agent.Path.Corners.Count > 2);
        Assert.True(agent.HasPath);
        for (int frame = 0; frame < 60 * 15; frame++)
        {
            _fixture.Run(1);
            Vector3 p = agent.Transform.Position;
            Assert.True(gate.Footprint.DistanceTo(new Vector2(p.X, p.Z)) > 0.1f);
        }
        Assert.Equal(new Vector3(20f, 0f, -14f), agent.Transform.Position);
    }

    [Fact]
    public void Setting_the_destination_every_frame_keeps_it_chasing()
    {
        NavMeshAgent agent = _fixture.AddAgent(new Vector3(-15f, 0f, -14f));
        SceneObject target = _fixture.World.CreateObject("ball");
        for (int frame = 0; frame < 600; frame++)
        {
            // The ball moves 0.03 m a frame, or 1.8 m/s, from 5 m ahead. Ending within 1 m of it
            // takes about 22 m in 10 s, which an agent that lost its speed at each new destination
            // would not manage.
            target.Transform.Position = new Vector3(-10f + frame * 0.03f, 0f, -14f);
            agent.Destination = target.Transform.Position;
            _fixture.Run(1);
        }
        Assert.True(Vector3.Distance(agent.Transform.Position, target.Transform.Position) < 1f);
    }

    [Fact]
    public void Following_a_path_allocates_nothing_per_frame()
    {
        NavMeshAgent agent = _fixture.AddAgent(new Vector3(-15f, 0f, 0f));
        agent.SetDestination(new Vector3(15f, 0f, 0f));
        // The first plan and first steps happen outside the measurement, so one-time setup is not
        // counted.
        _fixture.Run(10);
        Assert.Equal(0, Allocations.LeastOfThree(() =>
        {
            _fixture.Run(100);
            // A new destination is part of the measured round, so planning again must not allocate
            // either.
            agent.SetDestination(new Vector3(15f, 0f, 2f));
            _fixture.Run(10);
        }));
        // Still on its way, so the measured frames were spent walking and not standing at the
        // target.
        Assert.True(agent.HasPath);
    }
}
