using System.Numerics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;
using Funfair.Platform.Services;
using Funfair.Platform.UI;
using static UITheme;

/// <summary>
/// The settings panel over a dimmed screen, shared by the main menu and the pause panel: two
/// sliders with − and + steps (master volume, camera sensitivity), five switches (invert vertical
/// look, fullscreen, vertical sync, frame-time readout, modern or classic controls), "Reset to
/// defaults" and "Close". Escape
/// closes it as Close does.
/// </summary>
internal static class SettingsPanel
{
    private const float RowHeight = 88f;
    private const float FirstRowY = -190f;

    public static SettingsMenu Build(Transform canvas)
    {
        UIRect panel = UIFactory.CreateStretched(canvas, "SettingsPanel");
        // The dimmed screen takes every press, so nothing below can be clicked while it is up.
        UIFactory.AddImage(panel.SceneObject, new Color(0f, 0f, 0f, 0.6f));
        var menu = panel.SceneObject.AddComponent<SettingsMenu>();
        menu.panel = panel.SceneObject;

        // Nearly opaque: the menu behind would otherwise show through the rows.
        UIImage box = UIFactory.CreateImage(panel.Transform, "Box", Centre, Vector2.Zero, new Vector2(1240f, 1000f), Panel.WithAlpha(0.97f), null, 44f);
        Transform t = box.Transform;
        CreateLabel(t, "Heading", "Settings", Top, new Vector2(0f, -50f), new Vector2(1100f, 110f), 76, Gold, bold: true);

        UIButton volumeDown = null!;
        (menu.volumeSlider, menu.volumeValue) = AddSliderRow(t, 0, "Master volume", "Volume", 0f, 100f, menu.VolumeDown, menu.VolumeUp, out volumeDown);
        (menu.sensitivitySlider, menu.sensitivityValue) = AddSliderRow(t, 1, "Camera sensitivity", "Sensitivity",
            PlayerSettings.MinLookSensitivity, PlayerSettings.MaxLookSensitivity, menu.SensitivityDown, menu.SensitivityUp, out _);
        menu.invertLookValue = AddSwitchRow(t, 2, "Invert vertical look", "InvertLook", menu.ToggleInvertLook);
        menu.fullscreenValue = AddSwitchRow(t, 3, "Fullscreen", "Fullscreen", menu.ToggleFullscreen);
        menu.vSyncValue = AddSwitchRow(t, 4, "Vertical sync", "VSync", menu.ToggleVSync);
        menu.frameTimeValue = AddSwitchRow(t, 5, "Frame-time readout", "FrameTime", menu.ToggleFrameTime);
        menu.controlsValue = AddSwitchRow(t, 6, "Controls", "Controls", menu.ToggleControls);

        UIButton reset = CreateButton(t, "Reset to defaults", "Reset to defaults", Bottom, new Vector2(-230f, 50f), new Vector2(420f, 110f), Muted, 40);
        reset.OnClick.Add(menu.ResetToDefaults);
        UIButton close = CreateButton(t, "Close", "Close", Bottom, new Vector2(230f, 50f), new Vector2(420f, 110f), Primary, 46);
        close.OnClick.Add(menu.Close);

        AddFocus(panel.SceneObject, [volumeDown], menu.Close);
        panel.SceneObject.SetActive(false);
        return menu;
    }

    private static (UISlider, UIText) AddSliderRow(Transform box, int row, string label, string name, float min, float max,
        Action down, Action up, out UIButton downButton)
    {
        float y = AddRowLabel(box, row, label);
        downButton = CreateButton(box, name + "Down", "-", Top, new Vector2(20f, y), new Vector2(80f, 76f), Secondary, 52);
        downButton.OnClick.Add(down);
        UISlider slider = UIFactory.CreateSlider(box, name + "Slider", Top, new Vector2(230f, y), new Vector2(300f, 36f), BuyFace, Accent);
        slider.Interactable = true;
        slider.MinValue = min;
        slider.MaxValue = max;
        UIButton upButton = CreateButton(box, name + "Up", "+", Top, new Vector2(440f, y), new Vector2(80f, 76f), Secondary, 52);
        upButton.OnClick.Add(up);
        UIText value = CreateLabel(box, name + "Value", "", Top, new Vector2(540f, y), new Vector2(110f, 76f), 40, Text, TextAnchor.MiddleRight);
        return (slider, value);
    }

    private static UIText AddSwitchRow(Transform box, int row, string label, string name, Action toggle)
    {
        float y = AddRowLabel(box, row, label);
        UIButton button = CreateButton(box, name, "", Top, new Vector2(300f, y), new Vector2(260f, 76f), Secondary, 40);
        button.OnClick.Add(toggle);
        return UIFactory.CreateText(button.Transform, "Label", "", 40, Text);
    }

    /// <summary>The row's name on the left of the box; returns the row's height from the box's top.</summary>
    private static float AddRowLabel(Transform box, int row, string label)
    {
        float y = FirstRowY - row * RowHeight;
        CreateLabel(box, "Row " + label, label, Top, new Vector2(-300f, y), new Vector2(560f, 76f), 42, Text, TextAnchor.MiddleLeft);
        return y;
    }
}
