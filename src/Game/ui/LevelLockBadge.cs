using Funfair.Platform.Scenes;
using Funfair.Platform.UI;

/// <summary>Shows a lock on a level button while the button cannot be pressed.</summary>
public sealed class LevelLockBadge : Component
{
    public UIButton? button;
    public SceneObject? lockIcon;

    protected override void LateUpdate()
    {
        if (button is null || lockIcon is null) return;
        bool locked = !button.Interactable;
        if (lockIcon.ActiveSelf != locked) lockIcon.SetActive(locked);
    }
}
