/// <summary>The game's scenes by name, as the project's scene list has them.</summary>
public static class GameScenes
{
    public const string FirstScene = "Splash";
    public const string MainMenu = "MainMenu";
    public const string ThemePark = "ThemeParkScene";
}
