/*
 * Checks that a NavMeshBaker created after the surface, inside the same World.Build, leaves a
 * built mesh behind, so the first path query finds Version above zero and does not raise it by
 * building again.
 */
using System.Numerics;
using Funfair.Platform.Navigation;
using Funfair.Platform.Scenes;

namespace Funfair.Platform.Tests.Navigation;

public class NavMeshBakerTests
{
    [Fact]
    public void A_baker_placed_after_the_surface_builds_the_mesh_with_the_scene_so_the_first_query_does_not()
    {
        var world = new World();
        world.Build(() =>
        {
            world.CreateObject("ground").AddComponent<NavMeshSurface>();
            world.CreateObject("baker").AddComponent<NavMeshBaker>();
        });
        NavMesh mesh = NavMesh.For(world);
        int built = mesh.Version;
        Assert.True(built > 0);
        Assert.True(mesh.CalculatePath(new Vector3(-5f, 0f, -5f), new Vector3(5f, 0f, 5f), new NavMeshPath()));
        Assert.Equal(built, mesh.Version);
    }
}
