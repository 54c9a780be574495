using Funfair.Platform.Audio;

/// <summary>The short sounds of picking things up, made in code: a coin's bright two-note ding, a chime for gold and keepsakes, a soft blip for a marker's card.</summary>
internal static class PickupSounds
{
    private static readonly Envelope Pluck = new(0.004f, 0.08f, 0.35f, 0.12f);

    public static AudioClip Coin { get; } = new ClipSynth(0.32f)
        .Tone(0f, 0.12f, Waveform.Sine, ClipSynth.Note(19), Pluck, 0.5f)
        .Tone(0.08f, 0.24f, Waveform.Sine, ClipSynth.Note(24), Pluck, 0.5f)
        .ToClip("Coin");

    public static AudioClip Chime { get; } = new ClipSynth(0.6f)
        .Tone(0f, 0.3f, Waveform.Triangle, ClipSynth.Note(12), Pluck, 0.4f)
        .Tone(0.1f, 0.3f, Waveform.Triangle, ClipSynth.Note(16), Pluck, 0.4f)
        .Tone(0.2f, 0.4f, Waveform.Triangle, ClipSynth.Note(19), Pluck, 0.4f)
        .ToClip("Chime");

    public static AudioClip Info { get; } = new ClipSynth(0.25f)
        .Sweep(0f, 0.25f, Waveform.Sine, ClipSynth.Note(7), ClipSynth.Note(14), Pluck, 0.35f)
        .ToClip("Info");
}
