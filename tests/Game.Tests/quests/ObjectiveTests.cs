/*
 * Checks the quest objectives other than collecting: reaching a place with or without a time
 * limit, surviving, scoring and finishing the tutorial. Each quest is added in the fixture's build
 * callback, usually with a second objective so that the mission line has something to move on to.
 * Tests then move the player, set a timer or score directly, and step frames, because objectives
 * are tested as frames run. A completed objective may still be on the HUD in the frame that
 * completes it, with the next one appearing a frame later.
 */
using System.Numerics;
using QuestSystem;

namespace Funfair.Game.Tests.quests;

public class ObjectiveTests
{
    /// <summary>
    /// Lies outside the reach of a player at the starting position, so a place here completes only
    /// after a test moves the player.
    /// </summary>
    private static readonly Vector3 Far = new(50f, 0f, 0f);

    [Theory]
    [InlineData(4.99f, true)]
    [InlineData(5f, true)]
    [InlineData(5.01f, false)]
    public void A_place_counts_as_reached_up_to_and_including_its_radius(float distance, bool reached)
    {
        LocationObjectives objective = null!;
        using var f = new QuestFixture(build: f =>
        {
            Quest quest = f.AddQuest(0);
            // The distance is laid out along Z from the origin, where the player has to be
            // standing for the three cases to hold. Exactly 5 m still counts as reached.
            objective = f.AddLocation(quest, "Reach the wheel", new Vector3(0f, 0f, distance), radius: 5f);
            f.AddLocation(quest, "Then here", Far);
        });
        Assert.Equal(reached, objective.isComplete);
        f.Game.Frames(1);
        Assert.Equal(reached ? "Then here" : "Reach the wheel", f.MissionLine);
    }

    [Fact]
    public void A_place_without_a_player_never_completes_and_its_clock_stands_still()
    {
        LocationObjectives objective = null!;
        using var f = new QuestFixture(build: f =>
        {
            objective = f.AddLocation(f.AddQuest(0), "Nobody goes", Vector3.Zero);
            // Cleared after the place is added. The place is at the origin, so with a player it
            // could be reached at once.
            objective.player = null;
            objective.hasTime = true;
            objective.time = 1f;
        });
        // Three times the 1 s limit passes, yet the timer stays at 0 and no failure is reported.
        f.Game.Seconds(3);
        Assert.False(objective.isComplete);
        Assert.Equal(0f, objective.timer);
        Assert.Equal(0, f.Failures);
    }

    [Fact]
    public void A_timed_place_not_reached_in_time_fails_the_mission_once_and_can_still_be_reached()
    {
        Quest quest = null!;
        LocationObjectives timed = null!;
        using var f = new QuestFixture(build: f =>
        {
            quest = f.AddQuest(0);
            timed = f.AddLocation(quest, "Race to the wheel", Far);
            timed.hasTime = true;
            timed.time = 45f;
            f.AddLocation(quest, "Back home", Vector3.Zero);
        });
        f.Game.Seconds(44.9);
        Assert.Equal(0, f.Failures);
        // Goes from 44.9 s to 45.1 s, across the 45 s limit.
        f.Game.Seconds(0.2);
        Assert.Equal(1, f.Failures);
        Assert.True(timed.isFailed);
        Assert.True(f.Manager.gameover);
        // More time past the limit must not report the failure again.
        f.Game.Seconds(5);
        Assert.Equal(1, f.Failures);

        // The late arrival still completes the race, and the return to the origin completes the
        // second place. With both objectives done, the quest still does not count as completed,
        // since the mission has failed.
        f.Player.Transform.Position = Far;
        f.Game.Frames(1);
        f.Player.Transform.Position = Vector3.Zero;
        f.Game.Seconds(3);
        Assert.Equal(2, quest.objectivesCompleted);
        Assert.False(quest.questInfo.questCompleted);
        Assert.Equal(0, f.Completions);
    }

    [Fact]
    public void A_timed_place_reached_in_the_frame_its_time_runs_out_both_completes_and_fails()
    {
        LocationObjectives timed = null!;
        using var f = new QuestFixture(build: f =>
        {
            Quest quest = f.AddQuest(0);
            timed = f.AddLocation(quest, "Just in time", Far);
            timed.hasTime = true;
            timed.time = 2f;
            f.AddLocation(quest, "Next", -Far);
        });
        // One frame short of the limit: the next test adds a frame's time and reaches it.
        timed.timer = timed.time - TestGame.FrameTime / 2f;
        // Half a frame is left on the timer. The next frame finds the player at the place and also
        // carries the timer past 2 s, so one test of the objective sees both conditions hold.
        f.Player.Transform.Position = Far;
        f.Game.Frames(1);
        Assert.True(timed.isComplete);
        Assert.True(timed.isFailed);
        Assert.Equal(1, f.Failures);
    }

    /// <summary>
    /// Fractions are cut off, not rounded: 65.9 s is 1 minute and 5 whole seconds. Minutes do not
    /// roll over into hours, so 6000 s reads 100:00.
    /// </summary>
    [Theory]
    [InlineData(0f, "00:00")]
    [InlineData(59.99f, "00:59")]
    [InlineData(65.9f, "01:05")]
    [InlineData(100f, "01:40")]
    [InlineData(6000f, "100:00")]
    public void A_clock_shows_whole_minutes_and_seconds(float seconds, string expected) =>
        Assert.Equal(expected, new ClockText().Of(seconds));

    [Fact]
    public void The_survive_line_counts_up_on_the_hud_and_completes_at_its_time()
    {
        SurviveObjective survive = null!;
        using var f = new QuestFixture(build: f =>
        {
            Quest quest = f.AddQuest(0);
            // No time is set, so the objective's default of 100 s applies, shown as 01:40.
            survive = f.AddObjective<SurviveObjective>(quest, "Hold on");
            f.AddLocation(quest, "Next", Far);
        });
        Assert.Equal("Hold on 00:00/01:40", f.MissionLine);
        // The next frame adds its own time and brings the timer to 59.99 s, which must still read
        // 00:59.
        survive.timer = 59.99f - TestGame.FrameTime;
        f.Game.Frames(1);
        Assert.Equal("Hold on 00:59/01:40", survive.description);
        Assert.Equal(survive.description, f.MissionLine);
        Assert.False(survive.isComplete);

        survive.timer = 100f - TestGame.FrameTime / 2f;
        f.Game.Frames(1);
        Assert.True(survive.isComplete);
        // The finished objective keeps the line for the frame in which it completes; the next
        // place appears one frame later.
        Assert.Equal("Hold on 01:40/01:40", f.MissionLine);
        f.Game.Frames(1);
        Assert.Equal("Next", f.MissionLine);
    }

    [Fact]
    public void The_score_objective_takes_the_levels_target_and_completes_when_the_rides_reach_it()
    {
        ScoreObjective score = null!;
        // The fixture's level and the quest's index are both 4, matching the level whose target
        // score is read below. The test never sets collectionAmount itself.
        using var f = new QuestFixture(level: 4, build: f =>
        {
            Quest quest = f.AddQuest(4);
            score = f.AddObjective<ScoreObjective>(quest, "Score on the rides");
            f.AddLocation(quest, "Next", Far);
        });
        int target = RuntimeResources.Instance!.levels[4].targetScore;
        Assert.Equal(target, score.collectionAmount);
        Assert.Equal("Score on the rides", f.MissionLine);
        // One point short has to leave the objective open, and exactly the target completes it.
        PlayerRuntimeData.Instance.playerScore = target - 1;
        f.Game.Frames(2);
        Assert.False(score.isComplete);
        PlayerRuntimeData.Instance.playerScore = target;
        f.Game.Frames(1);
        Assert.True(score.isComplete);
        f.Game.Frames(1);
        Assert.Equal("Next", f.MissionLine);
    }

    [Fact]
    public void A_score_already_reached_completes_the_score_objective_at_once()
    {
        ScoreObjective score = null!;
        // With frames: 0 the fixture steps none itself, so the test decides which frame comes
        // before the score is set.
        using var f = new QuestFixture(level: 2, frames: 0, build: f =>
        {
            Quest quest = f.AddQuest(2);
            score = f.AddObjective<ScoreObjective>(quest, "Score");
            f.AddLocation(quest, "Next", Far);
        });
        f.Game.Frames(1);
        // Has to be at least level 2's target score; one more frame is then enough to complete.
        PlayerRuntimeData.Instance.playerScore = 1000;
        f.Game.Frames(1);
        Assert.True(score.isComplete);
    }

    /// <summary>
    /// The seconds are when completion is expected, checked 0.1 s to either side. A tutorial done
    /// before completes between 0.9 s and 1.1 s, a new one between 2.9 s and 3.1 s.
    /// </summary>
    [Theory]
    [InlineData(true, 1.0)]
    [InlineData(false, 3.0)]
    public void The_tutorial_objective_completes_with_the_tutorial(bool tutorialDoneBefore, double seconds)
    {
        TutorialObjective objective = null!;
        // prepare sets the saved flag that tells whether the tutorial was already done, which is
        // the only difference between the two cases.
        using var f = new QuestFixture(prepare: data => data.gameInit = tutorialDoneBefore, build: f =>
        {
            Quest quest = f.AddQuest(0);
            objective = f.AddObjective<TutorialObjective>(quest, "Learn the ropes");
            var manager = f.World.CreateObject("TutorialManager").AddComponent<TutorialManager>();
            objective.tutorialManager = manager;
            var step = f.World.CreateObject("Step").AddComponent<DestroyEnemyShip>();
            step.explanation = "Nothing to do";
        });
        f.Game.Seconds(seconds - 0.1);
        Assert.False(objective.isComplete);
        f.Game.Seconds(0.2);
        Assert.True(objective.isComplete);
    }
}
