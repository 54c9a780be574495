using Funfair.Platform.Input;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;

/// <summary>A key that clicks a button while the button can be clicked, for players at a keyboard.</summary>
public sealed class ButtonKey : Component
{
    public UIButton? button;
    public Key key = Key.Enter;

    protected override void Update()
    {
        if (button is not null && Input.GetKeyDown(key) && button.IsInteractable()) button.OnClick.Invoke();
    }
}
