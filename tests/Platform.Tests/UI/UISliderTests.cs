/*
 * Covers the slider's value rules and its link to the screen. Gauge builds a slider that starts as
 * a display only, with a range of 0 to 1, and records the value at each change notice. The tests
 * set the range and value from code, or make the slider interactable and drag it with the
 * simulated pointer. They then compare the value, the fill, the handle and the recorded changes.
 */
using System.Numerics;
using Funfair.Platform.Rendering;
using Funfair.Platform.UI;

namespace Funfair.Platform.Tests.UI;

public class UISliderTests
{
    private static (UITestWorld Ui, UISlider Slider, List<float> Changes) Gauge()
    {
        var ui = new UITestWorld();
        // With no inset the fill can cover the whole track of 512 by 40 pixels, so a quarter of
        // the range is exactly 128 pixels.
        UISlider slider = ui.Build(() => UIFactory.CreateSlider(ui.Root, "Gauge", new Vector2(0.5f, 0.5f), Vector2.Zero,
            new Vector2(512, 40), Color.Gray, Color.Green, inset: 0f));
        var changes = new List<float>();
        slider.OnValueChanged.Add(() => changes.Add(slider.Value));
        return (ui, slider, changes);
    }

    /// <summary>
    /// The last two cases have the minimum above the maximum. The value is still held between the
    /// two ends: 12 becomes 10 and -1 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 15f, 10f)]
    [InlineData(0f, 10f, -3f, 0f)]
    [InlineData(0f, 10f, 4f, 4f)]
    [InlineData(10f, 0f, 12f, 10f)]
    [InlineData(10f, 0f, -1f, 0f)]
    public void The_value_is_clamped_to_the_range(float min, float max, float set, float expected)
    {
        (_, UISlider slider, _) = Gauge();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.Value = set;
        Assert.Equal(expected, slider.Value);
    }

    [Fact]
    public void Narrowing_the_range_clamps_the_value_and_tells_the_listeners_once_per_change()
    {
        (_, UISlider slider, List<float> changes) = Gauge();
        // Only two of these steps change the value: setting 15, and lowering the maximum to 12,
        // which pulls it down. Repeating 15 and widening the range to 30 stay silent, and 12 / 30
        // gives the normalised 0.4.
        slider.MaxValue = 20f;
        slider.Value = 15f;
        slider.Value = 15f;
        slider.MaxValue = 12f;
        slider.MaxValue = 30f;
        Assert.Equal([15f, 12f], changes);
        Assert.Equal(0.4f, slider.NormalizedValue, 4);
    }

    [Fact]
    public void The_fill_spans_the_track_up_to_the_value()
    {
        (UITestWorld ui, UISlider slider, _) = Gauge();
        slider.MaxValue = 4f;
        slider.Value = 1f;
        Rect track = UILayout.GetScreenRect(slider.SceneObject);
        Rect fill = slider.FillRect!.ScreenRect;
        Assert.Equal(track.X, fill.X, 3);
        Assert.Equal(track.Width * 0.25f, fill.Width, 3);
        Assert.Equal(track.Height, fill.Height, 3);
    }

    [Fact]
    public void The_handle_sits_at_the_value_and_a_drag_follows_its_track()
    {
        (UITestWorld ui, UISlider slider, _) = Gauge();
        UIRect handle = ui.Build(() =>
        {
            // The handle's travel is set by its parent area and not by the whole slider. With 20
            // off each end the area is 472 pixels wide and starts at x 724, so 0.75 puts the
            // handle's centre at 1078.
            UIRect area = UIFactory.CreateStretched(slider.Transform, "Handle Area", 20f);
            UIRect h = UIFactory.CreateRect(area.Transform, "Handle", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(30, 30));
            UIFactory.AddImage(h.SceneObject, Color.White);
            return h;
        });
        slider.HandleRect = handle;
        slider.Interactable = true;
        slider.NormalizedValue = 0.5f;
        slider.NormalizedValue = 0.75f;
        Rect track = UILayout.GetScreenRect(handle.SceneObject.Parent!);
        Assert.Equal(track.X + track.Width * 0.75f, handle.ScreenRect.Center.X, 3);

        // The press is also measured against the handle's area: 724 + 47.2 = 771.2 gives 0.1.
        // Measured on the full slider track, the same point would give about 0.13.
        ui.Press(new Vector2(track.X + track.Width * 0.1f, track.Center.Y));
        Assert.Equal(0.1f, slider.NormalizedValue, 3);
        Assert.Equal(track.X + track.Width * 0.1f, handle.ScreenRect.Center.X, 3);
    }

    [Fact]
    public void An_interactable_slider_follows_a_press_and_drag_and_a_gauge_ignores_it()
    {
        (UITestWorld ui, UISlider slider, List<float> changes) = Gauge();
        Rect track = UILayout.GetScreenRect(slider.SceneObject);
        Vector2 quarter = new(track.X + track.Width * 0.25f, track.Center.Y);
        // Interactable is still off, so a full click must leave the value at its starting 0.
        ui.Click(quarter);
        Assert.Equal(0f, slider.Value);

        slider.Interactable = true;
        ui.Press(quarter);
        Assert.Equal(0.25f, slider.Value, 3);
        // The button is still held while the pointer goes 300 pixels past the end, so the drag
        // continues outside the slider and the value stops at 1.
        ui.MoveTo(new Vector2(track.Right + 300, track.Center.Y));
        Assert.Equal(1f, slider.Value);
        ui.Release(new Vector2(track.Right + 300, track.Center.Y));
        // The two changes are 0.25 and 1; the release at the same point must not add a third.
        Assert.Equal(2, changes.Count);
    }
}
