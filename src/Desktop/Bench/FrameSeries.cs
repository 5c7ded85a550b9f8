namespace WordSplash.Desktop;

/// <summary>
/// Frame times and managed allocations of one kind of frame, kept in arrays sized up front so recording a
/// frame allocates nothing. Shared as source with the baseline program, so both compute their figures alike.
/// </summary>
internal sealed class FrameSeries
{
    private readonly double[] milliseconds;
    private int count;

    /// <summary>
    /// Room for a run of that many seconds at 1000 frames a second, at most 2^20 frames (8 MB), so a long
    /// run cannot swell the working set it measures; frames past it are counted without their times.
    /// </summary>
    public static int CapacityFor(double seconds) => (int)Math.Clamp(seconds * 1000 + 1000, 1000, 1 << 20);

    public FrameSeries(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(capacity);
        milliseconds = new double[capacity];
        // A fresh large array is only address space until it is written: touch every page now, so the run's
        // resident memory holds the whole series from the start instead of growing with each frame kept.
        Array.Fill(milliseconds, double.NaN);
    }

    /// <summary>Frames recorded, including those past the capacity whose times were not kept.</summary>
    public long Frames { get; private set; }

    public long AllocatedBytes { get; private set; }

    /// <summary>Frames that allocated anything at all.</summary>
    public long AllocatingFrames { get; private set; }

    public long MaxFrameBytes { get; private set; }

    public int KeptTimes => count;

    public void Add(double frameMilliseconds, long allocatedBytes)
    {
        Frames++;
        if (count < milliseconds.Length) milliseconds[count++] = frameMilliseconds;
        AllocatedBytes += allocatedBytes;
        if (allocatedBytes != 0) AllocatingFrames++;
        if (allocatedBytes > MaxFrameBytes) MaxFrameBytes = allocatedBytes;
    }

    public double AllocatedBytesPerFrame => Frames == 0 ? 0 : (double)AllocatedBytes / Frames;

    /// <summary>The kept frame times, sorted (a copy: only for the report at the end).</summary>
    public double[] SortedTimes()
    {
        double[] sorted = milliseconds[..count];
        Array.Sort(sorted);
        return sorted;
    }

    /// <summary>
    /// The p-th percentile of sorted values, interpolated between the two nearest ranks, so the median of an
    /// even count is the mean of the middle two and p = 100 is the maximum. NaN for no values.
    /// </summary>
    public static double Percentile(double[] sorted, double p)
    {
        ArgumentNullException.ThrowIfNull(sorted);
        ArgumentOutOfRangeException.ThrowIfLessThan(p, 0);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(p, 100);
        if (sorted.Length == 0) return double.NaN;
        double rank = p / 100 * (sorted.Length - 1);
        int low = (int)Math.Floor(rank);
        int high = Math.Min(low + 1, sorted.Length - 1);
        return sorted[low] + (sorted[high] - sorted[low]) * (rank - low);
    }
}
