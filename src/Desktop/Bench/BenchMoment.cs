namespace WordSplash.Desktop;

/// <summary>The game's state at one edge of a frame: which scene load it is in, and the phase it shows.</summary>
internal readonly record struct BenchMoment(int SceneLoad, BenchPhase Phase)
{
    /// <summary>
    /// The phase a frame counts towards, from the states at its start and end. A frame that changes scene is
    /// a load. The frame of a press, and the one that hands the keyboard back, belong to the reveal: they
    /// start and end its sequences, which a waiting frame must not be charged for. Other changes (a screen
    /// that has just faded in or starts to fade out) count as neither.
    /// </summary>
    public static BenchPhase FramePhase(BenchMoment start, BenchMoment end)
    {
        if (start.SceneLoad != end.SceneLoad) return BenchPhase.Other;
        if (start.Phase == end.Phase) return start.Phase;
        bool waitAndReveal = (start.Phase, end.Phase) is (BenchPhase.Wait, BenchPhase.Reveal) or (BenchPhase.Reveal, BenchPhase.Wait);
        return waitAndReveal ? BenchPhase.Reveal : BenchPhase.Other;
    }
}
