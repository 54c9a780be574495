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

    // The scheduling orders of each owner's entries. The entries stay sorted by order, so one is
    // found by a binary search: destroying a component (every one, when a scene unloads) looks at
    // its own calls only.
    private readonly Dictionary<Component, List<long>> _ordersByOwner = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<List<long>> _spareLists = new();
    private long _nextOrder;

    internal TimedCalls(GameClock clock) => _clock = clock;

    public int Count => _entries.Count;

    internal void Schedule(Component owner, Action action, float delay, float interval)
    {
        if (!owner.IsAlive) return;
        if (!_ordersByOwner.TryGetValue(owner, out List<long>? orders))
        {
            orders = _spareLists.Count > 0 ? _spareLists.Pop() : new List<long>();
            _ordersByOwner.Add(owner, orders);
        }
        orders.Add(_nextOrder);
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
        if (!_ordersByOwner.TryGetValue(owner, out List<long>? orders)) return;
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_entries);
        foreach (long order in orders)
        {
            int i = IndexOf(span, order);
            if (action is null || span[i].Action.Equals(action)) span[i].Cancelled = true;
        }
    }

    internal bool IsScheduled(Component owner, Action? action)
    {
        if (!_ordersByOwner.TryGetValue(owner, out List<long>? orders)) return false;
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_entries);
        foreach (long order in orders)
        {
            ref Entry e = ref span[IndexOf(span, order)];
            if (!e.Cancelled && (action is null || e.Action.Equals(action))) return true;
        }
        return false;
    }

    private static int IndexOf(Span<Entry> entries, long order)
    {
        int low = 0, high = entries.Length - 1;
        while (low <= high)
        {
            int middle = (low + high) >>> 1;
            long at = entries[middle].Order;
            if (at == order) return middle;
            if (at < order) low = middle + 1;
            else high = middle - 1;
        }
        throw new InvalidOperationException("A timed call's owner names a call that is not scheduled.");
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
        RemoveEnded();
    }

    /// <summary>Drops cancelled calls and those of destroyed owners, keeping the order of the rest.</summary>
    private void RemoveEnded()
    {
        int kept = 0;
        for (int i = 0; i < _entries.Count; i++)
        {
            Entry e = _entries[i];
            if (!e.Cancelled && e.Owner.IsAlive)
            {
                _entries[kept++] = e;
                continue;
            }
            List<long> orders = _ordersByOwner[e.Owner];
            orders.Remove(e.Order);
            if (orders.Count > 0) continue;
            _ordersByOwner.Remove(e.Owner);
            _spareLists.Push(orders);
        }
        _entries.RemoveRange(kept, _entries.Count - kept);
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
