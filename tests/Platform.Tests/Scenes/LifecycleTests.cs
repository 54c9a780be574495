/*
 * Pins down the order in which a World calls the lifecycle methods of its components, and when
 * creation, activation and destruction take effect. Each test builds objects with Probe components
 * that write to one journal, advances the world with Step and compares the journal with the
 * expected sequence. Hooks on a probe change the world in the middle of a callback, which is how
 * the re-entrant cases are reached. xUnit makes a new instance of the class for each test, so
 * world and journal start empty.
 */
using Funfair.Platform.Scenes;

namespace Funfair.Platform.Tests.Scenes;

public class LifecycleTests
{
    /// <summary>
    /// Sixty steps make one second of game time at time scale 1; the timing tests count on that.
    /// </summary>
    private const float Frame = 1f / 60f;
    private readonly World _world = new();
    private readonly List<string> _journal = new();

    /// <summary>
    /// The journal is attached only after AddComponent returns, so a call made inside AddComponent
    /// is not recorded. Tests that need to see Awake or OnEnable therefore add the probe to an
    /// inactive object and activate it afterwards.
    /// </summary>
    private Probe AddProbe(SceneObject o, string label)
    {
        var p = o.AddComponent<Probe>();
        p.journal = _journal;
        p.label = label;
        return p;
    }

    [Fact]
    public void Creation_runs_inside_SetActive_and_never_on_an_inactive_object()
    {
        SceneObject parent = _world.CreateObject("parent");
        SceneObject child = _world.CreateObject("child", parent.Transform);
        parent.SetActive(false);
        // The child is active itself; its inactive parent alone holds back Awake.
        AddProbe(child, "c");
        _world.Step(Frame);
        Assert.Empty(_journal);

        parent.SetActive(true);
        // Both entries are there before any Step, which shows that SetActive makes these calls
        // itself. Start waits for the next step.
        Assert.Equal(new[] { "c.Awake", "c.OnEnable" }, _journal);
        _world.Step(Frame);
        Assert.Equal(new[] { "c.Awake", "c.OnEnable", "c.Start", "c.Update", "c.LateUpdate" }, _journal);
    }

    /// <summary>
    /// The hook and the label are set after AddComponent, so seen would lack the entries if Awake
    /// ran during the build. Objects are made in the order a, b, a1 but wake as a, a1, b: a parent,
    /// then its children, then the next root.
    /// </summary>
    [Fact]
    public void A_scene_build_creates_objects_after_the_builder_set_their_fields_in_hierarchy_order()
    {
        var seen = new List<string>();
        _world.Scenes.Register("Fixture", w =>
        {
            SceneObject a = w.CreateObject("a");
            SceneObject b = w.CreateObject("b");
            SceneObject a1 = w.CreateObject("a1", a.Transform);
            foreach (SceneObject o in new[] { a, b, a1 })
            {
                var p = o.AddComponent<Probe>();
                p.onAwake = probe => seen.Add($"{probe.Name}:{probe.label}");
                p.label = "set-" + o.Name; // set after AddComponent, as an editor would have
            }
        });
        _world.LoadSceneNow("Fixture");
        Assert.Equal(new[] { "a:set-a", "a1:set-a1", "b:set-b" }, seen);
    }

    [Fact]
    public void A_creation_step_already_sees_the_children_of_its_object_active()
    {
        var seen = new List<bool>();
        SceneObject parent = _world.CreateObject("parent");
        parent.SetActive(false);
        SceneObject child = _world.CreateObject("child", parent.Transform);
        AddProbe(child, "child");
        // The hook runs inside the parent's Awake, before the child's own Awake. The child must
        // count as active by then, so activation has to reach the whole subtree before the first
        // callback.
        AddProbe(parent, "parent").onAwake = _ => seen.Add(child.ActiveInHierarchy && parent.GetComponentInChildren<Probe>() is not null);
        parent.SetActive(true);
        Assert.Equal(new[] { true }, seen);
        // The child's probe was added first, yet the parent's calls come first: hierarchy order
        // decides, not the order of adding.
        Assert.Equal(new[] { "parent.Awake", "parent.OnEnable", "child.Awake", "child.OnEnable" }, _journal);
    }

    [Fact]
    public void A_disabled_component_gets_no_start_or_updates_until_enabled()
    {
        SceneObject o = _world.CreateObject("o");
        Probe p = AddProbe(o, "p");
        p.Enabled = false;
        // Drops whatever adding and disabling logged, so that the next check covers the two steps
        // alone.
        _journal.Clear();
        _world.Step(Frame);
        _world.Step(Frame);
        Assert.Empty(_journal);

        _journal.Clear();
        p.Enabled = true;
        _world.Step(Frame);
        Assert.Equal(new[] { "p.OnEnable", "p.Start", "p.Update", "p.LateUpdate" }, _journal.Where(e => e != "p.FixedUpdate"));
    }

    /// <summary>
    /// SetActive inside t.Update runs late's Awake and OnEnable on the spot, but late gets no Start
    /// and no LateUpdate in that frame. In the next frame its Start precedes t.Update. The late
    /// object was created first and still updates after t, so the update order follows activation
    /// here.
    /// </summary>
    [Fact]
    public void An_object_activated_during_an_update_starts_before_the_next_frames_updates()
    {
        SceneObject late = _world.CreateObject("late");
        late.SetActive(false);
        AddProbe(late, "late");
        SceneObject trigger = _world.CreateObject("trigger");
        Probe t = AddProbe(trigger, "t");
        t.onUpdate = _ => late.SetActive(true);
        _world.Step(Frame);
        Assert.Equal(new[] { "t.Start", "t.Update", "late.Awake", "late.OnEnable", "t.LateUpdate" },
            _journal.Where(e => !e.StartsWith("t.Awake") && !e.StartsWith("t.OnEnable") && !e.EndsWith("FixedUpdate")));

        _journal.Clear();
        _world.Step(Frame);
        Assert.Equal(new[] { "late.Start", "t.Update", "late.Update", "t.LateUpdate", "late.LateUpdate" },
            _journal.Where(e => !e.EndsWith("FixedUpdate")));
    }

    [Fact]
    public void A_component_activated_from_another_start_is_started_in_the_same_pass()
    {
        SceneObject second = _world.CreateObject("second");
        second.SetActive(false);
        AddProbe(second, "second");
        Probe first = AddProbe(_world.CreateObject("first"), "first");
        first.onStart = _ => second.SetActive(true);
        _journal.Clear();
        _world.Step(Frame);
        int secondStart = _journal.IndexOf("second.Start");
        int firstUpdate = _journal.IndexOf("first.Update");
        // IndexOf gives -1 for a missing entry, which would also be smaller than firstUpdate;
        // hence the test for >= 0.
        Assert.True(secondStart >= 0 && secondStart < firstUpdate, string.Join(", ", _journal));
    }

    /// <summary>
    /// Destroy only marks the object. Its LateUpdate still runs in the same frame, then OnDisable
    /// and OnDestroy close the journal, so code later in the frame can still meet an object that is
    /// due to go.
    /// </summary>
    [Fact]
    public void A_component_destroyed_during_an_update_finishes_the_frame_and_is_gone_after_it()
    {
        SceneObject o = _world.CreateObject("o");
        Probe p = AddProbe(o, "p");
        p.onUpdate = self => Component.Destroy(self.SceneObject);
        _journal.Clear();
        _world.Step(Frame);
        Assert.Contains("p.LateUpdate", _journal);
        Assert.Equal(new[] { "p.OnDisable", "p.OnDestroy" }, _journal.TakeLast(2));
        Assert.False(p.IsAlive);
        Assert.False(o.IsAlive);
        Assert.Null(_world.FindObject("o"));

        _journal.Clear();
        _world.Step(Frame);
        Assert.Empty(_journal);
    }

    /// <summary>
    /// Frame 1 creates n1 and frame 2 creates n2. A new probe first updates in the frame after its
    /// creation, so two steps give n1 one update and n2 none. Updating n1 in its own frame would
    /// make its count 2.
    /// </summary>
    [Fact]
    public void Objects_created_while_the_update_list_is_iterated_are_safe_and_run_from_the_next_frame()
    {
        int made = 0;
        Probe spawner = AddProbe(_world.CreateObject("spawner"), "s");
        spawner.onUpdate = _ =>
        {
            if (made++ < 3) AddProbe(_world.CreateObject("spawned" + made), "n" + made);
        };
        _world.Step(Frame);
        _world.Step(Frame);
        Assert.Equal(1, _journal.Count(e => e == "n1.Update"));
        Assert.Equal(0, _journal.Count(e => e == "n2.Update"));
    }

    [Fact]
    public void Timed_destruction_happens_after_its_delay_in_game_time()
    {
        SceneObject o = _world.CreateObject("o");
        Component.Destroy(o, 0.5f);
        // The delay of 0.5 s equals 30 frames. After 29 steps about 0.483 s have passed and the
        // object must live; the two steps below reach about 0.517 s, so rounding at exactly 30
        // doesn't matter.
        for (int i = 0; i < 29; i++) _world.Step(Frame);
        Assert.True(o.IsAlive);
        _world.Step(Frame);
        _world.Step(Frame);
        Assert.False(o.IsAlive);
    }

    [Fact]
    public void Destroying_an_object_destroys_its_children_and_a_single_component_leaves_the_object()
    {
        SceneObject parent = _world.CreateObject("parent");
        SceneObject child = _world.CreateObject("child", parent.Transform);
        Probe kept = AddProbe(parent, "kept");
        Probe removed = AddProbe(parent, "removed");
        // Destroying one component leaves its object and the sibling component alone, whereas
        // destroying the parent object further down takes the child with it.
        Component.Destroy(removed);
        _world.Step(Frame);
        Assert.True(parent.IsAlive);
        Assert.False(removed.IsAlive);
        Assert.Same(kept, parent.GetComponent<Probe>());

        Component.Destroy(parent);
        _world.Step(Frame);
        Assert.False(child.IsAlive);
    }

    [Fact]
    public void Deactivation_calls_disable_and_reactivation_enable_without_a_second_awake_or_start()
    {
        SceneObject o = _world.CreateObject("o");
        // Adding the probe while the object is off makes the first Awake and OnEnable reach the
        // journal. The expected two OnEnable calls are this first activation and the later
        // reactivation.
        o.SetActive(false);
        AddProbe(o, "p");
        o.SetActive(true);
        _world.Step(Frame);
        o.SetActive(false);
        o.SetActive(true);
        _world.Step(Frame);
        Assert.Equal(1, _journal.Count(e => e == "p.Awake"));
        Assert.Equal(1, _journal.Count(e => e == "p.Start"));
        Assert.Equal(2, _journal.Count(e => e == "p.OnEnable"));
        Assert.Equal(1, _journal.Count(e => e == "p.OnDisable"));
    }

    /// <summary>
    /// Sixty frames are one second of game time, and 50 calls mean a fixed step of 0.02 s. Half the
    /// time scale leaves 0.5 s, hence 25 calls. A step of 0.01 s gives about 100, with one call
    /// either way allowed for time carried over or lost to rounding.
    /// </summary>
    [Fact]
    public void Fixed_updates_follow_the_time_scale_and_the_step_size()
    {
        Probe p = AddProbe(_world.CreateObject("o"), "p");
        int Count() => _journal.Count(e => e == "p.FixedUpdate");
        for (int i = 0; i < 60; i++) _world.Step(Frame);
        Assert.Equal(50, Count());

        _journal.Clear();
        _world.Clock.TimeScale = 0.5f;
        for (int i = 0; i < 60; i++) _world.Step(Frame);
        Assert.Equal(25, Count());

        _journal.Clear();
        _world.Clock.TimeScale = 1f;
        _world.Clock.FixedDeltaTime = 0.01f;
        for (int i = 0; i < 60; i++) _world.Step(Frame);
        Assert.InRange(Count(), 99, 101);
    }
}
