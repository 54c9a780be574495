/// <summary>Saved states beyond the defaults that the format must carry exactly.</summary>
internal static class SampleStates
{
    /// <summary>
    /// Hands the theories names rather than states: xUnit can serialize a string and so list each
    /// state as its own case, and the test then calls Get.
    /// </summary>
    public static TheoryData<string> Names => new(All.Keys);

    /// <summary>
    /// Runs the factory on each call, so a test may change its state without touching another's. An
    /// unknown name throws KeyNotFoundException.
    /// </summary>
    public static GameData Get(string name) => All[name]();

    /// <summary>
    /// Entries feed the theories in ReferenceFileTests and WriterCompatibilityTests. The key "a
    /// game under way" is also fetched there by its literal text, so renaming it means changing
    /// that test too.
    /// </summary>
    private static readonly Dictionary<string, Func<GameData>> All = new()
    {
        ["defaults"] = () => new GameData(),
        ["a game under way"] = () =>
        {
            var d = new GameData { gameSound = false, gameInit = true };
            d.playerData.selectedWeapon = 3;
            d.playerData.playerDataDic["balance"] = 150;
            d.playerData.playerDataDic["brick"] = 10;
            d.gunsData[1].bought = true;
            d.gunsData[3].unlocked = true;
            d.gunsData[3].bought = true;
            d.levels[0].cleared = true;
            d.levels[1].unlocked = true;
            return d;
        },
        ["every flag set"] = () =>
        {
            var d = new GameData { removeAds = true, gameInit = true };
            foreach (CharacterData c in d.gunsData) c.unlocked = c.bought = true;
            foreach (LevelData l in d.levels) l.unlocked = l.cleared = true;
            return d;
        },
        ["every flag clear"] = () =>
        {
            // removeAds and gameInit stay as the constructor leaves them, so this state is fully
            // clear only while their defaults are false.
            var d = new GameData { gameSound = false };
            foreach (CharacterData c in d.gunsData) c.unlocked = c.bought = false;
            foreach (LevelData l in d.levels) l.unlocked = l.cleared = false;
            return d;
        },
        ["extreme numbers"] = () =>
        {
            var d = new GameData();
            d.playerData.selectedWeapon = -1;
            d.playerData.playerDataDic["balance"] = int.MaxValue;
            d.playerData.playerDataDic["brick"] = int.MinValue;
            d.gunsData[0].cashPrice = int.MaxValue;
            d.gunsData[1].cashPrice = int.MinValue;
            d.gunsData[2].speed = float.NaN;
            d.gunsData[2].damage = float.PositiveInfinity;
            d.gunsData[2].health = float.NegativeInfinity;
            // Equal to 0f under ==, so a lost sign shows only in the bits.
            d.gunsData[3].speed = -0f;
            d.gunsData[3].damage = float.Epsilon;
            d.gunsData[3].health = float.MaxValue;
            return d;
        },
        ["names beyond ASCII"] = () =>
        {
            var d = new GameData();
            d.gunsData[0].name = "Zoë";
            d.gunsData[1].name = "Ярмарка";
            d.gunsData[2].name = "観覧車";
            d.gunsData[3].name = "🎡 wheel";
            d.gunsData[4].name = "";
            d.gunsData[5].name = "quote \" backslash \\ tab \t newline \n";
            // Each é takes two bytes in UTF-8, so the prefix must say 400, written as 0x90 0x03
            // with the low seven bits first; counting characters would give 200, or 0xC8 0x01.
            d.gunsData[6].name = new string('é', 200); // a length prefix of two bytes
            return d;
        },
        ["one name shared by two characters"] = () =>
        {
            var d = new GameData();
            // Assigns the same string instance, not an equal copy, so slot 7 must be written as a
            // reference back to slot 2's name, with other names in between.
            d.gunsData[7].name = d.gunsData[2].name;
            return d;
        },
        ["one name shared by neighbours"] = () =>
        {
            var d = new GameData();
            d.gunsData[5].name = d.gunsData[4].name;
            return d;
        },
        ["more counters than the two"] = () =>
        {
            // Grows the dictionary's bucket table past its first size.
            var d = new GameData();
            // Two counters and five extras make 7 entries. The first table has room for 3, so
            // adding extra1, the fourth entry, makes it grow to 7, which the last extra fills. The
            // table's size goes into the file as well.
            for (int i = 0; i < 5; i++) d.playerData.playerDataDic.Add("extra" + i, i);
            return d;
        },
    };
}
