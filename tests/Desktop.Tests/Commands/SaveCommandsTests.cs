/*
 * Tests showing and resetting a save by calling SaveCommands directly, with a real file in a
 * temporary directory and two writers that capture output and errors. Most tests first put a file
 * at SavePath, either through SaveFile or as raw text to stand for damage, then run one command
 * and check the exit code, the text and what is left on disk. Show must only read. Reset must end
 * with a new game, and must first keep a copy of a save that is unreadable or holds unusable
 * values.
 */
using System.Text.Json;
using Funfair.Desktop.Commands;

namespace Funfair.Desktop.Tests.Commands;

public sealed class SaveCommandsTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "funfair-savecmd-" + Guid.NewGuid().ToString("N"));
    private readonly StringWriter _out = new();
    private readonly StringWriter _err = new();

    /// <summary>
    /// Tests write straight to SavePath, so the directory must exist before they start. This is
    /// also why Dispose can delete it without asking whether it is there.
    /// </summary>
    public SaveCommandsTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string SavePath => SaveLoadManager.PathIn(_dir);

    [Fact]
    public void Show_prints_the_saved_state_as_one_json_line()
    {
        var d = new GameData { gameInit = true };
        d.playerData.playerDataDic["balance"] = 150;
        d.gunsData[0].name = "Zoë";
        // The second argument receives the messages of SaveFile; they are dropped here because the
        // test looks only at what the command writes.
        new SaveFile(SavePath, _ => { }).Save(d);

        int code = SaveCommands.Show(SavePath, _out, _err);

        Assert.Equal(0, code);
        Assert.Equal("", _err.ToString());
        Assert.Equal(GameDataJson.ToJson(d) + Environment.NewLine, _out.ToString());
        // Parsing the text again checks the values without relying on GameDataJson, which made the
        // expected string above.
        JsonElement root = JsonDocument.Parse(_out.ToString()).RootElement;
        Assert.Equal(150, root.GetProperty("playerData").GetProperty("playerDataDic").GetProperty("balance").GetInt32());
        Assert.Equal("Zoë", root.GetProperty("gunsData")[0].GetProperty("name").GetString());
    }

    /// <summary>
    /// Null means that no file is written at all, while the empty string makes a file of zero
    /// length. Both must end like the file with unreadable text.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("not a save file")]
    public void Show_of_a_missing_or_unreadable_file_says_so_in_one_line_and_exits_3(string? content)
    {
        if (content is not null) File.WriteAllText(SavePath, content);

        int code = SaveCommands.Show(SavePath, _out, _err);

        Assert.Equal(3, code);
        // Nothing may reach the output on failure, so a script that reads the JSON never gets half
        // a result.
        Assert.Equal("", _out.ToString());
        string[] lines = _err.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.Contains(SavePath, Assert.Single(lines));
        Assert.DoesNotContain("Exception", lines[0]);
    }

    [Fact]
    public void Show_of_a_file_the_game_repairs_prints_the_repaired_state_and_names_the_repair_on_stderr()
    {
        var d = new GameData();
        // A roster of 11 has the indexes 0 to 10, so 11 is the first one out of range.
        d.playerData.selectedWeapon = 11;
        // Keys are compared by case, so "Balance" does not count as "balance": the repair must add
        // the missing counter and still keep the odd key.
        d.playerData.playerDataDic = new Dictionary<string, int> { ["Balance"] = 150, ["brick"] = 4 };
        new SaveFile(SavePath, _ => { }).Save(d);
        byte[] before = File.ReadAllBytes(SavePath);

        int code = SaveCommands.Show(SavePath, _out, _err);

        Assert.Equal(0, code);
        JsonElement player = JsonDocument.Parse(_out.ToString()).RootElement.GetProperty("playerData");
        Assert.Equal(0, player.GetProperty("selectedWeapon").GetInt32());
        // The raw text pins the order of the keys too: the added counter comes first and the
        // unknown "Balance" last, although it was put in first.
        Assert.Equal("""{"balance":0,"brick":4,"Balance":150}""", player.GetProperty("playerDataDic").GetRawText());
        Assert.Equal(
            $"funfair: {SavePath} held values the game cannot use; the game repairs them: " +
            "selectedWeapon 11 is not in the roster of 11, now 0; the counter \"balance\" was missing, now 0" + Environment.NewLine,
            _err.ToString());
        // The repair happens only in what is printed; the file must keep its bytes.
        Assert.Equal(before, File.ReadAllBytes(SavePath));
    }

    [Fact]
    public void Show_changes_nothing_on_disk()
    {
        File.WriteAllText(SavePath, "damaged");

        SaveCommands.Show(SavePath, _out, _err);

        // Comparing the whole listing also rules out a temporary file or a copy set aside.
        Assert.Equal(new[] { SavePath }, Directory.GetFileSystemEntries(_dir));
    }

    [Fact]
    public void Reset_writes_a_new_game_over_a_readable_save()
    {
        // With gameInit set, the save differs from a fresh GameData, so the comparison below would
        // fail if Reset left the old file in place.
        var played = new GameData { gameInit = true };
        new SaveFile(SavePath, _ => { }).Save(played);

        int code = SaveCommands.Reset(_dir, _out, _err);

        Assert.Equal(0, code);
        Assert.Equal(GameDataJson.ToJson(new GameData()), GameDataJson.ToJson(Load()));
        // A readable save with usable values is simply replaced, with no copy kept.
        Assert.Equal(new[] { SavePath }, Directory.GetFileSystemEntries(_dir));
    }

    [Fact]
    public void Reset_without_a_save_creates_one()
    {
        Assert.Equal(0, SaveCommands.Reset(_dir, _out, _err));
        Assert.Equal(GameDataJson.ToJson(new GameData()), GameDataJson.ToJson(Load()));
        Assert.Equal("", _err.ToString());
    }

    [Fact]
    public void Reset_keeps_an_unreadable_save_aside_and_names_it()
    {
        File.WriteAllText(SavePath, "damaged");

        int code = SaveCommands.Reset(_dir, _out, _err);

        Assert.Equal(0, code);
        string aside = Assert.Single(Directory.GetFiles(_dir, "RaceGameData.unreadable-*"));
        Assert.Equal("damaged", File.ReadAllText(aside));
        Assert.Contains(aside, _err.ToString());
        Assert.NotNull(Load());
    }

    [Fact]
    public void Reset_keeps_a_save_the_game_would_repair_aside_as_invalid()
    {
        var d = new GameData();
        // The file can be read but holds an index below the roster, so its copy is named "invalid"
        // and not "unreadable".
        d.playerData.selectedWeapon = -1;
        new SaveFile(SavePath, _ => { }).Save(d);
        byte[] before = File.ReadAllBytes(SavePath);

        Assert.Equal(0, SaveCommands.Reset(_dir, _out, _err));

        string aside = Assert.Single(Directory.GetFiles(_dir, "RaceGameData.invalid-*"));
        Assert.Equal(before, File.ReadAllBytes(aside));
        Assert.Equal(GameDataJson.ToJson(new GameData()), GameDataJson.ToJson(Load()));
    }

    [Fact]
    public void Reset_that_cannot_write_reports_it_and_fails()
    {
        // A directory that already has the temporary file's name makes writing that file fail,
        // whatever rights the user running the tests has.
        Directory.CreateDirectory(SavePath + ".tmp");

        int code = SaveCommands.Reset(_dir, _out, _err);

        Assert.Equal(1, code);
        Assert.Contains("Could not write the save file", _err.ToString());
    }

    /// <summary>
    /// Reads from disk through a new SaveFile each time, so a test sees what the command wrote. It
    /// expects a readable save: the null that Load gives for an unreadable one is not handled here.
    /// </summary>
    private GameData Load() => new SaveFile(SavePath, _ => { }).Load()!;
}
