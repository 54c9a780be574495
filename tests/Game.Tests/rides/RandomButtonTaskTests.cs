/*
 * Tests the game in which a button jumps to a random place and must be pressed before a timer runs
 * out. The rig builds the panel, and the tests press through a click, the space key or a direct
 * call to PressurePress, then let time pass and read score, window, timer and word. Two values are
 * easy to confuse: taskTime is the length of the window and changes with a tap, while taskTimer is
 * what is left of the current task. The waits are chosen to fall just before or just after a
 * change, so the game's delays and these numbers belong together.
 */
using System.Numerics;
using Funfair.Platform.Input;
using Funfair.Platform.Rendering;

namespace Funfair.Game.Tests.rides;

public class RandomButtonTaskTests
{
    /// <summary>
    /// Passes a fixed seed unless a test gives another, and a score step of 2, so two taps make 4.
    /// </summary>
    private static MiniGameRig<RandomButtonTask> Rig(float taskTime = 2.5f, ulong seed = 1) =>
        new(attraction => RandomButtonPanel.Build(attraction, "Test Ride", cost: 10, targetScore: 30, scoreIncreament: 2, taskTime: taskTime), seed);

    [Fact]
    public void The_button_lands_anywhere_within_the_default_limits()
    {
        using var rig = Rig();
        var game = rig.Game;
        // The park's panel narrows the limits; a new game has these.
        var fresh = new RandomButtonTask();
        Assert.Equal((-523f, 523f, -175f, 175f), (fresh.xPosMinLimit, fresh.xPosMaxLimit, fresh.yPosMinLimit, fresh.yPosMaxLimit));
        (game.xPosMinLimit, game.xPosMaxLimit, game.yPosMinLimit, game.yPosMaxLimit) = (fresh.xPosMinLimit, fresh.xPosMaxLimit, fresh.yPosMinLimit, fresh.yPosMaxLimit);
        rig.Show();
        rig.Frames(1);
        var seen = new List<Vector2>();
        // With 300 samples the extremes come close to the limits, which lets the spread be checked
        // as well as the bounds. A button that stayed near the middle would pass the range checks
        // but fail the spread checks.
        for (int i = 0; i < 300; i++)
        {
            game.AssignRandomTask();
            rig.Frames(7);
            seen.Add(game.pressObject!.AnchoredPosition);
        }
        foreach (Vector2 p in seen)
        {
            Assert.InRange(p.X, -523f, 523f);
            Assert.InRange(p.Y, -175f, 175f);
        }
        // Spread over the whole rectangle, corners and all.
        Assert.True(seen.Min(p => p.X) < -480f && seen.Max(p => p.X) > 480f);
        Assert.True(seen.Min(p => p.Y) < -150f && seen.Max(p => p.Y) > 150f);
    }

    [Fact]
    public void Two_quick_taps_score_twice_and_shorten_the_window_twice_before_the_button_moves()
    {
        using var rig = Rig(taskTime: 2.5f);
        rig.Show();
        rig.Frames(10);
        Vector2 at = rig.Game.pressObject!.AnchoredPosition;

        rig.Click(RandomButtonPanel.ButtonName);
        // Called directly, with no frame run since the click, so the second tap arrives while the
        // button has not yet moved. Both taps count: the score goes 0, 2, 4 and the window 2.5,
        // 2.4, 2.3.
        rig.Game.PressurePress();

        Assert.Equal(4, rig.Game.score);
        Assert.Equal(2.3f, rig.Game.taskTime, 4);
        Assert.Equal((MiniGame.SuccessWord, Color.Green), (rig.Game.taskText!.Text, rig.Game.taskText.Color));
        rig.Seconds(0.3);
        Assert.NotEqual(at, rig.Game.pressObject.AnchoredPosition);
        // The next task runs with the twice-shortened window.
        Assert.InRange(rig.Game.taskTimer, 2.0f, 2.3f);
    }

    [Fact]
    public void Space_taps_the_button()
    {
        using var rig = Rig();
        rig.Show();
        rig.Frames(2);
        rig.PressKey(Key.Space);
        Assert.Equal(2, rig.Game.score);
    }

    [Fact]
    public void The_seconds_left_are_the_whole_part_of_the_timer_and_0_once_it_ran_out()
    {
        using var rig = Rig(taskTime: 5f);
        rig.Show();
        rig.Frames(1);
        // About 4.7 of the 5 seconds are left, and the label shows 4 because the fraction is cut
        // off, not rounded. The slider keeps the exact timer value.
        rig.Seconds(0.3);
        Assert.InRange(rig.Game.taskTimer, 4.6f, 4.8f);
        Assert.Equal("4", rig.Game.fillText!.Text);
        Assert.Equal(5f, rig.Game.punchSlider!.MaxValue);
        Assert.Equal(rig.Game.taskTimer, rig.Game.punchSlider.Value);

        rig.Seconds(5);
        Assert.Equal("0", rig.Game.fillText.Text);
    }

    [Fact]
    public void A_miss_shows_failed_in_red_for_the_pause_with_the_button_locked_then_a_task_of_the_same_window()
    {
        using var rig = Rig(taskTime: 2.5f);
        rig.Show();
        rig.Frames(1);
        rig.Game.PressurePress();
        // Gives the next task time to begin with its 2.4 second window, so that the 2.5 seconds
        // below are enough to miss it.
        rig.Seconds(0.2);
        Assert.Equal(2.4f, rig.Game.taskTime, 4);

        rig.Seconds(2.5);
        Assert.Equal((MiniGame.FailedWord, Color.Red), (rig.Game.taskText!.Text, rig.Game.taskText.Color));
        Assert.False(rig.Game.pressureBtn!.Interactable);
        Assert.False(UIQueryCanClick(rig));
        // The pause is bracketed: the word still stands after these 2.8 seconds and is gone 0.4
        // seconds later. Window and score come out of the miss unchanged, at 2.4 and 2.
        rig.Seconds(2.8);
        Assert.Equal(MiniGame.FailedWord, rig.Game.taskText.Text);

        rig.Seconds(0.4);
        Assert.True(rig.Game.pressureBtn.Interactable);
        Assert.Equal(Color.White, rig.Game.taskText.Color);
        Assert.Equal(2.4f, rig.Game.taskTime, 4);
        Assert.Equal(2, rig.Game.score);
    }

    [Fact]
    public void The_success_word_is_cleared_1_second_after_the_tap_while_the_next_task_runs()
    {
        using var rig = Rig(taskTime: 2.5f);
        rig.Show();
        rig.Frames(1);
        rig.Game.PressurePress();
        // The two waits enclose the 1 second mark, at 0.95 and 1.05. By then the next task is
        // running, so the button must be pressable although the word was still up.
        rig.Seconds(0.95);
        Assert.Equal(MiniGame.SuccessWord, rig.Game.taskText!.Text);
        rig.Seconds(0.1);
        Assert.Equal("", rig.Game.taskText.Text);
        Assert.True(rig.Game.pressureBtn!.Interactable);
    }

    /// <summary>
    /// The window is compared before it is shortened: above 1 it loses 0.1, otherwise it becomes 1.
    /// So 1.05 gives 0.95, and a tap at 0.95 brings it back up to 1.
    /// </summary>
    [Theory]
    [InlineData(5f, 4.9f)]
    [InlineData(1.05f, 0.95f)]
    [InlineData(0.95f, 1f)]
    [InlineData(1f, 1f)]
    public void Each_tap_shortens_the_window_by_a_tenth_down_to_1_second(float before, float after)
    {
        using var rig = Rig();
        rig.Game.taskTime = before;
        // The panel is not shown and no frame runs here, so the new window must be set within the
        // call itself.
        rig.Game.PressurePress();
        Assert.Equal(after, rig.Game.taskTime, 4);
    }

    /// <summary>
    /// Asks the platform's own click lookup, so the lock is checked as a click would meet it and
    /// not just by the Interactable flag.
    /// </summary>
    private static bool UIQueryCanClick(MiniGameRig<RandomButtonTask> rig) =>
        Funfair.Platform.UI.UIQuery.FindClickTarget(rig.World, RandomButtonPanel.ButtonName).CanClick;
}
