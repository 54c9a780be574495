namespace Funfair.Platform.Audio;

/// <summary>
/// An attack-decay-sustain-release loudness curve over one note. Attack, decay and release are in
/// seconds, sustain is a level in [0, 1]. The release sits inside the note: it starts
/// <see cref="Release"/> seconds before the note's end, so a note never sounds past its duration.
/// </summary>
public readonly record struct Envelope
{
    public Envelope(float attack, float decay, float sustain, float release)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(attack);
        ArgumentOutOfRangeException.ThrowIfNegative(decay);
        ArgumentOutOfRangeException.ThrowIfNegative(release);
        if (sustain is < 0f or > 1f) throw new ArgumentOutOfRangeException(nameof(sustain), sustain, "Sustain is a level in [0, 1].");
        Attack = attack;
        Decay = decay;
        Sustain = sustain;
        Release = release;
    }

    /// <summary>Full level from the first sample to the last.</summary>
    public static Envelope Flat { get; } = new(0f, 0f, 1f, 0f);

    public float Attack { get; }
    public float Decay { get; }
    public float Sustain { get; }
    public float Release { get; }

    /// <summary>The level at <paramref name="t"/> seconds into a note of the given duration; 0 outside it.</summary>
    public float Level(float t, float duration)
    {
        if (t < 0f || t >= duration) return 0f;
        float releaseStart = MathF.Max(0f, duration - Release);
        if (t < releaseStart) return Held(t);
        return Held(releaseStart) * (duration - t) / (duration - releaseStart);
    }

    private float Held(float t)
    {
        if (t < Attack) return t / Attack;
        float d = t - Attack;
        if (d < Decay) return 1f - (1f - Sustain) * d / Decay;
        return Sustain;
    }
}
