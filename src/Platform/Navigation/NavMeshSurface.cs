using System.Numerics;
using Funfair.Platform.Scenes;

namespace Funfair.Platform.Navigation;

/// <summary>
/// The walkable ground of a scene: a flat rectangle of <see cref="Size"/> centred on its object's
/// position, at that position's height (the object's rotation is not used), less
/// <see cref="NotWalkableAreas"/> and the carving obstacles. Enabled, it becomes its world's
/// <see cref="NavMesh"/>; one per world.
/// </summary>
public sealed class NavMeshSurface : Component
{
    public const float DefaultSnapDistance = 2f;

    /// <summary>Width (x) and depth (z) of the ground, in metres.</summary>
    public Vector2 Size = new(240f, 240f);

    /// <summary>Side of a cell of the mesh; paths and obstacles are resolved to it.</summary>
    public float CellSize = 0.5f;

    /// <summary>How far agents' centres keep from obstacles and from the edge of the ground.</summary>
    public float AgentRadius = 0.5f;

    /// <summary>See <see cref="NavMesh.SnapDistance"/>.</summary>
    public float SnapDistance = DefaultSnapDistance;

    /// <summary>Footprints in world (x, z) that are not ground: ponds, flower beds, the insides of buildings.</summary>
    public List<NavMeshShape> NotWalkableAreas = new();

    /// <summary>Leaves out one more area and has the mesh rebuilt.</summary>
    public void AddNotWalkable(NavMeshShape area)
    {
        NotWalkableAreas.Add(area);
        if (IsActiveAndEnabled) NavMesh.For(World).MarkDirty();
    }

    protected override void OnEnable() => NavMesh.For(World).Attach(this);

    protected override void OnDisable() => NavMesh.For(World).Detach(this);
}
