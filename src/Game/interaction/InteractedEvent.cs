using System.Runtime.CompilerServices;
using Funfair.Platform.Scenes;

/// <summary>
/// The subscribers of a class-wide interaction event. They are kept per world: a subscriber joins
/// the event of the world it is enabled in, and an interaction reaches those of its own world only,
/// so a game left behind (a finished test, an unloaded world) never hears another one's pickups.
/// </summary>
internal sealed class InteractedEvent
{
    private sealed class Subscribers
    {
        public Interacted? handlers;
    }

    private readonly ConditionalWeakTable<World, Subscribers> _byWorld = new();

    public void Add(Interacted? handler)
    {
        if (World.Current is World world) _byWorld.GetOrCreateValue(world).handlers += handler;
    }

    public void Remove(Interacted? handler)
    {
        if (World.Current is World world && _byWorld.TryGetValue(world, out Subscribers? subscribers)) subscribers.handlers -= handler;
    }

    /// <summary>Calls the world's subscribers in the order they subscribed.</summary>
    public void Raise(World world, Item item)
    {
        if (_byWorld.TryGetValue(world, out Subscribers? subscribers)) subscribers.handlers?.Invoke(item);
    }
}
