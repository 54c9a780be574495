/// <summary>One roster entry. <c>name</c> and the three attributes are carried, never read.</summary>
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

    // The argument order differs from the member order, which is the save file's.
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
