/*
 * Checks how LocalWebPages turns a page into an address from its settings, and when it hands that
 * address to an opener. Open records a request with the page, the address and whether it was
 * opened, and the log tells the same story. Without an opener it stops at recording. The tests
 * that need one use RecordingOpener, whose start delegate collects the start information in
 * _started, so no browser appears while the tests run.
 */
using System.Diagnostics;
using Funfair.Platform.Services;

namespace Funfair.Platform.Tests.Services;

public sealed class LocalWebPagesTests : IDisposable
{
    /// <summary>
    /// The addresses go by position: rate game, more games, privacy policy. All three differ, so a
    /// page mapped to the wrong one fails the first theory.
    /// </summary>
    private static readonly WebPageSettings Settings = new(
        "https://example.com/store/funfair",
        "https://example.com/store/publisher",
        "https://example.com/privacy");

    private readonly TempDirectory _dir = new();
    private readonly GameLog _log;
    private readonly List<ProcessStartInfo> _started = new();

    public LocalWebPagesTests() => _log = new GameLog(_dir.Path, quietConsole: true);

    // Records what would have been started and starts nothing.
    private DesktopUrlOpener RecordingOpener() => new(_log, info =>
    {
        // The delegate has to return a Process, and the current one serves without starting
        // anything.
        _started.Add(info);
        return Process.GetCurrentProcess();
    });

    public void Dispose()
    {
        _log.Dispose();
        _dir.Dispose();
    }

    [Theory]
    [InlineData(WebPage.RateGame, "https://example.com/store/funfair")]
    [InlineData(WebPage.MoreGames, "https://example.com/store/publisher")]
    [InlineData(WebPage.PrivacyPolicy, "https://example.com/privacy")]
    public void Without_an_opener_a_page_is_recorded_and_logged_but_not_opened(WebPage page, string address)
    {
        var pages = new LocalWebPages(Settings, _log);

        pages.Open(page);

        Assert.Equal([new WebPageRequest(page, address, false)], pages.Calls);
        // Single also proves that one Open writes no more than one line.
        LogLine line = Assert.Single(_log.RecentLines());
        Assert.Equal(LogKind.Debug, line.Kind);
        Assert.Contains(address, line.Text);
    }

    [Fact]
    public void With_an_opener_the_address_from_the_settings_is_opened()
    {
        var pages = new LocalWebPages(Settings, _log, RecordingOpener());

        pages.Open(WebPage.PrivacyPolicy);

        // HandlerCommand is null where the machine has no command for opening addresses. The
        // expected record then says false, so the test holds on such a machine as well.
        bool canOpen = DesktopUrlOpener.HandlerCommand is not null;
        Assert.Equal([new WebPageRequest(WebPage.PrivacyPolicy, "https://example.com/privacy", canOpen)], pages.Calls);
        // The address must arrive as one whole argument in ArgumentList, with nothing beside it.
        if (canOpen) Assert.Equal(["https://example.com/privacy"], Assert.Single(_started).ArgumentList);
    }

    [Fact]
    public void A_page_without_an_address_is_an_error_line()
    {
        // An empty address stops the request before the opener, even though one is given. The
        // request is still recorded, with the empty address.
        var pages = new LocalWebPages(Settings with { MoreGamesAddress = "" }, _log, RecordingOpener());

        pages.Open(WebPage.MoreGames);

        Assert.Equal([new WebPageRequest(WebPage.MoreGames, "", false)], pages.Calls);
        Assert.Equal(LogKind.Error, Assert.Single(_log.RecentLines()).Kind);
        Assert.Empty(_started);
    }

    [Fact]
    public void A_set_address_that_is_not_a_web_address_is_refused()
    {
        // A file address is set, so this is not the empty case: the opener is present and the
        // address itself is what keeps the process from being started.
        var pages = new LocalWebPages(Settings with { RateGameAddress = "file:///home" }, _log, RecordingOpener());

        pages.Open(WebPage.RateGame);

        Assert.False(Assert.Single(pages.Calls).Opened);
        Assert.Empty(_started);
    }
}
