using Funfair.Platform.Input;
using Funfair.Platform.Scenes;

/// <summary>F3 shows or hides the frame-time readout; the choice holds for the rest of the run.</summary>
public sealed class DeveloperOverlayKeys : Component
{
    private static bool _showFrameTime;

    public SceneObject? frameTimeReadout;

    protected override void Start() => frameTimeReadout?.SetActive(_showFrameTime);

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.F3) || frameTimeReadout is null) return;
        _showFrameTime = !_showFrameTime;
        frameTimeReadout.SetActive(_showFrameTime);
    }
}
