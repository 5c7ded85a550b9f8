using WordSplash.Game.Gameplay;
using WordSplash.Game.Progress;
using WordSplash.Game.Words;
using WordSplash.Platform;

namespace WordSplash.Tests.Progress;

[Collection(GameStaticsCollection.Name)]
public class DailyWordTests
{
    private const string Animals = """{"data": {"a": {"title": "Animals", "words": ["cat", "dog", "owl", "cow", "pig", "hen", "fox", "bee"]}, "b": {"title": "Food", "words": ["jam", "egg", "pie", "bun"]}}}""";

    private static string DailyWordOf(string list, DateOnly date, MemoryKeptFiles? files = null, MemorySettings? settings = null)
    {
        var g = new GameHost(list, settings, files: files);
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
        Assert.True(other.Count >= 3, "six other days drew " + string.Join(", ", other));
        Assert.NotEqual(first, DailyWordOf(Animals, day.AddDays(1)));
    }
}
