namespace RideShow;

/// <summary>A bumper car: sampled five times a second, the running sound pitched at the measure, no debug line.</summary>
public sealed class VelocityPositionBumperCars : CheeringMotionSound
{
    protected override float SampleInterval => 0.2f;
    protected override bool WritesDebugLine => false;
}
