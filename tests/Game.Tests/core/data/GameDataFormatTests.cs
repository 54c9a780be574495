/*
 * Checks the binary save format from both sides: a written state reads back equal, and bytes that
 * are not a complete save give null instead of an exception. SaveBytes turns states into bytes and
 * edits them, ReorderedSave writes a state in another layout, and GameDataAssert compares the
 * outcome. Several tests start from the same Defaults bytes and work on edited copies.
 */
using System.Text;
using FsCheck;
using FsCheck.Fluent;
using FsCheck.Xunit;

public class GameDataFormatTests
{
    /// <summary>
    /// Shared by the tests of this class, so it must not be changed in place: Replace and the range
    /// expressions return new arrays, and the damage test clones it first.
    /// </summary>
    private static readonly byte[] Defaults = SaveBytes.Of(new GameData());

    [Fact]
    public void The_defaults_read_back_as_the_defaults()
    {
        GameData? back = SaveBytes.Read(Defaults);

        Assert.NotNull(back);
        GameDataAssert.Same(new GameData(), back);
    }

    [Fact]
    public void A_changed_state_reads_back_unchanged()
    {
        var d = new GameData { gameSound = false, removeAds = true, gameInit = true };
        d.playerData.selectedWeapon = 4;
        d.playerData.playerDataDic["balance"] = int.MaxValue;
        d.playerData.playerDataDic["brick"] = 37;
        d.gunsData[4].unlocked = d.gunsData[4].bought = true;
        d.gunsData[5].bought = true;
        // Characters outside ASCII make the byte length differ from the character count: this name
        // has 6 UTF-16 units but takes 9 bytes in UTF-8, so a length prefix counted in characters
        // would break the read.
        d.gunsData[6].name = "Zoë 🎡";
        d.gunsData[7].name = "";
        foreach (LevelData l in d.levels) l.unlocked = l.cleared = true;

        GameData? back = SaveBytes.Read(SaveBytes.Of(d));

        Assert.NotNull(back);
        GameDataAssert.Same(d, back);
    }

    [Fact]
    public void The_file_is_small()
    {
        Assert.InRange(Defaults.Length, 1, 4096);
    }

    [Fact]
    public void The_game_library_is_named_by_its_module_name_alone()
    {
        // Header, then the library record: type 12, id 2, the name.
        Assert.Equal([12, 2, 0, 0, 0, .. SaveBytes.Lps("Assembly-CSharp")], Defaults[17..(17 + 5 + 16)]);
    }

    [Theory]
    [InlineData("Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null")]
    [InlineData("Assembly-CSharp, Version=1.2.3.4")]
    public void The_game_library_is_also_recognised_with_version_culture_and_key_token(string library)
    {
        // Replace writes a new length prefix along with the longer name, so the stream stays well
        // formed and only the name differs.
        Assert.NotNull(SaveBytes.Read(SaveBytes.Replace(Defaults, "Assembly-CSharp", library)));
    }

    [Fact]
    public void The_counters_keep_their_file_order()
    {
        // Brick comes first here, the reverse of the default order, so a reader that filled in a
        // default dictionary would be caught.
        var d = new GameData();
        d.playerData.playerDataDic = new Dictionary<string, int> { ["brick"] = 2, ["balance"] = 1 };

        GameData? back = SaveBytes.Read(SaveBytes.Of(d));

        Assert.Equal(new[] { "brick", "balance" }, back!.playerData.playerDataDic.Keys);
    }

    /// <summary>
    /// Tries each proper prefix, from no bytes to the file without its last byte, so a reader that
    /// stops once it has the data and ignores a missing end fails too.
    /// </summary>
    [Fact]
    public void Every_cut_of_the_file_gives_no_result()
    {
        for (int length = 0; length < Defaults.Length; length++)
            Assert.Null(SaveBytes.Read(Defaults[..length]));
    }

    public static TheoryData<string, byte[]> Unreadable()
    {
        // These rows edit finished bytes. Replace fails when its pattern is not found, so a change
        // to the defaults or to the order in which objects are numbered shows up as an error here
        // and not as a row that tests nothing. The huge counts are little-endian: 11, 0, 0, 0 is
        // 11 and 255, 255, 255, 127 is 2^31-1, which must be refused although the file holds far
        // fewer entries.
        var data = new TheoryData<string, byte[]>
        {
            { "empty", [] },
            { "text", Encoding.UTF8.GetBytes("balance=100\nbrick=3\n") },
            { "another game's library", SaveBytes.Replace(Defaults, "Assembly-CSharp", "OtherGame") },
            { "another root class", SaveBytes.Replace(Defaults, "GameData", "GameDatb") },
            { "far too long", [.. Defaults, .. new byte[GameDataFormat.MaxFileLength]] },
            { "a string as the root", [0, 1, 0, 0, 0, 255, 255, 255, 255, 1, 0, 0, 0, 0, 0, 0, 0, 6, 1, 0, 0, 0, 3, 97, 98, 99, 11] },
            // A price typed as a float: the same size, so the stream stays well formed.
            { "a member of another type", SaveBytes.Replace(Defaults, [8, 1, 1, 11, 11, 11], [11, 1, 1, 11, 11, 11]) },
            { "a counter of another type", SaveBytes.Replace(Defaults, [1, 0, 8, 6], [1, 0, 11, 6]) },
            { "a roster of 2^31-1 characters", SaveBytes.Replace(Defaults, [7, 4, 0, 0, 0, 0, 1, 0, 0, 0, 11, 0, 0, 0], [7, 4, 0, 0, 0, 0, 1, 0, 0, 0, 255, 255, 255, 127]) },
            { "2^31-1 counters", SaveBytes.Replace(Defaults, [7, 29, 0, 0, 0, 0, 1, 0, 0, 0, 2, 0, 0, 0], [7, 29, 0, 0, 0, 0, 1, 0, 0, 0, 255, 255, 255, 127]) },
            { "a name of 2^31-1 bytes", SaveBytes.Replace(Defaults, SaveBytes.Lps("Vadore"), [255, 255, 255, 255, 7, .. "Vadore"u8]) },
            { "a counter without a name", SaveBytes.Replace(Defaults, [6, 42, 0, 0, 0, .. SaveBytes.Lps("balance")], [10]) },
            // playerData refers back to the root, the counter array to its own dictionary.
            { "a player record that is the root", SaveBytes.Replace(Defaults, [9, 3, 0, 0, 0], [9, 1, 0, 0, 0]) },
            { "counters that are their own dictionary", SaveBytes.Replace(Defaults, [9, 29, 0, 0, 0], [9, 6, 0, 0, 0]) },
        };
        // These rows go through the real writer, so the stream itself is well formed and only the
        // state in it is incomplete or has the wrong size.
        void Add(string name, Action<GameData> change)
        {
            var d = new GameData();
            change(d);
            data.Add(name, SaveBytes.Of(d));
        }
        Add("a roster of 12", d => d.gunsData = [.. d.gunsData, new CharacterData("X", false, false, 1, 1, 1, 1)]);
        Add("9 levels", d => d.levels = d.levels[..9]);
        Add("a missing character", d => d.gunsData[3] = null!);
        Add("a missing level", d => d.levels[9] = null!);
        Add("no roster", d => d.gunsData = null!);
        Add("no levels", d => d.levels = null!);
        Add("no player record", d => d.playerData = null!);
        Add("no counters", d => d.playerData.playerDataDic = null!);
        Add("more counters than any save holds", d =>
        {
            // Together with the two default counters this makes 22, which has to stay above the
            // number the reader accepts.
            for (int i = 0; i < 20; i++) d.playerData.playerDataDic.Add("k" + i, i);
        });
        return data;
    }

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void A_file_that_is_not_our_save_gives_no_result(string what, byte[] bytes)
    {
        Assert.True(SaveBytes.Read(bytes) is null, what);
    }

    /// <summary>
    /// A dictionary cannot hold a key twice, so the state is written with two different names and
    /// the second is then changed to the first in the bytes.
    /// </summary>
    [Fact]
    public void A_counter_listed_twice_gives_no_result()
    {
        var d = new GameData();
        d.playerData.playerDataDic = new Dictionary<string, int> { ["balance"] = 1, ["balancf"] = 2 };
        byte[] bytes = SaveBytes.Replace(SaveBytes.Of(d), "balancf", "balance");

        Assert.Null(SaveBytes.Read(bytes));
    }

    /// <summary>
    /// ReorderedSave reverses the members and adds one unknown to each game class. Level 4 is
    /// cleared but locked, so its file values are true, false, 99; a reader going by position would
    /// take it for unlocked and not cleared.
    /// </summary>
    [Fact]
    public void Records_are_read_by_member_name_whatever_their_order_and_extra_members()
    {
        var d = new GameData { gameInit = true };
        d.playerData.playerDataDic["brick"] = 12;
        d.gunsData[2].bought = true;
        d.levels[4].cleared = true;

        GameData? back = SaveBytes.Read(ReorderedSave.Of(d));

        Assert.NotNull(back);
        GameDataAssert.Same(d, back);
    }

    [Property(MaxTest = 300)]
    public void A_damaged_file_never_throws(PositiveInt seed)
    {
        var random = new Random(seed.Get);
        byte[] bytes = (byte[])Defaults.Clone();
        // The upper bound is exclusive, so 1 to 5 bytes are overwritten. A byte may be hit twice
        // or get the value it had, so the file can also stay readable, and a null result is not
        // demanded.
        int flips = random.Next(1, 6);
        for (int i = 0; i < flips; i++) bytes[random.Next(bytes.Length)] = (byte)random.Next(256);

        GameData? back = SaveBytes.Read(bytes);

        // When a flip leaves it readable it is still a complete state.
        if (back is not null)
        {
            Assert.Equal(11, back.gunsData.Length);
            Assert.Equal(10, back.levels.Length);
        }
    }
}
