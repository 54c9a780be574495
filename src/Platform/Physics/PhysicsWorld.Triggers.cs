using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Funfair.Platform.Physics;

public sealed partial class PhysicsWorld
{
    private const int TriggerRoom = 4;

    private readonly List<IDynamicTreeProxy> _candidates = new();

    /// <summary>
    /// The solid colliders rigidbodies carry, gathered at each placement; one removed since stays
    /// listed until the next and is skipped.
    /// </summary>
    private readonly List<Collider> _movingSolids = new();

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
            trigger.Pose.Refresh(trigger);
            JBoundingBox bounds = trigger.Pose.Bounds;
            List<TriggerOccupant> now = trigger.InsideNext;
            now.Clear();
            int seen = ++_mark;
            if (trigger.Owner is null)
            {
                // A volume no rigidbody moves reports only colliders one does: a few boxes to test
                // instead of a walk down the whole scene's tree.
                foreach (Collider other in _movingSolids)
                {
                    if (other.Physics == this && other.Owner is not null && other.Shape is { } shape && !JBoundingBox.Disjoint(in bounds, shape.WorldBoundingBox))
                        Admit(trigger, other, shape, seen);
                }
            }
            else
            {
                _candidates.Clear();
                _engine.DynamicTree.Query(_candidates, in bounds);
                foreach (IDynamicTreeProxy proxy in _candidates)
                {
                    if (proxy is RigidBodyShape shape && _colliderByShape.TryGetValue(shape.ShapeId, out Collider? other))
                        Admit(trigger, other, shape, seen);
                }
                _candidates.Clear();
            }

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

    /// <summary>Adds a candidate to the trigger's new contents if it reports it and their shapes really overlap.</summary>
    private void Admit(Collider trigger, Collider other, RigidBodyShape shape, int seen)
    {
        if (other.SeenMark == seen || !Reports(trigger, other)) return;
        ref readonly TriggerPose pose = ref trigger.Pose;
        JVector position = pose.Position;
        JQuaternion rotation = pose.Rotation;
        if (!trigger.Overlaps(pose.Dimensions, in position, in rotation, shape)) return;
        other.SeenMark = seen;
        trigger.InsideNext.Add(new TriggerOccupant(other, other.Placement));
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
