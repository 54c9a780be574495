using Funfair.Platform.Audio;
using Funfair.Platform.Scenes;

namespace RideShow;

/// <summary>
/// Plays <see cref="AudioFile"/> once, <see cref="timer"/> seconds after the whole second of the
/// game clock in which it started, waiting for the sound to end first if it is already playing.
/// </summary>
public class audioTimer : Component
{
    public AudioSource? AudioFile;
    public float timer = 4.5f;
    public int StartTime;
    public bool enterd;

    /// <summary>Whether the sound, once started, is done for good.</summary>
    protected virtual bool PlaysOnce => true;

    protected override void Start() => StartTime = (int)Clock.Time;

    protected override void Update()
    {
        if (AudioFile!.IsPlaying || Clock.Time - StartTime < timer || enterd) return;
        if (PlaysOnce) enterd = true;
        AudioFile.Play();
    }
}
