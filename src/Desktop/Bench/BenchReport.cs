using System.Globalization;

namespace WordSplash.Desktop;

/// <summary>
/// Writes the figures as lines "bench NAME VALUE", one per figure, for scripts to read. Shared as source
/// with the baseline program, so both speak the same format.
/// </summary>
internal sealed class BenchReport(TextWriter output)
{
    public void Figure(string name, double value, string format = "0.##") =>
        output.WriteLine("bench " + name + " " + (double.IsNaN(value) ? "nan" : value.ToString(format, CultureInfo.InvariantCulture)));

    /// <summary>Median, p99 and max frame time, and managed bytes per frame, of a series under a name prefix.</summary>
    public void Series(string prefix, FrameSeries series)
    {
        ArgumentNullException.ThrowIfNull(series);
        double[] sorted = series.SortedTimes();
        Figure(prefix + "frames", series.Frames, "0");
        Figure(prefix + "frame_ms_median", FrameSeries.Percentile(sorted, 50));
        Figure(prefix + "frame_ms_p99", FrameSeries.Percentile(sorted, 99));
        Figure(prefix + "frame_ms_max", FrameSeries.Percentile(sorted, 100));
        Figure(prefix + "alloc_bytes_per_frame", series.AllocatedBytesPerFrame, "0.#");
        Figure(prefix + "alloc_frames", series.AllocatingFrames, "0");
    }
}
