/*
 * Checks that LocalAnalytics keeps screen event names in call order and writes one Debug line for
 * each. Names pass through unchanged, spaces and trailing numbers included.
 */
using Funfair.Platform.Services;

namespace Funfair.Platform.Tests.Services;

public sealed class LocalAnalyticsTests : IDisposable
{
    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void Screen_events_are_recorded_as_given_and_logged()
    {
        using var log = new GameLog(_dir.Path, quietConsole: true);
        var analytics = new LocalAnalytics(log);

        analytics.ScreenEvent("Level Started3");
        analytics.ScreenEvent("LevelComplete3");
        analytics.ScreenEvent("Select Character31");
        // The same name a second time must be kept and logged again, so four calls give four
        // entries and four lines.
        analytics.ScreenEvent("LevelComplete3");

        Assert.Equal(["Level Started3", "LevelComplete3", "Select Character31", "LevelComplete3"], analytics.Calls);
        Assert.True(log.Contains(LogKind.Debug, "Analytics screen event: Select Character31"));
        Assert.Equal(4, log.RecentLines().Count);
    }
}
