namespace Funfair.Platform.Services;

/// <summary>
/// Makes sure the data folder exists and takes a file before a run starts, because a run whose
/// saves all fail would lose the player's progress without a word.
/// </summary>
public static class DataFolderCheck
{
    private const string ProbeName = ".funfair-write-test";

    /// <summary>Creates <paramref name="directory"/> if needed and writes and removes a small file in it.</summary>
    /// <param name="reason">Why the folder cannot be used, in a few words; empty when it can.</param>
    public static bool TryPrepare(string directory, out string reason)
    {
        reason = "";
        try
        {
            Directory.CreateDirectory(directory);
            string probe = Path.Combine(directory, $"{ProbeName}-{Environment.ProcessId}");
            using (var stream = new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
                stream.WriteByte(0);
                stream.Flush(flushToDisk: true);
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            reason = ReasonOf(e, directory);
            return false;
        }
    }

    /// <summary>The one line that says the folder cannot be used; a very long path is shortened.</summary>
    public static string Message(string directory, string reason)
    {
        string shown = directory.Length <= 160 ? directory : $"{directory[..120]}… ({directory.Length} characters)";
        return $"funfair: cannot write the data folder {shown}: {reason}";
    }

    // The runtime's own messages repeat the path, which can be thousands of characters long.
    private static string ReasonOf(Exception e, string directory) => e switch
    {
        PathTooLongException => "the path is too long",
        UnauthorizedAccessException => "permission denied",
        _ when File.Exists(directory) => "it is a file",
        DirectoryNotFoundException => "a part of the path is a file, not a folder",
        _ => e.Message,
    };
}
