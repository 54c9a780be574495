using Funfair.Platform.Input;
using Funfair.Platform.Scenes;

namespace Funfair.Platform.Hosting;

/// <summary>
/// Runs the game with no window: every frame takes exactly <see cref="FrameTime"/> seconds, so a
/// run is reproducible, and input comes only from injection (scripts and tests write the world's
/// input directly).
/// </summary>
public sealed class HeadlessBackend : IBackend
{
    public const float DefaultFrameTime = 1f / 60f;

    public HeadlessBackend(float frameTime = DefaultFrameTime, int width = 1920, int height = 1080)
    {
        if (!(frameTime > 0f)) throw new ArgumentOutOfRangeException(nameof(frameTime), frameTime, "A frame takes some time.");
        FrameTime = frameTime;
        Screen = new Screen(width, height);
    }

    public float FrameTime { get; }
    public Screen Screen { get; }
    public bool CloseRequested => false;

    /// <summary>Settable, so tests can take the focus away as another window would.</summary>
    public bool HasFocus { get; set; } = true;

    public float NextFrame() => FrameTime;

    public void PollInput(InputState input) { }

    public void Render(World world) { }

    public void Dispose() { }
}
