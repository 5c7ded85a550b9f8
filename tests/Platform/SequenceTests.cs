/*
 * Checks when sequences, which are iterators yielding Wait values, start, resume and end.
 * StartSequence runs the first step at once; later steps run while the host steps a frame, or as
 * soon as an awaited sequence ends. The routines log each step, so the tests can compare exact
 * order across two owner components. Ending a sequence early, by stopping it, destroying its
 * object or changing scene, must also run its finally block.
 */
using WordSplash.Platform;

namespace WordSplash.Tests.Platform;

public class SequenceTests
{
    /// <summary>A component that does nothing itself; sequences run on it.</summary>
    private sealed class Owner : Component
    {
    }

    /// <summary>
    /// A is created before B, which matters where a test expects both to run in one pass. The
    /// others are further scenes that can be loaded by name.
    /// </summary>
    private static (HeadlessHost Host, Owner A, Owner B) TwoOwners(params (string Name, Action<Scene> Build)[] others)
    {
        Owner? a = null, b = null;
        HeadlessHost host = TestScene.Start(scene =>
        {
            a = scene.CreateObject("A").AddComponent<Owner>();
            b = scene.CreateObject("B").AddComponent<Owner>();
        }, others).Host;
        return (host, a!, b!);
    }

    /// <summary>
    /// Logs 0 on starting and i after the i-th wait. The last entry and the end of the sequence
    /// fall in the same step, and with no waits it finishes inside StartSequence.
    /// </summary>
    private static IEnumerator<Wait> Steps(List<string> log, string name, params Wait[] waits)
    {
        log.Add(name + " 0");
        for (int i = 0; i < waits.Length; i++)
        {
            yield return waits[i];
            log.Add(name + " " + (i + 1));
        }
    }

    /// <summary>
    /// The wait ends on the first frame at or past its time: with 0.25 s frames, 0.3 s takes two.
    /// Float rounding must not add a frame to the exact cases, such as 18 frames of 1/60 s for 0.3
    /// s. A wait of 0 still takes one frame.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 0.3f, 18)]
    [InlineData(0.1f, 0.3f, 3)]
    [InlineData(0.25f, 0.3f, 2)]
    [InlineData(1f / 60f, 1.0f, 60)]
    [InlineData(0.1f, 1.0f, 10)]
    [InlineData(0.25f, 1.0f, 4)]
    [InlineData(1f / 60f, 0f, 1)]
    [InlineData(0.25f, 0f, 1)]
    public void WaitSeconds_resumes_on_the_frame_it_ends_not_before(float frameTime, float seconds, int frames)
    {
        var resumedAt = new List<long>();
        IEnumerator<Wait> Routine(Clock clock)
        {
            resumedAt.Add(clock.Frame);
            yield return Wait.Seconds(seconds);
            resumedAt.Add(clock.Frame);
        }
        // Started from a frame step after a few frames, so the wait is measured from a time that is not 0.
        const long startFrame = 8;
        HeadlessHost host = TestScene.Start(scene => scene.CreateObject("S").AddComponent(new HookProbe([], "S")).EachFrame = p =>
        {
            if (p.Clock.Frame == startFrame) p.StartSequence(Routine(p.Clock));
        }).Host;

        // Stops one frame short. For a wait of 18 frames that is 25 steps, and the step after them
        // is frame 26, which is 8 + 18.
        for (int i = 0; i < startFrame + frames - 1; i++) host.Step(frameTime);
        Assert.Equal([startFrame], resumedAt);

        host.Step(frameTime);
        Assert.Equal([startFrame, startFrame + frames], resumedAt);
    }

    [Fact]
    public void First_step_runs_inside_start_next_frame_resumes_one_frame_later()
    {
        (HeadlessHost host, Owner a, _) = TwoOwners();
        var log = new List<string>();

        // The entry "s 0" has to come before "returned", which shows that the first step does not
        // wait for a frame.
        Sequence seq = a.StartSequence(Steps(log, "s", Wait.NextFrame, Wait.NextFrame));
        log.Add("returned");
        Assert.Equal(["s 0", "returned"], log);

        host.Step();
        Assert.Equal(["s 0", "returned", "s 1"], log);
        Assert.False(seq.IsDone);
        host.Step();
        Assert.Equal("s 2", log[^1]);
        Assert.True(seq.IsDone);
    }

    [Fact]
    public void Wait_for_resumes_right_after_the_other_ends_in_the_same_pass_even_on_another_component()
    {
        (HeadlessHost host, Owner a, Owner b) = TwoOwners();
        var log = new List<string>();
        Sequence inner = b.StartSequence(Steps(log, "inner", Wait.Seconds(0.5f)));

        // The outer sequence belongs to A and started after the inner one on B, yet it must resume
        // in the same frame the inner one ends.
        a.StartSequence(Steps(log, "outer", Wait.For(inner), Wait.NextFrame));
        // Four steps reach 0.4 s of the 0.5 s wait; the fifth ends it.
        for (int i = 0; i < 4; i++) host.Step(0.1f);
        Assert.Equal(["inner 0", "outer 0"], log);

        host.Step(0.1f);
        Assert.Equal(["inner 0", "outer 0", "inner 1", "outer 1"], log);
        host.Step(0.1f);
        Assert.Equal("outer 2", log[^1]);
    }

    [Fact]
    public void Wait_for_a_finished_sequence_goes_on_at_once()
    {
        (_, Owner a, Owner b) = TwoOwners();
        var log = new List<string>();
        Sequence done = b.StartSequence(Steps(log, "done"));
        Assert.True(done.IsDone);

        // Neither wait costs a frame, so the waiter runs to its end inside StartSequence.
        Sequence waiter = a.StartSequence(Steps(log, "waiter", Wait.For(done), Wait.For(done)));

        Assert.Equal(["done 0", "waiter 0", "waiter 1", "waiter 2"], log);
        Assert.True(waiter.IsDone);
    }

    [Fact]
    public void StopAllSequences_ends_only_that_components_sequences_and_its_waiters_go_on()
    {
        (HeadlessHost host, Owner a, Owner b) = TwoOwners();
        var log = new List<string>();
        Sequence a1 = a.StartSequence(Steps(log, "a1", Wait.Seconds(5f)));
        Sequence a2 = a.StartSequence(Steps(log, "a2", Wait.NextFrame, Wait.NextFrame));
        Sequence other = b.StartSequence(Steps(log, "b", Wait.NextFrame, Wait.NextFrame));
        Sequence waiter = b.StartSequence(Steps(log, "waiter", Wait.For(a1)));
        // Drops the entries logged on starting, so that what follows comes from the stop and the
        // later frames.
        log.Clear();

        a.StopAllSequences();

        Assert.True(a1.IsDone);
        Assert.True(a2.IsDone);
        // The waiter belongs to B, so the stop does not end it. It goes on inside StopAllSequences
        // because the a1 it waited for is now done, with no host step between.
        Assert.Equal(["waiter 1"], log);
        Assert.True(waiter.IsDone);
        host.Step();
        host.Step();
        Assert.Equal(["waiter 1", "b 1", "b 2"], log);
        Assert.True(other.IsDone);
    }

    [Fact]
    public void Sequence_stopping_itself_finishes_its_step_then_cleans_up_and_never_resumes()
    {
        (HeadlessHost host, Owner a, _) = TwoOwners();
        var log = new List<string>();
        IEnumerator<Wait> StopsItself()
        {
            try
            {
                yield return Wait.NextFrame;
                // Stops the sequence from within its own running step. The step goes on to its
                // next yield, then the iterator is disposed, which runs the finally block and
                // leaves "resumed" unlogged.
                a.StopAllSequences();
                log.Add("after stop");
                yield return Wait.NextFrame;
                log.Add("resumed");
            }
            finally
            {
                log.Add("cleanup");
            }
        }
        Sequence seq = a.StartSequence(StopsItself());

        host.Step();
        // A second frame, in which a sequence that was still alive would log "resumed".
        host.Step();

        Assert.Equal(["after stop", "cleanup"], log);
        Assert.True(seq.IsDone);
    }

    [Fact]
    public void Scene_change_ends_every_sequence_of_the_old_scene()
    {
        (HeadlessHost host, Owner a, Owner b) = TwoOwners(("Next", scene => scene.CreateObject("X")));
        var log = new List<string>();
        Sequence s1 = a.StartSequence(Disposing(log, "a"));
        Sequence s2 = b.StartSequence(Disposing(log, "b"));
        host.Step();
        log.Clear();

        // Only asks for the change. The next step still runs both sequences once, then ends them
        // in starting order.
        host.Engine.LoadScene("Next");
        host.Step();

        Assert.Equal(["a step", "b step", "a ended", "b ended"], log);
        Assert.True(s1.IsDone && s2.IsDone);
        Assert.Equal(0, a.Scene.Sequences.Count);
        host.Step();
        // Still four entries, so nothing of the old scene ran in the new one.
        Assert.Equal(4, log.Count);
    }

    [Fact]
    public void Destroying_an_object_ends_its_sequences_at_the_frame_boundary()
    {
        (HeadlessHost host, Owner a, Owner b) = TwoOwners();
        var log = new List<string>();
        Sequence doomed = a.StartSequence(Disposing(log, "a"));
        Sequence kept = b.StartSequence(Disposing(log, "b"));
        log.Clear();

        host.Scene!.Destroy(a.SceneObject);
        // Destroy is deferred: the sequence lives on and takes one more step in the coming frame
        // before it ends.
        Assert.False(doomed.IsDone);
        host.Step();

        Assert.Equal(["a step", "b step", "a ended"], log);
        Assert.True(doomed.IsDone);
        host.Step();
        Assert.Equal(["a step", "b step", "a ended", "b step"], log);
        Assert.False(kept.IsDone);
    }

    /// <summary>
    /// Never ends by itself, so "ended" in the log means that the sequence was disposed. The first
    /// step must have entered the try block, or disposing would skip the finally block.
    /// </summary>
    private static IEnumerator<Wait> Disposing(List<string> log, string name)
    {
        try
        {
            while (true)
            {
                yield return Wait.NextFrame;
                log.Add(name + " step");
            }
        }
        finally
        {
            log.Add(name + " ended");
        }
    }
}
