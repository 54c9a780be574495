using Funfair.Platform.Scenes;

/// <summary>Registers what the game ships with a host: its scene builders and its resources.</summary>
public static class GameContent
{
    public static void Register(World world)
    {
        ResourceLoader.For(world).AddSource(typeof(GameContent).Assembly);
        SceneRegistry scenes = world.Scenes;
        scenes.Register(GameScenes.FirstScene, SplashScene.Build);
        scenes.Register(GameScenes.MainMenu, MainMenuScene.Build);
        scenes.Register(GameScenes.ThemePark, ThemeParkScene.Build);
    }
}
