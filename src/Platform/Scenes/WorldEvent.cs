namespace Funfair.Platform.Scenes;

/// <summary>
/// A class-wide event of <typeparamref name="TOwner"/> whose subscribers belong to the world they
/// subscribed in (<see cref="World.Current"/>): raising it in one world never reaches the
/// subscribers of another game running beside it, or of one left behind. Held in the world's
/// slots like every per-world service; subscribing allocates, raising does not.
/// </summary>
public static class WorldEvent<TOwner, TDelegate> where TDelegate : Delegate
{
    private sealed class Subscribers
    {
        public TDelegate? Handlers;
    }

    public static void Add(TDelegate? handler)
    {
        if (World.Current is not World world) return;
        Subscribers subscribers = world.GetOrAdd(static _ => new Subscribers());
        subscribers.Handlers = (TDelegate?)Delegate.Combine(subscribers.Handlers, handler);
    }

    public static void Remove(TDelegate? handler)
    {
        if (World.Current?.Get<Subscribers>() is Subscribers subscribers)
            subscribers.Handlers = (TDelegate?)Delegate.Remove(subscribers.Handlers, handler);
    }

    /// <summary>The subscribers of <paramref name="world"/> in the order they subscribed, or none.</summary>
    public static TDelegate? Of(World world) => world.Get<Subscribers>()?.Handlers;
}
