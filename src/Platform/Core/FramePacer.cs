namespace WordSplash.Platform;

/// <summary>
/// How long a frame lasts in game time, for every host alike: a stalled frame counts as at most a third of
/// a second (so a hitch does not skip a whole sequence), automated runs take fixed steps, and a minimised
/// window runs no frame at all, so nothing plays on unseen.
/// </summary>
public static class FramePacer
{
    public const float MaxFrameTime = 1f / 3f;
    public const float FixedFrameTime = 1f / 60f;

    /// <summary>The frame time to run with, or null when no frame should run.</summary>
    public static float? FrameTime(float measured, bool minimised, bool fixedStep)
    {
        if (minimised) return null;
        if (fixedStep) return FixedFrameTime;
        return float.IsFinite(measured) ? Math.Clamp(measured, 0f, MaxFrameTime) : 0f;
    }
}
