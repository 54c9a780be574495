/*
 * Checks how SheetRows stacks pages by height, where each placement hands back the page's top row
 * and whether the allocated height had to change.
 */
using Funfair.Desktop.Window;

namespace Funfair.Desktop.Tests.Window;

/// <summary>Font pages stacked into the shared sheet: placed under each other, the sheet doubling only when a page runs past it.</summary>
public class SheetRowsTests
{
    [Fact]
    public void Pages_go_under_each_other_and_the_sheet_is_made_anew_only_when_it_doubles()
    {
        var rows = new SheetRows(reserved: 4, maxRows: 8192);
        var placed = new List<(int Top, bool Grew, int Allocated)>();
        // Each top is the previous top plus the previous height, after the 4 reserved rows: 4 +
        // 1028 = 1032. The third page ends at 1544 + 1024 = 2568, past 2048, and the last at 3592
        // + 512 = 4104, past 4096, so both grow the sheet.
        foreach (int height in new[] { 1028, 512, 1024, 512, 512, 512 })
        {
            Assert.True(rows.TryPlace(height, out int top, out bool grew));
            placed.Add((top, grew, rows.Allocated));
        }
        Assert.Equal(
            [(4, true, 2048), (1032, false, 2048), (1544, true, 4096), (2568, false, 4096), (3080, false, 4096), (3592, true, 8192)],
            placed);
    }

    [Fact]
    public void A_page_past_the_limit_is_refused_and_leaves_room_for_a_smaller_one()
    {
        var rows = new SheetRows(reserved: 4, maxRows: 1024);
        Assert.True(rows.TryPlace(1000, out _, out _));
        // 1004 + 100 runs past 1024, so the refusal must leave Used as it was. The 20 rows placed
        // next end exactly at the limit, which still counts as fitting.
        Assert.False(rows.TryPlace(100, out _, out bool grew));
        Assert.False(grew);
        Assert.Equal(1004, rows.Used);
        Assert.True(rows.TryPlace(20, out int top, out grew));
        Assert.Equal(1004, top);
        Assert.False(grew);
        Assert.Equal(1024, rows.Allocated);
    }
}
