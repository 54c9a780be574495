using Funfair.Platform.Input;
using Funfair.Platform.Scenes;
using Funfair.Platform.Services;

/// <summary>
/// Shows the frame-time readout while the player's setting asks for it; F3 flips that setting, so
/// the key and the settings panel agree and the choice is kept for the next run.
/// </summary>
public sealed class DeveloperOverlayKeys : Component
{
    public SceneObject? frameTimeReadout;

    private PlayerSettings? _settings;

    protected override void Start()
    {
        _settings = PlayerSettings.For(World);
        Show();
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.F3)) _settings!.ShowFrameTime = !_settings.ShowFrameTime;
        Show();
    }

    private void Show()
    {
        if (frameTimeReadout is not null && frameTimeReadout.ActiveSelf != _settings!.ShowFrameTime) frameTimeReadout.SetActive(_settings.ShowFrameTime);
    }
}
