/*
 * Checks that a game closed in mid-play is kept in a file and picked up by the next start. The
 * tests play on one GameHost, and a restart is a second one built over the same settings and
 * files. What is on the screen is read through WordLogic's static fields, which the next host's
 * play scene takes over, so anything to compare must be read before that host plays. The last test
 * edits the kept JSON to see which changes hide the Continue button and which show only after it
 * is tapped.
 */
using WordSplash.Game.Gameplay;
using WordSplash.Game.Keyboard;
using WordSplash.Game.Progress;
using WordSplash.Platform;

namespace WordSplash.Tests.Progress;

[Collection(GameStaticsCollection.Name)]
public class SavedGameTests
{
    private const string Birds = """{"data": {"b": {"title": "Birds", "words": ["owl", "emu", "kiwi"]}}}""";

    /// <summary>What the player sees of a game in play, to compare a game with the one it goes on from.</summary>
    private static string Picture(GameHost g)
    {
        // Hidden letters become underscores: owl with only its w shown reads _w_.
        string slots = new([.. WordLogic.letters!.Letters.Select(s => s!.TextVisible ? s.Letter : '_')]);
        string platform = new([.. WordLogic.slider!.SlideLetters.Select(l => l.Letter)]);
        // Sorted, so the text does not depend on the order of the keys on the keyboard.
        string used = string.Join(" ", WordLogic.keyboard!.Keys.Where(k => k!.State != WordKeyState.Enabled).Select(k => k!.Letter + ":" + k!.Outcome).Order());
        return g.Logic.CurrentData!.title + " " + slots + " | " + platform + " | " + used + " | " + g.Logic + " | guessed " + Globals.GLOBAL_GUESSED_WORDS +
            " | " + Globals.GLOBAL_PLAYER_TEXTURE + " | " + WordLogic.ui!.scoresText!.PlainText + " " + WordLogic.ui.categoryText!.PlainText;
    }

    /// <summary>
    /// The different seed keeps a match from coming out of the same random draws; what agrees must
    /// have been stored.
    /// </summary>
    private static GameHost Restart(GameHost before) => new(Birds, before.Settings, seed: 99, files: before.Files);

    [Fact]
    public void A_game_closed_mid_word_goes_on_at_the_next_start_with_its_word_letters_platform_and_score()
    {
        var g = new GameHost(Birds);
        g.WaitForTitle();
        Assert.False(g.Shows("UI/Continue Button"));
        g.StartPlain();
        // One solved word, then a hit and two misses in the next, so that score, letters, used
        // keys and platform all have something to carry over.
        g.Miss();
        g.Solve();
        g.Hit();
        g.Miss();
        g.Miss();
        string before = Picture(g);

        // The window is closed: nothing more runs, and a new start finds the game waiting.
        GameHost next = Restart(g);
        next.WaitForTitle();
        Assert.True(next.Shows("UI/Continue Button"));
        Assert.Equal("Continue", next.LabelText("UI/Continue"));
        next.TapImage("UI/Continue Button");
        next.WaitUntilGame();
        Assert.Equal(before, Picture(next));

        // It plays on from there, and once it is lost nothing waits any more.
        next.Lose();
        Assert.Null(next.Files.Read(ProgressFiles.SAVED_GAME_FILE));
        GameHost third = Restart(next);
        third.WaitForTitle();
        Assert.False(third.Shows("UI/Continue Button"));
    }

    [Fact]
    public void Each_guess_is_kept_once_it_has_been_shown_and_a_game_left_for_the_title_is_forgotten()
    {
        var g = new GameHost(Birds, scene: Constants.SCENE_GAME);
        g.WaitUntilGame();
        string word = g.Logic.CurrentData!.word;
        char hit = word[0];
        // Unlike Hit, Press does not wait until the guess has been shown, so the file can be read
        // in between.
        g.Press(hit);
        // A kill while the letter is being shown loses that guess only.
        Assert.Equal("", SavedGame.FromJson(g.Files.Read(ProgressFiles.SAVED_GAME_FILE)!, g.Host.Log, "saved")!.Guesses);
        Assert.True(g.Host.RunUntil(() => g.Logic.IsPlaying));
        Assert.Equal(hit.ToString(), SavedGame.FromJson(g.Files.Read(ProgressFiles.SAVED_GAME_FILE)!, g.Host.Log, "saved")!.Guesses);

        g.Host.Press(InputAction.Back);
        // Keys last one frame, so the step keeps the two presses apart.
        g.Host.Step();
        g.Host.Press(InputAction.Back);
        g.WaitForTitle();
        Assert.Null(g.Files.Read(ProgressFiles.SAVED_GAME_FILE));
    }

    [Fact]
    public void A_word_solved_again_after_a_kill_during_its_celebration_counts_once()
    {
        var g = new GameHost(Birds, scene: Constants.SCENE_GAME);
        g.WaitUntilGame();
        while (WordLogic.letters!.Letters.Count(l => !l!.TextVisible) > 1) g.Hit();
        g.Press(WordLogic.letters.Letters.First(l => !l!.TextVisible)!.Letter);
        // Long enough for the last letter to be shown, yet short of the next word.
        g.Host.Run(2f);
        Assert.True(WordLogic.letters.AllLettersVisible());

        GameHost next = Restart(g);
        next.WaitForTitle();
        next.TapImage("UI/Continue Button");
        next.WaitUntilGame();
        // The last guess had not reached the file, so the word comes back with a letter still
        // hidden.
        Assert.False(WordLogic.letters.AllLettersVisible());
        next.Solve();
        GameStatistics stats = ProgressFiles.LoadStatistics(next.Engine);
        // Both hosts share the files, so a solve counted in each would give 2 here.
        Assert.Equal((1, 1), (stats.WordsSolved, stats.CurrentStreak));
        Assert.Equal(1, Globals.GLOBAL_GUESSED_WORDS);
    }

    /// <summary>
    /// The second value says whether the title offers Continue, the third whether the kept game is
    /// then restored, which none of these is. Another list, another language or broken JSON already
    /// hides the button; a bad word, guess or platform letter shows only after the tap.
    /// </summary>
    [Theory]
    [InlineData("another list", false, false)]
    [InlineData("another language", false, false)]
    [InlineData("damaged", false, false)]
    [InlineData("a word the list does not have", true, false)]
    [InlineData("a guess no key makes", true, false)]
    [InlineData("a word already solved", true, false)]
    [InlineData("a platform letter no key makes", true, false)]
    public void A_kept_game_that_does_not_fit_is_passed_over_and_a_plain_game_starts(string change, bool offered, bool goesOn)
    {
        var g = new GameHost(Birds, scene: Constants.SCENE_GAME);
        g.WaitUntilGame();
        g.Miss();
        string kept = g.Files.Read(ProgressFiles.SAVED_GAME_FILE)!;
        SavedGame s = SavedGame.FromJson(kept, g.Host.Log, "saved")!;
        string json = change switch
        {
            "another list" => kept.Replace(s.List, StableHash.Hex("another list"), StringComparison.Ordinal),
            "another language" => kept.Replace("\"Language\": \"en\"", "\"Language\": \"de\"", StringComparison.Ordinal),
            "damaged" => kept[..(kept.Length / 2)],
            "a word the list does not have" => kept.Replace("\"Word\": \"" + s.Word + "\"", "\"Word\": \"zebra\"", StringComparison.Ordinal),
            "a guess no key makes" => kept.Replace("\"Guesses\": \"" + s.Guesses + "\"", "\"Guesses\": \"7\"", StringComparison.Ordinal),
            "a platform letter no key makes" => kept.Replace("\"Platform\": \"" + s.Platform + "\"", "\"Platform\": \"!\"", StringComparison.Ordinal),
            _ => kept.Replace("\"Guesses\": \"" + s.Guesses + "\"", "\"Guesses\": \"" + s.Word + "\"", StringComparison.Ordinal),
        };
        // Guards the edits above: a Replace that finds nothing returns the text unchanged, and the
        // case would then test a game that fits.
        Assert.NotEqual(kept, json);
        g.Files.Write(ProgressFiles.SAVED_GAME_FILE, json);

        GameHost next = new(Birds, g.Settings, files: g.Files);
        next.WaitForTitle();
        Assert.Equal(offered, next.Shows("UI/Continue Button"));
        if (!offered)
        {
            next.StartPlain();
        }
        else
        {
            next.TapImage("UI/Continue Button");
            next.WaitUntilGame();
        }
        // The kept game has one letter on its platform from the miss, so an empty platform shows
        // that a new game was started.
        Assert.Equal(goesOn, WordLogic.slider!.SlideLetters.Count > 0);
        Assert.Equal(1, next.Logic.WordCount);
        Assert.Equal(0, next.Logic.Score);
        if (change == "damaged") Assert.Contains(next.Host.Log.Errors, e => e.Contains("saved-game.json", StringComparison.Ordinal));
    }
}
