using System.Runtime.CompilerServices;
using WordSplash.Game.Gameplay;
using WordSplash.Game.Keyboard;
using WordSplash.Game.Screens;
using WordSplash.Game.Slider;
using WordSplash.Platform;
using WordSplash.Tests.Gameplay;

namespace WordSplash.Tests.Robustness;

/// <summary>
/// Plays whole games the short way in one process: title, a touch, misses until the tenth slide letter,
/// the results, the back key, and the title again.
/// </summary>
internal sealed class SoakPlayer
{
    private const float Limit = 60f;

    private readonly List<(string Name, WeakReference<Scene> Scene)> scenes = [];

    public SoakPlayer()
    {
        Game = new GameHost(seed: 77);
        WaitForTitle();
    }

    public GameHost Game { get; }
    public HeadlessHost Host => Game.Host;
    public int Games { get; private set; }

    /// <summary>How many scenes the player has seen; every load, if none slipped past.</summary>
    public int ScenesSeen => scenes.Count;

    /// <summary>Goes from the ready title into a play scene that waits for its first key.</summary>
    public void StartGame()
    {
        Host.Tap(400, 240);
        Until(() => Game.Scene.Name == Constants.SCENE_GAME, "the play scene");
        Until(() => WordLogic.self!.IsPlaying, "the first key");
    }

    /// <summary>From a play scene waiting for a key, loses the game and comes back to the ready title.</summary>
    public void LoseAndReturn()
    {
        WordSlider slider = WordLogic.slider!;
        while (slider.SlideLetters.Count < Constants.SLIDE_LETTER_COUNT)
        {
            Game.Press(Miss());
            Track();
            Until(() => WordLogic.self!.IsPlaying || slider.SlideLetters.Count == Constants.SLIDE_LETTER_COUNT, "the miss to end");
        }
        Until(() => Game.Scene.Name == Constants.SCENE_GAME_OVER, "the results");
        Until(() => WordGameOver.self!.IsStarted, "the results to take input");
        Host.Press(InputAction.Back);
        WaitForTitle();
        Games++;
    }

    /// <summary>What the current scene holds; taken here so the test's own frame keeps no scene alive.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public SceneCensus Census() => SceneCensus.Of(Game.Scene);

    /// <summary>
    /// The scenes that ended and are still reachable (call after a full collection), leaving out the last
    /// scene of each kind, which the game's statics name on purpose.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public IReadOnlyList<string> EndedScenesStillAlive()
    {
        var alive = new List<string>();
        for (int i = 0; i < scenes.Count; i++)
        {
            string name = scenes[i].Name;
            bool lastOfItsKind = !scenes.Skip(i + 1).Any(s => s.Name == name);
            if (!lastOfItsKind && scenes[i].Scene.TryGetTarget(out _)) alive.Add(name + " #" + i);
        }
        return alive;
    }

    public void PlayGame()
    {
        StartGame();
        LoseAndReturn();
    }

    public void WaitForTitle()
    {
        Until(() => Game.Scene.Name == Constants.SCENE_TITLE && WordTitle.self!.IsStarted, "the ready title");
        if (Host.Log.Errors.Count > 0) throw new InvalidOperationException("error logged: " + string.Join(" | ", Host.Log.Errors));
        // The recordings would grow with every game and hide what the game itself keeps.
        Host.Log.Clear();
        Host.Audio.Clear();
    }

    /// <summary>A key that is still enabled and not in the word.</summary>
    private static char Miss()
    {
        string word = WordLogic.letters!.Word;
        foreach (WordKey? key in WordLogic.keyboard!.Keys)
            if (key != null && key.State == WordKeyState.Enabled && !word.Contains(key.Letter, StringComparison.Ordinal)) return key.Letter;
        throw new InvalidOperationException("no key left that misses \"" + word + "\"");
    }

    private void Track()
    {
        Scene now = Game.Scene;
        if (scenes.Count == 0 || !scenes[^1].Scene.TryGetTarget(out Scene? last) || !ReferenceEquals(last, now))
            scenes.Add((now.Name, new WeakReference<Scene>(now)));
    }

    private void Until(Func<bool> condition, string what)
    {
        Track();
        if (!Host.RunUntil(() => { Track(); return condition(); }, Limit))
            throw new InvalidOperationException("game " + (Games + 1) + " never reached " + what + " (scene " + Game.Scene.Name + ")");
    }
}
