using System.Numerics;
using Funfair.Platform.Input;
using Funfair.Platform.Time;

namespace Funfair.Platform.Scenes;

/// <summary>
/// Base of every behaviour attached to a scene object. Public fields are what a scene builder sets,
/// as an editor would. Execution order of the hooks:
/// <list type="number">
/// <item><c>Awake</c>: once, when the object is first active in the hierarchy (never while inactive);
/// inside <c>SetActive(true)</c>, or after a scene build or template copy has set every field.</item>
/// <item><c>OnEnable</c>: after <c>Awake</c> and on every later activation or enabling.</item>
/// <item><c>Start</c>: once, at the beginning of the next update pass, before the first <c>Update</c>.</item>
/// <item>Per frame: <c>FixedUpdate</c> (per physics step), <c>Update</c>, <c>LateUpdate</c>.</item>
/// <item><c>OnDisable</c>: on every deactivation or disabling, and before destruction.</item>
/// <item><c>OnDestroy</c>: once, at the end of the frame in which it was destroyed.</item>
/// </list>
/// A disabled component on an active object gets no <c>Start</c> and no per-frame calls.
/// </summary>
public abstract class Component
{
    private SceneObject? _sceneObject;
    // Held here as well: the physics and the per-frame calls read it for hundreds of components a frame.
    private Transform? _transform;
    private bool _enabled = true;

    public SceneObject SceneObject => _sceneObject ?? throw new InvalidOperationException("The component is not attached.");
    public Transform Transform => _transform ?? throw new InvalidOperationException("The component is not attached.");
    public World World => SceneObject.World;
    public GameClock Clock => World.Clock;
    public InputState Input => World.Input;

    public string Name => SceneObject.Name;
    public string Tag => SceneObject.Tag;

    /// <summary>False once destroyed; test references to components with this, never with null alone.</summary>
    public bool IsAlive { get; private set; } = true;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (IsAlive && _sceneObject is not null) World.Lifecycle.EnabledChanged(this);
        }
    }

    /// <summary>Whether the component sits on a scene object; one made with <c>new</c> alone does not.</summary>
    public bool IsAttached => _sceneObject is not null;

    /// <summary>Enabled and on an active object: it is getting its per-frame calls.</summary>
    public bool IsActiveAndEnabled => _enabled && IsAlive && _sceneObject is not null && _sceneObject.ActiveInHierarchy;

    internal bool IsCreated { get; set; }
    internal bool IsStarted { get; set; }
    internal bool IsEnabledCalled { get; set; }
    internal bool IsBeingDestroyed { get; set; }
    internal bool IsStartQueued { get; set; }

    internal void Bind(SceneObject owner)
    {
        if (_sceneObject is not null) throw new InvalidOperationException("A component belongs to one object.");
        _sceneObject = owner;
        _transform = owner.Transform;
    }

    internal void MarkDestroyed() => IsAlive = false;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void FixedUpdate() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    // The lifecycle calls the hooks through these, so subclasses in any assembly override them alike.
    internal void RunAwake() => Awake();
    internal void RunOnEnable() => OnEnable();
    internal void RunStart() => Start();
    internal void RunFixedUpdate() => FixedUpdate();
    internal void RunUpdate() => Update();
    internal void RunLateUpdate() => LateUpdate();
    internal void RunOnDisable() => OnDisable();
    internal void RunOnDestroy() => OnDestroy();

    // Conveniences that read like the scene code they serve.

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>Destroys an object (with its children) or a component at the end of this frame, or after a delay in game time.</summary>
    public static void Destroy(SceneObject target, float delay = 0f) => target.World.Destroy(target, delay);

    public static void Destroy(Component target, float delay = 0f) => target.World.Destroy(target, delay);

    public SceneObject Instantiate(SceneObject template, Transform? parent = null) => World.Instantiate(template, parent);

    public SceneObject Instantiate(SceneObject template, Vector3 position, Quaternion rotation) => World.Instantiate(template, position, rotation);

    /// <summary>Calls <paramref name="action"/> once after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(Action action, float delay) => World.TimedCalls.Schedule(this, action, delay, -1f);

    /// <summary>Calls <paramref name="action"/> after <paramref name="first"/> seconds, then every <paramref name="every"/> seconds.</summary>
    public void InvokeRepeating(Action action, float first, float every) =>
        World.TimedCalls.Schedule(this, action, first, every);

    public void CancelInvoke() => World.TimedCalls.Cancel(this, null);
    public void CancelInvoke(Action action) => World.TimedCalls.Cancel(this, action);
    public bool IsInvoking(Action action) => World.TimedCalls.IsScheduled(this, action);
    public bool IsInvoking() => World.TimedCalls.IsScheduled(this, null);

    /// <summary>
    /// Runs a sequence: its first step now, the next after each yielded wait. It belongs to this
    /// component and stops when the object is deactivated or the component destroyed.
    /// </summary>
    public Sequence StartSequence(IEnumerator<Wait?> steps) => World.Sequences.Start(this, steps);

    public void StopSequence(Sequence sequence) => World.Sequences.Stop(sequence);
    public void StopAllSequences() => World.Sequences.StopAll(this);

    public override string ToString() => $"{GetType().Name} on {_sceneObject?.Name}";
}
