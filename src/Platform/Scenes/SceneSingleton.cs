namespace Funfair.Platform.Scenes;

/// <summary>
/// The lookup behind a component's static <c>Instance</c>: the cached component while it is alive,
/// else the first one found in the loaded scenes (inactive objects included), else the given error
/// line once per lookup and no result. The cache belongs to the world, so each running game has
/// its own; the world is the one this thread runs (<see cref="World.Current"/>).
/// </summary>
public static class SceneSingleton
{
    private sealed class Cache<T> where T : Component
    {
        public T? Value;
    }

    /// <summary>The instance in the world this thread runs (<see cref="World.Current"/>); none when no world runs.</summary>
    public static T? Get<T>(string? missingError = null) where T : Component =>
        World.Current is { } world ? Get<T>(world, missingError) : null;

    public static T? Get<T>(World world, string? missingError = null) where T : Component
    {
        Cache<T> cache = CacheOf<T>(world);
        if (cache.Value is { IsAlive: true } cached) return cached;
        cache.Value = world.FindFirst<T>(includeInactive: true);
        if (cache.Value is null && missingError is not null) world.ErrorLog(missingError);
        return cache.Value;
    }

    /// <summary>The cached instance of <paramref name="world"/> while it is alive, without searching.</summary>
    public static T? Registered<T>(World world) where T : Component =>
        CacheOf<T>(world).Value is { IsAlive: true } cached ? cached : null;

    /// <summary>Caches <paramref name="component"/> as its world's instance (a singleton that registers itself at creation).</summary>
    public static void Register<T>(T component) where T : Component => CacheOf<T>(component.World).Value = component;

    private static Cache<T> CacheOf<T>(World world) where T : Component => world.GetOrAdd(static _ => new Cache<T>());
}
