using Funfair.Platform.Crowds;
using Funfair.Platform.Scenes;

/// <summary>Holds the passers-by of the crowd on its object and its active children; they walk by themselves.</summary>
public sealed class CrowdHandler : Component
{
    public Passerby[] passersbies = [];

    protected override void Start() => passersbies = SceneObject.GetComponentsInChildren<Passerby>().ToArray();
}
