using System.Diagnostics;
using WordSplash.Platform;
using static Raylib_cs.Raylib;

namespace WordSplash.Desktop;

/// <summary>
/// The frame loop's clock and pace: <see cref="BeginFrame"/> first thing in a frame (how long the last one
/// took, the window's state), <see cref="Decide"/> once the game's step has run (whether this one is drawn),
/// <see cref="EndFrame"/> last (waits until the next one is due). What to wait for is <see cref="FrameCap"/>'s decision; the wait sleeps most of the time and
/// leaves raylib's timer only the last couple of milliseconds, which it sleeps too but for a short spin at
/// its end, so a 60 Hz cap costs next to nothing. Nothing here allocates.
/// </summary>
internal sealed class LoopPacing
{
    // Left to raylib's precise wait after the coarse sleep, which can overshoot by about a millisecond.
    private const double PreciseSeconds = 0.002;

    private readonly FrameCap cap;
    private readonly ILog? log;
    private readonly double refreshHz;
    private long frameStart;
    private bool selfPacedTold;

    public LoopPacing(FrameCapMode mode, ILog? log)
    {
        this.log = log;
        // Only a player's frames are held to the display; the others never ask it.
        refreshHz = VsyncProbe.UsableRefresh(mode == FrameCapMode.Player ? GetMonitorRefreshRate(GetCurrentMonitor()) : 0);
        cap = new FrameCap(mode, refreshHz);
    }

    /// <summary>Seconds from the last frame's start to this one's (0 for the first frame).</summary>
    public float FrameSeconds { get; private set; }

    public WindowAttention Window { get; private set; }

    public bool Minimised => Window == WindowAttention.Minimised;

    /// <summary>Whether this frame is drawn and presented (set by <see cref="Decide"/>); when not, the host only polls the window's events.</summary>
    public bool Draws { get; private set; }

    /// <summary>Whether this frame, drawn or not, belongs to a still window's slow drawing (see <see cref="FrameCap.Still"/>).</summary>
    public bool Still => cap.Still;

    public void BeginFrame()
    {
        long now = Stopwatch.GetTimestamp();
        FrameSeconds = frameStart == 0 ? 0f : (float)Stopwatch.GetElapsedTime(frameStart, now).TotalSeconds;
        frameStart = now;
        Window = IsWindowMinimized() ? WindowAttention.Minimised : IsWindowFocused() ? WindowAttention.Focused : WindowAttention.Unfocused;
    }

    /// <summary>
    /// Whether this frame is drawn; <paramref name="stirred"/>: its step saw input, a running sequence or a new
    /// scene; <paramref name="switched"/>: its step built a new scene; <paramref name="unchanged"/>: its
    /// picture is the last one drawn.
    /// </summary>
    public void Decide(bool stirred, bool switched, bool unchanged) => Draws = cap.Draws(Seconds(frameStart), Window, stirred, switched, unchanged);

    /// <summary>Waits until the next frame is due; returns the milliseconds this frame worked, the wait left out.</summary>
    public double EndFrame()
    {
        long now = Stopwatch.GetTimestamp();
        double workMs = Stopwatch.GetElapsedTime(frameStart, now).TotalMilliseconds;
        double until = cap.NextStart(Seconds(now), Window, Draws);
        if (cap.SelfPaced && !selfPacedTold)
        {
            selfPacedTold = true;
            log?.Info("Vsync does not hold the frames to the display's " + refreshHz + " Hz here: the game caps them at " + FrameCap.CapHz + " Hz itself.");
        }
        WaitUntil(until);
        return workMs;
    }

    private static double Seconds(long timestamp) => timestamp / (double)Stopwatch.Frequency;

    private static void WaitUntil(double until)
    {
        double left = until - Seconds(Stopwatch.GetTimestamp());
        if (left <= 0) return;
        if (left > PreciseSeconds)
        {
            Thread.Sleep((int)((left - PreciseSeconds) * 1000));
            left = until - Seconds(Stopwatch.GetTimestamp());
        }
        if (left > 0) WaitTime(left);
    }
}
