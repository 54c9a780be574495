using Funfair.Platform.Scenes;

namespace RideShow;

/// <summary>Turns a wheel about its own z axis against the heading of <see cref="target"/>, with no tilt.</summary>
public sealed class WheelRotation : Component
{
    public Transform? target;

    protected override void Update()
    {
        float heading = target!.EulerAnglesWorld.Y;
        Transform.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, -heading);
    }
}
