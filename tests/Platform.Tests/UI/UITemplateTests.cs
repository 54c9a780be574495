/*
 * Builds a template with a rectangle, group, image, button, slider and text child, gives them
 * settings unlike the defaults, and checks a copy of it. The copy must carry those settings over
 * in components of its own. The click listener is carried over as well, so the copy's button
 * raises the same counter, while pressing the copy leaves the template's button untouched.
 */
using System.Numerics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;

namespace Funfair.Platform.Tests.UI;

public class UITemplateTests
{
    [Fact]
    public void A_copied_widget_keeps_its_set_up_and_starts_its_own_state_fresh()
    {
        var ui = new UITestWorld();
        SceneObject template = ui.World.CreateTemplate("Notification");
        var rect = template.AddComponent<UIRect>();
        rect.Pin(new Vector2(0.5f, 0.5f), new Vector2(0, 100), new Vector2(400, 120));
        UIFactory.AddGroup(template, 0.5f).BlocksRaycasts = false;
        var image = UIFactory.AddImage(template, Color.Red, Sprite.FromIcon(PlatformIcons.Hand), 12f);
        image.FillAmount = 0.25f;
        var button = template.AddComponent<UIButton>();
        int clicks = 0;
        button.OnClick.Add(() => clicks++);
        var text = UIFactory.CreateText(template.Transform, "Text", "<color=red>hi</color>", 44, Color.White);
        var slider = template.AddComponent<UISlider>();
        // The maximum has to be raised before the value is set, or 7 would be clamped to the
        // starting maximum of 1.
        slider.MaxValue = 10f;
        slider.Value = 7f;

        SceneObject copy = ui.World.Instantiate(template, ui.Root);
        ui.Step();

        Assert.Equal(new Vector2(0, 100), copy.GetComponent<UIRect>()!.AnchoredPosition);
        Assert.Equal(new Vector2(400, 120), copy.GetComponent<UIRect>()!.SizeDelta);
        Assert.Equal(0.5f, copy.GetComponent<UIGroup>()!.Alpha);
        Assert.False(copy.GetComponent<UIGroup>()!.BlocksRaycasts);
        UIImage copiedImage = copy.GetComponent<UIImage>()!;
        Assert.Equal((Color.Red, PlatformIcons.Hand, 12f, 0.25f), (copiedImage.Color, copiedImage.Sprite!.Icon, copiedImage.CornerRadius, copiedImage.FillAmount));
        UIText copiedText = copy.GetComponentInChildren<UIText>()!;
        Assert.NotSame(text, copiedText);
        Assert.Equal(("hi", 44), (copiedText.PlainText, copiedText.FontSize));
        Assert.Equal((10f, 7f), (copy.GetComponent<UISlider>()!.MaxValue, copy.GetComponent<UISlider>()!.Value));

        // Invoking the event directly tests the copied listener without the pointer, which the
        // copied group does not yet let through to the button.
        copy.GetComponent<UIButton>()!.OnClick.Invoke();
        Assert.Equal(1, clicks);
        // The template's group had this off. Without turning it on, the click below would pass the
        // copy by and the count would stay at 1.
        copy.GetComponent<UIGroup>()!.BlocksRaycasts = true;
        ui.Click(UILayout.GetScreenRect(copy).Center);
        Assert.Equal(2, clicks);
        Assert.False(button.IsHeld);
    }
}
