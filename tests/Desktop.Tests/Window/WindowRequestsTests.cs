/*
 * Covers how the game's wishes for frame rate and cursor become window settings. The two static
 * mappings are checked value by value. The change tracking is checked against a real application
 * object, because its answers depend on what was asked before. Each test case gets its own
 * services over its own temporary directory.
 */
using Funfair.Desktop.Window;
using Funfair.Platform.Services;

namespace Funfair.Desktop.Tests.Window;

public sealed class WindowRequestsTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "funfair-requests-" + Guid.NewGuid().ToString("N"));
    private readonly GameServices _services;

    public WindowRequestsTests() => _services = new GameServices(_dir, 1, new GameServicesOptions { QuietConsole = true });

    /// <summary>
    /// The services go first because they were given this directory to work in. Directory.Delete
    /// throws when the directory is missing, so this relies on the services having created it.
    /// </summary>
    public void Dispose()
    {
        _services.Dispose();
        Directory.Delete(_dir, recursive: true);
    }

    /// <summary>
    /// Zero and negative targets both count as no target and give 60.
    /// </summary>
    [Theory]
    [InlineData(-1, 60)]
    [InlineData(0, 60)]
    [InlineData(30, 30)]
    [InlineData(60, 60)]
    [InlineData(144, 144)]
    public void A_target_frame_rate_paces_the_window_and_none_means_sixty(int target, int expected)
    {
        Assert.Equal(expected, WindowRequests.FrameRateFor(target));
    }

    /// <summary>
    /// The lock decides first: Locked gives Disabled whatever the visibility, while None and
    /// Confined differ in nothing here and follow the visible flag.
    /// </summary>
    [Theory]
    [InlineData(true, CursorLock.None, CursorMode.Visible)]
    [InlineData(false, CursorLock.None, CursorMode.Hidden)]
    [InlineData(true, CursorLock.Confined, CursorMode.Visible)]
    [InlineData(false, CursorLock.Confined, CursorMode.Hidden)]
    [InlineData(true, CursorLock.Locked, CursorMode.Disabled)]
    [InlineData(false, CursorLock.Locked, CursorMode.Disabled)]
    public void A_locked_cursor_is_disabled_and_a_confined_one_only_shown_or_hidden(bool visible, CursorLock lockMode, CursorMode expected)
    {
        Assert.Equal(expected, WindowRequests.CursorModeFor(visible, lockMode));
    }

    [Fact]
    public void Each_change_is_reported_once_and_what_the_window_opened_with_not_at_all()
    {
        var requests = new WindowRequests();
        IApplication app = _services.Application;

        Assert.False(requests.FrameRateChanged(app, out _));
        Assert.False(requests.CursorChanged(app, out _));

        // An explicit 60 equals the rate the window already runs at, so setting it is no change.
        // Later -1 is one, because it maps to 60 while the last reported rate is 30.
        app.TargetFrameRate = 60;
        Assert.False(requests.FrameRateChanged(app, out _));
        app.TargetFrameRate = 30;
        Assert.True(requests.FrameRateChanged(app, out int fps));
        Assert.Equal(30, fps);
        Assert.False(requests.FrameRateChanged(app, out _));
        app.TargetFrameRate = -1;
        Assert.True(requests.FrameRateChanged(app, out fps));
        Assert.Equal(60, fps);

        app.CursorLock = CursorLock.Locked;
        Assert.True(requests.CursorChanged(app, out CursorMode mode));
        Assert.Equal(CursorMode.Disabled, mode);
        // Hiding a locked cursor leaves the mode at Disabled, so nothing is reported yet. The wish
        // is kept, though, and shows up as Hidden once the lock is released.
        app.CursorVisible = false;
        Assert.False(requests.CursorChanged(app, out _));
        app.CursorLock = CursorLock.None;
        Assert.True(requests.CursorChanged(app, out mode));
        Assert.Equal(CursorMode.Hidden, mode);
        app.CursorVisible = true;
        Assert.True(requests.CursorChanged(app, out mode));
        Assert.Equal(CursorMode.Visible, mode);
        Assert.False(requests.CursorChanged(app, out _));
    }
}
