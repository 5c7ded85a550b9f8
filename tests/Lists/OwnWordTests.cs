/*
 * Types a word into the own-word screen and follows it into the game. OwnWordScreen gets there as
 * a player does, by tapping a label on the title, and the tests go on with keys: a good word is
 * masked and played with its category, a refused one leaves a message and the screen stays.
 * WordTitle.self, WordLogic.letters and Globals are static, so the class shares the GameStatics
 * collection.
 */
using WordSplash.Game.Gameplay;
using WordSplash.Game.Languages;
using WordSplash.Game.Lists;
using WordSplash.Game.Screens;
using WordSplash.Platform;

namespace WordSplash.Tests.Lists;

[Collection(GameStaticsCollection.Name)]
public class OwnWordTests
{
    [Fact]
    public void A_typed_word_stays_hidden_and_is_the_whole_game_which_keeps_no_high_score()
    {
        var settings = new MemorySettings();
        settings.SetInt(Constants.PREF_HIGH_SCORE, 20);
        GameHost g = OwnWordScreen(settings);

        // Erase takes the last "l" off "wall"; with the blank and "rus" typed next the word
        // becomes "wal rus".
        g.Host.Type("wall" + TypedBuffer.Erase);
        g.Host.Step();
        // Space gives Confirm too, with its blank: it types the blank and hands nothing over.
        g.Host.Type(" ");
        g.Host.Press(InputAction.Confirm);
        g.Host.Step();
        g.Host.Type("rus");
        g.Host.Step();
        WordOwnWord screen = g.Scene.FindFirst<WordOwnWord>()!;
        Assert.Equal(("wal rus", false), (screen.Word, screen.OnCategory));
        // Seven stars for seven characters: the blank is masked like a letter.
        Assert.Equal("*******_", Text(g, "UI/Word Text"));
        // The first Confirm moves on from the word to the category, the second starts the game.
        g.Host.Press(InputAction.Confirm);
        g.Host.Step();
        g.Host.Type("Tiere");
        g.Host.Step();
        g.Host.Press(InputAction.Confirm);
        g.WaitForScene(Constants.SCENE_GAME);
        g.WaitUntilPlaying();

        Assert.Equal(("wal rus", "Tiere"), (g.Logic.CurrentData?.word, g.Logic.CurrentData?.title));
        foreach (char c in "walrus")
        {
            // The scene is checked first, because the game may already have left it when the loop
            // comes round.
            if (g.Scene.Name != Constants.SCENE_GAME || g.Key(c).State != Game.Keyboard.WordKeyState.Enabled) continue;
            g.Press(c);
            g.Host.RunUntil(() => g.Logic.IsPlaying || WordLogic.letters!.AllLettersVisible(), 10f);
        }
        g.WaitForScene(Constants.SCENE_GAME_OVER, 20f);
        // Six letters at ten points make 60, well above the stored 20, yet no record is claimed or
        // saved, neither the general one nor one for a list.
        Assert.Equal((1, 60, false), (Globals.GLOBAL_GUESSED_WORDS, Globals.GLOBAL_SCORE, Globals.GLOBAL_BEAT_HIGH_SCORE));
        Assert.Equal(20, settings.GetInt(Constants.PREF_HIGH_SCORE, 0));
        Assert.False(settings.HasKey(ListBest.PREF_LIST_HIGH_SCORES));
    }

    [Theory]
    [InlineData("", "Type a word first.")]
    [InlineData("42", "word \"42\" has no letter to guess")]
    [InlineData("a\u0001b", "")]
    public void A_word_the_list_rules_refuse_is_said_in_the_checkers_words_and_the_screen_stays(string typed, string said)
    {
        GameHost g = OwnWordScreen(new MemorySettings());
        g.Host.Type(typed);
        g.Host.Step();
        g.Host.Press(InputAction.Tab);
        g.Host.Step();
        g.Host.Press(InputAction.Confirm);
        // One second is enough for the accepted word to reach the game, and for a refused one to
        // show that it stays.
        g.Host.Run(1f);

        // A control character is not typed at all: "ab" is a word like any other.
        if (said.Length == 0)
        {
            Assert.Equal(Constants.SCENE_GAME, g.Scene.Name);
            return;
        }
        Assert.Equal(ListScenes.SCENE_OWN_WORD, g.Scene.Name);
        Assert.StartsWith(said, Text(g, "UI/Message"), StringComparison.Ordinal);
    }

    private static GameHost OwnWordScreen(MemorySettings settings)
    {
        var g = new GameHost(settings: settings);
        Assert.True(g.Host.RunUntil(() => WordTitle.self?.IsStarted == true));
        // The tap goes to the middle of the label's rectangle as the scene's camera places it.
        RectF button = g.Scene.Find("UI/Own Word")!.GetComponent<ScreenLabel>()!.GetScreenRect(g.Scene.MainCamera);
        g.Host.Tap(button.X + button.Width / 2, button.Y + button.Height / 2);
        Assert.True(g.Host.RunUntil(() => g.Scene.FindFirst<WordOwnWord>()?.IsStarted == true, 5f));
        return g;
    }

    private static string Text(GameHost g, string path) => g.Scene.Find(path)!.GetComponent<ScreenLabel>()!.PlainText;
}
