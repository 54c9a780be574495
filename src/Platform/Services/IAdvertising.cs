namespace Funfair.Platform.Services;

/// <summary>The advertising service the menus and the mission flow ask for adverts.</summary>
public interface IAdvertising
{
    void ShowInterstitial();

    /// <summary>The usual banner along the screen's edge.</summary>
    void ShowBanner();

    /// <summary>The larger banner shown on a panel (the pause panel).</summary>
    void ShowPanelBanner();

    /// <summary>Removes whichever banner is shown.</summary>
    void HideBanner();

    void ShowNativeAd();

    void HideNativeAd();

    /// <summary>Asks for a rewarded video to be made ready.</summary>
    void LoadRewardedVideo();

    bool IsRewardedVideoReady { get; }

    /// <summary>Shows a rewarded video; <paramref name="finished"/> learns whether it was watched to
    /// the end (false when none was ready).</summary>
    void ShowRewardedVideo(Action<bool>? finished = null);
}
