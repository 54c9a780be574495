using Funfair.Platform.Scenes;

/// <summary>The first scene: the data handler that lives for the whole run, and the title for five seconds.</summary>
internal static class SplashScene
{
    public static void Build(World world)
    {
        CommonObjects.Add(world);
        world.CreateObject("Splash").AddComponent<Splash>();
    }
}
