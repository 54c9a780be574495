using Funfair.Platform.Animation;
using Funfair.Platform.Physics;
using Funfair.Platform.Scenes;

/// <summary>Plays the default clip of <see cref="obj"/> whenever something enters the volume.</summary>
public sealed class AnimationPlayer : Component, ITriggerHandler
{
    public SceneObject? obj;
    public AnimationClipPlayer? anim;

    // At creation, not at the first update: the first frame's physics step, which can already
    // report an entry, comes before the first updates.
    protected override void Awake() => anim = obj!.GetComponent<AnimationClipPlayer>();

    public void OnTriggerEnter(Collider other) => anim!.Play();
}
