using System.Numerics;
using Funfair.Platform.Hosting;
using Funfair.Platform.Input;
using Funfair.Platform.Services;
using Funfair.Platform.Time;

namespace Funfair.Platform.Scenes;

/// <summary>
/// Everything loaded: the objects of the current scene and those kept across loads, the clock, the
/// input, the timed calls and sequences, and the frame passes that drive them. One world runs per
/// game; <see cref="Current"/> is the one the calling thread is running, which is what the game's
/// static scene singletons search.
/// </summary>
public sealed partial class World
{
    [ThreadStatic] private static World? _current;

    private readonly List<SceneObject> _objects = new();
    private readonly List<Component> _components = new();
    private readonly List<object> _pendingDestroy = new();
    private int _deferCreation;
    private bool _registryHasDead;

    private readonly GameServices? _services;

    /// <param name="services">The logs, preferences, random source and outside services of the run; a world
    /// that only exercises the engine can go without them.</param>
    public World(SceneRegistry? scenes = null, GameServices? services = null)
    {
        _services = services;
        if (services is not null) ErrorLog = services.Log.Error;
        Clock = new GameClock();
        Input = new InputState();
        TimedCalls = new TimedCalls(Clock);
        Sequences = new SequenceRunner(Clock);
        Scenes = scenes ?? new SceneRegistry();
        Lifecycle = new ComponentLifecycle();
        _current = this;
    }

    /// <summary>The world this thread last created or stepped.</summary>
    public static World? Current => _current;

    /// <summary>
    /// The world this thread runs, for the static helpers that stand for "the application" (scene
    /// singletons, the run's records); an error when none runs.
    /// </summary>
    public static World Running => _current ?? throw new InvalidOperationException("No world runs on this thread: create or step one first.");

    public GameClock Clock { get; }
    public InputState Input { get; }
    public TimedCalls TimedCalls { get; }
    public SequenceRunner Sequences { get; }
    public SceneRegistry Scenes { get; }

    /// <summary>The drawing area; the host hands over its backend's.</summary>
    public Screen Screen { get; set; } = new(1920, 1080);
    internal ComponentLifecycle Lifecycle { get; }

    public GameServices Services => _services ?? throw new InvalidOperationException("This world was created without services.");

    public bool HasServices => _services is not null;

    /// <summary>The run's random numbers: those of the services, or, in a world without them, a generator of its own with a fixed seed.</summary>
    public RandomSource Random => _services?.Random ?? (_ownRandom ??= new RandomSource(1));

    private RandomSource? _ownRandom;

    /// <summary>Where error lines of the platform go: the error log of the services, else standard error.</summary>
    public Action<string> ErrorLog { get; set; } = static line => Console.Error.WriteLine(line);

    /// <summary>Objects alive in the world (not templates), in creation order.</summary>
    public IReadOnlyList<SceneObject> Objects => _objects;

    internal bool IsDeferringCreation => _deferCreation > 0;

    /// <summary>Makes this the world that scene singletons search on this thread.</summary>
    public void MakeCurrent() => _current = this;

    /// <summary>A new active object at the top of the hierarchy, or under <paramref name="parent"/>.</summary>
    public SceneObject CreateObject(string name, Transform? parent = null)
    {
        var o = new SceneObject(this, name, isTemplate: parent?.SceneObject.IsTemplate ?? false);
        if (!o.IsTemplate) _objects.Add(o);
        if (parent is not null) o.Transform.SetParent(parent, worldPositionStays: false);
        else o.RefreshActiveInHierarchy();
        return o;
    }

    /// <summary>
    /// A template: an object that never runs, shows or is found by searches, and is copied into
    /// the scene with <see cref="Instantiate"/>. Objects created under it are template parts too.
    /// </summary>
    public SceneObject CreateTemplate(string name) => new(this, name, isTemplate: true);

    /// <summary>
    /// Changes whenever a component joins the world or destroyed ones leave it, so that a system
    /// can keep its own lists of components (including inactive ones) and search again only then.
    /// </summary>
    public int ComponentsVersion { get; private set; }

    internal void Register(Component c)
    {
        if (c.SceneObject.IsTemplate) return;
        _components.Add(c);
        ComponentsVersion++;
    }

    /// <summary>
    /// Runs <paramref name="build"/> with creation held back, then creates every active object it
    /// made in hierarchy order, so each creation step sees the fields the builder set.
    /// </summary>
    public void Build(Action build)
    {
        int firstNew = _objects.Count;
        _deferCreation++;
        try
        {
            build();
        }
        finally
        {
            _deferCreation--;
        }
        if (_deferCreation > 0) return;
        // In creation order: each call activates an object with everything below it, so a scene
        // built top-down is created in hierarchy order, and objects already reached are skipped.
        int end = _objects.Count;
        for (int i = firstNew; i < end && i < _objects.Count; i++)
        {
            SceneObject o = _objects[i];
            if (o.IsAlive) o.RefreshActiveInHierarchy();
        }
    }

    /// <summary>Copies a template (or any object) with its hierarchy and components under <paramref name="parent"/>.</summary>
    public SceneObject Instantiate(SceneObject template, Transform? parent = null)
    {
        SceneObject copy = null!;
        Build(() => copy = TemplateCopier.Copy(this, template, parent));
        return copy;
    }

    /// <summary>
    /// Copies a template to a place in the world: the copy is moved there before its components are
    /// created, so an effect that plays in its creation step plays where it stands.
    /// </summary>
    public SceneObject Instantiate(SceneObject template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        SceneObject copy = null!;
        Build(() =>
        {
            copy = TemplateCopier.Copy(this, template, parent);
            copy.Transform.SetPositionAndRotation(position, rotation);
        });
        return copy;
    }

    public void Destroy(SceneObject target, float delay = 0f)
    {
        if (!target.IsAlive) return;
        if (delay > 0f) { DelayedDestroy(target, delay); return; }
        if (target.IsBeingDestroyed) return;
        target.IsBeingDestroyed = true;
        _pendingDestroy.Add(target);
    }

    public void Destroy(Component target, float delay = 0f)
    {
        if (!target.IsAlive) return;
        if (delay > 0f) { DelayedDestroy(target, delay); return; }
        if (target.IsBeingDestroyed) return;
        target.IsBeingDestroyed = true;
        _pendingDestroy.Add(target);
    }

    /// <summary>Destroys at once instead of at the end of the frame; for scene teardown and tests.</summary>
    public void DestroyImmediate(SceneObject target)
    {
        if (!target.IsAlive) return;
        for (int i = target.Transform.ChildCount - 1; i >= 0; i--) DestroyImmediate(target.Transform.GetChild(i).SceneObject);
        if (target.ActiveInHierarchy) Lifecycle.Deactivate(target);
        IReadOnlyList<Component> components = target.Components;
        for (int i = 0; i < components.Count; i++) DestroyComponentNow(components[i]);
        target.Transform.DetachFromParent();
        target.MarkDestroyed();
        _registryHasDead = true;
    }

    private void DestroyComponentNow(Component c)
    {
        Sequences.StopAll(c);
        TimedCalls.Cancel(c, null);
        Lifecycle.Destroy(c);
        _registryHasDead = true;
    }

    private void DelayedDestroy(object target, float delay) => _delayedDestroys.Add((Clock.TimeAsDouble + delay, target));

    private readonly List<(double Due, object Target)> _delayedDestroys = new();

    private void RunDestruction()
    {
        for (int i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            (double due, object target) = _delayedDestroys[i];
            if (due > Clock.TimeAsDouble) continue;
            _delayedDestroys.RemoveAt(i);
            if (target is SceneObject o) Destroy(o);
            else if (target is Component c) Destroy(c);
        }

        // A destroy step may destroy more: loop until nothing is left.
        for (int i = 0; i < _pendingDestroy.Count; i++)
        {
            switch (_pendingDestroy[i])
            {
                case SceneObject o:
                    DestroyImmediate(o);
                    break;
                case Component c when c.IsAlive:
                    DestroyComponentNow(c);
                    c.SceneObject.RemoveComponent(c);
                    break;
            }
        }
        _pendingDestroy.Clear();
        CompactRegistry();
    }

    private void CompactRegistry()
    {
        Lifecycle.Compact();
        if (!_registryHasDead) return;
        _registryHasDead = false;
        _objects.RemoveAll(static o => !o.IsAlive);
        if (_components.RemoveAll(static c => !c.IsAlive) > 0) ComponentsVersion++;
    }
}
