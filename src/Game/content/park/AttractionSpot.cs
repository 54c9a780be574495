using System.Numerics;
using Funfair.Platform.Scenes;

/// <summary>
/// An attraction's place: its centre, its heading (its local +z looks towards the fountain square),
/// how far in front of the centre its boarding gate is, and the radius of ground it takes up.
/// </summary>
internal readonly record struct AttractionSpot(string Name, Vector3 Position, float Yaw, float GateDistance, float Radius)
{
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, EulerAngles.YawRotation(Yaw));

    /// <summary>The boarding gate in world space, on the ground.</summary>
    public Vector3 GatePosition => Position + Forward * GateDistance;
}
