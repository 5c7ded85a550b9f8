using WordSplash.Game.Languages;

namespace WordSplash.Game.Words;

/// <summary>
/// How the game reads the texts of a word list, for the game and for the checker alike: a category's id and
/// title lose their blanks at the start and end; a word is lower-cased and then loses them.
/// </summary>
internal static class WordText
{
    /// <summary>A word as the game plays it, lowered as its language lowers (Turkish I is ı).</summary>
    public static string Word(string text, LetterRules? rules = null) => (rules?.Lower(text) ?? text.ToLowerInvariant()).Trim();

    /// <summary>A category id or title as the game reads it.</summary>
    public static string Name(string text) => text.Trim();

    /// <summary>Whether the word is played with other letters than it is written with (capitals).</summary>
    public static bool HasCapitals(string text, LetterRules? rules = null) => !string.Equals(rules?.Lower(text) ?? text.ToLowerInvariant(), text, StringComparison.Ordinal);

    /// <summary>Whether the text has blanks at its start or end.</summary>
    public static bool HasOuterBlanks(string text) => Name(text).Length != text.Length;
}
