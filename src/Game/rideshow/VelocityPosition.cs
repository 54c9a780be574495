using Funfair.Platform.Audio;

namespace RideShow;

/// <summary>
/// A vehicle sampled twice a second: <see cref="audioFile"/>'s volume from the measure at each
/// sample, <see cref="Train"/>'s pitch at a fifth of it every frame. <see cref="StopSoundTime"/>
/// is kept for the scene; nothing reads it.
/// </summary>
public sealed class VelocityPosition : PositionMotionSound
{
    public AudioSource? audioFile;
    public AudioSource? Train;
    public int StopSoundTime;

    protected override float SampleInterval => 0.5f;

    protected override void Sampled() => audioFile!.Volume = speed / CheeringMotionSound.VolumeDivisor;

    protected override void EveryFrame() => Train!.Pitch = speed / 5f;
}
