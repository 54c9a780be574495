/// <summary>What a figure wears on its legs.</summary>
public enum LegWear
{
    Trousers,
    Shorts,
    Skirt,
}
