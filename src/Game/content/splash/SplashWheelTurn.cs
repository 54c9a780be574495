using System.Numerics;
using Funfair.Platform.Scenes;

/// <summary>
/// Turns a Ferris wheel's rotor about its axle (the local z axis) and keeps every cabin hanging
/// upright, as gravity would: each cabin takes the rotation of the stand the rotor turns in.
/// </summary>
public sealed class SplashWheelTurn : Component
{
    public float degreesPerSecond = 6f;
    public Transform[] cabins = [];

    protected override void Update()
    {
        float radians = degreesPerSecond * Clock.DeltaTime * (MathF.PI / 180f);
        Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, radians));
        Quaternion upright = Transform.Parent?.Rotation ?? Quaternion.Identity;
        foreach (Transform cabin in cabins) cabin.Rotation = upright;
    }
}
