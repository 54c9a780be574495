/*
 * Renders short synthesised sounds at 8000 samples per second and measures the resulting samples.
 * A ClipSynth collects tones, sweeps, chords and noise through chained calls, and ToClip mixes
 * them into an AudioClip, scaling the mix down only when it exceeds full scale. Peak and Crossings
 * reduce the samples to a loudness and a rough pitch for the assertions. Envelope and Note are
 * also checked directly against worked values.
 */
using Funfair.Platform.Audio;

namespace Funfair.Platform.Tests.Audio;

public class ClipSynthTests
{
    private const int Rate = 8000;

    /// <summary>
    /// The shortest case covers only 0.8 of a sample and must still give one, not an empty clip.
    /// </summary>
    [Theory]
    [InlineData(1f, 8000)]
    [InlineData(0.25f, 2000)]
    [InlineData(0.0001f, 1)]
    public void Clip_length_follows_the_synth_duration(float seconds, int expectedSamples)
    {
        AudioClip clip = new ClipSynth(seconds, Rate).ToClip("beep");

        Assert.Equal("beep", clip.Name);
        Assert.Equal(Rate, clip.SampleRate);
        Assert.Equal(expectedSamples, clip.SampleCount);
        Assert.Equal(expectedSamples / (float)Rate, clip.Length, 6);
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Sawtooth)]
    public void Overlapping_parts_are_scaled_back_into_full_scale(Waveform wave)
    {
        var synth = new ClipSynth(0.5f, Rate)
            .Tone(0f, 0.5f, wave, 220f, Envelope.Flat)
            .Tone(0f, 0.5f, wave, 330f, Envelope.Flat)
            .Noise(0.1f, 0.3f, Envelope.Flat);

        AudioClip clip = synth.ToClip("loud");

        float peak = Peak(clip.Samples);
        // Both bounds matter: the first forbids clipping, the second forbids scaling the mix down
        // further than needed.
        Assert.True(peak <= 1f, $"peak {peak}");
        Assert.True(peak > 0.999f, $"an over-full mix is scaled to peak at 1, got {peak}");
    }

    [Fact]
    public void A_quiet_mix_keeps_its_level()
    {
        // A flat square wave stays at plus or minus its volume, so its peak is the volume itself.
        AudioClip clip = new ClipSynth(0.5f, Rate).Tone(0f, 0.5f, Waveform.Square, 100f, Envelope.Flat, 0.3f).ToClip("quiet");

        Assert.Equal(0.3f, Peak(clip.Samples), 5);
    }

    [Theory]
    [InlineData(0.2f, 0.3f)]
    [InlineData(0f, 0.5f)]
    [InlineData(0.7f, 0.3f)]
    public void Parts_are_silent_outside_their_span(float start, float duration)
    {
        var envelope = new Envelope(0.01f, 0.05f, 0.6f, 0.05f);
        AudioClip clip = new ClipSynth(1f, Rate)
            .Sweep(start, duration, Waveform.Sawtooth, 200f, 800f, envelope)
            .ToClip("sweep");

        ReadOnlySpan<float> s = clip.Samples;
        // The first sample at or after the start, and below the first one past the end: 0.2 s and
        // 0.3 s give the range 1600 to 4000, end excluded.
        int first = (int)MathF.Ceiling(start * Rate);
        int end = (int)MathF.Ceiling((start + duration) * Rate);
        for (int i = 0; i < first; i++) Assert.Equal(0f, s[i]);
        for (int i = end; i < s.Length; i++) Assert.Equal(0f, s[i]);
        Assert.True(Peak(s[first..end]) > 0.5f);
    }

    [Fact]
    public void Release_fades_the_note_to_nothing_by_its_end()
    {
        // No attack or decay and a sustain of 1 keep the level full for 0.5 s, then the release
        // takes it to zero at 1 s.
        AudioClip clip = new ClipSynth(1f, Rate).Tone(0f, 1f, Waveform.Square, 50f, new Envelope(0f, 0f, 1f, 0.5f)).ToClip("fade");

        ReadOnlySpan<float> s = clip.Samples;
        Assert.Equal(1f, Peak(s[..(Rate / 2 - 1)]), 3);
        Assert.True(Peak(s[(Rate - 40)..]) < 0.01f);
        // At 0.75 s the release is half done, so no later sample may be much above 0.5.
        Assert.True(Peak(s[(Rate * 3 / 4)..]) < 0.51f);
    }

    /// <summary>
    /// For a one-second note the level climbs to 1 at 0.1 s, falls to 0.5 by 0.3 s, holds until 0.8
    /// s and reaches zero at 1 s. Halfway down the decay is 0.75, halfway down the release 0.25,
    /// and outside the note it is zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0.2f, 0.75f)]
    [InlineData(0.3f, 0.5f)]
    [InlineData(0.6f, 0.5f)]
    [InlineData(0.9f, 0.25f)]
    [InlineData(1f, 0f)]
    [InlineData(-0.1f, 0f)]
    [InlineData(1.5f, 0f)]
    public void Envelope_levels_follow_attack_decay_sustain_release(float t, float expected)
    {
        var envelope = new Envelope(attack: 0.1f, decay: 0.2f, sustain: 0.5f, release: 0.2f);

        Assert.Equal(expected, envelope.Level(t, 1f), 4);
    }

    [Fact]
    public void Sweep_rises_in_pitch()
    {
        AudioClip clip = new ClipSynth(1f, Rate).Sweep(0f, 1f, Waveform.Sine, 100f, 400f, Envelope.Flat).ToClip("rise");

        ReadOnlySpan<float> s = clip.Samples;
        // Crossings per 0.1 s at the start and the end: 2 per cycle.
        Assert.InRange(Crossings(s[..(Rate / 10)]), 19, 23);
        // A steady 100 Hz would give 20 crossings in 0.1 s and 400 Hz would give 80; the ranges
        // allow for the pitch moving within each window.
        Assert.InRange(Crossings(s[(Rate * 9 / 10)..]), 72, 80);
    }

    [Fact]
    public void Chord_notes_share_the_volume()
    {
        // Each of the three notes gets 0.3, which sum to 0.9 where the squares line up. At 0.9
        // each they would reach 2.7 and be scaled down to a peak of 1.
        AudioClip clip = new ClipSynth(0.5f, Rate)
            .Chord(0f, 0.5f, Waveform.Square, [ClipSynth.Note(0), ClipSynth.Note(4), ClipSynth.Note(7)], Envelope.Flat, 0.9f)
            .ToClip("major");

        Assert.Equal(0.9f, Peak(clip.Samples), 4);
    }

    [Fact]
    public void Noise_is_reproducible_from_its_seed_and_differs_between_seeds()
    {
        // A new synth for each call, so equal output can only come from the seed and not from
        // shared generator state.
        static float[] Make(uint seed) =>
            new ClipSynth(0.1f, Rate, seed).Noise(0f, 0.1f, Envelope.Flat, 0.5f, lowPassHz: 500f).ToClip("n").Samples.ToArray();

        Assert.Equal(Make(7), Make(7));
        Assert.NotEqual(Make(7), Make(8));
    }

    /// <summary>
    /// Each semitone multiplies by the twelfth root of two, so 12 double the frequency and 3 give
    /// 440 × 2^(3/12) = 523.25.
    /// </summary>
    [Theory]
    [InlineData(0, 440f)]
    [InlineData(12, 880f)]
    [InlineData(-12, 220f)]
    [InlineData(3, 523.2511f)]
    public void Note_frequencies_are_equal_tempered_from_A4(int semitones, float hz)
    {
        Assert.Equal(hz, ClipSynth.Note(semitones), 2);
    }

    [Fact]
    public void Bad_arguments_are_refused()
    {
        var synth = new ClipSynth(1f, Rate);

        Assert.Throws<ArgumentOutOfRangeException>(() => new Envelope(0f, 0f, 1.5f, 0f));
        Assert.Throws<ArgumentOutOfRangeException>(() => synth.Tone(0f, 0f, Waveform.Sine, 440f, Envelope.Flat));
        Assert.Throws<ArgumentOutOfRangeException>(() => synth.Tone(-1f, 1f, Waveform.Sine, 440f, Envelope.Flat));
        Assert.Throws<ArgumentOutOfRangeException>(() => synth.Sweep(0f, 1f, Waveform.Sine, 0f, 440f, Envelope.Flat));
        // Assert.Throws wants the exact type, so an ArgumentOutOfRangeException would fail here.
        Assert.Throws<ArgumentException>(() => synth.Chord(0f, 1f, Waveform.Sine, [], Envelope.Flat));
    }

    /// <summary>
    /// The largest absolute sample, so negative half-waves count too; an empty span gives 0.
    /// </summary>
    private static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        foreach (float s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    private static int Crossings(ReadOnlySpan<float> samples)
    {
        int n = 0;
        for (int i = 1; i < samples.Length; i++)
        {
            // Zero counts as positive, so a wave passing from negative through an exact zero to
            // positive is counted once, not twice.
            if ((samples[i - 1] < 0f) != (samples[i] < 0f)) n++;
        }
        return n;
    }
}
