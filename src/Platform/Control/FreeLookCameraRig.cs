using System.Numerics;
using Funfair.Platform.Input;
using Funfair.Platform.Physics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;
using Funfair.Platform.Services;
using Funfair.Platform.UI;
using PhysicsQueries = Funfair.Platform.Physics.Physics;

namespace Funfair.Platform.Control;

/// <summary>
/// A third-person camera that orbits a target. The rig's object follows <see cref="Follow"/> and
/// turns with the orbit's heading; <see cref="Camera"/> (by default the first camera on the rig's
/// object or below it, such as a child "Main Camera") is placed <see cref="Distance"/> from the
/// point <see cref="TargetOffset"/> above <see cref="LookAt"/>, at the orbit's <see cref="Yaw"/>
/// and <see cref="Pitch"/>, and aimed at that point. Both points and both angles are eased, so a
/// running or jumping target is trailed a little rather than tracked rigidly. Both targets can be
/// changed at any time; the view cuts to a new target (or to one that moved more than
/// <see cref="SnapDistance"/> in a frame) rather than flying there.
/// <para>
/// A drag of the mouse or of a finger that starts on the right half of the screen, not on the
/// interface, turns the orbit; the left half belongs to the on-screen stick. A sphere cast from
/// the aimed point towards the camera brings the camera in front of walls and buildings (at once
/// when its own place is taken, after <see cref="OcclusionDelay"/> when something thin only
/// crosses the view) and lets it ease back out, and it is kept <see cref="GroundClearance"/> above the ground below
/// it. All of it runs in the late update, after the character has moved, and in unscaled time, so
/// the view stays responsive in slow motion.
/// </para>
/// </summary>
public sealed class FreeLookCameraRig : Component
{
    /// <summary>The transform the orbit's centre follows.</summary>
    public Transform? Follow;

    /// <summary>The transform the camera aims at; when null, <see cref="Follow"/>.</summary>
    public Transform? LookAt;

    /// <summary>The camera placed by the rig; when null, the first one on the rig's object or below it.</summary>
    public Camera? Camera;

    /// <summary>Offset from the targets' positions to the point orbited and aimed at (a figure's origin is at its feet).</summary>
    public Vector3 TargetOffset = new(0f, 1.5f, 0f);

    /// <summary>Metres from the aimed point to the camera when nothing is in between.</summary>
    public float Distance = 5f;

    /// <summary>The mouse wheel zooms <see cref="Distance"/> between these, by <see cref="ZoomStep"/> metres a notch.</summary>
    public float MinDistance = 2.5f;
    public float MaxDistance = 14f;
    public float ZoomStep = 0.8f;

    /// <summary>Heading of the orbit in degrees: 0 looks along +z, 90 along +x. Drags change it; set it to turn the view.</summary>
    public float Yaw;

    /// <summary>Degrees the camera looks down at the target; negative looks up from below.</summary>
    public float Pitch = 18f;

    public float MinPitch = -10f;
    public float MaxPitch = 70f;

    /// <summary>Degrees turned by a drag the length of the screen's height.</summary>
    public float OrbitSpeed = 200f;

    /// <summary>Degrees per second of orbit with a gamepad's right stick pushed all the way.</summary>
    public float StickOrbitSpeed = 150f;

    /// <summary>Seconds in which the view closes most of the way to the dragged heading and pitch.</summary>
    public float OrbitSmoothTime = 0.06f;

    /// <summary>Seconds in which the orbit's centre closes most of the way to a moving target.</summary>
    public float FollowSmoothTime = 0.08f;

    /// <summary>Seconds in which the camera eases back out after something stopped pushing it in.</summary>
    public float DistanceRecoverTime = 0.35f;

    /// <summary>Seconds something may stand between the target and a camera whose own place is clear before the camera comes in front of it.</summary>
    public float OcclusionDelay = 0.12f;

    /// <summary>A target that moves further than this in one frame was put there: the view jumps after it.</summary>
    public float SnapDistance = 8f;

    /// <summary>Radius of the sphere that keeps the camera's near plane out of walls.</summary>
    public float CollisionRadius = 0.3f;

    /// <summary>Closest the camera comes to the aimed point before it rises over the target instead.</summary>
    public float NearDistance = 1.4f;

    /// <summary>Highest pitch, in degrees, the camera rises to when something behind the target crowds it.</summary>
    public float MaxLiftPitch = 88f;

    /// <summary>Seconds in which a camera that rose over the target or swung round it mostly settles back once it has room.</summary>
    public float LiftReleaseTime = 0.5f;

    /// <summary>Where rising gives no room, the camera swings round the target in steps of this many degrees, mostly within <see cref="AvoidTurnTime"/> seconds.</summary>
    public float AvoidTurnStep = 30f;
    public float AvoidTurnTime = 0.15f;

    /// <summary>The target is drawn whole with the camera this far from its body or further, and vanishes as it comes to half of it.</summary>
    public float FadeDistance = 0.9f;

    /// <summary>Least height of the camera above the ground under it.</summary>
    public float GroundClearance = 0.3f;

    /// <summary>Whether drags and the mouse wheel turn and zoom the view (they do only while its camera is on); off while a panel covers the game.</summary>
    public bool ReadsInput = true;

    /// <summary>Layers whose solid colliders push the camera in.</summary>
    public int CollisionMask = Layers.DefaultRaycastMask;

    private Transform? _followed;
    private Transform? _aimed;
    private Collider? _targetCollider;
    private readonly List<Renderer> _targetRenderers = new();
    private float _targetAlpha = 1f;
    private float _lift;
    private float _occludedFor;
    private float _turn;
    private Vector3 _centre;
    private Vector3 _aim;
    private float _yaw;
    private float _pitch;
    private float _distance;
    private bool _placed;
    private int _dragFinger = -1;
    private UIEventSystem? _events;
    private PlayerSettings? _settings;

    protected override void Awake()
    {
        Camera ??= GetComponentInChildren<Camera>(includeInactive: true);
        if (Camera is null) World.ErrorLog($"FreeLookCameraRig on \"{Name}\" has no camera to place.");
    }

    protected override void OnEnable()
    {
        _dragFinger = -1;
        _placed = false;
    }

    protected override void OnDisable() => FadeTarget(1f);

    /// <summary>Places the camera afresh in the next late update, as for a new target, instead of easing it there.</summary>
    public void Cut() => _placed = false;

    protected override void LateUpdate()
    {
        Transform? follow = Alive(Follow) ?? Alive(LookAt);
        Transform? aimed = Alive(LookAt) ?? follow;
        if (follow is null || aimed is null) return;
        if (follow != _followed || aimed != _aimed) ChangeTargets(follow, aimed);

        // A view nobody sees (its camera switched off while another shows the scene) is not turned.
        bool reads = ReadsInput && Camera is { IsActiveAndEnabled: true };
        if (reads)
        {
            ReadDrag();
            ReadStick();
        }
        else _dragFinger = -1;
        if (reads && Input.WheelDelta != 0f) Distance = Math.Clamp(Distance - Input.WheelDelta * ZoomStep, MinDistance, MaxDistance);
        Pitch = Math.Clamp(Pitch, MinPitch, MaxPitch);
        float dt = Clock.UnscaledDeltaTime;
        Vector3 followed = follow.Position;
        Vector3 aimedAt = aimed.Position + TargetOffset;
        bool cut = !_placed || Vector3.DistanceSquared(followed, _centre) > SnapDistance * SnapDistance;
        if (cut)
        {
            _centre = followed;
            _aim = aimedAt;
            _yaw = Yaw;
            _pitch = Pitch;
            _distance = Distance;
            _placed = true;
        }
        else
        {
            float follows = Ease(dt, FollowSmoothTime);
            _centre = Vector3.Lerp(_centre, followed, follows);
            _aim = Vector3.Lerp(_aim, aimedAt, follows);
            float orbit = Ease(dt, OrbitSmoothTime);
            _yaw = EulerAngles.WrapSigned(_yaw + EulerAngles.WrapSigned(Yaw - _yaw) * orbit);
            _pitch += (Pitch - _pitch) * orbit;
        }
        Transform.SetPositionAndRotation(_centre, EulerAngles.YawRotation(_yaw));
        if (Camera is null || !Camera.IsAlive) return;

        float reach = MathF.Max(Distance, 0f);
        MakeRoom(reach, cut ? 0f : dt);
        Vector3 back = -Vector3.Transform(Vector3.UnitZ, EulerAngles.ToQuaternion(_pitch + _lift, _yaw + _turn, 0f));
        Vector3 camera = Place(_aim, back, reach, cut ? 0f : dt);
        Camera.Transform.SetPositionAndRotation(camera, Transform.LookRotation(_aim - camera, Vector3.UnitY));
        FadeTarget(BodyAlpha(camera, aimed.Position));
    }

    /// <summary>
    /// Makes room for a crowded camera. First the extra pitch: the least that gives the camera
    /// <see cref="NearDistance"/> of free room behind the target, up to <see cref="MaxLiftPitch"/>,
    /// found in even steps and refined between the last two so it changes smoothly as the target
    /// moves. Where rising does not help (under an awning, say), the camera swings round the
    /// target to the nearest heading, in steps of <see cref="AvoidTurnStep"/> either way, that has
    /// the room. A crowded camera rises at once and swings over <see cref="AvoidTurnTime"/>; a
    /// freed one settles back over <see cref="LiftReleaseTime"/>. A <paramref name="dt"/> of 0
    /// jumps there.
    /// </summary>
    private void MakeRoom(float reach, float dt)
    {
        float near = MathF.Min(NearDistance, reach);
        float wantedLift = 0f, wantedTurn = 0f;
        if (FreeReach(_pitch, _yaw, reach) < near && !TryLift(_yaw, reach, near, out wantedLift))
        {
            int turns = AvoidTurnStep > 0f ? (int)(180f / AvoidTurnStep) : 0;
            for (int i = 1; i <= turns; i++)
            {
                if (TryTurn(i * AvoidTurnStep, reach, near, ref wantedLift, ref wantedTurn)) break;
                if (TryTurn(-i * AvoidTurnStep, reach, near, ref wantedLift, ref wantedTurn)) break;
            }
        }
        _lift = wantedLift >= _lift || dt <= 0f ? wantedLift : _lift + (wantedLift - _lift) * Ease(dt, LiftReleaseTime);
        float turnTime = MathF.Abs(wantedTurn) > MathF.Abs(_turn) ? AvoidTurnTime : LiftReleaseTime;
        _turn = dt <= 0f ? wantedTurn : _turn + (wantedTurn - _turn) * Ease(dt, turnTime);
    }

    private bool TryTurn(float turn, float reach, float near, ref float lift, ref float wanted)
    {
        float yaw = _yaw + turn;
        float found = 0f;
        if (FreeReach(_pitch, yaw, reach) < near && !TryLift(yaw, reach, near, out found)) return false;
        lift = found;
        wanted = turn;
        return true;
    }

    /// <summary>The least extra pitch at heading <paramref name="yaw"/> that leaves <paramref name="near"/> of room; otherwise the one with the most room.</summary>
    private bool TryLift(float yaw, float reach, float near, out float wanted)
    {
        wanted = 0f;
        float headroom = MathF.Max(MaxLiftPitch - _pitch, 0f);
        if (!(headroom > 0f)) return false;
        float below = 0f, bestRoom = 0f;
        bool found = false;
        for (int step = 1; step <= LiftSteps && !found; step++)
        {
            float lift = headroom * step / LiftSteps;
            float room = FreeReach(_pitch + lift, yaw, reach);
            if (room >= near) found = true;
            else below = lift;
            if (found || room > bestRoom + 1e-3f)
            {
                wanted = lift;
                bestRoom = room;
            }
        }
        for (int i = 0; found && i < RefineSteps; i++)
        {
            float middle = (below + wanted) * 0.5f;
            if (FreeReach(_pitch + middle, yaw, reach) >= near) wanted = middle;
            else below = middle;
        }
        return found;
    }

    private const int LiftSteps = 6;
    private const int RefineSteps = 4;

    private float FreeReach(float pitch, float yaw, float reach)
    {
        Vector3 back = -Vector3.Transform(Vector3.UnitZ, EulerAngles.ToQuaternion(pitch, yaw, 0f));
        return PhysicsQueries.SphereCast(_aim, CollisionRadius, back, out RaycastHit hit, reach, CollisionMask, _targetCollider) ? hit.Distance : reach;
    }

    /// <summary>1 with the camera at least <see cref="FadeDistance"/> from the target's body (feet to aimed point), 0 at half that.</summary>
    private float BodyAlpha(Vector3 camera, Vector3 feet)
    {
        if (!(FadeDistance > 0f)) return 1f;
        Vector3 top = feet + TargetOffset;
        Vector3 axis = top - feet;
        float t = axis.LengthSquared() > 1e-8f ? Math.Clamp(Vector3.Dot(camera - feet, axis) / axis.LengthSquared(), 0f, 1f) : 0f;
        float gap = Vector3.Distance(camera, feet + axis * t);
        return Math.Clamp((gap - FadeDistance * 0.5f) / (FadeDistance * 0.5f), 0f, 1f);
    }

    private void FadeTarget(float alpha)
    {
        if (alpha == _targetAlpha) return;
        _targetAlpha = alpha;
        for (int i = 0; i < _targetRenderers.Count; i++)
        {
            if (_targetRenderers[i].IsAlive) _targetRenderers[i].Alpha = alpha;
        }
    }

    private void ChangeTargets(Transform follow, Transform aimed)
    {
        _followed = follow;
        _aimed = aimed;
        // Casts from the aimed point start inside the target's capsule and skip it; one aimed above
        // the head would still meet it, so it is left out.
        _targetCollider = aimed.SceneObject.GetComponentInParent<Collider>();
        FadeTarget(1f);
        _targetRenderers.Clear();
        aimed.SceneObject.GetComponentsInChildren(_targetRenderers, includeInactive: true);
        _targetAlpha = -1f;
        _placed = false;
    }

    /// <summary>Turns the orbit by a gamepad's right stick, in real time so a slowed game does not slow the look.</summary>
    private void ReadStick()
    {
        float x = Input.GetPadAxis(PadAxis.RightX), y = Input.GetPadAxis(PadAxis.RightY);
        if (x == 0f && y == 0f) return;
        PlayerSettings settings = _settings ??= PlayerSettings.For(World);
        float step = StickOrbitSpeed * settings.LookSensitivity / 100f * Clock.UnscaledDeltaTime;
        Yaw += x * step;
        // Pushed up (y below 0) looks up, as dragging up does.
        Pitch += y * step * (settings.InvertLook ? -1f : 1f);
    }

    /// <summary>Turns the orbit by the drag of the finger (or mouse) that began on the free right half of the screen.</summary>
    private void ReadDrag()
    {
        UIEventSystem events = _events ??= UIEventSystem.For(World);
        IReadOnlyList<Touch> touches = Input.Touches;
        PlayerSettings settings = _settings ??= PlayerSettings.For(World);
        float height = World.Screen.Height;
        float speed = OrbitSpeed * settings.LookSensitivity / 100f;
        float pitchSign = settings.InvertLook ? -1f : 1f;
        bool dragging = false;
        for (int i = 0; i < touches.Count; i++)
        {
            Touch touch = touches[i];
            if (touch.FingerId == _dragFinger)
            {
                if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled) continue;
                dragging = true;
                Yaw += touch.DeltaPosition.X / height * speed;
                // Screen y grows downwards: dragging up looks up (down, with the look inverted).
                Pitch += touch.DeltaPosition.Y / height * speed * pitchSign;
            }
            else if (_dragFinger < 0 && touch.Phase == TouchPhase.Began && touch.Position.X >= World.Screen.Width * 0.5f
                && !events.IsTouchOnUI(touch.FingerId))
            {
                _dragFinger = touch.FingerId;
                dragging = true;
            }
        }
        if (!dragging) _dragFinger = -1;
        Yaw = EulerAngles.WrapSigned(Yaw);
    }

    /// <summary>The camera's place: <paramref name="reach"/> back from the aimed point, in front of what lies between, and above the ground.</summary>
    private Vector3 Place(Vector3 aim, Vector3 direction, float reach, float dt)
    {
        if (reach < 1e-4f) return aim;
        float free = reach;
        if (PhysicsQueries.SphereCast(aim, CollisionRadius, direction, out RaycastHit hit, reach, CollisionMask, _targetCollider))
        {
            free = hit.Distance;
        }
        // Something that has only just come between (a post the view sweeps past) is waited out
        // for a moment, as long as the camera's own place is clear, so that it does not pop in and out.
        if (free < _distance && dt > 0f && _occludedFor < OcclusionDelay
            && !PhysicsQueries.CheckSphere(aim + direction * _distance, CollisionRadius, CollisionMask, _targetCollider))
        {
            _occludedFor += dt;
            free = _distance;
        }
        else if (free >= _distance)
        {
            _occludedFor = 0f;
        }
        _distance = free < _distance || dt <= 0f ? free : _distance + (free - _distance) * Ease(dt, DistanceRecoverTime);
        Vector3 camera = aim + direction * MathF.Min(_distance, free);

        var above = new Vector3(camera.X, MathF.Max(camera.Y, aim.Y), camera.Z);
        if (PhysicsQueries.Raycast(above, -Vector3.UnitY, out RaycastHit ground, above.Y - camera.Y + GroundClearance, CollisionMask, _targetCollider))
        {
            camera.Y = MathF.Max(camera.Y, ground.Point.Y + GroundClearance);
        }
        return camera;
    }

    /// <summary>Share of the remaining way covered in <paramref name="dt"/> by an exponential ease of time constant <paramref name="time"/>.</summary>
    private static float Ease(float dt, float time) => time > 0f ? 1f - MathF.Exp(-dt / time) : 1f;

    private static Transform? Alive(Transform? t) => t is not null && t.SceneObject.IsAlive ? t : null;
}
