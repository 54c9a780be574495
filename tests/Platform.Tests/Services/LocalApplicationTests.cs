/*
 * Covers LocalApplication, which holds the application state a game sets, such as frame rate,
 * sleep timeout, cursor and quit request, without acting on the host. Setters and Quit leave a
 * text entry in Calls and the same text in the log. The tests first fix the starting state, then
 * the recording, and last the values that are adjusted or refused.
 */
using Funfair.Platform.Services;

namespace Funfair.Platform.Tests.Services;

public sealed class LocalApplicationTests : IDisposable
{
    private readonly TempDirectory _dir = new();
    private readonly GameLog _log;
    private readonly LocalApplication _app;

    public LocalApplicationTests()
    {
        _log = new GameLog(_dir.Path, quietConsole: true);
        _app = new LocalApplication(_dir.Path, _log);
    }

    public void Dispose()
    {
        _log.Dispose();
        _dir.Dispose();
    }

    [Fact]
    public void It_starts_with_the_host_defaults()
    {
        Assert.False(_app.QuitRequested);
        Assert.Equal(-1, _app.TargetFrameRate);
        Assert.Equal(SleepTimeouts.SystemSetting, _app.SleepTimeout);
        Assert.True(_app.CursorVisible);
        Assert.Equal(CursorLock.None, _app.CursorLock);
        Assert.Equal(Path.GetFullPath(_dir.Path), _app.PersistentDataPath);
        Assert.Contains(_app.PlatformName, new[] { "Linux", "Windows", "macOS", "Other" });
        // Starting values are not recorded as calls; Calls fills only once something is set or
        // asked for.
        Assert.Empty(_app.Calls);
    }

    [Fact]
    public void Every_call_is_kept_recorded_and_logged()
    {
        _app.TargetFrameRate = 60;
        _app.SleepTimeout = SleepTimeouts.NeverSleep;
        _app.CursorLock = CursorLock.Confined;
        // The cursor is visible already, yet the entry is expected below: setting an unchanged
        // value still counts as a call.
        _app.CursorVisible = true;
        _app.CursorLock = CursorLock.None;
        _app.Quit();

        Assert.Equal(60, _app.TargetFrameRate);
        Assert.Equal(SleepTimeouts.NeverSleep, _app.SleepTimeout);
        Assert.Equal(CursorLock.None, _app.CursorLock);
        Assert.True(_app.QuitRequested);
        // The texts are exact: the sleep timeout appears as its number, -1 for NeverSleep, the
        // lock mode by name and the boolean in lower case.
        string[] expected = ["TargetFrameRate 60", "SleepTimeout -1", "CursorLock Confined", "CursorVisible true", "CursorLock None", "Quit"];
        Assert.Equal(expected, _app.Calls);
        Assert.Equal(expected.Select(call => "Application: " + call), _log.RecentLines().Select(l => l.Text));
    }

    /// <summary>
    /// Asking for 0 or -30 is not an error but is stored as -1, the same value a new application
    /// starts with; 30 is kept as given.
    /// </summary>
    [Theory]
    [InlineData(0, -1)]
    [InlineData(-30, -1)]
    [InlineData(30, 30)]
    public void A_frame_rate_of_zero_or_less_means_the_host_pace(int asked, int kept)
    {
        _app.TargetFrameRate = asked;

        Assert.Equal(kept, _app.TargetFrameRate);
    }

    [Fact]
    public void A_sleep_timeout_below_the_special_values_is_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => _app.SleepTimeout = -3);
        // The check comes before the store, so a refused value leaves the earlier one in place.
        Assert.Equal(SleepTimeouts.SystemSetting, _app.SleepTimeout);
    }
}
