using System.Numerics;
using Funfair.Platform.Animation;
using Funfair.Platform.Input;
using Funfair.Platform.Physics;
using Funfair.Platform.Scenes;
using PhysicsQueries = Funfair.Platform.Physics.Physics;

/// <summary>
/// Drives a character straight from the keyboard (the classic controls): W and S walk it forwards
/// and back, Left Shift runs, A and D turn it, E and Q step sideways while it is not walking, Space
/// jumps. Velocities are set on its physics body outright, jumps added as an acceleration. Four
/// short rays just under its feet tell whether it stands on something; off the ground only the
/// turning works. Its animator gets "idle", "grounded", "walk", "turn", "run" and "strafe" every frame.
/// </summary>
public sealed class charactermove : Component
{
    public const float WalkSpeed = 0.625f;
    public const float RunSpeed = 2f;
    public const float BackRunSpeed = 1.5f;
    public const float StrafeRunSpeed = 1.2f;
    public const float TurnDegreesPerSecond = 90f;
    public const float RayLength = 0.1f;
    public const string JumpState = "TK_IP_jump";
    public const string RunJumpState = "TK_IP_runjump";

    // Tried in this order; not turned with the character.
    private static readonly Vector3[] RayOffsets =
    [
        new(0.1f, 0.05f, 0.1f),
        new(0.075f, 0.05f, -0.02f),
        new(-0.1f, 0.05f, 0.08f),
        new(-0.1f, 0.05f, -0.05f),
    ];

    public Animator? anim;
    public Rigidbody? rigid;
    public Transform? trans;
    public float jumpforce;
    public bool gr;

    protected override void Start()
    {
        anim = GetComponent<Animator>();
        rigid = GetComponent<Rigidbody>();
        trans = Transform;
        jumpforce = 100f;
    }

    protected override void Update()
    {
        Animator a = anim!;
        Rigidbody body = rigid!;
        a.SetInteger("idle", World.Random.Range(0, 1200));

        gr = OnGround();
        a.SetBool("grounded", gr);
        a.SetFloat("walk", Input.GetAxisRaw("Vertical"));

        Vector3 forward = trans!.Forward;
        if (Input.GetKey(Key.W) && gr)
        {
            body.Velocity = forward * WalkSpeed;
            if (a.GetBool("run")) body.Velocity = forward * RunSpeed;
        }
        if (Input.GetKey(Key.S) && gr)
        {
            body.Velocity = forward * -WalkSpeed;
            if (a.GetBool("run")) body.Velocity = forward * -BackRunSpeed;
        }

        a.SetFloat("turn", Input.GetAxisRaw("Horizontal"));
        float turn = 0f;
        if (Input.GetKey(Key.A)) turn -= TurnDegreesPerSecond;
        if (Input.GetKey(Key.D)) turn += TurnDegreesPerSecond;
        if (turn != 0f) trans.Rotate(new Vector3(0f, turn * Clock.DeltaTime, 0f));

        // Set after the walking above: it moved by last frame's value.
        a.SetBool("run", Input.GetKey(Key.LeftShift));
        Strafe(a, body);
        Jump(a, body, forward);
    }

    private bool OnGround()
    {
        Vector3 position = trans!.Position;
        foreach (Vector3 offset in RayOffsets)
        {
            if (PhysicsQueries.Raycast(position + offset, -Vector3.UnitY, RayLength)) return true;
        }
        return false;
    }

    private void Strafe(Animator a, Rigidbody body)
    {
        bool e = Input.GetKey(Key.E), q = Input.GetKey(Key.Q);
        if (!e && !q)
        {
            a.SetFloat("strafe", 0f);
            return;
        }
        Vector3 right = trans!.Right;
        if (e && gr && a.GetFloat("walk") == 0f)
        {
            a.SetFloat("strafe", 1f);
            body.Velocity = right * WalkSpeed;
            if (a.GetBool("run"))
            {
                a.SetFloat("strafe", 2f);
                body.Velocity = right * StrafeRunSpeed;
            }
        }
        if (q && gr && a.GetFloat("walk") == 0f)
        {
            a.SetFloat("strafe", -1f);
            body.Velocity = right * -WalkSpeed;
            if (a.GetBool("run"))
            {
                a.SetFloat("strafe", -2f);
                body.Velocity = right * -StrafeRunSpeed;
            }
        }
    }

    private void Jump(Animator a, Rigidbody body, Vector3 forward)
    {
        if (!Input.GetKeyDown(Key.Space) || !gr) return;
        if (a.GetFloat("walk") <= 0f)
        {
            a.Play(JumpState);
            body.AddForce(Vector3.UnitY * jumpforce * 1.1f, ForceMode.Acceleration);
        }
        else
        {
            a.Play(RunJumpState);
            Vector3 force = a.GetBool("run") ? (forward + new Vector3(0f, 2f, 0f)) * jumpforce : (forward + new Vector3(0f, 3f, 0f)) * jumpforce * 0.45f;
            body.AddForce(force, ForceMode.Acceleration);
        }
    }
}
