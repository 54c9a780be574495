/*
 * Plays each level of the park through MissionPlay, which prepares the save, loads the park and
 * exposes the quest, the HUD and the autopilot. A test moves the player with the autopilot, waits
 * for the mission line to show the next objective, and ends in AssertCompletedAndRewarded, which
 * must follow directly because it waits only 2 s for the quest to complete. The order of steps
 * matters, as each objective starts only when the one before it is done. Two further tests cover a
 * lost race and the memory allocated while a mission waits.
 */
using Funfair.Tests;
using System.Numerics;
using Funfair.Platform.Input;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;

namespace Funfair.Game.Tests.quests;

/// <summary>The ten missions, each played with keys, clicks and drags from the gate to the completion panel.</summary>
public class MissionPlayTests
{
    /// <summary>
    /// Each tutorial step is recognised by the opening words of its explanation, and the test gives
    /// only the input that step asks for. Controls are checked as well: Jump is hidden during the
    /// walk step and Run is still hidden during the jump step.
    /// </summary>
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

        // W stays down across the wait, since WaitFor only steps frames; it is let go once the
        // look step shows.
        m.World.Input.SetKey(Key.W, true);
        m.WaitFor(() => explanation.Text.StartsWith("Look", StringComparison.Ordinal), 6, "the look step");
        m.World.Input.SetKey(Key.W, false);

        // The pointer is put in place a frame before the button goes down, so the drag begins from
        // a settled position.
        m.World.Input.SetPointerPosition(new Vector2(1400f, 500f));
        m.Game.Frames(1);
        m.World.Input.SetPointerButton(0, true);
        // Drags to the right by 4 pixels a frame. The first pass leaves the pointer at 1400 and
        // the last, with i = 39, puts it at 1556, a drag of 156 pixels.
        for (int i = 0; i < 40; i++)
        {
            m.World.Input.SetPointerPosition(new Vector2(1400f + 4f * i, 500f));
            m.Game.Frames(1);
        }
        m.World.Input.SetPointerButton(0, false);
        m.WaitFor(() => explanation.Text.StartsWith("Jump", StringComparison.Ordinal), 3, "the jump step");
        SceneObjectAssert.Shown(m.Object("Jump"));
        SceneObject ring = m.Object("Jump").Transform.Find("Indicator")!.SceneObject;
        SceneObjectAssert.Shown(ring);
        Assert.False(m.Object("Run").ActiveSelf);

        m.Pilot.Press(Key.Space);
        Assert.False(ring.ActiveSelf);
        m.WaitFor(() => explanation.Text.StartsWith("Run", StringComparison.Ordinal), 3, "the run step");
        // Shift alone passes this step; W was released earlier and no direction key is held.
        m.World.Input.SetKey(Key.LeftShift, true);
        m.WaitFor(() => explanation.Text.StartsWith("Tap or click", StringComparison.Ordinal), 5, "the button step");
        m.World.Input.SetKey(Key.LeftShift, false);

        m.Game.Click(TouchInput.Fire1);
        m.WaitFor(() => explanation.Text.StartsWith("Walk into the coin", StringComparison.Ordinal), 3, "the pick-up step");
        // Read before the walk, because touching the coin on arrival is what adds the amount.
        int cash = m.Cash;
        m.Pilot.WalkTo(FirstDayTutorial.CoinSpot, 0.3f, 20);
        Assert.Equal(cash + FirstDayTutorial.CoinAmount, m.Cash);

        m.WaitFor(() => explanation.Text.StartsWith("Climb", StringComparison.Ordinal), 3, "the climb step");
        // Stops 4 m short of the stage first, to leave a straight run-up for the jump.
        m.Pilot.WalkTo(FirstDayTutorial.StageSpot - new Vector3(0f, 0f, 4f), 0.5f, 20);
        // Space goes down for one frame when the player first comes within 2.6 m. WalkTo ignores
        // height when it measures distance, so arriving does not prove the climb; the change to
        // the guide step does.
        m.Pilot.WalkTo(FirstDayTutorial.StageSpot, 0.4f, 5, jumpWithin: 2.6f);
        m.WaitFor(() => explanation.Text.StartsWith("Lost?", StringComparison.Ordinal), 3, "the guide step");
        SceneObjectAssert.Shown(m.Object(GuideButton.ButtonName));
        m.Pilot.Press(Key.G);
        m.WaitForLine("Walk up the avenue to the fountain", 4);
        Assert.True(tutorial.isCompleted);

        m.Pilot.WalkTo(MissionPlaces.Fountain, 1f, 40);
        m.AssertCompletedAndRewarded(0);
        Assert.True(m.Saved.gameInit);
    }

    /// <summary>
    /// The race clock runs from the start of the level, so the walk for the coins uses up part of
    /// the 45 seconds. Cash starts at 0, and whatever the ride costs has to come from coins picked
    /// up on the way.
    /// </summary>
    [Fact]
    public void Level_3_is_a_race_to_the_sky_wheel_and_a_ride_on_it_for_the_target_score()
    {
        using var m = new MissionPlay(3);
        Assert.Equal(0, m.Cash);
        Assert.Equal("Run to the Sky Wheel within 45 seconds", m.MissionLine);
        m.CollectAvenueCoins();
        // The 45 passed here limits each leg of the walk separately and is not the race's own
        // clock.
        m.Pilot.WalkVia(ParkLayout.SkyWheel.GatePosition, 3f, 45);
        m.WaitForLine("Ride the Sky Wheel to reach the target score", 1);
        m.Pilot.Ride("Sky Wheel");
        m.AssertCompletedAndRewarded(3);
    }

    [Theory]
    [InlineData(3, 45)]
    [InlineData(7, 60)]
    public void A_race_not_won_in_time_shows_the_failure_panel_and_restarts_the_level(int level, int seconds)
    {
        using var m = new MissionPlay(level);
        // For level 3 this checks at 44 s, with no panel yet, and then at 45.2 s, just past the
        // limit. The player is never moved, so the race cannot be won.
        m.Game.Seconds(seconds - 1);
        Assert.False(m.Object("FailedPanel").ActiveSelf);
        m.Game.Seconds(1.2);
        Assert.True(m.Object("FailedPanel").ActiveSelf);
        Assert.True(GameManager.Instance!.gameover);
        // Restarting keeps the same level selected, and the failed attempt is not saved as
        // cleared.
        m.Game.Click("Restart");
        Assert.Equal(level, DataHandler.Instance!.SelectedLevelIndex);
        Assert.False(m.Saved.levels[level].cleared);
    }

    [Fact]
    public void Level_4_is_won_on_the_rides_with_coins_found_on_the_way()
    {
        using var m = new MissionPlay(4);
        Assert.Equal("Play the rides' games to reach the target score", m.MissionLine);
        // Coins up the avenue and one on the ring path a little way from it pay for the bumper cars.
        m.CollectAvenueCoins();
        // Points along the way are passed within 1.5 m, but the last is the coin itself and needs
        // the closer 0.4 m. The next line walks the same points backwards to return to the avenue.
        m.Pilot.Walk(0.4f, 30, [.. ParkRoute.OntoRingWest, ParkPickups.OnRing(250f)]);
        m.Pilot.Walk(1f, 30, [.. ParkRoute.OntoRingWest.Reverse()]);
        // Checked before boarding, so that too few coins are reported here with the amount held.
        Assert.True(m.Cash >= 20, $"cash {m.Cash}");
        m.Pilot.Ride("Bumper Cars");
        m.AssertCompletedAndRewarded(4);
    }

    /// <summary>
    /// As on level 3, the coins are collected while the race clock runs. The line asks for the
    /// Comet "and more", but the points from this one ride are enough.
    /// </summary>
    [Fact]
    public void Level_7_is_a_dash_to_the_comet_then_points_on_it()
    {
        using var m = new MissionPlay(7);
        Assert.Equal("Get to the Comet coaster within 60 seconds", m.MissionLine);
        m.CollectAvenueCoins();
        m.Pilot.WalkVia(ParkLayout.CometCoaster.GatePosition, 3f, 60);
        m.WaitForLine("Ride the Comet and more to reach the target score", 1);
        m.Pilot.Ride("Comet Coaster");
        m.AssertCompletedAndRewarded(7);
    }

    /// <summary>
    /// The opening conversation has to be read to its end before the count of staff is checked. Of
    /// the counts only 0/3 and 1/3 are checked; after the third person the line moves on to the
    /// manager.
    /// </summary>
    [Fact]
    public void Level_1_introduces_three_staff_then_the_manager()
    {
        using var m = new MissionPlay(1);
        m.WaitFor(() => m.Talking, 1, "the opening conversation");
        m.ReadDialogue();
        Assert.Equal("Talk to the staff <size=30><color=red>0/3</color></size>", m.MissionLine);

        m.Pilot.Walk(1f, 20, new Vector3(-5f, 0f, -82f), new Vector3(-10f, 0f, -84f));
        m.TalkTo(ParkPeople.TicketSellerPosition);
        m.WaitForLine("Talk to the staff <size=30><color=red>1/3</color></size>", 1);
        // Goes back through the point used on the way to the ticket seller before turning up the
        // avenue.
        m.Pilot.Walk(1f, 20, new Vector3(-5f, 0f, -82f), new Vector3(0f, 0f, -70f));
        m.TalkTo(ParkPeople.BalloonVendorPosition);
        m.TalkTo(ParkPeople.BesideRide(ParkLayout.SkyWheel, -1f));
        m.WaitForLine("Report to the park manager at the fountain", 1);

        // Coming within 2 m of the manager finishes the mission, so the test uses a plain walk and
        // reads no conversation.
        m.Pilot.WalkVia(ParkPeople.ManagerPosition, 2f, 40);
        m.AssertCompletedAndRewarded(1);
    }

    [Fact]
    public void Level_2_gathers_five_tickets_from_the_ride_paths_and_brings_them_to_the_gate()
    {
        using var m = new MissionPlay(2);
        m.WaitFor(() => m.Talking, 1, "the opening conversation");
        m.ReadDialogue();
        Assert.Equal("Pick up tickets on the paths to the rides <size=30><color=red>0/5</color></size>", m.MissionLine);
        AttractionSpot[] paths = [ParkLayout.SpinningCups, ParkLayout.Carousel, ParkLayout.BumperCars, ParkLayout.CometCoaster, ParkLayout.GhostTrain];
        for (int i = 0; i < paths.Length; i++)
        {
            // The 0.4 m brings the player onto the ticket, which is picked up by walking into it.
            m.Pilot.WalkVia(ParkPickups.AlongPath(paths[i], 0.25f), 0.4f, 30);
            // Skipped after the fifth ticket, because completing the count brings up the next
            // objective's line. The loop waits for 1/5 to 4/5, and the line about the gate stands
            // for 5/5.
            if (i < paths.Length - 1) m.WaitForLine($"Pick up tickets on the paths to the rides <size=30><color=red>{i + 1}/5</color></size>", 1);
        }
        m.WaitForLine("Bring the tickets to the gate", 1);
        m.Pilot.WalkVia(MissionPlaces.Gate, 2f, 60);
        m.AssertCompletedAndRewarded(2);
    }

    [Fact]
    public void Level_5_hears_the_manager_out_lasts_until_closing_and_leaves_by_the_gate()
    {
        using var m = new MissionPlay(5);
        m.WaitFor(() => m.Talking, 1, "the opening conversation");
        m.ReadDialogue();
        Assert.Equal("Talk to the park manager at the fountain", m.MissionLine);
        m.TalkTo(ParkPeople.ManagerPosition);
        m.WaitForLine("Keep the park running until closing 00:00/01:30", 1);
        // The clock shows 00:00 during its first second, so 60 s later it reads 01:00. That leaves
        // at most 30 s, and the wait below allows 31.
        m.Game.Seconds(60);
        Assert.Equal("Keep the park running until closing 01:00/01:30", m.MissionLine);
        m.WaitForLine("The park is closing: head for the gate", 31);
        m.Pilot.WalkVia(MissionPlaces.Gate, 2f, 60);
        m.AssertCompletedAndRewarded(5);
    }

    [Fact]
    public void Level_6_finds_the_lost_childs_teddy_and_brings_it_back()
    {
        using var m = new MissionPlay(6);
        SceneObject teddy = m.Object(ParkPickups.TeddyName);
        // The teddy is in the scene but switched off until the child has been spoken to, so it
        // cannot be picked up early.
        Assert.False(teddy.ActiveInHierarchy);
        m.WaitFor(() => m.Talking, 1, "the opening conversation");
        m.ReadDialogue();
        Vector3 child = ParkPeople.BesideRide(ParkLayout.SpinningCups, 1f);
        m.TalkTo(child);
        m.WaitForLine("Find the teddy: it was last seen near the Ghost Train", 1);
        Assert.True(teddy.ActiveInHierarchy);
        m.Pilot.WalkVia(ParkPickups.TeddyPosition, 0.4f, 40);
        m.WaitForLine("Bring the teddy back to the child", 1);
        m.Pilot.WalkVia(child, 2f, 60);
        m.AssertCompletedAndRewarded(6);
    }

    [Fact]
    public void Level_8_gathers_eight_gold_bricks_round_the_ring_then_holds_on_for_a_minute()
    {
        using var m = new MissionPlay(8);
        Assert.Equal("Collect gold bricks round the ring path <size=30><color=red>0/8</color></size>", m.MissionLine);
        m.Pilot.Walk(1f, 20, ParkRoute.OntoRingWest);
        foreach (Vector3 point in ParkRoute.AlongRing(256f, -30f))
        {
            // The eighth brick can come before the last point of the route. Walking on would use
            // up time on the next objective's clock, which the check below expects to be under 10
            // s.
            if (m.MissionLine.StartsWith("Hold", StringComparison.Ordinal)) break;
            m.Pilot.WalkTo(point, 1.5f, 10);
        }
        Assert.StartsWith("Hold on to your gold 00:0", m.MissionLine);
        m.WaitForLine("Hold on to your gold 00:30/01:00", 31);
        // One second is then left of the minute, which fits the 2 s that
        // AssertCompletedAndRewarded allows for completion.
        m.WaitForLine("Hold on to your gold 00:59/01:00", 30);
        m.AssertCompletedAndRewarded(8);
    }

    [Fact]
    public void Level_9_sees_the_mechanic_wins_big_on_the_rides_and_is_back_for_the_parade()
    {
        using var m = new MissionPlay(9);
        m.WaitFor(() => m.Talking, 1, "the opening conversation");
        m.ReadDialogue();
        m.CollectAvenueCoins();
        Vector3 mechanic = ParkPeople.BesideRide(ParkLayout.BumperCars, 1f);
        m.TalkTo(mechanic);
        m.WaitForLine("Play the rides to reach the target score", 1);
        // Pickups returns a new list of positions, so bags vanishing as they are collected do not
        // disturb the loop.
        foreach (Vector3 bag in m.Pickups("Bag of Coins")) m.Pilot.WalkTo(bag, 0.4f, 10);
        m.Pilot.Ride("Bumper Cars");
        m.Pilot.Ride("Sky Wheel");
        // Both rides are over before this wait; the walk to the fountain then has to fit the 90
        // seconds.
        m.WaitForLine("Back to the fountain within 90 seconds for the parade", 1);
        m.Pilot.WalkVia(MissionPlaces.Fountain, 2f, 60);
        m.AssertCompletedAndRewarded(9);
    }

    [Fact]
    public void A_mission_testing_its_count_every_frame_allocates_nothing()
    {
        using var m = new MissionPlay(2);
        m.WaitFor(() => m.Talking, 1, "the opening conversation");
        m.ReadDialogue();
        // Lets the game settle after the conversation, so that work done once is not measured.
        m.Game.Seconds(2);
        Assert.Equal(0, Allocations.LeastOfThree(() => m.Game.Seconds(1)));
        // The count is still 0/5, which shows that the objective was open, and being tested,
        // during the whole measurement.
        Assert.Equal("Pick up tickets on the paths to the rides <size=30><color=red>0/5</color></size>", m.MissionLine);
    }
}
