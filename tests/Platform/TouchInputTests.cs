/*
 * Scripts a finger and keys on a headless host and compares the touch seen in each frame with an
 * expected list. Two tests turn the touch into text with Seen: one reads it after Step, the other
 * from a probe inside the frame. The last test drives TouchTracker directly, without a host.
 */
using System.Numerics;
using WordSplash.Platform;

namespace WordSplash.Tests.Platform;

public class TouchInputTests
{
    private static string Seen(InputState input) =>
        input.TouchCount == 0 ? "none" : input.GetTouch(0).Phase + " " + input.GetTouch(0).Position.X + "," + input.GetTouch(0).Position.Y;

    [Fact]
    public void Scripted_finger_goes_through_every_phase()
    {
        HeadlessHost host = TestScene.Start(scene => scene.CreateObject("A")).Host;
        var seen = new List<string>();
        void Frame(Action script)
        {
            script();
            host.Step();
            seen.Add(Seen(host.Engine.Input));
        }

        Frame(() => host.Down(10f, 20f));
        Frame(() => { });
        // A Down while the finger is already down moves it; the same point again gives Stationary.
        Frame(() => host.Down(30f, 25f));
        Frame(() => host.Down(30f, 25f));
        Frame(() => host.Up(35f, 25f));
        Frame(() => { });
        Frame(() => host.Down(1f, 2f));
        Frame(host.Cancel);
        Frame(() => { });
        // With no finger down, a cancel must leave no touch behind.
        Frame(host.Cancel);

        Assert.Equal(
        [
            "Began 10,20", "Stationary 10,20", "Moved 30,25", "Stationary 30,25", "Ended 35,25", "none",
            "Began 1,2", "Canceled 1,2", "none", "none",
        ], seen);
    }

    [Fact]
    public void Tap_is_began_then_ended_and_keys_last_one_frame()
    {
        HeadlessHost host = TestScene.Start(scene => scene.CreateObject("A")).Host;
        var seen = new List<string>();
        HookProbe probe = host.Scene!.CreateObject("Probe").AddComponent(new HookProbe([], "probe"));
        probe.EachFrame = p => seen.Add(Seen(p.Input) + (p.Input.Pressed(InputAction.Back) ? " back" : ""));
        host.Step();
        // Drops what the probe wrote in the frame just run.
        seen.Clear();

        host.Press(InputAction.Back);
        // Tap runs two frames itself, the press and the lift, so the one Step after it gives the
        // third entry.
        host.Tap(50f, 60f);
        host.Step();

        Assert.Equal(["Began 50,60 back", "Ended 50,60", "none"], seen);
    }

    [Fact]
    public void Tracker_canceled_while_up_adds_nothing()
    {
        var tracker = new TouchTracker();
        var input = new InputState();

        tracker.Update(input, down: false, Vector2.Zero, canceled: true);

        Assert.Equal(0, input.TouchCount);
        Assert.False(tracker.IsDown);
    }
}
