/*
 * Builds a small help scene out of a label, a cover image, a fader and a FadedScreen, registers it
 * beside the game's own scenes and runs it headlessly. Start hands back the host and the parts to
 * watch. The tests follow one path: the cover fades away, IsStarted turns true and input counts,
 * then a key or tap fades the cover in again and the next scene loads.
 */
using WordSplash.Game.Content;
using WordSplash.Game.Gameplay;
using WordSplash.Game.Screens;
using WordSplash.Platform;

namespace WordSplash.Tests.Screens;

/// <summary>
/// A screen added to the game as its scene and one registration, on the skeleton alone: it fades in,
/// blinks its prompt once it takes input, and leaves by a tap or the back key with a fade-out.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public class PlainScreenTests
{
    private const string Help = "WordHelp";

    private static (HeadlessHost Host, FadedScreen Screen, ScreenLabel Prompt, ScreenImage Cover) Start()
    {
        // Globals are static and outlive a test, so they are put back before any scene is built.
        Globals.ResetToDefaults();
        FadedScreen? screen = null;
        ScreenLabel? prompt = null;
        ScreenImage? cover = null;
        SceneRegistry scenes = GameSetup.CreateScenes(new GameOptions(), new CaptureLog());
        // The callback fills the captured variables when the scene is built, which host.Start
        // brings about; before that they are null.
        scenes.Add(Help, scene =>
        {
            SceneObject ui = scene.CreateObject("UI");
            prompt = ui.CreateChild("Tap").AddComponent(new ScreenLabel { Text = "Click to go on" });
            cover = ui.CreateChild("Fader").AddComponent(new ScreenImage { Color = new Color4(0f, 0f, 0f, 0.5f) });
            SceneObject logic = scene.CreateObject("Help Logic");
            logic.AddComponent(new WordScreenFader { faderTexture = cover, visibleAtStart = true, speed = 0.5f });
            screen = logic.AddComponent(new FadedScreen { tapText = prompt, tapScene = Constants.SCENE_GAME });
        });
        var resources = new ResourceRegistry();
        GameSetup.RegisterResources(resources);
        var host = new HeadlessHost(scenes, resources);
        host.Start(Help);
        return (host, screen!, prompt!, cover!);
    }

    [Fact]
    public void It_fades_in_then_blinks_its_prompt_and_the_back_key_fades_out_to_the_title()
    {
        (HeadlessHost host, FadedScreen screen, ScreenLabel prompt, ScreenImage cover) = Start();
        Assert.False(prompt.Enabled);
        Assert.True(cover.Enabled);
        host.Press(InputAction.Back);
        host.Step();
        Assert.Equal(Help, host.Scene!.Name); // input waits for the fade-in

        Assert.True(host.RunUntil(() => screen.IsStarted, 2f));
        Assert.False(cover.Enabled);
        // The prompt is still hidden 0.9 s after the fade-in and shown at 1.1 s, so it first
        // appears about one second after input opens.
        host.Run(0.9f);
        Assert.False(prompt.Enabled);
        host.Run(0.2f);
        Assert.True(prompt.Enabled);

        host.Press(InputAction.Back);
        host.Step();
        // Leaving closes input and brings the cover back at once, while the scene itself changes
        // only after the fade.
        Assert.False(screen.IsStarted);
        Assert.True(cover.Enabled);
        Assert.True(host.RunUntil(() => host.Scene!.Name == Constants.SCENE_TITLE, 2f));
    }

    [Fact]
    public void A_tap_leads_to_its_scene()
    {
        (HeadlessHost host, FadedScreen screen, _, _) = Start();
        // A tap before this point would be lost, since input waits for the fade-in.
        Assert.True(host.RunUntil(() => screen.IsStarted, 2f));
        host.Tap(400, 240);
        Assert.True(host.RunUntil(() => host.Scene!.Name == Constants.SCENE_GAME, 2f));
    }
}
