/*
 * Checks that a settled frame of UI work allocates no managed memory. One world holds a button, a
 * rich-text label and the touch overlay, and the local frame function drives them together: it
 * moves a touch, steps the world, reads the touch axis and button, lays out the label and draws a
 * debug label. Sixty frames run unmeasured before the batches of 120 that must report zero.
 */
using Funfair.Tests;
using System.Numerics;
using Funfair.Platform.Input;
using Funfair.Platform.Rendering;
using Funfair.Platform.UI;

namespace Funfair.Platform.Tests.UI;

public class UIAllocationTests
{
    [Fact]
    public void A_steady_frame_of_interface_input_layout_and_overlay_allocates_nothing()
    {
        var ui = new UITestWorld();
        (TouchInputOverlay overlay, UIText label) = ui.Build(() =>
        {
            UIFactory.CreateButton(ui.Root, "Play", "Play", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 100), Color.White, Color.Black);
            UIText text = UIFactory.CreateText(ui.Root, "Score", "Score <size=50><color=yellow>12</color></size>", 30, Color.White);
            return (TouchInputOverlay.Create(ui.Root), text);
        });
        TouchInput touch = TouchInput.For(ui.World);
        DebugOverlay debug = DebugOverlay.For(ui.World);
        Rect stick = UILayout.GetScreenRect(overlay.Joystick!.SceneObject);
        ui.World.Input.SetPointerPosition(new Vector2(960, 540));
        ui.World.Input.SetTouch(1, stick.Center);
        char[] buffer = new char[32];

        // The remainders keep the finger at most 39 pixels right of the stick's centre and the
        // number at most two digits, which fits the reused 32-char buffer without building a
        // string.
        void Frame(int i)
        {
            ui.World.Input.SetTouch(1, stick.Center + new Vector2(i % 40, 0));
            ui.Step();
            _ = touch.GetAxis(TouchInput.Horizontal) + (touch.GetButton(TouchInput.Jump) ? 1 : 0);
            _ = label.GetLayout(ApproximateTextMeasurer.Instance, 1f, new Vector2(600, 100));
            (i % 100).TryFormat(buffer, out int written);
            debug.Label(new Rect(0, 0, 200, 20), buffer.AsSpan(0, written), 21, Color.White);
        }

        for (int i = 0; i < 60; i++) Frame(i);
        Assert.Equal(0, Allocations.LeastOfThree(() =>
        {
            for (int i = 0; i < 120; i++) Frame(i);
        }));
    }
}
