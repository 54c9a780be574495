/*
 * Drives keyboard focus through whole frames and checks which button the world's navigator
 * reports. Row builds a panel of three buttons under one focus scope, and Press sends a key down
 * and up through the test world's input. The first key only brings focus to the scope's first
 * selected button, so the tests spend one press on that before they expect a move. They also cover
 * hidden, disabled and unscoped buttons, a closing dialog and the switch to the mouse.
 */
using System.Numerics;
using Funfair.Platform.Input;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;

namespace Funfair.Platform.Tests.UI;

public class UIFocusNavigatorTests
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Size = new(200f, 100f);

    /// <summary>A panel of three buttons in a row (West, Middle, East) with its focus scope.</summary>
    private static (UITestWorld Ui, UIFocusScope Scope, UIButton[] Buttons) Row()
    {
        var ui = new UITestWorld();
        SceneObject panel = ui.Build(() => UIFactory.CreateStretched(ui.Root, "Panel").SceneObject);
        // On the default 1920 by 1080 screen the scale is 1, so the centres lie at x 560, 960 and
        // 1360 with gaps of 200 pixels between the buttons.
        UIButton west = ui.Button("West", Centre, new Vector2(-400f, 0f), Size, panel.Transform);
        UIButton middle = ui.Button("Middle", Centre, Vector2.Zero, Size, panel.Transform);
        UIButton east = ui.Button("East", Centre, new Vector2(400f, 0f), Size, panel.Transform);
        var scope = panel.AddComponent<UIFocusScope>();
        scope.FirstSelected = [middle];
        return (ui, scope, [west, middle, east]);
    }

    /// <summary>
    /// Takes two frames: the key is down for one and up for the next, so a second call with the
    /// same key counts as a new press and not as a held key.
    /// </summary>
    private static void Press(UITestWorld ui, Key key)
    {
        ui.World.Input.SetKey(key, true);
        ui.Step();
        ui.World.Input.SetKey(key, false);
        ui.Step();
    }

    private static UIFocusNavigator Navigator(UITestWorld ui) => UIFocusNavigator.For(ui.World);

    [Fact]
    public void A_button_covered_by_another_panel_is_passed_over()
    {
        (UITestWorld ui, _, UIButton[] buttons) = Row();
        // The cover is made after the panel and so lies in front of it. It is 300 by 200 on the
        // same centre as East, which hides that 200 by 100 button completely.
        ui.Build(() => UIFactory.CreateImage(ui.Root, "Cover", Centre, new Vector2(400f, 0f), new Vector2(300f, 200f), Color.Black));
        Press(ui, Key.Right);
        Assert.Same(buttons[1], Navigator(ui).Focused);
        // Focus is already on Middle, so this press tries to move to East. With East covered and
        // nothing beyond it, focus has to stay.
        Press(ui, Key.Right);
        Assert.Same(buttons[1], Navigator(ui).Focused);
        Press(ui, Key.Left);
        Assert.Same(buttons[0], Navigator(ui).Focused);
    }

    [Fact]
    public void Enter_clicks_the_focused_button_once_and_escape_runs_the_back_action()
    {
        (UITestWorld ui, UIFocusScope scope, UIButton[] buttons) = Row();
        int clicks = 0, backs = 0;
        buttons[2].OnClick.Add(() => clicks++);
        scope.OnBack.Add(() => backs++);
        // Nothing has focus yet, so this Enter must not reach East's listener; the Right that
        // follows moves from Middle to East.
        Press(ui, Key.Enter);
        Assert.Equal(0, clicks);
        Press(ui, Key.Right);
        ui.World.Input.SetKey(Key.Enter, true);
        // Holding Enter for five frames must still give a single click, so the click may not
        // repeat while the key stays down.
        ui.Step(5);
        ui.World.Input.SetKey(Key.Enter, false);
        ui.Step();
        Press(ui, Key.Escape);
        Assert.Equal((1, 1), (clicks, backs));
    }

    [Fact]
    public void Buttons_outside_any_scope_and_those_that_cannot_be_pressed_are_never_focused()
    {
        (UITestWorld ui, _, UIButton[] buttons) = Row();
        // This button is a child of the canvas root, not of the panel, so no focus scope is above
        // it.
        ui.Button("Loose", Centre, new Vector2(0f, 300f), Size);
        buttons[0].Interactable = false;
        Press(ui, Key.Down);
        Press(ui, Key.Down);
        Press(ui, Key.Left);
        Assert.Same(buttons[1], Navigator(ui).Focused);
        // With West disabled and Loose outside the scope, Tab must not leave focus on either of
        // them after two presses.
        Press(ui, Key.Tab);
        Press(ui, Key.Tab);
        Assert.Same(buttons[1], Navigator(ui).Focused);
    }

    [Fact]
    public void When_the_focused_panel_closes_the_focus_moves_to_the_one_left_in_front_and_the_mouse_hides_it()
    {
        (UITestWorld ui, UIFocusScope scope, UIButton[] buttons) = Row();
        // The dialog comes later among the root's children, so it is in front of the row. It spans
        // 200 to 400 above the centre while the row reaches only 50, so neither covers the other.
        SceneObject dialog = ui.Build(() => UIFactory.CreateRect(ui.Root, "Dialog", Centre, new Vector2(0f, 300f), new Vector2(600f, 200f)).SceneObject);
        UIButton ok = ui.Button("Ok", Centre, Vector2.Zero, Size, dialog.Transform);
        dialog.AddComponent<UIFocusScope>().FirstSelected = [ok];
        Press(ui, Key.Tab);
        Assert.Same(ok, Navigator(ui).Focused);
        dialog.SetActive(false);
        // The navigator needs a frame to notice that the focused button is gone before it falls
        // back to the row's first selected button.
        ui.Step();
        Assert.Same(buttons[1], Navigator(ui).Focused);
        ui.MoveTo(new Vector2(10f, 10f));
        Assert.Null(Navigator(ui).Focused);
    }
}
