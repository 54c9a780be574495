using System.Numerics;
using Funfair.Platform.Rendering;

/// <summary>A sunny afternoon: a warm sun from the south-west, soft sky light, a light haze and a pale blue sky.</summary>
internal static class ParkSky
{
    public static void Build(ParkKit kit)
    {
        RenderSettings settings = RenderSettings.For(kit.World);
        settings.Fog = true;
        settings.FogDensity = 0.003f;
        settings.FogColor = new Color(0.84f, 0.89f, 0.95f);
        settings.AmbientSkyColor = new Color(0.5f, 0.54f, 0.62f);
        settings.AmbientGroundColor = new Color(0.4f, 0.38f, 0.34f);
        settings.SkyTopColor = new Color(0.42f, 0.64f, 0.92f);
        settings.SkyHorizonColor = new Color(0.84f, 0.89f, 0.95f);
        // Below the horizon the sky shows the haze the far ground fades into.
        settings.SkyGroundColor = settings.FogColor;

        // Pitched down 50 degrees, shining towards the north-east.
        SceneParts.AddSun(kit.World, new Vector3(50f, 35f, 0f), new Color(1f, 0.95f, 0.86f), 0.72f);
    }
}
