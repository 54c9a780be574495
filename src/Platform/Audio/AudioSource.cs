using System.Numerics;
using Funfair.Platform.Scenes;

namespace Funfair.Platform.Audio;

/// <summary>
/// Plays a clip. Whether it is playing, and where in the clip it is, come from the game's own
/// clock, not from a sound device, so headless runs and tests see the same thing as the window.
/// Playback runs in unscaled time (a paused game keeps its sounds), faster or slower with
/// |<see cref="Pitch"/>|; a pitch of 0 holds it in place. Switching the object off stops the
/// sound; switching it on with <see cref="PlayOnAwake"/> starts it. Sounds are not placed in
/// space: every source is heard at its volume wherever it is.
/// </summary>
public sealed class AudioSource : Component
{
    public const float MinPitch = -3f;
    public const float MaxPitch = 3f;

    public AudioClip? Clip;
    public bool Loop;
    public bool PlayOnAwake = true;

    [CopyOnInstantiate] private float _volume = 1f;
    [CopyOnInstantiate] private float _pitch = 1f;

    private bool _playing;
    private double _position;
    private double _clockAtPosition;

    /// <summary>0 to 1; values outside are clamped.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed, −3 to 3 (clamped); the sound's pitch moves with it.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            Advance();
            _pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, MinPitch, MaxPitch);
        }
    }

    /// <summary>Counts every start from the beginning, loops included, so a backend knows when to restart its voice.</summary>
    public int Starts { get; private set; }

    public bool IsPlaying
    {
        get
        {
            Advance();
            return _playing;
        }
    }

    /// <summary>Seconds into the clip.</summary>
    public float Time
    {
        get
        {
            Advance();
            return (float)_position;
        }
    }

    /// <summary>Starts the clip from its beginning, even when it is already playing.</summary>
    public void Play()
    {
        if (Clip is null || !IsActiveAndEnabled) return;
        _playing = true;
        _position = 0;
        _clockAtPosition = Now;
        Starts++;
    }

    public void Stop()
    {
        _playing = false;
        _position = 0;
    }

    /// <summary>
    /// Plays <paramref name="clip"/> once from a new object at <paramref name="position"/>, which
    /// removes itself when the clip has ended.
    /// </summary>
    public static AudioSource PlayClipAtPoint(World world, AudioClip clip, Vector3 position, float volume = 1f)
    {
        SceneObject holder = world.CreateObject("One shot audio");
        holder.Transform.Position = position;
        var source = holder.AddComponent<AudioSource>();
        source.Clip = clip;
        source.PlayOnAwake = false;
        source.Volume = volume;
        source.Play();
        world.Destroy(holder, clip.Length);
        return source;
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected override void OnDisable() => Stop();

    private double Now => World.Clock.UnscaledTime;

    // Brings the play position up to the clock: it moves at |pitch|, and a clip that is not
    // looping stops at its end. Each pass through the end of a looping clip counts as a start.
    private void Advance()
    {
        if (!_playing || Clip is null)
        {
            _playing = false;
            return;
        }
        double now = Now;
        _position += (now - _clockAtPosition) * Math.Abs(_pitch);
        _clockAtPosition = now;
        double length = Clip.Length;
        if (_position < length) return;
        if (!Loop || length <= 0)
        {
            Stop();
            return;
        }
        int wraps = (int)(_position / length);
        Starts += wraps;
        _position -= wraps * length;
    }
}
