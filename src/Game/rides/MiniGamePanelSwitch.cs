using Funfair.Platform.Scenes;

/// <summary>
/// Shows a ride's mini-game panel only while the ride runs. The panel is on while the scene starts,
/// because the ride looks for the mini-game's camera and ride-time slider among objects that are
/// on; this switches it off before its first frame, ahead of the mini-game on the same object (so
/// keep this component first there), so that the mini-game first runs when a ride shows it.
/// </summary>
public sealed class MiniGamePanelSwitch : Component
{
    protected override void Start() => Hide();

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);
}
