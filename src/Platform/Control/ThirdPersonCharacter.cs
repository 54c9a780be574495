using System.Numerics;
using Funfair.Platform.Animation;
using Funfair.Platform.Physics;
using Funfair.Platform.Scenes;
using PhysicsQueries = Funfair.Platform.Physics.Physics;

namespace Funfair.Platform.Control;

/// <summary>
/// Walks, turns and jumps its object as asked, once a frame, through <see cref="Move"/> (by the
/// player's <see cref="ThirdPersonUserControl"/>, or by any script). The object needs a
/// <see cref="CapsuleCollider"/> along its up axis and a kinematic <see cref="Rigidbody"/>: the
/// character moves its transform itself, every frame, sweeping spheres along the capsule so that
/// it stops at walls and slides along them, while the body carries the capsule into the physics
/// steps so that trigger volumes see the player and moving bodies meet it. Moving in the frame
/// rather than in fixed steps keeps the figure and the camera that follows it smooth at any frame
/// rate and time scale.
/// <para>
/// A sphere cast down from inside the capsule finds the ground. On the ground the capsule's
/// bottom is held at the ground's height, so flat ground gives no vertical jitter; kerbs up to
/// <see cref="StepHeight"/> are walked onto (the horizontal sweeps leave that band out) and
/// down from without falling. Off the ground the character falls under the physics gravity times
/// <see cref="GravityMultiplier"/>, with less control of its motion (<see cref="AirControl"/>).
/// Solid colliders outside <see cref="CollisionMask"/>, trigger volumes and its own capsule do
/// not stop it; other solid colliders on the player's own objects should be on layers outside the mask.
/// </para>
/// An <see cref="Animator"/> (found on the object or below it when not set) gets
/// "Speed" (metres per second over the ground, as <see cref="ProceduralFigureMotion"/> reads it),
/// "Grounded" and "Jump" (true from a jump's take-off until the landing) after every move.
/// </summary>
public sealed class ThirdPersonCharacter : Component
{
    public const string SpeedParameter = "Speed";
    public const string GroundedParameter = "Grounded";
    public const string JumpParameter = "Jump";

    /// <summary>Gap kept between the capsule and what it meets, so that the next sweep does not start touching.</summary>
    private const float SkinWidth = 0.02f;

    // The ground probe is a little thinner than the capsule, so that it does not catch the top
    // edge of a wall the capsule stands against.
    private const float ProbeRadiusShare = 0.9f;
    private const int MaxSlides = 3;

    // Rounding allowed on the height of an edge the ground probe touches.
    private const float StepTolerance = 1e-3f;

    /// <summary>Metres per second with the stick pushed fully, walking.</summary>
    public float WalkSpeed = 2f;

    /// <summary>Metres per second running.</summary>
    public float RunSpeed = 5f;

    /// <summary>How fast the speed over the ground grows towards the asked one, in m/s².</summary>
    public float Acceleration = 14f;

    /// <summary>How fast it falls back when the player asks for less or for nothing, in m/s².</summary>
    public float Deceleration = 20f;

    /// <summary>Share of <see cref="Acceleration"/> and <see cref="Deceleration"/> left in the air.</summary>
    public float AirControl = 0.4f;

    /// <summary>Degrees per second the character turns towards the way it is asked to go.</summary>
    public float TurnSpeed = 600f;

    /// <summary>Height in metres a jump lifts the feet, whatever the gravity.</summary>
    public float JumpHeight = 1.1f;

    /// <summary>Scales the physics gravity for this character.</summary>
    public float GravityMultiplier = 1f;

    /// <summary>Highest kerb walked onto without a jump, and the deepest one stepped down from without falling.</summary>
    public float StepHeight = 0.3f;

    /// <summary>Layers whose solid colliders stop and carry the character.</summary>
    public int CollisionMask = Layers.DefaultRaycastMask;

    /// <summary>Animator fed with the motion; when null, the first one on the object or below it.</summary>
    public Animator? Animator;

    private CapsuleCollider? _capsule;
    private Vector3 _planarVelocity;
    private float _verticalSpeed;
    private bool _grounded;
    private bool _jumping;

    /// <summary>Standing on something after the last move.</summary>
    public bool IsGrounded => _grounded;

    /// <summary>In the air after a jump, until the landing.</summary>
    public bool IsJumping => _jumping;

    /// <summary>World velocity of the last move, in metres per second.</summary>
    public Vector3 Velocity => _planarVelocity + new Vector3(0f, _verticalSpeed, 0f);

    protected override void Awake()
    {
        _capsule = GetComponent<CapsuleCollider>();
        Rigidbody? body = GetComponent<Rigidbody>();
        if (_capsule is null || body is null || !body.IsKinematic)
        {
            World.ErrorLog($"ThirdPersonCharacter on \"{Name}\" needs a CapsuleCollider and a kinematic Rigidbody on its object.");
            _capsule = null;
            Enabled = false;
            return;
        }
        Animator ??= GetComponentInChildren<Animator>();
    }

    protected override void OnEnable()
    {
        // Back in play (after a ride, or first shown): at rest, and on the ground if it is within a step.
        _planarVelocity = Vector3.Zero;
        _verticalSpeed = 0f;
        _grounded = true;
        _jumping = false;
    }

    /// <summary>
    /// One frame of motion: <paramref name="move"/> is the wanted direction over the ground in
    /// world space, its length 0..1 the share of the walking or running speed (longer counts as 1,
    /// the vertical part is ignored); <paramref name="jump"/> takes off if the character stands on
    /// something. Call it once per frame, from an update: a frame without a call does not move the
    /// character at all, not even by gravity.
    /// </summary>
    public void Move(Vector3 move, bool run, bool jump)
    {
        float dt = Clock.DeltaTime;
        if (_capsule is null || !IsActiveAndEnabled || !(dt > 0f)) return;
        CharacterShape shape = CharacterShape.Of(_capsule, StepHeight);

        var planar = new Vector3(move.X, 0f, move.Z);
        float amount = planar.Length();
        if (amount > 1f)
        {
            planar /= amount;
            amount = 1f;
        }
        if (!float.IsFinite(amount))
        {
            planar = Vector3.Zero;
            amount = 0f;
        }
        Accelerate(planar * (run ? RunSpeed : WalkSpeed), dt);
        if (amount > 1e-3f) Transform.TurnTowards(planar, TurnSpeed * dt);

        if (jump && _grounded)
        {
            _verticalSpeed = MathF.Sqrt(2f * Gravity * MathF.Max(JumpHeight, 0f));
            _grounded = false;
            _jumping = true;
        }

        Vector3 position = Slide(Transform.Position, shape, _planarVelocity * dt);
        position = _grounded ? KeepOnGround(position, shape) : Fall(position, shape, dt);
        Transform.Position = position;
        Animate();
    }

    private float Gravity => MathF.Max(-PhysicsWorld.For(World).Gravity.Y * GravityMultiplier, 0f);

    private void Accelerate(Vector3 wanted, float dt)
    {
        bool faster = wanted.LengthSquared() > _planarVelocity.LengthSquared() && Vector3.Dot(wanted, _planarVelocity) >= 0f;
        float rate = faster ? Acceleration : Deceleration;
        if (!_grounded) rate *= AirControl;
        Vector3 change = wanted - _planarVelocity;
        float length = change.Length();
        float step = MathF.Max(rate, 0f) * dt;
        _planarVelocity = length <= step ? wanted : _planarVelocity + change * (step / length);
    }

    /// <summary>
    /// Moves over the ground by <paramref name="motion"/>, stopping short of what the body's spheres
    /// meet and carrying on along it. The part of the velocity that went into it is dropped, so
    /// the character does not lean on a wall and shoot off sideways when it ends.
    /// </summary>
    private Vector3 Slide(Vector3 position, in CharacterShape shape, Vector3 motion)
    {
        Vector3 firstNormal = Vector3.Zero;
        for (int i = 0; i < MaxSlides; i++)
        {
            float distance = motion.Length();
            if (distance < 1e-6f) break;
            Vector3 direction = motion / distance;
            if (!SweepBody(position, shape, direction, distance + SkinWidth, out float hitDistance, out Vector3 normal))
            {
                position += motion;
                break;
            }

            Vector3 wall = new(normal.X, 0f, normal.Z);
            wall = wall.LengthSquared() > 0.01f ? Vector3.Normalize(wall) : -direction;
            // Stop where the gap to the surface met is the skin, however slanting the approach.
            float approach = MathF.Max(-Vector3.Dot(direction, wall), 0.1f);
            float travel = Math.Clamp(hitDistance - SkinWidth / approach, 0f, distance);
            position += direction * travel;
            motion = direction * (distance - travel);
            motion -= wall * Vector3.Dot(motion, wall);
            float into = Vector3.Dot(_planarVelocity, wall);
            if (into < 0f) _planarVelocity -= wall * into;

            // In a corner the second wall's slide leads back into the first: stop there.
            if (firstNormal == Vector3.Zero) firstNormal = wall;
            else if (Vector3.Dot(motion, firstNormal) < 0f) break;
        }
        return position;
    }

    /// <summary>Nearest hit of the body's spheres swept together along a level direction.</summary>
    private bool SweepBody(Vector3 position, in CharacterShape shape, Vector3 direction, float distance, out float hitDistance, out Vector3 normal)
    {
        hitDistance = float.PositiveInfinity;
        normal = Vector3.Zero;
        for (int i = 0; i < shape.SphereCount; i++)
        {
            Vector3 centre = position + shape.SphereCentre(i);
            if (PhysicsQueries.SphereCast(centre, shape.Radius, direction, out RaycastHit hit, distance, CollisionMask, _capsule)
                && hit.Distance < hitDistance)
            {
                hitDistance = hit.Distance;
                normal = hit.Normal;
            }
        }
        return hitDistance <= distance;
    }

    /// <summary>Follows the ground up and down kerbs within a step; with nothing below that, starts falling.</summary>
    private Vector3 KeepOnGround(Vector3 position, in CharacterShape shape)
    {
        if (ProbeGround(position, shape, StepHeight, out float ground))
        {
            // Leave a height that is already right alone, so that rounding cannot make it shiver.
            float bottom = position.Y + shape.Bottom;
            if (MathF.Abs(ground - bottom) > 1e-4f) position.Y = ground - shape.Bottom;
            _verticalSpeed = 0f;
            return position;
        }
        _grounded = false;
        _verticalSpeed = MathF.Min(_verticalSpeed, 0f);
        return position;
    }

    /// <summary>One frame of flight, integrated exactly for a constant gravity; lands on what it reaches.</summary>
    private Vector3 Fall(Vector3 position, in CharacterShape shape, float dt)
    {
        float before = _verticalSpeed;
        _verticalSpeed -= Gravity * dt;
        float rise = (before + _verticalSpeed) * 0.5f * dt;
        if (rise > 0f)
        {
            Vector3 head = position + shape.SphereCentre(shape.SphereCount - 1);
            if (PhysicsQueries.SphereCast(head, shape.Radius, Vector3.UnitY, out RaycastHit hit, rise + SkinWidth, CollisionMask, _capsule))
            {
                rise = MathF.Max(hit.Distance - SkinWidth, 0f);
                _verticalSpeed = MathF.Min(_verticalSpeed, 0f);
            }
            position.Y += rise;
            return position;
        }

        float bottom = position.Y + shape.Bottom;
        if (ProbeGround(position, shape, -rise + SkinWidth, out float ground) && ground >= bottom + rise)
        {
            position.Y = ground - shape.Bottom;
            _verticalSpeed = 0f;
            _grounded = true;
            _jumping = false;
            return position;
        }
        position.Y += rise;
        return position;
    }

    /// <summary>
    /// Height of the ground under the capsule, from a sphere let down from inside its lower part:
    /// anything from a step above its bottom to <paramref name="reach"/> below. Over an edge the
    /// sphere rolls, so the height eases up or down a kerb rather than jumping. An edge higher than
    /// a step is the top of something the body will meet, not ground: then the ground is what lies
    /// straight below.
    /// </summary>
    private bool ProbeGround(Vector3 position, in CharacterShape shape, float reach, out float ground)
    {
        ground = 0f;
        float radius = shape.Radius * ProbeRadiusShare;
        Vector3 origin = position + shape.SphereCentre(0);
        float bottom = position.Y + shape.Bottom;
        float toBottom = origin.Y - bottom;
        if (!PhysicsQueries.SphereCast(origin, radius, -Vector3.UnitY, out RaycastHit hit, toBottom - radius + reach, CollisionMask, _capsule))
        {
            return false;
        }
        if (hit.Point.Y <= bottom + StepHeight + StepTolerance)
        {
            ground = origin.Y - hit.Distance - radius;
            return true;
        }
        if (!PhysicsQueries.Raycast(origin, -Vector3.UnitY, out RaycastHit below, toBottom + reach, CollisionMask, _capsule)) return false;
        ground = below.Point.Y;
        return true;
    }

    private void Animate()
    {
        if (Animator is null || !Animator.IsAlive) return;
        Animator.SetFloat(SpeedParameter, _planarVelocity.Length());
        Animator.SetBool(GroundedParameter, _grounded);
        Animator.SetBool(JumpParameter, _jumping);
    }
}
