using Funfair.Platform.Animation;
using Funfair.Platform.Physics;
using Funfair.Platform.Scenes;

/// <summary>
/// Waits with an animated object at rest until something arrives, then switches its animation on
/// and swings <see cref="character"/> smoothly, ever more slowly, to a heading of 185 degrees,
/// keeping its pitch and roll.
/// </summary>
public sealed class PointLight21 : Component, ITriggerHandler
{
    public const float TargetHeading = 185f;

    public SceneObject? toActivate;
    public SceneObject? character;
    public Animator? anim;
    public bool triggerIn;
    public float rotY;

    // At creation, not at the first update: the first frame's physics step, which can already
    // report an entry, comes before the first updates.
    protected override void Awake()
    {
        anim = toActivate!.GetComponent<Animator>();
        anim!.Enabled = false;
        rotY = character!.Transform.EulerAnglesWorld.Y;
    }

    public void OnTriggerEnter(Collider other)
    {
        anim!.Enabled = true;
        triggerIn = true;
    }

    protected override void Update()
    {
        if (!triggerIn) return;
        rotY += (TargetHeading - rotY) * MathF.Min(1f, 2f * Clock.DeltaTime);
        Transform t = character!.Transform;
        System.Numerics.Vector3 angles = t.EulerAnglesWorld;
        t.EulerAnglesWorld = new System.Numerics.Vector3(angles.X, rotY, angles.Z);
    }
}
