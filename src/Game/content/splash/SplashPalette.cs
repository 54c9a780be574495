/*
 * Keeps the splash scene's colours together, so that parts meant to match read the same field; a
 * change to one shows wherever it is used.
 */
using Funfair.Platform.Rendering;

/// <summary>The splash vignette's colours: a warm dusk, white paint, bright canvas and warm lamps.</summary>
internal static class SplashPalette
{
    public static readonly Color SkyTop = new(0.06f, 0.1f, 0.34f);
    /// <summary>
    /// Also the fog colour, so distant things fade into the sky's lower edge.
    /// </summary>
    public static readonly Color Horizon = new(0.98f, 0.66f, 0.5f);
    public static readonly Color Grass = new(0.3f, 0.48f, 0.29f);
    public static readonly Color FarGrass = new(0.36f, 0.5f, 0.4f);
    public static readonly Color PathSand = new(0.8f, 0.66f, 0.5f);
    public static readonly Color WhitePaint = new(0.94f, 0.93f, 0.9f);
    public static readonly Color RedPaint = new(0.82f, 0.2f, 0.22f);
    public static readonly Color GoldTrim = new(0.96f, 0.76f, 0.3f);
    public static readonly Color IronDark = new(0.2f, 0.2f, 0.24f);
    public static readonly Color Bark = new(0.42f, 0.29f, 0.2f);
    /// <summary>
    /// Tints both the lantern mesh and the point light inside it.
    /// </summary>
    public static readonly Color LampLight = new(1f, 0.8f, 0.5f);
    public static readonly Color BulbGlow = new(1f, 0.86f, 0.5f);

    /// <summary>Cabins, horses and flags take their colours from this ring in turn.</summary>
    public static readonly Color[] Bright =
    [
        new(0.9f, 0.24f, 0.26f),
        new(0.98f, 0.78f, 0.22f),
        new(0.2f, 0.68f, 0.7f),
        new(0.32f, 0.45f, 0.9f),
        new(0.95f, 0.46f, 0.66f),
        new(0.38f, 0.76f, 0.36f),
    ];

    /// <summary>
    /// Accepts any integer. C#'s remainder keeps the sign, so the length is added before a second
    /// remainder: with six colours, -1 becomes 5 and 7 becomes 1.
    /// </summary>
    public static Color BrightAt(int i) => Bright[((i % Bright.Length) + Bright.Length) % Bright.Length];
}
