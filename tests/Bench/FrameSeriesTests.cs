/*
 * Checks the frame statistics of the bench: how FrameSeries interpolates percentiles, what it
 * keeps once its capacity is reached, and the lines BenchReport writes from it. Percentile works
 * on an array that is already in ascending order, so recorded times go through SortedTimes first.
 */
using WordSplash.Desktop;

namespace WordSplash.Tests.Bench;

public class FrameSeriesTests
{
    /// <summary>
    /// The rank is p / 100 · (count − 1), counted from zero: four values at 50 give rank 1.5,
    /// halfway between 2 and 3, and { 0, 10 } at 99 gives rank 0.99, hence 9.9.
    /// </summary>
    [Theory]
    [InlineData(new double[] { 7 }, 50, 7)]
    [InlineData(new double[] { 1, 2, 3, 4 }, 50, 2.5)]
    [InlineData(new double[] { 1, 2, 3 }, 50, 2)]
    [InlineData(new double[] { 1, 2, 3, 4 }, 0, 1)]
    [InlineData(new double[] { 1, 2, 3, 4 }, 100, 4)]
    [InlineData(new double[] { 0, 10 }, 99, 9.9)]
    public void Percentiles_interpolate_between_the_nearest_ranks(double[] sorted, double p, double expected) =>
        Assert.Equal(expected, FrameSeries.Percentile(sorted, p), 1e-9);

    [Fact]
    public void A_percentile_of_nothing_is_not_a_number_and_p_must_be_a_percentage()
    {
        Assert.True(double.IsNaN(FrameSeries.Percentile([], 50)));
        Assert.Throws<ArgumentOutOfRangeException>(() => FrameSeries.Percentile([1], 101));
        Assert.Throws<ArgumentOutOfRangeException>(() => FrameSeries.Percentile([1], -1));
    }

    [Fact]
    public void The_p99_of_a_hundred_frames_sees_the_slowest_one_and_times_come_back_sorted()
    {
        var series = new FrameSeries(200);
        for (int i = 99; i >= 0; i--) series.Add(i == 0 ? 50 : 10, 0);
        double[] sorted = series.SortedTimes();

        Assert.Equal(10, FrameSeries.Percentile(sorted, 50));
        // Rank 0.99 · 99 = 98.01 lies just past the last 10, so a hundredth of the step up to 50
        // is added: 10.4.
        Assert.Equal(10 + 40 * 0.01, FrameSeries.Percentile(sorted, 99), 1e-9);
        Assert.Equal(50, sorted[^1]);
    }

    [Fact]
    public void Frames_past_the_capacity_count_and_allocate_but_keep_no_time()
    {
        var series = new FrameSeries(2);
        series.Add(3, 0);
        series.Add(1, 64);
        series.Add(100, 32);

        Assert.Equal(3, series.Frames);
        Assert.Equal(2, series.KeptTimes);
        Assert.Equal([1, 3], series.SortedTimes());
        // The third frame's 100 ms is dropped but its bytes are not: 0 + 64 + 32 = 96, shared by
        // three frames, is 32 each.
        Assert.Equal(96, series.AllocatedBytes);
        Assert.Equal(32, series.AllocatedBytesPerFrame);
        Assert.Equal(2, series.AllocatingFrames);
        Assert.Equal(64, series.MaxFrameBytes);
    }

    [Fact]
    public void The_report_writes_one_invariant_line_per_figure()
    {
        var series = new FrameSeries(4);
        series.Add(1.5, 0);
        series.Add(2.5, 10);
        var text = new StringWriter();

        new BenchReport(text).Series("wait_", series);

        Assert.Equal(
            ["bench wait_frames 2", "bench wait_frame_ms_median 2", "bench wait_frame_ms_p99 2.49", "bench wait_frame_ms_max 2.5",
             "bench wait_alloc_bytes_per_frame 5", "bench wait_alloc_frames 1"],
            text.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }
}
