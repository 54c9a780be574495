/*
 * Checks the grid that arranges the benchmark's spheres: its shape for various counts and aspect
 * ratios, its coverage of the view, and its centring. Cells are one unit apart, so row and column
 * counts double as world sizes.
 */
using System.Numerics;
using Funfair.Desktop.Bench;

namespace Funfair.Desktop.Tests.Bench;

public sealed class SphereGridTests
{
    private const float FovY = 55f;

    [Theory]
    [InlineData(119, 16f / 9f)]
    [InlineData(300, 16f / 9f)]
    [InlineData(1, 16f / 9f)]
    [InlineData(7, 1f)]
    [InlineData(50, 4f / 3f)]
    [InlineData(5, 0.3f)]
    public void Every_sphere_has_a_cell_no_row_or_column_is_empty_and_the_grid_spans_the_view(int count, float aspect)
    {
        var grid = SphereGrid.For(count, aspect, FovY);

        Assert.True(grid.Rows * grid.Columns >= count);
        // For 119 spheres, 8 rows of 15 would pass: 120 cells are enough, while dropping a row
        // (105) or a column (112) is not.
        Assert.True((grid.Rows - 1) * grid.Columns < count, $"an empty row in {grid}");
        Assert.True(grid.Rows * (grid.Columns - 1) < count, $"an empty column in {grid}");
        // Dividing by 360 rather than 180 gives half the field of view in radians.
        float viewHeight = 2f * grid.Distance * MathF.Tan(FovY * MathF.PI / 360f);
        Assert.Equal(grid.Rows, viewHeight, 3);
        // One sphere gets a single cell, which cannot be as wide as a 16:9 view, hence the
        // exemption for one row.
        Assert.True(grid.Columns >= grid.Rows * aspect - 1e-3f || grid.Rows == 1, $"{grid} is narrower than the view");
    }

    [Fact]
    public void The_spheres_cover_the_view_below_the_top_row()
    {
        const int count = 119;
        const float aspect = 16f / 9f;
        var grid = SphereGrid.For(count, aspect, FovY);
        float halfHeight = grid.Rows / 2f, halfWidth = halfHeight * aspect;
        var centres = new Vector3[count];
        for (int i = 0; i < count; i++) centres[i] = grid.Centre(i);

        // Indices fill upwards, so gaps from a partly filled last row fall in the top unit, which
        // is skipped.
        for (float y = -halfHeight; y <= halfHeight - 1f; y += 0.05f)
        {
            for (float x = -halfWidth; x <= halfWidth; x += 0.05f)
            {
                var point = new Vector3(x, y, 0f);
                bool covered = false;
                foreach (Vector3 c in centres) covered |= Vector3.Distance(point, c) <= SphereGrid.Diameter / 2f + 1e-4f;
                Assert.True(covered, $"({x}, {y}) is not covered by {grid}");
            }
        }
    }

    [Fact]
    public void The_grid_is_centred_on_the_view()
    {
        var grid = SphereGrid.For(120, 16f / 9f, FovY);

        Vector3 first = grid.Centre(0), last = grid.Centre(grid.Rows * grid.Columns - 1);

        Assert.Equal(Vector3.Zero, (first + last) / 2f);
        Assert.Equal(new Vector3(grid.Columns - 1, grid.Rows - 1, 0f), last - first);
    }
}
