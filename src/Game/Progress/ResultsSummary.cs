using System.Globalization;
using WordSplash.Game.Gameplay;
using WordSplash.Game.Languages;
using WordSplash.Platform;

namespace WordSplash.Game.Progress;

/// <summary>
/// One line under the results, below everything they have always shown: after the word of the day its share
/// line (already on the clipboard), after any other game the statistics in short.
/// </summary>
public sealed class ResultsSummary : Component
{
    public ScreenLabel? summaryText;
    public ScreenLabel? summaryShadow;
    public LanguageTexts texts = LanguageTexts.English;

    /// <summary>The line shown.</summary>
    public string Line { get; private set; } = string.Empty;

    protected override void OnCreate()
    {
        Line = Globals.GLOBAL_DAILY_SHARE_LINE is string share ? share + "  |  " + texts[TextRows.DailyCopied] : Summary(texts, ProgressFiles.LoadStatistics(Engine));
        if (summaryText != null) summaryText.Text = Line;
        if (summaryShadow != null) summaryShadow.Text = Line;
    }

    /// <summary>"Games played: 4  |  Current streak: 2  |  Best streak: 5  |  Average score: 85".</summary>
    public static string Summary(LanguageTexts texts, GameStatistics stats)
    {
        ArgumentNullException.ThrowIfNull(texts);
        ArgumentNullException.ThrowIfNull(stats);
        return texts[TextRows.StatsGames] + " " + Number(stats.GamesPlayed) + "  |  " + texts[TextRows.StatsStreak] + " " + Number(stats.CurrentStreak) + "  |  " +
            texts[TextRows.StatsBestStreak] + " " + Number(stats.BestStreak) + "  |  " + texts[TextRows.StatsAverage] + " " + Number(stats.AverageScore);
    }

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
