namespace Funfair.Platform.Services;

/// <summary>
/// The advertising service of this build: no advert network, nothing leaves the machine. Each
/// request is recorded in <see cref="Calls"/> and written to the debug log. A rewarded video that
/// was loaded counts as watched at once, so code that waits for the reward can be played through.
/// </summary>
public sealed class LocalAdvertising : IAdvertising
{
    private readonly List<AdRequest> _calls = new();
    private readonly GameLog _log;

    public LocalAdvertising(GameLog log) => _log = log;

    public IReadOnlyList<AdRequest> Calls => _calls;

    public bool IsRewardedVideoReady { get; private set; }

    public void ShowInterstitial() => Record(AdRequest.Interstitial, "Advertising: interstitial");

    public void ShowBanner() => Record(AdRequest.Banner, "Advertising: banner");

    public void ShowPanelBanner() => Record(AdRequest.PanelBanner, "Advertising: panel banner");

    public void HideBanner() => Record(AdRequest.HideBanner, "Advertising: hide banner");

    public void ShowNativeAd() => Record(AdRequest.NativeAd, "Advertising: native advert");

    public void HideNativeAd() => Record(AdRequest.HideNativeAd, "Advertising: hide native advert");

    public void LoadRewardedVideo()
    {
        Record(AdRequest.LoadRewardedVideo, "Advertising: load rewarded video");
        IsRewardedVideoReady = true;
    }

    public void ShowRewardedVideo(Action<bool>? finished = null)
    {
        bool watched = IsRewardedVideoReady;
        IsRewardedVideoReady = false;
        Record(AdRequest.RewardedVideo, watched ? "Advertising: rewarded video watched" : "Advertising: rewarded video not ready");
        finished?.Invoke(watched);
    }

    private void Record(AdRequest request, string line)
    {
        _calls.Add(request);
        _log.Debug(line);
    }
}
