using Funfair.Platform.Physics;
using Funfair.Platform.Scenes;

/// <summary>A light that is dark when play begins and comes on for good when anything enters the volume.</summary>
public sealed class LightActivator : Component, ITriggerHandler
{
    public SceneObject? toActivate;

    // At creation, not at the first update: the first frame's physics step, which can already
    // report an entry, comes before the first updates.
    protected override void Awake() => toActivate!.SetActive(false);

    public void OnTriggerEnter(Collider other) => toActivate!.SetActive(true);
}
