namespace WordSplash.Desktop;

/// <summary>
/// When the frame loop draws and when its next frame starts, on a clock in seconds. For a player:
/// - focused, every frame is drawn; where vsync holds the presents to the display's refresh nothing more
///   is done, and where the driver ignores it (<see cref="VsyncProbe"/>) frames start every 1/<see cref="CapHz"/> s,
///   each deadline a period after the last one, so a late frame starts at once and the ones after it keep
///   the beat without a burst to catch up; once nothing but ambient motion has gone on for
///   <see cref="QuietSeconds"/> (no input, no sequence running, no scene change: the caller says so each
///   frame) only every other frame is drawn, and after <see cref="StillSeconds"/> only <see cref="AmbientHz"/>
///   a second, which the slow drift of water, clouds and bobbing animals does not show, and none while the
///   picture stays the same; the first stir draws the very frame it comes in, and every frame after it again;
/// - unfocused but visible, frames run at <see cref="UnfocusedStepHz"/> (game time, input and the music's
///   stream go on, the stream's buffer holding far longer than a step) and <see cref="UnfocusedHz"/> of them
///   a second are drawn, enough to mend a window that was covered and shown again;
/// - minimised, nothing is drawn and the loop only looks at the window's events <see cref="MinimisedHz"/>
///   times a second.
/// A bench draws every frame as fast as it can; automated runs never wait, so their fixed steps take as
/// little of a machine's time as the drawing allows.
/// </summary>
internal sealed class FrameCap
{
    public const double CapHz = 60;
    public const double UnfocusedHz = 1;
    public const double UnfocusedStepHz = 20;
    public const double MinimisedHz = 20;

    /// <summary>How long a focused window stays still before its ambient motion is drawn on every other frame.</summary>
    public const double QuietSeconds = 1.5;

    /// <summary>How long a focused window stays still before its ambient motion is drawn only <see cref="AmbientHz"/> times a second.</summary>
    public const double StillSeconds = 4;

    /// <summary>How often a window long still draws its ambient motion.</summary>
    public const double AmbientHz = 10;

    /// <summary>The longest a still window keeps an unchanged picture without drawing it again.</summary>
    public const double RefreshSeconds = 1;

    private const double Period = 1 / CapHz;

    private readonly FrameCapMode mode;
    private readonly VsyncProbe vsync;
    private double nextStart = double.NegativeInfinity;
    private double lastPresent = double.NaN;
    private double lastDrawStart = double.NaN;
    private bool lastFramePresented;
    private bool waitedSincePresent;
    private double quietSince = double.NaN;
    private bool drewLast;

    public FrameCap(FrameCapMode mode, double refreshHz)
    {
        this.mode = mode;
        vsync = new VsyncProbe(refreshHz);
    }

    /// <summary>
    /// Whether the frame last asked about came after the quiet spell of a still window, or without focus: a
    /// player's frame drawn only now and then, whose cost says nothing about keeping up with play.
    /// </summary>
    public bool Still { get; private set; }

    /// <summary>True once vsync was seen not to pace the presents, so the cap does.</summary>
    public bool SelfPaced => vsync.Ignored;

    /// <summary>
    /// Whether the frame starting at <paramref name="now"/> is drawn and presented, asked once its game step
    /// has run; <paramref name="stirred"/> says that frame saw input, a running sequence or a new scene.
    /// A frame that built a new scene (<paramref name="switched"/>) is not drawn but by automated runs: the
    /// fade that covers a switch is on the screen already, and the scene's first picture waits for the next
    /// frame rather than adding its cost to the build's. A still window's frame whose picture would be the
    /// one on the screen (<paramref name="unchanged"/>) is not drawn either, but for one every
    /// <see cref="RefreshSeconds"/>, which mends what another window left on it.
    /// </summary>
    public bool Draws(double now, WindowAttention window, bool stirred, bool switched = false, bool unchanged = false)
    {
        if (mode == FrameCapMode.Automated) return true;
        if (mode == FrameCapMode.Bench) return !switched;
        // Only a focused window's stillness counts: gaining focus starts it afresh.
        if (stirred || window != WindowAttention.Focused || double.IsNaN(quietSince)) quietSince = now;
        Still = window != WindowAttention.Focused || now - quietSince >= QuietSeconds;
        bool draws = window switch
        {
            // Every other frame once quiet, so the motion keeps an even 30 Hz rather than bunching up.
            WindowAttention.Focused when now - quietSince < QuietSeconds => true,
            WindowAttention.Focused when now - quietSince < StillSeconds => !drewLast,
            // Half a frame's slack, so the drawn frames fall on every sixth one (or fourth step) rather than drifting a frame later.
            WindowAttention.Focused => Due(now, AmbientHz, Period),
            WindowAttention.Unfocused => Due(now, UnfocusedHz, 1 / UnfocusedStepHz),
            _ => false,
        };
        if (switched || (draws && Still && unchanged && now - lastDrawStart < RefreshSeconds)) draws = false;
        if (draws) lastDrawStart = now;
        drewLast = draws;
        return draws;
    }

    /// <summary>
    /// The frame has ended at <paramref name="now"/>, presented or not: returns when the next one starts
    /// (at <paramref name="now"/> when it starts at once; the host waits until then).
    /// </summary>
    public double NextStart(double now, WindowAttention window, bool presented)
    {
        if (presented)
        {
            // Only two presents with no wait between them show what the swap itself holds back.
            if (mode == FrameCapMode.Player && window == WindowAttention.Focused && lastFramePresented && !waitedSincePresent)
                vsync.Interval(now - lastPresent);
            lastPresent = now;
            waitedSincePresent = false;
        }
        lastFramePresented = presented;
        if (mode == FrameCapMode.Automated || (mode == FrameCapMode.Bench && window != WindowAttention.Minimised)) return now;
        if (presented && window == WindowAttention.Focused && !vsync.Ignored)
        {
            // The swap waited for the display; a frame left undrawn after it starts a period later.
            nextStart = now + Period;
            return now;
        }
        double start = Math.Max(nextStart, now);
        nextStart = start + window switch
        {
            WindowAttention.Minimised => 1 / MinimisedHz,
            WindowAttention.Unfocused => 1 / UnfocusedStepHz,
            _ => Period,
        };
        return Wait(now, start);
    }

    // Whether a drawing at hz is due at now, given frames about step apart.
    private bool Due(double now, double hz, double step) => !(now - lastDrawStart < (1 / hz) - (step / 2));

    private double Wait(double now, double until)
    {
        if (until > now) waitedSincePresent = true;
        return until;
    }
}
