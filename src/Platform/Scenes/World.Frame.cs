namespace Funfair.Platform.Scenes;

public sealed partial class World
{
    private readonly List<IFixedStepSystem> _fixedStepSystems = new();
    private readonly List<IFrameSystem> _frameSystems = new();

    /// <summary>Adds a system that runs once per fixed step, after every <c>FixedUpdate</c> (physics).</summary>
    public void AddFixedStepSystem(IFixedStepSystem system) => _fixedStepSystems.Add(system);

    /// <summary>Adds a system that runs once per frame, after the timed sequences (tweens).</summary>
    public void AddFrameSystem(IFrameSystem system) => _frameSystems.Add(system);

    /// <summary>The frame system of type <typeparamref name="T"/>, made by <paramref name="create"/> and added on first use.</summary>
    public T GetOrAddFrameSystem<T>(Func<World, T> create) where T : class, IFrameSystem
    {
        T? system = GetSystem<T>();
        if (system is null)
        {
            system = create(this);
            AddFrameSystem(system);
        }
        return system;
    }

    public T? GetSystem<T>() where T : class
    {
        foreach (IFrameSystem s in _frameSystems) if (s is T t) return t;
        foreach (IFixedStepSystem s in _fixedStepSystems) if (s is T t) return t;
        return null;
    }

    /// <summary>
    /// One frame after the input was polled: clock, fixed steps, starts, updates, timed calls,
    /// sequences, frame systems, late updates, a requested scene load, then deferred destruction.
    /// Rendering is the host's, after this returns.
    /// </summary>
    public void Step(float realDeltaTime)
    {
        _current = this;
        Input.BeginFrame(realDeltaTime);
        int fixedSteps = Clock.Advance(realDeltaTime);
        for (int i = 0; i < fixedSteps; i++)
        {
            Clock.BeginFixedStep();
            try
            {
                Lifecycle.RunFixedUpdates();
                for (int s = 0; s < _fixedStepSystems.Count; s++) _fixedStepSystems[s].FixedStep(Clock.FixedDeltaTime);
            }
            finally
            {
                Clock.EndFixedStep();
            }
        }

        Lifecycle.RunPendingStarts();
        Lifecycle.RunUpdates();
        TimedCalls.Tick();
        Sequences.Tick();
        for (int s = 0; s < _frameSystems.Count; s++) _frameSystems[s].Tick(Clock.DeltaTime);
        Lifecycle.RunLateUpdates();
        RunPendingSceneLoad();
        RunDestruction();
    }
}
