using Funfair.Platform.Scenes;

namespace Funfair.Platform.Time;

/// <summary>Runs every timed sequence of a world once per frame, after the timed calls.</summary>
public sealed class SequenceRunner
{
    private readonly GameClock _clock;
    private readonly List<Sequence> _running = new();

    internal SequenceRunner(GameClock clock) => _clock = clock;

    public int Count => _running.Count;

    internal Sequence Start(Component owner, IEnumerator<Wait?> steps)
    {
        var sequence = new Sequence(owner, steps);
        if (!owner.IsAlive || !owner.SceneObject.ActiveInHierarchy)
        {
            // Like starting one on an inactive object: nothing runs.
            sequence.IsRunning = false;
            return sequence;
        }
        _running.Add(sequence);
        Advance(sequence);
        return sequence;
    }

    internal void Stop(Sequence sequence) => sequence.IsRunning = false;

    internal void StopAll(Component owner)
    {
        foreach (Sequence s in _running)
        {
            if (s.Owner == owner) s.IsRunning = false;
        }
    }

    /// <summary>Stops the sequences of every component on this object.</summary>
    internal void StopAll(SceneObject owner)
    {
        foreach (Sequence s in _running)
        {
            if (s.Owner.SceneObject == owner) s.IsRunning = false;
        }
    }

    internal void Tick()
    {
        // Sequences started during this pass run their first step at once and wait from there.
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            Sequence s = _running[i];
            if (!s.IsRunning || !IsDue(s)) continue;
            Advance(s);
        }
        _running.RemoveAll(s => !s.IsRunning);
    }

    private bool IsDue(Sequence s) => _clock.FrameCount >= s.ResumeFrame && _clock.TimeAsDouble >= s.ResumeAt;

    private void Advance(Sequence s)
    {
        if (!s.Owner.IsAlive)
        {
            s.IsRunning = false;
            return;
        }
        if (!s.Steps.MoveNext())
        {
            s.IsRunning = false;
            return;
        }
        Wait? wait = s.Steps.Current;
        s.ResumeFrame = _clock.FrameCount + 1;
        s.ResumeAt = wait is null ? 0 : _clock.TimeAsDouble + wait.Duration;
    }
}
