/*
 * Hands the events queued by the contact and trigger code to the handler components of the objects
 * involved. DeliverEvents walks the shared _events list, Deliver picks the receiving objects and
 * what each side is told, and DeliverTrigger and DeliverCollision call the live handlers on one
 * object.
 */
using Funfair.Platform.Scenes;

namespace Funfair.Platform.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<PhysicsEvent> _events = new();

    /// <summary>
    /// Delivers the queued enters and exits in the order they arose. A handler may deactivate or
    /// destroy objects; the contact ends that causes are appended and delivered in the same pass.
    /// </summary>
    private void DeliverEvents()
    {
        try
        {
            // Count is read again each turn and events are indexed, because a foreach would throw
            // once a handler causes an append.
            for (int i = 0; i < _events.Count; i++) Deliver(_events[i]);
        }
        finally
        {
            // Also runs when a handler throws: the events already delivered are not repeated, and
            // the rest are dropped.
            _events.Clear();
        }
    }

    private static void Deliver(in PhysicsEvent e)
    {
        switch (e.Kind)
        {
            case PhysicsEventKind.TriggerEnter:
            case PhysicsEventKind.TriggerExit:
                bool enter = e.Kind == PhysicsEventKind.TriggerEnter;
                DeliverTrigger(e.A.SceneObject, enter, e.B);
                // A collider may sit on a different object than its rigidbody; both are told, and
                // the comparison prevents a double call when they are the same.
                if (e.RigidbodyA is { } a && a.SceneObject != e.A.SceneObject) DeliverTrigger(a.SceneObject, enter, e.B);
                DeliverTrigger(e.B.SceneObject, enter, e.A);
                if (e.RigidbodyB is { } b && b.SceneObject != e.B.SceneObject) DeliverTrigger(b.SceneObject, enter, e.A);
                break;
            case PhysicsEventKind.CollisionEnter:
            case PhysicsEventKind.CollisionExit:
                bool begin = e.Kind == PhysicsEventKind.CollisionEnter;
                // The normal points from A to B: each side is handed the one pointing at itself.
                var seenByA = new Collision(e.B, e.RigidbodyB, e.Point, -e.Normal, -e.RelativeVelocity);
                // Velocity is likewise the other side's minus the receiver's: with A moving at 3
                // and B at rest, B is given 3 and A is given -3.
                var seenByB = new Collision(e.A, e.RigidbodyA, e.Point, e.Normal, e.RelativeVelocity);
                DeliverCollision(e.A.SceneObject, begin, seenByA);
                if (e.RigidbodyA is { } ra && ra.SceneObject != e.A.SceneObject) DeliverCollision(ra.SceneObject, begin, seenByA);
                DeliverCollision(e.B.SceneObject, begin, seenByB);
                if (e.RigidbodyB is { } rb && rb.SceneObject != e.B.SceneObject) DeliverCollision(rb.SceneObject, begin, seenByB);
                break;
        }
    }

    private static void DeliverTrigger(SceneObject target, bool enter, Collider other)
    {
        // An earlier handler may have deactivated the object since the event was queued; it then
        // hears nothing, exits included.
        if (!target.ActiveInHierarchy) return;
        IReadOnlyList<Component> components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not ITriggerHandler handler || !components[i].IsAlive) continue;
            if (enter) handler.OnTriggerEnter(other);
            else handler.OnTriggerExit(other);
            // The handler just called may have deactivated its own object, which silences the
            // components after it.
            if (!target.ActiveInHierarchy) return;
        }
    }

    /// <summary>
    /// Follows the same rules as DeliverTrigger: inactive objects and dead components are skipped,
    /// and activity is checked again after each call.
    /// </summary>
    private static void DeliverCollision(SceneObject target, bool begin, in Collision collision)
    {
        if (!target.ActiveInHierarchy) return;
        IReadOnlyList<Component> components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not ICollisionHandler handler || !components[i].IsAlive) continue;
            if (begin) handler.OnCollisionEnter(collision);
            else handler.OnCollisionExit(collision);
            if (!target.ActiveInHierarchy) return;
        }
    }
}
