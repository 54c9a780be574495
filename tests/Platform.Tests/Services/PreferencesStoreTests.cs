/*
 * Tests PreferencesStore against real files. A store reads its file when it is made, works in
 * memory from then on and writes only on Save, so tests make a second store over the same
 * directory to see what reached the disk. A damaged file is moved to a name with ".damaged-" in it
 * and logged as an error, and the store starts empty. DamagedCopies finds such files, and the
 * shared log shows whether anything was reported.
 */
using System.Text;
using Funfair.Platform.Services;

namespace Funfair.Platform.Tests.Services;

public sealed class PreferencesStoreTests : IDisposable
{
    private readonly TempDirectory _dir = new();
    private readonly GameLog _log;

    public PreferencesStoreTests() => _log = new GameLog(_dir.Path, quietConsole: true);

    public void Dispose()
    {
        _log.Dispose();
        _dir.Dispose();
    }

    private string PrefsPath => _dir.File(PreferencesStore.FileName);

    private string[] DamagedCopies() => Directory.GetFiles(_dir.Path, PreferencesStore.FileName + ".damaged-*");

    /// <summary>
    /// Keys hold what the format itself uses, such as '=', a backslash, '#' and line breaks, or
    /// what UTF-8 cannot encode, such as half a surrogate pair. The values include both ends of the
    /// int range.
    /// </summary>
    [Theory]
    [InlineData("POP", 1)]
    [InlineData("a=b", -7)]
    [InlineData("back\\slash", int.MaxValue)]
    [InlineData("line\nbreak\r", int.MinValue)]
    [InlineData("", 0)]
    [InlineData("# not a comment", 42)]
    [InlineData("\\u0041 looks like an escape", 3)]
    [InlineData("big wheel \U0001F3A1", 12)]
    [InlineData("lone \uD800 half", 5)]
    public void Values_survive_a_save_and_a_new_run(string key, int value)
    {
        var prefs = new PreferencesStore(_dir.Path, _log);
        prefs.SetInt(key, value);
        prefs.SetInt("other", 9);
        prefs.Save();

        var next = new PreferencesStore(_dir.Path, _log);

        Assert.True(next.HasKey(key));
        // The default 1234 is none of the stored values, so a lost key cannot pass for a kept one.
        Assert.Equal(value, next.GetInt(key, 1234));
        Assert.Equal(9, next.GetInt("other"));
        Assert.Empty(DamagedCopies());
        // The first store found no file at all, which must not be reported as a problem.
        Assert.Empty(_log.RecentLines());
    }

    [Fact]
    public void Missing_keys_give_the_default_and_deleted_keys_stay_deleted()
    {
        var prefs = new PreferencesStore(_dir.Path, _log);
        Assert.False(prefs.HasKey("POP"));
        Assert.Equal(0, prefs.GetInt("POP"));
        Assert.Equal(-1, prefs.GetInt("POP", -1));

        prefs.SetInt("POP", 1);
        prefs.SetInt("keep", 2);
        prefs.Save();
        // The key was already in the file, so the second save has to remove it there and keep the
        // other one.
        prefs.DeleteKey("POP");
        prefs.Save();

        var next = new PreferencesStore(_dir.Path, _log);
        Assert.False(next.HasKey("POP"));
        Assert.Equal(5, next.GetInt("POP", 5));
        Assert.Equal(2, next.GetInt("keep"));
    }

    [Fact]
    public void The_file_is_written_whole_through_a_temporary_file()
    {
        var prefs = new PreferencesStore(_dir.Path, _log);
        prefs.Save();
        // Nothing was set, so Save leaves the disk alone.
        Assert.False(File.Exists(PrefsPath));

        prefs.SetInt("zeta", 1);
        prefs.SetInt("POP", 1);
        prefs.SetInt("a=b", -3);
        prefs.Save();

        // Lines are sorted by character code, not by the order of setting: 'P' comes before 'a'
        // and 'a' before 'z'. The '=' inside a key is escaped, so the bare one marks where the
        // value starts.
        Assert.Equal("# Funfair preferences\nPOP=1\na\\=b=-3\nzeta=1\n", File.ReadAllText(PrefsPath));
        Assert.False(File.Exists(PrefsPath + ".tmp"));
    }

    [Fact]
    public void Unsaved_changes_are_not_in_the_file()
    {
        var prefs = new PreferencesStore(_dir.Path, _log);
        prefs.SetInt("POP", 1);

        Assert.False(new PreferencesStore(_dir.Path, _log).HasKey("POP"));
    }

    /// <summary>
    /// In order: no header at all, a missing header, a value that is no number, a last line without
    /// its line break, an empty value, no '=', a key given twice, an unknown escape, a number
    /// beyond int, Windows line ends, and bytes that are not UTF-8.
    /// </summary>
    public static TheoryData<byte[]> DamagedFiles => new()
    {
        Encoding.UTF8.GetBytes("garbage"),
        Encoding.UTF8.GetBytes("POP=1\n"),
        Encoding.UTF8.GetBytes("# Funfair preferences\nPOP=one\n"),
        Encoding.UTF8.GetBytes("# Funfair preferences\nPOP=1"),
        Encoding.UTF8.GetBytes("# Funfair preferences\nPOP=\n"),
        Encoding.UTF8.GetBytes("# Funfair preferences\nPOP\n"),
        Encoding.UTF8.GetBytes("# Funfair preferences\nPOP=1\nPOP=2\n"),
        Encoding.UTF8.GetBytes("# Funfair preferences\nP\\xOP=1\n"),
        Encoding.UTF8.GetBytes("# Funfair preferences\nPOP=99999999999\n"),
        Encoding.UTF8.GetBytes("# Funfair preferences\r\nPOP=1\r\n"),
        Encoding.UTF8.GetBytes("# Funfair preferences\nP").Concat(new byte[] { 0xFF, 0xFE }).Concat(Encoding.UTF8.GetBytes("=1\n")).ToArray(),
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_reads_as_empty_and_is_kept_aside(byte[] damaged)
    {
        File.WriteAllBytes(PrefsPath, damaged);

        var prefs = new PreferencesStore(_dir.Path, _log);

        // Several of these files hold a good POP=1, yet nothing is taken from a file that fails
        // anywhere.
        Assert.False(prefs.HasKey("POP"));
        // The file is moved, not copied, so the next save cannot overwrite the damaged content.
        Assert.False(File.Exists(PrefsPath));
        string aside = Assert.Single(DamagedCopies());
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        LogLine error = Assert.Single(_log.RecentLines());
        Assert.Equal(LogKind.Error, error.Kind);
        Assert.Contains(aside, error.Text);

        prefs.SetInt("POP", 1);
        prefs.Save();
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Assert.Equal(1, new PreferencesStore(_dir.Path, _log).GetInt("POP"));
    }

    [Fact]
    public void Two_damaged_files_in_the_same_second_are_both_kept()
    {
        File.WriteAllText(PrefsPath, "first");
        // Making the store is enough to read the file and move it away, which frees the name for
        // the second one.
        _ = new PreferencesStore(_dir.Path, _log);
        File.WriteAllText(PrefsPath, "second");
        _ = new PreferencesStore(_dir.Path, _log);

        string[] copies = DamagedCopies();
        Assert.Equal(2, copies.Length);
        // Directory.GetFiles promises no order, so the contents are sorted before comparing.
        Assert.Equal(["first", "second"], copies.Select(File.ReadAllText).Order());
    }

    [Fact]
    public void An_empty_file_is_simply_empty()
    {
        // A file of zero bytes lacks the header too, but counts as having no preferences rather
        // than as damaged.
        File.WriteAllText(PrefsPath, "");

        var prefs = new PreferencesStore(_dir.Path, _log);

        Assert.False(prefs.HasKey("POP"));
        Assert.Empty(DamagedCopies());
        Assert.Empty(_log.RecentLines());
    }

    [Fact]
    public void A_failed_save_is_logged_and_keeps_the_values_for_the_next_try()
    {
        // A directory in the file's place makes the final rename fail. The single log line below
        // is the one from Save, so making the store over it must stay silent.
        Directory.CreateDirectory(PrefsPath);
        var prefs = new PreferencesStore(_dir.Path, _log);
        prefs.SetInt("POP", 1);

        prefs.Save();

        Assert.Equal(LogKind.Error, Assert.Single(_log.RecentLines()).Kind);
        Assert.Equal(1, prefs.GetInt("POP"));
        // The temporary file must not stay behind after a failure.
        Assert.False(File.Exists(PrefsPath + ".tmp"));

        Directory.Delete(PrefsPath);
        // No value is set again here, so the store must still know after the failure that it has
        // something to write.
        prefs.Save();
        Assert.Equal(1, new PreferencesStore(_dir.Path, _log).GetInt("POP"));
    }
}
