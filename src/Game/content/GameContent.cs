using Funfair.Platform.Scenes;

/// <summary>Registers what the game ships with a host: its scene builders and its resources.</summary>
public static class GameContent
{
    public static void Register(SceneRegistry scenes)
    {
        ResourceLoader.AddSource(typeof(GameContent).Assembly);
        scenes.Register(GameScenes.FirstScene, SplashScene.Build);
        scenes.Register(GameScenes.MainMenu, MainMenuScene.Build);
        scenes.Register(GameScenes.ThemePark, ThemeParkScene.Build);
    }
}
