using Funfair.Platform.Scenes;

namespace Funfair.Platform.Rendering;

/// <summary>
/// The scene's fog, ambient light and sky. It lives on an object of the scene, so every load
/// starts from the defaults: <see cref="For"/> finds it, or adds one to the current scene on first
/// use. The ambient light is a hemisphere: surfaces facing up take the sky colour, facing down
/// the ground colour, in between a blend, which shows the shape of unlit sides.
/// </summary>
public sealed class RenderSettings : Component
{
    public const string ObjectName = "RenderSettings";

    /// <summary>Exponential distance fog: a surface d away keeps exp(−density × d) of its colour.</summary>
    public bool Fog;
    public float FogDensity = 0.01f;
    public Color FogColor = new(0.78f, 0.84f, 0.9f);

    public Color AmbientSkyColor = new(0.56f, 0.62f, 0.72f);
    public Color AmbientGroundColor = new(0.36f, 0.33f, 0.3f);

    /// <summary>The sky behind everything: straight up, at the horizon, and below it.</summary>
    public Color SkyTopColor = new(0.36f, 0.6f, 0.9f);
    public Color SkyHorizonColor = new(0.8f, 0.88f, 0.95f);
    public Color SkyGroundColor = new(0.55f, 0.58f, 0.55f);

    /// <summary>The settings of the world's current scene, added to it when it has none yet.</summary>
    public static RenderSettings For(World world)
    {
        RenderSettings? found = Find(world);
        if (found is not null) return found;
        return world.CreateObject(ObjectName).AddComponent<RenderSettings>();
    }

    /// <summary>The settings of the world's current scene, or null when none were made.</summary>
    public static RenderSettings? Find(World world) => world.FindFirst<RenderSettings>(includeInactive: true);
}
