using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;

/// <summary>
/// The saved state as one JSON object with the records' own member names, for people and scripts
/// looking at a save file. Numbers are written as the shortest text that reads back the same.
/// </summary>
public static class GameDataJson
{
    public static string ToJson(GameData data)
    {
        var buffer = new ArrayBufferWriter<byte>(1024);
        using (var writer = new Utf8JsonWriter(buffer)) Write(writer, data);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    public static void Write(Utf8JsonWriter w, GameData data)
    {
        w.WriteStartObject();

        w.WriteStartObject(nameof(GameData.playerData));
        w.WriteNumber(nameof(PlayerData.selectedWeapon), data.playerData.selectedWeapon);
        w.WriteStartObject(nameof(PlayerData.playerDataDic));
        foreach (KeyValuePair<string, int> counter in data.playerData.playerDataDic) w.WriteNumber(counter.Key, counter.Value);
        w.WriteEndObject();
        w.WriteEndObject();

        w.WriteStartArray(nameof(GameData.gunsData));
        foreach (CharacterData c in data.gunsData)
        {
            w.WriteStartObject();
            w.WriteString(nameof(CharacterData.name), c.name);
            w.WriteNumber(nameof(CharacterData.cashPrice), c.cashPrice);
            w.WriteBoolean(nameof(CharacterData.unlocked), c.unlocked);
            w.WriteBoolean(nameof(CharacterData.bought), c.bought);
            WriteFloat(w, nameof(CharacterData.speed), c.speed);
            WriteFloat(w, nameof(CharacterData.damage), c.damage);
            WriteFloat(w, nameof(CharacterData.health), c.health);
            w.WriteEndObject();
        }
        w.WriteEndArray();

        w.WriteStartArray(nameof(GameData.levels));
        foreach (LevelData l in data.levels)
        {
            w.WriteStartObject();
            w.WriteBoolean(nameof(LevelData.unlocked), l.unlocked);
            w.WriteBoolean(nameof(LevelData.cleared), l.cleared);
            w.WriteEndObject();
        }
        w.WriteEndArray();

        w.WriteBoolean(nameof(GameData.gameSound), data.gameSound);
        w.WriteBoolean(nameof(GameData.removeAds), data.removeAds);
        w.WriteBoolean(nameof(GameData.gameInit), data.gameInit);
        w.WriteEndObject();
    }

    // JSON has no NaN or infinities, which a save file can hold; they are written as strings.
    private static void WriteFloat(Utf8JsonWriter w, string name, float value)
    {
        if (float.IsFinite(value)) w.WriteNumber(name, value);
        else w.WriteString(name, value.ToString(CultureInfo.InvariantCulture));
    }
}
