using System.Numerics;
using Funfair.Platform.Control;
using Funfair.Platform.Physics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

/// <summary>
/// The playable characters of the park, one per roster index, inactive until the mission flow
/// chooses one: a figure with a capsule and a body, tagged "Player", that leaves a ghost trail
/// when it moves fast. With the modern controls the third-person character and its player
/// control move it (its body kinematic); with the classic controls <see cref="charactermove"/>
/// drives a dynamic body and the figure carries a camera pivot turned by <see cref="camerarotate"/>.
/// </summary>
internal static class PlayerFigures
{
    public const string PlayerTag = "Player";
    public const string PivotName = "CameraPivot";
    private const float CapsuleRadius = 0.35f;
    private const float CapsuleHeight = 1.8f;
    private const float GhostFadeSpeed = 1.2f;

    public static SceneObject[] Build(World world, int count, Vector3 spawn, Quaternion facing, Camera camera, bool classic)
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
            figure.Tag = PlayerTag;
            figure.Transform.SetPositionAndRotation(spawn, facing);
            var capsule = figure.AddComponent<CapsuleCollider>();
            capsule.Radius = CapsuleRadius;
            capsule.Height = CapsuleHeight;
            capsule.Center = new Vector3(0f, CapsuleHeight / 2f, 0f);
            Rigidbody body = figure.AddComponent<Rigidbody>();
            if (classic) AddClassicControls(world, figure, body);
            else AddModernControls(figure, body, camera);

            CharacterGhost trail = figure.AddComponent<CharacterGhost>();
            trail.characterInstance = CharacterFigureBuilder.BuildTemplate(world, i);
            trail.ghostMaterial = ghost;
            trail.fadeSpeed = GhostFadeSpeed;
            figure.SetActive(false);
            figures[i] = figure;
        }
        return figures;
    }

    private static void AddModernControls(SceneObject figure, Rigidbody body, Camera camera)
    {
        // The character moves itself; its kinematic body carries the capsule into trigger volumes.
        body.IsKinematic = true;
        figure.AddComponent<ThirdPersonCharacter>();
        figure.AddComponent<ThirdPersonUserControl>().Camera = camera;
    }

    private static void AddClassicControls(World world, SceneObject figure, Rigidbody body)
    {
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        figure.AddComponent<charactermove>();
        figure.AddComponent<CharacterMoveAnimation>().animator = figure.GetComponent<Funfair.Platform.Animation.Animator>();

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
        // Above the free-look rig's camera, below the rides' cameras.
        camera.Depth = 0.5f;
    }
}
