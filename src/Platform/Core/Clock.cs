namespace WordSplash.Platform;

/// <summary>
/// Game time as a value the frame loop advances. <see cref="Now"/> is the same all through one frame;
/// nothing reads the machine's clock.
/// </summary>
public sealed class Clock
{
    private double now;

    /// <summary>Seconds of game time since the engine started.</summary>
    public float Now => (float)now;

    /// <summary>Game time at full precision, for the scheduler's comparisons.</summary>
    public double NowPrecise => now;

    /// <summary>Seconds the last frame took.</summary>
    public float FrameTime { get; private set; }

    /// <summary>Number of frames run so far.</summary>
    public long Frame { get; private set; }

    internal void Advance(float frameTime)
    {
        if (!(frameTime >= 0f)) frameTime = 0f;
        FrameTime = frameTime;
        now += frameTime;
        Frame++;
    }
}
