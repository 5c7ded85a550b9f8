using System.Diagnostics;
using System.Numerics;
using WordSplash.Game.Content.Art;
using WordSplash.Game.Gameplay;
using WordSplash.Game.Keyboard;
using WordSplash.Game.Screens;
using WordSplash.Platform;

namespace WordSplash.Desktop;

/// <summary>
/// The "--bench" run: plays a scripted game in the window through the automation's scripted input, and
/// measures each frame from one present to the next (wall time) and the managed bytes it allocated, sorted
/// by what the game was doing. The game sits on the title a while, starts a game, then waits, clicks a key
/// where "click-object" would, lets the reveal or miss run, and so on; a lost game is restarted from the
/// results. The host calls <see cref="BeginFrame"/> first thing in a frame and <see cref="EndFrame"/> right
/// after the frame is presented; neither allocates in between.
/// </summary>
internal sealed class BenchRun
{
    public const double TitleSeconds = 2.0;
    public const double WaitSeconds = 0.75;
    public const double ResultsSeconds = 1.0;

    // Somewhat fewer hits than misses, so a game solves words and still ends now and then.
    private const double HitChance = 0.4;

    // Frames counted as a scene switch's, from the one that loads the scene.
    private const int SwitchFrames = 3;

    // The census waits until a wait phase has settled.
    private const int CensusAfterWaitFrames = 30;

    private readonly IScriptHost host;
    private readonly double seconds;
    private readonly Random random;
    private readonly ScriptInput input = new();
    private readonly FrameSeries all, title, wait, reveal, switches;
    private readonly DrawCensus census;
    private long allocStart;
    private long lastPresent;
    private long firstPresent;
    private long frames;
    private double startupMs = double.NaN;
    private BenchMoment startMoment;
    private BenchMoment steady;
    private long steadySince;
    private int clickStep = -1;
    private Vector2 clickAt;
    private int pressedSceneLoad = -1;
    private int presses;
    private int games;
    private int lastGameLoad = -1;
    private bool censusTaken;
    private bool skipNext;
    private int switchFramesLeft;

    public BenchRun(IScriptHost host, double seconds, int seed)
    {
        ArgumentNullException.ThrowIfNull(host);
        this.host = host;
        this.seconds = seconds;
        random = new Random(seed);
        int capacity = FrameSeries.CapacityFor(seconds);
        all = new FrameSeries(capacity);
        title = new FrameSeries(capacity);
        wait = new FrameSeries(capacity);
        reveal = new FrameSeries(capacity);
        switches = new FrameSeries(capacity);
        census = new DrawCensus(host.Engine.TextMeasurer as GlyphTable ?? throw new InvalidOperationException("the bench needs the window's font"));
    }

    /// <summary>The host's quality steps, reported with the figures.</summary>
    public QualityGovernor? Quality { get; init; }

    /// <summary>Starts a frame's measurement and returns this frame's scripted input.</summary>
    public ScriptInput BeginFrame()
    {
        allocStart = GC.GetAllocatedBytesForCurrentThread();
        input.BeginFrame();
        Engine engine = host.Engine;
        startMoment = Moment(engine);
        Drive(engine, startMoment);
        return input;
    }

    /// <summary>Ends a presented frame's measurement; false once the time is up (the report is written then).</summary>
    public bool EndFrame()
    {
        long bytes = GC.GetAllocatedBytesForCurrentThread() - allocStart;
        long now = Stopwatch.GetTimestamp();
        BenchMoment end = Moment(host.Engine);
        frames++;
        if (frames == 1)
        {
            startupMs = StartupMilliseconds();
            firstPresent = now;
        }
        else if (skipNext)
        {
            skipNext = false;
        }
        else
        {
            double ms = Stopwatch.GetElapsedTime(lastPresent, now).TotalMilliseconds;
            all.Add(ms, bytes);
            SeriesOf(BenchMoment.FramePhase(startMoment, end))?.Add(ms, bytes);
            // A scene switch: the frame that builds the new scene and the first ones that draw it.
            if (end.SceneLoad != startMoment.SceneLoad) switchFramesLeft = SwitchFrames;
            if (switchFramesLeft > 0)
            {
                switchFramesLeft--;
                switches.Add(ms, bytes);
            }
        }
        lastPresent = now;
        if (!censusTaken && wait.Frames >= CensusAfterWaitFrames && end.Phase == BenchPhase.Wait && host.Engine.ActiveScene is Scene scene)
        {
            census.Take(scene, host.ScreenWidth, host.ScreenHeight);
            censusTaken = true;
            // The census runs between two presents: that interval is not a frame of the game's.
            skipNext = true;
        }
        if (Stopwatch.GetElapsedTime(firstPresent, now).TotalSeconds < seconds) return true;
        Report(new BenchReport(Console.Out), Stopwatch.GetElapsedTime(firstPresent, now).TotalSeconds);
        return false;
    }

    private FrameSeries? SeriesOf(BenchPhase phase) => phase switch
    {
        BenchPhase.Title => title,
        BenchPhase.Wait => wait,
        BenchPhase.Reveal => reveal,
        _ => null,
    };

    private BenchMoment Moment(Engine engine)
    {
        Scene? scene = engine.ActiveScene;
        int load = engine.SceneLoads;
        BenchPhase phase = BenchPhase.Other;
        if (scene != null)
        {
            switch (scene.Name)
            {
                case Constants.SCENE_TITLE:
                    if (WordTitle.self is { IsStarted: true } t && t.Scene == scene) phase = BenchPhase.Title;
                    break;
                case Constants.SCENE_GAME:
                    if (WordLogic.self is { } logic && logic.Scene == scene)
                        phase = logic.IsPlaying ? BenchPhase.Wait : pressedSceneLoad == load ? BenchPhase.Reveal : BenchPhase.Other;
                    break;
                case Constants.SCENE_GAME_OVER:
                    if (WordGameOver.self is { IsStarted: true } g && g.Scene == scene) phase = BenchPhase.Results;
                    break;
            }
        }
        return new BenchMoment(load, phase);
    }

    /// <summary>This frame's scripted input, from the state the frame starts in.</summary>
    private void Drive(Engine engine, BenchMoment now)
    {
        long time = Stopwatch.GetTimestamp();
        if (now != steady)
        {
            steady = now;
            steadySince = time;
        }
        if (now.Phase == BenchPhase.Wait && now.SceneLoad != lastGameLoad)
        {
            lastGameLoad = now.SceneLoad;
            games++;
        }
        if (clickStep >= 0)
        {
            ContinueClick(engine);
            return;
        }
        double dwell = Stopwatch.GetElapsedTime(steadySince, time).TotalSeconds;
        switch (now.Phase)
        {
            case BenchPhase.Title when dwell >= TitleSeconds:
            case BenchPhase.Results when dwell >= ResultsSeconds:
                input.Press(InputAction.Confirm);
                break;
            case BenchPhase.Wait when dwell >= WaitSeconds:
                WordKey? key = ChooseKey();
                if (key != null && engine.ActiveScene?.MainCamera is Camera cam)
                {
                    // Where "click-object" clicks: the key object's position through the main camera.
                    Vector3 p = cam.WorldToScreenPoint(key.SceneObject.WorldPosition);
                    clickAt = new Vector2(p.X, host.ScreenHeight - p.Y);
                    clickStep = 0;
                    ContinueClick(engine);
                }
                break;
        }
    }

    /// <summary>A click as the script runner makes it: held for its frames, let go in the next.</summary>
    private void ContinueClick(Engine engine)
    {
        int s = clickStep++;
        if (s < ScriptRunner.ClickHoldFrames)
        {
            input.Press(clickAt);
            return;
        }
        input.Release();
        clickStep = -1;
        pressedSceneLoad = engine.SceneLoads;
        presses++;
    }

    /// <summary>An enabled key, one of the word's letters with the hit chance if any is left, else a miss.</summary>
    private WordKey? ChooseKey()
    {
        IReadOnlyList<WordKey?> keys = WordLogic.keyboard?.Keys ?? [];
        string word = WordLogic.letters?.Word ?? string.Empty;
        int hits = 0, misses = 0;
        for (int i = 0; i < keys.Count; i++)
        {
            if (keys[i] is not { State: WordKeyState.Enabled } k) continue;
            if (word.Contains(k.Letter, StringComparison.Ordinal)) hits++;
            else misses++;
        }
        bool hit = hits > 0 && (misses == 0 || random.NextDouble() < HitChance);
        int pick = random.Next(hit ? hits : Math.Max(1, misses));
        for (int i = 0; i < keys.Count; i++)
        {
            if (keys[i] is not { State: WordKeyState.Enabled } k) continue;
            if (word.Contains(k.Letter, StringComparison.Ordinal) != hit) continue;
            if (pick-- == 0) return k;
        }
        return null;
    }

    private static double StartupMilliseconds()
    {
        using Process self = Process.GetCurrentProcess();
        return (DateTime.UtcNow - self.StartTime.ToUniversalTime()).TotalMilliseconds;
    }

    private void Report(BenchReport report, double elapsed)
    {
        report.Figure("startup_ms", startupMs, "0.#");
        report.Figure("seconds", elapsed, "0.##");
        report.Figure("frames", frames, "0");
        report.Series("all_", all);
        report.Series("title_", title);
        report.Series("wait_", wait);
        report.Series("reveal_", reveal);
        report.Series("switch_", switches);
        report.Figure("games", games, "0");
        report.Figure("presses", presses, "0");
        using (Process self = Process.GetCurrentProcess())
        {
            report.Figure("peak_working_set_mb", self.PeakWorkingSet64 / (1024.0 * 1024.0), "0.#");
        }
        if (Quality != null)
        {
            report.Figure("quality_steps", Quality.Steps, "0");
            report.Figure("world_scale_final", Quality.Scale);
        }
        if (censusTaken) census.Report(report);
    }
}
