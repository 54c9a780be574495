/*
 * Checks what SamplePosition returns around a 10 m box marked not walkable at the origin, which
 * the constructor adds before each test. With the 0.5 m agent radius the mesh starts about 5.5 m
 * from the centre, and the expected points and distances follow from that.
 */
using System.Numerics;
using Funfair.Platform.Navigation;

namespace Funfair.Platform.Tests.Navigation;

public class SamplePositionTests
{
    private readonly NavFixture _fixture = new();

    public SamplePositionTests() => _fixture.Surface.AddNotWalkable(NavMeshShape.Box(Vector3.Zero, new Vector2(10f, 10f)));

    [Fact]
    public void A_point_on_the_mesh_samples_to_itself_on_the_ground()
    {
        Assert.True(_fixture.Mesh.SamplePosition(new Vector3(-12f, 1.5f, 3f), 2f, out NavMeshHit hit));
        Assert.Equal(new Vector3(-12f, 0f, 3f), hit.Position);
        // The height above the ground counts towards the distance.
        Assert.Equal(1.5f, hit.Distance, 1e-5f);
    }

    [Fact]
    public void A_point_inside_an_obstacle_samples_to_the_nearest_edge_of_the_mesh()
    {
        Assert.True(_fixture.Mesh.SamplePosition(new Vector3(4f, 0f, 1f), 5f, out NavMeshHit hit));
        // The box ends at x = 5; the mesh begins one agent radius beyond, to within a cell.
        Assert.InRange(hit.Position.X, 5.4f, 6.01f);
        Assert.Equal(1f, hit.Position.Z, 1e-4f);
        Assert.Equal(hit.Position.X - 4f, hit.Distance, 1e-4f);
        Assert.True(_fixture.Mesh.IsWalkable(hit.Position + new Vector3(0.01f, 0f, 0f)));
    }

    /// <summary>
    /// Out of reach in turn: a mesh edge 5.5 m away against 4, ground about 170 m away against 50,
    /// and a point 8 m up against 5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 4f)]
    [InlineData(200f, 0f, 0f, 50f)]
    [InlineData(-10f, 8f, -10f, 5f)]
    public void Nothing_within_the_distance_gives_no_hit(float x, float y, float z, float maxDistance)
    {
        Assert.False(_fixture.Mesh.SamplePosition(new Vector3(x, y, z), maxDistance, out NavMeshHit hit));
        Assert.Equal(default, hit);
    }

    [Fact]
    public void The_edge_of_the_ground_is_kept_a_radius_away()
    {
        Assert.False(_fixture.Mesh.IsWalkable(new Vector3(29.8f, 0f, 0f)));
        Assert.True(_fixture.Mesh.SamplePosition(new Vector3(35f, 0f, 0f), 10f, out NavMeshHit hit));
        Assert.InRange(hit.Position.X, 29f, 29.5f);
    }
}
