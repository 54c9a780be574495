using Funfair.Platform.Control;
using Funfair.Platform.Input;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;

/// <summary>
/// The pause button and the Escape key: pause or resume the mission, showing the pause panel while
/// paused. The world runs on in slow motion behind the panel, but the player's character, the
/// camera and the touch-input layer (so no ride is boarded, no jump taken) take no input there, and
/// what would show through the panel's veil is hidden.
/// </summary>
public sealed class PauseMenu : Component
{
    public SceneObject? panel;

    /// <summary>The settings panel opened from the pause panel: while it is up, Escape closes it, not the pause.</summary>
    public SceneObject? settingsPanel;

    /// <summary>Interface parts hidden while the panel is up (such as the level's banner).</summary>
    public UIGroup[] hiddenWhilePaused = Array.Empty<UIGroup>();

    // The touch-input layer outlives the scene: leaving while paused must not leave it deaf.
    protected override void OnDisable() => TouchInput.For(World).Suspended = false;

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape) && settingsPanel is not { ActiveSelf: true }) Toggle();
    }

    public void Toggle()
    {
        GameManager? manager = GameManager.Instance;
        if (manager is null || manager.gameover) return;
        manager.Pause();
        bool paused = manager.pause;
        panel?.SetActive(paused);
        ThirdPersonUserControl? control = manager.mainPlayer?.GetComponent<ThirdPersonUserControl>();
        if (control is not null) control.ReadsInput = !paused;
        if (manager.playerCam is not null) manager.playerCam.ReadsInput = !paused;
        TouchInput.For(World).Suspended = paused;
        foreach (UIGroup part in hiddenWhilePaused) part.Alpha = paused ? 0f : 1f;
    }
}
