namespace Funfair.Platform.Input;

/// <summary>
/// The on-screen side of one virtual button. The controls are read once a frame, after that
/// frame's updates, so a change is reported from the next frame on: a press read in frame N shows
/// as "down" for the whole of frame N + 1, and as held from then until the frame after the release.
/// </summary>
internal sealed class TouchInputButtonState
{
    private bool _held;
    private long _downFrame = -1;
    private long _upFrame = -1;

    public void Read(bool held, long frame)
    {
        if (held == _held) return;
        _held = held;
        if (held) _downFrame = frame + 1;
        else _upFrame = frame + 1;
    }

    public bool IsHeld(long frame) => _held ? _downFrame <= frame : _upFrame > frame;
    public bool IsDown(long frame) => _downFrame == frame;
    public bool IsUp(long frame) => _upFrame == frame;
}
