using System.Diagnostics;
using System.Numerics;
using Funfair.Platform.Navigation;
using Funfair.Platform.Physics;
using Funfair.Platform.Scenes;
using Funfair.Platform.Time;

namespace Funfair.Desktop.Bench;

/// <summary>
/// How costs grow with the park: unloading scenes of more and more objects (each with a box
/// collider, a running sequence and a repeating timed call, one in ten a trigger volume), and
/// frames of more and more navigation agents walking among as many posts. Linear costs show as a
/// flat cost per object, quadratic ones as a cost per object that doubles with the size.
/// </summary>
public static class GrowthBenchmark
{
    private static readonly int[] UnloadSizes = [500, 1000, 2000, 4000];
    private static readonly int[] CrowdSizes = [50, 100, 200, 400];
    private const int Rounds = 5;
    private const int CrowdWarmUpFrames = 60;
    private const int CrowdFrames = 300;

    private sealed class Busy : Component
    {
        protected override void Start()
        {
            StartSequence(Tick());
            InvokeRepeating(Nothing, 1f, 1f);
        }

        private static IEnumerator<Wait?> Tick()
        {
            while (true) yield return Wait.Seconds(1f);
        }

        private static void Nothing() { }
    }

    public static void Run(TextWriter output)
    {
        // The whole table runs twice and the second is printed: the first pays for compiling the code.
        for (int pass = 0; pass < 2; pass++)
        {
            string unload = string.Join(", ", UnloadSizes.Select(n => Row(n, MedianUnloadMilliseconds(n))));
            string agents = string.Join(", ", CrowdSizes.Select(n => Row(n, CrowdFrameMilliseconds(n))));
            if (pass == 0) continue;
            output.WriteLine("unload: " + unload);
            output.WriteLine("agents among as many posts: " + agents);
        }
    }

    private static string Row(int count, double milliseconds) =>
        FormattableString.Invariant($"{count} in {milliseconds:0.000} ms ({milliseconds * 1000 / count:0.00} µs each)");

    private static double MedianUnloadMilliseconds(int count)
    {
        var costs = new double[Rounds];
        for (int round = 0; round < Rounds; round++)
        {
            var scenes = new SceneRegistry();
            scenes.Register("Crowd", world => BuildBusy(world, count));
            scenes.Register("Empty", static _ => { });
            var world = new World(scenes);
            world.LoadSceneNow("Crowd");
            world.Step(1f / 60f);
            // A collection of the last round's garbage would land in this one's figure.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            long start = Stopwatch.GetTimestamp();
            world.LoadSceneNow("Empty");
            costs[round] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return FrameStats.Median(costs);
    }

    private static void BuildBusy(World world, int count)
    {
        int side = (int)MathF.Ceiling(MathF.Sqrt(count));
        for (int i = 0; i < count; i++)
        {
            SceneObject o = world.CreateObject("Busy " + i);
            o.Transform.Position = new Vector3(i % side * 3f, 0f, i / side * 3f);
            o.AddComponent<BoxCollider>().IsTrigger = i % 10 == 0;
            o.AddComponent<Busy>();
        }
    }

    private static double CrowdFrameMilliseconds(int count)
    {
        var world = new World();
        float side = MathF.Sqrt(count) * 4f;
        var agents = new List<NavMeshAgent>();
        world.Build(() =>
        {
            world.CreateObject("Ground").AddComponent<NavMeshSurface>().Size = new Vector2(side + 20f, side + 20f);
            int perRow = (int)MathF.Ceiling(MathF.Sqrt(count));
            for (int i = 0; i < count; i++)
            {
                var cell = new Vector3(i % perRow * 4f - side / 2f, 0f, i / perRow * 4f - side / 2f);
                SceneObject post = world.CreateObject("Post " + i);
                post.Transform.Position = cell + new Vector3(2f, 0f, 2f);
                NavMeshObstacle obstacle = post.AddComponent<NavMeshObstacle>();
                obstacle.Shape = NavMeshObstacleShape.Circle;
                obstacle.Radius = 0.4f;
                SceneObject walker = world.CreateObject("Walker " + i);
                walker.Transform.Position = cell;
                agents.Add(walker.AddComponent<NavMeshAgent>());
            }
        });
        // Each walks across the crowd and through the posts, to the mirror of its place.
        foreach (NavMeshAgent agent in agents)
        {
            Vector3 from = agent.Transform.Position;
            if (!agent.SetDestination(new Vector3(-from.X, 0f, -from.Z))) throw new InvalidOperationException("A walker of the crowd has no path.");
        }
        FrameStats stats = FrameStats.Measure(() => world.Step(1f / 60f), CrowdWarmUpFrames, CrowdFrames);
        return stats.MedianMilliseconds;
    }
}
