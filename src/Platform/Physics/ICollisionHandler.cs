namespace Funfair.Platform.Physics;

/// <summary>
/// A component told when its object's body starts or stops touching another. Pairs are counted per
/// body pair and need one dynamic body (kinematic–kinematic and kinematic–static pairs never
/// touch). An end is held back a few steps so a resting contact does not flicker, and a body that
/// is deactivated or destroyed ends its contacts. Delivered like trigger calls: after the physics
/// step, to components on the collider's object and on its rigidbody's object.
/// </summary>
public interface ICollisionHandler
{
    void OnCollisionEnter(Collision collision) { }

    void OnCollisionExit(Collision collision) { }
}
