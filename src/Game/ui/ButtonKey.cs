using Funfair.Platform.Input;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;

/// <summary>
/// A key that clicks a button while the button can be clicked, for players at a keyboard: only
/// where a pointer could press it, so not while a panel (the pause panel) covers it.
/// </summary>
public sealed class ButtonKey : Component
{
    public UIButton? button;
    public Key key = Key.Enter;

    protected override void Update()
    {
        if (button is null || !Input.GetKeyDown(key) || !button.IsInteractable()) return;
        Rect rect = UILayout.GetScreenRect(button.SceneObject);
        if (ReferenceEquals(UIEventSystem.For(World).PointerTargetAt(rect.Center), button)) button.OnClick.Invoke();
    }
}
