namespace WordSplash.Platform;

/// <summary>
/// Holds the lines of work done on another thread (any number of threads may write) until <see cref="ReplayTo"/>
/// hands them, in the order they came, to the log that is read on one thread only.
/// </summary>
public sealed class DeferredLog : ILog
{
    private readonly List<(bool Error, string Message)> lines = [];

    public void Info(string message) => Add(false, message);

    public void Error(string message) => Add(true, message);

    private void Add(bool error, string message)
    {
        lock (lines) lines.Add((error, message));
    }

    /// <summary>Writes every line held so far to <paramref name="log"/> and forgets them.</summary>
    public void ReplayTo(ILog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        (bool Error, string Message)[] held;
        lock (lines)
        {
            held = [.. lines];
            lines.Clear();
        }
        foreach ((bool error, string message) in held)
        {
            if (error) log.Error(message);
            else log.Info(message);
        }
    }
}
