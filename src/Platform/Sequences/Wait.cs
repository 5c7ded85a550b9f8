namespace WordSplash.Platform;

/// <summary>What a timed sequence waits for between two of its steps.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float seconds, Sequence? other)
    {
        Kind = kind;
        Duration = seconds;
        Other = other;
    }

    internal WaitKind Kind { get; }
    internal float Duration { get; }
    internal Sequence? Other { get; }

    /// <summary>Until the first frame whose game time is at least this many seconds later (never the same frame).</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds, null);

    /// <summary>Until the next frame.</summary>
    public static Wait NextFrame => new(WaitKind.Frame, 0f, null);

    /// <summary>Until another sequence has ended; at once when it already has.</summary>
    public static Wait For(Sequence other) => new(WaitKind.Sequence, 0f, other);
}

internal enum WaitKind
{
    Frame,
    Seconds,
    Sequence,
}
