using Funfair.Platform.Scenes;

namespace Funfair.Platform.Time;

/// <summary>
/// Runs every timed sequence of a world once per frame, after the timed calls. The running ones
/// are also kept by object, so that deactivating or destroying an object (every object of a scene
/// being unloaded) stops its own without looking at anyone else's.
/// </summary>
public sealed class SequenceRunner
{
    private readonly GameClock _clock;
    private readonly List<Sequence> _running = new();
    private readonly Dictionary<SceneObject, List<Sequence>> _byObject = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<List<Sequence>> _spareLists = new();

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
        if (!_byObject.TryGetValue(owner.SceneObject, out List<Sequence>? own))
        {
            own = _spareLists.Count > 0 ? _spareLists.Pop() : new List<Sequence>();
            _byObject.Add(owner.SceneObject, own);
        }
        own.Add(sequence);
        Advance(sequence);
        return sequence;
    }

    internal void Stop(Sequence sequence) => sequence.IsRunning = false;

    internal void StopAll(Component owner)
    {
        if (!_byObject.TryGetValue(owner.SceneObject, out List<Sequence>? own)) return;
        foreach (Sequence s in own)
        {
            if (s.Owner == owner) s.IsRunning = false;
        }
    }

    /// <summary>Stops the sequences of every component on this object.</summary>
    internal void StopAll(SceneObject owner)
    {
        if (!_byObject.TryGetValue(owner, out List<Sequence>? own)) return;
        foreach (Sequence s in own) s.IsRunning = false;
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
        RemoveFinished();
    }

    /// <summary>Drops the sequences that ended, keeping the order of the rest, in one pass.</summary>
    private void RemoveFinished()
    {
        int kept = 0;
        for (int i = 0; i < _running.Count; i++)
        {
            Sequence s = _running[i];
            if (s.IsRunning)
            {
                _running[kept++] = s;
                continue;
            }
            SceneObject o = s.Owner.SceneObject;
            List<Sequence> own = _byObject[o];
            own.Remove(s);
            if (own.Count > 0) continue;
            _byObject.Remove(o);
            _spareLists.Push(own);
        }
        _running.RemoveRange(kept, _running.Count - kept);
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
