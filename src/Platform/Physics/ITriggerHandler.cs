namespace Funfair.Platform.Physics;

/// <summary>
/// A component told when a collider starts or stops overlapping a trigger volume. Both sides hear
/// it: components on the trigger's object and on the other collider's object, and on the object
/// holding either side's rigidbody. A pair is reported only when at least one side has a
/// rigidbody. Calls come after the physics step, to components on active objects (switched-off
/// components included, so one can switch itself on in response). Deactivating or destroying an
/// object reports no exit; an object activated inside a volume reports enter at the next step.
/// </summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider other) { }

    void OnTriggerExit(Collider other) { }
}
