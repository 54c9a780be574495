/*
 * Checks the per-world debug overlay: DebugOverlay.For hands back one instance per world, and
 * labels added to it live until that world's next Step.
 */
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;

namespace Funfair.Platform.Tests.UI;

public class DebugOverlayTests
{
    [Fact]
    public void Labels_last_for_the_frame_they_were_added_in()
    {
        var world = new World();
        world.Step(1f / 60f);
        DebugOverlay overlay = DebugOverlay.For(world);
        Assert.Same(overlay, DebugOverlay.For(world));

        // Labels are read back by index in the order they were added; the text comes from the
        // overlay through TextOf, not from the label alone.
        overlay.Label(new Rect(0, 0, 100, 20), "16.7 ms (60 fps)", 21, new Color(0, 0, 0.5f));
        overlay.Label(new Rect(0, 30, 100, 20), "second", 12, Color.White, TextAnchor.MiddleRight);
        Assert.Equal(2, overlay.Count);
        Assert.Equal("16.7 ms (60 fps)", overlay.TextOf(overlay.GetLabel(0)).ToString());
        Assert.Equal(TextAnchor.MiddleRight, overlay.GetLabel(1).Alignment);

        // Stepping empties the list, so "next" takes index 0 again. Index 1 held "second" a frame
        // ago but must now throw, because the bound is the current count.
        world.Step(1f / 60f);
        Assert.Equal(0, overlay.Count);
        overlay.Label(new Rect(0, 0, 100, 20), "next", 21, Color.White);
        Assert.Equal(1, overlay.Count);
        Assert.Equal("next", overlay.TextOf(overlay.GetLabel(0)).ToString());
        Assert.Throws<ArgumentOutOfRangeException>(() => overlay.GetLabel(1));
    }

    [Fact]
    public void Each_world_has_its_own_overlay()
    {
        Assert.NotSame(DebugOverlay.For(new World()), DebugOverlay.For(new World()));
    }
}
