/*
 * Checks the layer that merges keyboard, on-screen buttons and a virtual joystick into named
 * buttons and axes. Tests feed keys, touches or pointer moves into a `UITestWorld`, step frames,
 * and then read `TouchInput` either directly or through a `Reader`, which logs what a component
 * sees during its own update. The log matters where frame timing is the point, since it shows the
 * exact frame in which a press or release becomes visible. Positions are in screen pixels with y
 * down, while axes and the knob have y up.
 */
using System.Numerics;
using Funfair.Platform.Input;
using Funfair.Platform.Scenes;
using Funfair.Platform.Tests.UI;
using Funfair.Platform.UI;

namespace Funfair.Platform.Tests.Input;

public class TouchInputTests
{
    /// <summary>
    /// Builds the overlay under the UI root and steps one frame before handing it out, so tests
    /// start from a world that has already run once. The touch layer is looked up by world, so it
    /// is the same one the overlay feeds.
    /// </summary>
    private static (UITestWorld Ui, TouchInputOverlay Overlay, TouchInput Touch) Overlay(int width = 1920, int height = 1080)
    {
        var ui = new UITestWorld(width, height);
        TouchInputOverlay overlay = ui.Build(() => TouchInputOverlay.Create(ui.Root));
        ui.Step();
        return (ui, overlay, TouchInput.For(ui.World));
    }

    /// <summary>Steps a frame and records what a game component reading the touch layer saw in its update.</summary>
    private sealed class Reader : Component
    {
        public string button = TouchInput.Jump;
        public List<string> log = new();

        protected override void Update()
        {
            TouchInput t = TouchInput.For(World);
            // One entry per frame: "down held" on the first frame of a press, "held" while it
            // lasts, "- up" on the frame of release and "-" when idle.
            log.Add($"{(t.GetButtonDown(button) ? "down " : "")}{(t.GetButton(button) ? "held" : "-")}{(t.GetButtonUp(button) ? " up" : "")}");
        }
    }

    private static Reader AddReader(UITestWorld ui, string button)
    {
        Reader reader = null!;
        ui.World.Build(() =>
        {
            // The button is set inside the build callback, before the reader's first update, so
            // the default Jump is not logged by mistake.
            reader = ui.World.CreateObject("reader").AddComponent<Reader>();
            reader.button = button;
        });
        return reader;
    }

    [Theory]
    [InlineData(TouchInput.Jump, Key.Space)]
    [InlineData(TouchInput.Fire1, Key.E)]
    [InlineData(TouchInput.Fire1, Key.Enter)]
    public void Keys_work_the_virtual_buttons_in_the_frame_they_change(string button, Key key)
    {
        var ui = new UITestWorld();
        Reader reader = AddReader(ui, button);
        ui.World.Input.SetKey(key, true);
        ui.Step(2);
        ui.World.Input.SetKey(key, false);
        ui.Step(2);
        // Two frames with the key down and two with it up give four entries; unlike an on-screen
        // press, the change shows in the very first frame after it.
        Assert.Equal(["down held", "held", "- up", "-"], reader.log);
    }

    [Fact]
    public void More_keys_can_be_bound_and_unknown_names_read_nothing()
    {
        var ui = new UITestWorld();
        TouchInput touch = TouchInput.For(ui.World);
        touch.BindKey("Run", Key.LeftShift);
        ui.World.Input.SetKey(Key.LeftShift, true);
        ui.Step();
        Assert.True(touch.GetButtonDown("Run"));
        Assert.False(touch.GetButton("Nothing"));
        Assert.Equal(0f, touch.GetAxis("Nothing"));
    }

    [Fact]
    public void An_on_screen_button_press_shows_from_the_next_frame_for_one_frame_as_down()
    {
        (UITestWorld ui, TouchInputOverlay overlay, _) = Overlay();
        Reader reader = AddReader(ui, TouchInput.Jump);
        ui.Step();
        // Drops the entry logged by the idle frame above, so the list below starts with the press.
        reader.log.Clear();
        Vector2 at = UITestWorld.CenterOf(overlay.JumpButton!);
        ui.Press(at);
        ui.Step();
        ui.Step();
        ui.Release(at);
        ui.Step();
        ui.Step();
        // Six entries come from four explicit steps because `Press` and `Release` each run a frame
        // too. The frame of the press still logs "-" and the frame of the release still logs
        // "held"; each change is seen one frame later.
        Assert.Equal(["-", "down held", "held", "held", "- up", "-"], reader.log);
    }

    [Fact]
    public void A_finger_on_each_control_works_both_at_once()
    {
        (UITestWorld ui, TouchInputOverlay overlay, TouchInput touch) = Overlay();
        Rect stick = UILayout.GetScreenRect(overlay.Joystick!.SceneObject);
        ui.World.Input.SetTouch(1, stick.Center);
        ui.World.Input.SetTouch(2, UITestWorld.CenterOf(overlay.FireButton!));
        ui.Step();
        // Finger 1 first lands on the stick's centre and only then moves to the rim, because the
        // axis comes from a drag. The same second frame is the one in which finger 2's press reads
        // as down.
        ui.World.Input.SetTouch(1, stick.Center + new Vector2(stick.Width / 2, 0));
        ui.Step();
        Assert.True(touch.GetButtonDown(TouchInput.Fire1));
        Assert.Equal(1f, touch.GetAxis(TouchInput.Horizontal), 3);
        Assert.False(touch.GetButton(TouchInput.Jump));
    }

    [Theory]
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(0f, -1f, 0f, 1f)]       // screen y down: dragging up is positive Vertical
    [InlineData(0.55f, 0f, 0.5f, 0f)]   // past the dead zone (0.1), stretched from 0
    [InlineData(0.05f, 0f, 0f, 0f)]     // inside the dead zone
    [InlineData(3f, 0f, 1f, 0f)]        // beyond the rim: full deflection
    [InlineData(1f, 1f, 0.7071f, -0.7071f)]
    public void The_joystick_gives_axes_from_a_drag(float dx, float dy, float horizontal, float vertical)
    {
        (UITestWorld ui, TouchInputOverlay overlay, TouchInput touch) = Overlay(1280, 720);
        TouchJoystick stick = overlay.Joystick!;
        Rect rect = UILayout.GetScreenRect(stick.SceneObject);
        // Half the width is the distance from centre to rim, so the test's dx and dy are fractions
        // of full deflection. With the dead zone of 0.1, 0.55 gives (0.55 - 0.1) / 0.9 = 0.5.
        float radius = rect.Width / 2;
        ui.Press(rect.Center);
        Assert.Equal(Vector2.Zero, stick.Value);
        var drag = new Vector2(dx, dy);
        ui.MoveTo(rect.Center + drag * radius);
        Assert.Equal(horizontal, touch.GetAxis(TouchInput.Horizontal), 3);
        Assert.Equal(vertical, touch.GetAxis(TouchInput.Vertical), 3);
        // The knob follows the finger up to the rim, in canvas units with y up.
        Vector2 rim = drag.Length() > 1f ? Vector2.Normalize(drag) : drag;
        // The knob follows the raw drag without the dead zone, so at 0.05 it moves although the
        // axis reads 0. The radius is in screen pixels, and dividing by the scale factor turns it
        // into canvas units.
        Vector2 knob = new Vector2(rim.X, -rim.Y) * radius / ui.Canvas.ScaleFactor;
        Assert.Equal(knob, stick.Knob!.AnchoredPosition, new Vec2Comparer());

        ui.Release(rect.Center + new Vector2(dx, dy) * radius);
        Assert.Equal(0f, touch.GetAxis(TouchInput.Horizontal));
        Assert.Equal(Vector2.Zero, stick.Knob.AnchoredPosition);
    }

    [Fact]
    public void Keyboard_and_joystick_add_up_within_the_unit_range()
    {
        (UITestWorld ui, TouchInputOverlay overlay, TouchInput touch) = Overlay();
        Rect rect = UILayout.GetScreenRect(overlay.Joystick!.SceneObject);
        ui.World.Input.SetKey(Key.D, true);
        // The keyboard axis is given a full second to reach exactly 1 before the stick is added to
        // it.
        ui.Step(60);
        Assert.Equal(1f, touch.GetAxis(TouchInput.Horizontal));
        ui.Press(rect.Center);
        ui.MoveTo(rect.Center - new Vector2(rect.Width / 2 * 0.55f, 0));
        // The stick contributes -0.5 here, so 1 - 0.5 = 0.5; to the other side the sum of 1.5 is
        // held at 1.
        Assert.Equal(0.5f, touch.GetAxis(TouchInput.Horizontal), 3);
        ui.MoveTo(rect.Center + new Vector2(rect.Width / 2 * 0.55f, 0));
        Assert.Equal(1f, touch.GetAxis(TouchInput.Horizontal));
        Assert.Equal(ui.World.Input.GetAxis("Mouse X"), touch.GetAxis("Mouse X"));
    }

    [Fact]
    public void A_suspended_layer_reads_every_button_up_and_every_axis_zero_until_it_is_resumed()
    {
        (UITestWorld ui, TouchInputOverlay overlay, TouchInput touch) = Overlay();
        Rect rect = UILayout.GetScreenRect(overlay.Joystick!.SceneObject);
        ui.World.Input.SetKey(Key.E, true);
        ui.World.Input.SetKey(Key.Space, true);
        ui.Press(rect.Center);
        ui.MoveTo(rect.Center + new Vector2(rect.Width / 2, 0));
        Assert.True(touch.GetButton(TouchInput.Fire1));

        touch.Suspended = true;
        // No frame runs between setting the flag and reading, so suspension has to act on the
        // reads themselves. Resuming below likewise brings back the held key and stick without a
        // step or a new press.
        Assert.False(touch.GetButton(TouchInput.Fire1));
        Assert.False(touch.GetButtonDown(TouchInput.Jump) || touch.GetButton(TouchInput.Jump));
        Assert.Equal(0f, touch.GetAxis(TouchInput.Horizontal));
        Assert.Equal(0f, touch.GetStickAxis(TouchInput.Horizontal));

        touch.Suspended = false;
        Assert.True(touch.GetButton(TouchInput.Fire1));
        Assert.Equal(1f, touch.GetStickAxis(TouchInput.Horizontal), 3);
    }

    [Fact]
    public void Hiding_the_overlay_releases_its_controls_and_lets_the_pointer_through()
    {
        (UITestWorld ui, TouchInputOverlay overlay, TouchInput touch) = Overlay();
        Vector2 jump = UITestWorld.CenterOf(overlay.JumpButton!);
        Rect stick = UILayout.GetScreenRect(overlay.Joystick!.SceneObject);
        ui.World.Input.SetTouch(1, jump);
        // 0.4 of the width is 0.8 of the radius, which reads as (0.8 - 0.1) / 0.9, about 0.78,
        // hence the bound of 0.7 below.
        ui.World.Input.SetTouch(2, stick.Center + new Vector2(stick.Width * 0.4f, 0));
        ui.Step(2);
        Assert.True(touch.GetButton(TouchInput.Jump));
        Assert.True(touch.GetAxis(TouchInput.Horizontal) > 0.7f);

        // Both fingers stay down while the overlay is switched off, so the controls must let go
        // without any lift arriving.
        overlay.SceneObject.SetActive(false);
        ui.Step(2);
        Assert.False(touch.GetButton(TouchInput.Jump));
        Assert.Equal(0f, touch.GetAxis(TouchInput.Horizontal));

        overlay.SceneObject.SetActive(true);
        overlay.Shown = false;
        Assert.False(overlay.Shown);
        Assert.False(ui.Events.IsOverUI(jump));
        // The old fingers are lifted first, so that the press below is a new one and would work
        // the button if it could still be hit.
        ui.World.Input.LiftTouch(1);
        ui.World.Input.LiftTouch(2);
        ui.Step();
        ui.Press(jump);
        ui.Step();
        Assert.False(touch.GetButton(TouchInput.Jump));
    }

    [Fact]
    public void A_script_can_click_the_on_screen_buttons_by_name()
    {
        (UITestWorld ui, TouchInputOverlay overlay, _) = Overlay();
        Assert.Equal(UITestWorld.CenterOf(overlay.FireButton!), UIQuery.FindClickTarget(ui.World, TouchInput.Fire1).Centre);
        Assert.Equal(UITestWorld.CenterOf(overlay.JumpButton!), UIQuery.FindClickTarget(ui.World, TouchInput.Jump).Centre);
    }

    private sealed class Vec2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.01f;
        /// <summary>
        /// The comparer treats nearby points as equal, and equal values must share a hash code, so
        /// all of them get the same one.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
