namespace WordSplash.Tests.Fixtures;

/// <summary>
/// What a piece of steady work allocates, measured so that the runtime's own one-off work (a method
/// recompiled at a higher tier, a table built on first use) cannot make it look like garbage: the work runs
/// once to warm up, then several times over, and the least that any run allocated on this thread counts.
/// Work that allocates on every frame allocates in every run, so a real fault still shows.
/// </summary>
public static class Allocations
{
    public const int Runs = 5;

    /// <summary>The fewest managed bytes one run of <paramref name="work"/> allocated, after a warm-up run.</summary>
    public static long Least(Action work, int runs = Runs)
    {
        ArgumentNullException.ThrowIfNull(work);
        work();
        long least = long.MaxValue;
        for (int i = 0; i < runs && least > 0; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            work();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
