/*
 * Runs the title in a headless host with factories that note each generated picture and sound as
 * it is made. Every name noted must be one that ShownOnTitle counts as needed there. The seeds
 * vary the run.
 */
using WordSplash.Game.Content;
using WordSplash.Game.Gameplay;
using WordSplash.Platform;

namespace WordSplash.Tests.Content;

/// <summary>The pictures and sounds made first at start-up are all the title asks for, whichever animals it shows.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class TitleContentTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void TheTitleAsksOnlyForWhatIsMadeFirst(int seed)
    {
        Globals.ResetToDefaults();
        var asked = new List<string>();
        var resources = new ResourceRegistry();
        GameSetup.RegisterResources(resources);
        foreach (string name in GeneratedContent.TextureNames)
        {
            // Making the content inside the factory means a name is noted only when something asks
            // for it, not when it is registered.
            resources.AddFactory(Constants.RES_TEXTURES + "/" + name, () =>
            {
                asked.Add(name);
                return GeneratedContent.Texture(name);
            });
        }
        foreach (string name in GeneratedContent.SoundNames)
        {
            resources.AddFactory(GameResources.RES_SOUNDS + "/" + name, () =>
            {
                asked.Add(name);
                return GeneratedContent.Sound(name);
            });
        }
        var host = new HeadlessHost(GameSetup.CreateScenes(new GameOptions(), new CaptureLog()), resources, new MemorySettings(), seed);
        host.Start();
        for (int i = 0; i < 120; i++) host.Step();

        Assert.Equal(Constants.SCENE_TITLE, host.Scene!.Name);
        // Assert.All passes on an empty list, so these two names prove that the recording
        // factories were really used.
        Assert.Contains("Water", asked);
        Assert.Contains("Title Music", asked);
        Assert.All(asked, name => Assert.True(GeneratedContent.ShownOnTitle(name), name + " is on the title but made after it"));
    }
}
