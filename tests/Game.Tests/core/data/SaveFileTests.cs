using System.Text;

public sealed class SaveFileTests : IDisposable
{
    private static readonly DateTimeOffset Now = new(2026, 3, 4, 5, 6, 7, TimeSpan.Zero);
    private const string AsideName = "RaceGameData.unreadable-20260304T050607Z";

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "funfair-save-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _errors = new();

    public SaveFileTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string SavePath => SaveLoadManager.PathIn(_dir);

    private SaveFile NewFile() => new(SavePath, _errors.Add, new FixedClock(Now));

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
        Assert.Equal(SaveBytes.Of(changed), File.ReadAllBytes(SavePath));
    }

    [Fact]
    public void A_save_creates_a_missing_data_directory()
    {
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

        Assert.False(file.Save(new GameData()));

        Assert.Single(_errors, e => e.StartsWith("Could not write the save file " + SavePath));
        GameDataAssert.Same(old, file.Load()!);
    }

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
}
