using System.Numerics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

/// <summary>
/// The marker of a place to reach: a tall column of light that shows across the park and a ring on
/// the ground as wide as the arrival radius, turning slowly. Built under its objective, so it shows
/// exactly while the objective is current.
/// </summary>
internal sealed class LocationBeacon
{
    public const string ObjectName = "Beacon";
    public const float ColumnHeight = 40f;
    public const float ColumnRadius = 1f;
    public const float RingTurnSpeed = 40f;

    public static readonly Color Glow = new(1f, 0.78f, 0.15f, 0.6f);

    private readonly World _world;
    private readonly Material _column = Glowing("Beacon Column", Glow);
    private readonly Material _ring = Glowing("Beacon Ring", Glow.WithAlpha(0.9f));

    public LocationBeacon(World world) => _world = world;

    public SceneObject Build(Transform objective, Vector3 target, float radius)
    {
        World world = _world;
        SceneObject beacon = world.CreateObject(ObjectName, objective);
        beacon.Transform.Position = target;

        SceneObject column = world.CreateObject("Column", beacon.Transform);
        column.Transform.LocalPosition = new Vector3(0f, ColumnHeight * 0.5f, 0f);
        column.Transform.LocalScale = new Vector3(ColumnRadius * 2f, ColumnHeight * 0.5f, ColumnRadius * 2f);
        SceneParts.Show(column, PrimitiveMeshes.Get(PrimitiveMesh.Cylinder), _column);

        SceneObject ring = world.CreateObject("Ring", beacon.Transform);
        ring.Transform.LocalPosition = new Vector3(0f, 0.15f, 0f);
        // The torus is 1 across: scaled to the arrival circle, its tube kept about 0.3 m thick.
        ring.Transform.LocalScale = new Vector3(radius * 2f, 1.5f, radius * 2f);
        SceneParts.Show(ring, PrimitiveMeshes.Get(PrimitiveMesh.Torus), _ring);
        ring.AddComponent<SceneryRotator>().degreesPerSecond = RingTurnSpeed;
        return beacon;
    }

    private static Material Glowing(string name, Color color)
    {
        Material material = Material.Create(name, color, transparent: true);
        material.SetColor(Material.EmissionColor, new Color(color.R, color.G, color.B));
        return material;
    }
}
