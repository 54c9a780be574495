/*
 * Refreshes the figures and the ride button on a half-second timer and checks the network on a
 * one-second timer, both started in Start. Instruction cards go through OpenPanel, which fills the
 * card, slides it in and locks its close button until ResetBtn runs; HideInstructionPanel slides
 * it out again. The touch controls are shown and hidden after a short delay. Widgets that are not
 * assigned are skipped, so a scene may leave some out.
 */
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;
using Funfair.Platform.Services;
using Funfair.Platform.Tweening;
using Funfair.Platform.UI;

/// <summary>
/// The park's heads-up display: the score, target and cash figures, the ride button, the sliding
/// instruction card, the touch controls that make way for a ride, the offline notice and the
/// mission line the objectives write.
/// </summary>
public sealed class PlayerCanvas : Component
{
    public const float PanelShownY = 0f;
    /// <summary>
    /// Anchored Y where the closed card rests; the card slides between this and PanelShownY.
    /// </summary>
    public const float PanelHiddenY = 774f;
    public const float PanelSlideTime = 0.25f;
    /// <summary>
    /// Seconds the close button stays locked after a card opens, so a card cannot be dismissed by a
    /// press already under way.
    /// </summary>
    public const float CloseButtonLock = 2f;
    public const float OverlayDelay = 0.5f;
    public const float OverlaySlideTime = 1f;
    /// <summary>
    /// In screen widths, so the distance follows the screen size when the slide starts.
    /// </summary>
    public const float OverlayHiddenWidths = 1.5f;
    public const float FiguresEvery = 0.5f;
    public const float NetworkEvery = 1f;

    public UIGroup? TpsUI;
    public UIText? instructionText;
    public UIText? scoreText;
    public UIText? targetScore;
    public UIText? cashText;
    public UIText? missionText;
    public SceneObject? internetPanel;
    public SceneObject? interactionBtn;
    public SceneObject? InstructionPanel;
    public UIRect? TpsUIRect;

    private readonly CountText _score = new();
    private readonly CountText _target = new();
    private readonly CountText _cash = new();
    /// <summary>
    /// Reused by Picture for each search, which saves allocating a list per card.
    /// </summary>
    private readonly List<UIImage> _panelImages = new();

    public static PlayerCanvas? Instance => SceneSingleton.Get<PlayerCanvas>();

    protected override void Start()
    {
        TpsUIRect = TpsUI?.GetComponent<UIRect>();
        InvokeRepeating(CheckInternetConnection, NetworkEvery, NetworkEvery);
        InvokeRepeating(UpdatePlayerData, FiguresEvery, FiguresEvery);
        // Puts the card in its closed state whatever position the scene gave it.
        HideInstructionPanel();
    }

    public void ShowInstructionPanel(string msg)
    {
        UIImage? picture = Picture();
        // A card without a picture makes the image transparent, which also hides a sprite left by
        // an earlier card.
        if (picture is not null) picture.Color = Color.Clear;
        OpenPanel(msg);
    }

    public void ShowInstructionPanel(string msg, Sprite sprite)
    {
        UIImage? picture = Picture();
        if (picture is not null)
        {
            // Undoes the transparency a text-only card leaves behind; without it the new sprite
            // would stay invisible.
            picture.Color = Color.White;
            picture.Sprite = sprite;
        }
        OpenPanel(msg);
    }

    public void HideInstructionPanel()
    {
        if (InstructionPanel is null) return;
        UIGroup? group = InstructionPanel.GetComponent<UIGroup>();
        if (group is not null)
        {
            // Input stops at once, before the slide ends, so the departing card neither takes
            // presses nor blocks what lies beneath it.
            group.Interactable = false;
            group.BlocksRaycasts = false;
        }
        UIRect? rect = InstructionPanel.GetComponent<UIRect>();
        if (rect is not null) Tween.AnchorPosY(rect, PanelHiddenY, PanelSlideTime);
    }

    /// <summary>
    /// Unlocks the close button; OpenPanel schedules this when it locks it.
    /// </summary>
    public void ResetBtn()
    {
        UIButton? close = InstructionPanel?.GetComponentInChildren<UIButton>(includeInactive: true);
        if (close is not null) close.Interactable = true;
    }

    public void ShowTPSUI() => Invoke(ShowUI, OverlayDelay);

    public void HideTPSUI() => Invoke(HideUI, OverlayDelay);

    /// <summary>
    /// A figure whose source is missing keeps its last text, as each is written only when both
    /// widget and data are there.
    /// </summary>
    public void UpdatePlayerData()
    {
        if (scoreText is not null) scoreText.Text = _score.Of(PlayerRuntimeData.Instance.playerScore);
        Levels[]? rows = RuntimeResources.Instance?.levels;
        DataHandler? data = DataHandler.Instance;
        // The unsigned comparison checks both bounds at once: an index of -1 becomes 4294967295
        // and fails like one past the end.
        if (targetScore is not null && rows is not null && data is not null && (uint)data.SelectedLevelIndex < (uint)rows.Length)
        {
            targetScore.Text = _target.Of(rows[data.SelectedLevelIndex].targetScore);
        }
        if (cashText is not null && data is not null && data.data.playerData.playerDataDic.TryGetValue(PlayerData.CashKey, out int cash))
        {
            cashText.Text = _cash.Of(cash);
        }
        Ride? ride = RideHandler.Instance?.currentRide;
        // The button shows only for a ride that is both set and still alive, so a reference to a
        // destroyed one hides it.
        interactionBtn?.SetActive(ride is not null && ride.IsAlive);
    }

    public void CheckInternetConnection() => NetworkCheck.Apply(World, internetPanel);

    public void MoreGames() => World.Services.WebPages.Open(WebPage.MoreGames);
    public void RateUs() => World.Services.WebPages.Open(WebPage.RateGame);
    public void Privacy() => World.Services.WebPages.Open(WebPage.PrivacyPolicy);
    public void QuitGame() => World.Services.Application.Quit();
    public void ShowAd() => World.Services.Advertising.ShowInterstitial();
    public void ShowRewardVideo() => World.Services.Advertising.ShowRewardedVideo();
    public void GoogleAnalytics2(string msg) => World.Services.Analytics.ScreenEvent(msg);

    private void OpenPanel(string msg)
    {
        if (instructionText is not null) instructionText.Text = msg;
        if (InstructionPanel is null) return;
        UIGroup? group = InstructionPanel.GetComponent<UIGroup>();
        if (group is not null)
        {
            group.Alpha = 1f;
            group.Interactable = true;
            group.BlocksRaycasts = true;
        }
        UIRect? rect = InstructionPanel.GetComponent<UIRect>();
        if (rect is not null) Tween.AnchorPosY(rect, PanelShownY, PanelSlideTime);
        InstructionPanel.GetComponentInChildren<TweenAnimation>(includeInactive: true)?.Play();
        UIButton? close = InstructionPanel.GetComponentInChildren<UIButton>(includeInactive: true);
        // Locked on every opening, then released by the delayed ResetBtn call; without that call
        // the button would stay unpressable.
        if (close is not null) close.Interactable = false;
        Invoke(ResetBtn, CloseButtonLock);
    }

    /// <summary>The card's picture: the second image in hierarchy order, the card's own backdrop being the first.</summary>
    private UIImage? Picture()
    {
        if (InstructionPanel is null) return null;
        // Emptied first, so the count and index below concern this search alone.
        _panelImages.Clear();
        InstructionPanel.GetComponentsInChildren(_panelImages, includeInactive: true);
        // With fewer than two images there is only the backdrop or nothing, so null tells the
        // callers to leave the picture alone.
        return _panelImages.Count > 1 ? _panelImages[1] : null;
    }

    private void ShowUI()
    {
        if (TpsUI is null) return;
        // Activated before the slide, so the controls are visible as they move in to X 0.
        TpsUI.SceneObject.SetActive(true);
        if (TpsUIRect is not null) Tween.AnchorPosX(TpsUIRect, 0f, OverlaySlideTime, snapping: true);
    }

    private void HideUI()
    {
        if (TpsUI is null) return;
        TpsUI.SceneObject.SetActive(false);
        // The target lies to the left of the screen: -2880 at a width of 1920.
        if (TpsUIRect is not null) Tween.AnchorPosX(TpsUIRect, -World.Screen.Width * OverlayHiddenWidths, OverlaySlideTime, snapping: true);
    }
}
