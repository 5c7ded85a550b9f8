/*
 * Checks DeferredLog, which collects log lines from several threads and hands them to another ILog
 * on replay. One test fills it in parallel and looks for lost, doubled or reordered lines; the
 * other checks that infos and errors keep their common order.
 */
using WordSplash.Platform;

namespace WordSplash.Tests.Platform;

public class DeferredLogTests
{
    [Fact]
    public void LinesFromManyThreadsReachTheLogOnceEachInTheirOrder()
    {
        var deferred = new DeferredLog();
        // Each of the 8 workers writes 100 even numbers as infos and 100 odd ones as errors, which
        // makes 800 of each kind.
        Parallel.For(0, 8, t =>
        {
            for (int i = 0; i < 200; i++)
            {
                if (i % 2 == 0) deferred.Info(t + ":" + i);
                else deferred.Error(t + ":" + i);
            }
        });
        var log = new CaptureLog();
        deferred.ReplayTo(log);
        // The second replay must add nothing: a replay hands its lines over once, so the counts
        // below stay at 800.
        deferred.ReplayTo(log);

        Assert.Equal(800, log.Infos.Count);
        Assert.Equal(800, log.Errors.Count);
        // The order between workers is left to chance, so only the order within one worker is
        // checked, picked out by its prefix.
        for (int t = 0; t < 8; t++)
        {
            string prefix = t + ":";
            int[] infos = [.. log.Infos.Where(l => l.StartsWith(prefix, StringComparison.Ordinal)).Select(l => int.Parse(l[prefix.Length..], System.Globalization.CultureInfo.InvariantCulture))];
            int[] errors = [.. log.Errors.Where(l => l.StartsWith(prefix, StringComparison.Ordinal)).Select(l => int.Parse(l[prefix.Length..], System.Globalization.CultureInfo.InvariantCulture))];
            Assert.Equal(Enumerable.Range(0, 100).Select(i => 2 * i), infos);
            Assert.Equal(Enumerable.Range(0, 100).Select(i => 2 * i + 1), errors);
        }
    }

    [Fact]
    public void AReplayKeepsInfosAndErrorsInterleavedAsTheyCame()
    {
        var deferred = new DeferredLog();
        deferred.Error("first");
        deferred.Info("second");
        deferred.Error("third");
        var order = new List<string>();
        deferred.ReplayTo(new OrderLog(order));
        Assert.Equal(["error first", "info second", "error third"], order);
    }

    /// <summary>
    /// Writes both kinds into one list, since CaptureLog's separate lists cannot show how they were
    /// interleaved.
    /// </summary>
    private sealed class OrderLog(List<string> lines) : ILog
    {
        public void Info(string message) => lines.Add("info " + message);
        public void Error(string message) => lines.Add("error " + message);
    }
}
