using Funfair.Platform.Rendering;

/// <summary>A pair of vehicle colours carried in the vehicle settings asset.</summary>
public sealed class ColorPallets
{
    public Color baseColor = Color.White;
    public Color frenselColor = Color.White;
}
