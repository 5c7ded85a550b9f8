namespace WordSplash.Platform;

/// <summary>Keeps every line in memory, for tests and for the automation that checks a run's log.</summary>
public sealed class CaptureLog : ILog
{
    private readonly List<string> infos = [];
    private readonly List<string> errors = [];

    public IReadOnlyList<string> Infos => infos;
    public IReadOnlyList<string> Errors => errors;

    /// <summary>Another log that sees every line too (the program's stderr, say).</summary>
    public ILog? Forward { get; init; }

    public void Info(string message)
    {
        infos.Add(message);
        Forward?.Info(message);
    }

    public void Error(string message)
    {
        errors.Add(message);
        Forward?.Error(message);
    }

    public void Clear()
    {
        infos.Clear();
        errors.Clear();
    }
}
