using System.Numerics;
using Body = Jitter2.Dynamics.RigidBody;

namespace Funfair.Platform.Physics;

/// <summary>
/// Two bodies in contact: how many shape pairs touch now, and, once none does, how many more steps
/// to wait before the contact is reported ended (a resting contact flickers). Pooled by the world.
/// </summary>
internal sealed class ContactPair
{
    public Body BodyA { get; private set; } = null!;
    public Body BodyB { get; private set; } = null!;
    public Collider ColliderA { get; private set; } = null!;
    public Collider ColliderB { get; private set; } = null!;
    public Rigidbody? RigidbodyA { get; private set; }
    public Rigidbody? RigidbodyB { get; private set; }
    public Vector3 Point { get; private set; }
    public Vector3 Normal { get; private set; }
    public Vector3 RelativeVelocity { get; private set; }
    public int Touching { get; set; }
    public int StepsUntilEnd { get; set; }

    public void Begin(Body bodyA, Body bodyB, Collider colliderA, Collider colliderB, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        BodyA = bodyA;
        BodyB = bodyB;
        ColliderA = colliderA;
        ColliderB = colliderB;
        RigidbodyA = colliderA.Owner;
        RigidbodyB = colliderB.Owner;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
        Touching = 1;
        StepsUntilEnd = 0;
    }

    public bool Involves(Body body) => BodyA == body || BodyB == body;

    public PhysicsEvent ToEvent(PhysicsEventKind kind) =>
        new(kind, ColliderA, RigidbodyA, ColliderB, RigidbodyB, Point, Normal, RelativeVelocity);

    public void Clear()
    {
        BodyA = null!;
        BodyB = null!;
        ColliderA = null!;
        ColliderB = null!;
        RigidbodyA = null;
        RigidbodyB = null;
    }
}
