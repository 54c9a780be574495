namespace Funfair.Platform.Scenes;

public sealed partial class World
{
    // One slot per type, numbered the first time any world asks for that type. The numbers are the
    // only thing shared between worlds; what sits in the slots is this world's.
    private static int _slotCount;

    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref _slotCount) - 1;
    }

    private object?[] _systems = new object?[16];
    private readonly List<IFixedStepSystem> _fixedStepSystems = new();
    private readonly List<IFrameSystem> _frameSystems = new();

    /// <summary>
    /// The world's one <typeparamref name="T"/>: made by <paramref name="create"/> on first use and
    /// kept for the life of the world, across scene loads. This is how every per-world service and
    /// system is reached (each type offers it as its static <c>For(World)</c>), and what the game
    /// keeps "for the application's life" lives here, so that worlds run side by side. One that is
    /// an <see cref="IFixedStepSystem"/> or <see cref="IFrameSystem"/> joins those passes when made,
    /// after the systems made before it. A lookup is an array read and allocates nothing.
    /// </summary>
    public T GetOrAdd<T>(Func<World, T> create) where T : class
    {
        int slot = Slot<T>.Index;
        if (slot < _systems.Length && _systems[slot] is T existing) return existing;
        T made = create(this);
        // Resized after create, which may have made others first (a system that needs another).
        if (slot >= _systems.Length) Array.Resize(ref _systems, Math.Max(_systems.Length * 2, slot + 1));
        _systems[slot] = made;
        if (made is IFixedStepSystem fixedStep) _fixedStepSystems.Add(fixedStep);
        if (made is IFrameSystem frame) _frameSystems.Add(frame);
        return made;
    }

    /// <summary>The world's <typeparamref name="T"/> if one was made, without making one.</summary>
    public T? Get<T>() where T : class
    {
        int slot = Slot<T>.Index;
        return slot < _systems.Length ? _systems[slot] as T : null;
    }
}
