/*
 * Replays a recorded input script from the first scene through a scripted host until the script
 * runs out, then checks the completion panel and the saved game. On the way it notes where the
 * player stood at each change of instruction, as the failure message.
 */
using System.Numerics;
using Funfair.Platform.Hosting;

namespace Funfair.Game.Tests.quests;

public class FirstDayScriptTests
{
    [Fact]
    public void The_first_day_script_plays_the_tutorial_and_the_walk_to_the_fountain_to_the_completion_panel()
    {
        using var game = new TestGame(GameScenes.FirstScene);
        GameHost host = game.ScriptedHost("first-day.txt", out InputScriptPlayer player);
        var trail = new List<string>();
        string step = "";
        while (!player.Finished)
        {
            host.RunFrame();
            if (game.World.ActiveSceneName != GameScenes.ThemePark) continue;
            // The running tutorial step's explanation takes precedence; without one, the mission
            // line is what the player is following.
            string now = TutorialManager.Instance is { currentTutorial: { } t } m && !m.isCompleted ? t.explanation : PlayerCanvas.Instance!.missionText!.Text;
            if (now == step) continue;
            step = now;
            Vector3 at = GameManager.Instance!.mainPlayer!.Transform.Position;
            trail.Add($"({at.X:0.0},{at.Z:0.0}) {now}");
        }
        trail.Add($"ended at {GameManager.Instance!.mainPlayer!.Transform.Position}");
        Assert.True(game.World.FindObject("CompletePanel", includeInactive: true)!.ActiveSelf, string.Join("\n", trail));
        GameData saved = SaveLoadManager.LoadData()!;
        Assert.True(saved.gameInit);
        Assert.True(saved.levels[0].cleared);
    }
}
