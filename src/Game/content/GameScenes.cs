using Funfair.Platform.Scenes;

/// <summary>The game's scenes by name, as the project's scene list.</summary>
public static class GameScenes
{
    public const string FirstScene = "Splash";

    public static void Register(SceneRegistry scenes)
    {
        scenes.Register("Splash", static world => world.CreateObject("Title"));
    }
}
