/*
 * Checks what waits until the end of a frame: destroying objects and changing the scene. HookProbe
 * components write their create, first, frame and end hooks to a shared list, and the tests
 * compare that list after stepping the host. Destroy and LoadScene only make a request; the rest
 * of the frame still runs, and then the end hooks and the removal or the scene change follow
 * within the same Step.
 */
using WordSplash.Platform;

namespace WordSplash.Tests.Platform;

public class FrameBoundaryTests
{
    [Fact]
    public void Destroyed_object_is_found_and_stepped_until_the_end_of_the_frame_then_gone_with_its_children()
    {
        var log = new List<string>();
        var foundAfterDestroy = new List<bool>();
        SceneObject? victim = null;
        HeadlessHost host = TestScene.Start(scene =>
        {
            scene.CreateObject("Killer").AddComponent(new HookProbe(log, "killer")).EachFrame = p =>
            {
                // Acts only in the first stepped frame, so the second Step shows a plain frame
                // without the victim.
                if (p.Clock.Frame != 1) return;
                p.Scene.Destroy(victim);
                foundAfterDestroy.Add(p.Scene.Find("Victim/Child") != null);
            };
            victim = scene.CreateObject("Victim");
            victim.AddComponent(new HookProbe(log, "victim"));
            victim.CreateChild("Child").AddComponent(new HookProbe(log, "child"));
            scene.CreateObject("Other").AddComponent(new HookProbe(log, "other"));
        }).Host;
        // Drops the create and first lines written while the scene was loading.
        log.Clear();

        host.Step();

        Assert.Equal([true], foundAfterDestroy);
        // The victim and its child still get their frame after the killer destroyed them. Their
        // end hooks follow when all frame hooks are done, parent before child.
        Assert.Equal(["frame killer", "frame victim", "frame child", "frame other", "end victim", "end child"], log);
        Assert.Null(host.Scene!.Find("Victim"));
        Assert.Null(host.Scene.Find("Victim/Child"));
        // A destroyed object keeps its list of children, so the child can still be reached through
        // it here.
        Assert.True(victim!.IsDestroyed && victim.Children[0].IsDestroyed);
        Assert.DoesNotContain(victim, host.Scene.Roots);
        // Four probes less those of the victim and its child.
        Assert.Equal(2, host.Scene.Components.Count);

        log.Clear();
        host.Step();
        Assert.Equal(["frame killer", "frame other"], log);
    }

    [Fact]
    public void Destroyed_child_leaves_its_parent()
    {
        var log = new List<string>();
        SceneObject? parent = null;
        HeadlessHost host = TestScene.Start(scene =>
        {
            parent = scene.CreateObject("Parent");
            parent.CreateChild("Child").AddComponent(new HookProbe(log, "child"));
        }).Host;

        // Called between frames, the request is carried out by the next Step.
        host.Scene!.Destroy(host.Scene.Find("Parent/Child"));
        host.Step();

        Assert.Empty(parent!.Children);
        Assert.False(parent.IsDestroyed);
        Assert.Equal("end child", log[^1]);
    }

    [Fact]
    public void SceneLoad_happens_at_the_boundary_and_ends_every_object_of_the_old_scene()
    {
        var log = new List<string>();
        HeadlessHost host = TestScene.Start(scene =>
        {
            scene.CreateObject("A").AddComponent(new HookProbe(log, "A")).EachFrame = p => p.Engine.LoadScene("Next");
            scene.CreateObject("B").CreateChild("C").AddComponent(new HookProbe(log, "C"));
        }, ("Next", scene => scene.CreateObject("N").AddComponent(new HookProbe(log, "N")))).Host;
        Scene old = host.Scene!;
        log.Clear();

        host.Step();

        // C still gets its frame after A has asked for the new scene. The old scene then ends
        // completely before the new one is created, and N has its create and first hooks in this
        // same Step but no frame hook yet.
        Assert.Equal(["frame A", "frame C", "end A", "end C", "create N", "first N"], log);
        Assert.True(old.HasEnded);
        Assert.Equal("Next", host.Scene!.Name);
        // The start scene counts as the first load.
        Assert.Equal(2, host.Engine.SceneLoads);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void Loading_an_unknown_scene_logs_one_error_and_the_old_scene_runs_on()
    {
        var log = new List<string>();
        HeadlessHost host = TestScene.Start(scene => scene.CreateObject("A").AddComponent(new HookProbe(log, "A"))).Host;
        Scene old = host.Scene!;

        host.Engine.LoadScene("Nowhere");
        // This step takes up the request and logs the error. The second step shows that the
        // request is not tried again and that A goes on as before.
        host.Step();
        log.Clear();
        host.Step();

        Assert.Single(host.Log.Errors);
        Assert.Contains("Nowhere", host.Log.Errors[0], StringComparison.Ordinal);
        Assert.Same(old, host.Scene);
        Assert.False(old.HasEnded);
        Assert.Equal(1, host.Engine.SceneLoads);
        Assert.Equal(["frame A"], log);
    }

    [Theory]
    [InlineData(false, "end A|create splash")]
    [InlineData(true, "end A|create splash|end B|end splash")]
    public void End_hook_that_makes_an_object_works_when_destroyed_and_when_the_scene_is_left(bool leaveScene, string ends)
    {
        var log = new List<string>();
        var splash = new ObjectTemplate("Splash", root => root.AddComponent(new HookProbe(log, "splash")));
        HeadlessHost host = TestScene.Start(scene =>
        {
            // Instantiates while the scene is already working through its end hooks, so the set of
            // objects grows during that pass.
            scene.CreateObject("A").AddComponent(new HookProbe(log, "A")).WhenEnded = p => p.Scene.Instantiate(splash);
            scene.CreateObject("B").AddComponent(new HookProbe(log, "B"));
        }, ("Next", scene => scene.CreateObject("N"))).Host;
        Scene old = host.Scene!;
        log.Clear();

        if (leaveScene) host.Engine.LoadScene("Next");
        else old.Destroy(old.Find("A"));
        host.Step();

        // Skips the two frame lines of A and B. When the scene is left, the new splash must be
        // ended too, after B; when only A is destroyed, it has been created and lives on.
        Assert.Equal(ends, string.Join("|", log.Skip(2)));
        Assert.Equal(leaveScene ? "Next" : TestScene.SceneName, host.Scene!.Name);
        // Looks in the old scene: the clone is found there only if that scene is still running.
        Assert.Equal(!leaveScene, old.Find("Splash (Clone)") != null);
    }

    [Fact]
    public void Quit_sets_quit_requested()
    {
        HeadlessHost host = TestScene.Start(scene => scene.CreateObject("A")).Host;
        Assert.False(host.Engine.QuitRequested);

        // Only raises a flag, which can be read at once without a step.
        host.Engine.Quit();

        Assert.True(host.Engine.QuitRequested);
    }
}
