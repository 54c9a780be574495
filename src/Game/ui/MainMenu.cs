/*
 * Switches screens by sliding panels rather than loading scenes: the start menu leaves to the
 * left, the character shop upwards and the level selection to the right. Awake finds the panels'
 * rects and starts the repeating network check, and each transition then runs two tweens at once,
 * one panel out and one in. The remaining methods mostly pass button presses on to the platform's
 * services.
 */
using System.Numerics;
using Funfair.Platform.Scenes;
using Funfair.Platform.Services;
using Funfair.Platform.Tweening;
using Funfair.Platform.UI;

/// <summary>
/// The main menu's controller: slides between the start menu, the character shop and the level
/// selection, checks the network every second, and carries the confirmation panel the shop uses.
/// </summary>
public sealed class MainMenu : Component
{
    /// <summary>How far off screen a hidden panel waits, in screen widths or heights.</summary>
    public const float HiddenOffset = 4.5f;

    public UIButton? confirmationBtn;
    public SceneObject? menuPanel;
    public SceneObject? characterSelectPanel;
    public SceneObject? levelSelectionPanel;
    public SceneObject? confirmationPanel;
    public SceneObject? internetPanel;
    public UIRect? menuRect;
    public UIRect? characterRect;
    public UIRect? levelRect;

    public static MainMenu? Instance => SceneSingleton.Get<MainMenu>("No Main menu in the scene");

    /// <summary>
    /// Read at each use, so a slide started after a resize uses the new screen size.
    /// </summary>
    private float W => World.Screen.Width;
    private float H => World.Screen.Height;

    protected override void Awake()
    {
        // The transitions use these rects without a null check, so all three panels must be
        // assigned and carry a UIRect before any slide is called.
        menuRect = menuPanel?.GetComponent<UIRect>();
        characterRect = characterSelectPanel?.GetComponent<UIRect>();
        levelRect = levelSelectionPanel?.GetComponent<UIRect>();
        InvokeRepeating(CheckInternetConnection, 1f, 1f);
    }

    protected override void Start() => World.Services.Advertising.HideBanner();

    public void MenuToCharacterSelection()
    {
        // Negative X is left: at a width of 1920 the menu goes to -8640, while the shop comes down
        // to 0.
        Tween.AnchorPosX(menuRect!, -W * HiddenOffset, 0.5f, snapping: true);
        Tween.AnchorPosY(characterRect!, 0f, 0.2f, snapping: true);
    }

    public void CharactetToMenu()
    {
        Tween.AnchorPosX(menuRect!, 0f, 0.5f, snapping: true);
        Tween.AnchorPosY(characterRect!, H * HiddenOffset, 0.2f, snapping: true);
    }

    public void CharactetToLevel()
    {
        // The shop hides on the Y axis, at 4860 for a height of 1080, so it never crosses the
        // level panel's sideways path.
        Tween.AnchorPosY(characterRect!, H * HiddenOffset, 0.5f, snapping: true);
        Tween.AnchorPosX(levelRect!, 0f, 0.5f, snapping: true);
    }

    public void LevelToCharacter()
    {
        Tween.AnchorPosY(characterRect!, 0f, 0.5f, snapping: true);
        Tween.AnchorPosX(levelRect!, W * HiddenOffset, 0.5f, snapping: true);
    }

    /// <summary>Click feedback: a short punch of the target's scale.</summary>
    public void PunchButton(Transform target) => Tween.PunchScale(target, new Vector3(0.4f), 0.1f, vibrato: 2, elasticity: 0f);

    /// <summary>
    /// Also limits the game clock while offline, besides switching the notice.
    /// </summary>
    public void CheckInternetConnection() => NetworkCheck.Apply(World, internetPanel);

    public void MoreGames() => World.Services.WebPages.Open(WebPage.MoreGames);
    public void RateUs() => World.Services.WebPages.Open(WebPage.RateGame);
    public void Privacy() => World.Services.WebPages.Open(WebPage.PrivacyPolicy);
    public void QuitGame() => World.Services.Application.Quit();
    public void ShowAd() => World.Services.Advertising.ShowInterstitial();
    public void ShowRewardVideo() => World.Services.Advertising.ShowRewardedVideo();
    public void GoogleAnalytics2(string msg) => World.Services.Analytics.ScreenEvent(msg);
}
