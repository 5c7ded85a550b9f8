using System.Globalization;

namespace WordSplash.Desktop;

/// <summary>
/// Frame times and allocations of a run, for the debug summary: how long frames took, and how many bytes
/// the frame loop and the renderer allocated over the last frames (both should be 0 in steady play).
/// </summary>
internal sealed class FrameStats
{
    public const int Window = 300;
    private const int WarmUp = 30;

    private readonly List<double> frameMs = new(4096);
    private readonly long[] frameBytes = new long[Window];
    private readonly long[] renderBytes = new long[Window];
    private int count;

    public void Record(double milliseconds, long allocatedInFrame, long allocatedInRender)
    {
        if (count >= WarmUp && frameMs.Count < frameMs.Capacity) frameMs.Add(milliseconds);
        frameBytes[count % Window] = allocatedInFrame;
        renderBytes[count % Window] = allocatedInRender;
        count++;
    }

    public string Summary()
    {
        double median = 0;
        if (frameMs.Count > 0)
        {
            double[] sorted = [.. frameMs];
            Array.Sort(sorted);
            median = sorted[sorted.Length / 2];
        }
        int n = Math.Min(count, Window);
        long frame = 0, render = 0;
        for (int i = 0; i < n; i++)
        {
            frame += frameBytes[i];
            render += renderBytes[i];
        }
        return string.Create(CultureInfo.InvariantCulture,
            $"{count} frames; median frame {median:0.00} ms over {frameMs.Count} frames after {WarmUp}; allocated over the last {n} frames: {frame} bytes in the frame loop, {render} bytes in the renderer");
    }
}
