namespace Funfair.Platform.Scenes;

/// <summary>
/// An ordered list of no-argument actions that a scene builder binds to a component, the way an
/// editor binds persistent listeners. Invoking runs them in the order they were added.
/// </summary>
public sealed class EventList
{
    private readonly List<Action> _actions = new();

    public int Count => _actions.Count;

    public void Add(Action action) => _actions.Add(action);

    public bool Remove(Action action) => _actions.Remove(action);

    public void Clear() => _actions.Clear();

    /// <summary>
    /// Runs every action in order. An action added while the list runs waits for the next invoke,
    /// so a listener that binds another cannot make the list run forever.
    /// </summary>
    public void Invoke()
    {
        int count = _actions.Count;
        for (int i = 0; i < count && i < _actions.Count; i++) _actions[i]();
    }

    internal EventList Copy()
    {
        var copy = new EventList();
        copy._actions.AddRange(_actions);
        return copy;
    }
}
