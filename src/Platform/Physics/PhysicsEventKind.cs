/*
 * Decides which handler interface and method Deliver calls for a queued event.
 */
namespace Funfair.Platform.Physics;

internal enum PhysicsEventKind
{
    TriggerEnter,
    TriggerExit,
    CollisionEnter,
    CollisionExit,
}
