/*
 * Plays a whole headless game twice and compares where an object ends up. Wanderer mixes random
 * numbers, the clock, a key and the pointer into its position, so a difference in any of them
 * between two runs shows in the result. Run builds everything afresh from a seed and a script.
 */
using System.Numerics;
using Funfair.Platform.Hosting;
using Funfair.Platform.UI;
using Funfair.Platform.Input;
using Funfair.Platform.Scenes;
using Funfair.Platform.Services;

namespace Funfair.Platform.Tests.Hosting;

public class DeterminismTests
{
    private sealed class Wanderer : Component
    {
        protected override void Update()
        {
            RandomSource random = World.Services.Random;
            var step = new Vector3(random.Range(-1f, 1f), 0f, random.Range(-1f, 1f));
            if (Input.GetKey(Key.W)) step.Z += 2f;
            if (Input.GetPointerButtonDown(0)) step.Y += Input.PointerPosition.X;
            Transform.Position += step * Clock.DeltaTime;
        }
    }

    private static Vector3 Run(ulong seed, string script)
    {
        // Each run gets a folder of its own, so nothing stored by one can reach the next.
        string dir = Path.Combine(Path.GetTempPath(), "funfair-determinism-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var services = new GameServices(dir, seed, new GameServicesOptions { QuietConsole = true });
            var world = new World(services: services);
            Wanderer w = world.CreateObject("w").AddComponent<Wanderer>();
            var player = new InputScriptPlayer(InputScript.Parse(script), _ => ClickTarget.Refused("no buttons here"));
            new GameHost(new HeadlessBackend(), world, player).Run(RunLimit.ForSeconds(3));
            return w.Transform.Position;
        }
        finally
        {
            // The services were declared inside the try block, so they are already disposed when
            // the folder is deleted.
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void Two_runs_with_the_same_seed_and_script_end_in_the_same_state()
    {
        const string script = "wait 0.5\nkey down W\nwait 1\nkey up W\npointer down 300 200\nwait 0.2\npointer up 300 200\n";
        Vector3 first = Run(42, script);
        Assert.Equal(first, Run(42, script));
        // Shows that the seed matters, without which the equality above would prove little.
        Assert.NotEqual(first, Run(43, script));
    }
}
