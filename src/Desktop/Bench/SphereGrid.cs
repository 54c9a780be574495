using System.Numerics;

namespace Funfair.Desktop.Bench;

/// <summary>
/// Where the bare loop of `bench --window` puts its spheres: a grid of unit cells facing the
/// camera, with as many rows as suit the screen's shape, seen from the distance at which the rows
/// just fill the view's height. Each sphere is as wide as its cell's diagonal, so the cells are
/// covered corner to corner and the spheres fill the screen as the park does.
/// </summary>
public readonly record struct SphereGrid(int Rows, int Columns, float Distance)
{
    public static readonly float Diameter = MathF.Sqrt(2f);

    public static SphereGrid For(int count, float aspect, float fovYDegrees)
    {
        // Rows rounded down, so the columns reach at least across the screen; then no row is left empty.
        int rows = Math.Max(1, (int)MathF.Sqrt(Math.Max(1, count) / aspect));
        int columns = (Math.Max(1, count) + rows - 1) / rows;
        rows = (Math.Max(1, count) + columns - 1) / columns;
        return new SphereGrid(rows, columns, rows / (2f * MathF.Tan(fovYDegrees * MathF.PI / 360f)));
    }

    /// <summary>The centre of sphere <paramref name="index"/>, row by row from the bottom, the camera looking along +z at the middle.</summary>
    public Vector3 Centre(int index) => new(index % Columns - (Columns - 1) * 0.5f, index / Columns - (Rows - 1) * 0.5f, 0f);
}
