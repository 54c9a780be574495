using Funfair.Platform.Audio;
using Funfair.Platform.Control;
using Funfair.Platform.Scenes;

/// <summary>
/// The sounds of the player's own body: a footstep every stride while the character moves over the
/// ground (longer strides and louder steps when running, feet alternating in pitch), a hop when it
/// takes off and a thump when it comes down after being in the air a moment.
/// </summary>
public sealed class PlayerSounds : Component
{
    public AudioSource? steps;
    public AudioSource? jump;
    public AudioSource? land;

    /// <summary>Metres between footsteps at walking and at running pace.</summary>
    public float walkStride = 0.8f;
    public float runStride = 1.6f;

    /// <summary>Speed over the ground, in m/s, from which the steps are a run's.</summary>
    public float runFrom = 3.5f;

    public float walkVolume = 0.3f;
    public float runVolume = 0.5f;

    /// <summary>Least time in the air, in seconds, that ends with a landing thump (not every kerb).</summary>
    public float airTimeForLanding = 0.15f;

    private ThirdPersonCharacter? _character;
    private float _travelled;
    private float _airTime;
    private bool _wasJumping;
    private bool _leftFoot;

    protected override void Awake() => _character = GetComponent<ThirdPersonCharacter>();

    protected override void OnEnable()
    {
        _travelled = 0f;
        _airTime = 0f;
        _wasJumping = false;
    }

    // After the update in which the character moved.
    protected override void LateUpdate()
    {
        if (_character is null) return;
        bool jumping = _character.IsJumping;
        if (jumping && !_wasJumping) jump?.Play();
        _wasJumping = jumping;

        if (!_character.IsGrounded)
        {
            _airTime += Clock.DeltaTime;
            return;
        }
        if (_airTime >= airTimeForLanding)
        {
            land?.Play();
            _travelled = 0f;
        }
        _airTime = 0f;

        System.Numerics.Vector3 velocity = _character.Velocity;
        float speed = MathF.Sqrt(velocity.X * velocity.X + velocity.Z * velocity.Z);
        if (speed < 0.2f)
        {
            // Standing: the next walk begins with a step.
            _travelled = walkStride * 0.6f;
            return;
        }
        bool running = speed >= runFrom;
        float stride = running ? runStride : walkStride;
        _travelled += speed * Clock.DeltaTime;
        if (_travelled < stride || steps is null) return;
        _travelled -= stride;
        if (_travelled > stride) _travelled = 0f;
        _leftFoot = !_leftFoot;
        steps.Volume = running ? runVolume : walkVolume;
        steps.Pitch = _leftFoot ? 1f : 0.92f;
        steps.Play();
    }
}
