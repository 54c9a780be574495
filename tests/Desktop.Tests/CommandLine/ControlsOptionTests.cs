/*
 * Runs the whole command for one headless frame at a time against one data directory, then checks
 * its exit code and the controls preference left on disk. Successive runs share the directory,
 * which is how persistence is tested.
 */
using Funfair.Desktop.CommandLine;
using Funfair.Platform.Services;

namespace Funfair.Desktop.Tests.CommandLine;

public sealed class ControlsOptionTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "funfair-controls-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A run refused for bad usage may end without creating the directory.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    private int Run(params string[] extra) => FunfairCommand.Run(["--headless", "--frames", "1", "--data-dir", _dir, .. extra]);

    private int StoredControls()
    {
        using var log = new GameLog(_dir, quietConsole: true);
        // A new store is opened on each call, so the value comes from disk; -1 means none was
        // stored.
        return new PreferencesStore(_dir, log).GetInt(ControlScheme.PreferenceKey, -1);
    }

    [Fact]
    public void The_chosen_controls_are_remembered_until_another_choice()
    {
        Assert.Equal(0, Run("--controls", "classic"));
        Assert.Equal(ControlScheme.Classic, StoredControls());

        Assert.Equal(0, Run());
        Assert.Equal(ControlScheme.Classic, StoredControls());

        Assert.Equal(0, Run("--controls", "modern"));
        Assert.Equal(ControlScheme.Modern, StoredControls());
    }

    [Fact]
    public void An_unknown_scheme_is_a_usage_error()
    {
        Assert.Equal(FunfairCommand.ExitUsage, Run("--controls", "sideways"));
        Assert.False(File.Exists(Path.Combine(_dir, PreferencesStore.FileName)));
    }
}
