using Funfair.Platform.Physics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;
using Funfair.Platform.Time;

/// <summary>
/// Leaves a trail of fading see-through copies behind a character that moves at 1 unit per second
/// or more: every 0.2 seconds a copy of <see cref="characterInstance"/> is made where the character
/// stands, in its pose, with <see cref="ghostMaterial"/> on its skinned meshes, each fading on its
/// own copy of the material by <see cref="fadeSpeed"/> a second from half see-through until gone.
/// </summary>
public sealed class CharacterGhost : Component
{
    public const float Interval = 0.2f;
    public const float StartAlpha = 0.5f;
    public const string ColorProperty = "_Color0";

    public SceneObject? characterInstance;
    public Material? ghostMaterial;
    public float fadeSpeed;
    public Rigidbody? rigidBody;
    public SkinnedMeshRenderer[] meshRenderers = [];

    private Action? _createGhost;

    protected override void Awake() => rigidBody = GetComponent<Rigidbody>();

    protected override void Start() => InvokeRepeating(_createGhost ??= CreateGhost, Interval, Interval);

    public void CreateGhost()
    {
        if (rigidBody is not { IsAlive: true } body || body.Velocity.Length() < 1f) return;
        SceneObject ghost = Instantiate(characterInstance!);
        ghost.Transform.SetPositionAndRotation(Transform.Position, Transform.Rotation);
        CopyPose(Transform, ghost.Transform);
        StartSequence(GhostFade(ghost));
    }

    public IEnumerator<Wait?> GhostFade(SceneObject ghost)
    {
        SkinnedMeshRenderer[] renderers = ghost.GetComponentsInChildren<SkinnedMeshRenderer>().ToArray();
        meshRenderers = renderers;
        foreach (SkinnedMeshRenderer renderer in renderers) renderer.SharedMaterial = ghostMaterial;
        float alpha = StartAlpha;
        while (true)
        {
            alpha -= Clock.DeltaTime * fadeSpeed;
            foreach (SkinnedMeshRenderer renderer in renderers)
            {
                Material own = renderer.Material;
                own.SetColor(ColorProperty, own.GetColor(ColorProperty) with { A = alpha });
            }
            yield return null;
            if (alpha <= 0f) break;
        }
        Destroy(ghost);
    }

    // The copy is made from a figure at rest; give it the limbs' places of this moment.
    private static void CopyPose(Transform from, Transform to)
    {
        int count = Math.Min(from.ChildCount, to.ChildCount);
        for (int i = 0; i < count; i++)
        {
            Transform a = from.GetChild(i), b = to.GetChild(i);
            if (a.SceneObject.Name != b.SceneObject.Name) continue;
            b.LocalPosition = a.LocalPosition;
            b.LocalRotation = a.LocalRotation;
            CopyPose(a, b);
        }
    }
}
