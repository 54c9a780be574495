/*
 * These tests pin down how a curve turns a time into a value: between keys by a cubic shaped by
 * the keys' tangents, outside them by the wrap modes, which clamp unless set otherwise. The
 * factory methods come first, then wrapping, tangents and the upkeep of the key list. Each test
 * builds its own curve, and expected values can be worked out by hand from the keys.
 */
using Funfair.Platform.Animation;

namespace Funfair.Platform.Tests.Animation;

public class AnimationCurveTests
{
    private const float Tolerance = 1e-5f;

    /// <summary>
    /// Times before the first key read its value and times after the last read that one: −3 gives 0
    /// and 7 gives 10.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 2.5f)]
    [InlineData(1f, 10f)]
    [InlineData(-3f, 0f)]
    [InlineData(7f, 10f)]
    public void A_linear_curve_is_a_straight_line_clamped_outside_its_keys(float time, float expected)
    {
        var curve = AnimationCurve.Linear(0f, 0f, 1f, 10f);
        Assert.Equal(expected, curve.Evaluate(time), Tolerance);
    }

    /// <summary>
    /// The curve is flat at both keys. At 0.75 the formula gives 1.6875 − 0.84375 = 0.84375, which
    /// mirrors the value at 0.25 about the middle.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.15625f)] // 3s² − 2s³
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.75f, 0.84375f)]
    [InlineData(1f, 1f)]
    public void An_ease_in_out_curve_is_the_smooth_step(float time, float expected)
    {
        Assert.Equal(expected, AnimationCurve.EaseInOut(0f, 0f, 1f, 1f).Evaluate(time), Tolerance);
    }

    /// <summary>
    /// Time 3 lies a quarter of the way from 2 to 6, so the smooth step of 0.25 is scaled by the
    /// rise of 20 and added to 10, giving 13.125.
    /// </summary>
    [Fact]
    public void An_ease_in_out_curve_over_another_range_scales_time_and_value()
    {
        var curve = AnimationCurve.EaseInOut(2f, 10f, 6f, 30f);
        Assert.Equal(10f + 20f * 0.15625f, curve.Evaluate(3f), Tolerance);
    }

    /// <summary>
    /// The keys lie at 0 and 2, so the cases fall before, on, between and after them. The
    /// comparison is exact: interpolating between equal values must not add rounding.
    /// </summary>
    [Theory]
    [InlineData(-5f)]
    [InlineData(0f)]
    [InlineData(1.3f)]
    [InlineData(99f)]
    public void A_constant_curve_has_its_value_everywhere(float time)
    {
        Assert.Equal(4f, AnimationCurve.Constant(0f, 2f, 4f).Evaluate(time));
    }

    /// <summary>
    /// The wrapped time is found first and then doubled. Loop takes 5.5 to 1.5, and −0.5 also to
    /// 1.5, counting back from the end. PingPong turns round at each end: 2.5 becomes 1.5, 4.5
    /// becomes 0.5 and −0.5 becomes 0.5.
    /// </summary>
    [Theory]
    // keys (0, 0) and (2, 4), slope 2
    [InlineData(CurveWrapMode.Loop, 3f, 2f)]
    [InlineData(CurveWrapMode.Loop, 5.5f, 3f)]
    [InlineData(CurveWrapMode.Loop, -0.5f, 3f)]
    [InlineData(CurveWrapMode.PingPong, 3f, 2f)]
    [InlineData(CurveWrapMode.PingPong, 2.5f, 3f)]
    [InlineData(CurveWrapMode.PingPong, 4.5f, 1f)]
    [InlineData(CurveWrapMode.PingPong, -0.5f, 1f)]
    [InlineData(CurveWrapMode.Clamp, 3f, 4f)]
    [InlineData(CurveWrapMode.Clamp, -0.5f, 0f)]
    public void Wrap_modes_continue_the_curve_outside_its_keys(CurveWrapMode mode, float time, float expected)
    {
        var curve = AnimationCurve.Linear(0f, 0f, 2f, 4f);
        curve.PreWrapMode = mode;
        curve.PostWrapMode = mode;
        Assert.Equal(expected, curve.Evaluate(time), 1e-4f);
    }

    /// <summary>
    /// With different modes on the two sides, −1 is clamped to the first key and reads 0, while 3
    /// loops to 1 and reads 2. Using the later mode on the earlier side would give 2 there as well.
    /// </summary>
    [Fact]
    public void Pre_and_post_wrap_modes_are_independent()
    {
        var curve = AnimationCurve.Linear(0f, 0f, 2f, 4f);
        curve.PreWrapMode = CurveWrapMode.Clamp;
        curve.PostWrapMode = CurveWrapMode.Loop;
        Assert.Equal(0f, curve.Evaluate(-1f), Tolerance);
        Assert.Equal(2f, curve.Evaluate(3f), Tolerance);
    }

    [Fact]
    public void Tangents_shape_the_segment_between_two_equal_keys()
    {
        // Both keys at 0, leaving with slope 1 and arriving with slope −1: a hump of 0.25 at the middle.
        var curve = new AnimationCurve(new Keyframe(0f, 0f, 0f, 1f), new Keyframe(1f, 0f, -1f, 0f));
        Assert.Equal(0.25f, curve.Evaluate(0.5f), Tolerance);
        Assert.True(curve.Evaluate(0.25f) > 0f);
    }

    /// <summary>
    /// The slope is measured over a short step inward from the key. The curve bends within that
    /// step, which shifts the result by up to about 0.013, hence the wider tolerance of 0.02.
    /// </summary>
    [Theory]
    [InlineData(0f, 3f)]
    [InlineData(1f, -2f)]
    public void The_slope_at_a_key_is_its_tangent(float keyTime, float expectedSlope)
    {
        var curve = new AnimationCurve(new Keyframe(0f, 1f, 0f, 3f), new Keyframe(1f, 5f, -2f, 0f));
        const float h = 1e-3f;
        float slope = keyTime == 0f
            ? (curve.Evaluate(h) - curve.Evaluate(0f)) / h
            : (curve.Evaluate(1f) - curve.Evaluate(1f - h)) / h;
        Assert.Equal(expectedSlope, slope, 0.02f);
    }

    /// <summary>
    /// The segment holds the left key's value right up to the next key, where it jumps. Both checks
    /// are exact, so an infinite tangent must not reach the cubic arithmetic.
    /// </summary>
    [Fact]
    public void An_infinite_tangent_makes_a_step()
    {
        var curve = new AnimationCurve(
            new Keyframe(0f, 1f, 0f, float.PositiveInfinity),
            new Keyframe(1f, 5f));
        Assert.Equal(1f, curve.Evaluate(0.99f));
        Assert.Equal(5f, curve.Evaluate(1f));
    }

    /// <summary>
    /// AddKey returns the index where the key ends up. The second key at time 1 takes the first
    /// one's place, so the length stays 3 and the value becomes 9. Keys added past either end get
    /// index 3 and index 0.
    /// </summary>
    [Fact]
    public void Keys_are_kept_in_time_order_and_a_key_at_an_existing_time_replaces_it()
    {
        var curve = new AnimationCurve(new Keyframe(2f, 20f), new Keyframe(0f, 0f));
        Assert.Equal(0f, curve[0].Time);
        Assert.Equal(1, curve.AddKey(new Keyframe(1f, 7f)));
        Assert.Equal(1, curve.AddKey(new Keyframe(1f, 9f)));
        Assert.Equal(3, curve.Length);
        Assert.Equal(9f, curve.Evaluate(1f));
        Assert.Equal(3, curve.AddKey(new Keyframe(5f, 1f)));
        Assert.Equal(0, curve.AddKey(new Keyframe(-1f, 1f)));
        Assert.Equal(new[] { -1f, 0f, 1f, 2f, 5f }, Enumerable.Range(0, curve.Length).Select(i => curve[i].Time));
    }

    [Fact]
    public void An_empty_curve_reads_zero_and_a_single_key_reads_its_value()
    {
        Assert.Equal(0f, new AnimationCurve().Evaluate(3f));
        Assert.Equal(6f, new AnimationCurve(new Keyframe(1f, 6f)).Evaluate(-10f));
    }
}
