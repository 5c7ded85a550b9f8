using System.Text.Json;
using WordSplash.Platform;

namespace WordSplash.Game.Progress;

/// <summary>
/// What the player has played, over every game: games, words solved and lost, the streak of solved words
/// (broken by a lost word), the scores for their average, and per category and per lost word how it went.
/// A game counts when it ends, lost or left; a game that waits for the next start has not ended.
/// </summary>
public sealed class GameStatistics
{
    /// <summary>The most lost words kept; beyond it the one lost least often (the oldest of those) gives way.</summary>
    public const int MaxLostWords = 300;

    /// <summary>The most categories kept, for a player who plays many lists.</summary>
    public const int MaxCategories = 300;

    public int GamesPlayed { get; private set; }
    public int WordsSolved { get; private set; }
    public int WordsLost { get; private set; }
    public int CurrentStreak { get; private set; }
    public int BestStreak { get; private set; }
    public long TotalScore { get; private set; }

    /// <summary>By category title, in the order first played.</summary>
    public OrderedDictionary<string, CategoryRecord> Categories { get; } = new(StringComparer.Ordinal);

    /// <summary>How often each word was lost, in the order first lost.</summary>
    public OrderedDictionary<string, int> LostWords { get; } = new(StringComparer.Ordinal);

    /// <summary>The average score of the games played, rounded half up; 0 before any.</summary>
    public int AverageScore => GamesPlayed == 0 ? 0 : (int)((TotalScore * 2 + GamesPlayed) / (2L * GamesPlayed));

    public bool IsEmpty => GamesPlayed == 0 && WordsSolved == 0 && WordsLost == 0;

    public void WordSolved(string category)
    {
        WordsSolved = Add(WordsSolved, 1);
        CurrentStreak = Add(CurrentStreak, 1);
        if (CurrentStreak > BestStreak) BestStreak = CurrentStreak;
        if (Category(category) is CategoryRecord c) c.Solved = Add(c.Solved, 1);
    }

    public void WordLost(string category, string word)
    {
        WordsLost = Add(WordsLost, 1);
        CurrentStreak = 0;
        if (Category(category) is CategoryRecord c) c.Lost = Add(c.Lost, 1);
        if (word.Length == 0) return;
        if (!LostWords.ContainsKey(word) && LostWords.Count >= MaxLostWords) LostWords.RemoveAt(LeastLost());
        LostWords[word] = Add(LostWords.TryGetValue(word, out int n) ? n : 0, 1);
    }

    public void GameEnded(int score)
    {
        GamesPlayed = Add(GamesPlayed, 1);
        TotalScore = Math.Min(long.MaxValue / 4, TotalScore + Math.Max(0, score));
    }

    /// <summary>The words lost most often, most first; of equal counts the one lost first comes first.</summary>
    public List<(string Word, int Count)> HardestWords(int count)
    {
        var all = new List<(string Word, int Count, int Order)>();
        for (int i = 0; i < LostWords.Count; i++) all.Add((LostWords.GetAt(i).Key, LostWords.GetAt(i).Value, i));
        all.Sort(static (a, b) => a.Count != b.Count ? b.Count.CompareTo(a.Count) : a.Order.CompareTo(b.Order));
        var top = new List<(string, int)>();
        for (int i = 0; i < all.Count && i < count; i++) top.Add((all[i].Word, all[i].Count));
        return top;
    }

    private CategoryRecord? Category(string title)
    {
        if (Categories.TryGetValue(title, out CategoryRecord? c)) return c;
        if (Categories.Count >= MaxCategories) return null;
        c = new CategoryRecord();
        Categories[title] = c;
        return c;
    }

    private int LeastLost()
    {
        int least = 0;
        for (int i = 1; i < LostWords.Count; i++)
            if (LostWords.GetAt(i).Value < LostWords.GetAt(least).Value) least = i;
        return least;
    }

    private static int Add(int a, int b) => a > int.MaxValue - b ? int.MaxValue : a + b;

    // The file's members.
    private const string GAMES = "Games Played", SOLVED = "Words Solved", LOST = "Words Lost", STREAK = "Current Streak",
        BEST = "Best Streak", TOTAL = "Total Score", CATEGORIES = "Categories", LOST_WORDS = "Lost Words";

    public string ToJson() => KeptJson.Write(w =>
    {
        w.WriteNumber(GAMES, GamesPlayed);
        w.WriteNumber(SOLVED, WordsSolved);
        w.WriteNumber(LOST, WordsLost);
        w.WriteNumber(STREAK, CurrentStreak);
        w.WriteNumber(BEST, BestStreak);
        w.WriteNumber(TOTAL, TotalScore);
        w.WriteStartObject(CATEGORIES);
        foreach (KeyValuePair<string, CategoryRecord> c in Categories)
        {
            w.WriteStartObject(c.Key);
            w.WriteNumber("Solved", c.Value.Solved);
            w.WriteNumber("Lost", c.Value.Lost);
            w.WriteEndObject();
        }
        w.WriteEndObject();
        w.WriteStartObject(LOST_WORDS);
        foreach (KeyValuePair<string, int> word in LostWords) w.WriteNumber(word.Key, word.Value);
        w.WriteEndObject();
    });

    /// <summary>The statistics a file holds; null when it is no statistics file at all (not a JSON object).</summary>
    public static GameStatistics? FromJson(string text, ILog log, string source)
    {
        JsonNode? root = JsonReader.Parse(text, log, source);
        if (root == null || !root.IsObject) return null;
        var s = new GameStatistics
        {
            GamesPlayed = KeptJson.Count(root, GAMES),
            WordsSolved = KeptJson.Count(root, SOLVED),
            WordsLost = KeptJson.Count(root, LOST),
            CurrentStreak = KeptJson.Count(root, STREAK),
            BestStreak = KeptJson.Count(root, BEST),
            TotalScore = long.TryParse(root[TOTAL]?.AsText(), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out long t) ? t : 0,
        };
        s.BestStreak = Math.Max(s.BestStreak, s.CurrentStreak);
        JsonNode? categories = root[CATEGORIES];
        if (categories != null)
        {
            foreach (string name in categories.MemberNames)
            {
                if (s.Categories.Count >= MaxCategories || name.Length > KeptJson.MaxText) continue;
                JsonNode? c = categories[name];
                s.Categories[name] = new CategoryRecord { Solved = KeptJson.Count(c, "Solved"), Lost = KeptJson.Count(c, "Lost") };
            }
        }
        JsonNode? lost = root[LOST_WORDS];
        if (lost != null)
        {
            foreach (string word in lost.MemberNames)
            {
                int n = KeptJson.Count(lost, word);
                if (s.LostWords.Count >= MaxLostWords || word.Length > KeptJson.MaxText || n == 0) continue;
                s.LostWords[word] = n;
            }
        }
        return s;
    }
}
