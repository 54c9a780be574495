/// <summary>
/// Compares two game states member by member for the tests that write and read saves. Same walks
/// the player record, the roster, the levels and the flags, and the first difference ends the test.
/// Counters and levels are compared as sequences, so their order and number count too.
/// </summary>
internal static class GameDataAssert
{
    /// <summary>Equal member for member; floats to the bit.</summary>
    public static void Same(GameData expected, GameData actual)
    {
        Assert.Equal(expected.playerData.selectedWeapon, actual.playerData.selectedWeapon);
        Assert.Equal(expected.playerData.playerDataDic.ToArray(), actual.playerData.playerDataDic.ToArray());
        Assert.Equal(expected.gunsData.Length, actual.gunsData.Length);
        for (int i = 0; i < expected.gunsData.Length; i++)
        {
            CharacterData e = expected.gunsData[i], a = actual.gunsData[i];
            Assert.Equal((e.name, e.cashPrice, e.unlocked, e.bought), (a.name, a.cashPrice, a.unlocked, a.bought));
            Assert.Equal(Bits(e.speed, e.damage, e.health), Bits(a.speed, a.damage, a.health));
        }
        Assert.Equal(expected.levels.Select(l => (l.unlocked, l.cleared)), actual.levels.Select(l => (l.unlocked, l.cleared)));
        Assert.Equal((expected.gameSound, expected.removeAds, expected.gameInit), (actual.gameSound, actual.removeAds, actual.gameInit));
    }

    /// <summary>
    /// Comparing bit patterns tells 0 from -0, which float equality treats as the same value.
    /// </summary>
    private static (int, int, int) Bits(float a, float b, float c) =>
        (BitConverter.SingleToInt32Bits(a), BitConverter.SingleToInt32Bits(b), BitConverter.SingleToInt32Bits(c));
}
