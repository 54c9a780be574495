/*
 * Names the three scenes and pairs each name with its builder, after adding this assembly as a
 * resource source, so a scene can be built by its name.
 */
using Funfair.Platform.Scenes;

/// <summary>The game's scenes by name, as the project's scene list.</summary>
public static class GameScenes
{
    public const string FirstScene = "Splash";
    public const string MainMenu = "MainMenu";
    public const string ThemePark = "ThemeParkScene";

    public static void Register(SceneRegistry scenes)
    {
        ResourceLoader.AddSource(typeof(GameScenes).Assembly);
        scenes.Register(FirstScene, SplashScene.Build);
        scenes.Register(MainMenu, MainMenuScene.Build);
        scenes.Register(ThemePark, ThemeParkScene.Build);
    }
}
