using Funfair.Platform.Physics;
using Funfair.Platform.Scenes;

/// <summary>Switches <see cref="obj"/> off for good when anything enters the volume.</summary>
public sealed class DeActivator : Component, ITriggerHandler
{
    public SceneObject? obj;

    public void OnTriggerEnter(Collider other) => obj!.SetActive(false);
}
