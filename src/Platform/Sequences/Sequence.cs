namespace WordSplash.Platform;

/// <summary>One running timed sequence: an iterator of <see cref="Wait"/>s owned by a component.</summary>
public sealed class Sequence
{
    internal Sequence(Component owner, IEnumerator<Wait> routine)
    {
        Owner = owner;
        Routine = routine;
    }

    public Component Owner { get; }
    internal IEnumerator<Wait> Routine { get; }

    /// <summary>True once the last step has run, or the sequence was stopped or its scene left.</summary>
    public bool IsDone { get; internal set; }

    internal WaitKind Waiting;
    internal double ResumeAt;
    internal long LastStepFrame = -1;
    internal List<Sequence>? Waiters;

    /// <summary>Inside its own step; a stop then leaves the cleanup to the end of the step.</summary>
    internal bool Running;
}
