/*
 * Runs a recorded input script through a scripted GameHost, frame by frame until the script player
 * reports its end, then checks that the player stands within 3 m of the Sky Wheel's boarding gate.
 */
using System.Numerics;
using Funfair.Platform.Hosting;
using Funfair.Platform.Scenes;

namespace Funfair.Game.Tests.content;

public class WalkScriptTests
{
    [Fact]
    public void The_walk_script_goes_from_the_splash_into_level_1_and_runs_the_player_from_the_gate_to_the_sky_wheel()
    {
        using var game = new TestGame(GameScenes.FirstScene);
        GameHost host = game.ScriptedHost("walk-to-sky-wheel.txt", out InputScriptPlayer player);
        var trail = new List<Vector3>();
        while (!player.Finished)
        {
            host.RunFrame();
            // Samples the position once per 60 host frames, and just in the park scene. The trail
            // serves the failure message alone.
            if (host.Frames % 60 == 0 && game.World.ActiveSceneName == GameScenes.ThemePark) trail.Add(GameManager.Instance!.mainPlayer!.Transform.Position);
        }
        Vector3 end = GameManager.Instance!.mainPlayer!.Transform.Position;
        Vector3 gate = game.World.FindObject("Sky Wheel")!.Transform.Find("BoardingGate")!.Position;
        // Measured on the ground plane, so the gate's height does not count.
        float distance = Vector2.Distance(new Vector2(end.X, end.Z), new Vector2(gate.X, gate.Z));
        Assert.True(distance < 3f, $"ended at {end}, gate at {gate}; trail: {string.Join(" ", trail.Select(p => $"({p.X:0},{p.Z:0})"))}");
    }
}
