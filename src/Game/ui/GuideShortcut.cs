using Funfair.Platform.Input;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;

/// <summary>Presses the guide's "Show the way" button from the keyboard: G does what a click does.</summary>
public sealed class GuideShortcut : Component
{
    public UIButton? button;
    public Key key = Key.G;

    protected override void Update()
    {
        if (button is { IsAlive: true } b && b.IsActiveAndEnabled && b.Interactable && Input.GetKeyDown(key)) b.OnClick.Invoke();
    }
}
