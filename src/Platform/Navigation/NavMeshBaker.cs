using Funfair.Platform.Scenes;

namespace Funfair.Platform.Navigation;

/// <summary>
/// Builds its world's navigation mesh when it is created. Placed last in a scene, after the surface
/// and the obstacles, it moves the build into the scene's load instead of the first frame in which
/// an agent asks for a path.
/// </summary>
public sealed class NavMeshBaker : Component
{
    protected override void Awake() => NavMesh.For(World).Build();
}
