/*
 * Checks the game clock together with the two things that run on it: timed calls made with Invoke
 * and InvokeRepeating, and sequences that yield waits. Tests build a world, start work on a small
 * probe component and advance time by calling World.Step by hand, so results depend on counted
 * frames and not on real time. The two mechanisms differ on deactivation: repeating calls go on
 * while their object is inactive, whereas a sequence is stopped and does not resume.
 */
using Funfair.Platform.Scenes;
using Funfair.Platform.Time;

namespace Funfair.Platform.Tests.Time;

public class TimeTests
{
    private const float Frame = 1f / 60f;

    private sealed class Caller : Component
    {
        public int calls;
        public readonly List<long> frames = new();
        public void Hit() { calls++; frames.Add(Clock.FrameCount); }
    }

    /// <summary>
    /// Probe whose sequence leaves a mark before and after each wait. Yielding null waits for the
    /// next frame, and yielding Half waits half a second.
    /// </summary>
    private sealed class Stepper : Component
    {
        public readonly List<string> marks = new();
        private static readonly Wait Half = Wait.Seconds(0.5f);

        public IEnumerator<Wait?> Steps()
        {
            marks.Add("first");
            yield return null;
            marks.Add("second");
            yield return Half;
            marks.Add("third");
        }
    }

    private static (World, Caller) Fixture()
    {
        var world = new World();
        return (world, world.CreateObject("o").AddComponent<Caller>());
    }

    [Theory]
    [InlineData(1f, 30)]
    [InlineData(0.5f, 60)]
    public void A_timed_call_follows_the_time_scale(float scale, int expectedFrames)
    {
        (World world, Caller c) = Fixture();
        world.Clock.TimeScale = scale;
        c.Invoke(c.Hit, 0.5f);
        int frames = 0;
        // The cap of 1000 frames ends the loop if the call never comes, and the range check then
        // fails.
        while (c.calls == 0 && frames < 1000) { world.Step(Frame); frames++; }
        // 0.5 s is 30 frames at full speed and 60 at half speed. One more frame is allowed because
        // summed float frame times can fall just short of the due time.
        Assert.InRange(frames, expectedFrames, expectedFrames + 1);
    }

    /// <summary>
    /// The effective scale is the smaller of scale and limit: 0.1 under a limit of 0.05 runs at
    /// 0.05, while 0.02 is left alone. An infinite limit has no effect.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.05f, 0.05f)]
    [InlineData(0.1f, 0.05f, 0.05f)]
    [InlineData(0.02f, 0.05f, 0.02f)]
    [InlineData(0f, 0.05f, 0f)]
    [InlineData(0.5f, float.PositiveInfinity, 0.5f)]
    public void The_limit_holds_the_clock_under_it_and_leaves_the_time_scale_as_its_writers_set_it(float scale, float limit, float effective)
    {
        (World world, Caller _) = Fixture();
        world.Clock.TimeScale = scale;
        world.Clock.TimeScaleLimit = limit;
        world.Step(Frame);
        Assert.Equal(effective, world.Clock.EffectiveTimeScale, 6);
        Assert.Equal(Frame * effective, world.Clock.DeltaTime, 6);

        // Lifting the limit must bring the old speed back without anyone setting TimeScale again,
        // so the limit may not be written into TimeScale itself.
        world.Clock.TimeScaleLimit = float.PositiveInfinity;
        Assert.Equal(scale, world.Clock.TimeScale);
        world.Step(Frame);
        Assert.Equal(Frame * scale, world.Clock.DeltaTime, 6);
    }

    [Fact]
    public void A_negative_limit_is_refused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new World().Clock.TimeScaleLimit = -1f);

    [Fact]
    public void No_timed_call_runs_at_time_scale_zero()
    {
        (World world, Caller c) = Fixture();
        world.Clock.TimeScale = 0f;
        c.Invoke(c.Hit, 0.01f);
        c.InvokeRepeating(c.Hit, 0.1f, 0.1f);
        for (int i = 0; i < 120; i++) world.Step(Frame);
        Assert.Equal(0, c.calls);
        Assert.Equal(0f, world.Clock.Time);
        // 120 frames add up to about 2 s of unscaled time, which proves that the world was stepped
        // while game time stood at 0.
        Assert.True(world.Clock.UnscaledTime > 1.9f);
    }

    [Fact]
    public void Repeating_calls_run_at_their_rate_keep_running_while_inactive_and_end_with_the_component()
    {
        (World world, Caller c) = Fixture();
        c.InvokeRepeating(c.Hit, 0.25f, 0.25f);
        for (int i = 0; i < 60; i++) world.Step(Frame);
        // One second at a period of 0.25 s gives calls at 0.25, 0.5, 0.75 and 1.0, the last one in
        // the 60th frame. The next second adds four more although the object is inactive.
        Assert.Equal(4, c.calls);
        c.SceneObject.SetActive(false);
        for (int i = 0; i < 60; i++) world.Step(Frame);
        Assert.Equal(8, c.calls);
        Component.Destroy(c);
        for (int i = 0; i < 60; i++) world.Step(Frame);
        Assert.Equal(8, c.calls);
    }

    [Fact]
    public void Cancel_ends_a_timed_call_early()
    {
        (World world, Caller c) = Fixture();
        c.InvokeRepeating(c.Hit, 0.1f, 0.1f);
        Assert.True(c.IsInvoking(c.Hit));
        c.CancelInvoke(c.Hit);
        // Without an argument IsInvoking asks about any timed call of the component, so this is
        // wider than the check before the cancel.
        Assert.False(c.IsInvoking());
        for (int i = 0; i < 30; i++) world.Step(Frame);
        Assert.Equal(0, c.calls);
    }

    [Fact]
    public void A_sequence_runs_its_first_step_at_once_then_after_each_wait()
    {
        var world = new World();
        var s = world.CreateObject("o").AddComponent<Stepper>();
        s.StartSequence(s.Steps());
        // No step has run yet: StartSequence itself carries the sequence up to its first yield.
        Assert.Equal(new[] { "first" }, s.marks);
        world.Step(Frame);
        Assert.Equal(new[] { "first", "second" }, s.marks);
        // The half second starts at the step that left "second". After 29 more frames about 0.483
        // s have passed, so the third mark must still be missing.
        for (int i = 0; i < 29; i++) world.Step(Frame);
        Assert.Equal(2, s.marks.Count);
        world.Step(Frame);
        // The wait is due in the 30th frame; this further step absorbs float rounding.
        world.Step(Frame);
        Assert.Equal("third", s.marks[^1]);
    }

    [Fact]
    public void A_component_stops_one_sequence_or_all_of_its_own()
    {
        var world = new World();
        var s = world.CreateObject("o").AddComponent<Stepper>();
        var neighbour = world.CreateObject("n").AddComponent<Stepper>();
        Sequence first = s.StartSequence(s.Steps());
        Sequence second = s.StartSequence(s.Steps());
        neighbour.StartSequence(neighbour.Steps());

        s.StopSequence(first);
        Assert.False(first.IsRunning);
        Assert.True(second.IsRunning);
        s.StopAllSequences();
        Assert.False(second.IsRunning);
        for (int i = 0; i < 60; i++) world.Step(Frame);

        // Both sequences left their first mark while being started, and neither got beyond it. The
        // neighbour runs to its end, so stopping reaches only the component's own sequences.
        Assert.Equal(new[] { "first", "first" }, s.marks);
        Assert.Equal("third", neighbour.marks[^1]);
    }

    [Fact]
    public void A_sequence_stops_when_its_object_is_deactivated()
    {
        var world = new World();
        var s = world.CreateObject("o").AddComponent<Stepper>();
        Sequence running = s.StartSequence(s.Steps());
        s.SceneObject.SetActive(false);
        Assert.False(running.IsRunning);
        // Activating the object again must not revive the sequence, so the marks stay at one after
        // a full second.
        s.SceneObject.SetActive(true);
        for (int i = 0; i < 60; i++) world.Step(Frame);
        Assert.Equal(new[] { "first" }, s.marks);
    }

    [Fact]
    public void A_long_frame_is_clamped_to_a_third_of_a_second()
    {
        var world = new World();
        world.Step(5f);
        // A step of 5 s advances game time by no more than the clock's maximum.
        Assert.Equal(GameClock.MaximumDeltaTime, world.Clock.DeltaTime, 5);
        Assert.Equal(GameClock.MaximumDeltaTime, world.Clock.Time, 5);
    }
}
