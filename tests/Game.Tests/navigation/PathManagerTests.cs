/*
 * Tests the guide ribbon that PathManager draws along a navigation path: its shape, the target it
 * runs to, its fade and its removal. A test builds its own GuideWorld, adds PathTarget objects
 * where it needs them and runs one frame, after which the manager holds a first ribbon in
 * pathLine. FindPath then looks up the player and a target for itself, while AssignPath is handed
 * the two transforms or takes them from m_PlayerNode and m_TargetNode. Assigning a path can
 * replace the ribbon object, so a test has to read pathLine again after the call. The fade tests
 * step the world's clock in frames of 0.01 s and watch the alpha.
 */
using System.Numerics;
using Funfair.Platform.Navigation;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

namespace Funfair.Game.Tests;

public class PathManagerTests
{
    [Fact]
    public void The_ribbon_exists_from_the_start_and_lies_flat_facing_down()
    {
        var g = new GuideWorld();
        g.F.Frames(1);
        PolylineRenderer line = g.Manager.pathLine!;
        Assert.Equal(PathManager.LineName, line.Name);
        Assert.Equal(PolylineAlignment.TransformZ, line.Alignment);
        Assert.Same(g.Material, line.SharedMaterial);
        // With TransformZ alignment the ribbon's face follows the transform's forward axis, so a
        // forward of -Y lays it flat on the ground plane. The small tolerance absorbs rounding in
        // the rotation.
        Assert.True(Vector3.Distance(-Vector3.UnitY, line.Transform.Forward) < 1e-4f);
    }

    [Fact]
    public void Find_path_runs_the_ribbon_from_the_player_through_every_corner_raised_by_the_offset()
    {
        var g = new GuideWorld();
        g.Target("Wheel", new Vector3(0f, 0f, 10f));
        g.F.Frames(1);
        g.Manager.FindPath();

        // The expected corners come straight from the navigation mesh, between the player's place
        // at z = -10 and the target at z = 10. The ribbon must match them point by point, each
        // raised by 0.1.
        var expected = new NavMeshPath();
        Assert.True(NavMesh.For(g.F.World).CalculatePath(new Vector3(0f, 0f, -10f), new Vector3(0f, 0f, 10f), expected));
        PolylineRenderer line = g.Manager.pathLine!;
        Assert.True(line.IsAlive);
        // A straight path has just two corners and would not show that the ones in between are
        // copied too.
        Assert.True(expected.Corners.Count > 2, "The wall should bend the path.");
        Assert.Equal(expected.Corners.Count, line.PositionCount);
        for (int i = 0; i < line.PositionCount; i++) Assert.Equal(expected.Corners[i] + new Vector3(0f, 0.1f, 0f), line.GetPosition(i));
        Assert.Equal(0.8f, line.StartWidth);
        Assert.Equal(0.8f, line.EndWidth);
        Assert.Same(g.Player!.Transform, g.Manager.m_PlayerNode);
        Assert.Equal(0.5f, g.Alpha);
        // Counts the ribbons in the whole world, so one left behind by the first frame would fail
        // here.
        Assert.Single(g.F.World.FindAll<PolylineRenderer>());
    }

    [Fact]
    public void Only_the_first_active_target_is_used()
    {
        var g = new GuideWorld();
        // The inactive target is created first, so a search that ignored the active state would
        // end the ribbon at x = 20 instead of -20. The height of the end point is not compared,
        // because the ribbon is raised.
        g.Target("Off", new Vector3(20f, 0f, 20f)).SetActive(false);
        g.Target("On", new Vector3(-20f, 0f, 20f));
        g.Target("Later", new Vector3(20f, 0f, -20f));
        g.F.Frames(1);
        g.Manager.FindPath();
        PolylineRenderer line = g.Manager.pathLine!;
        Vector3 end = line.GetPosition(line.PositionCount - 1);
        Assert.Equal(-20f, end.X, 2);
        Assert.Equal(20f, end.Z, 2);
    }

    [Fact]
    public void Without_a_player_or_a_target_find_path_logs_its_line_and_changes_nothing()
    {
        var lonely = new GuideWorld(withPlayer: false);
        // A target is present here, so the missing player is the only reason for the message.
        lonely.Target("Wheel", new Vector3(0f, 0f, 10f));
        lonely.F.Frames(1);
        PolylineRenderer before = lonely.Manager.pathLine!;
        lonely.Manager.FindPath();
        Assert.Equal(["No Player Found"], lonely.F.Errors);
        Assert.Same(before, lonely.Manager.pathLine);

        var aimless = new GuideWorld();
        aimless.F.Frames(1);
        aimless.Manager.FindPath();
        Assert.Equal(["No Path Found"], aimless.F.Errors);
        // A player does exist in this world, so the null shows that the node is not stored until a
        // target has been found as well.
        Assert.Null(aimless.Manager.m_PlayerNode);
    }

    [Fact]
    public void A_path_that_cannot_be_found_leaves_an_empty_ribbon()
    {
        var g = new GuideWorld();
        SceneObject target = g.Target("Wheel", new Vector3(0f, 0f, 10f));
        g.F.Frames(1);
        // This first search succeeds and fills the ribbon, so the empty result below proves that
        // old corners are cleared and not merely that none were ever set.
        g.Manager.FindPath();
        // Moves the player 500 units out, where no path to the target can be found.
        g.Player!.Transform.Position = new Vector3(500f, 0f, 0f);
        g.Manager.FindPath();
        Assert.Equal(0, g.Manager.pathLine!.PositionCount);
        Assert.Empty(g.Manager.corners!);
        Assert.True(target.IsAlive);
    }

    [Fact]
    public void The_fade_shows_at_0_5_for_2_seconds_then_steps_down_by_0_05_every_0_05_seconds()
    {
        var g = new GuideWorld();
        g.Target("Wheel", new Vector3(0f, 0f, 10f));
        g.F.Frames(1);
        float start = g.F.World.Clock.Time;
        g.Manager.AssignPath(g.Player!.Transform, g.F.World.FindFirst<PathTarget>()!.Transform);
        var seen = new List<(float At, float Alpha)>();
        float last = g.Alpha;
        while (g.F.World.Clock.Time - start < 3f)
        {
            g.F.Frames(1, 0.01f);
            // Only a changed alpha is recorded, so writing 0.5 over 0.5 leaves no entry and the
            // first one is the step to 0.45.
            if (g.Alpha != last) seen.Add((g.F.World.Clock.Time - start, g.Alpha));
            last = g.Alpha;
        }
        // 0.5 at once (and again at 2.05 s, unchanged), then 0.45 at 2.10 s down to about 0 at 2.55 s.
        Assert.Equal(10, seen.Count);
        // Each wait ends in the first frame at or after its time, so frames of 0.01 s add a little.
        Assert.InRange(seen[0].At, 2.095f, 2.15f);
        // Entry 0 is 0.45, entry 1 is 0.40, and entry 9 is 0.45 - 0.45 = 0, which makes the ten
        // steps.
        for (int i = 0; i < seen.Count; i++) Assert.Equal(0.45f - 0.05f * i, seen[i].Alpha, 4);
        Assert.InRange(seen[^1].At, 2.545f, 2.7f);
        // The fade ends by itself once the ribbon is dark and leaves no sequence running.
        Assert.Equal(0, g.F.World.Sequences.Count);
    }

    /// <summary>
    /// Both fades write the same alpha, and the second assignment does not stop the first. The
    /// first goes dark at about 2.55 s. The second started at 1 s, so its second write of 0.5 comes
    /// at 1 + 2.05 = 3.05 s and it is dark again at about 3.55 s, inside the 3.8 s watched.
    /// </summary>
    [Fact]
    public void Two_assignments_a_second_apart_fade_twice_the_later_showing_it_again_at_3_05_seconds()
    {
        var g = new GuideWorld();
        g.Target("Wheel", new Vector3(0f, 0f, 10f));
        g.F.Frames(1);
        Transform target = g.F.World.FindFirst<PathTarget>()!.Transform;
        float start = g.F.World.Clock.Time;
        g.Manager.AssignPath(g.Player!.Transform, target);
        PolylineRenderer first = g.Manager.pathLine!;
        g.F.Until(start + 1f, 0.01f);
        g.Manager.AssignPath(g.Player.Transform, target);
        Assert.False(first.IsAlive);
        Assert.Equal(0.5f, g.Alpha);

        float dark = -1f, shownAgain = -1f;
        while (g.F.World.Clock.Time - start < 3.8f)
        {
            g.F.Frames(1, 0.01f);
            float at = g.F.World.Clock.Time - start;
            if (dark < 0f && g.Alpha < 0.01f) dark = at;
            // Waits for darkness first, since the alpha is also 0.5 from the start and would be
            // taken for the second showing.
            if (dark > 0f && shownAgain < 0f && g.Alpha == 0.5f) shownAgain = at;
        }
        Assert.InRange(dark, 2.5f, 2.75f);
        Assert.InRange(shownAgain, 3.04f, 3.15f);
        Assert.True(g.Alpha < 0.01f);
        Assert.Single(g.F.World.FindAll<PolylineRenderer>());
    }

    [Fact]
    public void Delete_path_removes_the_ribbon_at_once_and_the_next_assignment_makes_a_new_one()
    {
        var g = new GuideWorld();
        SceneObject target = g.Target("Wheel", new Vector3(0f, 0f, 10f));
        g.F.Frames(1);
        PolylineRenderer line = g.Manager.pathLine!;
        g.Manager.DeletePath();
        Assert.False(line.IsAlive);
        Assert.Null(g.Manager.pathLine);
        // FindPath has not run in this test, so both nodes are set by hand before the AssignPath
        // overload that reads them.
        g.Manager.m_PlayerNode = g.Player!.Transform;
        g.Manager.m_TargetNode = target.Transform;
        g.Manager.AssignPath();
        Assert.True(g.Manager.pathLine!.IsAlive);
        Assert.True(g.Manager.pathLine.PositionCount >= 2);
    }
}
