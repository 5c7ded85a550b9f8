namespace WordSplash.Desktop;

/// <summary>
/// Tells from the intervals between presents whether vsync holds the frames to the display's refresh. The
/// window asks for vsync, but a driver may ignore it (Mesa's software GL does) and raylib then presents as
/// fast as it can draw. The first <see cref="WarmUp"/> intervals say nothing (start-up builds shaders);
/// after them the intervals are judged in runs of <see cref="Run"/>: a run in which most frames came well
/// under one refresh apart means nothing waits for the display, and that verdict stands. A run of slow
/// frames says nothing either way, so the watch goes on: frames too slow for vsync to show on one screen
/// may be quick on the next.
/// </summary>
internal sealed class VsyncProbe
{
    public const int WarmUp = 10;
    public const int Run = 30;

    /// <summary>An interval under this share of the refresh period is quicker than vsync would allow.</summary>
    public const double FastShare = 0.75;

    /// <summary>The refresh assumed when the monitor reports none, or one no display has.</summary>
    public const double DefaultRefreshHz = 60;

    private readonly double fastSeconds;
    private int seen;
    private int inRun;
    private int fast;

    public VsyncProbe(double refreshHz) => fastSeconds = FastShare / UsableRefresh(refreshHz);

    /// <summary>True once the presents have been seen to come much faster than the display refreshes.</summary>
    public bool Ignored { get; private set; }

    /// <summary>The monitor's reported refresh, or <see cref="DefaultRefreshHz"/> when it reports 0 or nonsense.</summary>
    public static double UsableRefresh(double refreshHz) => refreshHz is >= 20 and <= 1000 ? refreshHz : DefaultRefreshHz;

    /// <summary>Counts the time between two presents with nothing but the frame's own work between them.</summary>
    public void Interval(double seconds)
    {
        if (Ignored || !(seconds >= 0)) return;
        if (++seen <= WarmUp) return;
        inRun++;
        if (seconds < fastSeconds) fast++;
        if (inRun < Run) return;
        Ignored = fast * 2 > Run;
        inRun = fast = 0;
    }
}
