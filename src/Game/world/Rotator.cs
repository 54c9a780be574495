using Funfair.Platform.Animation;
using Funfair.Platform.Scenes;

/// <summary>
/// Turns its object about its parent's vertical by <see cref="curve"/> × <see cref="speed"/>
/// degrees every frame (not per second: the rate follows the frame rate), standing it upright.
/// The angles are those of its parent's frame, so a parent tipped on its side turns it like a wheel.
/// </summary>
public sealed class Rotator : Component
{
    public AnimationCurve? curve;
    public float speed;
    public float time;

    protected override void Update()
    {
        time += Clock.DeltaTime;
        float c = curve!.Evaluate(time);
        float heading = Transform.LocalEulerAngles.Y;
        Transform.LocalEulerAngles = new System.Numerics.Vector3(0f, heading + c * speed, 0f);
    }
}
