namespace Funfair.Platform.Scenes;

public sealed partial class World
{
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
