using Funfair.Platform.Input;
using Funfair.Platform.Scenes;

/// <summary>Hides its object when the back key (Escape) is released: closes a panel with the back button.</summary>
public sealed class GoAwayAtEscapeKey : Component
{
    protected override void Update()
    {
        if (Input.GetKeyUp(Key.Escape)) SceneObject.SetActive(false);
    }
}
