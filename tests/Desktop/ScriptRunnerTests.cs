/*
 * Runs parsed scripts through ScriptRunner against a small scene in a headless engine, with no
 * window. In each frame BeginFrame comes first: it carries out commands and sets Input, or returns
 * false when the script is over; then Step moves the engine on by one frame and with it the game
 * clock. Run repeats that to the end and writes each frame's input as a short code, so a test can
 * compare a whole script with one string. The runner also reads a real clock, passed in as a
 * function, which lets tests make it stand still or race.
 */
using System.Globalization;
using System.Numerics;
using WordSplash.Desktop;
using WordSplash.Platform;

namespace WordSplash.Tests.Desktop;

public class ScriptRunnerTests
{
    /// <summary>
    /// Stands in for the program around the runner: it holds the engine and screen size the runner
    /// reads, and keeps in Said, in order, what the script logged and which screenshots it asked
    /// for.
    /// </summary>
    private sealed class Host : IScriptHost
    {
        public Host()
        {
            var scenes = new SceneRegistry();
            // The camera stands at z 10 and looks towards lower z, so Key A at z 0 is in front of
            // it and Behind at z 20 is not. Corner holds a ScreenLabel, whose position is a
            // fraction of the screen and not a place in the world.
            scenes.Add("Stage", scene =>
            {
                SceneObject cam = scene.CreateObject("Camera");
                cam.LocalPosition = new Vector3(0f, 0f, 10f);
                cam.AddComponent(new Camera());
                SceneObject key = scene.CreateObject("UI");
                scene.CreateObject("Key A", key).LocalPosition = new Vector3(2f, 1f, 0f);
                scene.CreateObject("Behind").LocalPosition = new Vector3(0f, 0f, 20f);
                SceneObject label = scene.CreateObject("Hello", key);
                label.LocalPosition = new Vector3(0.5f, 0.5f, 0f);
                label.AddComponent(new ScreenLabel { Text = "Hi <color=red>there</color>", Anchor = TextAnchor.MiddleCenter, Enabled = false });
                scene.CreateObject("Empty", key).AddComponent(new ScreenLabel());
                SceneObject corner = scene.CreateObject("Corner", key);
                corner.LocalPosition = new Vector3(0.9f, 0.1f, 0f);
                corner.AddComponent(new ScreenLabel { Text = "Quit", FontSize = 20, Anchor = TextAnchor.LowerRight });
            });
            Headless = new HeadlessHost(scenes, width: 800, height: 480);
            Headless.Start("Stage");
        }

        public HeadlessHost Headless { get; }
        public Engine Engine => Headless.Engine;
        public int ScreenWidth => Engine.Screen.Width;
        public int ScreenHeight => Engine.Screen.Height;
        public List<string> Said { get; } = [];

        public void RequestScreenshot(string path, int line) => Said.Add("shot " + path + " @" + line);

        // The window takes the new size at once here (at least the minimum, as the real one), but never more
        // than 1000 pixels high: a window that refuses.
        public (int Width, int Height) RequestResize(int width, int height, int line)
        {
            WindowSize size = new WindowSize(width, height).AtLeastMinimum();
            // The size is returned even when the screen does not take it. The runner then waits
            // for a size that never comes, which is how a script reaches the resize limits.
            if (size.Height <= 1000) Engine.Screen.SetSize(size.Width, size.Height);
            return (size.Width, size.Height);
        }

        public void WriteLine(string text) => Said.Add(text);
    }

    /// <summary>Runs a script to its end and describes each frame it asked for.</summary>
    private static (string Frames, Host Host) Run(string script, Func<double>? realSeconds = null)
    {
        // Each run gets a fresh host, so the clock starts again and no size or object carries over
        // from another run.
        var host = new Host();
        var runner = new ScriptRunner(ScriptParser.Parse(script), realSeconds);
        var frames = new List<string>();
        while (runner.BeginFrame(host))
        {
            ScriptInput i = runner.Input;
            // A frame reads as D or U with the pointer's place, B, M or C for a key, T with a
            // typed character, F with a dropped path, and "." when there is no input. "D10,20" is
            // the pointer held down at 10, 20.
            string f = i.PointerDown ? "D" : i.HasPointer ? "U" : "";
            if (i.HasPointer) f += i.Pointer.X.ToString(CultureInfo.InvariantCulture) + "," + i.Pointer.Y.ToString(CultureInfo.InvariantCulture);
            if (i.Pressed(InputAction.Back)) f += "B";
            if (i.Pressed(InputAction.Menu)) f += "M";
            if (i.Pressed(InputAction.Confirm)) f += "C";
            if (i.Typed != '\0') f += "T" + i.Typed;
            if (i.Dropped != null) f += "F" + i.Dropped;
            frames.Add(f.Length == 0 ? "." : f);
            host.Headless.Step();
            // The cap must stay above the longest run expected here, the refused resize, which
            // takes up to ScriptRunner.ResizeFrameLimit + 2005 frames.
            Assert.True(frames.Count < 5000, "the script never ended");
        }
        Assert.True(runner.Finished);
        return (string.Join(" ", frames), host);
    }

    /// <summary>
    /// A click holds the pointer down for six frames and lets go in a seventh. A move or an up with
    /// nothing held down gives a frame without a pointer. Waiting 0.05 s takes three frames of 1/60
    /// s; log, "wait 0" and a wait-until that already holds take none. Nothing after quit is run.
    /// </summary>
    [Theory]
    [InlineData("click 10 20\nkey back", "D10,20 D10,20 D10,20 D10,20 D10,20 D10,20 U10,20 B")]
    [InlineData("down 5 6\nmove 7 8\nup\nkey menu\nkey confirm", "D5,6 D7,8 U7,8 M C")]
    [InlineData("move 1 1\nup\ntype ab", ". . Ta Tb")]
    [InlineData("drop /tmp/a list.txt\nframes 1", "F/tmp/a list.txt .")]
    [InlineData("frames 2\nlog hi\nframes 1\nquit\nframes 5", ". . .")]
    [InlineData("wait 0.05\nwait 0", ". . .")]
    [InlineData("resize 1000 600\nframes 1", ". .")]
    [InlineData("wait-until scene Stage\nwait-until UI/Key A has scene Stage, at\nframes 1", ".")]
    public void Each_command_takes_the_frames_it_needs(string script, string expected) => Assert.Equal(expected, Run(script).Frames);

    [Fact]
    public void Waiting_follows_game_time_and_logging_and_screenshots_reach_the_host()
    {
        (string frames, Host host) = Run("log start\nwait 0.5\nscreenshot out/a.png\nlog end");

        Assert.Equal(31, frames.Split(' ').Length);
        Assert.Equal(["start", "shot out/a.png @3", "end"], host.Said);
        Assert.InRange(host.Engine.Clock.Now, 0.5f, 0.5f + 2f / 60f);
    }

    [Fact]
    public void A_window_that_never_takes_the_size_is_waited_for_a_bounded_number_of_frames_and_seconds()
    {
        // A slow machine, whose clock runs far ahead of the frames: the frames are the bound.
        double real = 0;
        // Height 1200 is over the 1000 the host takes, so the size never arrives. Both bounds have
        // to pass before the runner gives up; here the clock is past its own from the start, and
        // the frame count decides alone.
        Assert.Equal(ScriptRunner.ResizeFrameLimit, Run("resize 900 1200", () => real += 100).Frames.Split(' ').Length);

        // A fast one, a thousandth of a second for each look at the clock: the two seconds are.
        real = 0;
        int frames = Run("resize 900 1200", () => real += 0.001).Frames.Split(' ').Length;
        // Two seconds at 0.001 for each reading are 2000 readings, one a frame, and they come on
        // top of the frame limit. The margin of five leaves room for readings at either end and
        // for rounding.
        Assert.InRange(frames, ScriptRunner.ResizeFrameLimit + 1995, ScriptRunner.ResizeFrameLimit + 2005);
    }

    [Fact]
    public void A_size_under_the_minimum_is_asked_for_and_waited_for_at_the_minimum()
    {
        (string frames, Host host) = Run("resize 100 100\nframes 1");
        // The host already has the minimum size, so the resize is done after one frame and "frames
        // 1" gives the second. Waiting for 100 by 100 itself would run into the limits.
        Assert.Equal(". .", frames);
        Assert.Equal((800, 480), (host.ScreenWidth, host.ScreenHeight));
    }

    [Fact]
    public void Click_object_clicks_where_the_main_camera_shows_the_object()
    {
        var host = new Host();
        // Run builds its own host, so the expected place is worked out on a second one with the
        // same scene.
        Vector3 expected = host.Engine.ActiveScene!.MainCamera!.WorldToScreenPoint(new Vector3(2f, 1f, 0f));

        (string frames, _) = Run("click-object UI/Key A");

        // Screen points count y up from the bottom and the pointer counts it down from the top,
        // hence 480 minus y.
        string at = expected.X.ToString(CultureInfo.InvariantCulture) + "," + (480f - expected.Y).ToString(CultureInfo.InvariantCulture);
        Assert.Equal(string.Join(" ", Enumerable.Repeat("D" + at, 6)) + " U" + at, frames);
        // Keeps the key above and to the right of the middle (400, 240), where a y that was not
        // turned over would give another place and be noticed.
        Assert.True(expected.X > 400f && expected.Y > 240f);
    }

    [Fact]
    public void Click_object_clicks_a_screen_label_in_the_middle_of_where_it_is_drawn()
    {
        var host = new Host();
        SceneObject corner = host.Engine.ActiveScene!.Find("UI/Corner")!;
        // The label's lower right corner is anchored at 0.9 and 0.1 of 800 by 480, which is 720,
        // 48 from the bottom left. The text spreads left and up from there, so its middle differs
        // from the anchor.
        RectF drawn = corner.GetComponent<ScreenLabel>()!.GetScreenRect(host.Engine.ActiveScene.MainCamera);

        (string frames, _) = Run("click-object UI/Corner");

        // Labels are placed in fractions of the picture: the bottom right here, far from where the camera
        // would show a point at the object's own coordinates.
        string at = (drawn.X + drawn.Width / 2).ToString(CultureInfo.InvariantCulture) + "," + (480f - (drawn.Y + drawn.Height / 2)).ToString(CultureInfo.InvariantCulture);
        Assert.Equal("D" + at, frames.Split(' ')[0]);
        Assert.True(drawn.X > 600f && drawn.YMax < 100f);
    }

    [Theory]
    [InlineData("frames 1\nclick-object UI/Key B", 2, "no object \"UI/Key B\"")]
    [InlineData("click-object Behind", 1, "behind the camera")]
    public void Click_object_stops_the_script_on_its_line_when_it_cannot_click(string script, int line, string problem)
    {
        ScriptException e = Assert.Throws<ScriptException>(() => Run(script));
        Assert.Equal(line, e.Line);
        Assert.Contains(problem, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_wait_until_that_never_holds_stops_the_script_once_its_limit_passed_in_game_and_in_real_time()
    {
        // 120 frames are two seconds of game time, four times the limit, yet every BeginFrame must
        // still return true. Once the real clock reaches exactly 0.5 the next call throws, so the
        // limit itself counts as passed.
        var host = new Host();
        double real = 0;
        var runner = new ScriptRunner(ScriptParser.Parse("frames 1\nwait-until scene Nowhere within 0.5"), () => real);

        // Game time alone does not end the wait while the real clock stands still: input from outside the
        // program may still be on its way.
        for (int i = 0; i < 120; i++)
        {
            Assert.True(runner.BeginFrame(host));
            host.Headless.Step();
        }
        real = 0.5;
        ScriptException e = Assert.Throws<ScriptException>(() => runner.BeginFrame(host));

        Assert.Equal(2, e.Line);
        Assert.Contains("scene Nowhere did not come within 0.5 s (scene Stage)", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Real_time_alone_does_not_end_a_wait_until_before_its_game_time_has_passed()
    {
        var host = new Host();
        double real = 0;
        // Each reading moves the real clock on by 1000 s, so its side of the limit is over almost
        // at once and only game time holds the wait open: 1 s, about 60 frames.
        var runner = new ScriptRunner(ScriptParser.Parse("wait-until UI/Key A has key Hover within 1"), () => real += 1000);
        int frames = 0;

        ScriptException e = Assert.Throws<ScriptException>(() =>
        {
            // The cap ends the loop if the wait never gives up; Assert.Throws then fails for want
            // of an exception, and the test does not hang.
            while (runner.BeginFrame(host) && frames < 1000)
            {
                frames++;
                host.Headless.Step();
            }
        });

        Assert.InRange(frames, 59, 61);
        // The message ends with the object's report as it stood, so whoever reads it sees what was
        // there in place of what was waited for.
        Assert.Contains("\"UI/Key A\" did not have \"key Hover\" within 1 s; report UI/Key A: scene Stage, at ", e.Message, StringComparison.Ordinal);
    }
}
