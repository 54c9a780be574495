namespace Funfair.Platform.Scenes;

/// <summary>
/// A named node of a scene: a transform in the hierarchy, a tag, a layer, an active flag and an
/// ordered list of components. Created through <see cref="World.CreateObject"/> (or as a template
/// through <see cref="World.CreateTemplate"/>), never with <c>new</c> from outside the platform.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private int _layer;
    private bool _lifecyclePending;

    internal SceneObject(World world, string name, bool isTemplate)
    {
        World = world;
        Name = name;
        IsTemplate = isTemplate;
        Transform = new Transform(this);
    }

    public World World { get; }
    public Transform Transform { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";

    /// <summary>A template is copied with <see cref="World.Instantiate"/>; it never runs or shows itself.</summary>
    public bool IsTemplate { get; }

    public int Layer
    {
        get => _layer;
        set { Layers.Check(value); _layer = value; }
    }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and under active parents: only such objects get calls and are drawn.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>False once the object has been destroyed at the end of a frame.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>Destruction has been asked for and happens at the end of this frame.</summary>
    public bool IsBeingDestroyed { get; internal set; }

    public bool SurvivesLoads { get; private set; }

    public SceneObject? Parent => Transform.Parent?.SceneObject;

    public IReadOnlyList<Component> Components => _components;

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Keeps this object, and everything under it, when another scene is loaded.</summary>
    public void KeepAcrossLoads()
    {
        if (Parent is not null) Transform.SetParent(null);
        SurvivesLoads = true;
    }

    public T AddComponent<T>() where T : Component, new() => (T)Attach(new T());

    public Component AddComponent(Type type) =>
        Attach((Component)(Activator.CreateInstance(type) ?? throw new ArgumentException($"Cannot create {type}.")));

    internal Component Attach(Component component)
    {
        if (!IsAlive) throw new InvalidOperationException($"Object \"{Name}\" was destroyed.");
        component.Bind(this);
        _components.Add(component);
        World.Register(component);
        if (ActiveInHierarchy && !World.IsDeferringCreation) World.Lifecycle.Create(component);
        return component;
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        foreach (Component c in _components)
        {
            if (c is T t && c.IsAlive) return t;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (Component c in _components)
        {
            if (c is T t && c.IsAlive) results.Add(t);
        }
    }

    /// <summary>First component of the type on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !IsTemplate) return null;
        T? own = GetComponent<T>();
        if (own is not null) return own;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            T? found = Transform.GetChild(i).SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !IsTemplate) return;
        GetComponents(results);
        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).SceneObject.GetComponentsInChildren(results, includeInactive);
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(results, includeInactive);
        return results;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (SceneObject? o = this; o is not null; o = o.Parent)
        {
            T? found = o.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>
    /// Switches the object on or off. Switching on runs the creation and enable steps of every
    /// component that becomes active before this returns; switching off runs their disable steps.
    /// </summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active || !IsAlive) return;
        _activeSelf = active;
        RefreshActiveInHierarchy();
    }

    internal void OnParentChanged(bool wasActive)
    {
        if (wasActive != ComputeActiveInHierarchy()) RefreshActiveInHierarchy();
    }

    internal bool ComputeActiveInHierarchy() =>
        _activeSelf && IsAlive && !IsTemplate && (Parent is null || Parent.ActiveInHierarchy);

    /// <summary>
    /// Brings the active-in-hierarchy flags of this object and everything below it up to date,
    /// then runs the creation, enable or disable steps. All flags change first, so a creation step
    /// already sees its children active, as it would when a whole scene is loaded.
    /// </summary>
    internal void RefreshActiveInHierarchy()
    {
        if (!UpdateFlags()) return;
        RunLifecycle();
    }

    private bool UpdateFlags()
    {
        bool now = ComputeActiveInHierarchy();
        if (now == ActiveInHierarchy) return false;
        if (now && World.IsDeferringCreation) return false; // the scene build creates everything when it ends
        ActiveInHierarchy = now;
        _lifecyclePending = true;
        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).SceneObject.UpdateFlags();
        return true;
    }

    private void RunLifecycle()
    {
        if (_lifecyclePending)
        {
            _lifecyclePending = false;
            if (ActiveInHierarchy) World.Lifecycle.Activate(this);
            else World.Lifecycle.Deactivate(this);
        }
        // By index: a creation step may add or remove children while this runs.
        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).SceneObject.RunLifecycle();
    }

    internal void MarkDestroyed()
    {
        ActiveInHierarchy = false;
        IsAlive = false;
        IsBeingDestroyed = false;
    }

    public override string ToString() => Name;
}
