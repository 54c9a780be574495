/*
 * Drives LocalAdvertising, which shows nothing but keeps a list of requests and writes them to the
 * log. Both tests make a series of calls and then compare Calls, the log lines and the callback
 * results with it. The constructor makes the log first because the advertising service takes it.
 */
using Funfair.Platform.Services;

namespace Funfair.Platform.Tests.Services;

public sealed class LocalAdvertisingTests : IDisposable
{
    private readonly TempDirectory _dir = new();
    private readonly GameLog _log;
    private readonly LocalAdvertising _ads;

    public LocalAdvertisingTests()
    {
        _log = new GameLog(_dir.Path, quietConsole: true);
        _ads = new LocalAdvertising(_log);
    }

    public void Dispose()
    {
        // The log goes first, since its file lies in the directory that is deleted next.
        _log.Dispose();
        _dir.Dispose();
    }

    [Fact]
    public void Every_request_is_recorded_in_order_and_logged()
    {
        _ads.ShowInterstitial();
        _ads.ShowBanner();
        _ads.ShowPanelBanner();
        _ads.HideBanner();
        _ads.ShowNativeAd();
        _ads.HideNativeAd();
        _ads.ShowInterstitial();

        Assert.Equal(
            [AdRequest.Interstitial, AdRequest.Banner, AdRequest.PanelBanner, AdRequest.HideBanner, AdRequest.NativeAd, AdRequest.HideNativeAd, AdRequest.Interstitial],
            _ads.Calls);
        IReadOnlyList<LogLine> lines = _log.RecentLines();
        Assert.Equal(7, lines.Count);
        Assert.All(lines, line => Assert.Equal(LogKind.Debug, line.Kind));
        // Seven lines but six texts, because the interstitial is asked for twice and the other
        // five requests once.
        Assert.Equal(6, lines.Select(l => l.Text).Distinct().Count());
    }

    [Fact]
    public void A_loaded_rewarded_video_counts_as_watched_once()
    {
        var results = new List<bool>();

        // Nothing is loaded yet, so the callback gets false. After the load the next show gives
        // true and uses the video up, so the third show gives false again.
        _ads.ShowRewardedVideo(results.Add);
        _ads.LoadRewardedVideo();
        Assert.True(_ads.IsRewardedVideoReady);
        _ads.ShowRewardedVideo(results.Add);
        Assert.False(_ads.IsRewardedVideoReady);
        _ads.ShowRewardedVideo(results.Add);
        // The callback is optional. This call adds a fourth RewardedVideo to Calls but nothing to
        // results, which therefore holds three answers.
        _ads.ShowRewardedVideo();

        Assert.Equal([false, true, false], results);
        Assert.Equal([AdRequest.RewardedVideo, AdRequest.LoadRewardedVideo, AdRequest.RewardedVideo, AdRequest.RewardedVideo, AdRequest.RewardedVideo], _ads.Calls);
        Assert.True(_log.Contains(LogKind.Debug, "Advertising: rewarded video watched"));
        Assert.True(_log.Contains(LogKind.Debug, "Advertising: rewarded video not ready"));
    }
}
