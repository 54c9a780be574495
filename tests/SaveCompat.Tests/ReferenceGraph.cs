/*
 * Bridges two sets of classes with the same names: the game's own and those behind the reference
 * alias. ToReference builds a copy for the formatter to serialize, and AssertSame compares member
 * by member. Its GameData overload first converts the actual side with ToReference, so both kinds
 * of result go through one comparison. Null characters and levels stay null, but playerData, its
 * dictionary and the two arrays must be present.
 */
extern alias reference;

using RefCharacterData = reference::CharacterData;
using RefGameData = reference::GameData;
using RefLevelData = reference::LevelData;
using RefPlayerData = reference::PlayerData;

/// <summary>Copies states between the game's records and the reference records, and compares them.</summary>
internal static class ReferenceGraph
{
    /// <summary>The same state as reference records, sharing the very same name strings.</summary>
    public static RefGameData ToReference(GameData data)
    {
        // The two zero counters made by this constructor call are dropped below, when the
        // dictionary is replaced.
        var copy = new RefGameData
        {
            playerData = new RefPlayerData(0, 0) { selectedWeapon = data.playerData.selectedWeapon },
            gunsData = new RefCharacterData[data.gunsData.Length],
            levels = new RefLevelData[data.levels.Length],
            gameSound = data.gameSound,
            removeAds = data.removeAds,
            gameInit = data.gameInit,
        };
        // Built by adds alone, as the game's own dictionaries are: the formatter writes the dictionary's
        // modification count, and a Clear would count.
        copy.playerData.playerDataDic = new Dictionary<string, int>();
        // Adding in enumeration order keeps the entry order, which the file records and AssertSame
        // checks.
        foreach (var (key, value) in data.playerData.playerDataDic) copy.playerData.playerDataDic.Add(key, value);
        for (int i = 0; i < data.gunsData.Length; i++)
        {
            CharacterData? c = data.gunsData[i];
            // Passing c.name itself keeps string identity: the formatter writes a string object
            // once and refers back to it when the same instance turns up again, so a copied string
            // would change the bytes.
            copy.gunsData[i] = c is null ? null! : new RefCharacterData(c.name, c.unlocked, c.bought, c.cashPrice, c.speed, c.damage, c.health);
        }
        for (int i = 0; i < data.levels.Length; i++)
        {
            LevelData? l = data.levels[i];
            copy.levels[i] = l is null ? null! : new RefLevelData(l.unlocked, l.cleared);
        }
        return copy;
    }

    public static void AssertSame(GameData expected, RefGameData actual)
    {
        Assert.Equal(expected.playerData.selectedWeapon, actual.playerData.selectedWeapon);
        // Compares ordered pairs, so the same counters in another order fail.
        Assert.Equal(expected.playerData.playerDataDic.ToArray(), actual.playerData.playerDataDic.ToArray());
        Assert.Equal(expected.gunsData.Length, actual.gunsData.Length);
        for (int i = 0; i < expected.gunsData.Length; i++)
        {
            CharacterData? e = expected.gunsData[i];
            RefCharacterData? a = actual.gunsData[i];
            if (e is null)
            {
                Assert.Null(a);
                continue;
            }
            Assert.NotNull(a);
            Assert.Equal(e.name, a.name);
            Assert.Equal(e.cashPrice, a.cashPrice);
            Assert.Equal(e.unlocked, a.unlocked);
            Assert.Equal(e.bought, a.bought);
            AssertSameBits(e.speed, a.speed);
            AssertSameBits(e.damage, a.damage);
            AssertSameBits(e.health, a.health);
        }
        Assert.Equal(expected.levels.Length, actual.levels.Length);
        for (int i = 0; i < expected.levels.Length; i++)
        {
            LevelData? e = expected.levels[i];
            RefLevelData? a = actual.levels[i];
            // Checked before the skip, so a level missing on one side alone fails instead of being
            // passed over.
            Assert.Equal(e is null, a is null);
            if (e is null || a is null) continue;
            Assert.Equal(e.unlocked, a.unlocked);
            Assert.Equal(e.cleared, a.cleared);
        }
        Assert.Equal(expected.gameSound, actual.gameSound);
        Assert.Equal(expected.removeAds, actual.removeAds);
        Assert.Equal(expected.gameInit, actual.gameInit);
    }

    public static void AssertSame(GameData expected, GameData actual) => AssertSame(expected, ToReference(actual));

    /// <summary>
    /// Compares raw bits because float equality takes -0 and 0 as equal, while their bits are
    /// 0x80000000 and 0x00000000. A NaN must also keep its exact bit pattern.
    /// </summary>
    private static void AssertSameBits(float expected, float actual) =>
        Assert.Equal(BitConverter.SingleToInt32Bits(expected), BitConverter.SingleToInt32Bits(actual));
}
