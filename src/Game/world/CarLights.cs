using Funfair.Platform.Animation;
using Funfair.Platform.Physics;
using Funfair.Platform.Scenes;

/// <summary>A parked car whose lights are off until something comes by: then they come on and their clip plays.</summary>
public sealed class CarLights : Component, ITriggerHandler
{
    public SceneObject? lightToActivate;
    public AnimationClipPlayer? anim;

    // At creation, not at the first update: the first frame's physics step, which can already
    // report an entry, comes before the first updates.
    protected override void Awake()
    {
        lightToActivate!.SetActive(false);
        anim = lightToActivate.GetComponent<AnimationClipPlayer>();
    }

    public void OnTriggerEnter(Collider other)
    {
        lightToActivate!.SetActive(true);
        anim!.Play();
    }
}
