namespace Funfair.Desktop.Window;

/// <summary>
/// The rows of a sheet that pages are stacked into, top to bottom: where the next page goes, and
/// how many rows the sheet holds. The sheet doubles (to a power of two) when a page runs past its
/// end, so that a run of pages costs a few reallocations instead of one each, and never grows past
/// <see cref="MaxRows"/>.
/// </summary>
public sealed class SheetRows
{
    public SheetRows(int reserved, int maxRows)
    {
        Used = reserved;
        MaxRows = maxRows;
    }

    public int MaxRows { get; }

    /// <summary>Rows taken, from the top.</summary>
    public int Used { get; private set; }

    /// <summary>Rows the sheet holds now; 0 before the first page.</summary>
    public int Allocated { get; private set; }

    /// <summary>
    /// Takes <paramref name="rows"/> under the rows used, or false (nothing changes) when they would
    /// pass <see cref="MaxRows"/>. <paramref name="grew"/> says the sheet must be made anew at
    /// <see cref="Allocated"/> rows.
    /// </summary>
    public bool TryPlace(int rows, out int top, out bool grew)
    {
        top = Used;
        grew = false;
        if (Used + rows > MaxRows) return false;
        Used += rows;
        if (Used > Allocated)
        {
            Allocated = Math.Min(MaxRows, (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)Math.Max(Used, Allocated * 2)));
            grew = true;
        }
        return true;
    }
}
