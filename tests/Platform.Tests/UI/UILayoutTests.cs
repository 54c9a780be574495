/*
 * Pins down how canvas units become screen pixels. Most tests build widgets in a UITestWorld, read
 * its canvas scale and compare the resulting screen rectangles with ones worked out by hand; two
 * use a bare world to show what happens without a scaler or a canvas. Canvas y runs up from the
 * bottom and screen y runs down from the top, so expected tops are subtracted from the screen
 * height. NodeFinder picks one object's node out of a layout walk when a test needs more than its
 * rectangle.
 */
using System.Numerics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;

namespace Funfair.Platform.Tests.UI;

public class UILayoutTests
{
    private const float Tolerance = 0.01f;

    /// <summary>
    /// The cases fit a reference size of 1920 by 1080 and a scale of (width / 1920)^(1 - match) *
    /// (height / 1080)^match. For 2560 by 1080 at 0.5 that is the square root of 1.3333 * 1, or
    /// 1.1547; for 1080 by 1920 it is the square root of 0.5625 * 1.7778, which is 1.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0f, 1f)]
    [InlineData(1920, 1080, 1f, 1f)]
    [InlineData(1280, 720, 0f, 0.6666667f)]
    [InlineData(1280, 720, 1f, 0.6666667f)]
    [InlineData(2560, 1080, 0f, 1.3333334f)]
    [InlineData(2560, 1080, 1f, 1f)]
    [InlineData(2560, 1080, 0.5f, 1.1547005f)]
    [InlineData(1080, 1920, 0f, 0.5625f)]
    [InlineData(1080, 1920, 1f, 1.7777778f)]
    [InlineData(1080, 1920, 0.5f, 1f)]
    public void The_scale_blends_width_and_height_ratios_in_log_space(int width, int height, float match, float expected)
    {
        var ui = new UITestWorld(width, height, match);
        Assert.Equal(expected, ui.Canvas.ScaleFactor, Tolerance);
        // Canvas size is the screen measured in canvas units: 1280 pixels at a scale of 0.6667
        // make 1920 units.
        Assert.Equal(width / expected, ui.Canvas.Size.X, 0.1f);
        Assert.Equal(height / expected, ui.Canvas.Size.Y, 0.1f);
    }

    [Fact]
    public void A_canvas_without_a_scaler_is_one_pixel_per_unit()
    {
        // The canvas is added directly and not through UIFactory.CreateCanvas, so nothing scales
        // it. The same screen gives 0.6667 in the test above, which is why 1 is a telling result
        // here.
        var world = new World { Screen = new Funfair.Platform.Hosting.Screen(1280, 720) };
        Canvas canvas = null!;
        world.Build(() => canvas = world.CreateObject("Bare").AddComponent<Canvas>());
        Assert.Equal(1f, canvas.ScaleFactor);
    }

    [Theory]
    [InlineData(1280, 720, 0f)]
    [InlineData(1920, 1080, 0.5f)]
    [InlineData(2560, 1080, 0f)]
    [InlineData(2560, 1080, 1f)]
    [InlineData(1080, 1920, 0f)]
    [InlineData(1080, 1920, 1f)]
    public void Corner_pinned_widgets_keep_their_margins_in_canvas_units(int width, int height, float match)
    {
        var ui = new UITestWorld(width, height, match);
        float s = ui.Canvas.ScaleFactor;
        // CreateRect uses the anchor as the pivot too, so the position is the margin from the
        // corner to the widget's nearest corner. At 1280 by 720 and match 0 the scale is 2/3,
        // which puts the left edge at 1280 - 260 * 2/3 = 1106.67 and the top at 720 - 280 * 2/3 =
        // 533.33.
        UIRect bottomRight = ui.Build(() => UIFactory.CreateRect(ui.Root, "br", new Vector2(1, 0), new Vector2(-70, 90), new Vector2(190, 190)));
        UIRect topLeft = ui.Build(() => UIFactory.CreateRect(ui.Root, "tl", new Vector2(0, 1), new Vector2(20, -30), new Vector2(400, 100)));

        AssertRect(new Rect(width - (70 + 190) * s, height - (90 + 190) * s, 190 * s, 190 * s), bottomRight.ScreenRect);
        AssertRect(new Rect(20 * s, 30 * s, 400 * s, 100 * s), topLeft.ScreenRect);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    [InlineData(1080, 1920)]
    public void Stretched_widgets_follow_the_screen_with_insets_in_canvas_units(int width, int height)
    {
        var ui = new UITestWorld(width, height, 0.5f);
        float s = ui.Canvas.ScaleFactor;
        // An inset of 40 applies on each side, so 80 units go from each dimension. At 1280 by 720
        // the panel starts at 26.67 pixels and is 1280 - 53.33 = 1226.67 wide.
        UIRect panel = ui.Build(() => UIFactory.CreateStretched(ui.Root, "panel", 40));
        AssertRect(new Rect(40 * s, 40 * s, width - 80 * s, height - 80 * s), panel.ScreenRect);
        Assert.Equal(new Vector2(width / s - 80, height / s - 80).X, panel.Size.X, 0.1f);
    }

    [Fact]
    public void The_pivot_is_the_point_of_the_rectangle_at_the_anchored_position()
    {
        var ui = new UITestWorld(1920, 1080);
        UIRect r = ui.Build(() =>
        {
            UIRect rect = UIFactory.CreateRect(ui.Root, "r", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100));
            // CreateRect left the pivot at the centre, like the anchor. Moving it to (0, 1) makes
            // the top-left corner the point that AnchoredPosition places.
            rect.Pivot = new Vector2(0, 1);
            rect.AnchoredPosition = new Vector2(100, 50);
            return rect;
        });
        // Canvas y is up: the top-left corner sits 100 right of and 50 above the centre.
        AssertRect(new Rect(960 + 100, 540 - 50, 200, 100), r.ScreenRect);
    }

    [Fact]
    public void Anchors_apart_stretch_along_that_axis_only()
    {
        var ui = new UITestWorld(1280, 720, 0f);
        float s = ui.Canvas.ScaleFactor;
        UIRect bar = ui.Build(() =>
        {
            // Once the anchors differ in x, the x of the size is added to the parent's width: 1920
            // - 100 = 1820 units. The y anchors stay equal, so 80 remains a plain height.
            UIRect rect = UIFactory.CreateRect(ui.Root, "bar", new Vector2(0, 1), Vector2.Zero, new Vector2(-100, 80));
            rect.AnchorMax = new Vector2(1, 1);
            // A pivot in the middle of x shares the missing 100 units between the two sides, which
            // gives the 50 on the left.
            rect.Pivot = new Vector2(0.5f, 1);
            return rect;
        });
        AssertRect(new Rect(50 * s, 0, 1280 - 100 * s, 80 * s), bar.ScreenRect);
    }

    [Fact]
    public void Local_scale_scales_a_widget_and_its_children_about_its_pivot()
    {
        var ui = new UITestWorld(1920, 1080);
        (UIRect parent, UIRect child) = ui.Build(() =>
        {
            UIRect p = UIFactory.CreateRect(ui.Root, "p", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 400));
            // The pivot is the centre, so doubling 400 to 800 grows the parent evenly around (960,
            // 540). The child hangs on the scaled top-left corner and its own 100 units become 200
            // pixels.
            p.Transform.LocalScale = new Vector3(2, 2, 1);
            UIRect c = UIFactory.CreateRect(p.Transform, "c", new Vector2(0, 1), Vector2.Zero, new Vector2(100, 100));
            return (p, c);
        });
        AssertRect(new Rect(960 - 400, 540 - 400, 800, 800), parent.ScreenRect);
        AssertRect(new Rect(960 - 400, 540 - 400, 200, 200), child.ScreenRect);
        // NodeFinder is a mutable struct, so it is passed by ref; a copy would collect the node
        // and the local would still hold null.
        var finder = new NodeFinder(child.SceneObject);
        UILayout.Walk(ui.Canvas, ref finder);
        Assert.Equal(new Vector2(2, 2), finder.Node!.Value.PixelScale);
        Assert.Equal(child.ScreenRect, finder.Node.Value.ScreenRect);
    }

    /// <summary>
    /// Text gets one scale for both axes, the smaller of the two: 0.55 by 1.45 and 1.45 by 0.55
    /// both give 0.55.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(0.55f, 1.45f, 0.55f)]
    [InlineData(1.45f, 0.55f, 0.55f)]
    public void A_label_squashed_or_stretched_by_its_button_s_scale_is_laid_out_at_the_smaller_axis_and_stays_on_one_line(float scaleX, float scaleY, float textScale)
    {
        var ui = new UITestWorld(1920, 1080);
        UIButton push = ui.Build(() => UIFactory.CreateButton(ui.Root, "Push", "PUSH", new Vector2(1, 0), new Vector2(-90, 90), new Vector2(300, 300),
            new Color(1, 0, 0), new Color(1, 1, 1), 64, 150f));
        push.Transform.LocalScale = new Vector3(scaleX, scaleY, 1);
        UIText label = push.GetComponentInChildren<UIText>()!;
        label.Bold = true;
        var finder = new NodeFinder(label.SceneObject);
        UILayout.Walk(ui.Canvas, ref finder);
        UINode node = finder.Node!.Value;

        // The layout has to be asked for with the node's own text scale and pixel size, since
        // those are the values that belong together after the button is scaled.
        TextLayout layout = label.GetLayout(ApproximateTextMeasurer.Instance, node.TextScale, node.ScreenRect.Size);

        Assert.Equal(textScale, node.TextScale, Tolerance);
        // One line with one piece of four characters means that PUSH was neither wrapped nor
        // split.
        Assert.Single(layout.Lines);
        Assert.Single(layout.Pieces);
        Assert.Equal(4, layout.Pieces[0].Length);
    }

    [Fact]
    public void An_object_without_a_rectangle_fills_its_parent_offset_by_its_local_position()
    {
        var ui = new UITestWorld(1920, 1080);
        (SceneObject holder, UIRect inner) = ui.Build(() =>
        {
            UIRect box = UIFactory.CreateRect(ui.Root, "box", new Vector2(0, 0), Vector2.Zero, new Vector2(300, 200));
            // The plain object has no UIRect, so it takes the box's 300 by 200 and moves up by its
            // local y of 70. Its top is then 1080 - 200 - 70 = 810, and the inner widget at its
            // bottom-left corner has its top at 1080 - 70 - 10 = 1000.
            SceneObject plain = ui.World.CreateObject("plain", box.Transform);
            plain.Transform.LocalPosition = new Vector3(0, 70, 0);
            return (plain, UIFactory.CreateRect(plain.Transform, "inner", Vector2.Zero, Vector2.Zero, new Vector2(10, 10)));
        });
        AssertRect(new Rect(0, 1080 - 270, 300, 200), UILayout.GetScreenRect(holder));
        AssertRect(new Rect(0, 1080 - 80, 10, 10), inner.ScreenRect);
    }

    [Fact]
    public void The_anchored_position_is_the_local_position()
    {
        var ui = new UITestWorld();
        UIRect r = ui.Build(() => UIFactory.CreateRect(ui.Root, "r", Vector2.Zero, new Vector2(5, 6), new Vector2(10, 10)));
        // Both properties share one store, but the anchored position covers only x and y. Writing
        // it must leave the z of 7 alone.
        r.Transform.LocalPosition = new Vector3(30, 40, 7);
        Assert.Equal(new Vector2(30, 40), r.AnchoredPosition);
        r.AnchoredPosition = new Vector2(1, 2);
        Assert.Equal(new Vector3(1, 2, 7), r.Transform.LocalPosition);
    }

    [Fact]
    public void Objects_outside_a_canvas_have_no_screen_rectangle()
    {
        // The object has no canvas among its ancestors, so there is nothing to measure against:
        // the result is an empty rectangle and a null root, not an exception.
        var world = new World();
        UIRect r = null!;
        world.Build(() => r = world.CreateObject("loose").AddComponent<UIRect>());
        Assert.Equal(default, r.ScreenRect);
        Assert.Null(UILayout.RootCanvasOf(r.SceneObject));
    }

    [Fact]
    public void Nested_groups_multiply_alpha_and_and_their_flags()
    {
        var ui = new UITestWorld();
        UIRect leaf = ui.Build(() =>
        {
            // Each group turns off a different flag, so the leaf sees both as false only if the
            // flags of all ancestors are combined. Alpha multiplies on the way: 0.5 * 0.5 = 0.25.
            UIRect outer = UIFactory.CreateStretched(ui.Root, "outer");
            UIFactory.AddGroup(outer.SceneObject, 0.5f).Interactable = false;
            UIRect inner = UIFactory.CreateStretched(outer.Transform, "inner");
            UIFactory.AddGroup(inner.SceneObject, 0.5f).BlocksRaycasts = false;
            return UIFactory.CreateStretched(inner.Transform, "leaf");
        });
        UILayout.ResolveGroups(leaf.SceneObject, out float alpha, out bool interactable, out bool blocks);
        Assert.Equal(0.25f, alpha, Tolerance);
        Assert.False(interactable);
        Assert.False(blocks);
    }

    /// <summary>
    /// Keeps the layout node of one object during UILayout.Walk. Node stays null if the walk does
    /// not reach the target, and the tests' Node!.Value then throws.
    /// </summary>
    private struct NodeFinder : IUIVisitor
    {
        private readonly SceneObject _target;

        public NodeFinder(SceneObject target)
        {
            _target = target;
            Node = null;
        }

        public UINode? Node { get; private set; }

        public bool Visit(SceneObject obj, in UINode node)
        {
            if (obj == _target) Node = node;
            return true;
        }
    }

    /// <summary>
    /// Compares each side within 0.05 pixel, because the scale factors are not exact in floating
    /// point.
    /// </summary>
    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 0.05f);
        Assert.Equal(expected.Y, actual.Y, 0.05f);
        Assert.Equal(expected.Width, actual.Width, 0.05f);
        Assert.Equal(expected.Height, actual.Height, 0.05f);
    }
}
