using Funfair.Platform.Audio;

namespace RideShow;

/// <summary>
/// A turning vehicle, sampled five times a second by the y part of its world rotation quaternion:
/// |10 × (q.y − <see cref="FirstRotation"/> / frame time)|, which sets <see cref="audioFile"/>'s volume.
/// </summary>
public sealed class VelocityRotation1 : MotionSound
{
    public float FirstRotation;
    public AudioSource? audioFile;

    protected override float SampleInterval => 0.2f;

    protected override float Measure() => MathF.Abs(10f * (car!.Transform.Rotation.Y - FirstRotation / Clock.DeltaTime));

    protected override void Sampled() => audioFile!.Volume = speed;
}
