/// <summary>The one extra a figure carries.</summary>
public enum Accessory
{
    None,
    Backpack,
    BowTie,
    Glasses,
    Sunglasses,
    Badge,
    Scarf,
    Cape,
    Moustache,
    Balloon,
}
