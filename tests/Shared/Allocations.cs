namespace Funfair.Tests;

/// <summary>Allocation checks for code that must allocate nothing once it runs.</summary>
internal static class Allocations
{
    /// <summary>
    /// Managed bytes one round of <paramref name="round"/> allocates on this thread: the least of
    /// three rounds, so a one-off allocation (a buffer growing to fit, the runtime compiling a method
    /// again while the machine is busy) cannot fail a test, while anything allocated every frame
    /// shows in every round. Warm up before calling.
    /// </summary>
    public static long LeastOfThree(Action round)
    {
        long least = long.MaxValue;
        for (int i = 0; i < 3; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            round();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
