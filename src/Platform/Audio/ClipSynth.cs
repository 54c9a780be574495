using Funfair.Platform.Services;

namespace Funfair.Platform.Audio;

/// <summary>
/// Mixes tones, sweeps, chords and noise into one mono buffer and turns it into an
/// <see cref="AudioClip"/>, so the game's sounds are made in code instead of shipped as files.
/// Every part is placed at a start time and shaped by its own envelope; parts add up. The noise
/// comes from a seeded generator, so the same calls always make the same clip.
/// </summary>
public sealed class ClipSynth
{
    public const int DefaultSampleRate = 44100;

    private readonly float[] _buffer;
    private readonly RandomSource _noise;

    public ClipSynth(float seconds, int sampleRate = DefaultSampleRate, uint seed = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        SampleRate = sampleRate;
        _buffer = new float[(int)MathF.Ceiling(seconds * sampleRate)];
        _noise = new RandomSource(seed);
    }

    public int SampleRate { get; }

    public float Duration => (float)_buffer.Length / SampleRate;

    /// <summary>The frequency in Hz of the note <paramref name="semitones"/> above (or below) A4 = 440 Hz.</summary>
    public static float Note(int semitones) => 440f * MathF.Pow(2f, semitones / 12f);

    /// <summary>A steady tone.</summary>
    public ClipSynth Tone(float start, float duration, Waveform wave, float frequency, Envelope envelope, float volume = 1f) =>
        Sweep(start, duration, wave, frequency, frequency, envelope, volume);

    /// <summary>
    /// A tone whose pitch glides from <paramref name="fromHz"/> to <paramref name="toHz"/>
    /// exponentially, which the ear hears as an even glide.
    /// </summary>
    public ClipSynth Sweep(float start, float duration, Waveform wave, float fromHz, float toHz, Envelope envelope, float volume = 1f)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(fromHz);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(toHz);
        (int first, int end) = Span(start, duration);
        float ratio = toHz / fromHz;
        double phase = 0;
        for (int i = first; i < end; i++)
        {
            float t = (float)i / SampleRate - start;
            _buffer[i] += volume * envelope.Level(t, duration) * Shape(wave, (float)phase);
            float hz = fromHz * MathF.Pow(ratio, t / duration);
            phase += hz / SampleRate;
            phase -= Math.Floor(phase);
        }
        return this;
    }

    /// <summary>Several tones at once; the notes share <paramref name="volume"/> so the chord is no louder than one tone.</summary>
    public ClipSynth Chord(float start, float duration, Waveform wave, ReadOnlySpan<float> frequencies, Envelope envelope, float volume = 1f)
    {
        if (frequencies.IsEmpty) throw new ArgumentException("A chord needs at least one note.", nameof(frequencies));
        float each = volume / frequencies.Length;
        foreach (float hz in frequencies) Tone(start, duration, wave, hz, envelope, each);
        return this;
    }

    /// <summary>
    /// White noise, optionally through a one-pole low-pass at <paramref name="lowPassHz"/> (0 = none)
    /// for rumbles and whooshes. The filtered noise is scaled back to the loudness of the unfiltered.
    /// </summary>
    public ClipSynth Noise(float start, float duration, Envelope envelope, float volume = 1f, float lowPassHz = 0f)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(lowPassHz);
        (int first, int end) = Span(start, duration);
        float a = lowPassHz > 0f ? 1f - MathF.Exp(-2f * MathF.PI * lowPassHz / SampleRate) : 1f;
        float gain = MathF.Sqrt((2f - a) / a);
        float y = 0f;
        for (int i = first; i < end; i++)
        {
            float t = (float)i / SampleRate - start;
            float white = 2f * _noise.Value - 1f;
            y += a * (white - y);
            _buffer[i] += volume * envelope.Level(t, duration) * y * gain;
        }
        return this;
    }

    /// <summary>
    /// The mix as a clip. A mix that peaks above full scale is scaled down to peak exactly at 1, so
    /// overlapping parts never clip; a quieter mix is left as it is.
    /// </summary>
    public AudioClip ToClip(string name)
    {
        float peak = 0f;
        foreach (float s in _buffer) peak = MathF.Max(peak, MathF.Abs(s));
        var samples = (float[])_buffer.Clone();
        if (peak > 1f)
        {
            float scale = 1f / peak;
            for (int i = 0; i < samples.Length; i++) samples[i] = Math.Clamp(samples[i] * scale, -1f, 1f);
        }
        return new AudioClip(name, SampleRate, samples);
    }

    private (int First, int End) Span(float start, float duration)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(start);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(duration);
        int first = (int)MathF.Ceiling(start * SampleRate);
        int end = (int)MathF.Ceiling((start + duration) * SampleRate);
        return (Math.Min(first, _buffer.Length), Math.Min(end, _buffer.Length));
    }

    private static float Shape(Waveform wave, float phase) => wave switch
    {
        Waveform.Sine => MathF.Sin(2f * MathF.PI * phase),
        Waveform.Square => phase < 0.5f ? 1f : -1f,
        Waveform.Triangle => 4f * MathF.Abs(phase - 0.5f) - 1f,
        Waveform.Sawtooth => 2f * phase - 1f,
        _ => throw new ArgumentOutOfRangeException(nameof(wave), wave, null),
    };
}
