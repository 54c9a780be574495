namespace Funfair.Platform.Scenes;

/// <summary>
/// An ordered list of no-argument actions that a scene builder binds to a component, the way an
/// editor binds persistent listeners. Invoking runs them in the order they were added, as the list
/// stood when the invoke began: adding and removing replace the array rather than change it.
/// </summary>
public sealed class EventList
{
    private Action[] _actions = [];

    public int Count => _actions.Length;

    public void Add(Action action) => _actions = [.. _actions, action];

    public bool Remove(Action action)
    {
        int index = Array.IndexOf(_actions, action);
        if (index < 0) return false;
        var rest = new Action[_actions.Length - 1];
        Array.Copy(_actions, rest, index);
        Array.Copy(_actions, index + 1, rest, index, rest.Length - index);
        _actions = rest;
        return true;
    }

    public void Clear() => _actions = [];

    /// <summary>
    /// Runs every action in order. One added while the list runs waits for the next invoke, so a
    /// listener that binds another cannot make the list run forever; one removed while it runs
    /// (a listener taking itself off) does not make its neighbour miss its turn.
    /// </summary>
    public void Invoke()
    {
        Action[] actions = _actions;
        for (int i = 0; i < actions.Length; i++) actions[i]();
    }

    /// <summary>The list of a template copy: see <see cref="ListenerCopier"/>.</summary>
    internal EventList CopyFor(Dictionary<object, object> copies, Component owner, string field)
    {
        var actions = new Action[_actions.Length];
        for (int i = 0; i < actions.Length; i++) actions[i] = ListenerCopier.Copy(_actions[i], copies, owner, field);
        return new EventList { _actions = actions };
    }
}
