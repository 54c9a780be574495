using System.Numerics;
using Funfair.Platform.Animation;
using Funfair.Platform.Control;
using Funfair.Platform.Hosting;
using Funfair.Platform.Input;
using Funfair.Platform.Physics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;

namespace Funfair.Platform.Tests.Control;

/// <summary>
/// A headless park corner: 40 m of ground whose top is y = 0, a player set up as a scene builder
/// would (capsule, kinematic body, character, user control) standing at the origin, and a camera
/// rig following it with its "Main Camera" child. Frames are 1/60 s; physics keeps its 0.02 s step.
/// </summary>
internal sealed class ControlScene
{
    public const float Frame = 1f / 60f;
    public const float PlayerRadius = 0.3f;

    public ControlScene(Vector3? playerAt = null)
    {
        World = new World { Screen = new Screen(1920, 1080) };
        World.ErrorLog = Errors.Add;
        World.Build(() =>
        {
            Canvas = UIFactory.CreateCanvas(World, "Canvas", 0, 0.5f);
            Ground = Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));

            SceneObject player = World.CreateObject("Player");
            player.Tag = "Player";
            player.Transform.Position = playerAt ?? Vector3.Zero;
            CapsuleCollider capsule = player.AddComponent<CapsuleCollider>();
            capsule.Radius = PlayerRadius;
            capsule.Height = 1.8f;
            capsule.Center = new Vector3(0f, 0.9f, 0f);
            player.AddComponent<Rigidbody>().IsKinematic = true;
            Animator = player.AddComponent<Animator>();
            Character = player.AddComponent<ThirdPersonCharacter>();
            Control = player.AddComponent<ThirdPersonUserControl>();

            SceneObject rig = World.CreateObject("CameraRig");
            Rig = rig.AddComponent<FreeLookCameraRig>();
            World.CreateObject("Main Camera", rig.Transform).AddComponent<Camera>();
            Rig.Follow = player.Transform;
            Rig.LookAt = player.Transform;
        });
    }

    public World World { get; }
    public List<string> Errors { get; } = new();
    public Canvas Canvas { get; private set; } = null!;
    public BoxCollider Ground { get; private set; } = null!;
    public Animator Animator { get; private set; } = null!;
    public ThirdPersonCharacter Character { get; private set; } = null!;
    public ThirdPersonUserControl Control { get; private set; } = null!;
    public FreeLookCameraRig Rig { get; private set; } = null!;

    public Transform Player => Character.Transform;
    public Camera Camera => Rig.Camera!;
    public InputState Input => World.Input;

    /// <summary>A static box: ground, walls, kerbs.</summary>
    public BoxCollider Box(string name, Vector3 centre, Vector3 size)
    {
        BoxCollider box = null!;
        World.Build(() =>
        {
            SceneObject o = World.CreateObject(name);
            o.Transform.Position = centre;
            box = o.AddComponent<BoxCollider>();
            box.Size = size;
        });
        return box;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(Frame);
    }

    /// <summary>Steps while <paramref name="each"/> watches every frame.</summary>
    public void Step(int frames, Action each)
    {
        for (int i = 0; i < frames; i++)
        {
            World.Step(Frame);
            each();
        }
    }

    public static int Frames(float seconds) => (int)MathF.Round(seconds / Frame);
}
