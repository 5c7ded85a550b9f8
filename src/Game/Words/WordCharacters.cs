using System.Globalization;
using WordSplash.Game.Gameplay;

namespace WordSplash.Game.Words;

/// <summary>
/// The one rule for the characters of a word: which are guessed on the keyboard, which are shown at once,
/// which are blanks and which the letter row cannot draw. The letter row lays out its slots by it and the
/// word list check judges lists by it, so a list the check passes is a list the game plays.
/// Which characters are keys is the keyboard's business: callers pass whether it has one.
/// </summary>
public static class WordCharacters
{
    /// <summary>
    /// Hyphens and apostrophes are shown at once too, but they are what words are written with: a list
    /// check notes the other characters the keyboard lacks (digits, accents, dots), which a teacher may not
    /// expect to be given away, and not these.
    /// </summary>
    public static bool IsPunctuationOfWords(char c) => c is '-' or '\'';

    /// <summary>How the row shows <paramref name="c"/>, given whether the keyboard has a key for it.</summary>
    public static LetterShow Of(char c, bool isKey)
    {
        if (c == Constants.LETTER_SPACE) return LetterShow.Blank;
        if (!CanShow(c)) return LetterShow.CannotShow;
        return isKey ? LetterShow.Guessed : LetterShow.ShownAtOnce;
    }

    /// <summary>How the row shows <paramref name="c"/> with a keyboard whose keys (lower case) are <paramref name="keys"/>.</summary>
    public static LetterShow Of(char c, IReadOnlySet<char> keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        return Of(c, keys.Contains(char.ToLowerInvariant(c)));
    }

    /// <summary>Whether a word leaves at least one letter to guess; a word without one would be solved before it is seen.</summary>
    public static bool HasLetterToGuess(string word, IReadOnlySet<char> keys)
    {
        ArgumentNullException.ThrowIfNull(word);
        foreach (char c in word)
            if (Of(c, keys) == LetterShow.Guessed) return true;
        return false;
    }

    /// <summary>
    /// The row gives every UTF-16 unit a slot of its own, so a slot can only draw a character that stands
    /// by itself: not half of a surrogate pair, not a control or an invisible format character, not an
    /// accent that belongs on the character before it.
    /// </summary>
    private static bool CanShow(char c) =>
        !char.IsSurrogate(c) && !char.IsControl(c)
        && char.GetUnicodeCategory(c) is not (UnicodeCategory.Format or UnicodeCategory.NonSpacingMark
            or UnicodeCategory.EnclosingMark or UnicodeCategory.SpacingCombiningMark
            or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator);
}
