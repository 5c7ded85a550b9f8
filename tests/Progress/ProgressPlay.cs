using WordSplash.Game.Gameplay;
using WordSplash.Game.Keyboard;
using WordSplash.Game.Screens;
using WordSplash.Platform;

namespace WordSplash.Tests.Progress;

/// <summary>Plays the game headless the way the progress tests need: buttons by name, words solved and lost.</summary>
internal static class ProgressPlay
{
    public static void WaitForTitle(this GameHost g) =>
        Assert.True(g.Host.RunUntil(() => g.Scene.Name == Constants.SCENE_TITLE && WordTitle.self?.IsStarted == true), "the title never took input");

    /// <summary>A tap in the middle of the screen image at that path.</summary>
    public static void TapImage(this GameHost g, string path)
    {
        RectF r = g.Scene.Find(path)!.GetComponent<ScreenImage>()!.GetScreenRect(g.Scene.MainCamera);
        g.Host.Tap(r.X + r.Width / 2, r.Y + r.Height / 2);
    }

    public static bool Shows(this GameHost g, string path) => g.Scene.Find(path)?.GetComponent<ScreenImage>()?.IsVisible == true;

    public static string LabelText(this GameHost g, string path) => g.Scene.Find(path)!.GetComponent<ScreenLabel>()!.PlainText;

    /// <summary>Presses a key whose letter the word does not hold, and waits until the guess has been shown.</summary>
    public static char Miss(this GameHost g)
    {
        WordKeyboard keyboard = WordLogic.keyboard!;
        string word = WordLogic.letters!.Word;
        WordKey miss = keyboard.Keys.First(k => k != null && k.State == WordKeyState.Enabled && !word.Contains(k.Letter, StringComparison.Ordinal))!;
        char c = miss.Letter;
        g.Press(c);
        Settle(g);
        return c;
    }

    /// <summary>Presses a letter of the word that is still hidden, and waits until it has been shown.</summary>
    public static char Hit(this GameHost g)
    {
        char c = WordLogic.letters!.Letters.First(s => s != null && !s.TextVisible)!.Letter;
        g.Press(c);
        Settle(g);
        return c;
    }

    /// <summary>Shows every letter of the word; waits for the next word, or for the scene to change.</summary>
    public static void Solve(this GameHost g)
    {
        int word = WordLogic.self!.WordCount;
        while (!WordLogic.letters!.AllLettersVisible())
        {
            char c = WordLogic.letters.Letters.First(s => s != null && !s.TextVisible)!.Letter;
            g.Press(c);
            if (!WordLogic.letters.AllLettersVisible()) Settle(g);
        }
        Assert.True(g.Host.RunUntil(() => g.Scene.Name != Constants.SCENE_GAME || (WordLogic.self!.WordCount > word && WordLogic.self.IsPlaying)), "the word never ended");
    }

    /// <summary>Misses until the game is lost and the results take input.</summary>
    public static void Lose(this GameHost g)
    {
        while (g.Scene.Name == Constants.SCENE_GAME && WordLogic.slider!.SlideLetters.Count < Constants.SLIDE_LETTER_COUNT) g.Miss();
        Assert.True(g.Host.RunUntil(() => WordGameOver.self?.IsStarted == true && g.Scene.Name == Constants.SCENE_GAME_OVER), "the results never came");
    }

    public static void StartPlain(this GameHost g)
    {
        g.Host.Tap(400, 300);
        g.WaitUntilGame();
    }

    /// <summary>Waits for this host's play scene to take presses (the play screen's statics outlive a host).</summary>
    public static void WaitUntilGame(this GameHost g) =>
        Assert.True(g.Host.RunUntil(() => g.Scene.Name == Constants.SCENE_GAME && WordLogic.self?.Scene == g.Scene && WordLogic.self.IsPlaying), "the game never took presses");

    private static void Settle(GameHost g) =>
        Assert.True(g.Host.RunUntil(() => g.Scene.Name != Constants.SCENE_GAME || WordLogic.self!.IsPlaying || WordLogic.slider!.SlideLetters.Count == Constants.SLIDE_LETTER_COUNT || WordLogic.letters!.AllLettersVisible()),
            "the guess never ended");
}
