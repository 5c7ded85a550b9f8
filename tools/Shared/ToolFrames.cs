using System.Diagnostics;
using WordSplash.Desktop;

namespace WordSplash.Tools;

/// <summary>
/// The frame timing the bench's reference programs share: start-up from process start to the first present,
/// then each frame from one present to the next with the managed bytes it allocated, leaving out the first
/// second (the warm-up) so their figures compare with the game's steady frames.
/// </summary>
internal sealed class ToolFrames(double seconds)
{
    private const double WarmUpSeconds = 1;

    private readonly FrameSeries series = new(FrameSeries.CapacityFor(seconds));
    private long firstPresent, lastPresent, frames, allocStart;
    private double startupMs = double.NaN;

    /// <summary>Frames left out as the warm-up.</summary>
    public long WarmUpFrames { get; private set; }

    /// <summary>Call first thing in a frame.</summary>
    public void BeginFrame() => allocStart = GC.GetAllocatedBytesForCurrentThread();

    /// <summary>Call right after the frame is presented; false once the time is up.</summary>
    public bool EndFrame()
    {
        long bytes = GC.GetAllocatedBytesForCurrentThread() - allocStart;
        long now = Stopwatch.GetTimestamp();
        if (++frames == 1)
        {
            using Process self = Process.GetCurrentProcess();
            startupMs = (DateTime.UtcNow - self.StartTime.ToUniversalTime()).TotalMilliseconds;
            firstPresent = now;
        }
        else if (Stopwatch.GetElapsedTime(firstPresent, lastPresent).TotalSeconds < WarmUpSeconds)
        {
            WarmUpFrames++;
        }
        else
        {
            series.Add(Stopwatch.GetElapsedTime(lastPresent, now).TotalMilliseconds, bytes);
        }
        lastPresent = now;
        return Stopwatch.GetElapsedTime(firstPresent, now).TotalSeconds < seconds;
    }

    /// <summary>Start-up, the measured time, the warm-up frames when asked, the frame series and the peak working set.</summary>
    public void Report(BenchReport report, bool warmUp)
    {
        ArgumentNullException.ThrowIfNull(report);
        report.Figure("startup_ms", startupMs, "0.#");
        report.Figure("seconds", Stopwatch.GetElapsedTime(firstPresent, lastPresent).TotalSeconds);
        if (warmUp) report.Figure("warmup_frames", WarmUpFrames, "0");
        report.Series(string.Empty, series);
        using Process self = Process.GetCurrentProcess();
        report.Figure("peak_working_set_mb", self.PeakWorkingSet64 / (1024.0 * 1024.0), "0.#");
    }
}
