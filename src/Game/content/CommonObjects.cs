using Funfair.Platform.Scenes;

/// <summary>Objects every scene carries, so that any scene can be the first one started.</summary>
internal static class CommonObjects
{
    /// <summary>The data handler; in every scene after the first it finds the surviving one and removes itself.</summary>
    public static void AddDataHandler(World world) => world.CreateObject("DataHandler").AddComponent<DataHandler>();
}
