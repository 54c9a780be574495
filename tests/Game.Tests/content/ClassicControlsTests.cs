/*
 * Plays a recorded input script through the whole game with the classic control scheme chosen, and
 * watches the figure while it runs. Peaks such as the ghost count and the speed are gathered frame
 * by frame, since they may be gone by the end. Position, heading, camera and lamps are read once
 * the script has finished.
 */
using System.Numerics;
using Funfair.Platform.Hosting;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

namespace Funfair.Game.Tests.content;

public class ClassicControlsTests
{
    [Fact]
    public void The_classic_walk_script_runs_the_figure_up_the_avenue_lighting_lamps_and_leaving_ghosts()
    {
        using var game = new TestGame(GameScenes.FirstScene);
        // Set before the first scripted frame, so the choice is in place by the time the park is
        // loaded and its player figure is built.
        game.Services.Preferences.SetInt(ControlScheme.PreferenceKey, ControlScheme.Classic);
        GameHost host = game.ScriptedHost("classic-walk.txt", out InputScriptPlayer player);
        int mostGhosts = 0;
        float fastest = 0f;
        // The script's end is the only way out of this loop, so the script must be finite.
        while (!player.Finished)
        {
            host.RunFrame();
            // Frames in other scenes, or before the player figure exists, have nothing to measure.
            if (game.World.ActiveSceneName != GameScenes.ThemePark || GameManager.Instance?.mainPlayer is not { } figure) continue;
            mostGhosts = Math.Max(mostGhosts, game.World.FindAll<SkinnedMeshRenderer>().Count(r => r.SharedMaterial?.Name.StartsWith("Ghost") == true));
            fastest = MathF.Max(fastest, figure.GetComponent<Funfair.Platform.Animation.Animator>()!.GetFloat(FigurePoser.SpeedParameter));
        }

        SceneObject me = GameManager.Instance!.mainPlayer!;
        Assert.NotNull(me.GetComponent<charactermove>());
        Assert.Null(me.GetComponent<Funfair.Platform.Control.ThirdPersonCharacter>());
        // The classic scheme has its own camera under the figure's pivot. The usual player camera
        // must be off, and the pivot's camera must be the one the world draws with.
        Assert.False(GameManager.Instance.playerCam!.Enabled);
        Assert.Same(me.Transform.Find(PlayerFigures.PivotName)!.SceneObject.GetComponentInChildren<Camera>(), Camera.MainFor(game.World));
        // Six seconds at a run of 2 m/s from the plaza, then a quarter turn and a step aside.
        Assert.InRange(me.Transform.Position.Z - SpawnPoints.GatePosition.Z, 10f, 13f);
        // A quarter turn from heading 0 comes out as about 270 degrees, with 5 degrees allowed
        // either way.
        Assert.InRange(me.Transform.EulerAnglesWorld.Y, 265f, 275f);
        Assert.Equal(charactermove.RunSpeed, fastest);
        Assert.InRange(mostGhosts, 2, 4);
        // The walk of some 12 m passes the second lamp but stays far short of the tenth.
        Assert.True(game.World.FindObject("Lamp 2")!.Transform.Find(Lamps.LightName)!.SceneObject.ActiveSelf);
        Assert.False(game.World.FindObject("Lamp 10")!.Transform.Find(Lamps.LightName)!.SceneObject.ActiveSelf);
    }
}
