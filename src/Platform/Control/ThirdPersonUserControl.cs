using System.Numerics;
using Funfair.Platform.Input;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

namespace Funfair.Platform.Control;

/// <summary>
/// Drives the <see cref="ThirdPersonCharacter"/> on its object from the touch-input layer every
/// frame: "Vertical" walks away from the camera and "Horizontal" to its right (the on-screen stick
/// and the keys, A/D, W/S and the arrows, added together), both laid on the ground plane along the
/// camera's heading, so the same push goes the same way on screen however the camera has been
/// turned; "Jump" jumps. It runs while <see cref="RunKey"/> or the virtual "Run" button (the HUD's
/// run button) is held, or while the on-screen stick is
/// pushed to at least <see cref="RunDeflection"/>; a key alone walks, a stick pushed part way walks
/// slower. The camera is <see cref="Camera"/>, or else the main camera (with none, world +z is forward).
/// While <see cref="ReadsInput"/> is off (a menu over the game) it reads nothing and asks the
/// character to stand, so it slows to a halt and still falls and lands.
/// </summary>
public sealed class ThirdPersonUserControl : Component
{
    public Key RunKey = Key.LeftShift;

    /// <summary>Share of the on-screen stick's full push from which the character runs.</summary>
    public float RunDeflection = 0.95f;

    /// <summary>The camera whose heading the input follows; null for the main camera.</summary>
    public Camera? Camera;

    /// <summary>
    /// When set, the input follows this transform's heading instead of the camera's: a
    /// <see cref="FreeLookCameraRig"/>'s own transform turns with the player's orbit alone, not
    /// with the camera's swings round scenery.
    /// </summary>
    public Transform? HeadingFrom;

    /// <summary>Whether the player's input drives the character; off while a panel covers the game.</summary>
    public bool ReadsInput = true;

    private ThirdPersonCharacter? _character;
    private TouchInput? _input;
    private Camera? _mainCamera;

    protected override void Awake()
    {
        _character = GetComponent<ThirdPersonCharacter>();
        if (_character is null) World.ErrorLog($"ThirdPersonUserControl on \"{Name}\" needs a ThirdPersonCharacter on its object.");
    }

    protected override void OnEnable() => _input = TouchInput.For(World);

    protected override void Update()
    {
        if (_character is null || !_character.IsAlive || _input is null) return;
        if (!ReadsInput)
        {
            _character.Move(Vector3.Zero, false, false);
            return;
        }
        // The keys are taken unsmoothed beside the stick, so that the character's own acceleration
        // is the one easing of the motion and a released key stops it as briskly as a released stick.
        float stickX = _input.GetStickAxis(TouchInput.Horizontal);
        float stickY = _input.GetStickAxis(TouchInput.Vertical);
        float horizontal = Math.Clamp(stickX + Input.GetAxisRaw(TouchInput.Horizontal), -1f, 1f);
        float vertical = Math.Clamp(stickY + Input.GetAxisRaw(TouchInput.Vertical), -1f, 1f);

        Heading(out Vector3 forward, out Vector3 right);
        Vector3 move = forward * vertical + right * horizontal;
        bool run = Input.GetKey(RunKey) || _input.GetButton(TouchInput.Run) || stickX * stickX + stickY * stickY >= RunDeflection * RunDeflection;

        _character.Move(move, run, _input.GetButtonDown(TouchInput.Jump));
    }

    /// <summary>The camera's forward and right laid flat on the ground.</summary>
    private void Heading(out Vector3 forward, out Vector3 right)
    {
        forward = Vector3.UnitZ;
        right = Vector3.UnitX;
        Transform? view = HeadingFrom is not null && HeadingFrom.SceneObject.IsAlive ? HeadingFrom : View()?.Transform;
        if (view is null) return;
        Vector3 f = view.Forward;
        var flat = new Vector3(f.X, 0f, f.Z);
        // Looking straight down, the top of the picture is the way ahead.
        if (flat.LengthSquared() < 1e-4f)
        {
            Vector3 up = view.Up;
            flat = new Vector3(up.X, 0f, up.Z);
        }
        if (flat.LengthSquared() < 1e-8f) return;
        forward = Vector3.Normalize(flat);
        right = Vector3.Cross(Vector3.UnitY, forward);
    }

    /// <summary>
    /// The given camera, or the main camera. The main one is looked up again only when the one
    /// found last is no longer showing, so the scene is not searched every frame.
    /// </summary>
    private Camera? View()
    {
        if (Camera is not null && Camera.IsAlive) return Camera;
        if (_mainCamera is null || !_mainCamera.IsActiveAndEnabled) _mainCamera = Camera.MainFor(World);
        return _mainCamera;
    }
}
