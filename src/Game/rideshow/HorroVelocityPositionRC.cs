using Funfair.Platform.Audio;

namespace RideShow;

/// <summary>The ghost train: sampled every second, its running sound's volume a hundredth of the measure, set every frame.</summary>
public sealed class HorroVelocityPositionRC : PositionMotionSound
{
    public const float VolumeDivisor = 100f;

    public AudioSource? Train;

    protected override float SampleInterval => 1f;

    protected override void EveryFrame() => Train!.Volume = speed / VolumeDivisor;
}
