/*
 * Runs quests in the small scene that QuestFixture builds and checks which quest starts, how its
 * objectives follow one another and how the mission ends. A test adds its quests in the build
 * callback, which runs while the scene loads. The fixture's constructor then sets the selected
 * level and runs one frame, so the first assertions already see what that frame did. From there a
 * test moves the player, runs frames or seconds, and reads the quest, the manager, the HUD's
 * mission line, the log or the save.
 */
using System.Numerics;
using Funfair.Platform.Scenes;
using QuestSystem;

namespace Funfair.Game.Tests.quests;

public class QuestTests
{
    /// <summary>
    /// Well outside the fixture's default radius of 2 from the origin, so an objective here stays
    /// open until a test moves the player.
    /// </summary>
    private static readonly Vector3 Far = new(50f, 0f, 0f);

    [Fact]
    public void Only_the_selected_levels_quest_starts_and_the_player_stands_at_its_spawn_point()
    {
        // Filled by the start callbacks, so it records both which quests started and how often: a
        // second start of quest 3 would give two entries.
        var started = new List<int>();
        Quest? third = null;
        // The lambda's f is the fixture still under construction, while the outer f is assigned
        // only after the constructor has returned. What the assertions need is therefore handed
        // out through locals such as third.
        using var f = new QuestFixture(level: 3, build: f =>
        {
            for (int level = 0; level < 10; level++)
            {
                // The level goes into the X coordinate, so the player's position later tells whose
                // spawn point was used: level 3 gives (3, 0, 10).
                SceneObject spawn = f.World.CreateObject("Spawn " + level);
                spawn.Transform.Position = new Vector3(level, 0f, 10f);
                spawn.Transform.Rotation = EulerAngles.YawRotation(30f);
                Quest quest = f.AddQuest(level, spawn.Transform);
                // The callbacks run after the loop has ended and would share its variable, so
                // without this copy each would record 10.
                int captured = level;
                quest.OnQuestStart.Add(() => started.Add(captured));
                f.AddLocation(quest, "Somewhere " + level, Far);
                if (level == 3) third = quest;
            }
        });
        Assert.Equal(new[] { 3 }, started);
        Assert.True(third!.startQuest);
        Assert.Equal(new Vector3(3f, 0f, 10f), f.Player.Transform.Position);
        Assert.Equal(30f, EulerAngles.FromQuaternion(f.Player.Transform.Rotation).Y, 2);
        Assert.Equal(30f, f.Manager.playerCam!.Yaw, 2);
        // AddQuest leaves its quests inactive, so the single active one was switched on by the
        // start. No slot is null here, because the loop fills all ten.
        Assert.Equal(1, f.Quests.quest.Count(q => q!.SceneObject.ActiveSelf));
        Assert.Equal("Somewhere 3", f.MissionLine);
    }

    [Fact]
    public void A_quest_without_a_spawn_point_leaves_the_player_where_the_scene_put_it()
    {
        using var f = new QuestFixture(build: f =>
        {
            f.Player.Transform.Position = new Vector3(4f, 0f, -7f);
            f.AddLocation(f.AddQuest(0), "Go", Far);
        });
        Assert.Equal(new Vector3(4f, 0f, -7f), f.Player.Transform.Position);
    }

    /// <summary>
    /// The fixture has slots 0 to 9 and only slot 0 is filled: 10 is the first index past the end,
    /// -1 lies before the start and 99 far beyond.
    /// </summary>
    [Theory]
    [InlineData(10)]
    [InlineData(-1)]
    [InlineData(99)]
    public void A_level_without_a_quest_starts_none_and_the_scene_runs_on(int level)
    {
        using var f = new QuestFixture(level: level, build: f => f.AddLocation(f.AddQuest(0), "Go", Far));
        f.Game.Seconds(1);
        Assert.False(f.Quests.quest[0]!.SceneObject.ActiveSelf);
        Assert.Equal("", f.MissionLine);
        Assert.False(f.Manager.gameover);
    }

    [Fact]
    public void Completing_the_last_objective_ends_the_mission_in_that_frame_and_reports_success_once_two_seconds_later()
    {
        Quest quest = null!;
        LocationObjectives second = null!;
        using var f = new QuestFixture(build: f =>
        {
            quest = f.AddQuest(0);
            f.AddLocation(quest, "Here", Vector3.Zero);
            second = f.AddLocation(quest, "There", Far);
        });
        // The first objective was met at once and the second shown in the same frame.
        Assert.Equal(1, quest.currentObjective);
        Assert.True(second.SceneObject.ActiveSelf);
        f.Game.Seconds(1);
        Assert.Equal("There", f.MissionLine);
        Assert.False(f.Manager.gameover);

        // Only the second objective is still open, so reaching it is what completes the quest in
        // the next frame.
        f.Player.Transform.Position = Far;
        f.Game.Frames(1);
        Assert.True(quest.questInfo.questCompleted);
        Assert.True(f.Manager.gameover);
        Assert.Equal(1, f.DebugLines("QuestCompleted"));
        double completedAt = f.World.Clock.TimeAsDouble;

        // The two waits stand on either side of the two-second delay: nothing is reported at 1.95
        // s, and one report has come by 2.05 s.
        f.Game.Seconds(1.95);
        Assert.Equal(0, f.Completions);
        f.Game.Seconds(0.1);
        Assert.Equal(1, f.Completions);
        Assert.InRange(f.World.Clock.TimeAsDouble - completedAt, 2.0, 2.1);
        // Waits longer than the delay once more, so a repeated report would be counted.
        f.Game.Seconds(3);
        Assert.Equal(1, f.Completions);
        Assert.Equal(1, f.DebugLines("QuestCompleted"));
        // Read back through the save manager and not from the handler's data, so this shows that
        // the progress was written.
        GameData saved = f.Saved;
        Assert.True(saved.levels[0].cleared);
        Assert.True(saved.levels[1].unlocked);
    }

    [Fact]
    public void A_single_objective_already_met_completes_the_quest_in_its_first_frame()
    {
        Quest quest = null!;
        using var f = new QuestFixture(build: f =>
        {
            // The player stands at the origin, so the constructor's one frame both starts and
            // completes this quest, and the test runs none itself.
            quest = f.AddQuest(0);
            f.AddLocation(quest, "Here", Vector3.Zero);
        });
        Assert.True(quest.questInfo.questCompleted);
        Assert.True(f.Manager.gameover);
    }

    [Fact]
    public void A_failed_quest_tests_and_shows_nothing_more_and_never_completes()
    {
        Quest quest = null!;
        LocationObjectives second = null!;
        using var f = new QuestFixture(build: f =>
        {
            quest = f.AddQuest(0);
            // Both objectives lie at the same place, so a failed quest that still tested them
            // would advance once the player is moved there.
            f.AddLocation(quest, "First", Far);
            second = f.AddLocation(quest, "Second", Far);
        });
        quest.OjectiveFailed();
        f.Player.Transform.Position = Far;
        // Longer than the two-second delay, so a completion under way would have been reported by
        // now.
        f.Game.Seconds(3);
        Assert.True(quest.questInfo.questFailed);
        Assert.Equal(0, quest.currentObjective);
        Assert.False(second.SceneObject.ActiveSelf);
        Assert.Equal("First", f.MissionLine);
        Assert.Equal(0, f.Completions);
    }

    [Fact]
    public void After_the_mission_ended_by_another_cause_the_objectives_still_show_in_turn_and_nothing_is_reported()
    {
        Quest quest = null!;
        var objectives = new LocationObjectives[3];
        using var f = new QuestFixture(build: f =>
        {
            quest = f.AddQuest(0);
            objectives[0] = f.AddLocation(quest, "A", new Vector3(10f, 0f, 0f));
            objectives[1] = f.AddLocation(quest, "B", new Vector3(20f, 0f, 0f));
            objectives[2] = f.AddLocation(quest, "C", new Vector3(30f, 0f, 0f));
        });
        // Stands in for a mission ended by something other than the quest, before any objective is
        // met.
        f.Manager.gameover = true;
        for (int i = 0; i < 3; i++)
        {
            // The targets are 10 apart with a radius of 2, so each step reaches one of them: i = 1
            // puts the player at 20, on B.
            f.Player.Transform.Position = new Vector3(10f * (i + 1), 0f, 0f);
            f.Game.Frames(2);
            Assert.True(objectives[i].isComplete);
            // The last objective has none after it to show.
            if (i < 2) Assert.True(objectives[i + 1].SceneObject.ActiveSelf);
        }
        f.Game.Seconds(3);
        // One past the last index, 2: the list was walked to its end although the quest does not
        // count as completed.
        Assert.Equal(3, quest.currentObjective);
        Assert.Equal(3, quest.objectivesCompleted);
        Assert.False(quest.questInfo.questCompleted);
        Assert.Equal(0, f.Completions);
        Assert.Equal(0, f.DebugLines("QuestCompleted"));
    }

    /// <summary>
    /// An objective stands in the way only if it is neither complete nor a bonus. In the last row
    /// index 1 is excused as a bonus but index 2 is not, so the result is false; an empty list
    /// holds.
    /// </summary>
    [Theory]
    [InlineData(new bool[0], new bool[0], true)]
    [InlineData(new[] { true, true }, new[] { false, false }, true)]
    [InlineData(new[] { true, false }, new[] { false, true }, true)]
    [InlineData(new[] { false, true }, new[] { false, false }, false)]
    [InlineData(new[] { true, false, false }, new[] { false, true, false }, false)]
    public void Overall_progress_holds_when_every_objective_left_is_a_bonus(bool[] complete, bool[] bonus, bool expected)
    {
        Quest quest = null!;
        // Level 5 has no quest, so the one in slot 0 is not started and the flags stay as set
        // below until the check is called directly.
        using var f = new QuestFixture(level: 5, build: f =>
        {
            quest = f.AddQuest(0);
            for (int i = 0; i < complete.Length; i++)
            {
                var objective = f.AddObjective<QuestObjective>(quest, "Objective " + i);
                objective.isComplete = complete[i];
                objective.isBonus = bonus[i];
            }
        });
        Assert.Equal(expected, quest.CheckOverAllProgess());
    }

    [Fact]
    public void Without_a_quest_manager_a_read_of_the_instance_logs_its_line()
    {
        using var game = new TestGame(GameScenes.FirstScene);
        // The read itself writes the log line, so it has to come before the check of the log.
        Assert.Null(QuestManager.Instance);
        Assert.True(game.ErrorLogged("There Is No Quest Manager In The Scene"));
    }
}
