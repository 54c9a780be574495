/*
 * Builds the park's sounds by layering noise, tones and pitch sweeps on a ClipSynth. Each recipe
 * waits in a private Lazy field behind a public property: the first read of the property runs the
 * recipe, and later reads return the same AudioClip. The recipes share only the sample rate and
 * the flat envelope, so they can be read in any order. A layer's first two numbers are its start
 * and length in seconds.
 */
using Funfair.Platform.Audio;

/// <summary>
/// The attractions' sounds, made in code once per run and shared (clips never change): the
/// coaster's rumble and rush of air, a crowd cheering, the bumper cars' hum, crash and warning
/// beep, the cups' whirl, the ghost train's rattle and scream, and the carousel's organ tune.
/// </summary>
internal static class RideSounds
{
    private const int Rate = 22050;
    private static readonly Envelope Loop = Envelope.Flat;

    /// <summary>
    /// 55 Hz for two seconds is 110 whole cycles, so the sawtooth ends where it began and can
    /// repeat without a step. Keep that in mind when changing the pitch or length.
    /// </summary>
    private static readonly Lazy<AudioClip> CoasterRumbleClip = new(static () => new ClipSynth(2f, Rate, 11)
        .Noise(0f, 2f, Loop, 0.7f, lowPassHz: 140f)
        .Tone(0f, 2f, Waveform.Sawtooth, 55f, Loop, 0.25f)
        .ToClip("Coaster Rumble"));

    private static readonly Lazy<AudioClip> RushClip = new(static () => new ClipSynth(2f, Rate, 12)
        .Noise(0f, 2f, Loop, 0.6f, lowPassHz: 900f)
        .ToClip("Rush Of Air"));

    private static readonly Lazy<AudioClip> CheersClip = new(static () =>
    {
        var synth = new ClipSynth(3f, Rate, 13).Noise(0f, 3f, new Envelope(0.4f, 0.8f, 0.6f, 1f), 0.5f, lowPassHz: 1800f);
        // Voices whooping upwards over the roar, each at its own moment and pitch.
        for (int i = 0; i < 7; i++)
        {
            // The whoops start 0.33 s apart and last 0.45 s, so neighbours overlap. The last runs
            // from 2.13 to 2.58 s, inside the three-second clip.
            float start = 0.15f + i * 0.33f;
            float from = 380f + 70f * (i % 4);
            synth.Sweep(start, 0.45f, Waveform.Triangle, from, from * 1.6f, new Envelope(0.05f, 0.1f, 0.6f, 0.2f), 0.12f);
        }
        return synth.ToClip("Cheers");
    });

    private static readonly Lazy<AudioClip> HumClip = new(static () => new ClipSynth(1f, Rate, 14)
        .Tone(0f, 1f, Waveform.Square, 100f, Loop, 0.18f)
        .Tone(0f, 1f, Waveform.Sine, 200f, Loop, 0.2f)
        .Noise(0f, 1f, Loop, 0.15f, lowPassHz: 400f)
        .ToClip("Bumper Car Hum"));

    private static readonly Lazy<AudioClip> CrashClip = new(static () => new ClipSynth(0.45f, Rate, 15)
        .Noise(0f, 0.45f, new Envelope(0.002f, 0.12f, 0.2f, 0.25f), 0.9f, lowPassHz: 700f)
        .Sweep(0f, 0.2f, Waveform.Triangle, 160f, 60f, new Envelope(0.002f, 0.05f, 0.5f, 0.1f), 0.6f)
        .ToClip("Bump"));

    /// <summary>
    /// The tone stops at 0.25 s of 0.4 s; the silence left over keeps repeated beeps apart.
    /// </summary>
    private static readonly Lazy<AudioClip> BeepClip = new(static () => new ClipSynth(0.4f, Rate)
        .Tone(0f, 0.25f, Waveform.Square, 1318.5f, new Envelope(0.005f, 0.02f, 0.8f, 0.03f), 0.25f)
        .ToClip("Beep"));

    private static readonly Lazy<AudioClip> WhirlClip = new(static () => new ClipSynth(2f, Rate, 16)
        .Sweep(0f, 1f, Waveform.Sine, 300f, 420f, Loop, 0.3f)
        .Sweep(1f, 1f, Waveform.Sine, 420f, 300f, Loop, 0.3f)
        .Noise(0f, 2f, Loop, 0.2f, lowPassHz: 1200f)
        .ToClip("Cups Whirl"));

    private static readonly Lazy<AudioClip> RattleClip = new(static () =>
    {
        var synth = new ClipSynth(1.2f, Rate, 17).Noise(0f, 1.2f, Loop, 0.35f, lowPassHz: 250f);
        // The clack of wheels over rail joints.
        for (int i = 0; i < 4; i++) synth.Noise(i * 0.3f, 0.06f, new Envelope(0.002f, 0.04f, 0f, 0f), 0.8f, lowPassHz: 2500f);
        return synth.ToClip("Ghost Train Rattle");
    });

    private static readonly Lazy<AudioClip> ScreamClip = new(static () => new ClipSynth(1.4f, Rate, 18)
        .Sweep(0f, 1.4f, Waveform.Sawtooth, 900f, 1400f, new Envelope(0.05f, 0.3f, 0.7f, 0.6f), 0.25f)
        .Sweep(0f, 1.4f, Waveform.Sine, 910f, 1380f, new Envelope(0.05f, 0.3f, 0.7f, 0.6f), 0.3f)
        .Noise(0f, 1.4f, new Envelope(0.05f, 0.3f, 0.5f, 0.6f), 0.15f, lowPassHz: 3000f)
        .ToClip("Scream"));

    private static readonly Lazy<AudioClip> OrganClip = new(static () =>
    {
        // A carousel waltz: oom-pah-pah under a little tune, eight bars round and round.
        int[] tune = [7, 11, 14, 12, 11, 9, 7, 9, 11, 7, 4, 7, 9, 11, 12, 14, 12, 11, 9, 7, 5, 4, 2, 4];
        // One entry per bar of three beats: 8 here for the 24 notes of the tune. A longer tune
        // would index past the end.
        int[] bass = [-17, -17, -12, -12, -14, -14, -17, -17];
        const float beat = 0.25f;
        var synth = new ClipSynth(tune.Length * beat, Rate);
        var note = new Envelope(0.01f, 0.08f, 0.6f, 0.06f);
        for (int i = 0; i < tune.Length; i++)
        {
            synth.Tone(i * beat, beat, Waveform.Triangle, ClipSynth.Note(tune[i]), note, 0.35f);
            synth.Tone(i * beat, beat, Waveform.Square, ClipSynth.Note(tune[i] + 12), note, 0.05f);
            // The first beat of a bar takes its bass note, the other two the note seven steps up,
            // more quietly: i = 4 is in bar 1 and gives -17 + 7 = -10.
            float low = ClipSynth.Note(i % 3 == 0 ? bass[i / 3] : bass[i / 3] + 7);
            synth.Tone(i * beat, beat * 0.8f, Waveform.Triangle, low, note, i % 3 == 0 ? 0.35f : 0.2f);
        }
        return synth.ToClip("Carousel Organ");
    });

    private static readonly Lazy<AudioClip> ChimeClip = new(static () =>
    {
        var synth = new ClipSynth(2.2f, Rate);
        int[] notes = [0, 4, 7, 12];
        // Notes enter 0.28 s apart but ring for 1.2 s, so they build into a chord; the last ends
        // at 2.04 s, within the 2.2 s clip.
        for (int i = 0; i < notes.Length; i++) synth.Tone(i * 0.28f, 1.2f, Waveform.Sine, ClipSynth.Note(notes[i] + 3), new Envelope(0.005f, 0.4f, 0.3f, 0.5f), 0.4f);
        return synth.ToClip("Welcome Chime");
    });

    public static AudioClip CoasterRumble => CoasterRumbleClip.Value;
    public static AudioClip Rush => RushClip.Value;
    public static AudioClip Cheers => CheersClip.Value;
    public static AudioClip Hum => HumClip.Value;
    public static AudioClip Crash => CrashClip.Value;
    public static AudioClip Beep => BeepClip.Value;
    public static AudioClip Whirl => WhirlClip.Value;
    public static AudioClip Rattle => RattleClip.Value;
    public static AudioClip Scream => ScreamClip.Value;
    public static AudioClip Organ => OrganClip.Value;
    public static AudioClip Chime => ChimeClip.Value;
}
