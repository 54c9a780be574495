/// <summary>What a figure wears on its upper body. Tee, striped tee, vest and overalls have short sleeves.</summary>
public enum TopStyle
{
    Tee,
    StripedTee,
    Sweater,
    Jacket,
    Vest,
    Hoodie,
    Overalls,
    Tunic,
}
