namespace Funfair.Platform.Hosting;

/// <summary>How long a run lasts: a number of frames, a number of real seconds, or until closed.</summary>
public readonly record struct RunLimit(long? Frames, double? Seconds)
{
    /// <summary>The longest run, or wait inside one, that the game can be asked for: a day.</summary>
    public const double MaxSeconds = 24 * 60 * 60;

    public static RunLimit Unlimited => new(null, null);
    public static RunLimit ForFrames(long frames) => new(frames, null);
    public static RunLimit ForSeconds(double seconds) => new(null, seconds);

    // A hair of tolerance so that 600 frames of 1/60 s count as 10 seconds.
    public bool IsReached(long frames, double seconds) =>
        (Frames is long f && frames >= f) || (Seconds is double s && seconds + 1e-9 >= s);
}
