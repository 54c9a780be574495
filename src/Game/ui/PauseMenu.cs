using Funfair.Platform.Input;
using Funfair.Platform.Scenes;

/// <summary>The pause button and the Escape key: pause or resume the mission, showing the pause panel while paused.</summary>
public sealed class PauseMenu : Component
{
    public SceneObject? panel;

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) Toggle();
    }

    public void Toggle()
    {
        GameManager? manager = GameManager.Instance;
        if (manager is null || manager.gameover) return;
        manager.Pause();
        panel?.SetActive(manager.pause);
    }
}
