using Funfair.Platform.Serialization;

/// <summary>
/// A save as another writer might lay it out: every member list of the game's classes in reverse
/// order, each class with one member more than the game knows, the counters under other system
/// type names and with nothing but their pairs.
/// </summary>
internal static class ReorderedSave
{
    private const string Lib = GameDataFormat.LibraryName;

    public static byte[] Of(GameData d)
    {
        var character = Layout("CharacterData",
            ("name", NrbfMemberType.String), ("cashPrice", NrbfMemberType.Int32), ("unlocked", NrbfMemberType.Boolean),
            ("bought", NrbfMemberType.Boolean), ("speed", NrbfMemberType.Single), ("damage", NrbfMemberType.Single),
            ("health", NrbfMemberType.Single));
        var level = Layout("LevelData", ("unlocked", NrbfMemberType.Boolean), ("cleared", NrbfMemberType.Boolean));
        var pair = new NrbfClass("Pair", null, true,
            new NrbfMember("value", NrbfMemberType.Int32), new NrbfMember("key", NrbfMemberType.String));
        var dictionary = new NrbfClass("Counters", null, false,
            new NrbfMember("KeyValuePairs", NrbfMemberType.SystemClass("Pair[]")));
        var player = Layout("PlayerData", ("selectedWeapon", NrbfMemberType.Int32), ("playerDataDic", NrbfMemberType.SystemClass("Counters")));
        var game = Layout("GameData",
            ("playerData", NrbfMemberType.Class("PlayerData", Lib)), ("gunsData", NrbfMemberType.Class("CharacterData[]", Lib)),
            ("levels", NrbfMemberType.Class("LevelData[]", Lib)), ("gameSound", NrbfMemberType.Boolean),
            ("removeAds", NrbfMemberType.Boolean), ("gameInit", NrbfMemberType.Boolean));

        var pairs = d.playerData.playerDataDic.Select(p => (object?)new NrbfObject(pair, p.Value, p.Key)).ToArray();
        var counters = new NrbfObject(dictionary, new NrbfArray(NrbfMemberType.SystemClass("Pair"), pairs));
        var roster = d.gunsData.Select(c => (object?)New(character,
            c.name, c.cashPrice, c.unlocked, c.bought, c.speed, c.damage, c.health)).ToArray();
        var levels = d.levels.Select(l => (object?)New(level, l.unlocked, l.cleared)).ToArray();
        var root = New(game,
            New(player, d.playerData.selectedWeapon, counters),
            new NrbfArray(NrbfMemberType.Class("CharacterData", Lib), roster),
            new NrbfArray(NrbfMemberType.Class("LevelData", Lib), levels),
            d.gameSound, d.removeAds, d.gameInit);

        using var stream = new MemoryStream();
        NrbfWriter.Write(stream, root);
        return stream.ToArray();
    }

    private static NrbfClass Layout(string name, params (string Name, NrbfMemberType Type)[] members) =>
        new(name, Lib, false, members.Reverse().Select(m => new NrbfMember(m.Name, m.Type))
            .Append(new NrbfMember("addedLater", NrbfMemberType.Int32)).ToArray());

    // Values in the order of the layout above: reversed, then the extra member.
    private static NrbfObject New(NrbfClass layout, params object?[] values) =>
        new(layout, values.Reverse().Append(99).ToArray());
}
