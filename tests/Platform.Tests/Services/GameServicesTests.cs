/*
 * Checks how GameServices builds its parts and what they share: one data directory, one log, one
 * seed and one preferences file. Tests go through the real services rather than substitutes, with
 * console output turned off by Quiet. xUnit makes a new instance of the class for each test, so
 * _dir gives every test its own directory. The services are disposed by their using statements
 * inside the test, before Dispose clears that directory.
 */
using Funfair.Platform.Services;

namespace Funfair.Platform.Tests.Services;

public sealed class GameServicesTests : IDisposable
{
    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    private static readonly GameServicesOptions Quiet = new() { QuietConsole = true };

    [Fact]
    public void The_services_share_the_data_directory_and_the_log()
    {
        string dataDir = Path.Combine(_dir.Path, "Funfair");
        using var services = new GameServices(dataDir, 1, Quiet with { Network = NetworkOverride.Offline });

        services.Analytics.ScreenEvent("LevelFailed2");
        services.Advertising.ShowInterstitial();
        services.WebPages.Open(WebPage.PrivacyPolicy);
        Assert.False(services.Network.IsReachable);

        Assert.Equal(dataDir, services.DataDirectory);
        Assert.Equal(dataDir, services.Application.PersistentDataPath);
        Assert.Equal(Path.Combine(dataDir, GameLog.FileName), services.Log.FilePath);
        Assert.Equal(Path.Combine(dataDir, PreferencesStore.FileName), services.Preferences.FilePath);
        // One line each from analytics, advertising and the web page error, and a fourth from
        // reading IsReachable, which logs its first answer. Leaving out that read would make the
        // count three.
        Assert.Equal(4, services.Log.RecentLines().Count);
        Assert.True(services.Log.Contains(LogKind.Error, "Web page PrivacyPolicy: no address is set."));
    }

    [Fact]
    public void Web_pages_are_not_opened_unless_asked_for()
    {
        var options = Quiet with { WebPages = new WebPageSettings("https://example.com/r", "https://example.com/m", "https://example.com/p") };
        using var services = new GameServices(_dir.Path, 1, options);

        services.WebPages.Open(WebPage.RateGame);

        // The address alone does not open a page: the request is recorded with its address, and
        // the last field stays false.
        Assert.Equal([new WebPageRequest(WebPage.RateGame, "https://example.com/r", false)], services.WebPages.Calls);
    }

    [Fact]
    public void The_seed_decides_the_random_numbers()
    {
        using var a = new GameServices(Path.Combine(_dir.Path, "a"), 77, Quiet);
        using var b = new GameServices(Path.Combine(_dir.Path, "b"), 77, Quiet);

        for (int i = 0; i < 50; i++) Assert.Equal(a.Random.Range(0, 1200), b.Random.Range(0, 1200));
    }

    [Fact]
    public void Closing_saves_the_preferences()
    {
        // The braceless using ends on this line, and that disposal is what writes the value. No
        // Save is called, and the next GameServices must be made after it to find POP.
        using (var services = new GameServices(_dir.Path, 1, Quiet)) services.Preferences.SetInt("POP", 1);

        using var next = new GameServices(_dir.Path, 1, Quiet);
        Assert.Equal(1, next.Preferences.GetInt("POP"));
    }
}
