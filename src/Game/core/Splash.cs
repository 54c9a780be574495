using Funfair.Platform.Scenes;

/// <summary>The first scene's controller: shows the title for five seconds, then opens the main menu.</summary>
public sealed class Splash : Component
{
    public const float Delay = 5f;

    protected override void Start() => Invoke(LoadScene, Delay);

    public void LoadScene() => World.LoadScene(GameScenes.MainMenu);
}
