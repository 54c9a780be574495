/*
 * Plays an input script from the first scene and, in the theme park, prints a line each 30 frames
 * with the time, the player's place and the instruction card. It asserts nothing; the printed
 * trace is its result.
 */
using System.Numerics;
using Funfair.Platform.Hosting;
using Xunit.Abstractions;
namespace Funfair.Game.Tests.content.people;
public class ProbeTests(ITestOutputHelper o)
{
    [Fact]
    public void Probe()
    {
        using var game = new TestGame(GameScenes.FirstScene);
        GameHost host = game.ScriptedHost(File.ReadAllText("/tmp/i11/probe.txt"), "w", out InputScriptPlayer player);
        while (!player.Finished)
        {
            host.RunFrame();
            if (host.Frames % 30 == 0 && game.World.ActiveSceneName == GameScenes.ThemePark)
            {
                var p = GameManager.Instance!.mainPlayer!.Transform.Position;
                var c = PlayerCanvas.Instance!;
                // Min keeps the slice inside the text, so a card of 7 characters prints whole.
                o.WriteLine($"{host.Elapsed:0.0} ({p.X:0.0},{p.Z:0.0}) card='{c.instructionText!.Text[..Math.Min(20, c.instructionText.Text.Length)]}' y={c.InstructionPanel!.GetComponent<Funfair.Platform.UI.UIRect>()!.AnchoredPosition.Y:0}");
            }
        }
    }
}
