using System.Collections.Concurrent;
using System.Reflection;

namespace Funfair.Platform.Scenes;

/// <summary>
/// Runs the creation, enable, start, per-frame, disable and destroy steps of a world's components
/// in the order the component base documents, and keeps the per-frame lists in creation order.
/// </summary>
internal sealed class ComponentLifecycle
{
    private static readonly ConcurrentDictionary<Type, Hooks> HooksByType = new();

    private readonly List<Component> _fixedUpdates = new();
    private readonly List<Component> _updates = new();
    private readonly List<Component> _lateUpdates = new();
    private List<Component> _pendingStarts = new();
    private List<Component> _startingNow = new();
    private bool _destroyedSinceCompaction;

    [Flags]
    private enum Hooks
    {
        None = 0,
        FixedUpdate = 1,
        Update = 2,
        LateUpdate = 4,
    }

    /// <summary>The creation step, then the enable step if the component is enabled.</summary>
    public void Create(Component c)
    {
        if (c.IsCreated || !c.IsAlive) return;
        c.IsCreated = true;
        Hooks hooks = HooksByType.GetOrAdd(c.GetType(), FindHooks);
        if ((hooks & Hooks.FixedUpdate) != 0) _fixedUpdates.Add(c);
        if ((hooks & Hooks.Update) != 0) _updates.Add(c);
        if ((hooks & Hooks.LateUpdate) != 0) _lateUpdates.Add(c);
        c.RunAwake();
        if (c.IsAlive && c.Enabled && c.SceneObject.ActiveInHierarchy) Enable(c);
    }

    public void Activate(SceneObject o)
    {
        // By index: a creation step may add components to its own object.
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (!o.ActiveInHierarchy) return;
            if (!c.IsCreated) Create(c);
            else if (c.Enabled) Enable(c);
        }
    }

    public void Deactivate(SceneObject o)
    {
        o.World.Sequences.StopAll(o);
        var components = o.Components;
        for (int i = 0; i < components.Count; i++) Disable(components[i]);
    }

    public void EnabledChanged(Component c)
    {
        if (!c.SceneObject.ActiveInHierarchy || !c.IsCreated) return;
        if (c.Enabled) Enable(c);
        else Disable(c);
    }

    private void Enable(Component c)
    {
        if (c.IsEnabledCalled || !c.IsAlive) return;
        c.IsEnabledCalled = true;
        if (!c.IsStarted && !c.IsStartQueued)
        {
            c.IsStartQueued = true;
            _pendingStarts.Add(c);
        }
        c.RunOnEnable();
    }

    private void Disable(Component c)
    {
        if (!c.IsEnabledCalled) return;
        c.IsEnabledCalled = false;
        c.RunOnDisable();
    }

    /// <summary>
    /// Starts every component that became active since the last pass; repeats until none is left,
    /// so one activated from another's <c>Start</c> is still started before this frame's updates.
    /// </summary>
    public void RunPendingStarts()
    {
        while (_pendingStarts.Count > 0)
        {
            (_startingNow, _pendingStarts) = (_pendingStarts, _startingNow);
            for (int i = 0; i < _startingNow.Count; i++)
            {
                Component c = _startingNow[i];
                c.IsStartQueued = false;
                if (c.IsStarted || !c.IsActiveAndEnabled) continue;
                c.IsStarted = true;
                c.RunStart();
            }
            _startingNow.Clear();
        }
    }

    public void RunFixedUpdates() => Run(_fixedUpdates, static c => c.RunFixedUpdate());
    public void RunUpdates() => Run(_updates, static c => c.RunUpdate());
    public void RunLateUpdates() => Run(_lateUpdates, static c => c.RunLateUpdate());

    private static void Run(List<Component> list, Action<Component> call)
    {
        // Components created during the pass are appended and wait for their Start.
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            Component c = list[i];
            if (c.IsStarted && c.IsActiveAndEnabled) call(c);
        }
    }

    /// <summary>Disable and destroy steps of a component that is going away.</summary>
    public void Destroy(Component c)
    {
        if (!c.IsAlive) return;
        Disable(c);
        if (c.IsCreated) c.RunOnDestroy();
        c.MarkDestroyed();
        _destroyedSinceCompaction = true;
    }

    /// <summary>Drops destroyed components from the per-frame lists, if any was destroyed since the last time.</summary>
    public void Compact()
    {
        if (!_destroyedSinceCompaction) return;
        _destroyedSinceCompaction = false;
        _fixedUpdates.RemoveAll(static c => !c.IsAlive);
        _updates.RemoveAll(static c => !c.IsAlive);
        _lateUpdates.RemoveAll(static c => !c.IsAlive);
    }

    private static Hooks FindHooks(Type type)
    {
        Hooks hooks = Hooks.None;
        if (Overrides(type, "FixedUpdate")) hooks |= Hooks.FixedUpdate;
        if (Overrides(type, "Update")) hooks |= Hooks.Update;
        if (Overrides(type, "LateUpdate")) hooks |= Hooks.LateUpdate;
        return hooks;
    }

    private static bool Overrides(Type type, string name)
    {
        MethodInfo? method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component);
    }
}
