/// <summary>A figure's hairstyle or hat; hats sit over short hair of the figure's hair colour.</summary>
public enum Headwear
{
    Cap,
    TopHat,
    CowboyHat,
    Beanie,
    Bun,
    Mohawk,
    Crown,
    Headphones,
    HardHat,
    Pigtails,
    Afro,
}
