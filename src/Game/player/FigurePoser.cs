using System.Numerics;
using Funfair.Platform.Animation;
using Funfair.Platform.Scenes;

/// <summary>
/// Poses a figure's bones after every update from its animator: "Speed" (metres per second
/// along its facing, negative backwards) drives the walk and run, "Grounded" false or a jump
/// state gives the jump pose, and standing still it breathes and sways. Rest placements are
/// fields set by the builder, not read from the bones, so a copy made mid-stride (a ghost)
/// still poses from the true rest.
/// </summary>
public sealed class FigurePoser : Component
{
    public const string SpeedParameter = "Speed";
    public const string GroundedParameter = "Grounded";
    public const string LocomotionState = "Locomotion";
    public const string JumpState = "TK_IP_jump";
    public const string RunJumpState = "TK_IP_runjump";

    public Animator? animator;
    public Transform? hips;
    public Transform? spine;
    public Transform? head;
    public Transform? armL;
    public Transform? armR;
    public Transform? legL;
    public Transform? legR;

    /// <summary>Rest height of the hips above the figure's root.</summary>
    public float hipsHeight;

    /// <summary>Degrees the hanging arms stand out from the body.</summary>
    public float armSpread = 6f;

    /// <summary>Seconds added to the clock for the idle sway, so figures side by side do not sway in step.</summary>
    public float idleOffset;

    private float _phase;

    // The figure stands until something says otherwise, as a controller's default would have
    // it. Not in Awake: the builder sets the fields after adding the component.
    protected override void Start() => animator?.SetBool(GroundedParameter, true);

    protected override void LateUpdate()
    {
        if (animator is null || !animator.IsAlive) return;
        float speed = animator.GetFloat(SpeedParameter);
        AnimatorStateInfo state = animator.GetCurrentAnimatorStateInfo(0);
        bool grounded = animator.GetBool(GroundedParameter) && !state.IsName(JumpState) && !state.IsName(RunJumpState);
        _phase = ProceduralFigureMotion.AdvancePhase(_phase, speed, Clock.DeltaTime);
        Apply(ProceduralFigureMotion.Evaluate(_phase, speed, grounded, Clock.Time + idleOffset));
    }

    private void Apply(FigurePose pose)
    {
        if (hips is not null) hips.LocalPosition = new Vector3(0f, hipsHeight + pose.BodyBob, 0f);
        // Leaning forward tips the top towards +z: a positive turn about x. Rolling to the right
        // (+x) is a negative turn about z.
        if (spine is not null) spine.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, Radians(pose.BodyLean)) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Radians(-pose.BodyRoll));
        // The head keeps looking ahead rather than at the ground.
        if (head is not null) head.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, Radians(-0.6f * pose.BodyLean));
        // Limbs hang down, so swinging one forward (towards +z) is a negative turn about x.
        Swing(legL, pose.LeftLeg, 0f);
        Swing(legR, pose.RightLeg, 0f);
        Swing(armL, pose.LeftArm, -armSpread);
        Swing(armR, pose.RightArm, armSpread);
    }

    private static void Swing(Transform? limb, float forwardDegrees, float outwardDegrees)
    {
        if (limb is null) return;
        limb.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, Radians(-forwardDegrees)) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Radians(outwardDegrees));
    }

    private static float Radians(float degrees) => degrees * (MathF.PI / 180f);
}
