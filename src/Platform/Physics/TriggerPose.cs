using System.Numerics;
using Jitter2.LinearMath;

namespace Funfair.Platform.Physics;

/// <summary>
/// Where a trigger volume is in the world: its pose, scaled extents and box, worked out again only
/// when its transform, centre or measures change, since most volumes in a park never move.
/// </summary>
internal struct TriggerPose
{
    private int _version;
    private Vector3 _center;
    private Vector3 _measures;

    public TriggerPose() => _version = -1;

    public Vector3 Dimensions { get; private set; }
    public JVector Position { get; private set; }
    public JQuaternion Rotation { get; private set; }
    public JBoundingBox Bounds { get; private set; }

    public void Refresh(Collider trigger)
    {
        Scenes.Transform transform = trigger.Transform;
        if (transform.Version == _version && trigger.Center == _center && trigger.Measures == _measures) return;
        // Reading the matrix brings it up to date, so the next move counts in the version.
        Vector3 position = transform.TransformPoint(trigger.Center);
        Quaternion rotation = transform.Rotation;
        Dimensions = trigger.ScaledDimensions(Vector3.Abs(transform.LossyScale));
        Bounds = trigger.WorldBounds(Dimensions, position, rotation);
        Position = position;
        Rotation = rotation;
        _version = transform.Version;
        _center = trigger.Center;
        _measures = trigger.Measures;
    }
}
