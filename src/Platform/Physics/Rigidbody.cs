using System.Numerics;
using Funfair.Platform.Scenes;
using Body = Jitter2.Dynamics.RigidBody;

namespace Funfair.Platform.Physics;

/// <summary>
/// Makes its object a moving body: the colliders on it and below it (down to another rigidbody)
/// move together. A dynamic body falls, is pushed by contacts and writes its pose back to the
/// transform after each physics step; a kinematic one moves only by its velocity, by
/// <see cref="MovePosition"/> or by code moving its transform, and pushes dynamic bodies aside.
/// Moving the transform of either kind from code places the body there at the next step. The body
/// is in the world while the component is enabled on an active object.
/// </summary>
public sealed class Rigidbody : Component
{
    public float Mass = 1f;
    public bool UseGravity = true;
    public bool IsKinematic;
    public RigidbodyConstraints Constraints;

    /// <summary>Share of the linear velocity lost per second; 0 keeps a velocity set from code as it is.</summary>
    public float Drag;

    /// <summary>Share of the angular velocity lost per second.</summary>
    public float AngularDrag = 0.05f;

    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    // State owned by the physics world; none of it is copied from a template.
    internal PhysicsWorld? Physics { get; set; }
    internal Body? Body { get; set; }
    internal List<Collider> Colliders { get; } = new();
    internal bool MassDirty { get; set; }
    internal float AppliedMass { get; set; }
    internal (float Linear, float Angular) AppliedDamping { get; set; }
    internal Vector3 SyncedPosition { get; set; }
    internal Quaternion SyncedRotation { get; set; }
    internal Vector3 PendingAcceleration { get; set; }
    internal Vector3 PendingVelocityChange { get; set; }
    internal Vector3? MoveTarget { get; set; }

    /// <summary>The velocity to give back to a kinematic body after a step that moved it to a target.</summary>
    internal Vector3? VelocityAfterMove { get; set; }

    /// <summary>World velocity in units per second; setting it replaces the whole vector at once.</summary>
    public Vector3 Velocity
    {
        get => Body is { } body ? VelocityAfterMove ?? (Vector3)body.Velocity : _velocity;
        set
        {
            if (Body is null) _velocity = value;
            else if (VelocityAfterMove is not null) VelocityAfterMove = value;
            else Body.Velocity = value;
        }
    }

    /// <summary>World angular velocity in radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => Body is { } body ? body.AngularVelocity : _angularVelocity;
        set
        {
            if (Body is null) _angularVelocity = value;
            else Body.AngularVelocity = value;
        }
    }

    /// <summary>
    /// Adds to the body's motion in the next physics step only; a kinematic body ignores it. As
    /// <see cref="ForceMode.Acceleration"/>, a vector a changes the velocity by a × step whatever the mass.
    /// </summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        float inverseMass = 1f / MathF.Max(Mass, PhysicsWorld.MinimumMass);
        switch (mode)
        {
            case ForceMode.Force:
                PendingAcceleration += force * inverseMass;
                break;
            case ForceMode.Acceleration:
                PendingAcceleration += force;
                break;
            case ForceMode.Impulse:
                PendingVelocityChange += force * inverseMass;
                break;
            case ForceMode.VelocityChange:
                PendingVelocityChange += force;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(mode), mode, null);
        }
    }

    /// <summary>
    /// Brings the body to a world position in the next physics step: a kinematic body travels there
    /// during the step, pushing what it meets; a dynamic one is placed there.
    /// </summary>
    public void MovePosition(Vector3 position) => MoveTarget = position;

    /// <summary>
    /// Hands the velocities set while the body was out of the world to the new body. A body that
    /// leaves the world and comes back starts at rest otherwise.
    /// </summary>
    internal (Vector3 Linear, Vector3 Angular) TakeInitialVelocities()
    {
        (Vector3, Vector3) velocities = (_velocity, _angularVelocity);
        _velocity = Vector3.Zero;
        _angularVelocity = Vector3.Zero;
        return velocities;
    }

    protected override void OnEnable() => PhysicsWorld.For(World).Add(this);

    protected override void OnDisable() => Physics?.Remove(this);
}
