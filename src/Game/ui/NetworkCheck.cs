using Funfair.Platform.Scenes;

/// <summary>
/// The once-a-second network check of the menu and the HUD: offline shows the notice and slows the
/// game to a crawl until the connection is back; the physics step follows the crawl. The crawl is a
/// limit on the clock, not its time scale, so the pause's slow motion or a tutorial's time change
/// survive both the check and a lost connection.
/// </summary>
public static class NetworkCheck
{
    public const float OfflineTimeScale = 0.05f;
    public const float BaseFixedStep = 0.02f;

    public static void Apply(World world, SceneObject? offlineNotice)
    {
        bool online = world.Services.Network.IsReachable;
        offlineNotice?.SetActive(!online);
        world.Clock.TimeScaleLimit = online ? float.PositiveInfinity : OfflineTimeScale;
        world.Clock.FixedDeltaTime = (online ? 1f : OfflineTimeScale) * BaseFixedStep;
    }
}
