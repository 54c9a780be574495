using Funfair.Platform.Scenes;

/// <summary>
/// The first scene: the data handler that lives for the whole run, the splash controller that
/// opens the menu after five seconds, and the title over a small park at dusk.
/// </summary>
internal static class SplashScene
{
    public static void Build(World world)
    {
        CommonObjects.Add(world);
        world.CreateObject("Splash").AddComponent<Splash>();
        SplashVignette.Build(world);
        SplashTitle.Build(world);
    }
}
