using Funfair.Platform.Audio;
using Funfair.Platform.Scenes;
using Raylib_cs;

namespace Funfair.Desktop.Audio;

/// <summary>
/// Makes the world's audio sources heard. The platform decides when a source plays (its own
/// clock); each frame this starts, stops, pauses and tunes one raylib voice per source to match.
/// Each clip becomes one raylib sound, each source an alias of it with its own volume and pitch.
/// Without a sound device the game runs silent: one line is logged and nothing else is called,
/// since an alias of a sound that never loaded crashes the process.
/// </summary>
public sealed class RaylibAudioDevice : IDisposable
{
    private const float StillPitch = 0.01f;

    private sealed class Voice
    {
        public required AudioClip Clip;
        public required Sound Sound;
        public int Starts;
        public bool Playing;
        public bool Paused;
        public float Volume = -1f;
        public float Pitch = -1f;
        public long Seen;
    }

    private readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioSource, Voice> _voices = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioSource> _sources = new();
    private readonly List<AudioSource> _gone = new();
    private float _masterVolume = -1f;
    private long _frame;

    public RaylibAudioDevice(Action<string> log)
    {
        Raylib.InitAudioDevice();
        IsReady = Raylib.IsAudioDeviceReady();
        if (!IsReady) log("audio: no sound device could be opened; the game runs silent.");
    }

    public bool IsReady { get; }

    /// <summary>Brings every voice in line with its source; call once per frame.</summary>
    public void Sync(World world)
    {
        if (!IsReady) return;
        _frame++;
        float master = AudioListener.For(world).EffectiveVolume;
        if (master != _masterVolume)
        {
            Raylib.SetMasterVolume(master);
            _masterVolume = master;
        }

        _sources.Clear();
        world.FindAll(_sources);
        foreach (AudioSource source in _sources)
        {
            if (source.IsActiveAndEnabled && source.Clip is { } clip) Sync(source, clip);
        }
        _sources.Clear();

        foreach (KeyValuePair<AudioSource, Voice> pair in _voices)
        {
            Voice voice = pair.Value;
            if (voice.Seen == _frame) continue;
            Silence(voice);
            if (!pair.Key.IsAlive) _gone.Add(pair.Key);
        }
        foreach (AudioSource source in _gone)
        {
            Raylib.UnloadSoundAlias(_voices[source].Sound);
            _voices.Remove(source);
        }
        _gone.Clear();
    }

    public void Dispose()
    {
        if (!IsReady) return;
        foreach (Voice voice in _voices.Values) Raylib.UnloadSoundAlias(voice.Sound);
        foreach (Sound sound in _sounds.Values)
        {
            if (Raylib.IsSoundValid(sound)) Raylib.UnloadSound(sound);
        }
        _voices.Clear();
        _sounds.Clear();
        Raylib.CloseAudioDevice();
    }

    private void Sync(AudioSource source, AudioClip clip)
    {
        bool playing = source.IsPlaying;
        if (_voices.TryGetValue(source, out Voice? voice) && voice.Clip != clip)
        {
            Silence(voice);
            Raylib.UnloadSoundAlias(voice.Sound);
            _voices.Remove(source);
            voice = null;
        }
        if (voice is null)
        {
            if (!playing || !TryAlias(clip, out Sound alias)) return;
            voice = new Voice { Clip = clip, Sound = alias, Starts = source.Starts - 1 };
            _voices[source] = voice;
        }
        voice.Seen = _frame;

        if (source.Volume != voice.Volume)
        {
            Raylib.SetSoundVolume(voice.Sound, source.Volume);
            voice.Volume = source.Volume;
        }
        float pitch = MathF.Abs(source.Pitch);
        if (pitch >= StillPitch && pitch != voice.Pitch)
        {
            Raylib.SetSoundPitch(voice.Sound, pitch);
            voice.Pitch = pitch;
        }

        if (!playing)
        {
            Silence(voice);
            return;
        }
        if (source.Starts != voice.Starts)
        {
            Raylib.PlaySound(voice.Sound);
            voice.Starts = source.Starts;
            voice.Playing = true;
            voice.Paused = false;
        }
        // A source at pitch 0 holds its place; the voice waits with it.
        bool still = pitch < StillPitch;
        if (still != voice.Paused)
        {
            if (still) Raylib.PauseSound(voice.Sound);
            else Raylib.ResumeSound(voice.Sound);
            voice.Paused = still;
        }
    }

    private static void Silence(Voice voice)
    {
        if (!voice.Playing) return;
        Raylib.StopSound(voice.Sound);
        voice.Playing = false;
        voice.Paused = false;
    }

    private unsafe bool TryAlias(AudioClip clip, out Sound alias)
    {
        if (!_sounds.TryGetValue(clip, out Sound sound))
        {
            fixed (float* samples = clip.Samples)
            {
                var wave = new Wave
                {
                    SampleCount = (uint)clip.SampleCount,
                    SampleRate = (uint)clip.SampleRate,
                    SampleSize = 32,
                    Channels = 1,
                    Data = samples,
                };
                // Copies the samples, so the pin may end here.
                sound = clip.SampleCount > 0 ? Raylib.LoadSoundFromWave(wave) : default;
            }
            _sounds[clip] = sound;
        }
        if (!Raylib.IsSoundValid(sound))
        {
            alias = default;
            return false;
        }
        alias = Raylib.LoadSoundAlias(sound);
        return Raylib.IsSoundValid(alias);
    }
}
