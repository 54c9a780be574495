using Funfair.Platform.Rendering;

/// <summary>
/// How one character looks, as the figure builder draws it: build, colours, clothes, headwear
/// and one accessory. Sizes are in metres; <see cref="Height"/> runs from the soles to the top
/// of the hair (a hat comes on top of that).
/// </summary>
public sealed record CharacterLook
{
    public required string Name { get; init; }

    /// <summary>Soles to the top of the hair, 1.7 to 1.9 m.</summary>
    public required float Height { get; init; }

    /// <summary>Breadth of shoulders, hips and limbs against an average build (1).</summary>
    public float Width { get; init; } = 1f;

    /// <summary>0 for a flat front up to 1 for a round tummy.</summary>
    public float Belly { get; init; }

    public required Color Skin { get; init; }
    public required Color Hair { get; init; }

    public required TopStyle Top { get; init; }
    public required Color TopColor { get; init; }

    /// <summary>Second colour of the top: stripes, the shirt under a jacket or vest, a pocket, a belt.</summary>
    public required Color TopTrim { get; init; }

    public required LegWear Legs { get; init; }
    public required Color LegsColor { get; init; }
    public required Color Shoes { get; init; }

    public required Headwear Headwear { get; init; }
    public required Color HeadwearColor { get; init; }

    public Accessory Accessory { get; init; }
    public Color AccessoryColor { get; init; } = Color.White;

    /// <summary>Rosy cheeks.</summary>
    public bool Blush { get; init; }
}
