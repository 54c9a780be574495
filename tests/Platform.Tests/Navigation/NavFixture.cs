/*
 * Sets up a small navigation world for tests: flat ground, optional obstacles, agents and walls,
 * and a fixed frame length to step by. The constructor builds the ground, the `Add` methods place
 * things on it, and `Run` then moves time forward. Errors the world reports are collected in
 * `Errors`, which a test must check itself, as nothing here fails on them.
 */
using System.Numerics;
using Funfair.Platform.Navigation;
using Funfair.Platform.Scenes;

namespace Funfair.Platform.Tests.Navigation;

/// <summary>A world with flat ground centred on the origin, and checks of paths against footprints.</summary>
internal sealed class NavFixture
{
    public const float Frame = 1f / 60f;

    public NavFixture(float size = 60f)
    {
        // Hooked up before the first build, so that errors raised while the ground is made are
        // collected too.
        World.ErrorLog = Errors.Add;
        World.Build(() =>
        {
            Surface = World.CreateObject("ground").AddComponent<NavMeshSurface>();
            Surface.Size = new Vector2(size, size);
        });
    }

    public World World { get; } = new();
    public List<string> Errors { get; } = new();
    public NavMeshSurface Surface { get; private set; } = null!;
    public NavMesh Mesh => NavMesh.For(World);

    /// <summary>
    /// Yaw is in degrees about the y axis. Size and radius are both set whatever the shape is.
    /// </summary>
    public NavMeshObstacle AddObstacle(Vector3 position, NavMeshObstacleShape shape, Vector3 size, float radius, bool carving, float yaw = 0f)
    {
        NavMeshObstacle obstacle = null!;
        World.Build(() =>
        {
            SceneObject o = World.CreateObject("obstacle");
            o.Transform.Position = position;
            o.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
            obstacle = o.AddComponent<NavMeshObstacle>();
            obstacle.Shape = shape;
            obstacle.Size = size;
            obstacle.Radius = radius;
            obstacle.Carving = carving;
        });
        return obstacle;
    }

    public NavMeshAgent AddAgent(Vector3 position)
    {
        NavMeshAgent agent = null!;
        World.Build(() =>
        {
            SceneObject o = World.CreateObject("walker");
            o.Transform.Position = position;
            agent = o.AddComponent<NavMeshAgent>();
        });
        return agent;
    }

    public void Run(int frames)
    {
        for (int i = 0; i < frames; i++) World.Step(Frame);
    }

    /// <summary>Four walls round a square room with no door.</summary>
    public void Enclose(Vector2 centre, float inside, float thickness)
    {
        // Distance from the centre to the middle line of a wall. For a room of 4 with walls of 1
        // it is 2.5, so walls fill 2 to 3 m from the centre; the length of 6 makes them overlap at
        // the corners and leave no gap.
        float half = inside / 2f + thickness / 2f;
        float length = inside + 2f * thickness;
        Surface.AddNotWalkable(NavMeshShape.Box(new Vector3(centre.X, 0f, centre.Y + half), new Vector2(length, thickness)));
        Surface.AddNotWalkable(NavMeshShape.Box(new Vector3(centre.X, 0f, centre.Y - half), new Vector2(length, thickness)));
        Surface.AddNotWalkable(NavMeshShape.Box(new Vector3(centre.X + half, 0f, centre.Y), new Vector2(thickness, length)));
        Surface.AddNotWalkable(NavMeshShape.Box(new Vector3(centre.X - half, 0f, centre.Y), new Vector2(thickness, length)));
    }

    /// <summary>The least distance from any point along the path to any of the footprints.</summary>
    public static float Clearance(IReadOnlyList<Vector3> corners, params NavMeshShape[] shapes)
    {
        // Stays infinite when there are fewer than two corners or no shapes, so a lower-bound
        // check passes on an empty path.
        float least = float.PositiveInfinity;
        for (int i = 1; i < corners.Count; i++)
        {
            Vector2 a = new(corners[i - 1].X, corners[i - 1].Z), b = new(corners[i].X, corners[i].Z);
            // At least one sample, or a segment shorter than 0.05 would divide zero by zero below.
            int samples = Math.Max(1, (int)(Vector2.Distance(a, b) / 0.05f));
            for (int s = 0; s <= samples; s++)
            {
                Vector2 p = Vector2.Lerp(a, b, s / (float)samples);
                foreach (NavMeshShape shape in shapes) least = MathF.Min(least, shape.DistanceTo(p));
            }
        }
        return least;
    }
}
