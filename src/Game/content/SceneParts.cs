using System.Numerics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

/// <summary>
/// What the scene builders all make the same way: the shortest turn between two directions, the
/// sun, and a renderer for a mesh.
/// </summary>
internal static class SceneParts
{
    /// <summary>The rotation that turns direction <paramref name="a"/> onto direction <paramref name="b"/> by the shortest way; neither need be of unit length.</summary>
    public static Quaternion FromTo(Vector3 a, Vector3 b)
    {
        a = Vector3.Normalize(a);
        b = Vector3.Normalize(b);
        float dot = Vector3.Dot(a, b);
        if (dot > 0.99999f) return Quaternion.Identity;
        // Opposite directions: half a turn about any axis square to them.
        if (dot < -0.99999f) return Quaternion.CreateFromAxisAngle(MathF.Abs(a.X) < 0.9f ? Vector3.Normalize(Vector3.Cross(a, Vector3.UnitX)) : Vector3.UnitY, MathF.PI);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(a, b)), MathF.Acos(dot));
    }

    /// <summary>The scene's directional light, an object "Sun" turned by <paramref name="eulerDegrees"/>.</summary>
    public static Light AddSun(World world, Vector3 eulerDegrees, Color color, float intensity)
    {
        SceneObject sun = world.CreateObject("Sun");
        sun.Transform.LocalEulerAngles = eulerDegrees;
        Light light = sun.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Color = color;
        light.Intensity = intensity;
        return light;
    }

    /// <summary>Gives <paramref name="o"/> a renderer drawing <paramref name="mesh"/> with <paramref name="material"/>.</summary>
    public static MeshRenderer Show(SceneObject o, Mesh mesh, Material material)
    {
        MeshRenderer renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return renderer;
    }
}
