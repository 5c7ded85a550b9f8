/*
 * Compares the statistics the game stores with what the tests saw played. Played wraps the ways a
 * word or game can end and keeps its own tally beside them, so the long test can hold the stored
 * numbers against an independent count as well as against written-out ones. The other tests start
 * from prepared JSON and check the reset on the statistics screen, the reading of odd values and
 * the handling of an unusable file.
 */
using WordSplash.Game.Gameplay;
using WordSplash.Game.Progress;
using WordSplash.Platform;

namespace WordSplash.Tests.Progress;

[Collection(GameStaticsCollection.Name)]
public class StatisticsTests
{
    private const string TwoCategories = """{"data": {"a": {"title": "Animals", "words": ["cat"]}, "f": {"title": "Food", "words": ["jam"]}}}""";

    /// <summary>What the test itself saw played, to hold the stored statistics against.</summary>
    private sealed class Played
    {
        public int Games, Solved, Lost, Streak, Best;
        public long Scores;
        public Dictionary<string, (int Solved, int Lost)> Categories { get; } = [];
        public Dictionary<string, int> LostWords { get; } = [];

        public void Solve(GameHost g)
        {
            // Read before playing, because Solve returns only when the next word is up or the
            // scene has changed.
            string title = g.Logic.CurrentData!.title;
            g.Solve();
            Solved++;
            // The streak goes up first, so a best of 2 becomes 3 on the third word in a row.
            Best = Math.Max(Best, ++Streak);
            Categories[title] = (Categories.GetValueOrDefault(title).Solved + 1, Categories.GetValueOrDefault(title).Lost);
        }

        public void Lose(GameHost g)
        {
            string title = g.Logic.CurrentData!.title, word = g.Logic.CurrentData.word;
            // Title, word and score are taken while the game is in play; after g.Lose the results
            // scene is up.
            int score = g.Logic.Score;
            g.Lose();
            Lost++;
            Streak = 0;
            Games++;
            Scores += score;
            Categories[title] = (Categories.GetValueOrDefault(title).Solved, Categories.GetValueOrDefault(title).Lost + 1);
            LostWords[word] = LostWords.GetValueOrDefault(word) + 1;
        }

        /// <summary>
        /// A game left early counts as played and adds its score, but it loses no word and keeps
        /// the streak.
        /// </summary>
        public void Leave(GameHost g)
        {
            int score = g.Logic.Score;
            g.Host.Press(InputAction.Back);
            g.Host.Step();
            g.Host.Press(InputAction.Confirm);
            g.WaitForTitle();
            Games++;
            Scores += score;
        }
    }

    [Fact]
    public void A_series_of_games_is_counted_as_it_was_played_and_the_results_and_the_screen_say_so()
    {
        var g = new GameHost(TwoCategories, seed: 11);
        var played = new Played();
        g.WaitForTitle();
        g.StartPlain();
        played.Solve(g);
        played.Solve(g);
        played.Lose(g);
        // Two solves brought the streak to 2 and the loss ended it; with one game played, the
        // average is that game's score.
        Assert.Equal("Games played: 1  |  Current streak: 0  |  Best streak: 2  |  Average score: 60", g.LabelText("UI/Summary"));

        g.Host.Tap(400, 300);
        g.WaitUntilGame();
        // The streak goes to 1, stays there through the leaving and falls to 0 with the loss in
        // the third game, so the best remains 2.
        played.Solve(g);
        played.Leave(g);
        g.StartPlain();
        played.Lose(g);

        GameStatistics s = ProgressFiles.LoadStatistics(g.Engine);
        Assert.Equal((3, 3, 2, 0, 2, 30), (s.GamesPlayed, s.WordsSolved, s.WordsLost, s.CurrentStreak, s.BestStreak, s.AverageScore));
        Assert.Equal((played.Games, played.Solved, played.Lost, played.Streak, played.Best, played.Scores), (s.GamesPlayed, s.WordsSolved, s.WordsLost, s.CurrentStreak, s.BestStreak, s.TotalScore));
        // Sorted by key, because a dictionary promises no order.
        Assert.Equal(played.Categories.OrderBy(c => c.Key), s.Categories.Select(c => KeyValuePair.Create(c.Key, (c.Value.Solved, c.Value.Lost))).OrderBy(c => c.Key));
        Assert.Equal(played.LostWords.OrderBy(w => w.Key), s.LostWords.OrderBy(w => w.Key));
        Assert.Equal("Games played: 3  |  Current streak: 0  |  Best streak: 2  |  Average score: 30", g.LabelText("UI/Summary"));
        // Plain games store in the settings only what they always stored; all the rest is in files of its own.
        Assert.Equal([Constants.PREF_HIGH_SCORE], g.Settings.Values.Keys);
        Assert.Equal(60, g.Settings.GetInt(Constants.PREF_HIGH_SCORE, 0));

        g.Engine.LoadScene(WordStatistics.SCENE_STATISTICS);
        g.Host.Step();
        Assert.Equal(["Games played: 3", "Words solved: 3", "Words lost: 2", "Current streak: 0", "Best streak: 2", "Average score: 30"],
            Enumerable.Range(1, 6).Select(i => g.LabelText("UI/Count " + i)));
        (string word, int count) = s.HardestWords(1)[0];
        // The word is taken from the statistics, since the random draw decides which words were
        // lost.
        Assert.Equal(word + " (" + count + ")", g.LabelText("UI/Hardest 1"));
    }

    [Fact]
    public void The_reset_asks_again_and_clears_only_on_the_second_choice_in_time()
    {
        var files = new MemoryKeptFiles();
        var stats = new GameStatistics();
        stats.WordSolved("Animals");
        stats.GameEnded(40);
        files.Write(ProgressFiles.STATISTICS_FILE, stats.ToJson());
        var g = new GameHost(GameHost.OneWord("cat"), files: files, scene: WordStatistics.SCENE_STATISTICS);
        g.Host.Step();
        Assert.Equal("Animals: 100%", g.LabelText("UI/Category 1"));

        g.TapImage("UI/Reset Button");
        Assert.Equal("Press again to reset (3)", g.LabelText("UI/Reset"));
        // Just past the 3 s the label gives, so the first choice has lapsed and nothing is
        // cleared.
        g.Host.Run(3.1f);
        Assert.Equal("Reset the statistics", g.LabelText("UI/Reset"));
        Assert.Equal(1, ProgressFiles.LoadStatistics(g.Engine).GamesPlayed);

        g.Host.Press(InputAction.Confirm);
        // Still inside the 3 s, so the second confirm clears; the key does the same as tapping the
        // button.
        g.Host.Run(1f);
        g.Host.Press(InputAction.Confirm);
        g.Host.Step();
        Assert.Equal("Statistics have been reset", g.LabelText("UI/Reset"));
        Assert.True(ProgressFiles.LoadStatistics(g.Engine).IsEmpty);
        Assert.Equal(["Games played: 0", "Nothing played yet", "Nothing played yet"], [g.LabelText("UI/Count 1"), g.LabelText("UI/Category 1"), g.LabelText("UI/Hardest 1")]);

        g.Host.Press(InputAction.Back);
        g.Host.Step();
        Assert.Equal(Constants.SCENE_MENU, g.Scene.Name);
    }

    /// <summary>
    /// In the first row -3 and the quoted 7 read as 0, the best streak of 2 is raised to the
    /// current 5, and owl with 0 losses is left out, so emu leads. In the second, 2.5 is no whole
    /// number and the lost words are no object, so games read as 0 and there is no hardest word.
    /// </summary>
    [Theory]
    [InlineData("""{"Games Played": -3, "Words Solved": "7", "Best Streak": 2, "Current Streak": 5, "Lost Words": {"owl": 0, "emu": 2}}""", 0, 0, 5, "emu")]
    [InlineData("""{"Games Played": 2.5, "Words Lost": 99999999999, "Categories": [1, 2], "Lost Words": "owl"}""", 0, 0, 0, null)]
    public void Odd_values_in_the_file_read_as_nothing_and_a_streak_is_never_above_its_best(string json, int games, int solved, int best, string? hardest)
    {
        GameStatistics s = GameStatistics.FromJson(json, new CaptureLog(), "statistics.json")!;
        Assert.Equal((games, solved, best), (s.GamesPlayed, s.WordsSolved, s.BestStreak));
        Assert.Equal(hardest, s.HardestWords(1).Select(h => h.Word).FirstOrDefault());
    }

    [Fact]
    public void A_damaged_file_is_set_aside_reported_and_counting_starts_afresh()
    {
        var files = new MemoryKeptFiles();
        // Valid JSON, but an array instead of an object with named counts.
        files.Write(ProgressFiles.STATISTICS_FILE, "[1, 2, 3]");
        var g = new GameHost(GameHost.OneWord("cat"), files: files, scene: Constants.SCENE_GAME);
        g.WaitUntilGame();
        g.Solve();
        // The unusable text stays readable under the .bad name while the new count takes the old
        // one.
        Assert.Equal("[1, 2, 3]", files.Read(ProgressFiles.STATISTICS_FILE + ".bad"));
        Assert.Contains(g.Host.Log.Errors, e => e.Contains("statistics.json was unusable", StringComparison.Ordinal));
        Assert.Equal(1, ProgressFiles.LoadStatistics(g.Engine).WordsSolved);
    }
}
