using System.Numerics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

namespace Funfair.Platform.Tests.Rendering;

public class CameraTests
{
    private static Camera AddCamera(World world, string name, float depth)
    {
        Camera camera = world.CreateObject(name).AddComponent<Camera>();
        camera.Depth = depth;
        return camera;
    }

    [Fact]
    public void Main_is_the_enabled_camera_of_highest_depth()
    {
        var world = new World();
        Camera low = AddCamera(world, "low", -1f);
        Camera high = AddCamera(world, "high", 5f);
        Camera mid = AddCamera(world, "mid", 2f);

        Assert.Same(high, Camera.Main);

        high.Enabled = false;
        Assert.Same(mid, Camera.Main);

        mid.SceneObject.SetActive(false);
        Assert.Same(low, Camera.MainFor(world));

        low.Enabled = false;
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void Among_equal_depths_the_first_created_is_main()
    {
        var world = new World();
        Camera first = AddCamera(world, "first", 0f);
        AddCamera(world, "second", 0f);

        Assert.Same(first, Camera.Main);
    }

    // The camera sits at the origin looking along +z; layer 9 ends at 50.
    [Theory]
    [InlineData(9, 0f, 60f, false, false)]  // beyond its layer's distance
    [InlineData(0, 0f, 60f, false, true)]   // other layers go on to the far plane
    [InlineData(9, 0f, 45f, false, true)]
    [InlineData(9, 38f, 40f, false, true)]  // 40 ahead: within 50 along the view
    [InlineData(9, 38f, 40f, true, false)]  // but 55 away in a straight line
    [InlineData(9, 0f, 49f, true, true)]
    public void Layer_distances_cull_along_the_view_or_spherically(int layer, float side, float ahead, bool spherical, bool visible)
    {
        var world = new World();
        Camera camera = AddCamera(world, "cam", 0f);
        camera.FieldOfView = 120f;
        camera.LayerCullDistances[9] = 50f;
        camera.LayerCullSpherical = spherical;

        Assert.Equal(visible, camera.IsVisible(new Vector3(side, 0f, ahead), 0.5f, layer, aspect: 16f / 9f));
    }

    [Theory]
    [InlineData(0f, 0f, 10f, 0.5f, true)]
    [InlineData(0f, 0f, -10f, 0.5f, false)]   // behind
    [InlineData(0f, 0f, 0.1f, 0.1f, false)]   // closer than the near plane
    [InlineData(0f, 0f, 1005f, 10f, true)]    // reaches back inside the far plane
    [InlineData(0f, 0f, 1020f, 10f, false)]
    [InlineData(0f, 10f, 10f, 0.5f, false)]   // above a 60° view
    [InlineData(0f, 10f, 10f, 5f, true)]      // a big one pokes in
    [InlineData(9f, 0f, 10f, 0.5f, true)]     // a wide screen sees further to the side than up
    [InlineData(0f, 9f, 10f, 0.5f, false)]
    [InlineData(-20f, 0f, 10f, 0.5f, false)]
    public void The_view_volume_holds_what_is_drawn(float x, float y, float z, float radius, bool visible)
    {
        var world = new World();
        Camera camera = AddCamera(world, "cam", 0f);

        Assert.Equal(visible, camera.IsVisible(new Vector3(x, y, z), radius, Layers.Default, aspect: 16f / 9f));
    }

    [Fact]
    public void Culling_follows_the_camera_transform()
    {
        var world = new World();
        Camera camera = AddCamera(world, "cam", 0f);
        camera.Transform.Position = new Vector3(100f, 0f, 0f);
        camera.Transform.Rotation = EulerAngles.ToQuaternion(0f, 90f, 0f); // yaw +90: looking along +x

        Assert.True(camera.IsVisible(new Vector3(110f, 0f, 0f), 0.5f, 0, 1f));
        Assert.False(camera.IsVisible(new Vector3(100f, 0f, 10f), 0.5f, 0, 1f));
    }
}
