using System.Globalization;
using WordSplash.Game.Gameplay;
using WordSplash.Game.Languages;

namespace WordSplash.Game.Words;

/// <summary>
/// The one rule for the characters of a word: which are guessed on the keyboard, which are shown at once,
/// which are blanks and which the letter row cannot draw. The letter row lays out its slots by it and the
/// word list check judges lists by it, so a list the check passes is a list the game plays.
/// Which characters have keys is the keyboard's business (with the language's folds): callers pass whether
/// the character's key letter has one. What a language shows at once is its letter rules' business.
/// </summary>
public static class WordCharacters
{
    /// <summary>
    /// How the row shows <paramref name="c"/>: a blank; a character whose key letter has a key, guessed,
    /// unless the language (or the list) names it among those it shows; anything else shown at once.
    /// </summary>
    public static LetterShow Of(char c, LetterRules rules, bool keyLetterHasKey)
    {
        ArgumentNullException.ThrowIfNull(rules);
        if (c == Constants.LETTER_SPACE) return LetterShow.Blank;
        if (!CanShow(c)) return LetterShow.CannotShow;
        return keyLetterHasKey && !rules.Shown.Contains(char.ToLowerInvariant(c)) ? LetterShow.Guessed : LetterShow.ShownAtOnce;
    }

    /// <summary>How the row shows <paramref name="c"/> with the keys and rules a list is checked against.</summary>
    public static LetterShow Of(char c, WordListAlphabet alphabet)
    {
        ArgumentNullException.ThrowIfNull(alphabet);
        return Of(c, alphabet.Rules, alphabet.IsTypeable(c));
    }

    /// <summary>
    /// Whether the row shows <paramref name="c"/> at once only because no key guesses it (a digit, a dot, an
    /// accent the language neither has nor folds), which a teacher may not expect to be given away; what the
    /// language itself shows (blanks, hyphens, apostrophes and its own) is meant to be.
    /// </summary>
    public static bool IsShownForWantOfAKey(char c, WordListAlphabet alphabet)
    {
        ArgumentNullException.ThrowIfNull(alphabet);
        return Of(c, alphabet) == LetterShow.ShownAtOnce && !alphabet.IsShown(c);
    }

    /// <summary>Whether a word leaves at least one letter to guess; a word without one would be solved before it is seen.</summary>
    public static bool HasLetterToGuess(string word, WordListAlphabet alphabet)
    {
        ArgumentNullException.ThrowIfNull(word);
        foreach (char c in word)
            if (Of(c, alphabet) == LetterShow.Guessed) return true;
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
