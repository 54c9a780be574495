/// <summary>The player's two counters, "balance" (cash) and "brick" (gold bricks), and the chosen character.</summary>
[Serializable]
public class PlayerData
{
    /// <summary>The counter key of the cash balance.</summary>
    public const string Balance = "balance";

    /// <summary>The counter key of the gold bricks.</summary>
    public const string Brick = "brick";

    public int selectedWeapon;
    public Dictionary<string, int> playerDataDic;

    public PlayerData(int balance, int brick)
    {
        // Insertion order is the order the save file lists them in.
        playerDataDic = new Dictionary<string, int>();
        playerDataDic.Add(Balance, balance);
        playerDataDic.Add(Brick, brick);
    }
}
