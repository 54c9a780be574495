/// <summary>
/// Holds one character's name, price, ownership flags and stats in public fields, which the
/// constructor copies from its arguments without checking them.
/// </summary>
[Serializable]
public class CharacterData
{
    public string name;
    public int cashPrice;
    public bool unlocked;
    public bool bought;
    public float speed;
    public float damage;
    public float health;

    public CharacterData(string name, bool unlocked, bool bought, int cashPrice, float speed, float damage, float health)
    {
        this.name = name;
        this.unlocked = unlocked;
        this.bought = bought;
        this.cashPrice = cashPrice;
        this.speed = speed;
        this.damage = damage;
        this.health = health;
    }
}
