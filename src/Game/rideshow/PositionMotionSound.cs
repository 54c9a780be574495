using System.Numerics;

namespace RideShow;

/// <summary>
/// Measures the vehicle by its distance from <see cref="FirstPosition"/>, a fixed point of the
/// scene, divided by 500 and by the sampling frame's time. The reference is never moved, so the
/// measure is a distance scaled by the frame time rather than a distance travelled.
/// </summary>
public abstract class PositionMotionSound : MotionSound
{
    public const float DistanceDivisor = 500f;

    public Vector3 FirstPosition;

    protected override float Measure() => (car!.Transform.Position - FirstPosition).Length() / DistanceDivisor / Clock.DeltaTime;
}
