/*
 * Tests the pressure game, a gauge that drains by the frame, is filled by taps and scores when it
 * is full. A test builds a rig, shows the panel and runs one frame before it measures, so its
 * expected values already contain that frame's drain. From there it taps, or writes the fill
 * directly to reach a state quickly, then advances frames or seconds and reads the game's fields
 * and labels. The arithmetic rests on 60 frames a second.
 */
using Funfair.Platform.Input;
using Funfair.Platform.Rendering;
using Funfair.Platform.Services;

namespace Funfair.Game.Tests.rides;

public class PressureMiniGameTests
{
    /// <summary>
    /// What one frame takes at the starting retract speed of 5 a second: about 0.0833. Expected
    /// values that count frames of drain depend on it, so a different starting speed or frame rate
    /// must change it too.
    /// </summary>
    private const float Drain = 5f / 60f;

    private static MiniGameRig<PressureMiniGame> Rig() =>
        new(attraction => PressurePanel.Build(attraction, "Test Ride", cost: 10, targetScore: 30, scoreIncreament: 10, pressFillAmount: 50f));

    [Fact]
    public void The_gauge_starts_half_full_and_drains_at_its_retract_speed_until_it_rests_just_below_empty()
    {
        using var rig = Rig();
        rig.Show();
        rig.Frames(1);
        Assert.Equal(25f - Drain, rig.Game.fillAMount, 4);
        Assert.Equal(50f, rig.Game.pressureFill!.MaxValue);

        // From 25 at 5 a second the gauge needs about 5 seconds to empty, so 6 leave it at rest.
        // The last step may overshoot zero by at most one frame's drain, and the label and slider
        // still show 0.
        rig.Seconds(6);
        float resting = rig.Game.fillAMount;
        Assert.InRange(resting, -Drain, 0f);
        rig.Seconds(1);
        Assert.Equal(resting, rig.Game.fillAMount);
        Assert.Equal("0", rig.Game.fillText!.Text);
        Assert.Equal(0f, rig.Game.pressureFill.Value);
    }

    [Theory]
    [InlineData(4.9f, "4")]
    [InlineData(49.99f, "49")]
    [InlineData(-0.03f, "0")]
    public void The_number_is_the_whole_part_of_the_fill(float fill, string shown)
    {
        using var rig = Rig();
        rig.Show();
        rig.Frames(1);
        // The coming frame drains before the label is read, so one drain is added up front: -0.03
        // is written as about 0.0533 and ends at -0.03.
        rig.Game.fillAMount = fill + Drain;
        rig.Frames(1);
        Assert.Equal(fill, rig.Game.fillAMount, 4);
        Assert.Equal(shown, rig.Game.fillText!.Text);
    }

    [Fact]
    public void A_tap_by_click_or_space_adds_its_amount_and_logs_it()
    {
        using var rig = Rig();
        rig.Show();
        rig.Frames(1);
        float before = rig.Game.fillAMount;
        rig.Click(PressurePanel.ButtonName);
        // The click spans two frames of drain and the key press one more: 24.9167 becomes 29.75,
        // then 34.6667.
        Assert.Equal(before + 5f - 2f * Drain, rig.Game.fillAMount, 3);
        rig.PressKey(Key.Space);
        Assert.Equal(before + 10f - 3f * Drain, rig.Game.fillAMount, 3);
        Assert.True(rig.World.Services.Log.Contains(LogKind.Debug, "Pressed"));
    }

    [Fact]
    public void A_gamepads_a_taps_as_space_does()
    {
        using var rig = Rig();
        rig.Show();
        rig.Frames(1);
        float before = rig.Game.fillAMount;
        rig.World.Input.SetPadButton(PadButton.A, true);
        rig.Frames(1);
        rig.World.Input.SetPadButton(PadButton.A, false);
        Assert.Equal(before + 5f - Drain, rig.Game.fillAMount, 3);
    }

    [Fact]
    public void One_tap_a_second_holds_the_gauge_steady_until_the_first_success_makes_it_drain_2_faster()
    {
        using var rig = Rig();
        rig.Show();
        rig.Frames(1);
        // A tap adds 5 and the following second drains 5, so eight rounds end about where they
        // began, near 25.
        for (int i = 0; i < 8; i++)
        {
            rig.Game.PressurePress();
            rig.Seconds(1);
        }
        Assert.InRange(rig.Game.fillAMount, 24f, 26f);

        // 60 is still above the maximum of 50 after one frame's drain, so that frame counts as a
        // success and raises the speed from 5 to 7.
        rig.Game.fillAMount = 60f;
        rig.Frames(1);
        Assert.Equal(7f, rig.Game.retractSpeed);
    }

    [Fact]
    public void A_full_gauge_scores_and_empties_in_the_same_frame_with_the_word_effect_and_event()
    {
        using var rig = Rig();
        int completed = 0;
        rig.Game.OnTaskComplete.Add(() => completed++);
        rig.Show();
        rig.Frames(1);
        // One drain brings this down to the maximum of 50, which shows that reaching the maximum
        // is enough and that the drain comes before the check.
        rig.Game.fillAMount = 50f + Drain;
        rig.Frames(1);

        Assert.Equal(0f, rig.Game.fillAMount);
        Assert.Equal("0", rig.Game.fillText!.Text);
        Assert.Equal(0f, rig.Game.pressureFill!.Value);
        Assert.Equal(10, rig.Game.score);
        Assert.Equal("10", rig.Game.scoreText!.Text);
        Assert.Equal("30", rig.Game.targetScoreText!.Text);
        Assert.Equal((MiniGame.SuccessWord, Color.Green), (rig.Game.taskText!.Text, rig.Game.taskText.Color));
        Assert.True(rig.Game.taskCompleteEffect!.IsPlaying);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void The_word_goes_1_second_after_the_first_success_even_when_a_second_one_follows_within_it()
    {
        using var rig = Rig();
        rig.Show();
        rig.Frames(1);
        rig.Game.CompleteTask();
        rig.Seconds(0.5);
        rig.Game.CompleteTask();
        // Now 0.95 seconds after the first success and 0.45 after the second. At 1.05 the word is
        // gone, so the second success does not restart the wait, though it does add its own 2 to
        // the speed: 5, 7, 9.
        rig.Seconds(0.45);
        Assert.Equal(MiniGame.SuccessWord, rig.Game.taskText!.Text);

        rig.Seconds(0.1);
        Assert.Equal("", rig.Game.taskText.Text);
        Assert.Equal(Color.White, rig.Game.taskText.Color);
        Assert.Equal(9f, rig.Game.retractSpeed);
    }
}
