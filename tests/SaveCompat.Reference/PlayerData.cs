/// <summary>
/// Holds the selected weapon and the named counters; the constructor adds balance before brick, and
/// entries are written in that order.
/// </summary>
[Serializable]
public class PlayerData
{
    public int selectedWeapon;
    public Dictionary<string, int> playerDataDic;

    public PlayerData(int balance, int brick)
    {
        playerDataDic = new Dictionary<string, int>();
        playerDataDic.Add("balance", balance);
        playerDataDic.Add("brick", brick);
    }
}
