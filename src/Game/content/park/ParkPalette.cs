/*
 * Keeps the shared colours that scenery code passes along with each shape, so changing one
 * recolours every piece that uses it: Gold, for instance, is on both the statue's halo and the
 * ribbon's posts. Bright gathers eight of them into a cycle, and BrightAt turns any index into one
 * of those. Static fields are initialised from top to bottom, so Bright has to stay below the
 * colours it lists.
 */
using Funfair.Platform.Rendering;

/// <summary>The park's colours: soft, sunny pastels with a few stronger accents for the rides.</summary>
internal static class ParkPalette
{
    public static readonly Color Grass = Color.FromBytes(132, 188, 98);
    public static readonly Color GrassDark = Color.FromBytes(108, 160, 84);
    public static readonly Color Meadow = Color.FromBytes(150, 180, 112);
    public static readonly Color Path = Color.FromBytes(222, 198, 156);
    public static readonly Color PathEdge = Color.FromBytes(205, 184, 150);
    public static readonly Color Paving = Color.FromBytes(240, 226, 200);
    public static readonly Color PavingDark = Color.FromBytes(214, 170, 140);
    public static readonly Color Asphalt = Color.FromBytes(96, 100, 108);
    public static readonly Color RoadLine = Color.FromBytes(240, 240, 232);

    public static readonly Color Cream = Color.FromBytes(250, 244, 228);
    public static readonly Color White = Color.FromBytes(246, 246, 244);
    public static readonly Color Stone = Color.FromBytes(200, 196, 188);
    public static readonly Color StoneDark = Color.FromBytes(150, 146, 140);
    /// <summary>
    /// Alternates with WoodDark on the pond's jetty, so the planks read as separate boards only
    /// while the two shades differ.
    /// </summary>
    public static readonly Color Wood = Color.FromBytes(168, 118, 78);
    public static readonly Color WoodDark = Color.FromBytes(120, 84, 58);
    public static readonly Color Metal = Color.FromBytes(170, 176, 186);
    public static readonly Color MetalDark = Color.FromBytes(90, 96, 108);
    public static readonly Color Gold = Color.FromBytes(240, 196, 92);
    public static readonly Color Black = Color.FromBytes(44, 42, 48);

    /// <summary>
    /// Coral to Teal all go into Bright, though in another order; Red and Blue stay out of the
    /// cycle.
    /// </summary>
    public static readonly Color Coral = Color.FromBytes(250, 128, 114);
    public static readonly Color Peach = Color.FromBytes(255, 190, 150);
    public static readonly Color Butter = Color.FromBytes(255, 224, 120);
    public static readonly Color Mint = Color.FromBytes(140, 222, 190);
    public static readonly Color Sky = Color.FromBytes(130, 190, 240);
    public static readonly Color Lilac = Color.FromBytes(190, 160, 230);
    public static readonly Color Pink = Color.FromBytes(250, 160, 196);
    public static readonly Color Teal = Color.FromBytes(70, 170, 170);
    public static readonly Color Red = Color.FromBytes(226, 76, 76);
    public static readonly Color Blue = Color.FromBytes(80, 130, 210);

    /// <summary>
    /// The fourth value is the opacity, 165 of 255 or about 65 percent, which lets the pond's
    /// WaterDeep bed show through the surface.
    /// </summary>
    public static readonly Color Water = Color.FromBytes(110, 180, 228, 165);
    public static readonly Color WaterDeep = Color.FromBytes(70, 130, 190);
    public static readonly Color Leaf = Color.FromBytes(88, 160, 80);
    public static readonly Color LeafLight = Color.FromBytes(122, 186, 92);
    public static readonly Color LeafDark = Color.FromBytes(60, 128, 78);
    public static readonly Color Blossom = Color.FromBytes(246, 180, 206);
    public static readonly Color Trunk = Color.FromBytes(130, 94, 70);

    public static readonly Color Haunt = Color.FromBytes(78, 62, 100);
    public static readonly Color HauntDark = Color.FromBytes(50, 40, 66);
    public static readonly Color Glow = Color.FromBytes(255, 236, 160);
    public static readonly Color Pumpkin = Color.FromBytes(240, 150, 60);

    /// <summary>The cheerful colours that rides and stalls take in turn.</summary>
    public static readonly Color[] Bright = [Coral, Butter, Mint, Sky, Lilac, Pink, Peach, Teal];

    /// <summary>
    /// The remainder keeps the sign of the index in C#, so the length is added and a second
    /// remainder taken to land in 0 to 7. Index 19 gives 3, Sky; index -1 gives -1, then 7, Teal.
    /// Reordering Bright changes the colour behind each index.
    /// </summary>
    public static Color BrightAt(int index) => Bright[((index % Bright.Length) + Bright.Length) % Bright.Length];
}
