/*
 * Sends path queries through a fixture's mesh and checks the status, corners and length they leave
 * in a NavMeshPath. Tests mark shapes on the surface or add obstacle components first, then call
 * CalculatePath, which overwrites the one path object the test class holds. Expected numbers come
 * from geometry: box sizes are full widths in metres, and the walkable area stops 0.5 m, the agent
 * radius, short of an obstacle. Where the mesh's cells decide the exact corner, the check is a
 * range.
 */
using Funfair.Tests;
using System.Numerics;
using Funfair.Platform.Navigation;

namespace Funfair.Platform.Tests.Navigation;

public class NavMeshPathTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, theory rows included, so
    /// obstacles added to this fixture do not reach another test.
    /// </summary>
    private readonly NavFixture _fixture = new();
    private readonly NavMeshPath _path = new();

    private NavMesh Mesh => _fixture.Mesh;

    [Fact]
    public void A_path_across_open_ground_is_one_straight_segment()
    {
        Assert.True(Mesh.CalculatePath(new Vector3(-20f, 0f, -10f), new Vector3(20f, 0f, 15f), _path));
        Assert.Equal(NavMeshPathStatus.Complete, _path.Status);
        Assert.Equal(new[] { new Vector3(-20f, 0f, -10f), new Vector3(20f, 0f, 15f) }, _path.Corners);
    }

    [Fact]
    public void A_path_goes_round_a_box_turning_only_at_its_corners()
    {
        // The box reaches 5 m each way, so its grown corners sit at ±5.5. Two legs of about 10.98
        // m, from (-15, 0) to (-5.5, 5.5) and its mirror image, plus 11 m along the side make the
        // length tested below.
        var box = NavMeshShape.Box(Vector3.Zero, new Vector2(10f, 10f));
        _fixture.Surface.AddNotWalkable(box);

        Assert.True(Mesh.CalculatePath(new Vector3(-15f, 0f, 0f), new Vector3(15f, 0f, 0f), _path));
        Assert.Equal(NavMeshPathStatus.Complete, _path.Status);
        IReadOnlyList<Vector3> corners = _path.Corners;
        Assert.Equal(4, corners.Count); // start, the two corners of one side, end
        Assert.Equal(new Vector3(-15f, 0f, 0f), corners[0]);
        Assert.Equal(new Vector3(15f, 0f, 0f), corners[^1]);
        // Tested by absolute Z because the box is symmetric about the line and either side is an
        // equally short way round.
        Assert.All(corners.Skip(1).SkipLast(1), c => Assert.InRange(MathF.Abs(c.Z), 5f, 6f));
        Assert.True(NavFixture.Clearance(corners, box) > 0.1f);
        // The shortest way round, past corners grown by the 0.5 m agent radius, is about 32.95 m.
        Assert.InRange(_path.Length, 32.5f, 33.8f);
    }

    public static TheoryData<string> Obstacles => new() { "box turned 30°", "disc", "long wall" };

    /// <summary>
    /// The last arm takes every name not listed above it, so a name added to Obstacles needs an arm
    /// of its own or its row tests the long wall again.
    /// </summary>
    private static NavMeshShape ObstacleNamed(string name) => name switch
    {
        "box turned 30°" => NavMeshShape.Box(new Vector3(1f, 0f, 2f), new Vector2(12f, 6f), 30f),
        "disc" => NavMeshShape.Circle(new Vector3(0f, 0f, 1f), 7f),
        _ => NavMeshShape.Box(new Vector3(0f, 0f, -4f), new Vector2(3f, 40f)),
    };

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void Paths_round_other_shapes_keep_clear_and_are_near_the_shortest(string name)
    {
        NavMeshShape shape = ObstacleNamed(name);
        _fixture.Surface.AddNotWalkable(shape);
        // The ends are about 36.1 m apart and the line between them crosses all three shapes, so a
        // path must be longer than that. The long wall costs most: it spans z from -24 to 16, and
        // the way round its nearer end is about 48 m, under the limit of 1.6 × 36.1 ≈ 57.8 m.
        Vector3 from = new(-18f, 0f, 0f), to = new(18f, 0f, 3f);

        Assert.True(Mesh.CalculatePath(from, to, _path));
        Assert.Equal(NavMeshPathStatus.Complete, _path.Status);
        Assert.True(NavFixture.Clearance(_path.Corners, shape) > 0.1f);
        Assert.True(_path.Length > Vector3.Distance(from, to));
        Assert.True(_path.Length < Vector3.Distance(from, to) * 1.6f);
        Assert.True(_path.Corners.Count < 12, $"{_path.Corners.Count} corners");
    }

    [Fact]
    public void A_path_round_a_disc_is_as_long_as_the_taut_string_round_it()
    {
        var centre = new Vector2(0f, 1f);
        _fixture.Surface.AddNotWalkable(NavMeshShape.Circle(new Vector3(centre.X, 0f, centre.Y), 7f));
        Vector2 from = new(-18f, 0f), to = new(18f, 3f);

        // With these ends the two bounds come to about 38.5 m and 39.6 m.
        Assert.True(Mesh.CalculatePath(new Vector3(from.X, 0f, from.Y), new Vector3(to.X, 0f, to.Y), _path));
        // Between the string round the disc itself and round the disc grown by the radius and a cell's half diagonal.
        Assert.InRange(_path.Length, AroundDisc(from, to, centre, 7f), AroundDisc(from, to, centre, 7.86f) * 1.01f);
    }

    /// <summary>The shortest way between two points outside a disc that blocks the straight line: tangent, arc, tangent.</summary>
    private static float AroundDisc(Vector2 a, Vector2 b, Vector2 centre, float radius)
    {
        // Both points must lie outside the disc, or radius / distance exceeds 1 and Acos and Sqrt
        // give NaN.
        float da = Vector2.Distance(a, centre), db = Vector2.Distance(b, centre);
        float between = MathF.Acos(Vector2.Dot(Vector2.Normalize(a - centre), Vector2.Normalize(b - centre)));
        // Seen from the centre, each tangent uses up an angle of acos(radius / distance), and the
        // string lies on the disc for what remains. For radius 7 that is 3.086 - 1.172 - 1.174 ≈
        // 0.74 rad, or 5.2 m, between tangents of 16.6 m and 16.7 m.
        float arc = between - MathF.Acos(radius / da) - MathF.Acos(radius / db);
        return MathF.Sqrt(da * da - radius * radius) + MathF.Sqrt(db * db - radius * radius) + radius * arc;
    }

    [Fact]
    public void A_winding_corridor_is_threaded_through_its_doors()
    {
        // Three walls across the ground with a door in each, alternating sides.
        var walls = new[]
        {
            NavMeshShape.Box(new Vector3(-10f, 0f, -5f), new Vector2(1f, 50f)),
            NavMeshShape.Box(new Vector3(0f, 0f, 5f), new Vector2(1f, 50f)),
            NavMeshShape.Box(new Vector3(10f, 0f, -5f), new Vector2(1f, 50f)),
        };
        // Each wall is 50 m long and set 5 m off centre on ground that ends 30 m out, which leaves
        // a 10 m door: at z 20 to 30, then -30 to -20, then 20 to 30.
        foreach (NavMeshShape wall in walls) _fixture.Surface.AddNotWalkable(wall);

        Assert.True(Mesh.CalculatePath(new Vector3(-20f, 0f, 0f), new Vector3(20f, 0f, 0f), _path));
        Assert.Equal(NavMeshPathStatus.Complete, _path.Status);
        Assert.True(NavFixture.Clearance(_path.Corners, walls) > 0.1f);
        // Two corners at the end of each wall (it is two metres thick with the clearance), however many rectangles the corridor crosses.
        Assert.Equal(8, _path.Corners.Count);
    }

    [Fact]
    public void An_enclosed_target_gives_a_partial_path_to_the_nearest_reachable_point()
    {
        _fixture.Enclose(new Vector2(15f, 15f), inside: 8f, thickness: 1f);
        Vector3 target = new(15f, 0f, 15f);

        Assert.True(Mesh.CalculatePath(new Vector3(-15f, 0f, -15f), target, _path));
        Assert.Equal(NavMeshPathStatus.Partial, _path.Status);
        Vector3 end = _path.Corners[^1];
        // The room's outer wall is 5 m from its centre; the agent keeps 0.5 m from it.
        float miss = MathF.Max(MathF.Abs(end.X - 15f), MathF.Abs(end.Z - 15f));
        Assert.InRange(miss, 5.4f, 6.1f);
        // With the larger axis offset already bounded, this also keeps the end near the middle of
        // a wall: at an outer corner the straight distance would be about 5.5 × √2 ≈ 7.8 m.
        Assert.InRange(Vector2.Distance(new Vector2(end.X, end.Z), new Vector2(15f, 15f)), 5.4f, 6.1f);
    }

    [Fact]
    public void From_inside_an_enclosure_the_path_stays_inside()
    {
        _fixture.Enclose(new Vector2(15f, 15f), inside: 8f, thickness: 1f);
        Assert.True(Mesh.CalculatePath(new Vector3(14f, 0f, 14f), new Vector3(-20f, 0f, 0f), _path));
        Assert.Equal(NavMeshPathStatus.Partial, _path.Status);
        Vector3 end = _path.Corners[^1];
        // The room's inner faces are 4 m from its centre, so its floor spans 11 to 19 on both
        // axes.
        Assert.InRange(end.X, 11f, 19f);
        Assert.InRange(end.Z, 11f, 19f);
    }

    [Fact]
    public void A_target_inside_an_obstacle_but_near_its_edge_is_still_reached()
    {
        _fixture.Surface.AddNotWalkable(NavMeshShape.Circle(new Vector3(10f, 0f, 0f), 3f));
        // The disc covers x from 7 to 13 and the mesh starts 0.5 m beyond. The first target is
        // about 1.5 m from walkable ground and counts as reached; the second, at the centre, is
        // about 3.5 m away and does not.
        Assert.True(Mesh.CalculatePath(new Vector3(-10f, 0f, 0f), new Vector3(8f, 0f, 0f), _path));
        Assert.Equal(NavMeshPathStatus.Complete, _path.Status);
        Assert.True(Mesh.CalculatePath(new Vector3(-10f, 0f, 0f), new Vector3(10f, 0f, 0f), _path));
        Assert.Equal(NavMeshPathStatus.Partial, _path.Status);
    }

    [Theory]
    [InlineData(float.NaN, 0f, 0f)]
    [InlineData(100f, 0f, 100f)]   // far beyond the ground
    [InlineData(0f, 0f, 0f)]       // deep inside a large obstacle
    [InlineData(-20f, 30f, -20f)]  // high above the ground
    public void A_start_off_the_mesh_gives_an_invalid_path(float x, float y, float z)
    {
        // The box puts the origin about 6.5 m from walkable ground. The target is in the open,
        // which leaves the start as the only cause of failure.
        _fixture.Surface.AddNotWalkable(NavMeshShape.Box(Vector3.Zero, new Vector2(12f, 12f)));
        _path.CornerBuffer.Add(Vector3.One); // a stale result must not survive

        Assert.False(Mesh.CalculatePath(new Vector3(x, y, z), new Vector3(20f, 0f, 20f), _path));
        Assert.Equal(NavMeshPathStatus.Invalid, _path.Status);
        Assert.Empty(_path.Corners);
    }

    [Fact]
    public void A_start_just_off_the_mesh_is_taken_to_the_nearest_walkable_point()
    {
        _fixture.Surface.AddNotWalkable(NavMeshShape.Box(Vector3.Zero, new Vector2(10f, 10f)));
        // The start is 0.3 m short of the mesh edge at x = -5.5 and 1 m above the ground, so it
        // has to be moved both sideways and down. The range lets the edge lie up to about half a
        // metre further out.
        Assert.True(Mesh.CalculatePath(new Vector3(-5.2f, 1f, 0f), new Vector3(-20f, 0f, 0f), _path));
        Vector3 first = _path.Corners[0];
        Assert.Equal(0f, first.Y);
        Assert.InRange(first.X, -6.01f, -5.49f);
        Assert.True(Mesh.IsWalkable(Vector3.Lerp(first, _path.Corners[1], 0.5f)));
    }

    [Fact]
    public void Without_a_surface_nothing_is_walkable()
    {
        _fixture.Surface.SceneObject.SetActive(false);
        Assert.False(Mesh.CalculatePath(Vector3.Zero, Vector3.UnitX, _path));
        Assert.False(Mesh.SamplePosition(Vector3.Zero, 100f, out _));
    }

    [Fact]
    public void The_ground_height_is_the_surfaces()
    {
        _fixture.Surface.Transform.Position = new Vector3(0f, 2f, 0f);
        // The rebuild is asked for by hand, so this test does not show whether moving a surface
        // triggers one.
        Mesh.Build();
        Assert.True(Mesh.CalculatePath(new Vector3(-5f, 2f, 0f), new Vector3(5f, 2f, 0f), _path));
        Assert.All(_path.Corners, c => Assert.Equal(2f, c.Y));
    }

    [Fact]
    public void Carving_obstacles_cut_the_mesh_and_rebuild_it_when_they_move_or_go()
    {
        NavMeshObstacle obstacle = _fixture.AddObstacle(Vector3.Zero, NavMeshObstacleShape.Box, new Vector3(4f, 1f, 20f), 0f, carving: true);
        Vector3 from = new(-10f, 0f, 0f), to = new(10f, 0f, 0f);
        Assert.True(Mesh.CalculatePath(from, to, _path));
        Assert.True(_path.Corners.Count > 2);
        int version = Mesh.Version;

        // At z = 20 the 20 m long box spans z from 10 to 30 and no longer blocks the line along z
        // = 0.
        obstacle.Transform.Position = new Vector3(0f, 0f, 20f);
        _fixture.Run(1);
        Assert.True(Mesh.CalculatePath(from, to, _path));
        Assert.Equal(2, _path.Corners.Count);
        Assert.True(Mesh.Version > version);

        obstacle.Transform.Position = new Vector3(0f, 0f, 0.05f); // back, then a nudge under the threshold
        _fixture.Run(1);
        Mesh.CalculatePath(from, to, _path);
        // Version is read again only after a query, so the rebuild caused by moving back is
        // already counted. The next move is 0.05 m and must leave the number as it is.
        version = Mesh.Version;
        obstacle.Transform.Position = new Vector3(0f, 0f, 0.1f);
        _fixture.Run(1);
        Mesh.CalculatePath(from, to, _path);
        Assert.Equal(version, Mesh.Version);

        obstacle.SceneObject.SetActive(false);
        // No frame runs between the deactivation and this query, so the query itself must see that
        // the obstacle is gone.
        Assert.True(Mesh.CalculatePath(from, to, _path));
        Assert.Equal(2, _path.Corners.Count);
    }

    [Fact]
    public void A_turned_scaled_obstacle_carves_its_turned_footprint()
    {
        NavMeshObstacle obstacle = _fixture.AddObstacle(new Vector3(3f, 0f, 0f), NavMeshObstacleShape.Box, new Vector3(1f, 1f, 1f), 0f, carving: true, yaw: 90f);
        // The footprint is 2 m along world x (2 to 4) and 10 m along z (-5 to 5). Without the turn
        // it would cover x from -2 to 8, and both walkability checks would come out the other way.
        obstacle.Transform.LocalScale = new Vector3(10f, 1f, 2f); // 10 m along its own x, which faces world z
        Mesh.Build();
        Assert.False(Mesh.IsWalkable(new Vector3(3f, 0f, 4f)));
        Assert.True(Mesh.IsWalkable(new Vector3(6f, 0f, 0f)));
        NavMeshShape footprint = obstacle.Footprint;
        Assert.Equal(0f, footprint.DistanceTo(new Vector2(3f, -4.9f)));
        Assert.True(footprint.DistanceTo(new Vector2(4.5f, 0f)) > 0f);
    }

    [Fact]
    public void Obstacles_that_do_not_carve_leave_paths_alone()
    {
        _fixture.AddObstacle(Vector3.Zero, NavMeshObstacleShape.Circle, Vector3.One, 3f, carving: false);
        Assert.True(Mesh.CalculatePath(new Vector3(-10f, 0f, 0f), new Vector3(10f, 0f, 0f), _path));
        Assert.Equal(2, _path.Corners.Count);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Random_parks_give_clear_paths_no_shorter_than_the_straight_line(int seed)
    {
        // A fixed seed gives the same park and queries on each run. The draws share one sequence,
        // so adding, removing or reordering a random call changes everything drawn after it.
        var random = new Random(seed);
        var shapes = new List<NavMeshShape>();
        for (int i = 0; i < 12; i++)
        {
            var centre = new Vector3(random.NextSingle() * 50f - 25f, 0f, random.NextSingle() * 50f - 25f);
            shapes.Add(random.Next(2) == 0
                ? NavMeshShape.Circle(centre, 1f + random.NextSingle() * 4f)
                : NavMeshShape.Box(centre, new Vector2(1f + random.NextSingle() * 8f, 1f + random.NextSingle() * 8f), random.NextSingle() * 180f));
        }
        foreach (NavMeshShape shape in shapes) _fixture.Surface.AddNotWalkable(shape);
        NavMeshShape[] all = shapes.ToArray();

        for (int q = 0; q < 40; q++)
        {
            var from = new Vector3(random.NextSingle() * 56f - 28f, 0f, random.NextSingle() * 56f - 28f);
            var to = new Vector3(random.NextSingle() * 56f - 28f, 0f, random.NextSingle() * 56f - 28f);
            // A start off the mesh would be moved or refused, and the length check below would
            // then measure from a point where the path does not begin.
            if (!Mesh.SamplePosition(from, 0.01f, out _)) continue;
            Assert.True(Mesh.CalculatePath(from, to, _path));
            Assert.True(NavFixture.Clearance(_path.Corners, all) > 0.1f, $"query {q} touches an obstacle");
            Vector3 end = _path.Corners[^1];
            // Measured to the path's own end because a partial path stops short of the target; the
            // millimetre allows for rounding.
            Assert.True(_path.Length >= Vector3.Distance(from, end) - 1e-3f);
            if (_path.Status == NavMeshPathStatus.Complete) Assert.True(Vector3.Distance(end, to) < 0.01f || !Mesh.IsWalkable(to));
        }
    }

    [Fact]
    public void A_repeated_query_allocates_nothing()
    {
        _fixture.Surface.AddNotWalkable(NavMeshShape.Box(Vector3.Zero, new Vector2(10f, 10f)));
        _fixture.Enclose(new Vector2(18f, 18f), 6f, 1f);
        Vector3 from = new(-20f, 0f, -20f);
        void Queries()
        {
            for (int i = 0; i < 100; i++)
            {
                // These targets slide from z = 20 to 10.1 at x = 20, out of the closed room, whose
                // outer wall ends at z = 14, so a round covers both partial and complete results.
                // The second query keeps aiming at the room's centre.
                Mesh.CalculatePath(from, new Vector3(20f, 0f, 20f - i * 0.1f), _path);
                Mesh.CalculatePath(from, new Vector3(18f, 0f, 18f), _path);
            }
        }

        // The first round may grow the search's buffers to fit; after that they are reused.
        Queries();
        Assert.Equal(0, Allocations.LeastOfThree(Queries));
    }
}
