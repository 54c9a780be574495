/*
 * Tests the game that asks for a swipe in one of four directions before a timer runs out. Input
 * goes through the platform's pointer, keys or pad, and the drag helpers split a swipe into press,
 * move and release frames so that a test can step in between them. Since currentSwipe depends on
 * the seed, tests read the asked direction after the first frame and build their swipe from it.
 * After a success or a miss nothing is asked for a while, and several waits are measured to end
 * inside or just beyond that pause.
 */
using System.Numerics;
using Funfair.Platform.Input;
using Funfair.Platform.Rendering;

namespace Funfair.Game.Tests.rides;

public class SwipeMiniGameTests
{
    /// <summary>
    /// The drag begins here, far enough from the screen's edges for 200 pixels either way.
    /// </summary>
    private static readonly Vector2 Start = new(960f, 540f);

    private static MiniGameRig<SwipeMiniGame> Rig(float taskTime = 3f, ulong seed = 1) =>
        new(attraction => SwipePanel.Build(attraction, "Test Ride", cost: 10, targetScore: 24, scoreIncreament: 2, taskTime: taskTime), seed);

    // Screen offsets (y down) of a 200-pixel drag in each direction number.
    private static Vector2 Offset(int direction) => direction switch
    {
        SwipeMiniGame.Right => new Vector2(200f, 0f),
        SwipeMiniGame.Left => new Vector2(-200f, 0f),
        SwipeMiniGame.Up => new Vector2(0f, -200f),
        _ => new Vector2(0f, 200f),
    };

    /// <summary>
    /// The frame lets the game see the button go down at the start point before the pointer moves.
    /// Without it, press and move would arrive together and there would be no drag to measure.
    /// </summary>
    private static void PressAt(MiniGameRig<SwipeMiniGame> rig)
    {
        rig.World.Input.SetPointerPosition(Start);
        rig.World.Input.SetPointerButton(0, true);
        rig.Frames(1);
    }

    /// <summary>Moves the held pointer a swipe's way and runs the frame that recognises it, then lets go.</summary>
    private static void SwipeFrame(MiniGameRig<SwipeMiniGame> rig, int direction)
    {
        rig.World.Input.SetPointerPosition(Start + Offset(direction));
        rig.Frames(1);
        // No frame follows the release, so a caller can look at the state the recognising frame
        // left behind.
        rig.World.Input.SetPointerButton(0, false);
    }

    private static void Drag(MiniGameRig<SwipeMiniGame> rig, int direction)
    {
        PressAt(rig);
        SwipeFrame(rig, direction);
        // Lets the game see the release, so that a following drag starts from a fresh press. A
        // whole drag therefore costs three frames, or 0.05 seconds.
        rig.Frames(1);
    }

    [Fact]
    public void Only_the_asked_directions_slider_shows_and_its_swipe_completes_the_task()
    {
        using var rig = Rig();
        int completed = 0;
        rig.Game.OnTaskComplete.Add(() => completed++);
        rig.Show();
        rig.Frames(1);
        int asked = rig.Game.currentSwipe;
        Assert.NotEqual(SwipeMiniGame.Right, asked);
        for (int d = 0; d < 4; d++) Assert.Equal(d == asked, rig.Game.SliderOf(d)!.SceneObject.ActiveSelf);
        Assert.Same(rig.Game.SliderOf(asked), rig.Game.currentSlider);

        Drag(rig, asked);

        Assert.Equal(2, rig.Game.score);
        Assert.Equal((MiniGame.CompletedWord, Color.Green), (rig.Game.taskText!.Text, rig.Game.taskText.Color));
        Assert.Equal(2.8f, rig.Game.taskTime, 4);
        Assert.Equal(1, completed);
        Assert.True(rig.Game.taskCompleteEffect!.IsPlaying);
    }

    [Fact]
    public void For_0_3_seconds_after_a_success_nothing_is_asked_while_the_old_slider_counts_down_the_new_window()
    {
        using var rig = Rig();
        rig.Show();
        rig.Frames(1);
        int asked = rig.Game.currentSwipe;
        Drag(rig, asked);
        Assert.Equal(SwipeMiniGame.None, rig.Game.currentSwipe);
        Assert.True(rig.Game.SliderOf(asked)!.SceneObject.ActiveSelf);

        // Four drags of three frames take 0.2 seconds, which stays inside the 0.3 second pause.
        // They cover the four directions, so the score would rise if any were still being asked
        // for.
        for (int d = 0; d < 4; d++) Drag(rig, d);
        Assert.Equal(2, rig.Game.score);
        Assert.Equal(2.8f, rig.Game.SliderOf(asked)!.MaxValue, 4);

        // Brings the time since the success to about 0.4 seconds, past the pause, so a new
        // direction is asked and the word is cleared.
        rig.Seconds(0.2);
        Assert.NotEqual(SwipeMiniGame.None, rig.Game.currentSwipe);
        Assert.Equal("", rig.Game.taskText!.Text);
        Assert.Equal(Color.White, rig.Game.taskText.Color);
    }

    [Fact]
    public void A_swipe_the_wrong_way_neither_fails_nor_scores()
    {
        using var rig = Rig();
        rig.Show();
        rig.Frames(1);
        int asked = rig.Game.currentSwipe;
        float before = rig.Game.taskTimer;
        Drag(rig, (asked + 1) % 4);
        Assert.Equal(0, rig.Game.score);
        Assert.Equal(asked, rig.Game.currentSwipe);
        Assert.Equal("", rig.Game.taskText!.Text);
        // The timer lost only the three frames of the drag, so a wrong swipe carries no time
        // penalty either.
        Assert.Equal(before - 3f / 60f, rig.Game.taskTimer, 4);
    }

    [Fact]
    public void A_swipe_in_the_frame_in_which_the_time_runs_out_still_completes_the_task()
    {
        using var rig = Rig();
        rig.Show();
        rig.Frames(1);
        int asked = rig.Game.currentSwipe;
        PressAt(rig);
        // Leaves exactly one frame of time, which the next frame uses up. The press has to come
        // before this, because its own frame would otherwise spend the time.
        rig.Game.taskTimer = rig.World.Clock.DeltaTime;
        SwipeFrame(rig, asked);
        Assert.Equal(2, rig.Game.score);
        Assert.Equal(MiniGame.CompletedWord, rig.Game.taskText!.Text);
    }

    /// <summary>
    /// Several seeds are tried, since with a single one the next direction could differ from the
    /// missed one by luck.
    /// </summary>
    [Theory]
    [InlineData(1ul)]
    [InlineData(2ul)]
    [InlineData(3ul)]
    [InlineData(4ul)]
    [InlineData(5ul)]
    [InlineData(6ul)]
    public void After_a_miss_failed_shows_in_red_for_the_pause_and_the_next_task_asks_another_way(ulong seed)
    {
        using var rig = Rig(taskTime: 1f, seed: seed);
        rig.Show();
        rig.Frames(1);
        int missed = rig.Game.currentSwipe;
        // Just past the 1 second window, so the miss has happened and the pause has begun. The
        // drag below then goes the way that was asked, and still scores nothing.
        rig.Seconds(1.1);
        Assert.Equal((MiniGame.FailedWord, Color.Red), (rig.Game.taskText!.Text, rig.Game.taskText.Color));
        Drag(rig, missed);
        Assert.Equal(0, rig.Game.score);

        // Long enough to outlast the pause, short enough that the next 1 second task is still
        // running when it is checked.
        rig.Seconds(3);
        Assert.NotEqual(missed, rig.Game.currentSwipe);
        Assert.NotEqual(SwipeMiniGame.None, rig.Game.currentSwipe);
        Assert.False(rig.Game.SliderOf(missed)!.SceneObject.ActiveSelf);
        Assert.Equal(1f, rig.Game.taskTime);
    }

    /// <summary>
    /// The window is compared before it is shortened: above 0.7 it loses 0.2, otherwise it becomes
    /// 0.7. So 0.8 gives 0.6, and a success at 0.6 brings it back up to 0.7.
    /// </summary>
    [Theory]
    [InlineData(5f, 4.8f)]
    [InlineData(0.8f, 0.6f)]
    [InlineData(0.6f, 0.7f)]
    [InlineData(0.7f, 0.7f)]
    public void Each_success_shortens_the_window_by_0_2_down_to_0_7(float before, float after)
    {
        using var rig = Rig();
        rig.Show();
        rig.Frames(1);
        rig.Game.taskTime = before;
        rig.Game.CompleteTask();
        Assert.Equal(after, rig.Game.taskTime, 4);
        // No frame has run since CompleteTask, so the call itself must also restart the timer at
        // the new window.
        Assert.Equal(after, rig.Game.taskTimer, 4);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_arrow_keys_and_a_flick_of_the_pads_right_stick_count_as_swipes(bool pad)
    {
        using var rig = Rig();
        rig.Show();
        rig.Frames(1);
        (Key key, PadAxis axis, float lean) = rig.Game.currentSwipe switch
        {
            SwipeMiniGame.Right => (Key.Right, PadAxis.RightX, 1f),
            SwipeMiniGame.Left => (Key.Left, PadAxis.RightX, -1f),
            SwipeMiniGame.Up => (Key.Up, PadAxis.RightY, -1f),
            _ => (Key.Down, PadAxis.RightY, 1f),
        };
        if (pad)
        {
            rig.World.Input.SetPadAxis(axis, lean);
            rig.Frames(3);
            // The stick is centred without running another frame, so the swipe must have been
            // recognised while it was leaning. A negative RightY means up.
            rig.World.Input.SetPadAxis(axis, 0f);
        }
        else
        {
            rig.PressKey(key);
        }
        Assert.Equal(2, rig.Game.score);
    }

    [Fact]
    public void A_success_jolts_the_panel_the_way_the_recognised_swipe_went()
    {
        using var rig = Rig();
        rig.Show();
        rig.Frames(1);
        int asked = rig.Game.currentSwipe;
        Vector3 rest = rig.Panel.Transform.LocalPosition;
        Drag(rig, asked);
        Vector2 screen = Offset(asked);
        // Screen y grows downwards and the panel's y upwards, hence the changed sign. Dividing by
        // the drag length gives a unit vector: an upward swipe of (0, -200) becomes (0, 1, 0).
        var way = new Vector3(screen.X, -screen.Y, 0f) / 200f;
        Assert.True(Vector3.Dot(rig.Panel.Transform.LocalPosition - rest, way) > 0.05f);
        rig.Seconds(0.5);
        // The comparison is exact, so the jolt has to put the panel back on its resting position
        // and not merely near it. Otherwise repeated successes could make it drift.
        Assert.Equal(rest, rig.Panel.Transform.LocalPosition);
    }
}
