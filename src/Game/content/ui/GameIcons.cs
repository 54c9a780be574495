/*
 * Builds the icons once, at type initialisation, and keeps them in static fields for the interface
 * to share. Most are a single IconBuilder chain ending in Build; those that need a loop have a
 * Create method, and the two speakers start from a common one. Order within a chain matters:
 * details come after the shape they lie on, so that they show on top.
 */
using System.Numerics;
using Funfair.Platform.UI;

/// <summary>
/// The game's pictures drawn from shapes, on the unit square (0..1, y down), in the image's colour
/// and a darker shade of it for details. A new icon is one more field here; the window draws it
/// without knowing it. The platform's widgets bring their own (<see cref="PlatformIcons"/>).
/// </summary>
public static class GameIcons
{
    /// <summary>
    /// Taken from the platform's set rather than redrawn, so a change there shows here too.
    /// </summary>
    public static readonly Icon Circle = PlatformIcons.Circle;

    public static readonly Icon Star = CreateStar();

    /// <summary>
    /// The argument counts quarter turns, clockwise on screen because y points down: 0 is right, 1
    /// down, 2 left.
    /// </summary>
    public static readonly Icon ArrowRight = new IconBuilder("ArrowRight").Arrow(0).Build();
    public static readonly Icon ArrowDown = new IconBuilder("ArrowDown").Arrow(1).Build();
    public static readonly Icon ArrowLeft = new IconBuilder("ArrowLeft").Arrow(2).Build();
    public static readonly Icon ArrowUp = PlatformIcons.ArrowUp;

    /// <summary>
    /// With y down, 180 to 360 degrees is the upper half of the ring. The two boxes continue its
    /// ends, 0.23 to 0.33 and 0.67 to 0.77 across, down to 0.47, where the body, starting at 0.44,
    /// covers them.
    /// </summary>
    public static readonly Icon Lock = new IconBuilder("Lock")
        .Ring(0.5f, 0.46f, 0.17f, 0.27f, 180f, 360f)
        .Box(0.23f, 0.3f, 0.1f, 0.17f)
        .Box(0.67f, 0.3f, 0.1f, 0.17f)
        .RoundBox(0.16f, 0.44f, 0.68f, 0.48f, 0.25f)
        .Disc(0.5f, 0.62f, 0.07f, IconShape.Detail)
        .Box(0.47f, 0.64f, 0.06f, 0.13f, IconShape.Detail)
        .Build();

    /// <summary>
    /// The smaller disc over the darker one leaves an edge 0.07 wide.
    /// </summary>
    public static readonly Icon Coin = new IconBuilder("Coin")
        .Disc(0.5f, 0.5f, 0.5f, IconShape.Detail)
        .Disc(0.5f, 0.5f, 0.43f)
        .Ring(0.5f, 0.5f, 0.27f, 0.33f, shade: IconShape.Detail)
        .Box(0.46f, 0.36f, 0.08f, 0.28f, IconShape.Detail)
        .Build();

    public static readonly Icon Brick = new IconBuilder("Brick")
        .Quad(new(0.27f, 0.22f), new(0.73f, 0.22f), new(0.92f, 0.44f), new(0.08f, 0.44f), IconShape.Highlight)
        .Quad(new(0.08f, 0.44f), new(0.92f, 0.44f), new(0.92f, 0.8f), new(0.08f, 0.8f))
        .Box(0.08f, 0.8f, 0.84f, 0.04f, IconShape.Detail)
        .Box(0.08f, 0.44f, 0.84f, 0.03f, IconShape.Detail)
        .Build();

    /// <summary>
    /// The arcs run 50 degrees either side of straight right, the way the cone opens.
    /// </summary>
    public static readonly Icon SpeakerOn = Speaker("SpeakerOn")
        .Ring(0.5f, 0.5f, 0.2f, 0.27f, -50f, 50f)
        .Ring(0.5f, 0.5f, 0.35f, 0.42f, -50f, 50f)
        .Build();

    public static readonly Icon SpeakerOff = Speaker("SpeakerOff")
        .Line(new(0.64f, 0.36f), new(0.9f, 0.64f), 0.08f)
        .Line(new(0.9f, 0.36f), new(0.64f, 0.64f), 0.08f)
        .Build();

    public static readonly Icon Pause = new IconBuilder("Pause")
        .RoundBox(0.24f, 0.18f, 0.18f, 0.64f, 0.3f)
        .RoundBox(0.58f, 0.18f, 0.18f, 0.64f, 0.3f)
        .Build();

    public static readonly Icon Play = new IconBuilder("Play").Triangle(new(0.3f, 0.16f), new(0.86f, 0.5f), new(0.3f, 0.84f)).Build();

    public static readonly Icon Gear = CreateGear();

    /// <summary>
    /// The quad repeats its last corner, which makes it a triangle down to the tip. The extra
    /// triangle fills the notch left between the discs and the quad's top edge.
    /// </summary>
    public static readonly Icon Heart = new IconBuilder("Heart")
        .Disc(0.3f, 0.36f, 0.22f)
        .Disc(0.7f, 0.36f, 0.22f)
        .Quad(new(0.09f, 0.43f), new(0.91f, 0.43f), new(0.5f, 0.9f), new(0.5f, 0.9f))
        .Triangle(new(0.3f, 0.36f), new(0.7f, 0.36f), new(0.5f, 0.6f))
        .Build();

    public static readonly Icon Check = new IconBuilder("Check")
        .Line(new(0.16f, 0.52f), new(0.4f, 0.76f), 0.13f)
        .Line(new(0.4f, 0.76f), new(0.86f, 0.26f), 0.13f)
        .Build();

    public static readonly Icon Cross = new IconBuilder("Cross")
        .Line(new(0.2f, 0.2f), new(0.8f, 0.8f), 0.13f)
        .Line(new(0.8f, 0.2f), new(0.2f, 0.8f), 0.13f)
        .Build();

    public static readonly Icon Ticket = CreateTicket();

    /// <summary>
    /// The triangle's top corners lie just inside the disc, whose half width at that height is
    /// about 0.275 against 0.26, so no corner sticks out.
    /// </summary>
    public static readonly Icon MapPin = new IconBuilder("MapPin")
        .Disc(0.5f, 0.38f, 0.3f)
        .Triangle(new(0.24f, 0.5f), new(0.76f, 0.5f), new(0.5f, 0.94f))
        .Disc(0.5f, 0.38f, 0.12f, IconShape.Detail)
        .Build();

    public static readonly Icon Hand = PlatformIcons.Hand;

    /// <summary>
    /// Returns the builder unfinished, so each caller adds its waves or cross before calling Build.
    /// </summary>
    private static IconBuilder Speaker(string name) => new IconBuilder(name)
        .Box(0.1f, 0.37f, 0.16f, 0.26f)
        .Quad(new(0.24f, 0.37f), new(0.48f, 0.16f), new(0.48f, 0.84f), new(0.24f, 0.63f));

    private static Icon CreateStar()
    {
        // Set below the middle because a five-pointed star reaches further up than down: it now
        // spans about 0.03 to 0.93.
        var centre = new Vector2(0.5f, 0.53f);
        Span<Vector2> points = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Starts at -90 degrees, straight up with y down, and steps by 36; even points are
            // tips, odd ones the notches between them.
            float angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            float r = i % 2 == 0 ? 0.5f : 0.21f;
            points[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }
        var b = new IconBuilder("Star");
        // A fan about the centre fills the concave outline; the remainder joins point 9 back to
        // point 0.
        for (int i = 0; i < 10; i++) b.Triangle(centre, points[i], points[(i + 1) % 10]);
        return b.Build();
    }

    private static Icon CreateGear()
    {
        var b = new IconBuilder("Gear");
        // Eight teeth standing out from the hub, each a box turned about the centre.
        for (int i = 0; i < 8; i++) b.RotatedBox(new(0.5f, 0.5f), new(0.2f, 0.175f), new(0.1f, 0.5f), i * 45f);
        // A ring rather than a disc, so the middle stays open within radius 0.16.
        return b.Ring(0.5f, 0.5f, 0.16f, 0.36f).Build();
    }

    private static Icon CreateTicket()
    {
        var b = new IconBuilder("Ticket").RoundBox(0.06f, 0.26f, 0.88f, 0.48f, 0.2f);
        // Four dashes from 0.3 to 0.69 with gaps of 0.05, kept within the ticket's 0.26 to 0.74.
        for (int i = 0; i < 4; i++) b.Box(0.66f, 0.3f + i * 0.11f, 0.04f, 0.06f, IconShape.Detail);
        return b.Build();
    }
}
