namespace PipFlock.Tests;

internal static class Allocation
{
    /// <summary>
    /// The fewest bytes that an action allocated in three goes. The runtime's count for a thread can jump when the tests
    /// beside it set off a collection; what the action itself allocates shows every time.
    /// </summary>
    public static long Of(Action action) => Enumerable.Range(0, 3).Min(_ =>
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    });
}
