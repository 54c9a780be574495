/// <summary>
/// Checks how GameDataRepair.TryRepair mends a state that was read but holds values the game cannot
/// use. The state is changed in place; the result tells whether it is usable afterwards, and the
/// out text names what was changed, or is null when nothing was. The tests cover the selected
/// character, the two required counters, both together, and a state that cannot be mended.
/// </summary>
public class GameDataRepairTests
{
    /// <summary>
    /// Valid indices run from 0 to 10, so 11 and -1 are the nearest values outside. The balance of
    /// 900 shows that this repair leaves the counters alone.
    /// </summary>
    [Theory]
    [InlineData(11)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void A_selected_character_outside_the_roster_becomes_the_first_one(int selected)
    {
        var data = new GameData();
        data.playerData.selectedWeapon = selected;
        data.playerData.playerDataDic["balance"] = 900;

        Assert.True(GameDataRepair.TryRepair(data, out string? repairs));

        Assert.Equal(0, data.playerData.selectedWeapon);
        Assert.Equal($"selectedWeapon {selected} is not in the roster of 11, now 0", repairs);
        Assert.Equal(900, data.playerData.playerDataDic["balance"]);
    }

    /// <summary>
    /// Both ends of the valid range. True with null text means usable as it was.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    public void A_selected_character_inside_the_roster_stays(int selected)
    {
        var data = new GameData();
        data.playerData.selectedWeapon = selected;

        Assert.True(GameDataRepair.TryRepair(data, out string? repairs));

        Assert.Null(repairs);
        Assert.Equal(selected, data.playerData.selectedWeapon);
    }

    /// <summary>
    /// Each row holds a label, the keys before, the keys and values after, and the repair text,
    /// empty for none. Names are case-sensitive: Balance = 150 and brick = 7 become balance = 0,
    /// brick = 7, Balance = 150. After a repair the required two lead; without one the order stays
    /// as it was.
    /// </summary>
    public static TheoryData<string, string[], string[], int[], string> Counters => new()
    {
        { "\"balance\" renamed", ["Balance", "brick"], ["balance", "brick", "Balance"], [0, 7, 150], "the counter \"balance\" was missing, now 0" },
        { "\"brick\" renamed", ["balance", "bricl"], ["balance", "brick", "bricl"], [150, 0, 7], "the counter \"brick\" was missing, now 0" },
        { "\"brick\" missing", ["balance"], ["balance", "brick"], [150, 0], "the counter \"brick\" was missing, now 0" },
        {
            "both missing", [], ["balance", "brick"], [0, 0],
            "the counter \"balance\" was missing, now 0; the counter \"brick\" was missing, now 0"
        },
        { "in another order", ["brick", "balance"], ["brick", "balance"], [150, 7], "" },
        { "with an extra counter", ["balance", "brick", "ticket"], ["balance", "brick", "ticket"], [150, 7, 3], "" },
    };

    [Theory]
    [MemberData(nameof(Counters))]
    public void Missing_counters_become_0_and_the_others_are_kept(string what, string[] keys, string[] expectedKeys, int[] expectedValues, string expected)
    {
        int[] values = [150, 7, 3];
        var data = new GameData();
        // Values go to the keys by position, so the first key gets 150 whatever its name is.
        data.playerData.playerDataDic = keys.Select((k, i) => (k, values[i])).ToDictionary();

        Assert.True(GameDataRepair.TryRepair(data, out string? repairs), what);

        Assert.Equal(expected == "" ? null : expected, repairs);
        Assert.Equal(expectedKeys, data.playerData.playerDataDic.Keys);
        Assert.Equal(expectedValues, data.playerData.playerDataDic.Values);
    }

    [Fact]
    public void Both_kinds_of_repair_are_named_in_one_line()
    {
        var data = new GameData();
        data.playerData.selectedWeapon = 12;
        data.playerData.playerDataDic = new Dictionary<string, int> { ["Balance"] = 5, ["brick"] = 2 };

        Assert.True(GameDataRepair.TryRepair(data, out string? repairs));

        Assert.Equal("selectedWeapon 12 is not in the roster of 11, now 0; the counter \"balance\" was missing, now 0", repairs);
    }

    /// <summary>
    /// The state is full but has neither required counter. Adding both would make MaxCounters + 2,
    /// more than a save may hold, so the repair has to refuse.
    /// </summary>
    [Fact]
    public void A_state_whose_repair_would_hold_more_counters_than_a_save_file_may_cannot_be_repaired()
    {
        var data = new GameData();
        data.playerData.playerDataDic = Enumerable.Range(0, GameDataFormat.MaxCounters).ToDictionary(i => "c" + i, i => i);

        Assert.False(GameDataRepair.TryRepair(data, out _));
    }
}
