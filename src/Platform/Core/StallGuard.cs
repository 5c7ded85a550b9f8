namespace WordSplash.Platform;

/// <summary>
/// Frame times for a host whose timer runs on while its window is away. The first frame after a minimised
/// window comes back, and any frame that stalled longer than <see cref="StallSeconds"/> (a suspended machine,
/// a dragged window, a driver that reports the whole time it was hidden as one frame), count as one ordinary
/// step: the game clock does not jump past what the player saw. Every other frame is <see cref="FramePacer"/>'s.
/// </summary>
public sealed class StallGuard
{
    /// <summary>Longer than any frame of a slow machine still playing; shorter frames keep the pacer's cap.</summary>
    public const float StallSeconds = 1f;

    private bool wasMinimised;

    /// <summary>The frame time to run with, or null when no frame should run; call once a frame, minimised or not.</summary>
    public float? FrameTime(float measured, bool minimised, bool fixedStep)
    {
        bool restored = wasMinimised && !minimised;
        wasMinimised = minimised;
        float? paced = FramePacer.FrameTime(measured, minimised, fixedStep);
        if (paced == null || fixedStep || !float.IsFinite(measured)) return paced;
        return restored || measured > StallSeconds ? FramePacer.FixedFrameTime : paced;
    }
}
