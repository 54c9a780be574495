/*
 * Drives a swipe detector through a SwipeRig and checks which direction flags it raises. Pointer
 * or finger positions are set first, Tick lets the detector read them, and the flags then describe
 * that one frame, so they are checked before the next Tick. Positions count y upwards, so a
 * negative y offset is a downward swipe.
 */
using System.Numerics;
using FsCheck;
using FsCheck.Fluent;
using FsCheck.Xunit;

namespace Funfair.Game.Tests.rides;

public class SwipeTests
{
    /// <summary>
    /// The limit applies to the length of the offset, not to one axis: (100, 100) is 141.4 pixels
    /// long and counts although neither axis passes 125. (-200, 150) goes left because 200 is more
    /// than 150.
    /// </summary>
    [Theory]
    [InlineData(125f, 0f, "")]
    [InlineData(125.1f, 0f, "right")]
    [InlineData(-125f, 0f, "")]
    [InlineData(-125.1f, 0f, "left")]
    [InlineData(0f, 125.1f, "up")]
    [InlineData(0f, -125.1f, "down")]
    // The examples of the rules: the longer axis wins, a diagonal counts as vertical.
    [InlineData(100f, -100f, "down")]
    [InlineData(-200f, 150f, "left")]
    [InlineData(0f, 130f, "up")]
    [InlineData(100f, 100f, "up")]
    public void A_drag_is_a_swipe_only_beyond_125_pixels_in_the_direction_of_its_longer_axis(float x, float y, string expected)
    {
        Assert.Equal(expected, new SwipeRig().Drag(new Vector2(x, y)));
        Assert.Equal(expected, new SwipeRig().Drag(new Vector2(x, y), finger: true));
    }

    [Fact]
    public void A_held_drag_of_300_pixels_swipes_once_in_the_frame_it_passes_125_and_then_needs_a_new_press()
    {
        var rig = new SwipeRig();
        var start = new Vector2(600f, 400f);
        rig.PointerDown(start);
        rig.Tick();
        var swipes = new List<float>();
        for (float x = 20f; x <= 300f; x += 20f)
        {
            rig.PointerTo(start + new Vector2(x, 0f));
            rig.Tick();
            if (rig.Swipe.RightSwipe) swipes.Add(x);
        }
        // At 120 pixels the drag is still within the limit, at 140 it is first beyond it. A second
        // entry would mean that the held button had begun another swipe.
        Assert.Equal([140f], swipes);
        Assert.True(rig.Swipe.swipeEnd);
        Assert.False(rig.Swipe.isDraging);

        // The release gets a tick of its own so that the detector sees the button up before the
        // next press.
        rig.PointerUp();
        rig.Tick();
        rig.PointerDown(start);
        rig.Tick();
        rig.PointerTo(start + new Vector2(0f, -200f));
        rig.Tick();
        Assert.True(rig.Swipe.DownSwipe);
    }

    [Fact]
    public void Tap_is_true_only_in_the_tick_in_which_the_press_began()
    {
        var rig = new SwipeRig();
        rig.PointerDown(new Vector2(300f, 300f));
        rig.Tick();
        Assert.True(rig.Swipe.tap);
        Assert.True(rig.Swipe.isDraging);
        rig.Tick();
        Assert.False(rig.Swipe.tap);
        rig.PointerUp();
        rig.Tick();
        Assert.False(rig.Swipe.tap);
        Assert.False(rig.Swipe.isDraging);
        Assert.Equal(Vector2.Zero, rig.Swipe.SwipeDelta);
    }

    [Fact]
    public void The_recognised_offset_stays_after_the_detector_clears_its_delta()
    {
        var rig = new SwipeRig();
        Assert.Equal("up", rig.Drag(new Vector2(30f, 180f)));
        // The tick that recognises the swipe also clears SwipeDelta, so the offset has to be read
        // from RecognisedDelta.
        Assert.Equal(Vector2.Zero, rig.Swipe.SwipeDelta);
        Assert.Equal(new Vector2(30f, 180f), rig.Swipe.RecognisedDelta);
    }

    [Property(MaxTest = 300)]
    public Property Any_drag_gives_at_most_one_flag_by_the_rules(int dx, int dy)
    {
        var offset = new Vector2(dx % 700, dy % 500);
        string flags = new SwipeRig().Drag(offset);
        // Equal axes fail the strict comparison and count as vertical. Comparing whole strings
        // also catches two flags raised at once.
        string expected = offset.Length() <= 125f ? ""
            : MathF.Abs(offset.X) > MathF.Abs(offset.Y) ? (offset.X > 0f ? "right" : "left")
            : offset.Y > 0f ? "up" : "down";
        return (flags == expected).Label($"{offset}: {flags} instead of {expected}");
    }
}
