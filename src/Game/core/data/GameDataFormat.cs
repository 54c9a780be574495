using System.Formats.Nrbf;
using Funfair.Platform.Serialization;

/// <summary>
/// The save file's content: a <see cref="GameData"/> graph as the MS-NRBF records that earlier
/// installations of the game wrote and read, class and member names included. Writing produces
/// what the standard library's binary formatter produces for the same graph; reading maps records
/// by member name and never creates anything but our own records.
/// </summary>
public static class GameDataFormat
{
    /// <summary>The game's library as the records name it: the module name alone.</summary>
    public const string LibraryName = "Assembly-CSharp";

    /// <summary>A save file is about 2.7 KB; anything far larger is not one.</summary>
    public const int MaxFileLength = 64 * 1024;

    private const int RosterLength = 11;
    private const int LevelCount = 10;
    /// <summary>The most counters a save file may hold; a new game has two.</summary>
    public const int MaxCounters = 16;

    // The standard library's formatter names its core types after the library they were forwarded from.
    private const string Mscorlib = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";
    private const string CounterDictionaryName =
        "System.Collections.Generic.Dictionary`2[[System.String, " + Mscorlib + "],[System.Int32, " + Mscorlib + "]]";
    private const string ComparerName =
        "System.Collections.Generic.GenericEqualityComparer`1[[System.String, " + Mscorlib + "]]";
    private const string CounterPairName =
        "System.Collections.Generic.KeyValuePair`2[[System.String, " + Mscorlib + "],[System.Int32, " + Mscorlib + "]]";

    private static readonly NrbfMemberType CharacterType = NrbfMemberType.Class(nameof(CharacterData), LibraryName);
    private static readonly NrbfMemberType LevelType = NrbfMemberType.Class(nameof(LevelData), LibraryName);
    private static readonly NrbfMemberType CounterPairType = NrbfMemberType.SystemClass(CounterPairName);

    private static readonly NrbfClass GameDataClass = new(nameof(GameData), LibraryName, false,
        new NrbfMember(nameof(GameData.playerData), NrbfMemberType.Class(nameof(PlayerData), LibraryName)),
        new NrbfMember(nameof(GameData.gunsData), NrbfMemberType.Class(nameof(CharacterData) + "[]", LibraryName)),
        new NrbfMember(nameof(GameData.levels), NrbfMemberType.Class(nameof(LevelData) + "[]", LibraryName)),
        new NrbfMember(nameof(GameData.gameSound), NrbfMemberType.Boolean),
        new NrbfMember(nameof(GameData.removeAds), NrbfMemberType.Boolean),
        new NrbfMember(nameof(GameData.gameInit), NrbfMemberType.Boolean));

    private static readonly NrbfClass PlayerDataClass = new(nameof(PlayerData), LibraryName, false,
        new NrbfMember(nameof(PlayerData.selectedWeapon), NrbfMemberType.Int32),
        new NrbfMember(nameof(PlayerData.playerDataDic), NrbfMemberType.SystemClass(CounterDictionaryName)));

    private static readonly NrbfClass CharacterDataClass = new(nameof(CharacterData), LibraryName, false,
        new NrbfMember(nameof(CharacterData.name), NrbfMemberType.String),
        new NrbfMember(nameof(CharacterData.cashPrice), NrbfMemberType.Int32),
        new NrbfMember(nameof(CharacterData.unlocked), NrbfMemberType.Boolean),
        new NrbfMember(nameof(CharacterData.bought), NrbfMemberType.Boolean),
        new NrbfMember(nameof(CharacterData.speed), NrbfMemberType.Single),
        new NrbfMember(nameof(CharacterData.damage), NrbfMemberType.Single),
        new NrbfMember(nameof(CharacterData.health), NrbfMemberType.Single));

    private static readonly NrbfClass LevelDataClass = new(nameof(LevelData), LibraryName, false,
        new NrbfMember(nameof(LevelData.unlocked), NrbfMemberType.Boolean),
        new NrbfMember(nameof(LevelData.cleared), NrbfMemberType.Boolean));

    // The dictionary writes itself through its own serialization hook, under these member names.
    private static readonly NrbfClass CounterDictionaryClass = new(CounterDictionaryName, null, false,
        new NrbfMember("Version", NrbfMemberType.Int32),
        new NrbfMember("Comparer", NrbfMemberType.SystemClass(ComparerName)),
        new NrbfMember("HashSize", NrbfMemberType.Int32),
        new NrbfMember("KeyValuePairs", NrbfMemberType.SystemClass(CounterPairName + "[]")));

    private static readonly NrbfClass CounterPairClass = new(CounterPairName, null, true,
        new NrbfMember("key", NrbfMemberType.String),
        new NrbfMember("value", NrbfMemberType.Int32));

    // The default string comparer is one shared object with nothing to write.
    private static readonly NrbfObject DefaultComparer = new(new NrbfClass(ComparerName, null, false));

    /// <summary>Writes the complete stream for <paramref name="data"/>.</summary>
    public static void Write(Stream stream, GameData data) => NrbfWriter.Write(stream, ToRecords(data));

    /// <summary>
    /// Reads a whole stream. No result for anything that is not a saved <see cref="GameData"/> of
    /// this game: too long, not MS-NRBF, cut short, another root, a missing member or one of another
    /// type, a roster or level list of another length, a missing entry, a repeated counter.
    /// </summary>
    public static GameData? Read(Stream stream)
    {
        if (NrbfReader.TryDecode(stream, MaxFileLength) is not ClassRecord root) return null;
        try
        {
            return ToGameData(root);
        }
        catch (Exception e) when (NrbfReader.IsMalformed(e))
        {
            return null;
        }
    }

    // Nulls are written as the standard formatter writes them; the reader refuses them again.
    private static NrbfObject ToRecords(GameData data)
    {
        PlayerData? player = data.playerData;
        return new NrbfObject(GameDataClass,
            player is null ? null : new NrbfObject(PlayerDataClass, player.selectedWeapon, ToRecords(player.playerDataDic)),
            ToRecords(data.gunsData, CharacterType, static c =>
                new NrbfObject(CharacterDataClass, c.name, c.cashPrice, c.unlocked, c.bought, c.speed, c.damage, c.health)),
            ToRecords(data.levels, LevelType, static l => new NrbfObject(LevelDataClass, l.unlocked, l.cleared)),
            data.gameSound, data.removeAds, data.gameInit);
    }

    private static NrbfArray? ToRecords<T>(T?[]? items, NrbfMemberType elementType, Func<T, NrbfObject> map) where T : class
    {
        if (items is null) return null;
        var elements = new object?[items.Length];
        for (int i = 0; i < items.Length; i++) elements[i] = items[i] is { } item ? map(item) : null;
        return new NrbfArray(elementType, elements);
    }

    private static NrbfObject? ToRecords(Dictionary<string, int>? counters)
    {
        if (counters is null) return null;
        var pairs = new object?[counters.Count];
        int i = 0;
        foreach (KeyValuePair<string, int> pair in counters) pairs[i++] = new NrbfObject(CounterPairClass, pair.Key, pair.Value);
        // "Version" is the dictionary's modification count. Counters are only ever added and then
        // overwritten, which does not count, so it equals the number of entries. "HashSize" is the
        // bucket table's size, which equals the entry table's capacity that EnsureCapacity(0) reports.
        return new NrbfObject(CounterDictionaryClass,
            counters.Count, DefaultComparer, counters.EnsureCapacity(0), new NrbfArray(CounterPairType, pairs));
    }

    private static GameData? ToGameData(ClassRecord root)
    {
        if (!IsGameClass(root, nameof(GameData))) return null;
        PlayerData? player = ToPlayerData(root.GetClassRecord(nameof(GameData.playerData)));
        CharacterData[]? roster = ReadElements(root.GetArrayRecord(nameof(GameData.gunsData)), RosterLength, ToCharacterData);
        LevelData[]? levels = ReadElements(root.GetArrayRecord(nameof(GameData.levels)), LevelCount, ToLevelData);
        if (player is null || roster is null || levels is null) return null;
        return new GameData
        {
            playerData = player,
            gunsData = roster,
            levels = levels,
            gameSound = root.GetBoolean(nameof(GameData.gameSound)),
            removeAds = root.GetBoolean(nameof(GameData.removeAds)),
            gameInit = root.GetBoolean(nameof(GameData.gameInit)),
        };
    }

    private static PlayerData? ToPlayerData(ClassRecord? record)
    {
        if (record is null || !IsGameClass(record, nameof(PlayerData))) return null;
        // The dictionary's type name depends on the runtime that wrote it; its members do not.
        ClassRecord? dictionary = record.GetClassRecord(nameof(PlayerData.playerDataDic));
        if (dictionary?.GetArrayRecord("KeyValuePairs") is not SZArrayRecord<SerializationRecord> pairs) return null;
        if (pairs.Length > MaxCounters) return null;

        var counters = new Dictionary<string, int>(pairs.Length);
        foreach (SerializationRecord? element in pairs.GetArray())
        {
            if (element is not ClassRecord pair) return null;
            string? key = pair.GetString("key");
            if (key is null || !counters.TryAdd(key, pair.GetInt32("value"))) return null;
        }
        return new PlayerData(0, 0)
        {
            selectedWeapon = record.GetInt32(nameof(PlayerData.selectedWeapon)),
            playerDataDic = counters,
        };
    }

    private static CharacterData? ToCharacterData(ClassRecord record) =>
        !IsGameClass(record, nameof(CharacterData)) ? null : new CharacterData(
            // No installation writes a missing name; an empty one keeps the entry usable.
            record.GetString(nameof(CharacterData.name)) ?? string.Empty,
            record.GetBoolean(nameof(CharacterData.unlocked)),
            record.GetBoolean(nameof(CharacterData.bought)),
            record.GetInt32(nameof(CharacterData.cashPrice)),
            record.GetSingle(nameof(CharacterData.speed)),
            record.GetSingle(nameof(CharacterData.damage)),
            record.GetSingle(nameof(CharacterData.health)));

    private static LevelData? ToLevelData(ClassRecord record) =>
        !IsGameClass(record, nameof(LevelData)) ? null : new LevelData(
            record.GetBoolean(nameof(LevelData.unlocked)),
            record.GetBoolean(nameof(LevelData.cleared)));

    // The scenes are built for exactly this many entries; any other count is not our file.
    private static T[]? ReadElements<T>(ArrayRecord? array, int length, Func<ClassRecord, T?> map) where T : class
    {
        if (array is not SZArrayRecord<SerializationRecord> records || records.Length != length) return null;
        var result = new T[length];
        SerializationRecord?[] elements = records.GetArray();
        for (int i = 0; i < length; i++)
        {
            if (elements[i] is not ClassRecord record || map(record) is not { } value) return null;
            result[i] = value;
        }
        return result;
    }

    // Earlier installations name the library with or without version, culture and key token.
    private static bool IsGameClass(ClassRecord record, string className) =>
        record.TypeName.FullName == className && record.TypeName.AssemblyName?.Name == LibraryName;
}
