/*
 * Checks the life of a tween from its creation through Tween's static methods to its end, pause or
 * kill through a handle or by target. A RectProbe serves as target and holds the written values;
 * the world is stepped by hand at a fixed frame time, so durations can be checked as exact frame
 * counts. The tweens of a world share one TweenRunner, which reuses slots, and several tests guard
 * the effects of that: order of writes, stale handles and memory use. End values are compared
 * without tolerance because a finished tween must land on them exactly.
 */
using System.Numerics;
using Funfair.Platform.Hosting;
using Funfair.Platform.Scenes;
using Funfair.Platform.Tweening;

namespace Funfair.Platform.Tests.Tweening;

public class TweenTests
{
    private const float Frame = HeadlessBackend.DefaultFrameTime;

    private static (World, RectProbe) Fixture()
    {
        var world = new World();
        return (world, world.CreateObject("panel").AddComponent<RectProbe>());
    }

    /// <summary>
    /// Returns how many frames the tween still needed. If it never ends, the limit comes back
    /// instead, and a comparison with the expected count fails rather than hangs.
    /// </summary>
    private static int StepUntilDone(World world, TweenHandle tween, int limit = 10_000)
    {
        int frames = 0;
        while (tween.IsActive && frames < limit)
        {
            world.Step(Frame);
            frames++;
        }
        return frames;
    }

    [Theory]
    [InlineData(0.5f, -8640f, 30)]
    [InlineData(0.2f, 4860f, 12)]
    [InlineData(1f, 123.456f, 60)]
    [InlineData(0.25f, 774f, 15)]
    public void A_move_ends_exactly_at_its_end_value_after_its_duration_in_frames(float duration, float end, int frames)
    {
        (World world, RectProbe rect) = Fixture();
        rect.AnchoredPosition = new Vector2(17f, 5f);
        TweenHandle tween = Tween.AnchorPosX(rect, end, duration);

        // Runs one frame short of the duration and checks that the end is not reached early, so
        // the step after the loop must be the one that lands on it.
        for (int i = 1; i < frames; i++)
        {
            world.Step(Frame);
            Assert.NotEqual(end, rect.AnchoredPosition.X);
        }
        world.Step(Frame);

        Assert.Equal(end, rect.AnchoredPosition.X);
        // A move along X has to leave Y as it found it.
        Assert.Equal(5f, rect.AnchoredPosition.Y);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void A_snapped_move_writes_whole_units_every_frame_and_ends_on_its_end_value()
    {
        (World world, RectProbe rect) = Fixture();
        rect.AnchoredPosition = new Vector2(0.3f, 0.7f);
        // Linear matters for the count of distinct values below: an ease that slows down could
        // round two neighbouring frames to the same whole number.
        TweenHandle tween = Tween.AnchorPos(rect, new Vector2(-333f, 1000f), 0.5f, snapping: true).SetEase(Ease.Linear);
        var seen = new HashSet<float>();

        for (int i = 0; i < 30; i++)
        {
            world.Step(Frame);
            Vector2 p = rect.AnchoredPosition;
            Assert.Equal(MathF.Round(p.X), p.X);
            Assert.Equal(MathF.Round(p.Y), p.Y);
            seen.Add(p.Y);
        }

        Assert.Equal(new Vector2(-333f, 1000f), rect.AnchoredPosition);
        Assert.False(tween.IsActive);
        // Y travels about 33 units per frame, so 30 different values prove that it moved in all 30
        // frames.
        Assert.Equal(30, seen.Count);
    }

    [Fact]
    public void A_single_axis_move_leaves_the_other_axis_to_another_tween()
    {
        (World world, RectProbe rect) = Fixture();
        Tween.AnchorPosX(rect, 100f, 0.5f);
        // Both tweens write to the same Vector2 property. If one wrote back a Y or X remembered
        // from its start, it would undo the other's progress.
        Tween.AnchorPosY(rect, -50f, 0.25f);

        for (int i = 0; i < 30; i++) world.Step(Frame);

        Assert.Equal(new Vector2(100f, -50f), rect.AnchoredPosition);
    }

    [Theory]
    [InlineData(1f, 30)]
    [InlineData(0.5f, 60)]
    [InlineData(0.05f, 600)]
    public void Tweens_run_in_game_time(float timeScale, int frames)
    {
        (World world, RectProbe rect) = Fixture();
        world.Clock.TimeScale = timeScale;
        TweenHandle tween = Tween.Fade(rect, 1f, 0.5f);

        // 0.5 s at a scale of 0.05 takes 600 frames. The count is exact, so rounding in 600 small
        // float additions must not cost an extra frame.
        Assert.Equal(frames, StepUntilDone(world, tween));
        Assert.Equal(1f, rect.Alpha);
    }

    [Fact]
    public void At_time_scale_zero_a_tween_stands_still_unless_it_runs_in_real_time()
    {
        (World world, RectProbe rect) = Fixture();
        world.Clock.TimeScale = 0f;
        Tween.AnchorPosX(rect, 100f, 0.5f);
        // Real time goes on at scale zero, so the fade finishes after 30 of the 120 frames while
        // the move has not left 0.
        TweenHandle fade = Tween.Fade(rect, 1f, 0.5f).SetUnscaledTime();

        for (int i = 0; i < 120; i++) world.Step(Frame);

        Assert.Equal(0f, rect.AnchoredPosition.X);
        Assert.Equal(1f, rect.Alpha);
        Assert.False(fade.IsActive);
    }

    [Fact]
    public void A_delayed_tween_waits_then_starts_from_the_value_it_finds()
    {
        (World world, RectProbe rect) = Fixture();
        int completions = 0;
        TweenHandle tween = Tween.AnchorPosY(rect, 10f, 0.5f).SetDelay(0.5f).SetEase(Ease.Linear).OnComplete(() => completions++);

        for (int i = 0; i < 29; i++) world.Step(Frame);
        // Checked before the assignment below, which itself counts as a write. A waiting tween
        // must not touch its target.
        Assert.Equal(0, rect.writes);
        // Changed during the last frame of the delay. The tween must read its start value when the
        // delay ends and not when it was created, or it would start from 0.
        rect.AnchoredPosition = new Vector2(0f, 40f);
        world.Step(Frame);
        world.Step(Frame);

        // Started from 40, one frame of 30 along the way down to 10.
        Assert.Equal(39f, rect.AnchoredPosition.Y, 3);
        Assert.Equal(29, StepUntilDone(world, tween));
        Assert.Equal(10f, rect.AnchoredPosition.Y);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void The_completion_callback_runs_once_in_the_frame_the_tween_ends()
    {
        (World world, RectProbe rect) = Fixture();
        var endedAt = new List<float>();
        // Records the alpha seen inside the callback: 0.25 there means that the end value is
        // written before the callback runs.
        Tween.Fade(rect, 0.25f, 0.1f).OnComplete(() => endedAt.Add(rect.Alpha));

        for (int i = 0; i < 5; i++) world.Step(Frame);
        Assert.Empty(endedAt);
        world.Step(Frame);
        // Half a second more would reveal a second call, as the list must hold a single entry.
        for (int i = 0; i < 30; i++) world.Step(Frame);

        Assert.Equal([0.25f], endedAt);
    }

    [Fact]
    public void A_tween_made_by_a_completion_callback_runs_from_the_next_frame()
    {
        (World world, RectProbe rect) = Fixture();
        Tween.AnchorPosX(rect, 10f, 0.1f).OnComplete(() => Tween.AnchorPosX(rect, 0f, 0.1f));

        for (int i = 0; i < 6; i++) world.Step(Frame);
        // Frame 6 ends the first move and creates the second. X is still 10, so the new tween was
        // not advanced in the frame that made it; it then takes its own full 6 frames.
        Assert.Equal(10f, rect.AnchoredPosition.X);
        for (int i = 0; i < 6; i++) world.Step(Frame);
        Assert.Equal(0f, rect.AnchoredPosition.X);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Killing_a_targets_tweens_stops_them_and_leaves_other_targets_alone(bool complete)
    {
        (World world, RectProbe rect) = Fixture();
        RectProbe other = world.CreateObject("other").AddComponent<RectProbe>();
        int completions = 0;
        Tween.AnchorPosX(rect, 100f, 1f).OnComplete(() => completions++);
        Tween.Fade(rect, 1f, 1f).OnComplete(() => completions++);
        TweenHandle untouched = Tween.AnchorPosX(other, 100f, 1f);
        for (int i = 0; i < 10; i++) world.Step(Frame);
        Vector2 at = rect.AnchoredPosition;
        float alpha = rect.Alpha;

        // Kill returns the number of tweens it ended. With complete set, they jump to their end
        // values and run their callbacks; without it, the values stay where they are and no
        // callback runs.
        Assert.Equal(2, Tween.Kill(rect, complete));
        for (int i = 0; i < 60; i++) world.Step(Frame);

        if (complete)
        {
            Assert.Equal(100f, rect.AnchoredPosition.X);
            Assert.Equal(1f, rect.Alpha);
            Assert.Equal(2, completions);
        }
        else
        {
            Assert.Equal(at, rect.AnchoredPosition);
            Assert.Equal(alpha, rect.Alpha);
            Assert.Equal(0, completions);
        }
        // 10 + 60 frames exceed the 60 that this tween needs, so it must have finished
        // undisturbed.
        Assert.Equal(100f, other.AnchoredPosition.X);
        Assert.False(untouched.IsActive);
        // Nothing is left to kill, which shows that ended tweens are no longer counted for the
        // target.
        Assert.Equal(0, Tween.Kill(rect));
    }

    [Fact]
    public void A_handle_kill_ends_only_its_own_tween()
    {
        (World world, RectProbe rect) = Fixture();
        TweenHandle move = Tween.AnchorPosX(rect, 100f, 1f);
        TweenHandle fade = Tween.Fade(rect, 1f, 0.5f);
        world.Step(Frame);

        move.Kill();

        Assert.False(move.IsPlaying);
        Assert.True(fade.IsPlaying);
        // Taken after the kill, so the later comparison shows that no further write reached X
        // while the fade ran on.
        float x = rect.AnchoredPosition.X;
        for (int i = 0; i < 30; i++) world.Step(Frame);
        Assert.Equal(x, rect.AnchoredPosition.X);
        Assert.Equal(1f, rect.Alpha);
    }

    [Fact]
    public void An_old_handle_does_not_reach_the_tween_that_reuses_its_slot()
    {
        (World world, RectProbe rect) = Fixture();
        TweenHandle first = Tween.Fade(rect, 1f, 0.1f);
        StepUntilDone(world, first);
        // One frame more after the end, so that the finished tween's slot is free before the next
        // tween is made.
        world.Step(Frame);
        TweenHandle second = Tween.Fade(rect, 0f, 0.1f);

        first.Kill();
        // Calls through a stale handle must do nothing. Had this delay reached the second tween,
        // it would need 300 frames more than the 6 expected below.
        first.SetDelay(5f);

        Assert.True(second.IsPlaying);
        Assert.Equal(6, StepUntilDone(world, second));
        Assert.Equal(0f, rect.Alpha);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tween_whose_target_is_destroyed_stops_silently(bool destroyObject)
    {
        (World world, RectProbe rect) = Fixture();
        int completions = 0;
        TweenHandle tween = Tween.AnchorPosX(rect, 100f, 0.5f).OnComplete(() => completions++);
        for (int i = 0; i < 10; i++) world.Step(Frame);

        if (destroyObject) Component.Destroy(rect.SceneObject);
        else Component.Destroy(rect);
        // One frame lets the runner notice that the target is gone; the writes are counted from
        // there on.
        world.Step(Frame);
        // The probe is still an ordinary object in memory after being destroyed, so its counter
        // can be read and would show a late write.
        int writes = rect.writes;
        for (int i = 0; i < 60; i++) world.Step(Frame);

        Assert.Equal(writes, rect.writes);
        Assert.False(tween.IsActive);
        // Losing the target is not a completion, so the callback must not run.
        Assert.Equal(0, completions);
        Assert.Equal(0, TweenRunner.For(world).ActiveCount);
    }

    [Fact]
    public void A_tween_keeps_running_while_its_object_is_inactive()
    {
        (World world, RectProbe rect) = Fixture();
        Tween.AnchorPosX(rect, -2880f, 1f, snapping: true);
        // Deactivating does not pause or end a tween, unlike a sequence started by a component.
        rect.SceneObject.SetActive(false);

        for (int i = 0; i < 60; i++) world.Step(Frame);

        Assert.Equal(-2880f, rect.AnchoredPosition.X);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Of_two_tweens_on_one_property_the_later_write_wins(bool longerFirst)
    {
        (World world, RectProbe rect) = Fixture();
        // Both run; in the frame the shorter one ends, both write, and the one made later is what stays.
        float longEnd = 100f, shortEnd = -100f;
        if (longerFirst)
        {
            Tween.AnchorPosX(rect, longEnd, 1f);
            Tween.AnchorPosX(rect, shortEnd, 0.5f);
        }
        else
        {
            Tween.AnchorPosX(rect, shortEnd, 0.5f);
            Tween.AnchorPosX(rect, longEnd, 1f);
        }

        for (int i = 0; i < 30; i++) world.Step(Frame);
        // Frame 30 is the last in which both write. With the longer one made first, the shorter
        // one writes last and leaves -100; the other way round, the longer one's value covers it.
        float atHalf = rect.AnchoredPosition.X;
        world.Step(Frame);
        float afterHalf = rect.AnchoredPosition.X;
        for (int i = 0; i < 29; i++) world.Step(Frame);

        if (longerFirst) Assert.Equal(shortEnd, atHalf);
        else Assert.True(atHalf > 0f && atHalf < longEnd);
        // From frame 31 only the longer tween writes, and its value lies on its own path between 0
        // and 100, unaffected by what the shorter one left.
        Assert.True(afterHalf > 0f && afterHalf < longEnd);
        Assert.Equal(longEnd, rect.AnchoredPosition.X);
    }

    [Theory]
    [InlineData(LoopType.Restart, 3, 16f, 30f)]
    [InlineData(LoopType.Yoyo, 2, 14f, 0f)]
    [InlineData(LoopType.Yoyo, 3, 14f, 30f)]
    public void Loops_play_their_count_and_end_on_the_value_of_the_last_half(LoopType type, int loops, float inSecondLoop, float final)
    {
        (World world, RectProbe rect) = Fixture();
        TweenHandle tween = Tween.AnchorPosY(rect, 30f, 0.25f).SetEase(Ease.Linear).SetLoops(loops, type);

        // 23 frames: 8 of the 15 of the second loop, which restarts upwards or comes back down.
        for (int i = 0; i < 23; i++) world.Step(Frame);
        // Linear over 15 frames is 2 units per frame. Eight frames into the second loop, Restart
        // has climbed from 0 to 16, while Yoyo has come down from 30 to 14.
        Assert.Equal(inSecondLoop, rect.AnchoredPosition.Y, 3);

        // The rest of the loops in frames: 45 - 23 = 22 for three loops, 30 - 23 = 7 for two. An
        // even Yoyo count ends back at the start value, an odd one at the end value.
        Assert.Equal(15 * loops - 23, StepUntilDone(world, tween));
        Assert.Equal(final, rect.AnchoredPosition.Y);
    }

    [Fact]
    public void A_paused_tween_holds_its_value_and_resumes_where_it_was()
    {
        (World world, RectProbe rect) = Fixture();
        TweenHandle tween = Tween.Fade(rect, 1f, 0.5f);
        for (int i = 0; i < 10; i++) world.Step(Frame);
        float alpha = rect.Alpha;

        tween.Pause();
        for (int i = 0; i < 60; i++) world.Step(Frame);
        Assert.Equal(alpha, rect.Alpha);
        // Paused is not ended: the tween stays active but is not playing.
        Assert.True(tween.IsActive);
        Assert.False(tween.IsPlaying);

        tween.Play();
        // 10 of the 30 frames were used before the pause, and the 60 paused frames must not count,
        // so 20 remain.
        Assert.Equal(20, StepUntilDone(world, tween));
        Assert.Equal(1f, rect.Alpha);
    }

    [Fact]
    public void The_runner_is_made_once_per_world_and_ticked_by_it()
    {
        (World world, RectProbe rect) = Fixture();
        // Get only looks the runner up. There is none until the first tween, or a call to
        // TweenRunner.For, creates it.
        Assert.Null(world.Get<TweenRunner>());

        Tween.Fade(rect, 1f, 1f);
        Tween.Fade(rect, 1f, 1f);
        TweenRunner runner = TweenRunner.For(world);

        Assert.Same(runner, world.Get<TweenRunner>());
        // Two fades on one property both count; a new tween does not replace an older one.
        Assert.Equal(2, runner.ActiveCount);
    }

    [Fact]
    public void Ticking_tweens_allocates_nothing_once_running()
    {
        (World world, RectProbe rect) = Fixture();
        Transform t = world.CreateObject("button").Transform;
        TweenRunner runner = TweenRunner.For(world);
        // Makes 8 * 4 = 32 tweens that loop without end, covering the move, fade, punch and shake
        // kinds, so the active count stays known.
        for (int i = 0; i < 8; i++)
        {
            Tween.AnchorPos(rect, new Vector2(i, -i), 0.5f, snapping: true).SetLoops(-1, LoopType.Yoyo);
            Tween.Fade(rect, 1f, 0.3f).SetLoops(-1).SetEase(Ease.InOutSine);
            Tween.PunchScale(t, Vector3.One, 0.4f).SetLoops(-1);
            Tween.ShakePosition(t, 0.6f, 0.5f).SetLoops(-1, LoopType.Yoyo);
        }
        // Short fades keep ending and being made again from the pool.
        for (int i = 0; i < 60; i++) Churn(i);

        // The 60 frames before this fill the pool and get one-time costs out of the way. The
        // counter covers this thread only, so other tests running in parallel do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++) Churn(i);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The last short fade was made in frame 590 and ended long before frame 599, which leaves
        // just the endless tweens.
        Assert.Equal(32, runner.ActiveCount);

        void Churn(int frame)
        {
            // The fade lasts 3 frames and a new one comes every 10, so the earlier one has ended
            // and its slot can be reused.
            if (frame % 10 == 0) Tween.Fade(rect, 0f, 0.05f);
            // Ticks the runner directly, which keeps the rest of the world's step out of the
            // measurement.
            runner.Tick(Frame);
        }
    }
}
