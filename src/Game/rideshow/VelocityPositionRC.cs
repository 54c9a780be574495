namespace RideShow;

/// <summary>The coaster car: sampled every second, its running sound pitched at a fifth of the measure.</summary>
public sealed class VelocityPositionRC : CheeringMotionSound
{
    protected override float SampleInterval => 1f;
    protected override float PitchDivisor => 5f;
}
