/// <summary>The player's two counters, "balance" (cash) and "brick" (gold bricks), and the chosen character.</summary>
[Serializable]
public class PlayerData
{
    public const string CashKey = "balance";
    public const string BrickKey = "brick";

    public int selectedWeapon;
    public Dictionary<string, int> playerDataDic;

    public PlayerData(int balance, int brick)
    {
        // Insertion order is the order the save file lists them in.
        playerDataDic = new Dictionary<string, int>();
        playerDataDic.Add(CashKey, balance);
        playerDataDic.Add(BrickKey, brick);
    }
}
