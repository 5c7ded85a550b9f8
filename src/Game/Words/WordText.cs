using WordSplash.Game.Languages;

namespace WordSplash.Game.Words;

/// <summary>
/// How the game reads the texts of a word list, for the game and for the checker alike: a category's id and
/// title lose their blanks at the start and end; a word is lower-cased and then loses them. Accents stored
/// as separate marks (as text copied from some systems or a PDF has them) are joined to their letters first.
/// </summary>
internal static class WordText
{
    /// <summary>A word as the game plays it, its accents joined and lowered as its language lowers (Turkish I is ı).</summary>
    public static string Word(string text, LetterRules? rules = null) => (rules?.Lower(Joined(text)) ?? Joined(text).ToLowerInvariant()).Trim();

    /// <summary>A category id or title as the game reads it.</summary>
    public static string Name(string text) => Joined(text).Trim();

    /// <summary>Whether the word is played with other letters than it is written with (capitals).</summary>
    public static bool HasCapitals(string text, LetterRules? rules = null) => !string.Equals(rules?.Lower(Joined(text)) ?? Joined(text).ToLowerInvariant(), Joined(text), StringComparison.Ordinal);

    /// <summary>The text with each accent written as a mark of its own joined to its letter, when it has a joined form.</summary>
    public static string Joined(string text) => WordAccents.Join(text);

    /// <summary>Whether the text has blanks at its start or end.</summary>
    public static bool HasOuterBlanks(string text) => text.Trim().Length != text.Length;
}
