namespace RideShow;

/// <summary>The spinning cups: sampled every second, the running sound pitched at the measure itself.</summary>
public sealed class VelocityPositionTrumbleBug : CheeringMotionSound
{
    protected override float SampleInterval => 1f;
}
