/*
 * Checks RandomSource against known generator output and against the statistics its draws should
 * show. Each test builds its own source from fixed numbers, so a run gives the same draws every
 * time and the statistical bounds either hold for good or fail for good. Sequence tests compare
 * whole lists from MixedDraws, while range and geometry tests draw many values, count where they
 * land and compare the counts with the expected share. The float end points are tested through the
 * static UnitFromBits and Between, because waiting for an extreme draw would take far too long.
 */
using System.Numerics;
using Funfair.Platform.Services;

namespace Funfair.Platform.Tests.Services;

public class RandomSourceTests
{
    [Fact]
    public void The_generator_is_xoshiro128_starstar()
    {
        // The first outputs of the published reference code from the state 1, 2, 3, 4.
        var random = new RandomSource(1, 2, 3, 4);

        // The five calls must run in this order, as each one advances the state. The first output
        // can be checked by hand: the second state word is 2, 2 * 5 = 10, rotated left by 7 bits
        // is 1280, and 1280 * 9 = 11520.
        uint[] outputs = [random.NextUInt(), random.NextUInt(), random.NextUInt(), random.NextUInt(), random.NextUInt()];

        Assert.Equal([11520u, 0u, 5927040u, 70819200u, 2031721883u], outputs);
    }

    /// <summary>
    /// Interleaves the kinds of draw, so a difference in how much state one kind consumes shifts
    /// all later values. Gives 200 * 5 = 1000 floats.
    /// </summary>
    private static List<float> MixedDraws(RandomSource random)
    {
        var draws = new List<float>();
        for (int i = 0; i < 200; i++)
        {
            draws.Add(random.Range(0, 10));
            draws.Add(random.Range(-523f, 523f));
            draws.Add(random.Value);
            // Read once into a local, because reading the property again would draw another point
            // and X and Y would not belong together.
            Vector2 p = random.InsideUnitCircle;
            draws.Add(p.X);
            draws.Add(p.Y);
        }
        return draws;
    }

    [Theory]
    [InlineData(0UL)]
    [InlineData(42UL)]
    [InlineData(ulong.MaxValue)]
    public void The_same_seed_gives_the_same_sequence(ulong seed)
    {
        // Two separate instances are needed; a shared one would carry its advanced state into the
        // second list.
        Assert.Equal(MixedDraws(new RandomSource(seed)), MixedDraws(new RandomSource(seed)));
    }

    [Fact]
    public void Different_seeds_give_different_sequences()
    {
        Assert.NotEqual(MixedDraws(new RandomSource(1)), MixedDraws(new RandomSource(2)));
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(2, 9)]
    [InlineData(-5, 5)]
    [InlineData(0, 1200)]
    [InlineData(3, 4)]
    public void Integer_ranges_are_uniform_and_exclude_the_top(int min, int max)
    {
        var random = new RandomSource(7);
        int span = max - min;
        var counts = new int[span];
        // Scales the draws with the width, so the expected count stays 400 for any row: 400 draws
        // for [3, 4) and 480,000 for [0, 1200).
        int draws = span * 400;

        for (int i = 0; i < draws; i++)
        {
            int value = random.Range(min, max);
            // Assert.InRange includes both ends, hence max - 1 for a range that excludes max. The
            // check also guards the index into counts below.
            Assert.InRange(value, min, max - 1);
            counts[value - min]++;
        }

        // 400 expected per value; a standard deviation is about 20, so 300..500 fails only when broken.
        Assert.All(counts, count => Assert.InRange(count, 300, 500));
    }

    /// <summary>
    /// The widths are 4294967295 for the first row and 2147483648 for the other two, all beyond
    /// int.MaxValue, so max - min computed as an int would wrap to a negative number.
    /// </summary>
    [Theory]
    [InlineData(int.MinValue, int.MaxValue)]
    [InlineData(-1, int.MaxValue)]
    [InlineData(int.MinValue, 0)]
    public void Integer_ranges_as_wide_as_an_int_do_not_overflow(int min, int max)
    {
        var random = new RandomSource(3);
        bool sawLowHalf = false, sawHighHalf = false;
        long middle = ((long)min + max) / 2;

        for (int i = 0; i < 1000; i++)
        {
            int value = random.Range(min, max);
            Assert.True(value >= min && value < max, $"{value} outside [{min}, {max})");
            if (value < middle) sawLowHalf = true; else sawHighHalf = true;
        }

        // Staying in range is not enough, since a constant would pass. Both halves must be hit,
        // and 1000 uniform draws practically cannot miss one.
        Assert.True(sawLowHalf && sawHighHalf);
    }

    /// <summary>
    /// A range counts as empty when max is equal to or below min; reversed ends are not swapped,
    /// unlike in the float overload.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, -3)]
    [InlineData(int.MaxValue, int.MinValue)]
    public void An_empty_integer_range_gives_its_minimum(int min, int max)
    {
        var random = new RandomSource(9);
        for (int i = 0; i < 20; i++) Assert.Equal(min, random.Range(min, max));
    }

    [Theory]
    [InlineData(-523f, 523f)]
    [InlineData(0f, 1f)]
    [InlineData(10f, -10f)]
    [InlineData(2.5f, 2.5f)]
    [InlineData(-1e30f, 1e30f)]
    public void Float_ranges_stay_between_their_ends(float min, float max)
    {
        var random = new RandomSource(11);
        // The ends may come reversed, as in (10, -10), so they are sorted before the bounds check.
        float low = MathF.Min(min, max), high = MathF.Max(min, max);
        double sum = 0;
        const int draws = 20000;

        for (int i = 0; i < draws; i++)
        {
            float value = random.Range(min, max);
            Assert.InRange(value, low, high);
            sum += value;
        }

        double middle = (low / 2.0) + (high / 2.0);
        // The mean may stray by 2% of the width, about ten standard deviations for 20000 draws.
        // For (2.5, 2.5) the tolerance is zero and the mean must be exactly 2.5.
        Assert.InRange(sum / draws, middle - (high - low) * 0.02, middle + (high - low) * 0.02);
    }

    [Theory]
    [InlineData(-523f, 523f)]
    [InlineData(10f, -10f)]
    [InlineData(0.1f, 0.3f)]
    [InlineData(-1e30f, 1e30f)]
    public void Both_ends_of_a_float_range_can_come_out(float min, float max)
    {
        Assert.Equal(0f, RandomSource.UnitFromBits(0));
        // 255 sets only the lowest 8 bits and must still give 0, while uint.MaxValue - 256 is one
        // step lower in the upper 24 bits and must already fall below 1.
        Assert.Equal(0f, RandomSource.UnitFromBits(255));
        Assert.Equal(1f, RandomSource.UnitFromBits(uint.MaxValue));
        Assert.True(RandomSource.UnitFromBits(uint.MaxValue - 256) < 1f);

        Assert.Equal(min, RandomSource.Between(min, max, RandomSource.UnitFromBits(0)));
        // Exact equality matters here: min + (max - min) * 1 can round to a neighbour of max, and
        // just below the top it must not overshoot either.
        Assert.Equal(max, RandomSource.Between(min, max, RandomSource.UnitFromBits(uint.MaxValue)));
        float nearTop = RandomSource.Between(min, max, RandomSource.UnitFromBits(uint.MaxValue - 256));
        Assert.InRange(nearTop, MathF.Min(min, max), MathF.Max(min, max));
    }

    [Fact]
    public void Value_is_uniform_in_zero_to_one()
    {
        var random = new RandomSource(5);
        var tenths = new int[10];
        for (int i = 0; i < 10000; i++)
        {
            float value = random.Value;
            Assert.InRange(value, 0f, 1f);
            // Value can be exactly 1, which would give index 10, so it is counted in the last
            // tenth. About 1000 are expected per tenth with a standard deviation of 30.
            tenths[Math.Min(9, (int)(value * 10))]++;
        }
        Assert.All(tenths, count => Assert.InRange(count, 850, 1150));
    }

    [Fact]
    public void Points_in_the_circle_and_ball_and_on_the_sphere_are_where_they_should_be()
    {
        var random = new RandomSource(13);
        int innerCircle = 0, innerBall = 0, upper = 0;
        const int draws = 10000;

        for (int i = 0; i < draws; i++)
        {
            Vector2 disc = random.InsideUnitCircle;
            // The small margin allows for float rounding in the length.
            Assert.True(disc.Length() <= 1.0001f);
            if (disc.Length() < 0.5f) innerCircle++;

            Vector3 direction = random.OnUnitSphere;
            Assert.InRange(direction.Length(), 0.999f, 1.001f);
            if (direction.Y > 0f) upper++;

            Vector3 ball = random.InsideUnitSphere;
            Assert.True(ball.Length() <= 1.0001f);
            if (ball.Length() < 0.5f) innerBall++;
        }

        // Uniform by area and volume: a quarter of the disc and an eighth of the ball lie within
        // half the radius; half the directions point up.
        Assert.InRange(innerCircle / (float)draws, 0.23f, 0.27f);
        // The counts catch a wrong spread that the length checks miss: a radius drawn evenly from
        // 0 to 1 would put half of the points within half the radius, not an eighth.
        Assert.InRange(innerBall / (float)draws, 0.11f, 0.14f);
        Assert.InRange(upper / (float)draws, 0.47f, 0.53f);
    }
}
