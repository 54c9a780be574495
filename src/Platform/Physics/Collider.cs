using System.Numerics;
using Funfair.Platform.Scenes;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Body = Jitter2.Dynamics.RigidBody;

namespace Funfair.Platform.Physics;

/// <summary>
/// A volume on its object, scaled by the object's lossy scale and on the object's layer. A solid
/// collider belongs to the nearest <see cref="Rigidbody"/> on its object or above it; without one it
/// is static (moving its transform from code still moves it). A trigger volume blocks nothing and
/// reports overlaps to <see cref="ITriggerHandler"/> components instead. The collider takes part
/// while it is enabled on an active object; its set-up is read again at every physics step.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>Smallest extent handed to the physics engine, which refuses zero-sized shapes.</summary>
    private protected const float MinimumExtent = 1e-4f;

    /// <summary>Centre of the volume in the object's local space.</summary>
    public Vector3 Center;

    public bool IsTrigger;

    public const float DefaultFriction = 0.6f;

    /// <summary>Coefficient of friction; two touching colliders use the larger of their two values.</summary>
    public float Friction = DefaultFriction;

    /// <summary>No friction against anything this collider touches, whatever the other side's value (a character capsule).</summary>
    public bool SlideFreely;

    private protected Collider() { }

    /// <summary>The rigidbody this collider moves with, or null while it is static or not in the world.</summary>
    public Rigidbody? AttachedRigidbody => Owner;

    // State owned by the physics world; none of it is copied from a template.
    internal PhysicsWorld? Physics { get; set; }
    internal Rigidbody? Owner { get; set; }
    internal Body? Body { get; set; }
    internal Body? StaticBody { get; set; }
    internal RigidBodyShape? Shape { get; set; }
    internal bool BuiltAsTrigger { get; set; }
    internal ShapeFit Built { get; set; }
    internal Vector3 SyncedPosition { get; set; }
    /// <summary>The transform's version, centre and measures the shape was last checked against.</summary>
    internal int SyncedVersion { get; set; } = -1;
    internal Vector3 SyncedCenter { get; set; }
    internal Vector3 SyncedMeasures { get; set; }
    internal Quaternion SyncedRotation { get; set; }
    /// <summary>The friction last given to this collider's static body.</summary>
    internal float SyncedFriction { get; set; }

    /// <summary>For a trigger: where it is in the world as of the last step.</summary>
    internal TriggerPose Pose = new();

    /// <summary>For a trigger: the colliders overlapping it after the last step, and the list the next pass fills.</summary>
    internal List<TriggerOccupant> Inside { get; set; } = new();
    internal List<TriggerOccupant> InsideNext { get; set; } = new();

    /// <summary>How many times this collider left the world's triggers; an occupant of an older placement has left.</summary>
    internal int Placement { get; set; }

    /// <summary>The trigger pass's marks: in the volume being checked now, and in it at the last step.</summary>
    internal int SeenMark { get; set; }
    internal int WasMark { get; set; }

    protected sealed override void OnEnable() => PhysicsWorld.For(World).Add(this);

    protected sealed override void OnDisable() => Physics?.Remove(this);

    /// <summary>The subclass's own size fields, unscaled: whether they changed since the last step.</summary>
    internal abstract Vector3 Measures { get; }

    /// <summary>The volume's extents in world units for an absolute lossy scale: box sizes, or radius and height.</summary>
    internal abstract Vector3 ScaledDimensions(Vector3 absoluteScale);

    /// <summary>An engine shape of these dimensions centred on its own origin.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 dimensions);

    /// <summary>Whether this volume, at a world pose, overlaps an engine shape on its body.</summary>
    internal abstract bool Overlaps(Vector3 dimensions, in JVector position, in JQuaternion orientation, RigidBodyShape other);

    /// <summary>Whether a support shape at a world pose overlaps an engine shape where its body is now.</summary>
    internal static bool SupportOverlaps<T>(in T support, in JVector position, in JQuaternion orientation, RigidBodyShape other)
        where T : ISupportMappable
    {
        Body body = other.RigidBody;
        JQuaternion otherOrientation = body.Orientation;
        JVector otherPosition = body.Position;
        return NarrowPhase.Overlap(in support, in other, in orientation, in otherOrientation, in position, in otherPosition);
    }

    /// <summary>The world box around this volume at a world pose.</summary>
    internal abstract JBoundingBox WorldBounds(Vector3 dimensions, Vector3 position, Quaternion orientation);
}
