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
        Vector2? at = UIQuery.FindClickTarget(ui.World, "PlayButton");
        Assert.NotNull(at);
        Assert.Equal(width - (100 + 150) * s, at.Value.X, 0.05f);
        Assert.Equal(height - (100 + 60) * s, at.Value.Y, 0.05f);

        int clicks = 0;
        button.OnClick.Add(() => clicks++);
        ui.Click(at.Value);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_button_is_found_by_the_plain_text_of_its_label()
    {
        var ui = new UITestWorld();
        UIButton button = ui.Build(() => UIFactory.CreateButton(ui.Root, "Btn3", "<size=50><color=yellow>Level 3</color></size>",
            Middle, new Vector2(0, 200), new Vector2(200, 100), Color.White, Color.Black));
        Assert.Equal(UITestWorld.CenterOf(button), UIQuery.FindClickTarget(ui.World, "Level 3"));
        Assert.Null(UIQuery.FindClickTarget(ui.World, "Level"));
    }

    [Fact]
    public void Disabled_inactive_and_blocked_buttons_are_not_click_targets()
    {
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
            return 0;
        });
        foreach (string name in new[] { "Disabled", "Inactive", "Off", "Closed", "Passive", "Nothing" })
        {
            Assert.Null(UIQuery.FindClickTarget(ui.World, name));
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
            Canvas popup = UIFactory.CreateCanvas(ui.World, "Popup", 10);
            onTop = UIFactory.CreateButton(popup.Transform, "OK", "OK", Middle, new Vector2(300, 0), new Vector2(100, 100), Color.White, Color.Black);
        });
        Assert.Equal(UITestWorld.CenterOf(onTop), UIQuery.FindClickTarget(ui.World, "OK"));
    }
}
