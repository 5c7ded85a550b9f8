namespace WordSplash.Platform;

/// <summary>
/// A value moved linearly in game time, as a timed sequence: every timed fade of the game is one of these.
///
/// Shape: the first pass runs at once, with elapsed 0. While elapsed is below the duration the value is
/// from + (to − from) × (elapsed ÷ duration, clamped to 0..1), then the sequence waits one frame; once it is
/// not, the value is set to <c>to</c>, the sequence waits one more frame and ends. A duration of 0 or less
/// sets <c>to</c> at once. Game time is summed in double, so an end that falls exactly on a frame is taken
/// as reached on that frame.
///
/// The target and what it keeps from the start (a colour, say) travel as <typeparamref name="TTarget"/>, and
/// <c>apply</c> is meant to be a static lambda: a fade then costs its iterator and nothing more.
/// </summary>
public static class Tween
{
    private const double TimeTolerance = 1e-6;

    /// <summary>Moves a value from <paramref name="from"/> to <paramref name="to"/> in <paramref name="duration"/> seconds of game time.</summary>
    public static IEnumerator<Wait> Run<TTarget>(Clock clock, TTarget target, float from, float to, float duration, Action<TTarget, float> apply)
    {
        ArgumentNullException.ThrowIfNull(clock);
        ArgumentNullException.ThrowIfNull(apply);
        return Steps(clock, target, from, to, duration, apply);
    }

    /// <summary>What a fade with nothing to fade does: waits one frame and ends, so its callers still run to their end.</summary>
    public static IEnumerator<Wait> OneFrame()
    {
        yield return Wait.NextFrame;
    }

    /// <summary>The value of a fade after <paramref name="elapsed"/> seconds, or null once it has reached its end.</summary>
    public static float? ValueAt(double elapsed, float from, float to, float duration)
    {
        if (!(elapsed + TimeTolerance < duration)) return null;
        return from + (to - from) * Math.Clamp((float)(elapsed / duration), 0f, 1f);
    }

    private static IEnumerator<Wait> Steps<TTarget>(Clock clock, TTarget target, float from, float to, float duration, Action<TTarget, float> apply)
    {
        double start = clock.NowPrecise;
        while (ValueAt(clock.NowPrecise - start, from, to, duration) is float value)
        {
            apply(target, value);
            yield return Wait.NextFrame;
        }
        apply(target, to);
        yield return Wait.NextFrame;
    }
}
