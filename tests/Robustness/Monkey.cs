using System.Globalization;
using System.Numerics;
using System.Text;
using WordSplash.Game.Content;
using WordSplash.Game.Gameplay;
using WordSplash.Game.Keyboard;
using WordSplash.Platform;

namespace WordSplash.Tests.Robustness;

/// <summary>
/// Plays the whole game with seeded random input: touches anywhere, presses on the keys by their place on the
/// screen, two fingers, cancels, the back, menu and confirm keys, typed text, window resizes, and frames from
/// 1/240 s to 1/3 s. After every frame it checks that nothing escaped or was logged as an error and that the
/// play scene keeps its rules. A quit starts the game again at the title, as the player would.
/// Everything follows from the seed, so <see cref="Replay"/> repeats a failure exactly.
/// </summary>
public sealed class Monkey
{
    private const float MinFrame = 1f / 240f;
    private const float MaxFrame = 1f / 3f;
    private const int TrailLength = 20;

    private readonly int seed;
    private readonly Random rng;
    // Kept across restarts, as the settings file would be.
    private readonly MemorySettings settings = new();
    private readonly Queue<string> trail = new();
    private readonly PlaySceneWatch watch = new();
    private readonly MonkeyReport report;
    private HeadlessHost host = null!;
    private CaptureLog setupLog = null!;
    private Scene? lastScene;
    private float frameBase = 1f / 60f;
    private double regimeEnds;

    private Monkey(int seed)
    {
        this.seed = seed;
        rng = new Random(seed);
        report = new MonkeyReport { Seed = seed };
    }

    /// <summary>Runs the seed for this many minutes of game time; throws <see cref="MonkeyFailureException"/> at the first broken rule.</summary>
    public static MonkeyReport Replay(int seed, double minutes) => new Monkey(seed).Run(minutes * 60.0);

    private MonkeyReport Run(double seconds)
    {
        Boot();
        while (report.GameSeconds < seconds)
        {
            report.Actions++;
            Act();
        }
        return report;
    }

    private void Boot()
    {
        GameStatics.Reset();
        setupLog = new CaptureLog();
        var resources = new ResourceRegistry();
        GameSetup.RegisterResources(resources);
        host = new HeadlessHost(GameSetup.CreateScenes(new GameOptions(), setupLog), resources, settings, seed + report.Restarts);
        Guard("starting the game", () => host.Start());
        lastScene = null;
        regimeEnds = 0;
        Observe();
    }

    private void Act()
    {
        string? scene = host.Scene?.Name;
        if (scene == Constants.SCENE_GAME && rng.NextDouble() < 0.6)
        {
            PressKey();
            return;
        }
        // Almost any touch leaves the title, so its keys get their own share or the menu and the quit would hardly come up.
        if (scene == Constants.SCENE_TITLE && rng.NextDouble() < 0.25)
        {
            if (rng.Next(5) < 2) Button("back", InputAction.Back);
            else Button("menu", InputAction.Menu);
            return;
        }
        int roll = rng.Next(100);
        switch (roll)
        {
            case < 22: Tap(AnyPoint(), "tap"); break;
            case < 30: Hold(AnyPoint(), Between(0.3, 2.5)); break;
            case < 38: Slide(AnyPoint(), AnyPoint(), Between(0.05, 1.2)); break;
            case < 56: Idle(Between(0.1, 4.0)); break;
            case < 62: TwoFingers(AnyPoint()); break;
            case < 67: CancelledPress(AnyPoint()); break;
            case < 68: Button("back", InputAction.Back); break;
            case < 73: Button("menu", InputAction.Menu); break;
            case < 79: Button("confirm", InputAction.Confirm); break;
            case < 80: Chord(AnyPoint()); break;
            case < 88: TypeText(); break;
            default: Resize(); break;
        }
    }

    private void PressKey()
    {
        WordKey? key = PickKey();
        if (key == null)
        {
            Idle(Between(0.05, 0.5));
            return;
        }
        report.KeyPresses++;
        Vector2 at = KeyPixel(key) + Jitter(6f);
        // In halves of a percent: the chord, back half the time, would otherwise end most games early.
        int roll = rng.Next(200);
        switch (roll)
        {
            case < 144: Tap(at, "key " + key.Letter); break;
            case < 160: Hold(at, Between(0.2, 2.0), "key " + key.Letter + " held"); break;
            case < 174: Slide(at, AnyPoint(), Between(0.05, 0.8), "key " + key.Letter + " slid off"); break;
            case < 186:
                WordKey? other = PickKey();
                Slide(at, other == null ? AnyPoint() : KeyPixel(other), Between(0.05, 0.8), "key " + key.Letter + " slid to a key");
                break;
            case < 199: TwoFingers(at); break;
            default: Chord(at); break;
        }
        // A player's pause between guesses; without it the rare keys would come up far too often per game.
        if (rng.Next(2) == 0) Idle(Between(0.1, 1.0));
    }

    /// <summary>
    /// Mostly a key that can still be pressed, and often one of the word's letters, so that games get
    /// played through to solved words as well as to the fall.
    /// </summary>
    private WordKey? PickKey()
    {
        IReadOnlyList<WordKey?>? keys = WordLogic.keyboard?.Keys;
        if (keys == null || keys.Count == 0 || WordLogic.keyboard!.Scene != host.Scene) return null;
        string word = WordLogic.letters?.Word ?? string.Empty;
        bool enabledOnly = rng.NextDouble() < 0.8;
        bool inWord = rng.NextDouble() < 0.35;
        for (int tries = 0; tries < 30; tries++)
        {
            WordKey? k = keys[rng.Next(keys.Count)];
            if (k != null && (!enabledOnly || k.State == WordKeyState.Enabled) && (!inWord || word.Contains(k.Letter, StringComparison.Ordinal))) return k;
        }
        return keys[rng.Next(keys.Count)];
    }

    private Vector2 KeyPixel(WordKey key)
    {
        Camera? camera = host.Scene?.MainCamera;
        if (camera == null) return AnyPoint();
        Vector3 p = camera.WorldToScreenPoint(key.SceneObject.WorldPosition);
        return new Vector2(p.X, p.Y);
    }

    private Vector2 AnyPoint()
    {
        ScreenState s = host.Engine.Screen;
        return new Vector2((float)(rng.NextDouble() * s.Width), (float)(rng.NextDouble() * s.Height));
    }

    private Vector2 Jitter(float pixels)
    {
        float scale = host.Engine.Screen.Width / 800f * pixels;
        return new Vector2((float)(rng.NextDouble() * 2 - 1) * scale, (float)(rng.NextDouble() * 2 - 1) * scale);
    }

    private double Between(double min, double max) => min + rng.NextDouble() * (max - min);

    private void Tap(Vector2 at, string what)
    {
        Note(F($"{what} at {P(at)}"));
        host.Down(at.X, at.Y);
        if (!Frame()) return;
        host.Up(at.X, at.Y);
        Frame();
    }

    private void Hold(Vector2 at, double seconds, string what = "long press")
    {
        Note(F($"{what} at {P(at)} for {seconds:F2} s"));
        double end = host.Engine.Clock.NowPrecise + seconds;
        host.Down(at.X, at.Y);
        do if (!Frame()) return;
        while (host.Engine.Clock.NowPrecise < end);
        host.Up(at.X, at.Y);
        Frame();
    }

    private void Slide(Vector2 from, Vector2 to, double seconds, string what = "slide")
    {
        Note(F($"{what} from {P(from)} to {P(to)} in {seconds:F2} s"));
        double start = host.Engine.Clock.NowPrecise;
        host.Down(from.X, from.Y);
        if (!Frame()) return;
        while (true)
        {
            double t = (host.Engine.Clock.NowPrecise - start) / seconds;
            if (t >= 1) break;
            Vector2 at = Vector2.Lerp(from, to, (float)t);
            host.Down(at.X, at.Y);
            if (!Frame()) return;
        }
        host.Up(to.X, to.Y);
        Frame();
    }

    /// <summary>A second finger from the start, joining and leaving mid-press, or lifted with the first in one frame.</summary>
    private void TwoFingers(Vector2 at)
    {
        int kind = rng.Next(3);
        Note(F($"two fingers ({(kind == 0 ? "together" : kind == 1 ? "second joins and leaves" : "second joins, both lift")}) at {P(at)}"));
        host.Down(at.X, at.Y);
        host.SecondFinger = kind == 0;
        try
        {
            if (!Frame()) return;
            host.SecondFinger = true;
            if (!Frame()) return;
            if (kind == 1)
            {
                host.SecondFinger = false;
                if (!Frame()) return;
            }
            host.Up(at.X, at.Y);
            Frame();
        }
        finally
        {
            host.SecondFinger = false;
        }
    }

    private void CancelledPress(Vector2 at)
    {
        Note(F($"press cancelled at {P(at)}"));
        host.Down(at.X, at.Y);
        int frames = 1 + rng.Next(4);
        for (int i = 0; i < frames; i++) if (!Frame()) return;
        host.Cancel();
        Frame();
    }

    /// <summary>The back or menu key in the same frame as a finger going down, or as the lift that ends a press.</summary>
    private void Chord(Vector2 at)
    {
        bool back = rng.Next(2) == 0, onLift = rng.Next(2) == 0;
        Note(F($"touch at {P(at)} with {(back ? "back" : "menu")} on the {(onLift ? "lift" : "press")}"));
        host.Down(at.X, at.Y);
        if (!onLift) Press();
        if (!Frame()) return;
        host.Up(at.X, at.Y);
        if (onLift) Press();
        Frame();

        void Press()
        {
            if (back) host.Press(InputAction.Back);
            else host.Press(InputAction.Menu);
        }
    }

    private void Button(string name, InputAction action)
    {
        Note(name + " key");
        host.Press(action);
        Frame();
    }

    private void TypeText()
    {
        const string chars = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789 .,;:!?'\"-_()[]{}@#$%&*/\\+=<>~`|^";
        var text = new StringBuilder();
        int n = 1 + rng.Next(8);
        for (int i = 0; i < n; i++) text.Append(chars[rng.Next(chars.Length)]);
        Note("type \"" + text + "\"");
        host.Type(text.ToString());
        Frame();
    }

    private void Resize()
    {
        int w = rng.Next(800, 2561), h = rng.Next(480, 1441);
        Note(F($"resize to {w}x{h}"));
        report.Resizes++;
        host.Resize(w, h);
        Frame();
    }

    private void Idle(double seconds)
    {
        Note(F($"idle {seconds:F2} s"));
        double end = host.Engine.Clock.NowPrecise + seconds;
        do if (!Frame()) return;
        while (host.Engine.Clock.NowPrecise < end);
    }

    /// <summary>Runs one frame and checks it; false when the game quit and was started again, which ends the action.</summary>
    private bool Frame()
    {
        // A tap on the pause button stops the game clock, which every wait here counts on: play on at once.
        if (host.Engine.Paused)
        {
            Note("paused; play on");
            host.Press(InputAction.Pause);
        }
        float dt = NextFrameLength();
        Guard("the frame", () => host.Step(dt));
        report.Frames++;
        report.GameSeconds += dt;
        Observe();
        if (!host.Engine.QuitRequested) return true;
        Note("the game quit; started again at the title");
        report.Restarts++;
        Boot();
        return false;
    }

    private void Guard(string what, Action run)
    {
        try
        {
            run();
        }
        catch (Exception e)
        {
            throw Failure("an exception escaped " + what + ": " + e.GetType().Name + ": " + e.Message + "\n" + e.StackTrace, e);
        }
    }

    private void Observe()
    {
        if (setupLog.Errors.Count > 0) throw Failure("error logged while reading the data: " + setupLog.Errors[0]);
        if (host.Log.Errors.Count > 0) throw Failure("error logged: " + string.Join(" | ", host.Log.Errors));
        Scene? scene = host.Scene;
        if (scene == null) throw Failure("no scene is loaded");
        if (!ReferenceEquals(scene, lastScene))
        {
            lastScene = scene;
            report.Visit(scene.Name);
        }
        string? broken = watch.Check(scene, host.Engine.Clock.FrameTime, report);
        if (broken != null) throw Failure(broken);
    }

    /// <summary>
    /// Frame lengths come in spells of a steady rate (1/240 s to 1/3 s, spread evenly in log scale) with some
    /// jitter, and the odd single long frame, as a busy or paused machine gives them.
    /// </summary>
    private float NextFrameLength()
    {
        if (host.Engine.Clock.NowPrecise >= regimeEnds)
        {
            frameBase = (float)(MinFrame * Math.Pow(MaxFrame / MinFrame, rng.NextDouble()));
            regimeEnds = host.Engine.Clock.NowPrecise + Between(0.5, 8.0);
        }
        if (rng.Next(100) == 0) return MaxFrame;
        float dt = frameBase * (float)Between(0.8, 1.25);
        return Math.Clamp(dt, MinFrame, MaxFrame);
    }

    private void Note(string action)
    {
        if (trail.Count == TrailLength) trail.Dequeue();
        trail.Enqueue(F($"{report.GameSeconds,9:F3} s  frame {report.Frames,7}  {host.Scene?.Name ?? "-",-12}  {action}"));
    }

    private MonkeyFailureException Failure(string what, Exception? inner = null)
    {
        var s = new StringBuilder();
        s.Append(CultureInfo.InvariantCulture, $"Monkey seed {seed}: {what}\n");
        s.Append(CultureInfo.InvariantCulture,
            $"at game time {report.GameSeconds:F3} s (host clock {host.Now:F3} s, restart {report.Restarts}), frame {report.Frames}, scene {host.Scene?.Name ?? "none"}\n");
        s.Append(CultureInfo.InvariantCulture, $"replay: Monkey.Replay({seed}, {Math.Ceiling(report.GameSeconds / 60.0)}) or any longer run\nlast actions:\n");
        foreach (string a in trail) s.Append("  ").Append(a).Append('\n');
        return inner == null ? new MonkeyFailureException(s.ToString()) : new MonkeyFailureException(s.ToString(), inner);
    }

    private static string P(Vector2 v) => F($"({v.X:F0},{v.Y:F0})");

    private static string F(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
