namespace WordSplash.Tests.Robustness;

/// <summary>A broken rule or an escaped exception, with everything needed to replay the run.</summary>
public sealed class MonkeyFailure : Exception
{
    public MonkeyFailure() { }

    public MonkeyFailure(string message) : base(message) { }

    public MonkeyFailure(string message, Exception inner) : base(message, inner) { }
}
