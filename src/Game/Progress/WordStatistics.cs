using System.Globalization;
using System.Numerics;
using WordSplash.Game.Languages;
using WordSplash.Game.Screens;
using WordSplash.Platform;

namespace WordSplash.Game.Progress;

/// <summary>
/// The statistics screen "WordStatistics", opened from the settings menu: the counts on the left, the solved
/// share of the most played categories and the hardest words on the right, and a reset that asks again
/// ("Press again to reset (3)", counting down) before it clears them. Like the menu it has no fade: it takes
/// input from its first frame, and the back or menu key returns to the menu at once.
/// </summary>
public sealed class WordStatistics : FadedScreen
{
    public const string SCENE_STATISTICS = "WordStatistics";
    public const string SCENE_MENU = "WordMenu";

    /// <summary>Games, solved, lost, current streak, best streak, average score: one label each.</summary>
    public ScreenLabel[] countTexts = [];
    public ScreenLabel[] categoryTexts = [];
    public ScreenLabel[] hardestTexts = [];
    public ScreenImage? resetPlate;
    public ScreenLabel? resetText;
    public LanguageTexts texts = LanguageTexts.English;

    /// <summary>How long the reset waits for the second choice, in seconds.</summary>
    public float confirmSeconds = 3f;

    private float askedAt = float.NaN;
    private int shownSeconds;

    public bool IsAsking => !float.IsNaN(askedAt);

    private static readonly TextRow[] CountRows =
        [TextRows.StatsGames, TextRows.StatsSolved, TextRows.StatsLost, TextRows.StatsStreak, TextRows.StatsBestStreak, TextRows.StatsAverage];

    protected override void OnScreenCreated() => Show(ProgressFiles.LoadStatistics(Engine));

    protected override void OnScreenFrame()
    {
        if (Input.Pressed(InputAction.Back) || Input.Pressed(InputAction.Menu))
        {
            Engine.LoadScene(SCENE_MENU);
            return;
        }
        bool began = Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Began;
        if (IsStarted && (Input.Pressed(InputAction.Confirm) || (began && OnReset(Input.GetTouch(0).Position)))) Reset();
        CountDown();
        FollowOrientation();
    }

    private void Reset()
    {
        if (!IsAsking)
        {
            askedAt = Clock.Now;
            shownSeconds = 0;
            CountDown();
            return;
        }
        askedAt = float.NaN;
        ProgressFiles.ResetStatistics(Engine);
        Show(new GameStatistics());
        if (resetText != null) resetText.Text = "<color=#b8c4d6ff>" + texts[TextRows.StatsResetDone] + "</color>";
    }

    private void CountDown()
    {
        if (!IsAsking) return;
        float left = confirmSeconds - (Clock.Now - askedAt);
        if (left <= 0f)
        {
            askedAt = float.NaN;
            if (resetText != null) resetText.Text = texts[TextRows.StatsReset];
            return;
        }
        int seconds = (int)MathF.Ceiling(left);
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        if (resetText != null)
            resetText.Text = "<color=yellow>" + texts[TextRows.StatsResetAgain] + " (" + seconds.ToString(CultureInfo.InvariantCulture) + ")</color>";
    }

    /// <summary>Writes every line for these statistics.</summary>
    public void Show(GameStatistics stats)
    {
        ArgumentNullException.ThrowIfNull(stats);
        int[] counts = [stats.GamesPlayed, stats.WordsSolved, stats.WordsLost, stats.CurrentStreak, stats.BestStreak, stats.AverageScore];
        for (int i = 0; i < countTexts.Length && i < counts.Length; i++)
            countTexts[i].Text = Pair(texts[CountRows[i]], counts[i].ToString(CultureInfo.InvariantCulture));

        List<(string Title, CategoryRecord Record)> played = MostPlayed(stats, categoryTexts.Length);
        for (int i = 0; i < categoryTexts.Length; i++)
        {
            categoryTexts[i].Text = i < played.Count ? Pair(Short(played[i].Title) + ":", played[i].Record.SolvedPercent.ToString(CultureInfo.InvariantCulture) + "%")
                : i == 0 ? Quiet(texts[TextRows.StatsNone]) : string.Empty;
        }
        List<(string Word, int Count)> hardest = stats.HardestWords(hardestTexts.Length);
        for (int i = 0; i < hardestTexts.Length; i++)
        {
            hardestTexts[i].Text = i < hardest.Count ? "<color=#ffffffff>" + Short(hardest[i].Word) + "</color> <color=#7eaef1ff>(" +
                hardest[i].Count.ToString(CultureInfo.InvariantCulture) + ")</color>"
                : i == 0 ? Quiet(texts[TextRows.StatsNone]) : string.Empty;
        }
    }

    /// <summary>The categories with the most words played, most first; of equal counts the one played first.</summary>
    internal static List<(string Title, CategoryRecord Record)> MostPlayed(GameStatistics stats, int count)
    {
        var all = new List<(string Title, CategoryRecord Record, int Order)>();
        for (int i = 0; i < stats.Categories.Count; i++)
        {
            KeyValuePair<string, CategoryRecord> c = stats.Categories.GetAt(i);
            if (c.Value.Solved + c.Value.Lost > 0) all.Add((c.Key, c.Value, i));
        }
        all.Sort(static (a, b) =>
        {
            int pa = a.Record.Solved + a.Record.Lost, pb = b.Record.Solved + b.Record.Lost;
            return pa != pb ? pb.CompareTo(pa) : a.Order.CompareTo(b.Order);
        });
        var top = new List<(string, CategoryRecord)>();
        for (int i = 0; i < all.Count && i < count; i++) top.Add((all[i].Title, all[i].Record));
        return top;
    }

    private static string Pair(string name, string value) => "<color=#7eaef1ff>" + name + "</color> <color=#ffffffff>" + value + "</color>";

    private static string Quiet(string text) => "<color=#b8c4d6ff>" + text + "</color>";

    // A title or word longer than the card's column is cut, never inside a surrogate pair.
    private static string Short(string s)
    {
        const int Max = 18;
        if (s.Length <= Max) return s;
        int cut = char.IsHighSurrogate(s[Max - 1]) ? Max - 1 : Max;
        return s[..cut].TrimEnd() + ".";
    }

    private bool OnReset(Vector2 p)
    {
        if (resetPlate == null || !resetPlate.IsVisible) return false;
        RectF r = resetPlate.GetScreenRect(Scene.MainCamera);
        return p.X >= MathF.Min(r.X, r.XMax) && p.X < MathF.Max(r.X, r.XMax) && p.Y >= MathF.Min(r.Y, r.YMax) && p.Y < MathF.Max(r.Y, r.YMax);
    }
}
