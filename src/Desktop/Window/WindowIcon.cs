/*
 * Paints the icon into an image in main memory and hands it to the window, which must already be
 * open. Later shapes cover earlier ones, so the order runs from back to front: tile, stand,
 * spokes, rim, cabins, hub. The image is freed once the window has been given it.
 */
using System.Numerics;
using Raylib_cs;

namespace Funfair.Desktop.Window;

/// <summary>
/// The window's icon, drawn rather than shipped: a big wheel on a sky-blue tile, the park's
/// landmark, readable at the 16 to 64 pixels a task bar shows it at.
/// </summary>
internal static class WindowIcon
{
    private const int Size = 64;

    private static readonly Color Sky = new((byte)84, (byte)148, (byte)235, (byte)255);
    private static readonly Color Rim = new((byte)255, (byte)209, (byte)64, (byte)255);
    private static readonly Color Stand = new((byte)245, (byte)240, (byte)230, (byte)255);
    private static readonly Color Cabin = new((byte)232, (byte)70, (byte)90, (byte)255);

    public static void Apply()
    {
        Image image = Raylib.GenImageColor(Size, Size, new Color((byte)0, (byte)0, (byte)0, (byte)0));
        Raylib.ImageDrawCircle(ref image, Size / 2, Size / 2, Size / 2 - 1, Sky);
        var hub = new Vector2(Size / 2f, Size / 2f - 4f);
        Raylib.ImageDrawTriangle(ref image, hub, new Vector2(14f, 58f), new Vector2(50f, 58f), Stand);
        // Sky over the stand's middle leaves two legs, each 6 pixels wide at the foot (x 14 to 20
        // and 44 to 50).
        Raylib.ImageDrawTriangle(ref image, hub, new Vector2(20f, 58f), new Vector2(44f, 58f), Sky);
        const float radius = 20f;
        for (int i = 0; i < 8; i++)
        {
            float angle = i * MathF.PI / 4f;
            var end = hub + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            Raylib.ImageDrawLineEx(ref image, hub, end, 2, Rim);
        }
        // Three one-pixel outlines around the radius of 20 make a thicker rim.
        for (int r = 19; r <= 21; r++) Raylib.ImageDrawCircleLinesV(ref image, hub, r, Rim);
        for (int i = 0; i < 8; i++)
        {
            // Half a step (22.5°) further round than the spokes, so each cabin sits between two
            // spoke ends.
            float angle = i * MathF.PI / 4f + MathF.PI / 8f;
            var at = hub + (radius + 1f) * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            Raylib.ImageDrawCircleV(ref image, at, 4, Cabin);
        }
        Raylib.ImageDrawCircleV(ref image, hub, 4, Rim);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
