/*
 * Checks PerlinNoise, a two-dimensional noise function with values from 0 to 1, from several
 * sides. The table, fixed points and reference values pin down exact results, while the scans over
 * many points check range and smoothness, where a wrong gradient or cell index would show. The
 * last tests cover coordinates that cannot be placed in a cell in the ordinary way. The function
 * is static and the tests share no state.
 */
using Funfair.Platform.Services;

namespace Funfair.Platform.Tests.Services;

public class PerlinNoiseTests
{
    [Fact]
    public void The_table_is_a_permutation_of_all_bytes()
    {
        Assert.Equal(256, PerlinNoise.Permutation.Length);
        // Sorted, the entries must read 0 to 255 without a gap, so a doubled value fails even when
        // the length is right.
        Assert.Equal(Enumerable.Range(0, 256), PerlinNoise.Permutation.Select(b => (int)b).Order());
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 0f)]
    [InlineData(3f, 42f)]
    [InlineData(-7f, 12f)]
    [InlineData(-256f, -1f)]
    [InlineData(1000f, 257f)]
    public void Whole_number_points_are_one_half(float x, float y)
    {
        // On a grid point the distance to its own corner is zero and the other corners have no
        // weight, so the signed noise is 0 and maps to exactly 0.5.
        Assert.Equal(0.5f, PerlinNoise.Sample(x, y));
    }

    [Theory]
    // Values of Ken Perlin's reference improved noise at z = 0, mapped to 0..1.
    [InlineData(0.5f, 0.5f, 0.375)]
    [InlineData(3.14f, 42f, 0.5684599794)]
    [InlineData(-7.25f, 1.75f, 0.3843760490)]
    [InlineData(100.3f, -20.6f, 0.5200940288)]
    [InlineData(0.1f, 0.9f, 0.496148)]
    public void Samples_match_the_reference_noise(float x, float y, double expected)
    {
        // The mapping is (n + 1) / 2: signed noise of -0.25 gives the 0.375 of the first row. Four
        // decimals leave room for float rounding.
        Assert.Equal(expected, PerlinNoise.Sample(x, y), 4);
    }

    [Fact]
    public void Samples_cover_most_of_zero_to_one_and_never_leave_it()
    {
        float min = 1f, max = 0f;
        for (int i = 0; i < 300; i++)
        {
            for (int j = 0; j < 300; j++)
            {
                // x runs from -11 to about 10.9 and y from -7 to about 10.3, so the 90,000 points
                // cross many cells on both sides of zero.
                float value = PerlinNoise.Sample(i * 0.0731f - 11f, j * 0.0577f - 7f);
                min = MathF.Min(min, value);
                max = MathF.Max(max, value);
            }
        }

        Assert.InRange(min, 0f, 0.2f);
        Assert.InRange(max, 0.8f, 1f);
    }

    [Fact]
    public void Nearby_points_give_nearby_values()
    {
        // The reference noise changes by at most about 1.4 per unit in 0..1 terms; a jump at a
        // cell border or a wrong gradient shows up as far more.
        const float step = 1e-3f;
        for (int i = 0; i < 200; i++)
        {
            for (int j = 0; j < 200; j++)
            {
                float x = i * 0.1013f - 10f, y = j * 0.0997f - 10f;
                float here = PerlinNoise.Sample(x, y);
                // The limit is 2 * 0.001 = 0.002, while the steepest slope gives about 0.0014; the
                // rest is slack for rounding.
                Assert.True(MathF.Abs(PerlinNoise.Sample(x + step, y) - here) <= 2f * step, $"jump along x at ({x}, {y})");
                Assert.True(MathF.Abs(PerlinNoise.Sample(x, y + step) - here) <= 2f * step, $"jump along y at ({x}, {y})");
            }
        }

        // Across a cell border from both sides.
        Assert.Equal(PerlinNoise.Sample(4.9999f, 2.3f), PerlinNoise.Sample(5f, 2.3f), 3);
        // Below zero the cell comes from rounding down: -3.0001 lies in cell -4. Cutting off the
        // fraction would give -3 and a jump here.
        Assert.Equal(PerlinNoise.Sample(-3.0001f, 0.7f), PerlinNoise.Sample(-3f, 0.7f), 3);
    }

    [Fact]
    public void The_field_repeats_every_256_units()
    {
        // 257.3 is 1.3 + 256, and -253.3 is 2.7 - 256. Floats are coarser at that size, so three
        // decimals are compared.
        Assert.Equal(PerlinNoise.Sample(1.3f, 2.7f), PerlinNoise.Sample(257.3f, 2.7f), 3);
        Assert.Equal(PerlinNoise.Sample(1.3f, 2.7f), PerlinNoise.Sample(1.3f, -253.3f), 3);
    }

    [Theory]
    [InlineData(float.NaN, 0f)]
    [InlineData(0.3f, float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity, float.NaN)]
    public void A_non_finite_point_gives_one_half(float x, float y)
    {
        Assert.Equal(0.5f, PerlinNoise.Sample(x, y));
    }

    /// <summary>
    /// 3e38 is finite but far beyond the range of int, and at 1e9 neighbouring floats are 64 apart.
    /// Only the range is checked, as no fraction is left to compare.
    /// </summary>
    [Theory]
    [InlineData(1e9f, 3.5f)]
    [InlineData(-3e38f, 3e38f)]
    public void Huge_coordinates_still_give_values_in_range(float x, float y)
    {
        Assert.InRange(PerlinNoise.Sample(x, y), 0f, 1f);
    }
}
