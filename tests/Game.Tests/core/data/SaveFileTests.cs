/*
 * Exercises SaveFile against a real temporary directory: first run, load, save, repair, and what
 * is left on disk when a step fails. A save goes through a .tmp file beside the target, and a file
 * that could not be read or had to be repaired is kept under another name by the next successful
 * save. The tests therefore check three things: the loaded state, the names and bytes in the
 * directory, and the messages collected in _errors. A SaveFile remembers its last load and save,
 * so whether a test reuses one or makes a new one matters.
 */
using System.Text;

/// <summary>
/// xUnit creates a new instance for each test case, so the directory and the error list are never
/// carried over from one to the next.
/// </summary>
public sealed class SaveFileTests : IDisposable
{
    private static readonly DateTimeOffset Now = new(2026, 3, 4, 5, 6, 7, TimeSpan.Zero);
    /// <summary>
    /// The stamp in this name and the next is Now written out in UTC, so the three constants have
    /// to change together.
    /// </summary>
    private const string AsideName = "RaceGameData.unreadable-20260304T050607Z";
    private const string InvalidName = "RaceGameData.invalid-20260304T050607Z";

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "funfair-save-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _errors = new();

    public SaveFileTests() => Directory.CreateDirectory(_dir);

    /// <summary>
    /// Recursive, because the tests leave files, and sometimes a directory named like the temporary
    /// file, behind.
    /// </summary>
    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string SavePath => SaveLoadManager.PathIn(_dir);

    /// <summary>
    /// Each call gives a SaveFile with no memory of earlier loads, like a new run of the game, but
    /// on the same path and with the same error list.
    /// </summary>
    private SaveFile NewFile() => new(SavePath, _errors.Add, new FixedClock(Now));

    /// <summary>
    /// Lists directories as well as files, so a leftover of either kind shows up; sorted, because
    /// the file system promises no order.
    /// </summary>
    private string[] FilesInDirectory() => Directory.GetFileSystemEntries(_dir).Select(Path.GetFileName).Order().ToArray()!;

    [Fact]
    public void The_path_is_the_directory_followed_by_the_file_name()
    {
        Assert.Equal("/data/dir/RaceGameData", SaveLoadManager.PathIn("/data/dir"));
        Assert.Equal("RaceGameData", SaveLoadManager.fileName);
    }

    [Fact]
    public void A_first_run_writes_the_defaults_which_read_back_as_the_defaults()
    {
        SaveFile file = NewFile();

        file.SaveDefault(new GameData());
        GameData? loaded = file.Load();

        Assert.NotNull(loaded);
        GameDataAssert.Same(new GameData(), loaded);
        Assert.Empty(_errors);
    }

    /// <summary>
    /// The played state is saved by one SaveFile and the defaults are offered to another, so the
    /// decision has to come from the file on disk and not from memory.
    /// </summary>
    [Fact]
    public void An_existing_file_is_not_overwritten_by_the_defaults()
    {
        var played = new GameData { gameInit = true };
        played.playerData.playerDataDic["balance"] = 150;
        NewFile().Save(played);

        SaveFile file = NewFile();
        file.SaveDefault(new GameData());

        GameDataAssert.Same(played, file.Load()!);
    }

    [Fact]
    public void No_file_gives_no_result_and_says_so_in_the_error_log()
    {
        Assert.Null(NewFile().Load());
        Assert.Equal(new[] { "No Data File Saved" }, _errors);
    }

    [Fact]
    public void A_save_replaces_the_whole_file_and_leaves_no_temporary_file()
    {
        SaveFile file = NewFile();
        file.Save(new GameData());
        var changed = new GameData { gameSound = false };
        changed.levels[3].cleared = true;

        Assert.True(file.Save(changed));

        Assert.Equal(new[] { "RaceGameData" }, FilesInDirectory());
        // Comparing with a fresh serialisation shows that nothing of the earlier save is left in
        // the file.
        Assert.Equal(SaveBytes.Of(changed), File.ReadAllBytes(SavePath));
    }

    [Fact]
    public void A_save_creates_a_missing_data_directory()
    {
        // Two directory levels are missing, so creating only the last one would not be enough.
        var file = new SaveFile(SaveLoadManager.PathIn(Path.Combine(_dir, "new", "dir")), _errors.Add);

        Assert.True(file.Save(new GameData()));
        Assert.NotNull(file.Load());
    }

    public static TheoryData<string, byte[]> UnreadableFiles => new()
    {
        { "empty", [] },
        { "cut short", SaveBytes.Of(new GameData())[..500] },
        { "foreign", Encoding.UTF8.GetBytes("not a save file") },
        { "another game's", SaveBytes.Replace(SaveBytes.Of(new GameData()), "Assembly-CSharp", "OtherGame") },
    };

    /// <summary>
    /// Saves twice on purpose: the first save moves the unreadable file aside, and the second finds
    /// a good file and must not move that one too. The copy must hold the same bytes as before, and
    /// exactly one message gives its path.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void An_unreadable_file_gives_no_result_and_the_next_save_keeps_it_aside_once(string what, byte[] content)
    {
        File.WriteAllBytes(SavePath, content);
        SaveFile file = NewFile();

        Assert.True(file.Load() is null, what);
        Assert.True(file.Save(new GameData()));
        Assert.True(file.Save(new GameData()));

        Assert.Equal(new[] { "RaceGameData", AsideName }, FilesInDirectory());
        Assert.Equal(content, File.ReadAllBytes(Path.Combine(_dir, AsideName)));
        Assert.NotNull(file.Load());
        Assert.Single(_errors, e => e.Contains(Path.Combine(_dir, AsideName)));
    }

    /// <summary>
    /// The first SaveFile still remembers its failed load when another one writes a good save.
    /// Acting on that memory alone would set a good file aside, so the save has to look at what is
    /// on disk at that moment.
    /// </summary>
    [Fact]
    public void A_file_unreadable_at_load_but_replaced_by_a_good_one_before_the_save_is_not_kept_aside()
    {
        File.WriteAllText(SavePath, "damaged");
        SaveFile file = NewFile();
        Assert.Null(file.Load());

        NewFile().Save(new GameData());
        file.Save(new GameData { gameInit = true });

        Assert.Equal(new[] { "RaceGameData" }, FilesInDirectory());
        Assert.True(file.Load()!.gameInit);
    }

    /// <summary>
    /// The clock stands still, so both files get the same stamp. The first keeps the plain name and
    /// the second gets -2; without the suffix the second would collide with the first.
    /// </summary>
    [Fact]
    public void A_second_unreadable_file_in_the_same_second_is_kept_under_its_own_name()
    {
        SaveFile file = NewFile();
        for (int i = 0; i < 2; i++)
        {
            File.WriteAllText(SavePath, "damaged " + i);
            Assert.Null(file.Load());
            file.Save(new GameData());
        }

        Assert.Equal(new[] { "RaceGameData", AsideName, AsideName + "-2" }, FilesInDirectory());
        Assert.Equal("damaged 1", File.ReadAllText(Path.Combine(_dir, AsideName + "-2")));
    }

    [Fact]
    public void A_failed_write_keeps_the_old_file_and_is_reported_without_throwing()
    {
        var old = new GameData { gameInit = true };
        NewFile().Save(old);
        // A directory where the temporary file should go makes the write fail.
        Directory.CreateDirectory(SavePath + ".tmp");
        SaveFile file = NewFile();

        // The write fails before the target is touched, so the old save still loads afterwards.
        // The caller learns of it from the false result and one message, not from an exception.
        Assert.False(file.Save(new GameData()));

        Assert.Single(_errors, e => e.StartsWith("Could not write the save file " + SavePath));
        GameDataAssert.Same(old, file.Load()!);
    }

    /// <summary>
    /// The order matters: if the unreadable file were moved before the new one was written, a
    /// failed write would leave no file at the save path. The same SaveFile must also remember,
    /// after the failure, that the file is still to be kept, which the second save shows.
    /// </summary>
    [Fact]
    public void A_save_that_fails_after_an_unreadable_load_keeps_the_unreadable_file_where_it_was()
    {
        File.WriteAllText(SavePath, "damaged");
        SaveFile file = NewFile();
        Assert.Null(file.Load());
        Directory.CreateDirectory(SavePath + ".tmp");

        Assert.False(file.Save(new GameData()));

        Assert.Equal("damaged", File.ReadAllText(SavePath));
        Directory.Delete(SavePath + ".tmp");
        Assert.True(file.Save(new GameData()));
        Assert.Equal("damaged", File.ReadAllText(Path.Combine(_dir, AsideName)));
    }

    /// <summary>
    /// The last column is the repair text that Load is expected to put into its message.
    /// </summary>
    public static TheoryData<string, byte[], string> RepairableFiles => new()
    {
        { "character 11", SaveBytes.Of(WithSelected(11)), "selectedWeapon 11 is not in the roster of 11, now 0" },
        { "character -1", SaveBytes.Of(WithSelected(-1)), "selectedWeapon -1 is not in the roster of 11, now 0" },
        { "a renamed counter", SaveBytes.Replace(SaveBytes.Of(new GameData()), "balance", "Balance"), "the counter \"balance\" was missing, now 0" },
    };

    [Theory]
    [MemberData(nameof(RepairableFiles))]
    public void A_file_with_values_the_game_cannot_use_loads_repaired_and_the_next_save_keeps_the_original_aside_once(
        string what, byte[] content, string repairs)
    {
        File.WriteAllBytes(SavePath, content);
        SaveFile file = NewFile();

        GameData? loaded = file.Load();

        Assert.True(loaded is not null, what);
        Assert.Equal(new[] { $"The save file {SavePath} held values the game cannot use; repaired: {repairs}." }, _errors);
        // Loading repairs only the state in memory; the file keeps its bytes until the next save.
        Assert.Equal(content, File.ReadAllBytes(SavePath));
        Assert.True(file.Save(loaded));
        Assert.True(file.Save(loaded));
        Assert.Equal(new[] { "RaceGameData", InvalidName }, FilesInDirectory());
        Assert.Equal(content, File.ReadAllBytes(Path.Combine(_dir, InvalidName)));
        Assert.Single(_errors, e => e.Contains(Path.Combine(_dir, InvalidName)));
        // The file written afterwards needs no repair, so the next run will not report it again.
        Assert.Null(GameDataRepairOf(File.ReadAllBytes(SavePath)));
    }

    [Fact]
    public void A_repaired_file_keeps_the_progress_it_held()
    {
        GameData played = WithSelected(40);
        played.playerData.playerDataDic["brick"] = 37;
        played.levels[1].unlocked = true;
        played.gunsData[4].unlocked = true;
        File.WriteAllBytes(SavePath, SaveBytes.Of(played));

        GameData loaded = NewFile().Load()!;

        // Changed only after the bytes were written, so played now describes the expected result:
        // the same progress with the selection, 40 of a roster of 11, set back to 0.
        played.playerData.selectedWeapon = 0;
        GameDataAssert.Same(played, loaded);
    }

    /// <summary>
    /// Without a save at the path, a complete temporary file is the newest state there is. Load has
    /// to take it over under the real name, so that only this one file remains.
    /// </summary>
    [Fact]
    public void A_finished_save_left_by_a_run_that_ended_before_the_rename_becomes_the_missing_save()
    {
        var played = new GameData { gameInit = true };
        File.WriteAllBytes(SavePath + ".tmp", SaveBytes.Of(played));

        GameData? loaded = NewFile().Load();

        Assert.NotNull(loaded);
        GameDataAssert.Same(played, loaded);
        Assert.Equal(new[] { "RaceGameData" }, FilesInDirectory());
    }

    /// <summary>
    /// With a save present the leftover is dropped and the save wins. Without one, the 700 bytes
    /// are not a whole save, so they are dropped too and SaveDefault writes the defaults.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_leftover_temporary_file_is_removed_when_the_save_is_there_or_it_is_not_whole(bool saveThere)
    {
        var saved = new GameData { gameInit = true };
        if (saveThere) NewFile().Save(saved);
        File.WriteAllBytes(SavePath + ".tmp", SaveBytes.Of(new GameData())[..700]);
        SaveFile file = NewFile();

        file.SaveDefault(new GameData());

        Assert.Equal(new[] { "RaceGameData" }, FilesInDirectory());
        GameDataAssert.Same(saveThere ? saved : new GameData(), file.Load()!);
    }

    /// <summary>
    /// Five equal failures give one message, so a game that saves often does not flood the log. A
    /// save that works ends the silence: the next failure is reported again, which makes two
    /// messages in all.
    /// </summary>
    [Fact]
    public void Saves_that_keep_failing_the_same_way_are_reported_once_until_one_works()
    {
        SaveFile file = NewFile();
        Directory.CreateDirectory(SavePath + ".tmp");

        for (int i = 0; i < 5; i++) Assert.False(file.Save(new GameData()));

        Assert.True(file.LastSaveFailed);
        Assert.Single(_errors);
        Directory.Delete(SavePath + ".tmp");
        Assert.True(file.Save(new GameData()));
        Assert.False(file.LastSaveFailed);
        Directory.CreateDirectory(SavePath + ".tmp");
        Assert.False(file.Save(new GameData()));
        Assert.Equal(2, _errors.Count);
    }

    private static GameData WithSelected(int index)
    {
        var data = new GameData();
        data.playerData.selectedWeapon = index;
        return data;
    }

    /// <summary>
    /// Gives the repair text for a written save, or null when it needs none. The bytes must be a
    /// readable save, since the null-forgiving operator checks nothing at run time.
    /// </summary>
    private static string? GameDataRepairOf(byte[] bytes)
    {
        Assert.True(GameDataRepair.TryRepair(SaveBytes.Read(bytes)!, out string? repairs));
        return repairs;
    }
}
