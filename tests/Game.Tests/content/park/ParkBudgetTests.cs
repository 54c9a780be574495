/*
 * Builds the park alone in a ParkWorld and measures its cost: triangles in view from set places,
 * the number of renderers, the layer of small props, and heap allocations per frame. The triangle
 * count is worked out from renderer bounds and mesh sizes, so nothing has to be drawn.
 */
using Funfair.Tests;
using System.Numerics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

namespace Funfair.Game.Tests;

/// <summary>
/// The park must draw smoothly on software GL, where triangles are the cost: what a camera sees
/// from the usual places stays within the budget, and few renderers carry it all.
/// </summary>
public class ParkBudgetTests
{
    private const int VisibleTriangleBudget = 60_000;
    private const int RendererBudget = 300;
    private const float Aspect = 16f / 9f;

    /// <summary>
    /// Each row is an eye position followed by the point it looks at.
    /// </summary>
    public static TheoryData<Vector3, Vector3> Viewpoints => new()
    {
        { new Vector3(0f, 1.7f, -86f), new Vector3(0f, 2f, 0f) },
        { new Vector3(0f, 1.7f, -20f), new Vector3(0f, 3f, 60f) },
        { new Vector3(10f, 2f, 10f), new Vector3(65f, 8f, 45f) },
        { new Vector3(-20f, 2f, 0f), new Vector3(-60f, 10f, 15f) },
        { new Vector3(0f, 60f, -140f), new Vector3(0f, 0f, 0f) },
        { new Vector3(0f, 2f, 60f), new Vector3(0f, 20f, 200f) },
    };

    [Theory]
    [MemberData(nameof(Viewpoints))]
    public void What_a_camera_sees_stays_within_the_triangle_budget(Vector3 eye, Vector3 target)
    {
        var park = new ParkWorld();
        // The backdrop is switched on so that its triangles count towards the budget.
        park.Find(CityBackdrop.ObjectName).SetActive(true);
        SceneObject viewer = park.World.CreateObject("Viewer");
        viewer.Transform.LocalPosition = eye;
        viewer.Transform.LocalRotation = Transform.LookRotation(target - eye, Vector3.UnitY);
        Camera camera = viewer.AddComponent<Camera>();
        // Small props are culled at 70 m, by true distance because of the spherical setting, so
        // the count depends on their layer being right.
        camera.LayerCullDistances[ParkKit.SmallPropsLayer] = 70f;
        camera.LayerCullSpherical = true;
        park.Frames(2);

        var renderers = new List<MeshRenderer>();
        park.World.FindAll(renderers);
        int triangles = 0;
        foreach (MeshRenderer renderer in renderers)
        {
            if (!renderer.IsActiveAndEnabled || renderer.Mesh is null) continue;
            (Vector3 centre, float radius) = renderer.WorldBounds;
            // A mesh counts in full as soon as its bounding sphere is in view, so one large merged
            // mesh costs all its triangles even when a corner shows.
            if (camera.IsVisible(centre, radius, renderer.SceneObject.Layer, Aspect)) triangles += renderer.Mesh.TriangleCount;
        }
        Assert.InRange(triangles, 1, VisibleTriangleBudget);
        // Counts the renderers found, in view or not. The lower bounds of 1 catch an empty park or
        // a camera facing nothing.
        Assert.InRange(renderers.Count, 1, RendererBudget);
    }

    [Fact]
    public void Small_props_are_on_their_own_layer_so_cameras_can_cull_them_early()
    {
        var park = new ParkWorld();
        Assert.Equal(ParkKit.SmallPropsLayer, Layers.NameToLayer(ParkKit.SmallPropsLayerName));
        foreach (string name in new[] { "Avenue Props", "Plaza Props", "Square Props", "Balloons", "Ducks" })
        {
            Assert.Equal(ParkKit.SmallPropsLayer, park.Find(name).Layer);
        }
    }

    [Fact]
    public void A_frame_of_the_park_allocates_nothing_once_it_runs()
    {
        var park = new ParkWorld();
        park.Find(AttractionParts.RideCamera).SetActive(true);
        // Starts a ride and its camera so the measured frames include their work as well as the
        // idle park.
        park.Find("Sky Wheel").GetComponent<Funfair.Platform.Animation.Animator>()!.Play(Ride.StartState);
        // Four seconds of warm-up at 60 frames a second, ahead of measured rounds of two seconds
        // each.
        park.Frames(240);

        Assert.Equal(0, Allocations.LeastOfThree(() => park.Frames(120)));
    }
}
