using System.Globalization;
using System.Numerics;
using WordSplash.Game.Keyboard;
using WordSplash.Platform;

namespace WordSplash.Desktop;

/// <summary>
/// Runs a script frame by frame. Before each frame <see cref="BeginFrame"/> runs commands until one needs
/// that frame: input commands each take one frame (a click holds the pointer down for six frames and lets
/// go in the seventh; typed text goes in a character a frame), waits take frames until the game time has
/// passed, a screenshot takes the frame it saves. Logging takes no frame; quit ends the run at once.
/// A resize waits for the window to take the size, giving up on a window that refuses it after a number
/// of frames and seconds. A wait-until takes frames until its condition holds before a frame (no frame if it holds at once); it
/// stops the script on its line once its limit has passed both in game time and in real time, so a game
/// that runs many frames a second still gives input from outside the program (a real pointer or key) that
/// long to arrive.
/// </summary>
internal sealed class ScriptRunner
{
    public const int ClickHoldFrames = 6;
    public const int ResizeFrameLimit = 60;

    /// <summary>A window that has not taken a new size after this many frames and seconds refuses it.</summary>
    public const double ResizeSecondsLimit = 2.0;

    private readonly IReadOnlyList<ScriptCommand> commands;
    private readonly Func<double> realSeconds;
    private int next;
    private ScriptCommand? current;
    private double waitUntil;
    private int step;
    private Vector2 clickAt;
    private long sleepUntil;
    private (int Width, int Height) resizeTo;
    private double realStart;

    /// <param name="commands">The script.</param>
    /// <param name="realSeconds">The real-time clock in seconds (the machine's by default).</param>
    public ScriptRunner(IReadOnlyList<ScriptCommand> commands, Func<double>? realSeconds = null)
    {
        ArgumentNullException.ThrowIfNull(commands);
        this.commands = commands;
        this.realSeconds = realSeconds ?? (static () => System.Diagnostics.Stopwatch.GetTimestamp() / (double)System.Diagnostics.Stopwatch.Frequency);
    }

    public ScriptInput Input { get; } = new();

    /// <summary>The script has ended (run out, or quit).</summary>
    public bool Finished { get; private set; }

    /// <summary>Sets up this frame's scripted input; false when the script has ended and no frame is wanted.</summary>
    public bool BeginFrame(IScriptHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        Input.BeginFrame();
        while (!Finished)
        {
            if (current == null)
            {
                if (next >= commands.Count)
                {
                    Finished = true;
                    break;
                }
                current = commands[next++];
                Start(current, host);
                if (Finished) break;
            }
            if (Step(current, host)) return true;
            current = null;
        }
        return false;
    }

    private void Start(ScriptCommand c, IScriptHost host)
    {
        step = 0;
        switch (c.Kind)
        {
            case ScriptCommandKind.Wait:
                waitUntil = host.Engine.Clock.NowPrecise + c.Seconds - 1e-9;
                break;
            case ScriptCommandKind.WaitUntil:
                waitUntil = host.Engine.Clock.NowPrecise + c.Seconds;
                realStart = realSeconds();
                break;
            case ScriptCommandKind.Click:
                clickAt = new Vector2(c.X, c.Y);
                break;
            case ScriptCommandKind.ClickObject:
            case ScriptCommandKind.PointObject:
                clickAt = ObjectPixel(c, host);
                break;
            case ScriptCommandKind.Resize:
                // The window never goes below its minimum nor beyond the screen: the host says what it asked for.
                resizeTo = host.RequestResize(c.Width, c.Height, c.Line);
                realStart = realSeconds();
                break;
            case ScriptCommandKind.Log:
                host.WriteLine(c.Text);
                break;
            case ScriptCommandKind.Report:
                host.WriteLine(ObjectReport.Describe(c.Text, host));
                break;
            case ScriptCommandKind.ReportLabels:
                ObjectReport.DescribeLabels(host, host.WriteLine);
                break;
            case ScriptCommandKind.Sleep:
                sleepUntil = System.Diagnostics.Stopwatch.GetTimestamp() + (long)(c.Seconds * System.Diagnostics.Stopwatch.Frequency);
                break;
            case ScriptCommandKind.Quit:
                Finished = true;
                break;
        }
    }

    /// <summary>Does this frame's part of a command; true when it takes the frame, false when it is over.</summary>
    private bool Step(ScriptCommand c, IScriptHost host)
    {
        int s = step++;
        switch (c.Kind)
        {
            case ScriptCommandKind.Wait:
                // Game time stands while the game is paused: a wait then ends at once instead of never.
                return host.Engine.Clock.NowPrecise < waitUntil && !host.Engine.Paused;
            case ScriptCommandKind.WaitUntil:
                if (Holds(c, host)) return false;
                if ((host.Engine.Clock.NowPrecise >= waitUntil || host.Engine.Paused) && realSeconds() - realStart >= c.Seconds)
                    throw new ScriptException(c.Line, NotReached(c, host));
                return true;
            case ScriptCommandKind.Frames:
                return s < c.Count;
            case ScriptCommandKind.Sleep:
                return System.Diagnostics.Stopwatch.GetTimestamp() < sleepUntil;
            case ScriptCommandKind.Click:
            case ScriptCommandKind.ClickObject:
                if (s < ClickHoldFrames) Input.Press(clickAt);
                else if (s == ClickHoldFrames) Input.Release();
                return s <= ClickHoldFrames;
            case ScriptCommandKind.Down:
                if (s == 0) Input.Press(new Vector2(c.X, c.Y));
                return s == 0;
            case ScriptCommandKind.Move:
                if (s == 0) Input.MoveTo(new Vector2(c.X, c.Y));
                return s == 0;
            case ScriptCommandKind.PointObject:
                if (s == 0) Input.MoveTo(clickAt);
                return s == 0;
            case ScriptCommandKind.Up:
                if (s == 0) Input.Release();
                return s == 0;
            case ScriptCommandKind.Key:
                if (s == 0) Input.Press(c.Key);
                return s == 0;
            case ScriptCommandKind.Type:
                if (s < c.Text.Length) Input.Typed = c.Text[s];
                return s < c.Text.Length;
            case ScriptCommandKind.Resize:
                // The window system may take a while on a busy machine, so giving up takes both frames and time.
                bool reached = host.ScreenWidth == resizeTo.Width && host.ScreenHeight == resizeTo.Height;
                if (reached && s > 0) return false;
                return s < ResizeFrameLimit || realSeconds() - realStart < ResizeSecondsLimit;
            case ScriptCommandKind.ScreenshotPair:
                if (s == 0) host.RequestScreenshotPair(c.Text, c.Line);
                return s == 0;
            case ScriptCommandKind.Screenshot:
                if (s == 0) host.RequestScreenshot(c.Text, c.Line);
                return s == 0;
            case ScriptCommandKind.Drop:
                if (s == 0) Input.Dropped = c.Text;
                return s == 0;
            default:
                return false;
        }
    }

    private static bool Holds(ScriptCommand c, IScriptHost host)
    {
        Scene? scene = host.Engine.ActiveScene;
        switch (c.Condition)
        {
            case ScriptCondition.KeyboardOpen:
                return scene?.FindFirst<WordKeyboard>() is WordKeyboard keyboard && keyboard.IsActive && keyboard.Keys.Count > 0;
            case ScriptCondition.Scene:
                return scene != null && scene.Name == c.Text;
            default:
                return scene?.Find(c.Text) != null && ObjectReport.Describe(c.Text, host).Contains(c.Expected, StringComparison.Ordinal);
        }
    }

    private static string NotReached(ScriptCommand c, IScriptHost host)
    {
        string limit = c.Seconds.ToString("0.###", CultureInfo.InvariantCulture) + " s";
        string scene = host.Engine.ActiveScene?.Name ?? "(none)";
        return c.Condition switch
        {
            ScriptCondition.KeyboardOpen => "the keyboard did not open within " + limit + " (scene " + scene + ")",
            ScriptCondition.Scene => "scene " + c.Text + " did not come within " + limit + " (scene " + scene + ")",
            _ => "\"" + c.Text + "\" did not have \"" + c.Expected + "\" within " + limit + "; " + ObjectReport.Describe(c.Text, host),
        };
    }

    internal static Vector2 ObjectPixel(ScriptCommand c, IScriptHost host)
    {
        Scene? scene = host.Engine.ActiveScene;
        SceneObject? target = scene?.Find(c.Text);
        if (scene == null || target == null)
            throw new ScriptException(c.Line, "there is no object \"" + c.Text + "\" in scene \"" + (scene?.Name ?? "(none)") + "\"");
        Camera cam = scene.MainCamera ?? throw new ScriptException(c.Line, "scene \"" + scene.Name + "\" has no main camera");
        // A screen label or image stands where its rectangle is drawn, not at its object's place, which is a
        // fraction of the picture rather than a point in the world.
        RectF? drawn = target.GetComponent<ScreenLabel>()?.GetScreenRect(cam) ?? target.GetComponent<ScreenImage>()?.GetScreenRect(cam);
        if (drawn is RectF r) return new Vector2(r.X + r.Width * 0.5f, host.ScreenHeight - (r.Y + r.Height * 0.5f));
        Vector3 p = cam.WorldToScreenPoint(target.WorldPosition);
        if (!float.IsFinite(p.X) || !float.IsFinite(p.Y))
            throw new ScriptException(c.Line, "object \"" + c.Text + "\" is behind the camera");
        return new Vector2(p.X, host.ScreenHeight - p.Y);
    }
}
