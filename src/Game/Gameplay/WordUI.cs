using System.Globalization;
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

    /// <summary>The category title goes in as the word data has it, letter case and all.</summary>
    public void WriteCategory(string category)
    {
        if (categoryText != null) categoryText.Text = Format(Constants.UI_TEXT_CATEGORY, category);
        if (categoryTextShadow != null) categoryTextShadow.Text = Format(Constants.UI_TEXT_SHADOW_CATEGORY, category);
    }

    public void WriteScores(int word, int score, int high)
    {
        if (scoresText != null) scoresText.Text = Format(Constants.UI_TEXT_SCORES, word, score, high);
        if (scoresTextShadow != null) scoresTextShadow.Text = Format(Constants.UI_TEXT_SHADOW_SCORES, word, score, high);
    }

    private static string Format(string format, string category) =>
        string.Format(CultureInfo.InvariantCulture, format, category);

    private static string Format(string format, int word, int score, int high) =>
        string.Format(CultureInfo.InvariantCulture, format, word, score, high);
}
