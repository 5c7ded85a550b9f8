namespace WordSplash.Platform;

/// <summary>
/// The scheduler of a scene's timed sequences.
///
/// Contract:
/// - <see cref="Start"/> runs the first step at once, inside the call, and returns the running sequence.
/// - A step ends at a <c>yield return</c> of a <see cref="Wait"/>:
///   <see cref="Wait.NextFrame"/> resumes in the next frame's sequence pass;
///   <see cref="Wait.Seconds"/> resumes in the first pass whose game time is at least the wait's end (measured
///   from the game time of the frame that yielded), and never in the same frame;
///   <see cref="Wait.For"/> resumes right after the other sequence ends, in the same pass; at once when it
///   has already ended.
/// - The pass runs once a frame, after the frame steps, in the order the sequences were started. A sequence
///   started during the pass runs its first step at once and its next one in a later frame.
/// - Stopping a sequence (or all of a component's, or leaving the scene) ends it; whoever waited for it goes on.
///   A sequence stopped inside its own step finishes that step, then its finally blocks run.
/// </summary>
public sealed class SequenceRunner
{
    // Game time is summed in double; this absorbs the rounding of waits that end exactly on a frame.
    private const double Tolerance = 1e-6;

    private readonly Clock clock;
    private readonly List<Sequence> running = [];
    private bool stopped;

    internal SequenceRunner(Clock clock) => this.clock = clock;

    /// <summary>How many sequences are running (for tests and leak checks).</summary>
    public int Count
    {
        get
        {
            int n = 0;
            foreach (Sequence s in running) if (!s.IsDone) n++;
            return n;
        }
    }

    public Sequence Start(Component owner, IEnumerator<Wait> routine)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(routine);
        var seq = new Sequence(owner, routine);
        if (stopped || owner.destroyed)
        {
            seq.IsDone = true;
            return seq;
        }
        running.Add(seq);
        Step(seq);
        return seq;
    }

    public void StopAll(Component owner)
    {
        for (int i = 0; i < running.Count; i++)
        {
            Sequence s = running[i];
            if (!s.IsDone && s.Owner == owner) Finish(s);
        }
    }

    public void Stop(Sequence seq)
    {
        if (seq != null && !seq.IsDone) Finish(seq);
    }

    internal void StopEverything()
    {
        stopped = true;
        foreach (Sequence s in running)
        {
            s.IsDone = true;
            if (!s.Running) s.Routine.Dispose();
        }
        running.Clear();
    }

    /// <summary>One pass of the frame: resumes the sequences whose wait is over.</summary>
    internal void Tick()
    {
        long frame = clock.Frame;
        double now = clock.NowPrecise;
        int count = running.Count;
        for (int i = 0; i < count && !stopped; i++)
        {
            Sequence s = running[i];
            if (s.IsDone || s.LastStepFrame == frame) continue;
            bool due = s.Waiting switch
            {
                WaitKind.Frame => true,
                WaitKind.Seconds => now + Tolerance >= s.ResumeAt,
                _ => false,
            };
            if (due) Step(s);
        }
        if (!stopped) running.RemoveAll(static s => s.IsDone);
    }

    private void Step(Sequence s)
    {
        while (!s.IsDone && !stopped)
        {
            s.LastStepFrame = clock.Frame;
            bool more;
            s.Running = true;
            try
            {
                more = s.Routine.MoveNext();
            }
            catch
            {
                s.Running = false;
                Finish(s);
                throw;
            }
            s.Running = false;
            if (s.IsDone)
            {
                // Stopped from inside its own step: disposing the iterator while it ran would have run its
                // finally blocks in the middle of the step.
                s.Routine.Dispose();
                return;
            }
            if (!more)
            {
                Finish(s);
                return;
            }
            Wait w = s.Routine.Current;
            s.Waiting = w.Kind;
            switch (w.Kind)
            {
                case WaitKind.Seconds:
                    s.ResumeAt = clock.NowPrecise + w.Duration;
                    return;
                case WaitKind.Sequence:
                    Sequence? other = w.Other;
                    if (other == null || other.IsDone) continue;
                    (other.Waiters ??= []).Add(s);
                    return;
                default:
                    return;
            }
        }
    }

    private void Finish(Sequence s)
    {
        if (s.IsDone) return;
        s.IsDone = true;
        if (!s.Running) s.Routine.Dispose();
        List<Sequence>? waiters = s.Waiters;
        if (waiters == null) return;
        s.Waiters = null;
        foreach (Sequence w in waiters)
        {
            if (!w.IsDone && w.Waiting == WaitKind.Sequence) Step(w);
        }
    }
}
