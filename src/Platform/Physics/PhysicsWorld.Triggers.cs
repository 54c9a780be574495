using System.Numerics;
using Funfair.Platform.Scenes;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Funfair.Platform.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<IDynamicTreeProxy> _candidates = new();

    /// <summary>
    /// Trigger volumes are not engine bodies: after each step every volume is tested against the
    /// solid colliders whose boxes its box touches, and the result compared with the last step's.
    /// This sees sleeping, kinematic and code-moved colliders alike.
    /// </summary>
    private void RunTriggerPass()
    {
        foreach (Collider trigger in _triggers)
        {
            Transform transform = trigger.Transform;
            Vector3 position = transform.TransformPoint(trigger.Center);
            Quaternion rotation = transform.Rotation;
            Vector3 dimensions = trigger.ScaledDimensions(Vector3.Abs(transform.LossyScale));
            JBoundingBox bounds = trigger.WorldBounds(dimensions, position, rotation);
            JVector enginePosition = position;
            JQuaternion engineRotation = rotation;

            List<Collider> now = trigger.InsideNext;
            now.Clear();
            _candidates.Clear();
            _engine.DynamicTree.Query(_candidates, in bounds);
            foreach (IDynamicTreeProxy proxy in _candidates)
            {
                if (proxy is not RigidBodyShape shape || !_colliderByShape.TryGetValue(shape.ShapeId, out Collider? other)) continue;
                if (!Reports(trigger, other) || now.Contains(other)) continue;
                if (trigger.Overlaps(dimensions, in enginePosition, in engineRotation, shape)) now.Add(other);
            }
            _candidates.Clear();

            List<Collider> before = trigger.Inside;
            foreach (Collider other in now)
            {
                if (!before.Contains(other)) QueueTrigger(PhysicsEventKind.TriggerEnter, trigger, other);
            }
            foreach (Collider other in before)
            {
                if (!now.Contains(other)) QueueTrigger(PhysicsEventKind.TriggerExit, trigger, other);
            }
            trigger.Inside = now;
            trigger.InsideNext = before;
        }
    }

    /// <summary>A trigger reacts to a collider when a rigidbody moves one of them, not both the same one, and the layers meet.</summary>
    private bool Reports(Collider trigger, Collider other)
    {
        if (trigger.Owner is null && other.Owner is null) return false;
        if (trigger.Owner == other.Owner) return false;
        return _layers.Collides(trigger.SceneObject.Layer, other.SceneObject.Layer);
    }

    private void QueueTrigger(PhysicsEventKind kind, Collider trigger, Collider other) =>
        _events.Add(new PhysicsEvent(kind, trigger, trigger.Owner, other, other.Owner, Vector3.Zero, Vector3.Zero, Vector3.Zero));

    /// <summary>A collider leaving the world leaves every trigger silently, and a trigger leaving forgets its contents.</summary>
    private void ForgetOverlaps(Collider collider)
    {
        foreach (Collider trigger in _triggers) trigger.Inside.Remove(collider);
        collider.Inside.Clear();
        collider.InsideNext.Clear();
    }
}
