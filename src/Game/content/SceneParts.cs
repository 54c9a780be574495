using System.Numerics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

/// <summary>
/// What the scene builders all make the same way: the sun and a renderer for a mesh.
/// </summary>
internal static class SceneParts
{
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
