/*
 * Checks that SlotList keeps insertion order through removals, whether or not Compact has closed
 * the holes, and that Count agrees with what enumeration yields.
 */
using Funfair.Platform.Physics;

namespace Funfair.Platform.Tests.Physics;

public class SlotListTests
{
    [Fact]
    public void Removing_leaves_the_rest_in_order_before_and_after_compacting_and_an_item_added_again_goes_last()
    {
        var list = new SlotList<string>();
        string[] items = ["a", "b", "c", "d", "e"];
        foreach (string item in items) list.Add(item);

        list.Remove("b");
        list.Remove("d");
        // An item that was never added: removing it must change nothing.
        list.Remove("x");
        List<string> withHoles = [.. Enumerate(list)];
        // Added while its old slot is still a hole, so it must go to the end instead of back
        // between "a" and "c".
        list.Add("b");
        list.Compact();
        List<string> compacted = [.. Enumerate(list)];
        list.Remove("a");
        list.Compact();

        Assert.Equal(["a", "c", "e"], withHoles);
        Assert.Equal(["a", "c", "e", "b"], compacted);
        Assert.Equal(["c", "e", "b"], Enumerate(list));
        Assert.Equal(3, list.Count);
    }

    private static List<string> Enumerate(SlotList<string> list)
    {
        var seen = new List<string>();
        foreach (string item in list) seen.Add(item);
        return seen;
    }
}
