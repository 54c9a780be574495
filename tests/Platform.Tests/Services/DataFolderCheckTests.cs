/*
 * Checks that DataFolderCheck.TryPrepare creates a missing folder, leaves no trace of its write
 * test, and gives a short reason when it fails, and that Message turns a path and a reason into
 * one line of limited length. The folders live under a temporary directory that is removed after
 * each test.
 */
using Funfair.Platform.Services;

namespace Funfair.Platform.Tests.Services;

public sealed class DataFolderCheckTests : IDisposable
{
    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    [Theory]
    [InlineData("")]
    [InlineData("new/nested/data")]
    public void A_writable_folder_is_created_if_needed_and_left_as_it_was(string below)
    {
        File.WriteAllText(_dir.File("RaceGameData"), "kept");
        string folder = Path.Combine(_dir.Path, below);

        Assert.True(DataFolderCheck.TryPrepare(folder, out string reason));

        Assert.Equal("", reason);
        // The search includes subfolders, so a leftover at a deeper level would be found too.
        Assert.DoesNotContain(Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories), e => e.Contains(".funfair-write-test"));
        Assert.True(Directory.Exists(folder));
        Assert.Equal("kept", File.ReadAllText(_dir.File("RaceGameData")));
    }

    [Fact]
    public void A_file_in_the_folders_place_is_named_as_the_reason()
    {
        File.WriteAllText(_dir.File("data"), "");

        Assert.False(DataFolderCheck.TryPrepare(_dir.File("data"), out string reason));

        Assert.Equal("it is a file", reason);
    }

    [Fact]
    public void The_message_is_one_line_and_shortens_a_very_long_path()
    {
        // With the leading slash this makes 5001 characters, the count the shortened message must
        // state. A short path such as /a/b appears whole and without a count.
        string path = "/" + new string('x', 5000);

        string message = DataFolderCheck.Message(path, "the path is too long");

        Assert.DoesNotContain('\n', message);
        Assert.True(message.Length < 250, message);
        Assert.StartsWith("funfair: cannot write the data folder /xxx", message);
        Assert.EndsWith("… (5001 characters): the path is too long", message);
        Assert.Equal("funfair: cannot write the data folder /a/b: permission denied", DataFolderCheck.Message("/a/b", "permission denied"));
    }
}
