using Funfair.Platform.Scenes;

/// <summary>Objects every scene carries, so that any scene can be the first one started.</summary>
internal static class CommonObjects
{
    /// <summary>The data handler; in every scene after the first it finds the surviving one and removes itself.</summary>
    public static void AddDataHandler(World world) => world.CreateObject("DataHandler").AddComponent<DataHandler>();

    /// <summary>The frame-time readout, shown while the player's setting (F3 or the settings panel) asks for it.</summary>
    public static void AddDeveloperOverlays(World world)
    {
        SceneObject overlays = world.CreateObject("DeveloperOverlays");
        SceneObject readout = world.CreateObject("FPSDisplay", overlays.Transform);
        readout.AddComponent<FPSDisplay>();
        readout.SetActive(false);
        overlays.AddComponent<DeveloperOverlayKeys>().frameTimeReadout = readout;
    }

    /// <summary>The line that tells the player, in any scene, that saving has stopped working.</summary>
    public static void AddSaveFailureNotice(World world) => world.CreateObject("SaveFailureNotice").AddComponent<SaveFailureNotice>();

    /// <summary>What every scene carries.</summary>
    public static void Add(World world)
    {
        AddDataHandler(world);
        AddDeveloperOverlays(world);
        AddSaveFailureNotice(world);
    }
}
