/*
 * Builds the game on a HeadlessHost with in-memory settings and files, and starts it in the
 * constructor, so a test gets a loaded scene and then moves time itself. Presses go through the
 * camera: a key's world position becomes a pixel, and the finger goes down and up there with one
 * frame after each. Play state is read from the static WordLogic.self, which all hosts share, so
 * tests using this join a collection that does not run in parallel.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using WordSplash.Game.Content;
using WordSplash.Game.Gameplay;
using WordSplash.Game.Keyboard;
using WordSplash.Platform;

namespace WordSplash.Tests.Fixtures;

/// <summary>The whole game headless: the real scene list and resources, a scripted finger on the keys.</summary>
internal sealed class GameHost
{
    public GameHost(string? wordsJson = null, MemorySettings? settings = null, int seed = 5, int width = 800, int height = 480, string? scene = null, bool mute = false, string? systemLanguage = null,
        string wordsFileEnd = ".json", MemoryKeptFiles? files = null, string? listsDirectory = null, ISpeech? speech = null)
    {
        // Globals outlive a host, so values left by an earlier test are cleared before the scenes
        // are created.
        Globals.ResetToDefaults();
        string? wordsFile = null;
        if (wordsJson != null)
        {
            wordsFile = Path.Combine(Path.GetTempPath(), "wordsplash-test-" + Guid.NewGuid().ToString("N") + wordsFileEnd);
            File.WriteAllText(wordsFile, wordsJson);
        }
        var options = new GameOptions { WordsFile = wordsFile, Mute = mute, SystemLanguage = systemLanguage, ListsDirectory = listsDirectory };
        var resources = new ResourceRegistry();
        GameSetup.RegisterResources(resources);
        Settings = settings ?? new MemorySettings();
        Files = files ?? new MemoryKeptFiles();
        Host = new HeadlessHost(GameSetup.CreateScenes(options, new CaptureLog()), resources, Settings, seed, width, height, Files, speech);
        Host.Start(scene);
        // The words file is gone once Start returns, so nothing that runs in a later frame can
        // read it again.
        if (wordsFile != null) File.Delete(wordsFile);
    }

    public HeadlessHost Host { get; }
    public MemorySettings Settings { get; }
    public MemoryKeptFiles Files { get; }
    public Engine Engine => Host.Engine;
    public Scene Scene => Host.Scene!;
    /// <summary>
    /// Follows the static reference, not this host: once a second GameHost has loaded a play scene,
    /// the first one's Logic is no longer its own.
    /// </summary>
    [SuppressMessage("Performance", "CA1822", Justification = "read through the fixture like its other parts")]
    public WordLogic Logic => WordLogic.self!;

    /// <summary>
    /// Both texts are pasted in unescaped, so a quote or a backslash in them would make the JSON
    /// invalid.
    /// </summary>
    public static string OneWord(string word, string title = "Test") =>
        "{\"data\": {\"t\": {\"title\": \"" + title + "\", \"words\": [\"" + word + "\"]}}}";

    /// <summary>
    /// A lazy query over the recorded events: copy it with ToList before clearing them or running
    /// on if the present state is to be kept.
    /// </summary>
    public IEnumerable<string> Sounds => Host.Audio.Events.Where(e => e.Started).Select(e => e.Clip);

    public WordKey Key(char c) => Scene.Find(Constants.OBJECT_KEYBOARD + "/" + Constants.OBJECT_KEY + " " + char.ToUpperInvariant(c))!.GetComponent<WordKey>()!;

    /// <summary>Where the key stands on the screen, in pixels from the bottom left.</summary>
    public Vector2 KeyPixel(char c)
    {
        Vector3 p = Scene.MainCamera!.WorldToScreenPoint(Key(c).SceneObject.WorldPosition);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>A press on the key: finger down for a frame, then lifted over it.</summary>
    public void Press(char c)
    {
        // The pixel is worked out once, so finger down and finger up share it even if the key
        // moves during the frame between.
        Vector2 at = KeyPixel(c);
        Host.Down(at.X, at.Y);
        Host.Step();
        Host.Up(at.X, at.Y);
        Host.Step();
    }

    /// <summary>
    /// The null-conditional covers scenes in which no WordLogic exists yet; they count as not
    /// playing.
    /// </summary>
    public void WaitUntilPlaying(float max = 30f) => Assert.True(Host.RunUntil(() => WordLogic.self?.IsPlaying == true, max), "the game never took presses");

    public void WaitForScene(string name, float max = 60f) => Assert.True(Host.RunUntil(() => Scene.Name == name, max), "never reached " + name);
}
