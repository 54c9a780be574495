using System.Numerics;
using Funfair.Platform.Scenes;

/// <summary>
/// Scenery motion: keeps its object at the world rotation it started with while its parent turns,
/// the way a Ferris wheel's gondolas hang level.
/// </summary>
public sealed class SceneryUpright : Component
{
    private Quaternion _rotation;

    protected override void Start() => _rotation = Transform.Rotation;

    protected override void LateUpdate() => Transform.Rotation = _rotation;
}
