using System.Globalization;

/// <summary>
/// The values every scene relies on, checked in a state that decoded: a selected character inside
/// the roster and both counters. A flipped bit or an edited file can break them while the file
/// still decodes, and the menu would then fail at every start. Each is repaired without losing
/// progress: an index outside the roster becomes 0 (the first character, owned in a new game), a
/// missing counter becomes 0, and counters the game does not know are kept as they are.
/// </summary>
public static class GameDataRepair
{
    /// <summary>Repairs <paramref name="data"/> in place.</summary>
    /// <param name="repairs">What was repaired, as one line; none when nothing needed it.</param>
    /// <returns>False when the state cannot be made sound: it then counts as unreadable.</returns>
    public static bool TryRepair(GameData data, out string? repairs)
    {
        var done = new List<string>();
        repairs = null;
        PlayerData player = data.playerData;
        if ((uint)player.selectedWeapon >= (uint)data.gunsData.Length)
        {
            done.Add(string.Create(CultureInfo.InvariantCulture,
                $"{nameof(PlayerData.selectedWeapon)} {player.selectedWeapon} is not in the roster of {data.gunsData.Length}, now 0"));
            player.selectedWeapon = 0;
        }
        Dictionary<string, int> counters = player.playerDataDic;
        if (!counters.ContainsKey(PlayerData.CashKey) || !counters.ContainsKey(PlayerData.BrickKey))
        {
            foreach (string key in new[] { PlayerData.CashKey, PlayerData.BrickKey })
            {
                if (!counters.ContainsKey(key)) done.Add($"the counter \"{key}\" was missing, now 0");
            }
            Dictionary<string, int> repaired = WithBothCounters(counters);
            // More counters than a save file may hold would make the next load refuse the file.
            if (repaired.Count > GameDataFormat.MaxCounters) return false;
            player.playerDataDic = repaired;
        }
        if (done.Count > 0) repairs = string.Join("; ", done);
        return true;
    }

    // The two counters first, as a new game lists them, then the others in their order.
    private static Dictionary<string, int> WithBothCounters(Dictionary<string, int> counters)
    {
        var result = new Dictionary<string, int>(counters.Count + 2)
        {
            [PlayerData.CashKey] = counters.GetValueOrDefault(PlayerData.CashKey),
            [PlayerData.BrickKey] = counters.GetValueOrDefault(PlayerData.BrickKey),
        };
        foreach (KeyValuePair<string, int> counter in counters) result.TryAdd(counter.Key, counter.Value);
        return result;
    }
}
