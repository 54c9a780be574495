/*
 * Checks that Instantiate re-points the listeners held in a template's event lists. A listener
 * bound to a component inside the template must call the copy's counterpart, one bound outside
 * keeps its target, and a closure that holds on to part of the template makes the copy fail. Tests
 * register listeners on the template, copy it, invoke the copy's list and compare the hit counters
 * on both sides.
 */
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;

namespace Funfair.Platform.Tests.Scenes;

public class TemplateListenerTests
{
    private sealed class Counter : Component
    {
        public int hits;
        public void Hit() => hits++;
    }

    /// <summary>
    /// Holds an event list directly and in an array, the two places where the copy has to find
    /// listeners.
    /// </summary>
    private sealed class Trigger : Component
    {
        public EventList onFire = new();
        public EventList[] stages = Array.Empty<EventList>();
    }

    private readonly World _world = new();

    [Fact]
    public void A_copy_calls_its_own_components_and_leaves_the_template_alone()
    {
        SceneObject template = _world.CreateTemplate("Pickup");
        var counter = template.AddComponent<Counter>();
        // The listener and its target sit on different objects of the template, so re-pointing has
        // to work across the hierarchy.
        var trigger = _world.CreateObject("Effect", template.Transform).AddComponent<Trigger>();
        trigger.onFire.Add(counter.Hit);

        SceneObject copy = _world.Instantiate(template);
        copy.GetComponentInChildren<Trigger>()!.onFire.Invoke();

        Assert.Equal(0, counter.hits);
        Assert.Equal(1, copy.GetComponent<Counter>()!.hits);
    }

    [Fact]
    public void A_listener_aimed_outside_the_template_stays_aimed_there()
    {
        var outside = _world.CreateObject("HUD").AddComponent<Counter>();
        SceneObject template = _world.CreateTemplate("Pickup");
        var inside = template.AddComponent<Counter>();
        var trigger = template.AddComponent<Trigger>();
        int plain = 0;
        trigger.onFire.Add(outside.Hit);
        trigger.onFire.Add(inside.Hit);
        // This closure captures only a local number and nothing of the template, so it is accepted
        // and both copies share it.
        trigger.onFire.Add(() => plain++);
        trigger.onFire.Add(static () => { });

        SceneObject first = _world.Instantiate(template);
        SceneObject second = _world.Instantiate(template);
        first.GetComponent<Trigger>()!.onFire.Invoke();
        second.GetComponent<Trigger>()!.onFire.Invoke();

        // Two copies are fired once each: the outside counter and the shared local reach 2, each
        // copy's own counter 1, and the template's stays at 0.
        Assert.Equal((2, 2), (outside.hits, plain));
        Assert.Equal((0, 1, 1), (inside.hits, first.GetComponent<Counter>()!.hits, second.GetComponent<Counter>()!.hits));
    }

    [Fact]
    public void Listeners_in_arrays_of_event_lists_and_combined_delegates_are_re_pointed_too()
    {
        SceneObject template = _world.CreateTemplate("Ride");
        var counter = template.AddComponent<Counter>();
        var trigger = template.AddComponent<Trigger>();
        trigger.stages = [new EventList()];
        Action twice = counter.Hit;
        // The list gets one delegate that holds two calls. Both must be re-pointed, or some of the
        // two hits would land on the template's counter.
        twice += counter.Hit;
        trigger.stages[0].Add(twice);

        SceneObject copy = _world.Instantiate(template);
        copy.GetComponent<Trigger>()!.stages[0].Invoke();

        Assert.Equal((0, 2), (counter.hits, copy.GetComponent<Counter>()!.hits));
    }

    /// <summary>
    /// The button's click list belongs to a UI component, not to a test class, and follows the same
    /// rule.
    /// </summary>
    [Fact]
    public void A_copied_buttons_click_reaches_the_copy()
    {
        SceneObject template = _world.CreateTemplate("Card");
        var counter = template.AddComponent<Counter>();
        var button = _world.CreateObject("Button", template.Transform).AddComponent<UIButton>();
        button.OnClick.Add(counter.Hit);

        SceneObject copy = _world.Instantiate(template);
        copy.GetComponentInChildren<UIButton>()!.OnClick.Invoke();

        Assert.Equal((0, 1), (counter.hits, copy.GetComponent<Counter>()!.hits));
    }

    [Fact]
    public void A_closure_that_captures_a_template_part_is_refused_at_copy_time_and_leaves_no_copy()
    {
        SceneObject template = _world.CreateTemplate("Coin");
        var counter = template.AddComponent<Counter>();
        var trigger = template.AddComponent<Trigger>();
        // The lambda's target is a closure object and not a component, so there is no counterpart
        // in the copy to bind it to.
        trigger.onFire.Add(() => counter.hits += 10);

        var error = Assert.Throws<InvalidOperationException>(() => _world.Instantiate(template));

        // The message has to name component, field and object so that the listener can be found.
        Assert.Contains("Trigger.onFire of \"Coin\"", error.Message);
        Assert.Contains("closure", error.Message);
        // A refused copy must not stay behind half built, not even inactive, and the world must
        // still be able to step.
        Assert.Null(_world.FindObject("Coin", includeInactive: true));
        Assert.Null(_world.FindFirst<Counter>(includeInactive: true));
        _world.Step(1f / 60f);
    }

    [Fact]
    public void A_closure_nested_in_another_that_captures_a_template_object_is_refused()
    {
        SceneObject template = _world.CreateTemplate("Notice");
        var trigger = template.AddComponent<Trigger>();
        for (int i = 0; i < 1; i++)
        {
            // This variable belongs to the loop body and template to the method, so the lambda
            // reaches template through a second closure. Looking only at the first closure's own
            // fields would miss it; the single pass exists to create that inner scope.
            int round = i;
            trigger.onFire.Add(() => template.SetActive(round == 0));
        }

        Assert.Throws<InvalidOperationException>(() => _world.Instantiate(template));
    }
}
