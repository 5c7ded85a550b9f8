using System.Text;
using WordSplash.Game.Languages;

namespace WordSplash.Game.Words;

/// <summary>
/// What a word list is checked against: the keys of a language's layouts and its letter rules. A character
/// is fine when its key letter (lowered, folded) has a key, or when the letter row shows it at once.
/// </summary>
public sealed class WordListAlphabet
{
    public WordListAlphabet(IReadOnlySet<char> keys, LetterRules rules, string? languageName = null)
    {
        ArgumentNullException.ThrowIfNull(keys);
        ArgumentNullException.ThrowIfNull(rules);
        var lower = new HashSet<char>();
        foreach (char c in keys) lower.Add(rules.Lower(c));
        Keys = lower;
        Rules = rules;
        LanguageName = languageName;
    }

    public IReadOnlySet<char> Keys { get; }
    public LetterRules Rules { get; }

    /// <summary>"Deutsch (de)", for the checker's messages; null for a bare set of keys.</summary>
    public string? LanguageName { get; }

    /// <summary>The keys of every layout of a language, with its rules.</summary>
    public static WordListAlphabet Of(WordLanguage language)
    {
        ArgumentNullException.ThrowIfNull(language);
        var keys = new HashSet<char>();
        foreach (KeyboardLayout layout in language.Layouts)
            foreach (string row in layout.Rows) keys.UnionWith(row);
        return new WordListAlphabet(keys, language.Rules, language.Name + " (" + language.Id + ")");
    }

    /// <summary>This alphabet with a list's own rules on top.</summary>
    public WordListAlphabet With(LetterRules? listRules) =>
        listRules == null ? this : new WordListAlphabet(Keys, Rules.With(listRules), LanguageName);

    public bool IsTypeable(char c) => Keys.Contains(Rules.KeyLetter(c));

    public bool IsShown(char c) => Rules.IsShown(c);

    /// <summary>
    /// One line saying what was checked against: the letters with keys, the folds and what is shown at once,
    /// for example "Letter rules of Français (fr): keys a–z; é è ê ë guessed with E; shown at once: œ, æ, blanks, ...".
    /// </summary>
    public string Describe()
    {
        var sb = new StringBuilder(LanguageName == null ? "Letter rules" : "Letter rules of " + LanguageName);
        sb.Append(": keys ").Append(Letters());
        var byBase = new SortedDictionary<char, StringBuilder>();
        foreach ((char c, char b) in Rules.Folds)
        {
            if (!byBase.TryGetValue(b, out StringBuilder? list)) byBase[b] = list = new StringBuilder();
            if (list.Length > 0) list.Append(' ');
            list.Append(c);
        }
        foreach ((char b, StringBuilder list) in byBase)
            sb.Append("; ").Append(list).Append(" guessed with ").Append(Rules.Capital(b));
        sb.Append("; shown at once: ");
        foreach (char c in Rules.Shown) sb.Append(c).Append(", ");
        sb.Append("blanks, hyphens, apostrophes and anything no key guesses");
        return sb.ToString();
    }

    private string Letters()
    {
        string letters = Rules.Letters.Length > 0 ? Rules.Letters : new string([.. Keys.Order()]);
        const string latin = "abcdefghijklmnopqrstuvwxyz";
        foreach (char c in latin)
            if (!letters.Contains(c, StringComparison.Ordinal)) return string.Join(' ', letters.ToCharArray());
        var others = new StringBuilder("a–z");
        foreach (char c in letters)
            if (!latin.Contains(c, StringComparison.Ordinal)) others.Append(' ').Append(c);
        return others.ToString();
    }
}
