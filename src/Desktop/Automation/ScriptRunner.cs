using System.Numerics;
using WordSplash.Platform;

namespace WordSplash.Desktop;

/// <summary>
/// Runs a script frame by frame. Before each frame <see cref="BeginFrame"/> runs commands until one needs
/// that frame: input commands each take one frame (a click holds the pointer down for six frames and lets
/// go in the seventh; typed text goes in a character a frame), waits take frames until the game time has
/// passed, a screenshot takes the frame it saves. Logging takes no frame; quit ends the run at once.
/// </summary>
internal sealed class ScriptRunner(IReadOnlyList<ScriptCommand> commands)
{
    public const int ClickHoldFrames = 6;
    public const int ResizeFrameLimit = 60;

    private int next;
    private ScriptCommand? current;
    private double waitUntil;
    private int step;
    private Vector2 clickAt;
    private long sleepUntil;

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
            case ScriptCommandKind.Click:
                clickAt = new Vector2(c.X, c.Y);
                break;
            case ScriptCommandKind.ClickObject:
                clickAt = ObjectPixel(c, host);
                break;
            case ScriptCommandKind.Resize:
                // The window never goes below its minimum, so a smaller size is asked for at the minimum.
                WindowSize size = new WindowSize(c.Width, c.Height).AtLeastMinimum();
                host.RequestResize(size.Width, size.Height);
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
                return host.Engine.Clock.NowPrecise < waitUntil;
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
            case ScriptCommandKind.Up:
                if (s == 0) Input.Release();
                return s == 0;
            case ScriptCommandKind.Key:
                if (s == 0) Press(c.Key);
                return s == 0;
            case ScriptCommandKind.Type:
                if (s < c.Text.Length) Input.Typed = c.Text[s];
                return s < c.Text.Length;
            case ScriptCommandKind.Resize:
                WindowSize want = new WindowSize(c.Width, c.Height).AtLeastMinimum();
                bool reached = host.ScreenWidth == want.Width && host.ScreenHeight == want.Height;
                return s < ResizeFrameLimit && !(reached && s > 0);
            case ScriptCommandKind.Screenshot:
                if (s == 0) host.RequestScreenshot(c.Text, c.Line);
                return s == 0;
            default:
                return false;
        }
    }

    private void Press(ScriptKey key)
    {
        switch (key)
        {
            case ScriptKey.Back: Input.Back = true; break;
            case ScriptKey.Menu: Input.Menu = true; break;
            default: Input.Confirm = true; break;
        }
    }

    internal static Vector2 ObjectPixel(ScriptCommand c, IScriptHost host)
    {
        Scene? scene = host.Engine.ActiveScene;
        SceneObject? target = scene?.Find(c.Text);
        if (scene == null || target == null)
            throw new ScriptException(c.Line, "there is no object \"" + c.Text + "\" in scene \"" + (scene?.Name ?? "(none)") + "\"");
        Camera cam = scene.MainCamera ?? throw new ScriptException(c.Line, "scene \"" + scene.Name + "\" has no main camera");
        Vector3 p = cam.WorldToScreenPoint(target.WorldPosition);
        if (!float.IsFinite(p.X) || !float.IsFinite(p.Y))
            throw new ScriptException(c.Line, "object \"" + c.Text + "\" is behind the camera");
        return new Vector2(p.X, host.ScreenHeight - p.Y);
    }
}
