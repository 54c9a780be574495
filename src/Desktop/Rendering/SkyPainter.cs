using System.Numerics;
using Raylib_cs;
using PColor = Funfair.Platform.Rendering.Color;

namespace Funfair.Desktop.Rendering;

/// <summary>
/// Paints the sky behind the 3D pass as horizontal bands whose colours follow the elevation of
/// the view ray at each band edge: the top colour overhead, the horizon colour at eye level, the
/// ground colour below. The horizon line moves with the camera's pitch (roll is ignored).
/// </summary>
internal static class SkyPainter
{
    private const int Bands = 10;

    public static void Paint(int width, int height, float pitchRadians, float verticalFovDegrees,
        PColor top, PColor horizon, PColor ground)
    {
        float tanHalf = MathF.Tan(verticalFovDegrees * MathF.PI / 360f);
        float horizonY = height * 0.5f * (1f + MathF.Tan(pitchRadians) / tanHalf);

        // Evenly spaced band edges, plus one exactly on the horizon so the colour turns there.
        Span<int> edges = stackalloc int[Bands + 2];
        int count = 0;
        for (int band = 0; band <= Bands; band++)
        {
            int y = height * band / Bands;
            if (count > 0 && edges[count - 1] < horizonY && horizonY < y) edges[count++] = (int)horizonY;
            edges[count++] = y;
        }

        for (int i = 1; i < count; i++)
        {
            int y0 = edges[i - 1], y1 = edges[i];
            if (y1 <= y0) continue;
            Raylib.DrawRectangleGradientV(0, y0, width, y1 - y0,
                RaylibSpace.Color(At(y0, height, pitchRadians, tanHalf, top, horizon, ground)),
                RaylibSpace.Color(At(y1, height, pitchRadians, tanHalf, top, horizon, ground)));
        }
    }

    private static PColor At(int y, int height, float pitch, float tanHalf, PColor top, PColor horizon, PColor ground)
    {
        float ndc = 1f - 2f * y / height;
        float elevation = pitch + MathF.Atan(ndc * tanHalf);
        if (elevation >= 0f) return PColor.Lerp(horizon, top, MathF.Sqrt(elevation / (MathF.PI / 2f)));
        // Slowly below the horizon, so the far edge of a fogged ground meets a sky of its colour.
        return PColor.Lerp(horizon, ground, -elevation / (MathF.PI / 6f));
    }
}
