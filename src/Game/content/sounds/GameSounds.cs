using Funfair.Platform.Audio;

/// <summary>
/// The game's own sounds, made in code once per run and shared (clips never change): the menu's
/// music and the park's theme, the interface's click and slide, the player's footsteps, jump
/// and landing, and the jingles that end a mission. The music is soft and loops seamlessly; the
/// effects are short and bright so they carry over it. Each clip's name, which its source's
/// object takes, says it is a sound, so it never passes for a button or a pickup of that name.
/// </summary>
internal static class GameSounds
{
    private const int Rate = 22050;

    // Semitones from A4 (see ClipSynth.Note): C4 is -9.
    private const int C4 = -9;

    private static readonly Lazy<AudioClip> MenuMusicClip = new(static () => Song("Menu Music", 76f,
        // C, A minor, F, G: a slow, warm round.
        chords: [[C4, C4 + 4, C4 + 7], [C4 - 3, C4, C4 + 4], [C4 - 7, C4 - 3, C4], [C4 - 5, C4 - 1, C4 + 2]],
        melody: [(C4 + 16, 2), (C4 + 19, 1), (C4 + 16, 1), (C4 + 12, 2), (C4 + 14, 2), (C4 + 16, 3), (C4 + 12, 1),
                 (C4 + 14, 2), (C4 + 11, 2), (C4 + 12, 2), (C4 + 16, 2), (C4 + 17, 2), (C4 + 16, 1), (C4 + 14, 1), (C4 + 14, 4)],
        melodyWave: Waveform.Sine, seed: 21));

    private static readonly Lazy<AudioClip> ParkThemeClip = new(static () => Song("Park Theme", 104f,
        // F, C, G, C with a skipping tune: the fair in the distance.
        chords: [[C4 - 7, C4 - 3, C4], [C4, C4 + 4, C4 + 7], [C4 - 5, C4 - 1, C4 + 2], [C4, C4 + 4, C4 + 7]],
        melody: [(C4 + 12, 1), (C4 + 16, 1), (C4 + 19, 1), (C4 + 17, 1), (C4 + 16, 2), (C4 + 12, 2), (C4 + 14, 1), (C4 + 16, 1), (C4 + 14, 1), (C4 + 11, 1),
                 (C4 + 12, 4), (C4 + 17, 1), (C4 + 16, 1), (C4 + 14, 1), (C4 + 12, 1), (C4 + 11, 2), (C4 + 14, 2), (C4 + 12, 4)],
        melodyWave: Waveform.Triangle, seed: 22));

    private static readonly Lazy<AudioClip> ClickClip = new(static () => new ClipSynth(0.07f, Rate, 23)
        .Tone(0f, 0.05f, Waveform.Triangle, 1200f, new Envelope(0.001f, 0.03f, 0.2f, 0.015f), 0.5f)
        .Noise(0f, 0.02f, new Envelope(0.001f, 0.015f, 0f, 0f), 0.25f, lowPassHz: 4000f)
        .ToClip("Button Click"));

    private static readonly Lazy<AudioClip> SlideClip = new(static () => new ClipSynth(0.4f, Rate, 24)
        .Noise(0f, 0.4f, new Envelope(0.12f, 0.1f, 0.5f, 0.18f), 0.45f, lowPassHz: 1500f)
        .Sweep(0f, 0.35f, Waveform.Sine, 300f, 700f, new Envelope(0.1f, 0.1f, 0.4f, 0.15f), 0.12f)
        .ToClip("Panel Whoosh"));

    private static readonly Lazy<AudioClip> StepClip = new(static () => new ClipSynth(0.12f, Rate, 25)
        .Noise(0f, 0.12f, new Envelope(0.003f, 0.05f, 0.15f, 0.05f), 0.6f, lowPassHz: 900f)
        .Sweep(0f, 0.06f, Waveform.Sine, 140f, 80f, new Envelope(0.002f, 0.03f, 0.2f, 0.02f), 0.4f)
        .ToClip("Footstep"));

    private static readonly Lazy<AudioClip> JumpClip = new(static () => new ClipSynth(0.3f, Rate, 26)
        .Sweep(0f, 0.25f, Waveform.Triangle, 260f, 620f, new Envelope(0.005f, 0.08f, 0.5f, 0.1f), 0.35f)
        .Noise(0f, 0.08f, new Envelope(0.002f, 0.05f, 0f, 0f), 0.3f, lowPassHz: 1200f)
        .ToClip("Jump Hop"));

    private static readonly Lazy<AudioClip> LandClip = new(static () => new ClipSynth(0.25f, Rate, 27)
        .Noise(0f, 0.2f, new Envelope(0.002f, 0.08f, 0.2f, 0.1f), 0.8f, lowPassHz: 600f)
        .Sweep(0f, 0.12f, Waveform.Sine, 120f, 55f, new Envelope(0.002f, 0.05f, 0.3f, 0.05f), 0.6f)
        .ToClip("Landing Thump"));

    private static readonly Lazy<AudioClip> FanfareClip = new(static () =>
    {
        // Up the major chord in quick brass steps, then the whole chord held.
        var synth = new ClipSynth(2.4f, Rate);
        int[] steps = [C4 + 7, C4 + 12, C4 + 16, C4 + 19];
        var brass = new Envelope(0.01f, 0.06f, 0.7f, 0.05f);
        for (int i = 0; i < steps.Length; i++)
        {
            synth.Tone(i * 0.16f, 0.15f, Waveform.Sawtooth, ClipSynth.Note(steps[i]), brass, 0.22f);
            synth.Tone(i * 0.16f, 0.15f, Waveform.Square, ClipSynth.Note(steps[i] - 12), brass, 0.08f);
        }
        float[] chord = [ClipSynth.Note(C4 + 12), ClipSynth.Note(C4 + 16), ClipSynth.Note(C4 + 19), ClipSynth.Note(C4 + 24)];
        synth.Chord(0.64f, 1.7f, Waveform.Sawtooth, chord, new Envelope(0.02f, 0.3f, 0.6f, 0.8f), 0.5f);
        synth.Tone(0.64f, 1.7f, Waveform.Triangle, ClipSynth.Note(C4 - 12), new Envelope(0.02f, 0.3f, 0.6f, 0.8f), 0.35f);
        return synth.ToClip("Fanfare");
    });

    private static readonly Lazy<AudioClip> FailureClip = new(static () =>
    {
        // Three falling steps and a low, bending note: "aww".
        var synth = new ClipSynth(2.2f, Rate);
        int[] steps = [C4 + 7, C4 + 6, C4 + 5];
        var horn = new Envelope(0.02f, 0.1f, 0.7f, 0.1f);
        for (int i = 0; i < steps.Length; i++) synth.Tone(i * 0.4f, 0.38f, Waveform.Triangle, ClipSynth.Note(steps[i]), horn, 0.45f);
        synth.Sweep(1.2f, 1f, Waveform.Triangle, ClipSynth.Note(C4 + 4), ClipSynth.Note(C4 + 2), new Envelope(0.03f, 0.2f, 0.7f, 0.5f), 0.45f);
        synth.Tone(1.2f, 1f, Waveform.Sine, ClipSynth.Note(C4 - 8), new Envelope(0.03f, 0.2f, 0.7f, 0.5f), 0.3f);
        return synth.ToClip("Failure Jingle");
    });

    public static AudioClip MenuMusic => MenuMusicClip.Value;
    public static AudioClip ParkTheme => ParkThemeClip.Value;
    public static AudioClip Click => ClickClip.Value;
    public static AudioClip Slide => SlideClip.Value;
    public static AudioClip Step => StepClip.Value;
    public static AudioClip Jump => JumpClip.Value;
    public static AudioClip Land => LandClip.Value;
    public static AudioClip Fanfare => FanfareClip.Value;
    public static AudioClip Failure => FailureClip.Value;

    /// <summary>
    /// A loop of one chord a bar (soft pads, a bass on the beat) under a tune given as (note, beats)
    /// pairs, played twice through the chords. Every note ends inside the clip, so the loop joins
    /// without a click.
    /// </summary>
    private static AudioClip Song(string name, float bpm, int[][] chords, (int Note, int Beats)[] melody, Waveform melodyWave, uint seed)
    {
        float beat = 60f / bpm;
        const int beatsPerBar = 4;
        int bars = chords.Length * 2;
        var synth = new ClipSynth(bars * beatsPerBar * beat, Rate, seed);
        var pad = new Envelope(0.4f, 0.6f, 0.7f, 0.5f);
        var pluck = new Envelope(0.01f, 0.15f, 0.4f, 0.08f);
        var voice = new Envelope(0.04f, 0.2f, 0.6f, 0.12f);
        Span<float> notes = stackalloc float[3];
        for (int bar = 0; bar < bars; bar++)
        {
            int[] chord = chords[bar % chords.Length];
            for (int i = 0; i < 3; i++) notes[i] = ClipSynth.Note(chord[i]);
            float start = bar * beatsPerBar * beat;
            synth.Chord(start, beatsPerBar * beat, Waveform.Triangle, notes, pad, 0.3f);
            for (int b = 0; b < beatsPerBar; b++)
            {
                int root = chord[0] - 12 + (b % 2 == 1 ? 7 : 0);
                synth.Tone(start + b * beat, beat * 0.9f, Waveform.Sine, ClipSynth.Note(root), pluck, b == 0 ? 0.3f : 0.18f);
            }
        }
        float at = 0f;
        foreach ((int note, int beats) in melody)
        {
            synth.Tone(at, beats * beat * 0.95f, melodyWave, ClipSynth.Note(note), voice, 0.22f);
            at += beats * beat;
        }
        return synth.ToClip(name);
    }
}
