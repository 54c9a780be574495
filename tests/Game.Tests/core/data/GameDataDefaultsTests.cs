/// <summary>
/// Pins the state a new game starts from, how the record constructors fill their fields, and the
/// public field layout of the records. The tests of the defaults build a fresh GameData and compare
/// it with literal values, so a change to the defaults has to be repeated here. No state is shared
/// between the tests.
/// </summary>
public class GameDataDefaultsTests
{
    /// <summary>
    /// Floats are compared exactly, without a tolerance, so a default has to be the same float as
    /// the literal in its row.
    /// </summary>
    [Theory]
    [InlineData(0, "Vadore", true, true, 0, 1.7f, 1.0f, 100f, 0)]
    [InlineData(1, "Vore", false, false, 500, 2.0f, 1.0f, 120f, 6)]
    [InlineData(2, "Vire", false, false, 1000, 2.1f, 1.3f, 120f, 12)]
    [InlineData(3, "Re_Razir", false, false, 1500, 2.1f, 1.5f, 140f, 18)]
    [InlineData(4, "Zuviz", false, false, 2000, 2.3f, 1.7f, 170f, 25)]
    [InlineData(5, "Redez", false, false, 2300, 2.3f, 2.0f, 190f, 28)]
    [InlineData(6, "Dod", false, false, 2600, 2.5f, 2.0f, 200f, 32)]
    [InlineData(7, "Zavuva", false, false, 2900, 2.5f, 2.1f, 230f, 36)]
    [InlineData(8, "Derod", false, false, 3000, 2.5f, 2.3f, 250f, 37)]
    [InlineData(9, "Ravi", false, false, 3600, 2.5f, 2.5f, 270f, 45)]
    [InlineData(10, "Razuv", false, false, 3900, 2.5f, 2.0f, 300f, 48)]
    public void The_default_roster_entry_is_as_listed(int index, string name, bool unlocked, bool bought,
        int cashPrice, float speed, float damage, float health, int bricks)
    {
        CharacterData c = new GameData().gunsData[index];

        Assert.Equal(name, c.name);
        Assert.Equal(unlocked, c.unlocked);
        Assert.Equal(bought, c.bought);
        Assert.Equal(cashPrice, c.cashPrice);
        Assert.Equal(speed, c.speed);
        Assert.Equal(damage, c.damage);
        Assert.Equal(health, c.health);
        // The brick price is the cash price over 80, truncated: 500 gives 6, 3900 gives 48.
        Assert.Equal(bricks, c.cashPrice / 80);
    }

    [Fact]
    public void A_new_game_owns_only_the_first_character_and_opens_only_the_first_level()
    {
        var d = new GameData();

        Assert.Equal(11, d.gunsData.Length);
        // Comparing the list of unlocked indices with { 0 } checks both sides at once: the first
        // character is open and the other ten are not.
        Assert.Equal(new[] { 0 }, Enumerable.Range(0, 11).Where(i => d.gunsData[i].unlocked));
        Assert.Equal(10, d.levels.Length);
        Assert.Equal(new[] { 0 }, Enumerable.Range(0, 10).Where(i => d.levels[i].unlocked));
        Assert.All(d.levels, l => Assert.False(l.cleared));
        Assert.True(d.gameSound);
        Assert.False(d.removeAds);
        Assert.False(d.gameInit);
        Assert.Equal(0, d.playerData.selectedWeapon);
    }

    /// <summary>
    /// ToArray exposes the enumeration order of the dictionary, so the same two counters the other
    /// way round would fail.
    /// </summary>
    [Fact]
    public void The_counters_start_at_zero_in_the_order_balance_then_brick()
    {
        Assert.Equal(new[] { KeyValuePair.Create("balance", 0), KeyValuePair.Create("brick", 0) },
            new GameData().playerData.playerDataDic.ToArray());
    }

    [Fact]
    public void A_new_player_record_holds_the_given_counters_and_the_first_character()
    {
        var p = new PlayerData(150, 7);

        Assert.Equal(new[] { KeyValuePair.Create("balance", 150), KeyValuePair.Create("brick", 7) }, p.playerDataDic.ToArray());
        Assert.Equal(0, p.selectedWeapon);
    }

    /// <summary>
    /// The two flags differ, and so do the three floats, so a constructor that stored one argument
    /// in a neighbour's field would fail here.
    /// </summary>
    [Fact]
    public void The_character_constructor_takes_its_arguments_in_its_own_order()
    {
        var c = new CharacterData("N", unlocked: false, bought: true, cashPrice: 42, speed: 1f, damage: 2f, health: 3f);

        Assert.Equal(("N", 42, false, true, 1f, 2f, 3f), (c.name, c.cashPrice, c.unlocked, c.bought, c.speed, c.damage, c.health));
    }

    /// <summary>
    /// The two values differ because a swap of two equal flags would go unnoticed.
    /// </summary>
    [Fact]
    public void The_level_constructor_takes_unlocked_then_cleared()
    {
        var l = new LevelData(false, true);
        Assert.Equal((false, true), (l.unlocked, l.cleared));
    }

    /// <summary>
    /// Changes one state through its roster and its dictionary, then reads the other. Defaults held
    /// in a shared static array or dictionary would leak from one game into the next and fail here.
    /// </summary>
    [Fact]
    public void Each_new_game_is_its_own_graph()
    {
        var a = new GameData();
        var b = new GameData();
        a.gunsData[1].unlocked = true;
        a.playerData.playerDataDic["balance"] = 9;

        Assert.False(b.gunsData[1].unlocked);
        Assert.Equal(0, b.playerData.playerDataDic["balance"]);
    }

    [Fact]
    public void The_records_are_plain_serialisable_data()
    {
        Assert.All(new[] { typeof(GameData), typeof(PlayerData), typeof(CharacterData), typeof(LevelData) },
            t => Assert.True(t.IsDefined(typeof(SerializableAttribute), inherit: false), t.Name));
        // GetFields returns the public fields, and the comparison is ordered: adding, renaming or
        // moving one fails until the list here is changed as well.
        Assert.Equal(new[] { "playerData", "gunsData", "levels", "gameSound", "removeAds", "gameInit" },
            typeof(GameData).GetFields().Select(f => f.Name));
        Assert.Equal(new[] { "name", "cashPrice", "unlocked", "bought", "speed", "damage", "health" },
            typeof(CharacterData).GetFields().Select(f => f.Name));
    }
}
