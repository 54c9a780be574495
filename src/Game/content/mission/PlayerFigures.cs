using System.Numerics;
using Funfair.Platform.Animation;
using Funfair.Platform.Control;
using Funfair.Platform.Physics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

/// <summary>
/// The playable characters of the park, one per roster index, inactive until the mission flow
/// chooses one: a figure with a capsule and a body, tagged "Player", that leaves a ghost trail
/// when it moves fast. With the modern controls the third-person character and its player
/// control move it (its body kinematic) and its steps are heard; with the classic controls
/// <see cref="charactermove"/> drives a dynamic body and the figure carries a camera pivot turned
/// by <see cref="camerarotate"/>.
/// </summary>
internal static class PlayerFigures
{
    public const string PivotName = "CameraPivot";
    private const float CapsuleRadius = 0.35f;
    private const float CapsuleHeight = 1.8f;
    private const float GhostFadeSpeed = 1.2f;

    public static SceneObject[] Build(World world, int count, Vector3 spawn, Quaternion facing, FreeLookCameraRig rig, bool classic)
    {
        SceneObject holder = world.CreateObject("Players");
        // The ghosts' shader tint is "_Color0", whose alpha is their see-through.
        var ghost = new Material("Ghost") { ColorProperty = CharacterGhost.ColorProperty, RenderQueue = Material.DefaultTransparentQueue };
        ghost.Color = new Color(0.62f, 0.86f, 1f);
        // A faint glow of their own, so ghosts read as light rather than glass.
        ghost.SetColor(Material.EmissionColor, new Color(0.2f, 0.35f, 0.5f));
        var figures = new SceneObject[count];
        for (int i = 0; i < count; i++)
        {
            SceneObject figure = CharacterFigureBuilder.Build(world, i, holder.Transform);
            figure.Tag = GameTags.Player;
            figure.Transform.SetPositionAndRotation(spawn, facing);
            var capsule = figure.AddComponent<CapsuleCollider>();
            capsule.Radius = CapsuleRadius;
            capsule.Height = CapsuleHeight;
            capsule.Center = new Vector3(0f, CapsuleHeight / 2f, 0f);
            Rigidbody body = figure.AddComponent<Rigidbody>();
            if (classic) AddClassicControls(world, figure, body);
            else AddModernControls(world, figure, body, rig);

            CharacterGhost trail = figure.AddComponent<CharacterGhost>();
            trail.characterInstance = CharacterFigureBuilder.BuildTemplate(world, i);
            trail.ghostMaterial = ghost;
            trail.fadeSpeed = GhostFadeSpeed;
            figure.SetActive(false);
            figures[i] = figure;
        }
        return figures;
    }

    private static void AddModernControls(World world, SceneObject figure, Rigidbody body, FreeLookCameraRig rig)
    {
        // The character moves itself; its kinematic body carries the capsule into trigger volumes.
        body.IsKinematic = true;
        figure.AddComponent<ThirdPersonCharacter>();
        var control = figure.AddComponent<ThirdPersonUserControl>();
        control.Camera = rig.Camera;
        // The rig turns with the player's own orbit only: a swing of the camera round a stall
        // does not bend the way the player is running.
        control.HeadingFrom = rig.Transform;
        var sounds = figure.AddComponent<PlayerSounds>();
        sounds.steps = SceneAudio.Source(world, figure.Transform, GameSounds.Step, sounds.walkVolume);
        sounds.jump = SceneAudio.Source(world, figure.Transform, GameSounds.Jump, 0.45f);
        sounds.land = SceneAudio.Source(world, figure.Transform, GameSounds.Land, 0.5f);
    }

    private static void AddClassicControls(World world, SceneObject figure, Rigidbody body)
    {
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        figure.AddComponent<charactermove>();
        figure.AddComponent<CharacterMoveAnimation>().animator = figure.GetComponent<Animator>();

        // The pivot turns against the figure's own turn, so the view holds while A and D turn it.
        SceneObject pivot = world.CreateObject(PivotName, figure.Transform);
        pivot.Transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
        pivot.AddComponent<camerarotate>();
        SceneObject view = world.CreateObject("Classic Camera", pivot.Transform);
        var offset = new Vector3(0f, 0.9f, -4.4f);
        view.Transform.LocalPosition = offset;
        view.Transform.LocalRotation = Transform.LookRotation(-offset, Vector3.UnitY);
        Camera camera = view.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.NearClipPlane = 0.1f;
        // Above the free-look rig's camera, below the rides' cameras.
        camera.Depth = 0.5f;
    }
}
