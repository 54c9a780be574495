using System.Globalization;
using Funfair.Platform.Scenes;
using Funfair.Platform.Services;
using Funfair.Platform.UI;

/// <summary>
/// The settings panel's controller: shows the player's settings on its widgets and changes them
/// as the widgets are used, each change taking effect at once. The sliders follow the pointer; the
/// − and + buttons beside them step the value for the keyboard and the gamepad.
/// </summary>
public sealed class SettingsMenu : Component
{
    public const int VolumeStep = 10;
    public const int SensitivityStep = 25;

    public SceneObject? panel;
    public UISlider? volumeSlider;
    public UIText? volumeValue;
    public UISlider? sensitivitySlider;
    public UIText? sensitivityValue;
    public UIText? invertLookValue;
    public UIText? fullscreenValue;
    public UIText? vSyncValue;
    public UIText? frameTimeValue;
    public UIText? controlsValue;

    private PlayerSettings Settings => PlayerSettings.For(World);

    private PreferencesStore? Store => World.HasServices ? World.Services.Preferences : null;

    public bool IsOpen => panel is not null && panel.ActiveSelf;

    protected override void Awake()
    {
        volumeSlider?.OnValueChanged.Add(() => SetVolume((int)MathF.Round(volumeSlider.Value)));
        sensitivitySlider?.OnValueChanged.Add(() => SetSensitivity((int)MathF.Round(sensitivitySlider.Value)));
    }

    public void Open()
    {
        Refresh();
        panel?.SetActive(true);
    }

    /// <summary>Closes the panel and writes the preferences, so what was set survives even a crash later on.</summary>
    public void Close()
    {
        panel?.SetActive(false);
        Settings.Save();
    }

    public void VolumeDown() => SetVolume(Settings.MasterVolume - VolumeStep);
    public void VolumeUp() => SetVolume(Settings.MasterVolume + VolumeStep);
    public void SensitivityDown() => SetSensitivity(Settings.LookSensitivity - SensitivityStep);
    public void SensitivityUp() => SetSensitivity(Settings.LookSensitivity + SensitivityStep);

    public void ToggleInvertLook()
    {
        Settings.InvertLook = !Settings.InvertLook;
        Refresh();
    }

    public void ToggleFullscreen()
    {
        Settings.Fullscreen = !Settings.Fullscreen;
        Refresh();
    }

    public void ToggleVSync()
    {
        Settings.VSync = !Settings.VSync;
        Refresh();
    }

    public void ToggleFrameTime()
    {
        Settings.ShowFrameTime = !Settings.ShowFrameTime;
        Refresh();
    }

    /// <summary>
    /// Modern or classic controls for the player's figure. The park builds the figure's controls
    /// when a level starts, so a change made from the pause panel drives the next level started.
    /// </summary>
    public void ToggleControls()
    {
        PreferencesStore? store = Store;
        store?.SetInt(ControlScheme.PreferenceKey, ControlScheme.IsClassic(World) ? ControlScheme.Modern : ControlScheme.Classic);
        Refresh();
    }

    public void ResetToDefaults()
    {
        Settings.ResetToDefaults();
        Store?.DeleteKey(ControlScheme.PreferenceKey);
        Refresh();
    }

    private void SetVolume(int percent)
    {
        Settings.MasterVolume = percent;
        Refresh();
    }

    private void SetSensitivity(int percent)
    {
        Settings.LookSensitivity = percent;
        Refresh();
    }

    private void Refresh()
    {
        PlayerSettings s = Settings;
        if (volumeSlider is not null) volumeSlider.Value = s.MasterVolume;
        if (sensitivitySlider is not null) sensitivitySlider.Value = s.LookSensitivity;
        SetText(volumeValue, Percent(s.MasterVolume));
        SetText(sensitivityValue, Percent(s.LookSensitivity));
        SetText(invertLookValue, OnOff(s.InvertLook));
        SetText(fullscreenValue, OnOff(s.Fullscreen));
        SetText(vSyncValue, OnOff(s.VSync));
        SetText(frameTimeValue, OnOff(s.ShowFrameTime));
        SetText(controlsValue, ControlScheme.IsClassic(World) ? "Classic" : "Modern");
    }

    private static string Percent(int value) => value.ToString(CultureInfo.InvariantCulture) + "%";

    private static string OnOff(bool on) => on ? "On" : "Off";

    private static void SetText(UIText? text, string value)
    {
        if (text is not null) text.Text = value;
    }
}
