/*
 * Tests three movement helpers: NavigateToTarget, which walks an agent to a target, SampleNavMesh,
 * which chases one, and WaypointGroup, which turns a list of points into trigger spheres. The
 * walker tests mostly share the Walker helper, which builds ground, agent and targets inside one
 * World.Build call and lets the caller adjust the component before the first frame. They then step
 * frames of 1/60 s and read two things: where the agent is headed and where the figure stands.
 * Moving a target and watching the agent's Destination reveals when the walker looks at its target
 * again. The waypoint test needs no frames, as the rebuild takes effect within the call.
 */
using System.Numerics;
using Funfair.Platform.Navigation;
using Funfair.Platform.Physics;
using Funfair.Platform.Scenes;

namespace Funfair.Game.Tests;

public class WalkerTests
{
    /// <summary>
    /// Builds a walker with one target per spot, on 80 by 80 units of ground and at a speed of 4
    /// units a second. The setUp callback runs last inside the build, so it can override anything
    /// set before it.
    /// </summary>
    private static (FixtureWorld F, NavigateToTarget Walker, NavMeshAgent Agent) Walker(Vector3 start, Vector3[] spots, Action<NavigateToTarget>? setUp = null)
    {
        var f = new FixtureWorld();
        NavigateToTarget walker = null!;
        NavMeshAgent agent = null!;
        f.World.Build(() =>
        {
            f.Object("Ground").AddComponent<NavMeshSurface>().Size = new Vector2(80f, 80f);
            SceneObject o = f.Object("Walker", start);
            agent = o.AddComponent<NavMeshAgent>();
            agent.Speed = 4f;
            walker = o.AddComponent<NavigateToTarget>();
            walker.targets = new Transform?[spots.Length];
            for (int i = 0; i < spots.Length; i++)
            {
                // The targets start as children of the walker, which is what lets a test see them
                // being detached. The spot is assigned as a world position after parenting, so the
                // walker's own place does not shift it.
                Transform t = f.World.CreateObject("Target " + i, o.Transform).Transform;
                t.Position = spots[i];
                walker.targets[i] = t;
            }
            setUp?.Invoke(walker);
        });
        return (f, walker, agent);
    }

    /// <summary>
    /// Distance on the ground plane: height is dropped, so a figure or destination at another
    /// height than its target still counts as there. From (0, 5, 0) to (3, 0, 4) it gives 5.
    /// </summary>
    private static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    [Fact]
    public void With_two_targets_the_walker_only_ever_heads_for_the_first()
    {
        Vector3 first = new(10f, 0f, 0f), second = new(-10f, 0f, 20f);
        (FixtureWorld f, NavigateToTarget walker, NavMeshAgent agent) = Walker(Vector3.Zero, [first, second]);
        // Watches for 30 s, although the 10 units to the first target take about 2.5 s. The rest
        // of the time the walker stands at its target, which is when a switch to the second one
        // would show.
        for (int s = 0; s < 30; s++)
        {
            f.Frames(60);
            Assert.True(Flat(agent.Destination, first) < 0.5f, $"headed for {agent.Destination}");
        }
        Assert.True(Flat(walker.Transform.Position, first) < 1f);
    }

    [Fact]
    public void The_targets_are_detached_from_the_walker_keeping_where_they_are()
    {
        Vector3 spot = new(10f, 0f, 5f);
        (FixtureWorld f, NavigateToTarget walker, _) = Walker(Vector3.Zero, [spot, spot]);
        f.Frames(1);
        Assert.Null(walker.targets![0]!.Parent);
        // Five seconds are enough to cover the 11.2 units to the spot, and a target still attached
        // would have been carried along with the walker.
        f.Frames(300);
        Assert.Equal(spot, walker.targets[0]!.Position);
    }

    [Fact]
    public void One_target_is_reached_and_kept_re_targeted()
    {
        Vector3 spot = new(-6f, 0f, 8f);
        (FixtureWorld f, NavigateToTarget walker, NavMeshAgent agent) = Walker(Vector3.Zero, [spot]);
        // The spot is 10 units off and reached in about 2.5 s, so for most of these 10 s the
        // walker is already there and its destination must stay on the spot.
        f.Frames(600);
        Assert.True(Flat(walker.Transform.Position, spot) < 1f);
        Assert.True(Flat(agent.Destination, spot) < 0.5f);
    }

    [Fact]
    public void A_walker_still_5_units_away_is_never_re_targeted()
    {
        Vector3 far = new(30f, 0f, 0f);
        (FixtureWorld f, NavigateToTarget walker, NavMeshAgent agent) = Walker(Vector3.Zero, [far, far]);
        // At 0.01 units a second the walker covers about 0.1 units in the 10 s below, so it stays
        // some 30 units from its destination.
        agent.Speed = 0.01f;
        f.Frames(2);
        Transform target = walker.targets![0]!;
        // The target is moved only after two frames, when the agent already has its destination.
        // That destination must stay at the old place, because the walker looks at its target
        // again only when it is near.
        target.Position = new Vector3(-30f, 0f, 0f);
        f.Frames(600);
        Assert.True(Flat(agent.Destination, far) < 0.5f);
    }

    /// <summary>
    /// The three cases are no array at all, an empty array, and an array of one whose entry is
    /// null.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(0)]
    [InlineData(1)]
    public void Without_usable_targets_the_walker_switches_itself_off(int? count)
    {
        var f = new FixtureWorld();
        NavigateToTarget walker = null!;
        f.World.Build(() =>
        {
            f.Object("Ground").AddComponent<NavMeshSurface>();
            SceneObject o = f.Object("Walker");
            o.AddComponent<NavMeshAgent>();
            walker = o.AddComponent<NavigateToTarget>();
            // One entry, but missing.
            walker.targets = count is int n ? new Transform?[n] : null;
        });
        f.Frames(120);
        Assert.False(walker.Enabled);
        // No path means that the walker switched off without handing its agent a destination.
        Assert.False(walker.GetComponent<NavMeshAgent>()!.HasPath);
    }

    [Fact]
    public void With_a_pause_of_3_a_walker_arriving_a_second_into_a_window_waits_about_2_more()
    {
        // One unit short of the target the arrival test passes; 4 m at 4 m/s take a little over a second.
        Vector3 a = new(5f, 0f, 0f);
        (FixtureWorld f, NavigateToTarget walker, NavMeshAgent agent) = Walker(Vector3.Zero, [a, a], w => w.pauseAtDestinationDuration = 3f);
        // Without braking the agent keeps its 4 units a second up to the end, so the arrival time
        // worked out above holds.
        agent.AutoBraking = false;
        // The first test falls due once a second has run; it opens the window.
        f.Frames(60);
        // This check and the one two frames later bracket the opening of the window between frame
        // 60 and frame 62, which leaves room for rounding in the summed time.
        Assert.False(walker.isPaused);
        f.Frames(2);
        Assert.True(walker.isPaused);
        Transform target = walker.targets![0]!;
        f.Frames(60);
        // Arrived about a second into the window: move the target and see when the walker notices.
        Assert.True(Flat(walker.Transform.Position, a) < 1f);
        target.Position = new Vector3(-5f, 0f, 0f);
        int waited = 0;
        // The destination leaves the old spot in the frame the walker notices the move. The limit
        // of 600 frames ends the loop if that never happens, and the resulting 10 s then fail the
        // range below.
        while (Flat(agent.Destination, a) < 0.5f && waited < 600)
        {
            f.Frames(1);
            waited++;
        }
        // The window is 3 s long and about 1 s of it ran before the target moved, so about 2 s, or
        // 120 frames, remain.
        Assert.InRange(waited / 60f, 1.7f, 2.2f);
    }

    [Fact]
    public void The_rotation_fix_turns_the_figure_once_a_quarter_turn_past_its_target_and_keeps_it()
    {
        Vector3 spot = new(0f, 0f, 20f);
        (FixtureWorld f, NavigateToTarget walker, NavMeshAgent agent) = Walker(Vector3.Zero, [spot, spot], w => w.rotationFix = true);
        f.Frames(1);
        // The agent must no longer turn the figure, or it would swing it back to the walking
        // direction and undo the quarter turn.
        Assert.False(agent.UpdateRotation);
        // Looking along +z, then a quarter turn about the vertical: facing +x.
        Assert.True(Vector3.Distance(Vector3.UnitX, walker.Transform.Forward) < 1e-3f, $"facing {walker.Transform.Forward}");
        f.Frames(120);
        Assert.True(Vector3.Distance(Vector3.UnitX, walker.Transform.Forward) < 1e-3f);
        // The figure has really walked along +z while facing +x, so the kept facing is not just
        // that of a figure standing still.
        Assert.True(walker.Transform.Position.Z > 3f);
    }

    [Fact]
    public void The_chaser_aims_its_agent_at_where_its_target_is_every_frame()
    {
        var f = new FixtureWorld();
        SampleNavMesh chaser = null!;
        SceneObject target = null!;
        f.World.Build(() =>
        {
            f.Object("Ground").AddComponent<NavMeshSurface>();
            target = f.Object("Player", new Vector3(5f, 0f, 5f));
            SceneObject puppy = f.Object("Puppy");
            puppy.AddComponent<NavMeshAgent>();
            chaser = puppy.AddComponent<SampleNavMesh>();
            chaser.Target = target.Transform;
        });
        f.Frames(2);
        // The test never sets Agent, so the chaser must have taken it from its own object.
        Assert.Same(chaser.GetComponent<NavMeshAgent>(), chaser.Agent);
        Assert.True(Flat(chaser.Agent!.Destination, new Vector3(5f, 0f, 5f)) < 0.1f);
        target.Transform.Position = new Vector3(-8f, 0f, 3f);
        // One frame is enough for the new place to reach the agent, so there is no interval or
        // distance condition on the update.
        f.Frames(1);
        Assert.True(Flat(chaser.Agent.Destination, new Vector3(-8f, 0f, 3f)) < 0.1f);
    }

    [Fact]
    public void Rebuilding_the_waypoints_leaves_one_sphere_per_waypoint_named_by_index_and_facing_the_next()
    {
        var f = new FixtureWorld();
        Layers.Name(ParkLife.WayPointLayer, WaypointGroup.WayPoint);
        WaypointGroup group = f.Object("Waypoints").AddComponent<WaypointGroup>();
        group.radius = 1.5f;
        // These three children and the stale collider below stand for an earlier build. Had they
        // survived, the child count after the rebuild would be 6 and the collider list would not
        // be empty.
        for (int i = 0; i < 3; i++) f.World.CreateObject("old", group.Transform);
        group.waypointList.AddRange([new Vector3(0f, 0f, 0f), new Vector3(10f, 0f, 0f), new Vector3(10f, 0f, 10f)]);
        group.waypointCols.Add(f.Object("stale").AddComponent<SphereCollider>());
        group.AddWaypointColliders();

        // The rebuild empties the collider list and does not enter the new spheres in it; they are
        // found as children of the group.
        Assert.Empty(group.waypointCols);
        Assert.Equal(3, group.Transform.ChildCount);
        // Each sphere faces the next waypoint and the last wraps round to the first: from (0, 0,
        // 0) to (10, 0, 0) is +x, on to (10, 0, 10) is +z, and back to the start is (-1, 0, -1)
        // normalised.
        Vector3[] faces = [Vector3.UnitX, Vector3.UnitZ, Vector3.Normalize(new Vector3(-1f, 0f, -1f))];
        for (int i = 0; i < 3; i++)
        {
            Transform sphere = group.Transform.GetChild(i);
            Assert.Equal(i.ToString(), sphere.SceneObject.Name);
            Assert.Equal(WaypointGroup.WayPoint, sphere.SceneObject.Tag);
            Assert.Equal(ParkLife.WayPointLayer, sphere.SceneObject.Layer);
            SphereCollider trigger = sphere.SceneObject.GetComponent<SphereCollider>()!;
            Assert.True(trigger.IsTrigger);
            Assert.Equal(1.5f, trigger.Radius);
            Assert.Equal(group.waypointList[i], sphere.Position);
            Assert.True(Vector3.Distance(faces[i], sphere.Forward) < 1e-4f, $"sphere {i} faces {sphere.Forward}");
        }

        // With no waypoints the rebuild still removes the old spheres and adds none.
        group.waypointList.Clear();
        group.AddWaypointColliders();
        Assert.Equal(0, group.Transform.ChildCount);
    }
}
