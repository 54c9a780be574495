using System.Numerics;
using Funfair.Platform.Input;
using Funfair.Platform.UI;

namespace Funfair.Game.Tests.quests;

/// <summary>The ten missions, each played with keys, clicks and drags from the gate to the completion panel.</summary>
public class MissionPlayTests
{
    [Fact]
    public void Level_0_teaches_the_controls_step_by_step_then_sends_the_player_to_the_fountain()
    {
        using var m = new MissionPlay(0);
        TutorialManager tutorial = TutorialManager.Instance!;
        UIText explanation = tutorial.expText!;
        Assert.Equal("Follow the tutorial", m.MissionLine);
        m.WaitFor(() => tutorial.currentTutorial is not null, 1.5, "the first step");
        SceneObjectAssert.Shown(m.Object("Joystick"));
        Assert.False(m.Object("Jump").ActiveSelf);
        Assert.Contains("Walk", explanation.Text);

        m.World.Input.SetKey(Key.W, true);
        m.WaitFor(() => explanation.Text.StartsWith("Look", StringComparison.Ordinal), 6, "the look step");
        m.World.Input.SetKey(Key.W, false);

        m.World.Input.SetPointerPosition(new Vector2(1400f, 500f));
        m.Game.Frames(1);
        m.World.Input.SetPointerButton(0, true);
        for (int i = 0; i < 40; i++)
        {
            m.World.Input.SetPointerPosition(new Vector2(1400f + 4f * i, 500f));
            m.Game.Frames(1);
        }
        m.World.Input.SetPointerButton(0, false);
        m.WaitFor(() => explanation.Text.StartsWith("Jump", StringComparison.Ordinal), 3, "the jump step");
        SceneObjectAssert.Shown(m.Object("Jump"));

        m.Pilot.Press(Key.Space);
        m.WaitFor(() => explanation.Text.StartsWith("Run", StringComparison.Ordinal), 3, "the run step");
        m.World.Input.SetKey(Key.LeftShift, true);
        m.WaitFor(() => explanation.Text.StartsWith("Tap", StringComparison.Ordinal), 5, "the button step");
        m.World.Input.SetKey(Key.LeftShift, false);

        m.Game.Click(TouchInput.Fire1);
        m.WaitFor(() => explanation.Text.StartsWith("Walk into the coin", StringComparison.Ordinal), 3, "the pick-up step");
        int cash = m.Cash;
        m.Pilot.WalkTo(FirstDayTutorial.CoinSpot, 0.3f, 20);
        Assert.Equal(cash + FirstDayTutorial.CoinAmount, m.Cash);

        m.WaitFor(() => explanation.Text.StartsWith("Climb", StringComparison.Ordinal), 3, "the climb step");
        m.Pilot.WalkTo(FirstDayTutorial.StageSpot - new Vector3(0f, 0f, 4f), 0.5f, 20);
        m.Pilot.WalkTo(FirstDayTutorial.StageSpot, 0.4f, 5, jumpWithin: 2.6f);
        m.WaitForLine("Walk up the avenue to the fountain", 4);
        Assert.True(tutorial.isCompleted);

        m.Pilot.WalkTo(MissionPlaces.Fountain, 1f, 40);
        m.WaitForCompletion();
        m.AssertRewarded(0);
        Assert.True(m.Saved.gameInit);
    }

    [Fact]
    public void Level_3_is_a_race_to_the_sky_wheel_and_a_ride_on_it_for_the_target_score()
    {
        using var m = new MissionPlay(3, data => data.playerData.playerDataDic[PlayerData.CashKey] = 30);
        Assert.Equal("Run to the Sky Wheel within 45 seconds", m.MissionLine);
        m.Pilot.WalkVia(ParkLayout.SkyWheel.GatePosition, 3f, 45);
        m.WaitForLine("Ride the Sky Wheel to reach the target score", 1);
        m.Pilot.Ride("Sky Wheel");
        m.WaitForCompletion();
        m.AssertRewarded(3);
    }

    [Fact]
    public void Level_3_failed_when_the_wheel_is_not_reached_in_time_shows_the_failure_panel()
    {
        using var m = new MissionPlay(3);
        m.Game.Seconds(44);
        Assert.False(m.Object("FailedPanel").ActiveSelf);
        m.Game.Seconds(1.2);
        Assert.True(m.Object("FailedPanel").ActiveSelf);
        Assert.True(GameManager.Instance!.gameover);
        m.Game.Click("Restart");
        Assert.Equal(3, DataHandler.Instance!.SelectedLevelIndex);
        Assert.False(m.Saved.levels[3].cleared);
    }

    [Fact]
    public void Level_4_is_won_on_the_rides()
    {
        using var m = new MissionPlay(4, data => data.playerData.playerDataDic[PlayerData.CashKey] = 50);
        Assert.Equal("Play the rides' games to reach the target score", m.MissionLine);
        m.Pilot.Ride("Bumper Cars");
        m.WaitForCompletion();
        m.AssertRewarded(4);
    }

    [Fact]
    public void Level_7_is_a_dash_to_the_comet_then_points_on_it()
    {
        using var m = new MissionPlay(7, data => data.playerData.playerDataDic[PlayerData.CashKey] = 60);
        Assert.Equal("Get to the Comet coaster within 60 seconds", m.MissionLine);
        m.Pilot.WalkVia(ParkLayout.CometCoaster.GatePosition, 3f, 60);
        m.WaitForLine("Ride the Comet and more to reach the target score", 1);
        m.Pilot.Ride("Comet Coaster");
        m.WaitForCompletion();
        m.AssertRewarded(7);
    }
}
