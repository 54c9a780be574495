using Funfair.Platform.Scenes;

namespace Funfair.Platform.Rendering;

/// <summary>
/// A light on its object. The 3D pass takes the brightest enabled directional light as the sun
/// (none: ambient light only) and the point lights nearest the camera, up to
/// <see cref="MaxPointLights"/>, whose range reaches into view.
/// </summary>
public sealed class Light : Component
{
    public const int MaxPointLights = 8;

    public LightType Type = LightType.Point;
    public Color Color = Color.White;
    public float Intensity = 1f;

    /// <summary>Distance at which a point light has faded to nothing.</summary>
    public float Range = 10f;
}
