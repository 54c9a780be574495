namespace Funfair.Platform.Time;

/// <summary>
/// What a timed sequence yields between its steps. Waits hold no per-run state, so a sequence keeps
/// its waits in fields and yields the same ones every time: a yield allocates nothing.
/// Yielding <c>null</c> waits for the next frame.
/// </summary>
public sealed class Wait
{
    private Wait(float seconds) => Duration = seconds;

    public float Duration { get; }

    /// <summary>Waits this many seconds of game time (follows the time scale).</summary>
    public static Wait Seconds(float seconds) => new(seconds);
}
