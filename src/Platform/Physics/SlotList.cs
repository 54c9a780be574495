namespace Funfair.Platform.Physics;

/// <summary>
/// A list in order of addition whose removals take constant time: a removed item leaves a hole
/// that <see cref="Compact"/> closes later in one pass, keeping the order of the rest. Unloading
/// a scene removes hundreds of colliders one by one, and a list's own removal would shift the
/// rest each time. Enumerating skips the holes; items must not be added or removed meanwhile.
/// </summary>
internal sealed class SlotList<T> where T : class
{
    private readonly List<T?> _items = new();
    private readonly Dictionary<T, int> _slots = new(ReferenceEqualityComparer.Instance);

    /// <summary>Items held, holes not counted.</summary>
    public int Count => _slots.Count;

    public void Add(T item)
    {
        _slots.Add(item, _items.Count);
        _items.Add(item);
    }

    public void Remove(T item)
    {
        if (_slots.Remove(item, out int slot)) _items[slot] = null;
    }

    public void Compact()
    {
        if (_items.Count == _slots.Count) return;
        int kept = 0;
        for (int i = 0; i < _items.Count; i++)
        {
            if (_items[i] is not { } item) continue;
            _items[kept] = item;
            _slots[item] = kept;
            kept++;
        }
        _items.RemoveRange(kept, _items.Count - kept);
    }

    public Enumerator GetEnumerator() => new(_items);

    public struct Enumerator
    {
        private readonly List<T?> _items;
        private int _index;

        internal Enumerator(List<T?> items)
        {
            _items = items;
            _index = -1;
            Current = null!;
        }

        public T Current { get; private set; }

        public bool MoveNext()
        {
            while (++_index < _items.Count)
            {
                if (_items[_index] is { } item)
                {
                    Current = item;
                    return true;
                }
            }
            return false;
        }
    }
}
