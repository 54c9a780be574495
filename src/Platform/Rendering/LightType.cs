namespace Funfair.Platform.Rendering;

public enum LightType
{
    /// <summary>A sun: parallel light along its object's forward axis, everywhere.</summary>
    Directional,

    /// <summary>A bulb: light from its object's position, fading out at <see cref="Light.Range"/>.</summary>
    Point,
}
