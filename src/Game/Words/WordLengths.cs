using WordSplash.Platform;

namespace WordSplash.Game.Words;

/// <summary>
/// The "Word Length" setting: its stored texts and which words fit it. Only letters count, so "t-shirt" is a
/// short word and "polar bear" a long one. An absent or unknown stored text reads as any length.
/// </summary>
public static class WordLengths
{
    public const string PREF_WORD_LENGTH = "Word Length";
    public const string PREF_VALUE_ANY = "any";
    public const string PREF_VALUE_SHORT = "short";
    public const string PREF_VALUE_LONG = "long";
    public const int SHORT_MAX_LETTERS = 6;

    public static WordLength Read(ISettingsStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        return store.GetString(PREF_WORD_LENGTH, PREF_VALUE_ANY) switch
        {
            PREF_VALUE_SHORT => WordLength.ShortWords,
            PREF_VALUE_LONG => WordLength.LongWords,
            _ => WordLength.Any,
        };
    }

    /// <summary>Stores the setting that follows the stored one (any, short, long, any ...) and returns it.</summary>
    public static WordLength StoreNext(ISettingsStore store)
    {
        WordLength next = Read(store) switch
        {
            WordLength.Any => WordLength.ShortWords,
            WordLength.ShortWords => WordLength.LongWords,
            _ => WordLength.Any,
        };
        ArgumentNullException.ThrowIfNull(store);
        store.SetString(PREF_WORD_LENGTH, next switch { WordLength.ShortWords => PREF_VALUE_SHORT, WordLength.LongWords => PREF_VALUE_LONG, _ => PREF_VALUE_ANY });
        return next;
    }

    public static int Letters(string word)
    {
        ArgumentNullException.ThrowIfNull(word);
        int n = 0;
        foreach (char c in word)
            if (char.IsLetter(c)) n++;
        return n;
    }

    public static bool Fits(string word, WordLength length) => length switch
    {
        WordLength.ShortWords => Letters(word) <= SHORT_MAX_LETTERS,
        WordLength.LongWords => Letters(word) > SHORT_MAX_LETTERS,
        _ => true,
    };
}
