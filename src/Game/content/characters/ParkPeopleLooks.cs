/*
 * Defines the looks of the park's staff and visitors as separate named properties, so callers pick
 * a person by property and not by a roster index. Each property is filled once at class
 * initialisation and returns the same CharacterLook on every read; its properties are init-only,
 * so a variant needs a new record, for example through a with expression. Colours go through the
 * same conversion as the playable characters' looks.
 */
using Funfair.Platform.Rendering;

/// <summary>
/// The looks of the seven people who work or wander in the park. None of them is one of the
/// playable characters: each has a working outfit of its own (the ticket seller's red waistcoat,
/// the mechanic's orange overalls) and the lost child is a head shorter than everyone else.
/// </summary>
public static class ParkPeopleLooks
{
    /// <summary>
    /// Cap and vest share one red and need changing together to stay a uniform; TopTrim is the
    /// shirt under the vest.
    /// </summary>
    public static CharacterLook TicketSeller { get; } = new()
    {
        Name = "Tilly", Height = 1.74f,
        Skin = Hex(0xF2C6A0), Hair = Hex(0x8B3A1E),
        Top = TopStyle.Vest, TopColor = Hex(0xC0392B), TopTrim = Hex(0xF5E6C8),
        Legs = LegWear.Skirt, LegsColor = Hex(0x1F2A44), Shoes = Hex(0x2B2B2B),
        Headwear = Headwear.Cap, HeadwearColor = Hex(0xC0392B),
        Accessory = Accessory.BowTie, AccessoryColor = Hex(0xF4C542),
    };

    /// <summary>
    /// Belly 0.45 widens the resting arms to 6 + 8 × 0.45 = 9.6 degrees, and Width 1.12 thickens
    /// the limbs to 1.072.
    /// </summary>
    public static CharacterLook BalloonVendor { get; } = new()
    {
        Name = "Benny", Height = 1.82f, Width = 1.12f, Belly = 0.45f,
        Skin = Hex(0xD9A07A), Hair = Hex(0x5A3A22),
        Top = TopStyle.StripedTee, TopColor = Hex(0xE53935), TopTrim = Hex(0xFFFFFF),
        Legs = LegWear.Trousers, LegsColor = Hex(0x283593), Shoes = Hex(0x6D4C41),
        Headwear = Headwear.Beanie, HeadwearColor = Hex(0xFDD835),
        Accessory = Accessory.Balloon, AccessoryColor = Hex(0x4FC3F7),
    };

    /// <summary>
    /// HeadwearColor repeats Hair here, so the bun's colour matches the hair; change both together.
    /// </summary>
    public static CharacterLook ParkManager { get; } = new()
    {
        Name = "Mrs Marlow", Height = 1.76f,
        Skin = Hex(0x8D5A3B), Hair = Hex(0x2A1A12),
        Top = TopStyle.Jacket, TopColor = Hex(0x2E5E4E), TopTrim = Hex(0xF3EBDD),
        Legs = LegWear.Trousers, LegsColor = Hex(0x37474F), Shoes = Hex(0x4E342E),
        Headwear = Headwear.Bun, HeadwearColor = Hex(0x2A1A12),
        Accessory = Accessory.Badge, AccessoryColor = Hex(0xFFC107),
    };

    /// <summary>
    /// The overalls are coloured through two properties, so TopColor and LegsColor must stay equal
    /// for them to read as one garment.
    /// </summary>
    public static CharacterLook Mechanic { get; } = new()
    {
        Name = "Gus", Height = 1.85f, Width = 1.18f, Belly = 0.2f,
        Skin = Hex(0xE0B48C), Hair = Hex(0x3B2A1E),
        Top = TopStyle.Overalls, TopColor = Hex(0xEF6C00), TopTrim = Hex(0x90A4AE),
        Legs = LegWear.Trousers, LegsColor = Hex(0xEF6C00), Shoes = Hex(0x3E2723),
        Headwear = Headwear.Beanie, HeadwearColor = Hex(0x455A64),
        Accessory = Accessory.Scarf, AccessoryColor = Hex(0xD32F2F),
    };

    /// <summary>
    /// Unlike the manager's bun, this one takes the gold of the trim and shoes instead of the hair
    /// colour.
    /// </summary>
    public static CharacterLook FortuneTeller { get; } = new()
    {
        Name = "Madame Zara", Height = 1.72f, Width = 0.95f,
        Skin = Hex(0xC68642), Hair = Hex(0x1B1B1B),
        Top = TopStyle.Tunic, TopColor = Hex(0x00897B), TopTrim = Hex(0xFFD54F),
        Legs = LegWear.Skirt, LegsColor = Hex(0x6A1B9A), Shoes = Hex(0xFFD54F),
        Headwear = Headwear.Bun, HeadwearColor = Hex(0xFFD54F),
        Accessory = Accessory.Cape, AccessoryColor = Hex(0x311B92),
    };

    /// <summary>
    /// Height lies below the 1.7 to 1.9 m given for CharacterLook; FigureProportions simply scales
    /// by 1.2 / 1.8, about 0.667, which puts the camera's chest point at 0.864 m. The head shrinks
    /// by the same factor, so the child is a scaled-down adult. Accessory is left at its enum's
    /// default.
    /// </summary>
    public static CharacterLook LostChild { get; } = new()
    {
        Name = "Pip", Height = 1.2f, Width = 0.9f,
        Skin = Hex(0xFAD9C1), Hair = Hex(0xE0A040),
        Top = TopStyle.Hoodie, TopColor = Hex(0xFFEB3B), TopTrim = Hex(0xFFFFFF),
        Legs = LegWear.Shorts, LegsColor = Hex(0xE53935), Shoes = Hex(0x1E88E5),
        Headwear = Headwear.Pigtails, HeadwearColor = Hex(0x1E88E5),
        Blush = true,
    };

    /// <summary>
    /// Width 0.95 narrows the torso by 5 per cent but the limbs by only 3, since Limb follows the
    /// width at 0.6.
    /// </summary>
    public static CharacterLook Photographer { get; } = new()
    {
        Name = "Remy", Height = 1.8f, Width = 0.95f,
        Skin = Hex(0xB07850), Hair = Hex(0x222222),
        Top = TopStyle.Tee, TopColor = Hex(0x263238), TopTrim = Hex(0xFFFFFF),
        Legs = LegWear.Trousers, LegsColor = Hex(0xC2B280), Shoes = Hex(0x8D6E63),
        Headwear = Headwear.Cap, HeadwearColor = Hex(0x9E9E9E),
        Accessory = Accessory.Sunglasses, AccessoryColor = Hex(0x111111),
    };

    /// <summary>
    /// Forwards to the roster's converter, so the channel order is defined in one place.
    /// </summary>
    private static Color Hex(uint rgb) => CharacterLooks.Hex(rgb);
}
