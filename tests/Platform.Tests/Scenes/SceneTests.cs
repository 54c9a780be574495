/*
 * Checks the World as a container of scene objects: loading scenes, copying templates, searching
 * by type, name or tag, scene singletons, event lists, active state and layers. Most tests build a
 * World of their own and drive it by direct calls; Step is needed only where a change waits for
 * the end of the frame, as with LoadScene and Destroy. Holder is the component they attach, both
 * as something to search for and as a carrier of the references that Instantiate has to treat.
 */
using Funfair.Tests;
using System.Numerics;
using Funfair.Platform.Scenes;

namespace Funfair.Platform.Tests.Scenes;

public class SceneTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The fields cover the cases Instantiate must tell apart: references to an object, to a
    /// component, in an array and in a list, a plain value, and private state.
    /// </summary>
    private sealed class Holder : Component
    {
        public SceneObject? target;
        public Holder? peer;
        public Transform[] points = Array.Empty<Transform>();
        public List<SceneObject> list = new();
        public int number;
        public EventList onFire = new();
        private int _private = 7;
        public int Private => _private;
        public void SetPrivate(int v) => _private = v;
    }

    /// <summary>
    /// The version lets a caller notice that the set of live components has changed. Stepping,
    /// switching an object off and on, and adding to a template leave it alone. Destroy moves it
    /// only once the step has removed the component, not at the call.
    /// </summary>
    [Fact]
    public void The_components_version_moves_when_a_component_joins_or_a_destroyed_one_leaves_and_not_otherwise()
    {
        var world = new World();
        SceneObject o = world.CreateObject("holder");
        int start = world.ComponentsVersion;

        Holder holder = o.AddComponent<Holder>();
        int added = world.ComponentsVersion;
        world.Step(Frame);
        o.SetActive(false);
        o.SetActive(true);
        int unchanged = world.ComponentsVersion;
        world.CreateTemplate("template").AddComponent<Holder>();
        int afterTemplate = world.ComponentsVersion;
        Component.Destroy(holder);
        int destroyedThisFrame = world.ComponentsVersion;
        world.Step(Frame);

        Assert.NotEqual(start, added);
        Assert.Equal(added, unchanged);
        Assert.Equal(added, afterTemplate);
        Assert.Equal(added, destroyedThisFrame);
        Assert.NotEqual(added, world.ComponentsVersion);
    }

    [Fact]
    public void A_scene_load_takes_effect_after_the_frame_and_keeps_surviving_objects()
    {
        var world = new World();
        world.Scenes.Register("A", w => w.CreateObject("from A"));
        world.Scenes.Register("B", w => w.CreateObject("from B"));
        world.LoadSceneNow("A");
        SceneObject keeper = world.CreateObject("keeper");
        keeper.KeepAcrossLoads();
        SceneObject fromA = world.FindObject("from A")!;

        // LoadScene only queues the change, so A's objects and name stay valid until Step has
        // finished the frame. LoadSceneNow, used above, switches before it returns.
        world.LoadScene("B");
        Assert.True(fromA.IsAlive);
        Assert.Equal("A", world.ActiveSceneName);
        world.Step(Frame);

        Assert.False(fromA.IsAlive);
        Assert.True(keeper.IsAlive);
        Assert.NotNull(world.FindObject("from B"));
        Assert.Equal("B", world.ActiveSceneName);
    }

    [Fact]
    public void Loading_an_unknown_scene_is_refused_at_once()
    {
        var world = new World();
        // The exception comes from the call itself, so a wrong name shows up at the caller and not
        // in a later Step.
        Assert.Throws<ArgumentException>(() => world.LoadScene("Nowhere"));
    }

    /// <summary>
    /// References into the template's hierarchy must lead to the matching parts of the copy, while
    /// references to anything outside stay as they are. Otherwise a copy would act on the
    /// template's parts.
    /// </summary>
    [Fact]
    public void Instantiate_copies_the_hierarchy_and_remaps_references_inside_it()
    {
        var world = new World();
        SceneObject outside = world.CreateObject("outside");
        SceneObject template = world.CreateTemplate("template");
        SceneObject part = world.CreateObject("part", template.Transform);
        part.Transform.LocalPosition = new Vector3(1, 2, 3);
        var holder = template.AddComponent<Holder>();
        var partHolder = part.AddComponent<Holder>();
        holder.target = part;
        holder.peer = partHolder;
        // One entry lies inside the template and one outside, so remapping has to be decided per
        // element. The copy also needs an array of its own, or rewriting an entry would alter the
        // template.
        holder.points = new[] { part.Transform, outside.Transform };
        holder.list.Add(part);
        holder.number = 42;
        holder.SetPrivate(99);
        partHolder.target = outside;

        // Templates stay out of searches even when inactive objects are included, so the only
        // Holder found at the end is the copy's.
        Assert.Null(world.FindFirst<Holder>(includeInactive: true));
        SceneObject copy = world.Instantiate(template, outside.Transform);
        var copyHolder = copy.GetComponent<Holder>()!;
        SceneObject copyPart = copy.Transform.Find("part")!.SceneObject;

        Assert.NotSame(part, copyPart);
        Assert.Same(copyPart, copyHolder.target);
        Assert.Same(copyPart.GetComponent<Holder>(), copyHolder.peer);
        Assert.Equal(new[] { copyPart.Transform, outside.Transform }, copyHolder.points);
        Assert.NotSame(holder.points, copyHolder.points);
        Assert.Same(copyPart, Assert.Single(copyHolder.list));
        Assert.Same(outside, copyPart.GetComponent<Holder>()!.target);
        Assert.Equal(42, copyHolder.number);
        // Private state isn't copied: the copy has the initial 7, not the 99 set on the template.
        Assert.Equal(7, copyHolder.Private);
        Assert.Equal(new Vector3(1, 2, 3), copyPart.Transform.LocalPosition);
        Assert.True(copy.ActiveInHierarchy);
        Assert.Same(copyHolder, world.FindFirst<Holder>());
    }

    /// <summary>
    /// FindFirst can be told to include inactive objects; by default it skips them, as do the name
    /// and tag searches here.
    /// </summary>
    [Fact]
    public void Searches_skip_inactive_objects_unless_asked()
    {
        var world = new World();
        SceneObject a = world.CreateObject("a");
        a.Tag = "Player";
        a.AddComponent<Holder>();
        a.SetActive(false);
        Assert.Null(world.FindFirst<Holder>());
        Assert.NotNull(world.FindFirst<Holder>(includeInactive: true));
        Assert.Null(world.FindObject("a"));
        Assert.Null(world.FindWithTag("Player"));
        a.SetActive(true);
        Assert.Same(a, world.FindWithTag("Player"));
        Assert.Single(world.FindAll<Holder>());
    }

    /// <summary>
    /// The first lookup finds nothing, reports the given text to the world's ErrorLog and must not
    /// remember the miss. Loading S a second time destroys the first holder, so a cached reference
    /// may be returned only while its component is alive.
    /// </summary>
    [Fact]
    public void A_scene_singleton_caches_while_alive_and_searches_again_after_its_scene_ended()
    {
        var world = new World();
        var errors = new List<string>();
        world.ErrorLog = errors.Add;
        world.Scenes.Register("S", w => w.CreateObject("h").AddComponent<Holder>());

        Assert.Null(SceneSingleton.Get<Holder>("no holder"));
        Assert.Equal(new[] { "no holder" }, errors);

        world.LoadSceneNow("S");
        Holder first = SceneSingleton.Get<Holder>()!;
        Assert.Same(first, SceneSingleton.Get<Holder>());
        world.LoadSceneNow("S");
        Holder second = SceneSingleton.Get<Holder>()!;
        Assert.NotSame(first, second);
        Assert.True(second.IsAlive);
    }

    [Fact]
    public void Each_world_keeps_its_own_scene_singleton_and_a_registered_one_is_not_searched_for()
    {
        var a = new World();
        Holder inA = a.CreateObject("h").AddComponent<Holder>();
        var b = new World();
        Holder inB = b.CreateObject("h").AddComponent<Holder>();

        // Without a world argument the lookup answers from b, the later of the two worlds.
        Assert.Same(inB, SceneSingleton.Get<Holder>());
        Assert.Same(inA, SceneSingleton.Get<Holder>(a));
        Assert.Null(SceneSingleton.Registered<Holder>(new World()));

        Holder later = a.CreateObject("later").AddComponent<Holder>();
        // Registering overrides the holder that Get found in this world before, and leaves b's
        // untouched.
        SceneSingleton.Register(later);
        Assert.Same(later, SceneSingleton.Registered<Holder>(a));
        Assert.Same(later, SceneSingleton.Get<Holder>(a));
        Assert.Same(inB, SceneSingleton.Get<Holder>(b));
        // DestroyImmediate works without a Step, and a registered component that is gone counts as
        // none.
        a.DestroyImmediate(later.SceneObject);
        Assert.Null(SceneSingleton.Registered<Holder>(a));
    }

    [Fact]
    public void An_event_list_runs_its_actions_in_order()
    {
        var order = new List<int>();
        var list = new EventList();
        list.Add(() => order.Add(1));
        // The second action adds another while the list is running. That one must wait for the
        // next Invoke, so 9 is missing from the result.
        list.Add(() => { order.Add(2); list.Add(() => order.Add(9)); });
        list.Add(() => order.Add(3));
        list.Invoke();
        Assert.Equal(new[] { 1, 2, 3 }, order);
    }

    [Fact]
    public void An_action_that_removes_itself_while_the_list_runs_leaves_the_others_running()
    {
        var order = new List<int>();
        var list = new EventList();
        // The variable has to exist before the lambda that removes itself can name it, hence the
        // null first.
        Action once = null!;
        once = () => { order.Add(1); list.Remove(once); };
        list.Add(once);
        list.Add(() => order.Add(2));
        list.Add(() => order.Add(3));

        list.Invoke();
        list.Invoke();

        // The first run gives 1, 2, 3 and the second 2, 3. Moving on by index over the shrunken
        // list would skip the action that logs 2.
        Assert.Equal(new[] { 1, 2, 3, 2, 3 }, order);
        Assert.Equal(2, list.Count);
    }

    [Fact]
    public void Active_in_hierarchy_follows_parents_and_reparenting()
    {
        var world = new World();
        SceneObject off = world.CreateObject("off");
        off.SetActive(false);
        SceneObject child = world.CreateObject("child");
        Assert.True(child.ActiveInHierarchy);
        // The child keeps its own active flag under an inactive parent. Only the combined state
        // changes, so detaching it brings it back without a SetActive call.
        child.Transform.SetParent(off.Transform);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        child.Transform.SetParent(null);
        Assert.True(child.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(31)]
    public void Layers_take_0_to_31(int layer)
    {
        var world = new World();
        SceneObject o = world.CreateObject("o");
        o.Layer = layer;
        Assert.Equal(layer, o.Layer);
        Assert.Throws<ArgumentOutOfRangeException>(() => o.Layer = 32);
        Assert.Equal(Layers.UI, Layers.NameToLayer("UI"));
        Assert.Equal("UI", Layers.LayerToName(Layers.UI));
        Assert.Equal("", Layers.LayerToName(40));
        // A mask has bit 1 << layer set for each known name, and unknown names add nothing.
        // LayerToName likewise accepts 40 without throwing, unlike the Layer setter.
        Assert.Equal(1 << Layers.UI | 1 << Layers.Default, Layers.Mask("UI", "Default", "no such layer"));
    }

    [Fact]
    public void Objects_are_found_by_tag_when_active()
    {
        var world = new World();
        SceneObject first = world.CreateObject("first");
        SceneObject hidden = world.CreateObject("hidden");
        SceneObject other = world.CreateObject("other");
        SceneObject second = world.CreateObject("second");
        first.Tag = hidden.Tag = second.Tag = "WayPoint";
        hidden.SetActive(false);
        var found = new List<SceneObject>();

        world.FindAllWithTag("WayPoint", found);

        // Matches come in creation order here, without the hidden object.
        Assert.Equal(new[] { first, second }, found);
        Assert.True(second.CompareTag("WayPoint"));
        Assert.False(other.CompareTag("WayPoint"));
    }

    [Fact]
    public void Searching_below_an_object_and_switching_it_on_and_off_allocate_nothing()
    {
        var world = new World();
        SceneObject root = world.CreateObject("root");
        SceneObject middle = world.CreateObject("middle", root.Transform);
        world.CreateObject("leaf", middle.Transform).AddComponent<Holder>();
        world.CreateObject("side", root.Transform);
        var found = new List<Holder>();

        // One list is reused and cleared on each walk, so it needs no new storage once it has
        // grown and ends up with the result of the last walk only.
        void Walk()
        {
            found.Clear();
            _ = root.GetComponentInChildren<Holder>();
            root.GetComponentsInChildren(found);
            root.SetActive(false);
            root.SetActive(true);
        }

        // This unmeasured walk comes first so that one-time costs, such as growing the list, don't
        // count in the measurement.
        Walk();
        Assert.Equal(0, Allocations.LeastOfThree(() =>
        {
            for (int i = 0; i < 100; i++) Walk();
        }));
        Assert.Single(found);
    }
}
