/*
 * Plays a recorded input script through the real game and watches, frame by frame, the manager's
 * conversation and the reward she gives. What passes by is collected while the script runs,
 * because the dialogue is closed and the reward gone by the time of the asserts.
 */
using Funfair.Platform.Hosting;
using Funfair.Platform.Scenes;

namespace Funfair.Game.Tests.content.people;

public class WalkAndTalkTests
{
    [Fact]
    public void The_walk_and_talk_script_reaches_the_manager_reads_her_whole_conversation_and_picks_up_her_reward()
    {
        using var game = new TestGame(GameScenes.FirstScene);
        GameHost host = game.ScriptedHost("walk-and-talk.txt", out InputScriptPlayer player);
        var counted = new List<string>();
        var sentences = new List<string>();
        NPCInteract? manager = null;
        SceneObject? reward = null;
        while (!player.Finished)
        {
            host.RunFrame();
            // The manager and the dialogue exist only in the park, so earlier scenes are skipped.
            if (game.World.ActiveSceneName != GameScenes.ThemePark) continue;
            if (manager is null)
            {
                manager = game.World.FindAll<NPCInteract>().Single(n => n.itemData.itemID == ParkPeople.ManagerId);
                // Runs once, on the first park frame, so each interaction is counted a single
                // time.
                NPCInteract.OnInteracted += item => counted.Add(item.itemID);
            }
            string sentence = DialogueManager.Instance!.dialogueText!.Text;
            // A sentence stays up for many frames and is recorded only when it differs from the
            // last one.
            if (sentence.Length > 0 && (sentences.Count == 0 || sentences[^1] != sentence)) sentences.Add(sentence);
            // The brick is caught while alive and kept, so that its end can be checked later.
            reward ??= game.World.Objects.FirstOrDefault(o => o.IsAlive && o.Name == "Gold Brick" && o.Parent is null);
        }

        Assert.Equal(PeopleDialogues.ParkManager().SelectMany(d => d.sentences), sentences);
        Assert.Equal(new[] { ParkPeople.ManagerId }, counted);
        Assert.True(manager!.interacted);
        Assert.False(DialogueManager.Instance!.dialoguePanel!.ActiveSelf);
        Assert.NotNull(reward);
        Assert.Equal(manager.rewardPoint!.Position, reward.Transform.Position);
        Assert.False(reward.IsAlive);
        Assert.Equal(1, DataHandler.Instance!.data.playerData.playerDataDic["brick"]);
    }
}
