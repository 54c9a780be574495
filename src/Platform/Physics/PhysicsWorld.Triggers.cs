using System.Numerics;
using Funfair.Platform.Scenes;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Funfair.Platform.Physics;

public sealed partial class PhysicsWorld
{
    private const int TriggerRoom = 4;

    private readonly List<IDynamicTreeProxy> _candidates = new();

    /// <summary>Source of the marks that stand for "in this volume now" and "in it before" during one volume's pass.</summary>
    private int _mark;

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

            List<TriggerOccupant> now = trigger.InsideNext;
            now.Clear();
            int seen = ++_mark;
            _candidates.Clear();
            _engine.DynamicTree.Query(_candidates, in bounds);
            foreach (IDynamicTreeProxy proxy in _candidates)
            {
                if (proxy is not RigidBodyShape shape || !_colliderByShape.TryGetValue(shape.ShapeId, out Collider? other)) continue;
                if (other.SeenMark == seen || !Reports(trigger, other)) continue;
                if (!trigger.Overlaps(dimensions, in enginePosition, in engineRotation, shape)) continue;
                other.SeenMark = seen;
                now.Add(new TriggerOccupant(other, other.Placement));
            }
            _candidates.Clear();

            // Marks instead of searching the lists: a crowd inside one volume stays linear.
            List<TriggerOccupant> before = trigger.Inside;
            int was = ++_mark;
            foreach (TriggerOccupant o in before)
            {
                if (o.IsCurrent) o.Collider.WasMark = was;
            }
            foreach (TriggerOccupant o in now)
            {
                if (o.Collider.WasMark != was) QueueTrigger(PhysicsEventKind.TriggerEnter, trigger, o.Collider);
            }
            foreach (TriggerOccupant o in before)
            {
                if (o.IsCurrent && o.Collider.SeenMark != seen) QueueTrigger(PhysicsEventKind.TriggerExit, trigger, o.Collider);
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

    /// <summary>
    /// A collider leaving the world leaves every trigger silently: the volumes' lists still name it,
    /// as of its old placement, and their next pass drops it without an exit. A trigger leaving
    /// forgets its contents.
    /// </summary>
    private static void ForgetOverlaps(Collider collider)
    {
        collider.Placement++;
        collider.Inside.Clear();
        collider.InsideNext.Clear();
    }
}
