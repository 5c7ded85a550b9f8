/*
 * Pins the order in which components get their create, first and frame hooks, both while a scene
 * loads and when templates are instantiated later. HookProbe components write each hook to a list,
 * and the tests compare the whole list, so a missing, extra or moved call shows up. During a load
 * all create hooks come before the first-frame hooks; at run time Instantiate runs the create
 * hooks itself and the first-frame hooks wait for the next frame.
 */
using WordSplash.Platform;

namespace WordSplash.Tests.Platform;

public class HookOrderTests
{
    [Fact]
    public void Loaded_scene_all_creation_hooks_then_all_first_frame_hooks_then_frame_steps_in_creation_order()
    {
        var log = new List<string>();
        bool laterObjectSeen = false;
        HeadlessHost host = TestScene.Start(scene =>
        {
            SceneObject a = scene.CreateObject("A");
            HookProbe a1 = a.AddComponent(new HookProbe(log, "A1"));
            // Set after AddComponent and yet part of the create line, because create hooks run
            // only once the scene's builder has finished.
            a1.Tag = "+tag";
            // B is made later than A1 but is already found from A1's create hook, so a hook may
            // look up any object the builder made.
            a1.WhenCreated = p => laterObjectSeen = p.Scene.Find("A/B") != null;
            a.AddComponent(new HookProbe(log, "A2"));
            a.CreateChild("B").AddComponent(new HookProbe(log, "B1"));
        }).Host;

        Assert.Equal(["create A1+tag", "create A2", "create B1", "first A1", "first A2", "first B1"], log);
        Assert.True(laterObjectSeen);

        log.Clear();
        host.Step();
        Assert.Equal(["frame A1", "frame A2", "frame B1"], log);
    }

    [Fact]
    public void Template_at_run_time_created_inside_instantiate_under_its_instance_name_first_frame_next_frame()
    {
        var log = new List<string>();
        var template = new ObjectTemplate("Key", root =>
        {
            // Shows what a create hook can rely on at run time: the name is the template's plus
            // (Clone), and the children already exist.
            root.AddComponent(new HookProbe(log, "root")).WhenCreated = p =>
                log.Add("  named " + p.SceneObject.Name + ", child found " + (p.Scene.Find("Key (Clone)/Child") != null));
            root.CreateChild("Child").AddComponent(new HookProbe(log, "child"));
        });
        HeadlessHost host = TestScene.Start(scene =>
        {
            scene.CreateObject("Spawner").AddComponent(new HookProbe(log, "spawner")).EachFrame = p =>
            {
                if (p.Clock.Frame != 1) return;
                log.Add("instantiate");
                // Renaming comes after Instantiate has returned, too late for the create hooks to
                // see the new name.
                p.Scene.Instantiate(template).Name = "Renamed";
                log.Add("returned");
            };
        }).Host;
        log.Clear();

        host.Step();
        Assert.Equal(["frame spawner", "instantiate", "create root", "  named Key (Clone), child found True", "create child", "returned"], log);

        log.Clear();
        host.Step();
        // First-frame hooks of the new objects run at the start of the next frame, even before the
        // frame hook of the older spawner.
        Assert.Equal(["first root", "first child", "frame spawner", "frame root", "frame child"], log);
        Assert.NotNull(host.Scene!.Find("Renamed/Child"));
    }

    [Fact]
    public void Template_made_in_a_creation_hook_during_load_first_frame_hooks_still_in_creation_order()
    {
        var log = new List<string>();
        var template = new ObjectTemplate("T", root => root.AddComponent(new HookProbe(log, "template")));
        TestScene.Start(scene =>
        {
            scene.CreateObject("A").AddComponent(new HookProbe(log, "A")).WhenCreated = p => p.Scene.Instantiate(template);
            scene.CreateObject("B").AddComponent(new HookProbe(log, "B"));
        });

        // Although A's create hook makes the template, its create hook waits until B's has run.
        // Creation order then holds for the first-frame hooks as well.
        Assert.Equal(["create A", "create B", "create template", "first A", "first B", "first template"], log);
    }

    [Fact]
    public void Template_made_in_a_first_frame_hook_during_load_has_its_first_frame_at_the_next_frame()
    {
        var log = new List<string>();
        var template = new ObjectTemplate("T", root => root.AddComponent(new HookProbe(log, "template")));
        HeadlessHost host = TestScene.Start(scene =>
            scene.CreateObject("A").AddComponent(new HookProbe(log, "A")).WhenFirstFrame = p => p.Scene.Instantiate(template)).Host;

        // The create hook runs at once, but the new object does not join the first-frame pass that
        // is under way. It gets its first-frame hook in the next Step, before any frame hook.
        Assert.Equal(["create A", "first A", "create template"], log);
        host.Step();
        Assert.Equal(["create A", "first A", "create template", "first template", "frame A", "frame template"], log);
    }
}
