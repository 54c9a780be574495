namespace Funfair.Platform.Scenes;

/// <summary>
/// The lookup behind a component's static <c>Instance</c>: the cached component while it is alive
/// and belongs to the running world, else the first one found in the loaded scenes (inactive
/// objects included), else the given error line once per lookup and no result.
/// </summary>
public static class SceneSingleton
{
    public static T? Get<T>(ref T? cache, string? missingError = null) where T : Component
    {
        World? world = World.Current;
        if (cache is not null && cache.IsAlive && cache.World == world) return cache;
        cache = world?.FindFirst<T>(includeInactive: true);
        if (cache is null && missingError is not null) world?.ErrorLog(missingError);
        return cache;
    }
}
