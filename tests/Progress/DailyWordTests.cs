/*
 * Plays the word of the day through the title's button and checks the draw, the single play per
 * day and the line put on the clipboard. DailyWordOf starts a fresh host for each date and returns
 * the word it got, while one test calls DailyWord.Pick directly with known answers. The last test
 * hands settings and files from one host to the next, as a restart would.
 */
using WordSplash.Game.Gameplay;
using WordSplash.Game.Progress;
using WordSplash.Game.Words;
using WordSplash.Platform;

namespace WordSplash.Tests.Progress;

/// <summary>
/// The play scene is reached through static fields, so these tests belong to a collection, whose
/// tests xUnit does not run in parallel with each other.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public class DailyWordTests
{
    private const string Animals = """{"data": {"a": {"title": "Animals", "words": ["cat", "dog", "owl", "cow", "pig", "hen", "fox", "bee"]}, "b": {"title": "Food", "words": ["jam", "egg", "pie", "bun"]}}}""";

    private static string DailyWordOf(string list, DateOnly date, MemoryKeptFiles? files = null, MemorySettings? settings = null)
    {
        var g = new GameHost(list, settings, files: files);
        // The date has to be in place before the button is tapped, because the tap starts that
        // day's word.
        g.Host.Today = date;
        g.WaitForTitle();
        g.TapImage("UI/Daily Button");
        g.WaitUntilGame();
        return g.Logic.CurrentData!.title + "/" + g.Logic.CurrentData.word;
    }

    [Fact]
    public void Two_runs_with_one_list_and_date_draw_one_word_and_other_dates_draw_others()
    {
        var day = new DateOnly(2027, 1, 4);
        string first = DailyWordOf(Animals, day);
        Assert.Equal(first, DailyWordOf(Animals, day));
        // The run's own seed plays no part.
        var other = new HashSet<string>();
        for (int i = 1; i <= 6; i++) other.Add(DailyWordOf(Animals, day.AddDays(i)));
        // With 12 words in the list, different days may draw the same one, so only three different
        // results in six days are asked for.
        Assert.True(other.Count >= 3, "six other days drew " + string.Join(", ", other));
        Assert.NotEqual(first, DailyWordOf(Animals, day.AddDays(1)));
    }

    [Theory]
    [InlineData("2027-01-04", "cat")]
    [InlineData("2027-01-05", "bun")]
    [InlineData("2027-01-06", "cow")]
    [InlineData("2027-01-07", "jam")]
    public void The_draw_is_fixed_by_the_list_text_and_the_date_alone_on_every_machine(string date, string word)
    {
        // Worked out apart from the game, from the FNV-1a hash of the text's UTF-16 code units.
        WordDataItem[] items =
        [
            new() { title = "Animals", words = ["cat", "dog", "owl", "cow", "pig", "hen", "fox", "bee"] },
            new() { title = "Food", words = ["jam", "egg", "pie", "bun"] },
        ];
        // Items and text must describe the same list: the draw is hashed from the text, but the
        // word is taken from the items.
        Assert.Equal(word, DailyWord.Pick(items, Animals, DateOnly.Parse(date, System.Globalization.CultureInfo.InvariantCulture)).word);
        // An item without words has nothing to draw and gives an empty word.
        Assert.Equal("", DailyWord.Pick([new WordDataItem { title = "Empty" }], Animals, DateOnly.Parse(date, System.Globalization.CultureInfo.InvariantCulture)).word);
    }

    [Fact]
    public void The_word_of_the_day_is_played_once_a_day_and_its_result_is_shared_without_its_letters()
    {
        var g = new GameHost(Animals);
        g.WaitForTitle();
        Assert.Equal("Word of the day", g.LabelText("UI/Daily"));
        g.TapImage("UI/Daily Button");
        g.WaitUntilGame();
        g.Miss();
        g.Solve();
        // One word is the whole game.
        Assert.True(g.Host.RunUntil(() => g.Scene.Name == Constants.SCENE_GAME_OVER));
        const string Line = "Word Splash 2027-01-04: solved, 1 miss";
        Assert.Equal(Line, g.Host.Clipboard.Text);
        Assert.Equal(Line + "  |  Copied to the clipboard", g.LabelText("UI/Summary"));
        Assert.Equal(1, ProgressFiles.LoadStatistics(g.Engine).GamesPlayed);

        // Another start on the same day: the button says how it went and copies the line again, and no game starts.
        var again = new GameHost(Animals, g.Settings, files: g.Files);
        again.WaitForTitle();
        Assert.Equal("Today's word: solved, 1 miss", again.LabelText("UI/Daily"));
        // Set smaller where it would run past its plate.
        RectF plate = again.Scene.Find("UI/Daily Button")!.GetComponent<ScreenImage>()!.GetScreenRect(again.Scene.MainCamera);
        RectF text = again.Scene.Find("UI/Daily")!.GetComponent<ScreenLabel>()!.GetScreenRect(again.Scene.MainCamera);
        Assert.InRange(text.Width, 0.5f * plate.Width, plate.Width);
        // The new host's clipboard starts empty, so the line found there later can only come from
        // the button.
        Assert.Null(again.Host.Clipboard.Text);
        again.TapImage("UI/Daily Button");
        again.Host.Run(1f);
        Assert.Equal(Constants.SCENE_TITLE, again.Scene.Name);
        Assert.Equal(Line, again.Host.Clipboard.Text);
        Assert.Equal("Copied to the clipboard", again.LabelText("UI/Daily"));
        // One second after the tap the note still stands; by 2.5 s the result is back.
        again.Host.Run(1.5f);
        Assert.Equal("Today's word: solved, 1 miss", again.LabelText("UI/Daily"));

        // The next day has a word of its own; lost, it says so.
        again.Host.Today = again.Host.Today.AddDays(1);
        // The date changed while the title was open, so the same button now starts a game.
        again.TapImage("UI/Daily Button");
        again.WaitUntilGame();
        again.Lose();
        Assert.Equal("Word Splash 2027-01-05: not solved, 10 misses", again.Host.Clipboard.Text);
    }
}
