namespace Funfair.Platform.Services;

/// <summary>What the game asked of the advertising service, one value per operation.</summary>
public enum AdRequest
{
    Interstitial,
    Banner,
    PanelBanner,
    HideBanner,
    NativeAd,
    HideNativeAd,
    LoadRewardedVideo,
    RewardedVideo,
}
