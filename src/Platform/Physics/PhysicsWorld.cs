using System.Numerics;
using Funfair.Platform.Scenes;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Body = Jitter2.Dynamics.RigidBody;
using SceneWorld = Funfair.Platform.Scenes.World;

namespace Funfair.Platform.Physics;

/// <summary>
/// The physics of one world, stepped once per fixed step after the components' fixed updates.
/// One step: pick up colliders and bodies that appeared, changed or were moved by code; add gravity
/// and the accelerations asked for since the last step; solve (deterministically, on this thread);
/// write the poses of moving bodies back to their transforms; hold back or raise contact ends;
/// compare trigger volumes with their contents; then deliver the enter and exit calls. Created on
/// first use by <see cref="For"/>.
/// </summary>
public sealed partial class PhysicsWorld : IFixedStepSystem
{
    internal const float MinimumMass = 1e-6f;

    private readonly SceneWorld _world;
    private readonly Jitter2.World _engine;
    private readonly LayerCollisionFilter _layers;
    private readonly PairTableTrim _pairTable;
    private readonly SlotList<Rigidbody> _rigidbodies = new();
    private readonly SlotList<Collider> _colliders = new();
    private readonly SlotList<Collider> _triggers = new();
    private readonly Dictionary<ulong, Collider> _colliderByShape = new();
    private bool _structureChanged;

    /// <summary>The last step's length, for bodies created between steps.</summary>
    private float _lastStep = 0.02f;

    private PhysicsWorld(SceneWorld world)
    {
        _world = world;
        _engine = new Jitter2.World
        {
            SolveMode = SolveMode.Deterministic,
            // Gravity is added with the other accelerations before each step, so that it acts in
            // a body's first step and on the same schedule as game forces.
            Gravity = JVector.Zero,
            // Static bodies sleep, so the engine neither integrates them nor refits their boxes each
            // step (the park has about 200 of them and one moving body). A rigidbody never sleeps:
            // game code sets velocities outright every frame, which a sleeping body would ignore.
            AllowDeactivation = true,
        };
        _layers = new LayerCollisionFilter(_colliderByShape);
        _engine.BroadPhaseFilter = _layers;
        _engine.DynamicTree.Filter = LayerCollisionFilter.MayPair;
        _pairTable = new PairTableTrim(_engine.DynamicTree);
        _rayPre = AcceptsQueryProxy;
        _rayPost = static result => result.Lambda > 0f;
        _sweepPre = AcceptsQueryProxy;
        _sweepPost = static result => result.Lambda > 0f;
    }

    /// <summary>The physics of <paramref name="world"/>, created and added to its fixed steps on first use.</summary>
    public static PhysicsWorld For(SceneWorld world) => world.GetOrAdd(static w => new PhysicsWorld(w));

    /// <summary>Acceleration given to every dynamic body that uses gravity.</summary>
    /// <summary>The bodies and colliders the simulation holds now (a leak shows as a count that keeps growing).</summary>
    public int BodyCount => _rigidbodies.Count + _colliders.Count + _triggers.Count;

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Slots in the engine's table of overlapping pairs, and the pairs it holds.</summary>
    internal (int Slots, int Pairs) PairTable => _engine.DynamicTree.HashSetInfo;

    /// <summary>
    /// Makes colliders on layers <paramref name="a"/> and <paramref name="b"/> pass through each
    /// other and keeps triggers on one from reporting the other. Meant for scene set-up: a pair
    /// already touching keeps its contact until it parts.
    /// </summary>
    public void IgnoreLayerCollision(int a, int b, bool ignore = true) => _layers.Set(a, b, ignore);

    public bool GetIgnoreLayerCollision(int a, int b)
    {
        Layers.Check(a);
        Layers.Check(b);
        return !_layers.Collides(a, b);
    }

    /// <summary>
    /// Runs a park-sized scene for a few thousand steps so that the first seconds of play do not pay
    /// for compiling the physics code. Call once at load; a world current on this thread stays current.
    /// </summary>
    public static void WarmUp(int steps = 2000) => PhysicsWarmUp.Run(steps);

    public void FixedStep(float deltaTime)
    {
        _lastStep = deltaTime;
        Synchronize(deltaTime);
        ApplyAccelerations(deltaTime);
        _engine.Step(deltaTime, multiThread: false);
        _pairTable.Apply();
        WriteBackPoses();
        AgeContacts();
        RunTriggerPass();
        DeliverEvents();
    }

    internal void Add(Rigidbody rigidbody)
    {
        rigidbody.Physics = this;
        _rigidbodies.Add(rigidbody);
        _structureChanged = true;
    }

    internal void Add(Collider collider)
    {
        collider.Physics = this;
        _colliders.Add(collider);
        _structureChanged = true;
    }

    /// <summary>The body leaves the world at once; its contacts end, its colliders wait to be placed again.</summary>
    internal void Remove(Rigidbody rigidbody)
    {
        _rigidbodies.Remove(rigidbody);
        rigidbody.Physics = null;
        rigidbody.MoveTarget = null;
        rigidbody.VelocityAfterMove = null;
        rigidbody.PendingAcceleration = Vector3.Zero;
        rigidbody.PendingVelocityChange = Vector3.Zero;
        if (rigidbody.Body is { } body)
        {
            EndContactsOf(body);
            _engine.Remove(body);
            rigidbody.Body = null;
        }
        foreach (Collider collider in rigidbody.Colliders)
        {
            if (collider.Shape is { } shape) _colliderByShape.Remove(shape.ShapeId);
            collider.Shape = null;
            collider.Body = null;
            collider.Owner = null;
        }
        rigidbody.Colliders.Clear();
        foreach (Collider trigger in _triggers)
        {
            if (trigger.Owner == rigidbody) trigger.Owner = null;
        }
        _structureChanged = true;
    }

    /// <summary>The collider leaves the world at once; triggers forget it without reporting an exit.</summary>
    internal void Remove(Collider collider)
    {
        if (collider.Shape is not null) DetachShape(collider);
        ForgetOverlaps(collider);
        _colliders.Remove(collider);
        if (collider.BuiltAsTrigger) _triggers.Remove(collider);
        collider.BuiltAsTrigger = false;
        collider.Owner = null;
        collider.Physics = null;
    }

    /// <summary>Places what appeared since the last step, so that queries between steps see it.</summary>
    private void EnsurePlaced()
    {
        if (_structureChanged) Place();
    }

    private void Synchronize(float deltaTime)
    {
        _rigidbodies.Compact();
        _colliders.Compact();
        _triggers.Compact();
        foreach (Collider collider in _colliders)
        {
            if (collider.IsTrigger != collider.BuiltAsTrigger) _structureChanged = true;
        }
        EnsurePlaced();
        foreach (Collider collider in _colliders)
        {
            if (collider.Shape is not null) SyncSolid(collider);
        }
        foreach (Rigidbody rigidbody in _rigidbodies)
        {
            ApplySettings(rigidbody, deltaTime);
            SyncFromTransform(rigidbody, deltaTime);
        }
    }

    /// <summary>Creates the new bodies, then gives every collider its owner and its shape.</summary>
    private void Place()
    {
        _structureChanged = false;
        foreach (Rigidbody rigidbody in _rigidbodies)
        {
            if (rigidbody.Body is null) CreateBody(rigidbody);
        }
        foreach (Collider collider in _colliders)
        {
            Rigidbody? owner = FindOwner(collider);
            if (collider.IsTrigger)
            {
                if (collider.Shape is not null) DetachShape(collider);
                collider.Owner = owner;
                if (!collider.BuiltAsTrigger)
                {
                    collider.BuiltAsTrigger = true;
                    _triggers.Add(collider);
                    // Room for a few occupants now, so a volume's first visitor allocates nothing in play.
                    collider.Inside.EnsureCapacity(TriggerRoom);
                    collider.InsideNext.EnsureCapacity(TriggerRoom);
                }
                continue;
            }
            if (collider.BuiltAsTrigger)
            {
                collider.BuiltAsTrigger = false;
                _triggers.Remove(collider);
                ForgetOverlaps(collider);
            }
            if (collider.Shape is not null && collider.Owner == owner) continue;
            if (collider.Shape is not null) DetachShape(collider);
            collider.Owner = owner;
            AttachShape(collider);
        }
        _movingSolids.Clear();
        foreach (Collider collider in _colliders)
        {
            if (collider.Owner is not null && collider.Shape is not null) _movingSolids.Add(collider);
        }
    }

    /// <summary>The nearest rigidbody in the world on the collider's object or above it.</summary>
    private static Rigidbody? FindOwner(Collider collider)
    {
        for (SceneObject? o = collider.SceneObject; o is not null; o = o.Parent)
        {
            IReadOnlyList<Component> components = o.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Rigidbody { Physics: not null } rigidbody) return rigidbody;
            }
        }
        return null;
    }

    private void CreateBody(Rigidbody rigidbody)
    {
        Body body = CreateEngineBody(rigidbody);
        body.DeactivationTime = TimeSpan.MaxValue;
        Transform transform = rigidbody.Transform;
        body.Position = transform.Position;
        body.Orientation = transform.Rotation;
        rigidbody.Body = body;
        rigidbody.MassDirty = true;
        rigidbody.AppliedDamping = (-1f, -1f);
        ApplySettings(rigidbody, _lastStep);
        (Vector3 linear, Vector3 angular) = rigidbody.TakeInitialVelocities();
        body.Velocity = linear;
        body.AngularVelocity = angular;
        rigidbody.SyncedPosition = transform.Position;
        rigidbody.SyncedRotation = transform.Rotation;
    }

    private Body CreateEngineBody(object tag)
    {
        Body body = _engine.CreateRigidBody();
        body.Tag = tag;
        body.Damping = (0f, 0f);
        // The engine raises each contact on both bodies; handle it once, on the first.
        body.BeginCollide += arbiter =>
        {
            if (arbiter.Body1 == body) OnBeginCollide(arbiter);
        };
        body.EndCollide += arbiter =>
        {
            if (arbiter.Body1 == body) OnEndCollide(arbiter);
        };
        return body;
    }

    private void AttachShape(Collider collider)
    {
        Body body;
        if (collider.Owner is { Body: { } ownerBody } owner)
        {
            body = ownerBody;
            owner.Colliders.Add(collider);
            owner.MassDirty = true;
        }
        else
        {
            body = CreateEngineBody(collider);
            body.MotionType = MotionType.Static;
            Transform transform = collider.Transform;
            body.Position = transform.Position;
            body.Orientation = transform.Rotation;
            collider.SyncedPosition = transform.Position;
            collider.SyncedRotation = transform.Rotation;
            collider.SyncedFriction = float.NaN;
            collider.StaticBody = body;
        }
        ShapeFit fit = Fit(collider);
        RigidBodyShape shape = BuildShape(collider, fit);
        body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        collider.Body = body;
        collider.Shape = shape;
        collider.Built = fit;
        _colliderByShape[shape.ShapeId] = collider;
        ApplyFriction(collider);
    }

    private void DetachShape(Collider collider)
    {
        RigidBodyShape shape = collider.Shape!;
        Body body = collider.Body!;
        _colliderByShape.Remove(shape.ShapeId);
        collider.Shape = null;
        collider.Body = null;
        if (collider.StaticBody == body)
        {
            EndContactsOf(body);
            _engine.Remove(body);
            collider.StaticBody = null;
            return;
        }
        body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        Rigidbody owner = collider.Owner!;
        owner.Colliders.Remove(collider);
        owner.MassDirty = true;
        ApplyBodyFriction(owner);
        RecountContacts(body);
    }

    /// <summary>
    /// Rebuilds a shape whose size or place on its body changed; a static one follows its transform.
    /// A collider whose transform, centre and size are as at the last step is left as it is.
    /// </summary>
    private void SyncSolid(Collider collider)
    {
        Transform transform = collider.Transform;
        if (transform.Version == collider.SyncedVersion && collider.Center == collider.SyncedCenter && collider.Measures == collider.SyncedMeasures)
        {
            ApplyFriction(collider);
            return;
        }
        ShapeFit fit = Fit(collider);
        if (fit != collider.Built)
        {
            Body body = collider.Body!;
            RigidBodyShape old = collider.Shape!;
            _colliderByShape.Remove(old.ShapeId);
            body.RemoveShape(old, MassInertiaUpdateMode.Preserve);
            RigidBodyShape shape = BuildShape(collider, fit);
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            collider.Shape = shape;
            collider.Built = fit;
            _colliderByShape[shape.ShapeId] = collider;
            if (collider.Owner is { } owner) owner.MassDirty = true;
            RecountContacts(body);
        }
        ApplyFriction(collider);
        // Reading the position brings the matrix up to date, so the next change counts in the version.
        Vector3 position = transform.Position;
        collider.SyncedVersion = transform.Version;
        collider.SyncedCenter = collider.Center;
        collider.SyncedMeasures = collider.Measures;
        if (collider.StaticBody is not { } staticBody) return;
        Quaternion rotation = transform.Rotation;
        if (position == collider.SyncedPosition && rotation == collider.SyncedRotation) return;
        staticBody.Position = position;
        staticBody.Orientation = rotation;
        collider.SyncedPosition = position;
        collider.SyncedRotation = rotation;
    }

    /// <summary>
    /// The collider's place in its body's frame, walking local transforms up to the body's object
    /// so that the result does not depend on where the body is.
    /// </summary>
    private static ShapeFit Fit(Collider collider)
    {
        Transform frame = collider.Owner?.Transform ?? collider.Transform;
        Vector3 offset = collider.Center;
        Quaternion rotation = Quaternion.Identity;
        for (Transform t = collider.Transform; t != frame; t = t.Parent!)
        {
            offset = Vector3.Transform(offset * t.LocalScale, t.LocalRotation) + t.LocalPosition;
            rotation = t.LocalRotation * rotation;
        }
        offset *= frame.LossyScale;
        Vector3 dimensions = collider.ScaledDimensions(Vector3.Abs(collider.Transform.LossyScale));
        return new ShapeFit(offset, rotation, dimensions);
    }

    private static RigidBodyShape BuildShape(Collider collider, ShapeFit fit)
    {
        RigidBodyShape shape = collider.CreateShape(fit.Dimensions);
        if (fit.Offset == Vector3.Zero && fit.Rotation == Quaternion.Identity) return shape;
        JVector translation = fit.Offset;
        JMatrix turn = JMatrix.CreateFromQuaternion(fit.Rotation);
        return new TransformedShape(shape, translation, turn);
    }

    private static void ApplyFriction(Collider collider)
    {
        if (collider.Owner is { } owner) ApplyBodyFriction(owner);
        else if (collider.StaticBody is { } body && collider.Friction != collider.SyncedFriction)
        {
            // Compared on the collider: the engine's body is not touched at all while nothing changes.
            SetFriction(body, collider.Friction);
            collider.SyncedFriction = collider.Friction;
        }
    }

    /// <summary>The engine keeps one friction per body: a body of several colliders takes the largest.</summary>
    private static void ApplyBodyFriction(Rigidbody rigidbody)
    {
        if (rigidbody.Body is not { } body || rigidbody.Colliders.Count == 0) return;
        float friction = 0f;
        foreach (Collider collider in rigidbody.Colliders) friction = MathF.Max(friction, collider.Friction);
        SetFriction(body, friction);
    }

    private static void SetFriction(Body body, float friction)
    {
        friction = MathF.Max(friction, 0f);
        if (body.Friction != friction) body.Friction = friction;
    }

    private void ApplySettings(Rigidbody rigidbody, float deltaTime)
    {
        Body body = rigidbody.Body!;
        MotionType motion = rigidbody.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (body.MotionType != motion)
        {
            body.MotionType = motion;
            rigidbody.MassDirty = true;
        }
        MotionAxes allowed = AllowedMotion(rigidbody.Constraints);
        if (body.AllowedMotion != allowed) body.AllowedMotion = allowed;

        float mass = MathF.Max(rigidbody.Mass, MinimumMass);
        if (rigidbody.MassDirty || mass != rigidbody.AppliedMass)
        {
            body.SetMassInertia(mass);
            rigidbody.AppliedMass = mass;
            rigidbody.MassDirty = false;
        }

        // Drag is per second; the engine's damping is a share per step.
        (float, float) damping = (Math.Clamp(rigidbody.Drag * deltaTime, 0f, 1f), Math.Clamp(rigidbody.AngularDrag * deltaTime, 0f, 1f));
        if (damping != rigidbody.AppliedDamping)
        {
            body.Damping = damping;
            rigidbody.AppliedDamping = damping;
        }
    }

    private static MotionAxes AllowedMotion(RigidbodyConstraints constraints)
    {
        MotionAxes allowed = MotionAxes.All;
        if ((constraints & RigidbodyConstraints.FreezePositionX) != 0) allowed &= ~MotionAxes.LinearX;
        if ((constraints & RigidbodyConstraints.FreezePositionY) != 0) allowed &= ~MotionAxes.LinearY;
        if ((constraints & RigidbodyConstraints.FreezePositionZ) != 0) allowed &= ~MotionAxes.LinearZ;
        if ((constraints & RigidbodyConstraints.FreezeRotationX) != 0) allowed &= ~MotionAxes.AngularX;
        if ((constraints & RigidbodyConstraints.FreezeRotationY) != 0) allowed &= ~MotionAxes.AngularY;
        if ((constraints & RigidbodyConstraints.FreezeRotationZ) != 0) allowed &= ~MotionAxes.AngularZ;
        return allowed;
    }

    /// <summary>
    /// A transform moved by code since the last write-back places the body there. A kinematic body
    /// travels to the new place during the step, so that it pushes dynamic bodies rather than
    /// jumping into them; a dynamic one is put there directly.
    /// </summary>
    private static void SyncFromTransform(Rigidbody rigidbody, float deltaTime)
    {
        Body body = rigidbody.Body!;
        Transform transform = rigidbody.Transform;
        Vector3 position = transform.Position;
        Quaternion rotation = transform.Rotation;
        if (rotation != rigidbody.SyncedRotation) body.Orientation = rotation;
        Vector3? target = rigidbody.MoveTarget ?? (position != rigidbody.SyncedPosition ? position : null);
        rigidbody.MoveTarget = null;
        if (target is not { } place) return;
        if (body.MotionType == MotionType.Kinematic)
        {
            rigidbody.VelocityAfterMove = body.Velocity;
            body.Velocity = (place - (Vector3)body.Position) / deltaTime;
        }
        else
        {
            body.Position = place;
        }
    }

    private void ApplyAccelerations(float deltaTime)
    {
        foreach (Rigidbody rigidbody in _rigidbodies)
        {
            Body body = rigidbody.Body!;
            if (body.MotionType == MotionType.Dynamic)
            {
                Vector3 change = rigidbody.PendingAcceleration * deltaTime + rigidbody.PendingVelocityChange;
                if (rigidbody.UseGravity) change += Gravity * deltaTime;
                if (change != Vector3.Zero) body.Velocity = (Vector3)body.Velocity + change;
            }
            rigidbody.PendingAcceleration = Vector3.Zero;
            rigidbody.PendingVelocityChange = Vector3.Zero;
        }
    }

    private void WriteBackPoses()
    {
        foreach (Rigidbody rigidbody in _rigidbodies)
        {
            Body body = rigidbody.Body!;
            if (rigidbody.VelocityAfterMove is { } velocity)
            {
                body.Velocity = velocity;
                rigidbody.VelocityAfterMove = null;
            }
            Transform transform = rigidbody.Transform;
            transform.Position = body.Position;
            transform.Rotation = body.Orientation;
            // Read back what the transform holds, so the next step sees exactly this as "not moved".
            rigidbody.SyncedPosition = transform.Position;
            rigidbody.SyncedRotation = transform.Rotation;
        }
    }
}
