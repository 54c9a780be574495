using Funfair.Platform.Scenes;

namespace Funfair.Platform.Time;

/// <summary>
/// Calls scheduled by components in game time. They keep running while the owner's object is
/// inactive and end when the owner is destroyed, like the engine's timed calls they stand for.
/// </summary>
public sealed class TimedCalls
{
    private struct Entry
    {
        public Component Owner;
        public Action Action;
        public double Due;
        public float Interval; // below 0: once
        public bool Cancelled;
        public long Order;
    }

    // A repeating call with a tiny interval catches up at most this many times in one frame.
    private const int MaxCatchUpPerFrame = 64;

    private readonly GameClock _clock;
    private readonly List<Entry> _entries = new();
    private long _nextOrder;

    internal TimedCalls(GameClock clock) => _clock = clock;

    public int Count => _entries.Count;

    internal void Schedule(Component owner, Action action, float delay, float interval)
    {
        if (!owner.IsAlive) return;
        _entries.Add(new Entry
        {
            Owner = owner,
            Action = action,
            Due = _clock.TimeAsDouble + Math.Max(0f, delay),
            Interval = interval < 0f ? -1f : Math.Max(interval, 0.0001f),
            Order = _nextOrder++,
        });
    }

    internal void Cancel(Component owner, Action? action)
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_entries);
        for (int i = 0; i < span.Length; i++)
        {
            if (span[i].Owner == owner && (action is null || span[i].Action.Equals(action))) span[i].Cancelled = true;
        }
    }

    internal bool IsScheduled(Component owner, Action? action)
    {
        foreach (Entry e in _entries)
        {
            if (!e.Cancelled && e.Owner == owner && (action is null || e.Action.Equals(action))) return true;
        }
        return false;
    }

    /// <summary>Runs every call that is due, in order of due time, then of scheduling.</summary>
    internal void Tick()
    {
        double now = _clock.TimeAsDouble;
        int calls = 0;
        while (calls < _entries.Count * MaxCatchUpPerFrame + 1)
        {
            int next = FindEarliestDue(now);
            if (next < 0) break;
            Entry e = _entries[next];
            if (e.Interval < 0f)
            {
                e.Cancelled = true;
            }
            else
            {
                e.Due += e.Interval;
            }
            _entries[next] = e;
            calls++;
            e.Action();
        }
        _entries.RemoveAll(e => e.Cancelled || !e.Owner.IsAlive);
    }

    private int FindEarliestDue(double now)
    {
        int best = -1;
        for (int i = 0; i < _entries.Count; i++)
        {
            Entry e = _entries[i];
            if (e.Cancelled || e.Due > now || !e.Owner.IsAlive) continue;
            if (best < 0 || e.Due < _entries[best].Due || (e.Due == _entries[best].Due && e.Order < _entries[best].Order)) best = i;
        }
        return best;
    }
}
