/*
 * Pins down what HardLink.TryCreate promises to code that replaces a file by renaming a new one
 * over it. The first test shows that the second name holds on to the old content, the other that a
 * failed attempt returns false and leaves the disk as it was.
 */
using Funfair.Platform.Services;

namespace Funfair.Platform.Tests.Services;

public sealed class HardLinkTests : IDisposable
{
    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void A_link_keeps_the_old_content_when_a_new_file_is_renamed_over_the_first_name()
    {
        File.WriteAllText(_dir.File("save"), "old");

        Assert.True(HardLink.TryCreate(_dir.File("save"), _dir.File("aside")));
        File.WriteAllText(_dir.File("save.tmp"), "new");
        // The rename points the name "save" at another file, while "aside" still names the first
        // one. Writing "new" straight into "save" would change what both names read.
        File.Move(_dir.File("save.tmp"), _dir.File("save"), overwrite: true);

        Assert.Equal("new", File.ReadAllText(_dir.File("save")));
        Assert.Equal("old", File.ReadAllText(_dir.File("aside")));
    }

    /// <summary>
    /// "taken" is a name already in use, and "missing/aside" lies in a directory that does not
    /// exist and must not be created.
    /// </summary>
    [Theory]
    [InlineData("taken")]
    [InlineData("missing/aside")]
    public void A_link_that_cannot_be_made_changes_nothing(string link)
    {
        File.WriteAllText(_dir.File("save"), "old");
        File.WriteAllText(_dir.File("taken"), "other");

        Assert.False(HardLink.TryCreate(_dir.File("save"), _dir.File(link)));

        Assert.Equal("other", File.ReadAllText(_dir.File("taken")));
        Assert.False(Directory.Exists(_dir.File("missing")));
        Assert.Equal("old", File.ReadAllText(_dir.File("save")));
    }
}
