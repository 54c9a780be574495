using System.Numerics;

namespace Funfair.Platform.UI;

/// <summary>The pictures of the platform's own widgets: the joystick's disc and ring, and the jump and use buttons' arrow and hand.</summary>
public static class PlatformIcons
{
    public static readonly Icon Circle = new IconBuilder("Circle").Disc(0.5f, 0.5f, 0.5f).Build();

    public static readonly Icon Ring = new IconBuilder("Ring").Ring(0.5f, 0.5f, 0.44f, 0.5f).Build();

    public static readonly Icon ArrowUp = new IconBuilder("ArrowUp").Arrow(3).Build();

    public static readonly Icon Hand = CreateHand();

    private static Icon CreateHand()
    {
        var b = new IconBuilder("Hand").RoundBox(0.24f, 0.44f, 0.54f, 0.46f, 0.45f);
        for (int i = 0; i < 4; i++)
        {
            float top = i is 1 or 2 ? 0.1f : 0.17f;
            b.RoundBox(0.26f + i * 0.13f, top, 0.11f, 0.56f - top, 0.9f);
        }
        b.RotatedBox(new Vector2(0.26f, 0.62f), new Vector2(0.11f, 0.34f), new Vector2(0.055f, 0.3f), -50f);
        for (int i = 0; i < 3; i++) b.Box(0.365f + i * 0.13f, 0.38f, 0.02f, 0.12f, IconShape.Detail);
        return b.Build();
    }
}
