/// <summary>What kind of thing an item is; only a consumable feeds a counter of its own.</summary>
public enum ItemType
{
    Weapon = 0,
    HealthPack = 1,
    Consumable = 2,
    Ammo = 3,
    Other = 4,
}
