/*
 * Builds a small scene for testing path guidance, with the ground, obstacle, optional player and
 * path manager created in one World.Build call. Tests then add destinations with Target and read
 * the ribbon's opacity through Alpha.
 */
using System.Numerics;
using Funfair.Platform.Navigation;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

namespace Funfair.Game.Tests;

/// <summary>Flat walkable ground 60 m across with a wall in the middle, a player and a path manager.</summary>
internal sealed class GuideWorld
{
    public GuideWorld(bool withPlayer = true)
    {
        F.World.Build(() =>
        {
            NavMeshSurface ground = F.Object("Ground").AddComponent<NavMeshSurface>();
            ground.Size = new Vector2(60f, 60f);
            // The obstacle is centred on the origin, so a straight line from the player at z = -10
            // to a target at z = 10 is blocked.
            ground.AddNotWalkable(NavMeshShape.Box(new Vector3(0f, 0f, 0f), new Vector2(20f, 2f)));
            if (withPlayer)
            {
                Player = F.Object("Player", new Vector3(0f, 0f, -10f));
                Player.Tag = "Player";
            }
            Material = Material.Create("Ribbon", Color.White, transparent: true);
            // Names the property that carries the material's opacity; Alpha reads the same one.
            Material.AlphaProperty = PathManager.AlphaProperty;
            Manager = F.Object("PathManager").AddComponent<PathManager>();
            Manager.pathMaterial = Material;
            Manager.pathOffset = 0.1f;
            Manager.pathWidth = 0.8f;
        });
    }

    public FixtureWorld F { get; } = new();
    /// <summary>
    /// Stays null when withPlayer is false.
    /// </summary>
    public SceneObject? Player { get; private set; }
    public PathManager Manager { get; private set; } = null!;
    public Material Material { get; private set; } = null!;

    public SceneObject Target(string name, Vector3 at)
    {
        SceneObject target = F.Object(name, at);
        target.AddComponent<PathTarget>();
        return target;
    }

    /// <summary>
    /// Reads the same material instance that was handed to the manager.
    /// </summary>
    public float Alpha => Material.GetFloat(PathManager.AlphaProperty);
}
