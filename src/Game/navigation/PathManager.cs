using System.Numerics;
using Funfair.Platform.Navigation;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;
using Funfair.Platform.Time;

/// <summary>
/// Shows the way: asks the navigation mesh for a path from the player (or any source) to a target
/// and lays a flat ribbon, "PathLine", along its corners just above the ground. The ribbon shows at
/// <see cref="pathAlpha"/> for <see cref="pathTime"/> seconds, then fades out in steps of 0.05.
/// The fade writes "_Alpha" on the shared <see cref="pathMaterial"/> itself, so two overlapping
/// fades both write it until each ends. Every assignment builds a fresh ribbon. When no path is
/// found the ribbon is left empty rather than drawn through the corners of an earlier path.
/// </summary>
public sealed class PathManager : Component
{
    public const string LineName = "PathLine";
    public const string AlphaProperty = "_Alpha";
    public const float FadeStep = 0.05f;

    private static readonly Wait FadeWait = Wait.Seconds(FadeStep);

    public Transform? m_PlayerNode;
    public Transform? m_TargetNode;
    public float pathOffset;
    public float pathWidth;
    public float pathTime = 2f;
    public float pathAlpha = 0.5f;
    public Material? pathMaterial;
    public PolylineTextureMode textreMode;
    public List<Vector3>? corners;
    public NavMeshPath? path;
    public PolylineRenderer? pathLine;

    private readonly List<PathTarget> _targets = new();

    public static PathManager? Instance => SceneSingleton.Get<PathManager>();

    public void InitPath()
    {
        SceneObject line = World.CreateObject(LineName);
        pathLine = line.AddComponent<PolylineRenderer>();
        pathLine.SharedMaterial = pathMaterial;
        pathLine.TextureMode = textreMode;
        // Facing along its own forward, turned to point straight down: the ribbon lies flat.
        // The renderer casts and receives no shadows, so there is nothing to switch off.
        pathLine.Alignment = PolylineAlignment.TransformZ;
        line.Transform.Rotation = EulerAngles.ToQuaternion(90f, 0f, 0f);
    }

    public void AssignPath() => AssignPath(m_PlayerNode!, m_TargetNode!);

    public void AssignPath(Transform source, Transform destination)
    {
        DeletePath();
        InitPath();
        path = new NavMeshPath();
        corners = NavMesh.For(World).CalculatePath(source.Position, destination.Position, path)
            ? new List<Vector3>(path.Corners)
            : new List<Vector3>();
        for (int i = 0; i < corners.Count; i++) corners[i] += new Vector3(0f, pathOffset, 0f);
        pathLine!.StartWidth = pathWidth;
        pathLine.EndWidth = pathWidth;
        pathLine.PositionCount = corners.Count;
        pathLine.SetPositions(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(corners));
        StartSequence(ChangePathAlpha());
    }

    public void DeletePath()
    {
        if (pathLine is { IsAlive: true } line) World.DestroyImmediate(line.SceneObject);
        pathLine = null;
    }

    /// <summary>From the object tagged "Player" to the first active <see cref="PathTarget"/>.</summary>
    public void FindPath()
    {
        SceneObject? player = World.FindWithTag("Player");
        if (player is null)
        {
            World.ErrorLog("No Player Found");
            return;
        }
        _targets.Clear();
        World.FindAll(_targets);
        if (_targets.Count == 0)
        {
            World.ErrorLog("No Path Found");
            return;
        }
        m_PlayerNode = player.Transform;
        PathTarget target = _targets[0];
        _targets.Clear();
        AssignPath(player.Transform, target.Transform);
    }

    public IEnumerator<Wait?> ChangePathAlpha()
    {
        pathMaterial!.SetFloat(AlphaProperty, pathAlpha);
        float current = pathAlpha;
        yield return Wait.Seconds(pathTime);
        while (current > -FadeStep)
        {
            yield return FadeWait;
            pathMaterial.SetFloat(AlphaProperty, current);
            current -= FadeStep;
        }
    }

    protected override void Start()
    {
        if (pathLine is null) InitPath();
    }
}
