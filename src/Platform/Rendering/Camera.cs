using System.Numerics;
using Funfair.Platform.Scenes;

namespace Funfair.Platform.Rendering;

/// <summary>
/// A view into the world from its object's position along its forward axis. The 3D pass draws
/// through <see cref="Main"/>: of the enabled cameras on active objects, the one of highest
/// <see cref="Depth"/> (the first created among equals). Objects are culled against the view
/// volume and, per layer, beyond <see cref="LayerCullDistances"/>.
/// </summary>
public sealed class Camera : Component
{
    [ThreadStatic] private static List<Camera>? _scratch;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView = 60f;
    public float NearClipPlane = 0.3f;
    public float FarClipPlane = 1000f;

    /// <summary>Among enabled cameras the highest depth is the main one.</summary>
    public float Depth;

    /// <summary>
    /// One distance per layer beyond which that layer's objects are not drawn; 0 leaves the layer
    /// to the far clip plane. Measured along the view direction, or straight from the camera when
    /// <see cref="LayerCullSpherical"/> is set.
    /// </summary>
    public float[] LayerCullDistances = new float[Layers.Count];
    public bool LayerCullSpherical;

    /// <summary>The main camera of the world this thread runs, or null when no camera is enabled.</summary>
    public static Camera? Main => World.Current is { } world ? MainFor(world) : null;

    public static Camera? MainFor(World world)
    {
        List<Camera> cameras = _scratch ??= new List<Camera>();
        cameras.Clear();
        world.FindAll(cameras);
        Camera? best = null;
        foreach (Camera camera in cameras)
        {
            if (!camera.IsActiveAndEnabled) continue;
            if (best is null || camera.Depth > best.Depth) best = camera;
        }
        cameras.Clear();
        return best;
    }

    /// <summary>
    /// Whether a sphere on <paramref name="layer"/> is drawn: inside the view volume for a screen
    /// of the given width-to-height <paramref name="aspect"/>, and not beyond its layer's distance.
    /// The layer distance is measured to the sphere's centre.
    /// </summary>
    public bool IsVisible(Vector3 centre, float radius, int layer, float aspect)
    {
        Vector3 offset = centre - Transform.Position;
        Quaternion rotation = Transform.Rotation;
        float depth = Vector3.Dot(offset, Vector3.Transform(Vector3.UnitZ, rotation));

        float limit = layer is >= 0 and < Layers.Count && LayerCullDistances.Length > layer ? LayerCullDistances[layer] : 0f;
        if (limit > 0f)
        {
            float distance = LayerCullSpherical ? offset.Length() : depth;
            if (distance > limit) return false;
        }

        if (depth + radius < NearClipPlane || depth - radius > FarClipPlane) return false;
        float x = Vector3.Dot(offset, Vector3.Transform(Vector3.UnitX, rotation));
        float y = Vector3.Dot(offset, Vector3.Transform(Vector3.UnitY, rotation));
        float halfHeight = FieldOfView * MathF.PI / 360f;
        float halfWidth = MathF.Atan(MathF.Tan(halfHeight) * aspect);
        return Inside(y, depth, halfHeight, radius) && Inside(x, depth, halfWidth, radius);
    }

    // Against the two side planes at ±halfAngle about the view axis, in the (side, depth) plane.
    private static bool Inside(float side, float depth, float halfAngle, float radius)
    {
        (float sin, float cos) = MathF.SinCos(halfAngle);
        return MathF.Abs(side) * cos - depth * sin <= radius;
    }
}
