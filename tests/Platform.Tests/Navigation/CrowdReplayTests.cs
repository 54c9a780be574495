using System.Numerics;
using Funfair.Platform.Navigation;
using Funfair.Platform.Scenes;
using Funfair.Tests;

namespace Funfair.Platform.Tests.Navigation;

/// <summary>
/// A seeded crowd among obstacles that move, change shape, carve and come and go during the
/// frame, recorded frame by frame: the way agents look obstacles up may change, where they walk
/// may not. The expected checksum is the output of the plain scan over every obstacle.
/// </summary>
public class CrowdReplayTests
{
    private readonly NavFixture _fixture = new();
    private readonly Random _random = new(1616);

    private const ulong Recorded = 16617731683470717992UL;

    /// <summary>Changes the obstacles in the middle of the agents' updates, so some see the change in the same frame.</summary>
    private sealed class Stirrer : Component
    {
        public NavMeshObstacle Car = null!;
        public NavMeshObstacle Changing = null!;
        public NavMeshObstacle Blinking = null!;
        private int _frame;

        protected override void Update()
        {
            _frame++;
            Car.Transform.Position = new Vector3(MathF.Sin(_frame * 0.05f) * 12f, 0f, MathF.Cos(_frame * 0.03f) * 9f);
            Car.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _frame * 0.02f);
            if (_frame % 40 == 0) Changing.Radius = 0.5f + _frame % 3;
            if (_frame % 70 == 0) Changing.Shape = Changing.Shape == NavMeshObstacleShape.Box ? NavMeshObstacleShape.Circle : NavMeshObstacleShape.Box;
            if (_frame % 55 == 0) Changing.Center = new Vector3(_frame % 2, 0f, -1f);
            if (_frame % 90 == 0) Changing.Size = new Vector3(1f + _frame % 4, 1f, 2f);
            if (_frame % 25 == 0) Blinking.Enabled = !Blinking.Enabled;
        }
    }

    [Fact]
    public void A_crowd_walks_exactly_as_recorded()
    {
        List<NavMeshAgent> agents = BuildCrowd();
        ulong hash = 14695981039346656037UL;
        for (int frame = 0; frame < 600; frame++)
        {
            Step(frame, agents);
            foreach (NavMeshAgent agent in agents)
            {
                Vector3 p = agent.Transform.Position;
                hash = Mix(Mix(Mix(hash, p.X), p.Y), p.Z);
            }
        }
        Assert.Empty(_fixture.Errors);
        Assert.Equal(Recorded, hash);
    }

    [Fact]
    public void The_crowd_among_moving_obstacles_allocates_nothing_per_frame()
    {
        List<NavMeshAgent> agents = BuildCrowd();
        int frame = 0;
        while (frame < 200) Step(frame++, agents);
        // Rounds that hold no new destinations: planning a path may grow its buffers.
        Assert.Equal(0, Allocations.LeastOfThree(() =>
        {
            for (int i = 0; i < 40; i++) Step(frame++, agents);
        }));
    }

    /// <summary>One frame; every 150 frames the crowd is sent to new places.</summary>
    private void Step(int frame, List<NavMeshAgent> agents)
    {
        _fixture.Run(1);
        if (frame % 150 != 149) return;
        foreach (NavMeshAgent agent in agents) agent.SetDestination(Anywhere());
    }

    private Vector3 Anywhere() => new((float)_random.NextDouble() * 50f - 25f, 0f, (float)_random.NextDouble() * 50f - 25f);

    private List<NavMeshAgent> BuildCrowd()
    {
        World world = _fixture.World;
        Random random = _random;
        var agents = new List<NavMeshAgent>();
        var obstacles = new List<NavMeshObstacle>();
        world.Build(() =>
        {
            for (int i = 0; i < 60; i++)
            {
                SceneObject o = world.CreateObject("obstacle " + i);
                o.Transform.Position = Anywhere();
                o.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (float)random.NextDouble() * 6f);
                o.Transform.LocalScale = new Vector3(1f + (float)random.NextDouble(), 1f, 1f + (float)random.NextDouble());
                NavMeshObstacle obstacle = o.AddComponent<NavMeshObstacle>();
                obstacle.Shape = i % 3 == 0 ? NavMeshObstacleShape.Box : NavMeshObstacleShape.Circle;
                obstacle.Size = new Vector3(0.5f + (float)random.NextDouble() * 3f, 1f, 0.5f + (float)random.NextDouble() * 3f);
                obstacle.Radius = 0.2f + (float)random.NextDouble() * 1.5f;
                obstacle.Carving = i % 20 == 7;
                obstacles.Add(obstacle);
            }
            for (int i = 0; i < 80; i++)
            {
                SceneObject o = world.CreateObject("walker " + i);
                o.Transform.Position = Anywhere();
                NavMeshAgent agent = o.AddComponent<NavMeshAgent>();
                agent.Radius = 0.3f + i % 4 * 0.1f;
                agent.Speed = 2f + i % 5;
                // Some walkers carry an obstacle of their own, which they must not step round.
                if (i % 9 == 0) o.AddComponent<NavMeshObstacle>().Radius = 0.4f;
                agents.Add(agent);
                if (i == 40)
                {
                    Stirrer stirrer = world.CreateObject("stirrer").AddComponent<Stirrer>();
                    stirrer.Car = obstacles[1];
                    stirrer.Changing = obstacles[2];
                    stirrer.Blinking = obstacles[4];
                }
            }
        });
        foreach (NavMeshAgent agent in agents) agent.SetDestination(Anywhere());
        return agents;
    }

    private static ulong Mix(ulong hash, float value)
    {
        uint bits = BitConverter.SingleToUInt32Bits(value);
        for (int i = 0; i < 4; i++)
        {
            hash ^= (bits >> (8 * i)) & 0xFF;
            hash *= 1099511628211UL;
        }
        return hash;
    }
}
