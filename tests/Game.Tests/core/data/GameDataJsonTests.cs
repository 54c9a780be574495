/*
 * Pins the JSON text that GameDataJson.ToJson makes from a game state. One test compares the
 * complete text of the defaults, two set a single float or name and look for its exact spelling,
 * and the last parses the text and reads values back. Where the text is compared, member order,
 * spacing and escaping are all part of what is checked.
 */
using System.Text.Json;

public class GameDataJsonTests
{
    [Fact]
    public void The_defaults_are_one_object_with_the_records_member_names()
    {
        // Floats without a fraction appear as whole numbers, so a damage of 1.0f is written as 1.
        // The first level is spelled out because it alone is unlocked; Repeat adds the other nine
        // to make ten.
        string expected =
            """{"playerData":{"selectedWeapon":0,"playerDataDic":{"balance":0,"brick":0}},"gunsData":[""" +
            """{"name":"Vadore","cashPrice":0,"unlocked":true,"bought":true,"speed":1.7,"damage":1,"health":100},""" +
            """{"name":"Vore","cashPrice":500,"unlocked":false,"bought":false,"speed":2,"damage":1,"health":120},""" +
            """{"name":"Vire","cashPrice":1000,"unlocked":false,"bought":false,"speed":2.1,"damage":1.3,"health":120},""" +
            """{"name":"Re_Razir","cashPrice":1500,"unlocked":false,"bought":false,"speed":2.1,"damage":1.5,"health":140},""" +
            """{"name":"Zuviz","cashPrice":2000,"unlocked":false,"bought":false,"speed":2.3,"damage":1.7,"health":170},""" +
            """{"name":"Redez","cashPrice":2300,"unlocked":false,"bought":false,"speed":2.3,"damage":2,"health":190},""" +
            """{"name":"Dod","cashPrice":2600,"unlocked":false,"bought":false,"speed":2.5,"damage":2,"health":200},""" +
            """{"name":"Zavuva","cashPrice":2900,"unlocked":false,"bought":false,"speed":2.5,"damage":2.1,"health":230},""" +
            """{"name":"Derod","cashPrice":3000,"unlocked":false,"bought":false,"speed":2.5,"damage":2.3,"health":250},""" +
            """{"name":"Ravi","cashPrice":3600,"unlocked":false,"bought":false,"speed":2.5,"damage":2.5,"health":270},""" +
            """{"name":"Razuv","cashPrice":3900,"unlocked":false,"bought":false,"speed":2.5,"damage":2,"health":300}],"levels":[{"unlocked":true,"cleared":false}""" +
            string.Concat(Enumerable.Repeat(""",{"unlocked":false,"cleared":false}""", 9)) +
            """],"gameSound":true,"removeAds":false,"gameInit":false}""";

        Assert.Equal(expected, GameDataJson.ToJson(new GameData()));
    }

    /// <summary>
    /// NaN and the infinities have no JSON number form, so they are expected as quoted strings.
    /// Negative zero has to keep its sign.
    /// </summary>
    [Theory]
    [InlineData(1.7f, "1.7")]
    [InlineData(100f, "100")]
    [InlineData(0.1f, "0.1")]
    [InlineData(-0f, "-0")]
    [InlineData(3.4028235e38f, "3.4028235E+38")]
    [InlineData(float.NaN, "\"NaN\"")]
    [InlineData(float.PositiveInfinity, "\"Infinity\"")]
    [InlineData(float.NegativeInfinity, "\"-Infinity\"")]
    public void Floats_are_written_as_the_shortest_text_that_reads_back(float value, string text)
    {
        var d = new GameData();
        d.gunsData[0].speed = value;

        // The comma ends the number: without it, an expected 100 would also be found at the start
        // of 100.5.
        Assert.Contains("\"speed\":" + text + ",", GameDataJson.ToJson(d));
    }

    [Theory]
    [InlineData("Zoë", "Zo\\u00EB")]
    [InlineData("say \"hi\"", "say \\u0022hi\\u0022")]
    [InlineData("back\\slash", "back\\\\slash")]
    [InlineData("line\nbreak", "line\\nbreak")]
    [InlineData("<b>", "\\u003Cb\\u003E")]
    [InlineData("", "")]
    public void Names_are_escaped(string name, string escaped)
    {
        var d = new GameData();
        d.gunsData[3].name = name;

        string json = GameDataJson.ToJson(d);

        // Two separate checks: the first fixes the exact escaped spelling, the second proves that
        // a standard parser turns it back into the same name at the same place in the roster.
        Assert.Contains("\"name\":\"" + escaped + "\"", json);
        Assert.Equal(name, JsonDocument.Parse(json).RootElement.GetProperty("gunsData")[3].GetProperty("name").GetString());
    }

    [Fact]
    public void A_played_state_shows_every_member()
    {
        // The values read back below all differ from the defaults, so none of them can pass by
        // being left at its initial value. The level is the last one, index 9, and the balance is
        // the largest int, which must still be written as a plain number.
        var d = new GameData { gameSound = false, removeAds = true, gameInit = true };
        d.playerData.selectedWeapon = 2;
        d.playerData.playerDataDic["balance"] = int.MaxValue;
        d.playerData.playerDataDic["brick"] = 37;
        d.gunsData[2].unlocked = d.gunsData[2].bought = true;
        d.levels[9].unlocked = d.levels[9].cleared = true;

        JsonElement root = JsonDocument.Parse(GameDataJson.ToJson(d)).RootElement;

        Assert.Equal(2, root.GetProperty("playerData").GetProperty("selectedWeapon").GetInt32());
        Assert.Equal(int.MaxValue, root.GetProperty("playerData").GetProperty("playerDataDic").GetProperty("balance").GetInt32());
        Assert.Equal(37, root.GetProperty("playerData").GetProperty("playerDataDic").GetProperty("brick").GetInt32());
        Assert.True(root.GetProperty("gunsData")[2].GetProperty("bought").GetBoolean());
        Assert.True(root.GetProperty("levels")[9].GetProperty("cleared").GetBoolean());
        Assert.Equal((false, true, true),
            (root.GetProperty("gameSound").GetBoolean(), root.GetProperty("removeAds").GetBoolean(), root.GetProperty("gameInit").GetBoolean()));
    }
}
