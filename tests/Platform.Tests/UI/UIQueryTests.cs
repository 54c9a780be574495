/*
 * Checks how UIQuery turns a button's object name or label text into a point to click, or into a
 * refusal that says why not. Each test lays out buttons in a UITestWorld, asks for a target by
 * name and compares the point or the refusal text. Some then click the returned point through the
 * simulated pointer, which proves that the query agrees with real input handling. The refusal
 * messages are compared word for word, so changing their wording breaks these tests.
 */
using System.Numerics;
using Funfair.Platform.Rendering;
using Funfair.Platform.UI;

namespace Funfair.Platform.Tests.UI;

public class UIQueryTests
{
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1080, 1920)]
    public void A_button_is_found_by_object_name_at_its_centre_in_screen_pixels(int width, int height)
    {
        var ui = new UITestWorld(width, height);
        UIButton button = ui.Button("PlayButton", new Vector2(1, 0), new Vector2(-100, 100), new Vector2(300, 120));
        float s = ui.Canvas.ScaleFactor;
        // The anchor is also the pivot, so the centre lies half the size further in: 100 + 150
        // from the right and 100 + 60 from the bottom. At 1280 by 720 the scale is 2/3, which
        // gives about (1113.33, 613.33).
        ClickTarget at = UIQuery.FindClickTarget(ui.World, "PlayButton");
        Assert.True(at.CanClick, at.Refusal);
        Assert.Equal(width - (100 + 150) * s, at.Centre.X, 0.05f);
        Assert.Equal(height - (100 + 60) * s, at.Centre.Y, 0.05f);

        int clicks = 0;
        button.OnClick.Add(() => clicks++);
        ui.Click(at.Centre);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_button_is_found_by_the_plain_text_of_its_label()
    {
        var ui = new UITestWorld();
        // The object's name differs from its label, so only the label can match. The tags must be
        // stripped first, and the refusal of "Level" shows that part of the text is not enough.
        UIButton button = ui.Build(() => UIFactory.CreateButton(ui.Root, "Btn3", "<size=50><color=yellow>Level 3</color></size>",
            Middle, new Vector2(0, 200), new Vector2(200, 100), Color.White, Color.Black));
        Assert.Equal(ClickTarget.At(UITestWorld.CenterOf(button)), UIQuery.FindClickTarget(ui.World, "Level 3"));
        Assert.False(UIQuery.FindClickTarget(ui.World, "Level").CanClick);
    }

    [Fact]
    public void Disabled_inactive_and_blocked_buttons_are_not_click_targets()
    {
        // Every button here is ruled out in a different way: its own flag, an inactive object, a
        // disabled component, or a parent group that is not interactable or lets the pointer
        // through. They stand 200 apart and are 100 wide, so none is refused for being covered.
        // "Nothing" matches no object, and all six share one message.
        var ui = new UITestWorld();
        UIButton disabled = ui.Button("Disabled", Middle, new Vector2(-400, 0), new Vector2(100, 100));
        disabled.Interactable = false;
        UIButton inactive = ui.Button("Inactive", Middle, new Vector2(-200, 0), new Vector2(100, 100));
        inactive.SceneObject.SetActive(false);
        UIButton offComponent = ui.Button("Off", Middle, new Vector2(0, 0), new Vector2(100, 100));
        offComponent.Enabled = false;
        ui.Build(() =>
        {
            UIRect closed = UIFactory.CreateStretched(ui.Root, "ClosedPanel");
            UIFactory.AddGroup(closed.SceneObject).Interactable = false;
            UIFactory.CreateButton(closed.Transform, "Closed", "Closed", Middle, new Vector2(200, 0), new Vector2(100, 100), Color.White, Color.Black);
            UIRect passive = UIFactory.CreateStretched(ui.Root, "PassivePanel");
            UIFactory.AddGroup(passive.SceneObject).BlocksRaycasts = false;
            UIFactory.CreateButton(passive.Transform, "Passive", "Passive", Middle, new Vector2(400, 0), new Vector2(100, 100), Color.White, Color.Black);
            // Build needs a function with a result; the value is not used.
            return 0;
        });
        foreach (string name in new[] { "Disabled", "Inactive", "Off", "Closed", "Passive", "Nothing" })
        {
            ClickTarget target = UIQuery.FindClickTarget(ui.World, name);
            Assert.Equal($"no active, interactable button named \"{name}\"", target.Refusal);
        }
    }

    [Fact]
    public void The_top_canvas_is_searched_first()
    {
        var ui = new UITestWorld();
        ui.Button("OK", Middle, new Vector2(-300, 0), new Vector2(100, 100));
        UIButton onTop = null!;
        ui.World.Build(() =>
        {
            // Order 10 puts this canvas above the test world's own, which has order 0. The two
            // buttons stand 600 apart, so the choice rests on canvas order and not on one covering
            // the other.
            Canvas popup = UIFactory.CreateCanvas(ui.World, "Popup", 10);
            onTop = UIFactory.CreateButton(popup.Transform, "OK", "OK", Middle, new Vector2(300, 0), new Vector2(100, 100), Color.White, Color.Black);
        });
        Assert.Equal(ClickTarget.At(UITestWorld.CenterOf(onTop)), UIQuery.FindClickTarget(ui.World, "OK"));
    }

    [Theory]
    [InlineData(-300f, 0f)]
    [InlineData(2100f, 0f)]
    [InlineData(0f, 700f)]
    [InlineData(0f, -4860f)]
    public void A_button_whose_centre_is_off_screen_is_refused(float x, float y)
    {
        var ui = new UITestWorld();
        // Subtracting 960 turns x into a distance from the left edge of the screen. The four cases
        // put the centre at x -300, x 2100, y 540 - 700 = -160 and y 540 + 4860 = 5400, one beyond
        // each edge.
        ui.Button("Back", Middle, new Vector2(x - 960f, y), new Vector2(200, 100));
        ClickTarget target = UIQuery.FindClickTarget(ui.World, "Back");
        Assert.False(target.CanClick);
        Assert.StartsWith("the button \"Back\" is off screen", target.Refusal);
    }

    [Fact]
    public void A_button_covered_by_a_widget_that_catches_the_pointer_is_refused_naming_the_cover()
    {
        var ui = new UITestWorld();
        int clicks = 0;
        ui.Button("Next", Middle, Vector2.Zero, new Vector2(200, 100)).OnClick.Add(() => clicks++);
        // Made after the button and so in front of it. It reaches from 100 left to 200 right of
        // the centre, which hides the whole 200-wide button.
        UIImage cover = ui.Build(() => UIFactory.CreateImage(ui.Root, "Curtain", Middle, new Vector2(50, 0), new Vector2(300, 300), Color.Black));
        ClickTarget target = UIQuery.FindClickTarget(ui.World, "Next");
        Assert.Equal("the button \"Next\" is covered by \"Curtain\"", target.Refusal);

        // The image stays where it is but no longer catches the pointer, so the button beneath
        // becomes a valid target again.
        cover.RaycastTarget = false;
        target = UIQuery.FindClickTarget(ui.World, "Next");
        Assert.True(target.CanClick, target.Refusal);
        ui.Click(target.Centre);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Of_two_buttons_of_one_name_the_one_a_pointer_can_reach_is_chosen()
    {
        var ui = new UITestWorld();
        // This one is created first and has its centre at x 5960, far off screen. A search that
        // stopped at the first name match would refuse instead of going on to the visible button.
        ui.Button("Back", Middle, new Vector2(5000, 0), new Vector2(200, 100));
        UIButton shown = ui.Button("Back", Middle, new Vector2(-300, 200), new Vector2(200, 100));
        Assert.Equal(ClickTarget.At(UITestWorld.CenterOf(shown)), UIQuery.FindClickTarget(ui.World, "Back"));
    }
}
