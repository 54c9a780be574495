/*
 * Feeds bytes from BinaryFormatter to GameDataFormat.Read and checks what comes back. Typically a
 * test builds a GameData, ReferenceGraph copies it into reference records, ReferenceFormatter
 * serializes them, and the loaded result goes to ReferenceGraph.AssertSame or, in the JSON test,
 * through GameDataJson. The library name in the file varies too: the full assembly name by
 * default, the module name alone for objects through ModuleNameBinder.
 */
extern alias reference;

using FsCheck.Xunit;

/// <summary>Files that the standard formatter wrote for earlier installations load through our reader.</summary>
public class ReferenceFileTests
{
    /// <summary>
    /// Runs once per name in SampleStates, so a state added there is covered here without a change.
    /// </summary>
    [Theory]
    [MemberData(nameof(SampleStates.Names), MemberType = typeof(SampleStates))]
    public void A_file_written_by_the_reference_loads_with_every_member_intact(string state)
    {
        GameData expected = SampleStates.Get(state);
        byte[] file = ReferenceFormatter.Serialize(ReferenceGraph.ToReference(expected));

        GameData? loaded = GameDataFormat.Read(new MemoryStream(file));

        Assert.NotNull(loaded);
        ReferenceGraph.AssertSame(expected, loaded);
    }

    [Fact]
    public void A_file_written_by_the_reference_prints_as_the_json_of_its_state()
    {
        GameData state = new();
        state.playerData.selectedWeapon = 3;
        state.playerData.playerDataDic["balance"] = 1250;
        state.playerData.playerDataDic["brick"] = 7;
        // Slot 3 is the Re_Razir entry asserted below. Slot 0 is left alone, so the true flags
        // expected for Vadore come from the defaults.
        state.gunsData[3].unlocked = state.gunsData[3].bought = true;
        state.levels[1].unlocked = true;
        state.levels[0].cleared = true;
        state.gameSound = false;
        state.removeAds = true;
        state.gameInit = true;
        byte[] file = ReferenceFormatter.Serialize(ReferenceGraph.ToReference(state));

        string json = GameDataJson.ToJson(GameDataFormat.Read(new MemoryStream(file))!);

        Assert.StartsWith("{\"playerData\":{\"selectedWeapon\":3,\"playerDataDic\":{\"balance\":1250,\"brick\":7}},\"gunsData\":[" +
            "{\"name\":\"Vadore\",\"cashPrice\":0,\"unlocked\":true,\"bought\":true,\"speed\":1.7,\"damage\":1,\"health\":100},", json);
        Assert.Contains("{\"name\":\"Re_Razir\",\"cashPrice\":1500,\"unlocked\":true,\"bought\":true,\"speed\":2.1,\"damage\":1.5,\"health\":140}", json);
        // Ten levels: the two touched above, seven locked ones with a comma after each, and a last
        // one written apart because no comma follows it. Level 0 is expected to be unlocked though
        // the test sets just its cleared flag, so that value comes from the defaults.
        Assert.EndsWith("\"levels\":[{\"unlocked\":true,\"cleared\":true},{\"unlocked\":true,\"cleared\":false}," +
            string.Concat(Enumerable.Repeat("{\"unlocked\":false,\"cleared\":false},", 7)) + "{\"unlocked\":false,\"cleared\":false}]," +
            "\"gameSound\":false,\"removeAds\":true,\"gameInit\":true}", json);
    }

    [Fact]
    public void The_library_is_accepted_with_its_version_culture_and_key_token()
    {
        byte[] file = ReferenceFormatter.Serialize(new reference::GameData());
        // Checks first that the sample really carries the full name; without this the load below
        // could pass on a file that names the module alone.
        Assert.Contains("Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null"u8.ToArray(), Split(file));

        Assert.NotNull(GameDataFormat.Read(new MemoryStream(file)));
    }

    [Fact]
    public void A_file_that_names_the_module_alone_for_its_objects_loads()
    {
        // With a binder the formatter names objects' library as told and member types' library in full: two libraries.
        GameData expected = SampleStates.Get("a game under way");
        byte[] file = ReferenceFormatter.Serialize(ReferenceGraph.ToReference(expected), new ModuleNameBinder());

        GameData? loaded = GameDataFormat.Read(new MemoryStream(file));

        Assert.NotNull(loaded);
        ReferenceGraph.AssertSame(expected, loaded);
    }

    [Property(Arbitrary = new[] { typeof(StateArbitrary) })]
    public void Any_state_the_reference_writes_loads_unchanged(GameData state)
    {
        byte[] file = ReferenceFormatter.Serialize(ReferenceGraph.ToReference(state));

        GameData? loaded = GameDataFormat.Read(new MemoryStream(file));

        Assert.NotNull(loaded);
        ReferenceGraph.AssertSame(state, loaded);
    }

    // The library record's name, as UTF-8 bytes, to look for in a file.
    private static IEnumerable<byte[]> Split(byte[] file)
    {
        // A 17-byte header, then the library record: one type byte and a four-byte id make 5, and
        // one more byte holds the name's length. The length is therefore at offset 22 and the name
        // starts at 23. A one-byte length holds for names under 128 bytes; the name looked for has
        // 70.
        const int nameStart = 17 + 5 + 1;
        int length = file[nameStart - 1];
        // Yields a single array because Assert.Contains looks for an item in a collection, here a
        // whole name compared byte by byte.
        yield return file.AsSpan(nameStart, length).ToArray();
    }
}
