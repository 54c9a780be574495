namespace RideShow;

/// <summary>
/// After its delay (none by default) starts <see cref="audioTimer.AudioFile"/> again whenever it is
/// not playing, so it repeats back to back; a scene that sets <see cref="audioTimer.enterd"/> silences it.
/// </summary>
public sealed class audioTimeLoop : audioTimer
{
    public audioTimeLoop() => timer = 0f;

    protected override bool PlaysOnce => false;
}
