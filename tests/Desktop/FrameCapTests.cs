using WordSplash.Desktop;

namespace WordSplash.Tests.Desktop;

public class FrameCapTests
{
    private const double Settle = 2;
    private const double Measured = 5;

    /// <summary>What a loop did per second over the measured stretch, and the longest wait it asked for.</summary>
    private readonly record struct Pace(double Frames, double Drawn, double LongestWait, double ShortestGap);

    /// <summary>
    /// A frame loop on a made-up clock: each frame works <paramref name="work"/> seconds (the work of frame n,
    /// when given per frame), a present on a display whose vsync works returns at its next refresh, and the
    /// host's wait overshoots by half a millisecond. Frame n's step sees input, a sequence or a new scene when
    /// <paramref name="stirred"/> says so (every frame when not given). Counts frames over
    /// <see cref="Measured"/> seconds after <see cref="Settle"/>.
    /// </summary>
    private static Pace Run(FrameCap cap, WindowAttention window, double? vsyncHz, Func<int, double> work, Func<int, bool>? stirred = null,
        double settle = Settle, bool unchanged = false)
    {
        double t = 0, longestWait = 0, shortestGap = double.MaxValue, lastStart = double.NaN;
        int frames = 0, drawn = 0;
        for (int n = 0; t < settle + Measured; n++)
        {
            bool measured = t >= settle;
            if (measured && !double.IsNaN(lastStart)) shortestGap = Math.Min(shortestGap, t - lastStart);
            lastStart = t;
            bool draws = cap.Draws(t, window, stirred?.Invoke(n) ?? true, unchanged: unchanged);
            t += work(n);
            if (draws && vsyncHz is double hz) t = Math.Ceiling((t * hz) - 1e-9) / hz;
            double next = cap.NextStart(t, window, draws);
            if (measured) longestWait = Math.Max(longestWait, next - t);
            if (next > t) t = next + 0.0005;
            if (!measured) continue;
            frames++;
            if (draws) drawn++;
        }
        return new Pace(frames / Measured, drawn / Measured, longestWait, shortestGap);
    }

    private static Func<int, double> Steady(double seconds) => _ => seconds;

    [Theory]
    // Focused: vsync paces where it works (the cap never waits), the cap does where the driver ignores it.
    [InlineData("Player", "Focused", null, 60, 0.001, 60, 60)]
    [InlineData("Player", "Focused", null, 0, 0.001, 60, 60)]      // no refresh reported: 60 Hz
    [InlineData("Player", "Focused", null, 144, 0.001, 60, 60)]
    [InlineData("Player", "Focused", 60.0, 60, 0.001, 60, 60)]
    [InlineData("Player", "Focused", 144.0, 144, 0.001, 144, 144)]
    [InlineData("Player", "Focused", null, 60, 0.025, 40, 40)]     // slower than the cap: no wait to add
    // Unfocused: the game's frames go on at 20 Hz, one a second drawn; minimised: 20 looks a second, none drawn.
    [InlineData("Player", "Unfocused", null, 60, 0.001, 20, 1)]
    [InlineData("Player", "Unfocused", 60.0, 60, 0.001, 20, 1)]
    [InlineData("Player", "Minimised", null, 60, 0.001, 20, 0)]
    // The bench measures the uncapped work, whatever the focus; automated runs never wait, even minimised.
    [InlineData("Bench", "Focused", null, 60, 0.001, 1000, 1000)]
    [InlineData("Bench", "Unfocused", null, 60, 0.001, 1000, 1000)]
    [InlineData("Bench", "Minimised", null, 60, 0.001, 20, 20)]
    [InlineData("Automated", "Unfocused", null, 60, 0.001, 1000, 1000)]
    [InlineData("Automated", "Minimised", null, 60, 0.001, 1000, 1000)]
    public void Frames_run_and_are_drawn_at_the_rate_the_window_calls_for(string modeName, string windowName, double? vsyncHz,
        double reportedHz, double work, double frames, double drawn)
    {
        var mode = Enum.Parse<FrameCapMode>(modeName);
        var window = Enum.Parse<WindowAttention>(windowName);
        Pace pace = Run(new FrameCap(mode, reportedHz), window, vsyncHz, Steady(work));

        Assert.Equal(frames, pace.Frames, 0.5);
        Assert.Equal(drawn, pace.Drawn, 0.5);
        if (vsyncHz != null && window == WindowAttention.Focused) Assert.Equal(0, pace.LongestWait);
        if (mode == FrameCapMode.Automated) Assert.Equal(0, pace.LongestWait);
    }

    [Theory]
    // Only a focused player's window long still draws its ambient motion 10 times a second; a stir more often
    // than the quiet spell keeps every frame.
    [InlineData("Player", "Focused", null, 0, 60, 10)]
    [InlineData("Player", "Focused", 60.0, 0, 60, 10)]
    [InlineData("Player", "Focused", null, 60, 60, 60)]    // a stir a second
    [InlineData("Player", "Unfocused", null, 0, 20, 1)]
    [InlineData("Bench", "Focused", null, 0, 1000, 1000)]
    [InlineData("Automated", "Focused", null, 0, 1000, 1000)]
    public void A_still_window_draws_its_ambient_motion_at_a_lower_rate_while_every_frame_still_runs(string modeName, string windowName,
        double? vsyncHz, int stirEvery, double frames, double drawn)
    {
        var mode = Enum.Parse<FrameCapMode>(modeName);
        var window = Enum.Parse<WindowAttention>(windowName);
        Pace pace = Run(new FrameCap(mode, 60), window, vsyncHz, Steady(0.001), n => n == 0 || (stirEvery > 0 && n % stirEvery == 0),
            FrameCap.StillSeconds + 0.5);

        Assert.Equal(frames, pace.Frames, 0.5);
        Assert.Equal(drawn, pace.Drawn, 0.5);
        // The undrawn frames keep the game's beat: none starts early to make up for a skipped present.
        if (mode == FrameCapMode.Player) Assert.True(pace.ShortestGap >= (1 / FrameCap.CapHz) - 1e-3, "frames " + pace.ShortestGap + " s apart");
    }

    [Theory]
    // A still picture that nothing changes is drawn again once a second; a stir draws it at once whatever it shows.
    [InlineData("Player", "Focused", 0, 60, 1)]
    [InlineData("Player", "Focused", 60, 60, 60)]   // a stir a second: never still
    [InlineData("Player", "Unfocused", 0, 20, 1)]
    [InlineData("Bench", "Focused", 0, 1000, 1000)]
    public void An_unchanged_picture_is_not_drawn_again_while_the_window_is_still(string modeName, string windowName, int stirEvery,
        double frames, double drawn)
    {
        var cap = new FrameCap(Enum.Parse<FrameCapMode>(modeName), 60);
        Pace pace = Run(cap, Enum.Parse<WindowAttention>(windowName), null, Steady(0.001), n => n == 0 || (stirEvery > 0 && n % stirEvery == 0),
            FrameCap.StillSeconds + 0.5, unchanged: true);

        Assert.Equal(frames, pace.Frames, 0.5);
        Assert.Equal(drawn, pace.Drawn, 0.5);
    }

    [Fact]
    public void A_stir_is_drawn_the_very_frame_it_comes_and_every_frame_after_it_until_the_window_is_still_again()
    {
        var cap = new FrameCap(FrameCapMode.Player, 60);
        // A little over 1/60 s, so the quiet spell does not end on a frame's start to within rounding.
        const double Frame = 0.017;
        var draws = new List<bool>();
        var stills = new List<bool>();
        var stirs = new[] { 0, 400, 800 };
        for (int n = 0; n < 1100; n++)
        {
            // Frames 800 to 819 have no focus: coming back starts the quiet spell afresh.
            var window = n is >= 800 and < 820 ? WindowAttention.Unfocused : WindowAttention.Focused;
            draws.Add(cap.Draws(n * Frame, window, Array.IndexOf(stirs, n) >= 0));
            stills.Add(cap.Still);
        }
        int quiet = (int)Math.Ceiling(FrameCap.QuietSeconds / Frame);
        int still = (int)Math.Ceiling(FrameCap.StillSeconds / Frame);

        Assert.All(draws[..quiet], Assert.True);
        Assert.Equal([false, true, false, true], draws[quiet..(quiet + 4)]);
        // Long still, a drawing every sixth frame (every 0.102 s here), evenly.
        var drawnWhileStill = Enumerable.Range(still, 400 - still).Where(n => draws[n]).ToList();
        Assert.InRange(drawnWhileStill[0] - still, 1, 6);
        Assert.All(drawnWhileStill.Zip(drawnWhileStill.Skip(1), (a, b) => b - a), gap => Assert.Equal(6, gap));
        Assert.True(draws[400], "the stir's own frame");
        Assert.All(draws[400..(400 + quiet)], Assert.True);
        Assert.Equal([false, true], draws[(400 + quiet)..(402 + quiet)]);
        // The spell counts from the last frame without focus.
        Assert.All(draws[820..(819 + quiet)], Assert.True);
        Assert.Equal([false, true], draws[(819 + quiet)..(821 + quiet)]);
        // Still from the end of the quiet spell to the next stir, and all the time without focus.
        Assert.Equal(Enumerable.Range(0, 1100).Select(n => n is >= 800 and < 820 || (n % 400 >= quiet && n % 400 < 400 && n < 800) || n >= 819 + quiet),
            stills);
    }

    [Theory]
    [InlineData("Player", false)]
    [InlineData("Bench", false)]
    [InlineData("Automated", true)]   // screenshots are taken of the frames a script counts
    public void The_frame_that_builds_a_scene_leaves_the_covering_fade_on_the_screen_and_the_next_one_draws(string modeName, bool drawsSwitch)
    {
        var cap = new FrameCap(Enum.Parse<FrameCapMode>(modeName), 60);
        for (int n = 0; n < 60; n++) cap.Draws(n / FrameCap.CapHz, WindowAttention.Focused, true);

        Assert.Equal(drawsSwitch, cap.Draws(1, WindowAttention.Focused, stirred: true, switched: true));
        Assert.True(cap.Draws(1 + (1 / FrameCap.CapHz), WindowAttention.Focused, stirred: true));
    }

    [Fact]
    public void A_late_frame_is_not_caught_up_with_a_burst_and_the_watch_for_vsync_goes_on_through_slow_frames()
    {
        // Slow frames for the first second say nothing about vsync; once they are quick the cap takes over.
        // One frame in a hundred stalls for 50 ms: the frames after it keep a full period apart.
        var cap = new FrameCap(FrameCapMode.Player, 60);
        Pace pace = Run(cap, WindowAttention.Focused, null, n => n < 40 ? 0.03 : n % 100 == 0 ? 0.05 : 0.001);

        Assert.True(cap.SelfPaced);
        Assert.Equal(58.8, pace.Frames, 0.5);
        Assert.True(pace.ShortestGap >= (1 / FrameCap.CapHz) - 1e-9, "frames " + pace.ShortestGap + " s apart");
    }

    [Theory]
    [InlineData(0.002, 40, true)]    // far quicker than 60 Hz: vsync is ignored
    [InlineData(0.002, 39, false)]   // the warm-up and a run short of its end convict nothing
    [InlineData(0.0166, 100, false)] // held to the refresh
    [InlineData(0.013, 100, false)]  // a refresh a little quicker than reported is still vsync
    [InlineData(0.012, 40, true)]
    public void Vsync_is_found_ignored_only_when_most_of_a_run_of_presents_come_well_under_a_refresh(double interval, int presents, bool ignored)
    {
        var probe = new VsyncProbe(60);
        for (int i = 0; i < presents; i++) probe.Interval(interval);

        Assert.Equal(ignored, probe.Ignored);
    }

    [Fact]
    public void Half_a_run_of_quick_presents_is_not_enough_and_a_missing_refresh_reads_as_60_Hz()
    {
        var probe = new VsyncProbe(60);
        for (int i = 0; i < VsyncProbe.WarmUp + (3 * VsyncProbe.Run); i++) probe.Interval(i % 2 == 0 ? 0.002 : 0.017);

        Assert.False(probe.Ignored);
        Assert.Equal([60, 60, 60, 144, 60], new[] { 0, -1, 10, 144, 5000 }.Select(hz => VsyncProbe.UsableRefresh(hz)));
    }
}
