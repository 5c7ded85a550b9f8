using System.Globalization;
using WordSplash.Game.Languages;
using WordSplash.Platform;

namespace WordSplash.Game.Gameplay;

/// <summary>
/// Writes the two status lines of the play scene, the category and the scores, each to its main label and
/// then to its shadow label. Any label may be missing; the others are still written.
/// </summary>
public sealed class WordUI : Component
{
    public ScreenLabel? categoryText;
    public ScreenLabel? categoryTextShadow;
    public ScreenLabel? scoresText;
    public ScreenLabel? scoresTextShadow;

    /// <summary>The texts of the language being played.</summary>
    public LanguageTexts texts = LanguageTexts.English;

    /// <summary>The category title goes in as the word data has it, letter case and all.</summary>
    public void WriteCategory(string category)
    {
        if (categoryText != null) categoryText.Text = Format(texts.CategoryFormat, category);
        if (categoryTextShadow != null) categoryTextShadow.Text = Format(texts.ShadowCategoryFormat, category);
    }

    public void WriteScores(int word, int score, int high)
    {
        if (scoresText != null) scoresText.Text = Format(texts.ScoresFormat, word, score, high);
        if (scoresTextShadow != null) scoresTextShadow.Text = Format(texts.ShadowScoresFormat, word, score, high);
    }

    private static string Format(string format, string category) =>
        string.Format(CultureInfo.InvariantCulture, format, category);

    private static string Format(string format, int word, int score, int high) =>
        string.Format(CultureInfo.InvariantCulture, format, word, score, high);
}
