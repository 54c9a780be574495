using Funfair.Platform.Navigation;
using Funfair.Platform.Scenes;

/// <summary>Chases <see cref="Target"/> on the navigation mesh, aiming its agent at where it is every frame.</summary>
public sealed class SampleNavMesh : Component
{
    public Transform? Target;
    public NavMeshAgent? Agent;

    protected override void Start() => Agent = GetComponent<NavMeshAgent>();

    protected override void Update() => Agent!.SetDestination(Target!.Position);
}
