namespace WordSplash.Tests.Robustness;

/// <summary>A broken rule or an escaped exception, with everything needed to replay the run.</summary>
public sealed class MonkeyFailureException : Exception
{
    public MonkeyFailureException() { }

    public MonkeyFailureException(string message) : base(message) { }

    public MonkeyFailureException(string message, Exception inner) : base(message, inner) { }
}
