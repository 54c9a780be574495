/*
 * Holds the fixed table of looks for the playable characters, together with the helper that turns
 * 0xRRGGBB numbers into colours. The table is built once, when the class is initialised, and its
 * entries are plain data: FigureProportions later works out joints and thicknesses from Height,
 * Width and Belly. FigureLineup walks the roster by index and hands the figure builder that index
 * rather than the look, so a position in the list is what identifies a character. ParkPeopleLooks
 * keeps its people out of this list but borrows Hex from here.
 */
using Funfair.Platform.Rendering;

/// <summary>
/// The looks of the eleven playable characters, by roster index (the same index as the saved
/// roster and the shop's models). Each has its own outline (height, build, headwear) and colour
/// scheme, so no two are mistaken for each other even as black silhouettes.
/// </summary>
public static class CharacterLooks
{
    /// <summary>
    /// Add new looks at the end: one inserted before Dod (index 6) would push Dod to 7, and a saved
    /// 7 that meant Zavuva would then load as Dod. FigureLineup reads the count, so it adapts to a
    /// longer list; with eleven entries index 5 stands at x = 0 and the ends at 4.75 and −4.75 m.
    /// Entries leave out what stays at its default (Width 1, Belly 0, no blush, white accessory
    /// colour), while the compiler rejects one that lacks a required property.
    /// </summary>
    public static IReadOnlyList<CharacterLook> Roster { get; } =
    [
        new CharacterLook
        {
            // With Width and Belly left out, this figure has the average build: 1.78 m gives a
            // scale S of about 0.989, Limb stays 1 and the arms rest 6 degrees out. Dod, with
            // Width 1.25 and Belly 1, gets Limb 1.15 and 14 degrees.
            Name = "Vadore", Height = 1.78f,
            Skin = Hex(0xF1C9A5), Hair = Hex(0x6B4423),
            Top = TopStyle.Tee, TopColor = Hex(0x6EB5E8), TopTrim = Hex(0xFFFFFF),
            Legs = LegWear.Trousers, LegsColor = Hex(0x4A6FA5), Shoes = Hex(0xF4F4F0),
            Headwear = Headwear.Cap, HeadwearColor = Hex(0xF0675A),
            Accessory = Accessory.Backpack, AccessoryColor = Hex(0xF2B134),
        },
        new CharacterLook
        {
            Name = "Vore", Height = 1.9f, Width = 0.86f,
            Skin = Hex(0xF9DCCB), Hair = Hex(0x2B2B33),
            Top = TopStyle.Jacket, TopColor = Hex(0x7B4B94), TopTrim = Hex(0xFFF4E0),
            Legs = LegWear.Trousers, LegsColor = Hex(0x3E3F4A), Shoes = Hex(0x2A2326),
            Headwear = Headwear.TopHat, HeadwearColor = Hex(0x3A2F4A),
            Accessory = Accessory.BowTie, AccessoryColor = Hex(0xE84A5F),
        },
        new CharacterLook
        {
            Name = "Vire", Height = 1.7f, Width = 0.92f,
            Skin = Hex(0xC68A5E), Hair = Hex(0x3B2418),
            Top = TopStyle.Hoodie, TopColor = Hex(0x7ED6B5), TopTrim = Hex(0xFFFFFF),
            Legs = LegWear.Skirt, LegsColor = Hex(0xB49BE0), Shoes = Hex(0xF7A1C4),
            Headwear = Headwear.Bun, HeadwearColor = Hex(0xF7A1C4),
            Accessory = Accessory.Glasses, AccessoryColor = Hex(0xE0565B),
        },
        new CharacterLook
        {
            Name = "Re_Razir", Height = 1.82f,
            Skin = Hex(0x7A4E35), Hair = Hex(0x2A1D18),
            Top = TopStyle.Jacket, TopColor = Hex(0x2F3E66), TopTrim = Hex(0xFF8A65),
            Legs = LegWear.Trousers, LegsColor = Hex(0xB8BEC8), Shoes = Hex(0xE64B4B),
            Headwear = Headwear.Mohawk, HeadwearColor = Hex(0xFF6FAE),
            Accessory = Accessory.Sunglasses, AccessoryColor = Hex(0x1E1E24),
        },
        new CharacterLook
        {
            Name = "Zuviz", Height = 1.84f, Width = 1.15f, Belly = 0.35f,
            Skin = Hex(0xD9A47A), Hair = Hex(0x8A5A2B),
            Top = TopStyle.Vest, TopColor = Hex(0x8B5E3C), TopTrim = Hex(0xF4C95D),
            Legs = LegWear.Trousers, LegsColor = Hex(0x3D5A80), Shoes = Hex(0x5B3A22),
            Headwear = Headwear.CowboyHat, HeadwearColor = Hex(0xD4A373),
            Accessory = Accessory.Badge, AccessoryColor = Hex(0xFFD166),
        },
        new CharacterLook
        {
            Name = "Redez", Height = 1.76f, Width = 1.05f,
            Skin = Hex(0xF6D2B8), Hair = Hex(0xE8C468),
            Top = TopStyle.Sweater, TopColor = Hex(0xF28C38), TopTrim = Hex(0xFFF1D6),
            Legs = LegWear.Trousers, LegsColor = Hex(0x7D8A4E), Shoes = Hex(0x4A3B35),
            Headwear = Headwear.Beanie, HeadwearColor = Hex(0x2EA8A0),
            Accessory = Accessory.Scarf, AccessoryColor = Hex(0x2EA8A0),
        },
        new CharacterLook
        {
            Name = "Dod", Height = 1.72f, Width = 1.25f, Belly = 1f,
            Skin = Hex(0xF9D5C0), Hair = Hex(0xD9772B),
            Top = TopStyle.Tunic, TopColor = Hex(0x7E57C2), TopTrim = Hex(0xFFCB47),
            Legs = LegWear.Trousers, LegsColor = Hex(0x5E3F9E), Shoes = Hex(0xE6B325),
            Headwear = Headwear.Crown, HeadwearColor = Hex(0xFFCB47),
            Accessory = Accessory.Cape, AccessoryColor = Hex(0xD94452),
            Blush = true,
        },
        new CharacterLook
        {
            Name = "Zavuva", Height = 1.8f, Width = 0.95f,
            Skin = Hex(0x6B4330), Hair = Hex(0x1E1A1A),
            Top = TopStyle.Hoodie, TopColor = Hex(0xB39DDB), TopTrim = Hex(0xFFFFFF),
            Legs = LegWear.Shorts, LegsColor = Hex(0x5C7A99), Shoes = Hex(0xFF9F43),
            Headwear = Headwear.Headphones, HeadwearColor = Hex(0x3EC1D3),
        },
        new CharacterLook
        {
            Name = "Derod", Height = 1.86f, Width = 1.2f,
            Skin = Hex(0xC9996B), Hair = Hex(0x3A2A20),
            Top = TopStyle.Overalls, TopColor = Hex(0x3F7CC4), TopTrim = Hex(0xF5F5F5),
            Legs = LegWear.Trousers, LegsColor = Hex(0x3F7CC4), Shoes = Hex(0x8D5A2B),
            Headwear = Headwear.HardHat, HeadwearColor = Hex(0xFFC93C),
            Accessory = Accessory.Moustache, AccessoryColor = Hex(0x3A2A20),
        },
        new CharacterLook
        {
            Name = "Ravi", Height = 1.7f, Width = 0.9f,
            Skin = Hex(0xF6D2B8), Hair = Hex(0xA0462F),
            Top = TopStyle.StripedTee, TopColor = Hex(0xFFD95A), TopTrim = Hex(0xFFFFFF),
            Legs = LegWear.Skirt, LegsColor = Hex(0x4D8FD6), Shoes = Hex(0xE8505B),
            Headwear = Headwear.Pigtails, HeadwearColor = Hex(0xE8505B),
            Accessory = Accessory.Balloon, AccessoryColor = Hex(0xFF5C6C),
            Blush = true,
        },
        new CharacterLook
        {
            Name = "Razuv", Height = 1.88f, Width = 1.05f,
            Skin = Hex(0x9E6B4A), Hair = Hex(0x2B1B14),
            Top = TopStyle.Jacket, TopColor = Hex(0xD6457A), TopTrim = Hex(0xFFFFFF),
            Legs = LegWear.Trousers, LegsColor = Hex(0xEEEEF2), Shoes = Hex(0xF2C14E),
            Headwear = Headwear.Afro, HeadwearColor = Hex(0x2B1B14),
            Accessory = Accessory.Scarf, AccessoryColor = Hex(0xF2C14E),
        },
    ];

    /// <summary>
    /// Shifts each channel down to the lowest eight bits and lets the byte cast drop what lies
    /// above, which relies on C#'s default unchecked conversion. For 0xF1C9A5 the shift by 16
    /// leaves 0xF1 (241), the shift by 8 leaves 0xF1C9, cut to 0xC9 (201), and the plain cast
    /// leaves 0xA5 (165). Bits above the lower 24 are ignored, so an alpha byte put in front has no
    /// effect. Internal because ParkPeopleLooks calls it too.
    /// </summary>
    internal static Color Hex(uint rgb) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}
