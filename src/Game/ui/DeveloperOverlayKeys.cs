using Funfair.Platform.Input;
using Funfair.Platform.Scenes;

/// <summary>F3 shows or hides the frame-time readout; the choice holds for the rest of the run (the world's life).</summary>
public sealed class DeveloperOverlayKeys : Component
{
    private sealed class Choice
    {
        public bool showFrameTime;
    }

    public SceneObject? frameTimeReadout;

    private Choice RunChoice => World.GetOrAdd(static _ => new Choice());

    protected override void Start() => frameTimeReadout?.SetActive(RunChoice.showFrameTime);

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.F3) || frameTimeReadout is null) return;
        Choice choice = RunChoice;
        choice.showFrameTime = !choice.showFrameTime;
        frameTimeReadout.SetActive(choice.showFrameTime);
    }
}
