/*
 * Drives a UI world with simulated pointer and touch input, then checks which object receives it
 * and how buttons respond. Objects are created inside Build callbacks; after that a test either
 * asks Events.Raycast directly or goes through Press, MoveTo, Release and Click on the test world.
 * Listeners write to a counter or log that the assertions read. The centre anchor lies at (960,
 * 540), so a Big element placed there spans x 760 to 1160 and y 440 to 640.
 */
using System.Numerics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;

namespace Funfair.Platform.Tests.UI;

public class HitTestTests
{
    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Vector2 Big = new(400, 200);

    /// <summary>
    /// The count sits in a one-element array so that the listener and the calling test share it; an
    /// int returned in the tuple would be a copy that stays at zero.
    /// </summary>
    private static (UITestWorld Ui, UIButton Button, int[] Clicks) ButtonScene()
    {
        var ui = new UITestWorld();
        UIButton button = ui.Button("Play", Middle, Vector2.Zero, Big);
        var clicks = new int[1];
        button.OnClick.Add(() => clicks[0]++);
        return (ui, button, clicks);
    }

    [Fact]
    public void The_later_sibling_is_on_top_and_children_are_above_their_parent()
    {
        var ui = new UITestWorld();
        (UIImage first, UIImage second, UIImage child) = ui.Build(() =>
        {
            // The first image spans x 760 to 1160 and the second, shifted by 100, x 860 to 1260.
            // The child is anchored to the middle of the first image's left edge, at x 760.
            UIImage a = UIFactory.CreateImage(ui.Root, "a", Middle, Vector2.Zero, Big, Color.White);
            UIImage b = UIFactory.CreateImage(ui.Root, "b", Middle, new Vector2(100, 0), Big, Color.White);
            UIImage c = UIFactory.CreateImage(a.Transform, "c", new Vector2(0, 0.5f), Vector2.Zero, new Vector2(50, 50), Color.White);
            return (a, b, c);
        });
        Vector2 overlap = new(960 + 50, 540);
        // x 1010 lies in both images, so the later sibling wins. x 810 is left of the second image
        // and reaches only the first, while x 770 falls on the child, which beats its own parent.
        // (10, 10) is outside them all and gives null.
        Assert.Same(second.SceneObject, ui.Events.Raycast(overlap));
        Assert.Same(first.SceneObject, ui.Events.Raycast(new Vector2(960 - 150, 540 + 80)));
        Assert.Same(child.SceneObject, ui.Events.Raycast(new Vector2(960 - 200 + 10, 540)));
        Assert.Null(ui.Events.Raycast(new Vector2(10, 10)));
    }

    [Fact]
    public void Images_that_are_not_raycast_targets_and_inactive_objects_let_the_pointer_through()
    {
        var ui = new UITestWorld();
        (UIImage back, UIImage glass, UIImage hidden) = ui.Build(() =>
        {
            UIImage a = UIFactory.CreateImage(ui.Root, "back", Middle, Vector2.Zero, Big, Color.White);
            UIImage b = UIFactory.CreateImage(ui.Root, "glass", Middle, Vector2.Zero, Big, Color.White);
            b.RaycastTarget = false;
            UIImage c = UIFactory.CreateImage(ui.Root, "hidden", Middle, Vector2.Zero, Big, Color.White);
            c.SceneObject.SetActive(false);
            return (a, b, c);
        });
        Assert.Same(back.SceneObject, ui.Events.Raycast(new Vector2(960, 540)));
        // The glass image is enabled but still has RaycastTarget off, so it goes on letting the
        // pointer through: once the top image is disabled below, the hit lands on the back image,
        // not on the glass.
        glass.Enabled = true;
        hidden.SceneObject.SetActive(true);
        Assert.Same(hidden.SceneObject, ui.Events.Raycast(new Vector2(960, 540)));
        hidden.Enabled = false;
        Assert.Same(back.SceneObject, ui.Events.Raycast(new Vector2(960, 540)));
    }

    [Fact]
    public void A_click_is_a_press_and_a_release_over_the_same_button()
    {
        (UITestWorld ui, UIButton button, int[] clicks) = ButtonScene();
        Vector2 at = UITestWorld.CenterOf(button);
        ui.Press(at);
        Assert.Equal(0, clicks[0]);
        ui.Release(at);
        Assert.Equal(1, clicks[0]);

        // Letting go away from the button leaves the count at 1.
        ui.Press(at);
        ui.MoveTo(new Vector2(10, 10));
        ui.Release(new Vector2(10, 10));
        Assert.Equal(1, clicks[0]);

        // Leaving the button does not cancel the press. Coming back before the release still makes
        // a click, so the count goes to 2.
        ui.Press(at);
        ui.MoveTo(new Vector2(10, 10));
        ui.MoveTo(at);
        ui.Release(at);
        Assert.Equal(2, clicks[0]);
    }

    [Fact]
    public void Pressing_one_button_and_releasing_on_another_clicks_neither()
    {
        var ui = new UITestWorld();
        // The buttons are centred at x 660 and 1260 and are 400 wide, so they span 460 to 860 and
        // 1060 to 1460 and the press and release points are never shared. Both listeners add to
        // one counter, so zero proves that neither fired.
        UIButton left = ui.Button("Left", Middle, new Vector2(-300, 0), Big);
        UIButton right = ui.Button("Right", Middle, new Vector2(300, 0), Big);
        int clicks = 0;
        left.OnClick.Add(() => clicks++);
        right.OnClick.Add(() => clicks++);
        ui.Press(UITestWorld.CenterOf(left));
        ui.MoveTo(UITestWorld.CenterOf(right));
        ui.Release(UITestWorld.CenterOf(right));
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_pressing_finger_tracks_the_button_across_frames_with_touches()
    {
        (UITestWorld ui, UIButton button, int[] clicks) = ButtonScene();
        Vector2 at = UITestWorld.CenterOf(button);
        // Finger 3 is down on empty space and comes first; finger 7 is the one holding the button.
        // Lifting 3 must not end the hold or click, which shows that the press is tied to the
        // finger id and not to the touch's place in the list.
        ui.World.Input.SetTouch(3, new Vector2(5, 5));
        ui.World.Input.SetTouch(7, at);
        ui.Step();
        Assert.True(button.IsHeld);
        ui.World.Input.LiftTouch(3);
        ui.Step();
        Assert.Equal(0, clicks[0]);
        ui.World.Input.LiftTouch(7);
        ui.Step();
        Assert.Equal(1, clicks[0]);
        Assert.False(button.IsHeld);
    }

    [Fact]
    public void Listeners_can_be_added_and_removed()
    {
        (UITestWorld ui, UIButton button, int[] clicks) = ButtonScene();
        var log = new List<string>();
        Action a = () => log.Add("a");
        Action b = () => log.Add("b");
        button.OnClick.Add(a);
        button.OnClick.Add(b);
        ui.Click(UITestWorld.CenterOf(button));
        button.OnClick.Remove(a);
        ui.Click(UITestWorld.CenterOf(button));
        // The first click logs a and b, the second only b after a is removed. The listener from
        // ButtonScene stays throughout, so its count reaches 2.
        Assert.Equal(["a", "b", "b"], log);
        Assert.Equal(2, clicks[0]);
    }

    [Fact]
    public void A_disabled_button_is_not_clickable_but_still_catches_the_pointer()
    {
        (UITestWorld ui, UIButton button, int[] clicks) = ButtonScene();
        // Interactable off stops the click but not the hit test, so a press on a disabled button
        // does not leak to whatever lies behind it.
        button.Interactable = false;
        ui.Click(UITestWorld.CenterOf(button));
        Assert.Equal(0, clicks[0]);
        Assert.True(ui.Events.IsOverUI(UITestWorld.CenterOf(button)));

        // Disabled between press and release: the release does not click either.
        button.Interactable = true;
        ui.Press(UITestWorld.CenterOf(button));
        button.Interactable = false;
        ui.Release(UITestWorld.CenterOf(button));
        Assert.Equal(0, clicks[0]);
    }

    /// <summary>
    /// The last two columns say which button the pointer reaches. The panel is created after the
    /// lower button and so lies over it; only BlocksRaycasts decides whether the pointer stops
    /// there, and alpha 0 changes nothing.
    /// </summary>
    [Theory]
    [InlineData(false, true, 1f, false, true)]   // group not interactable: blocks, no click
    [InlineData(true, false, 1f, true, false)]   // group not blocking: falls through to the button below
    [InlineData(true, true, 0f, false, true)]    // invisible but blocking: still blocks
    [InlineData(true, false, 0f, true, false)]
    public void Groups_decide_what_the_pointer_reaches(bool interactable, bool blocks, float alpha, bool belowClicked, bool overClicked)
    {
        var ui = new UITestWorld();
        UIButton below = ui.Button("Below", Middle, Vector2.Zero, Big);
        UIButton over = ui.Build(() =>
        {
            UIRect panel = UIFactory.CreateStretched(ui.Root, "Panel");
            UIGroup g = UIFactory.AddGroup(panel.SceneObject, alpha);
            g.Interactable = interactable;
            g.BlocksRaycasts = blocks;
            return UIFactory.CreateButton(panel.Transform, "Over", "Over", Middle, Vector2.Zero, Big, Color.White, Color.Black);
        });
        int belowClicks = 0, overClicks = 0;
        below.OnClick.Add(() => belowClicks++);
        over.OnClick.Add(() => overClicks++);

        ui.Click(new Vector2(960, 540));
        Assert.Equal(belowClicked ? 1 : 0, belowClicks);
        // Being reached is not enough for a click. In the first row the upper button is reached
        // but its group is not interactable, so true && false expects 0 clicks, and the lower
        // button gets none either.
        Assert.Equal(overClicked && interactable ? 1 : 0, overClicks);
        // A button takes its group's Interactable into account even when the group does not block
        // the pointer.
        Assert.Equal(interactable, over.IsInteractable());
    }

    [Fact]
    public void A_higher_sort_order_canvas_is_hit_first_and_changing_it_reorders()
    {
        var ui = new UITestWorld();
        UIButton low = ui.Button("Low", Middle, Vector2.Zero, Big);
        Canvas top = null!;
        UIButton high = null!;
        ui.World.Build(() =>
        {
            top = UIFactory.CreateCanvas(ui.World, "Top", 5);
            high = UIFactory.CreateButton(top.Transform, "High", "High", Middle, Vector2.Zero, Big, Color.White, Color.Black);
        });
        Assert.Same(high.SceneObject, ui.Events.Raycast(new Vector2(960, 540)));
        // The new order must take effect on the very next raycast, without a step in between.
        // Canvases runs from lowest to highest sort order, so at -1 the top canvas is listed first
        // and hit last.
        top.SortOrder = -1;
        Assert.Same(low.SceneObject, ui.Events.Raycast(new Vector2(960, 540)));
        Assert.Equal([top, ui.Canvas], ui.Events.Canvases);
    }

    [Fact]
    public void The_button_looks_follow_hover_press_and_interactable()
    {
        (UITestWorld ui, UIButton button, _) = ButtonScene();
        // The button shows its state through StateTint on the image that sits on the same object.
        UIImage image = button.GetComponent<UIImage>()!;
        Vector2 at = UITestWorld.CenterOf(button);
        Assert.Equal(button.NormalColor, image.StateTint);
        ui.MoveTo(at);
        Assert.Equal(button.HighlightedColor, image.StateTint);
        ui.Press(at);
        Assert.Equal(button.PressedColor, image.StateTint);
        ui.Release(at);
        button.Interactable = false;
        ui.Step();
        Assert.Equal(button.DisabledColor, image.StateTint);
        // Disabling the component, unlike clearing Interactable, hands the image back untinted:
        // white, and read here with no step in between.
        button.Enabled = false;
        Assert.Equal(Color.White, image.StateTint);
    }

    [Fact]
    public void Press_and_release_events_bracket_a_hold_even_when_the_button_is_hidden()
    {
        (UITestWorld ui, UIButton button, _) = ButtonScene();
        var log = new List<string>();
        button.OnPress.Add(() => log.Add("press"));
        button.OnRelease.Add(() => log.Add("release"));
        ui.Press(UITestWorld.CenterOf(button));
        // A release away from the button makes no click but still raises OnRelease, so code that
        // starts something on press can rely on it to stop.
        ui.Release(new Vector2(1, 1));
        ui.Press(UITestWorld.CenterOf(button));
        // Hiding the button in mid-hold is followed by a real release of the pointer. Exactly one
        // "release" may result from the two together, or the log would have a fifth entry.
        button.SceneObject.SetActive(false);
        ui.Release(new Vector2(1, 1));
        Assert.Equal(["press", "release", "press", "release"], log);
    }

    [Fact]
    public void Game_code_can_tell_input_that_landed_on_the_interface_in_the_same_frame()
    {
        (UITestWorld ui, UIButton button, _) = ButtonScene();
        Vector2 at = UITestWorld.CenterOf(button);
        var seen = new List<(bool Pointer, bool Touch)>();
        ui.World.Build(() =>
        {
            var probe = ui.World.CreateObject("probe").AddComponent<InputProbe>();
            probe.seen = seen;
        });
        // Input is set directly and stepped by hand, so that one Step is one frame and the probe
        // adds one entry for each frame of the hold.
        ui.World.Input.SetPointerPosition(at);
        ui.World.Input.SetPointerButton(0, true);
        ui.Step();
        ui.World.Input.SetPointerPosition(new Vector2(5, 5));
        ui.Step();
        ui.World.Input.SetPointerButton(0, false);
        ui.Step();
        // Frame 1: down on the button. Frame 2: dragged off it, still the interface's touch.
        Assert.Equal((true, true), seen[0]);
        // The pointer flag follows the current position, so it turns false at (5, 5). The touch
        // flag stays true because it depends on where the touch began.
        Assert.Equal((false, true), seen[1]);
    }

    private sealed class InputProbe : Component
    {
        /// <summary>
        /// Assigned in the same Build that adds the probe, before a touch exists; Update relies on
        /// that when it adds to the list.
        /// </summary>
        public List<(bool, bool)>? seen;

        protected override void Update()
        {
            // The pointer button shows up here as a touch. Frames with no touch or with an ending
            // one are skipped, so entry 0 is the frame of the press and the release adds nothing.
            if (Input.TouchCount == 0 || Input.GetTouch(0).Phase == Funfair.Platform.Input.TouchPhase.Ended) return;
            UIEventSystem events = UIEventSystem.For(World);
            seen!.Add((events.IsPointerOverUI, events.IsTouchOnUI(Input.GetTouch(0).FingerId)));
        }
    }
}
