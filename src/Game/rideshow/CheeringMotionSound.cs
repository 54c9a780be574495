using Funfair.Platform.Audio;

namespace RideShow;

/// <summary>
/// A vehicle whose measure sets <see cref="audioFile"/>'s volume (measure / 30) at each sample and
/// <see cref="Train"/>'s pitch every frame, and whose show ends by the game clock: from 79 s a
/// playing <see cref="Train"/> is stopped, once, and from 77 s <see cref="Cheers"/> plays
/// whenever it is not playing.
/// </summary>
public abstract class CheeringMotionSound : PositionMotionSound
{
    public const float VolumeDivisor = 30f;
    public const float CheersFrom = 77f;
    public const float TrainStopsAt = 79f;

    public AudioSource? audioFile;
    public AudioSource? Train;
    public AudioSource? Cheers;
    public bool CheersStop;

    /// <summary>The measure is divided by this for the running sound's pitch.</summary>
    protected virtual float PitchDivisor => 1f;

    protected override void Sampled() => audioFile!.Volume = speed / VolumeDivisor;

    protected override void EveryFrame()
    {
        Train!.Pitch = speed / PitchDivisor;
        float now = Clock.Time;
        if (now >= TrainStopsAt && Train.IsPlaying && !CheersStop)
        {
            CheersStop = true;
            Train.Stop();
        }
        if (now >= CheersFrom && !Cheers!.IsPlaying) Cheers.Play();
    }
}
