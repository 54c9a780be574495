using System.Numerics;

namespace Funfair.Platform.Physics;

/// <summary>
/// A queued enter or exit between side A and side B. For a trigger event A is the trigger. For a
/// contact, <see cref="Normal"/> points from A towards B and <see cref="RelativeVelocity"/> is A's
/// velocity minus B's. The rigidbodies are those of the moment the event was raised, because a
/// collider leaving the world forgets its rigidbody before the event is delivered.
/// </summary>
internal readonly record struct PhysicsEvent(
    PhysicsEventKind Kind,
    Collider A,
    Rigidbody? RigidbodyA,
    Collider B,
    Rigidbody? RigidbodyB,
    Vector3 Point,
    Vector3 Normal,
    Vector3 RelativeVelocity);
