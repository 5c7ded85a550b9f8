using WordSplash.Game.Keyboard;

namespace WordSplash.Game.Languages;

/// <summary>
/// The languages the game has: one file "language.XX.json" per language in the data folder (XX is its id),
/// with the layouts of keyboard.json. English comes first and is always there: without its file it is the
/// game's built-in English on the layouts "abc" and "qwerty". The data folder is read, and a language with a
/// bad file left out, by <c>GameData</c>.
/// </summary>
public sealed class LanguageCatalog
{
    public const string ID_ENGLISH = "en";
    public const string FILE_PREFIX = "language.";
    public const string FILE_SUFFIX = ".json";

    private readonly List<WordLanguage> languages;

    public LanguageCatalog(IEnumerable<WordLanguage> languages)
    {
        ArgumentNullException.ThrowIfNull(languages);
        this.languages = [.. languages];
        if (Find(ID_ENGLISH) == null) this.languages.Insert(0, BuiltInEnglish([]));
        English = Find(ID_ENGLISH)!;
        // English first, the others by id, so the menu's round is the same on every machine.
        this.languages.Sort((a, b) => a == English ? -1 : b == English ? 1 : string.CompareOrdinal(a.Id, b.Id));
    }

    public IReadOnlyList<WordLanguage> Languages => languages;

    /// <summary>English alone, on "abc" and "qwerty": what a scene knows without the data folder.</summary>
    public static LanguageCatalog Default { get; } = new([]);

    public WordLanguage English { get; }

    public WordLanguage? Find(string? id)
    {
        if (id == null) return null;
        foreach (WordLanguage language in languages)
            if (language.Id == id) return language;
        return null;
    }

    /// <summary>The language after <paramref name="language"/> in the menu's round.</summary>
    public WordLanguage Next(WordLanguage language)
    {
        int i = languages.IndexOf(language);
        return languages[(i + 1) % languages.Count];
    }

    /// <summary>
    /// The language a stored "Language" text stands for: that language when the game has it, otherwise the
    /// system's language when the game has that, otherwise English.
    /// </summary>
    public WordLanguage Resolve(string? stored, string? systemLanguage) => Find(stored) ?? Find(systemLanguage) ?? English;

    /// <summary>
    /// The layout a stored "Keyboard Layout" text stands for in a language. One of the language's own ids is
    /// that layout ("qwerty" in English is QWERTY, as always). The id of another language's layout stands for
    /// the same kind here: an alphabetical one for the alphabetical one, a typing layout for the national typing
    /// layout, so a player who switches language keeps typing. Anything else is the alphabetical layout, as
    /// any text but "qwerty" has always meant ABC.
    /// </summary>
    public KeyboardLayout ResolveLayout(WordLanguage language, string? stored)
    {
        ArgumentNullException.ThrowIfNull(language);
        if (stored == null) return language.Alphabetical;
        if (language.FindLayout(stored) is KeyboardLayout own) return own;
        // A layout several languages share counts as alphabetical when it is any one's alphabetical layout.
        bool typing = false;
        foreach (WordLanguage other in languages)
        {
            if (other.FindLayout(stored) is not KeyboardLayout theirs) continue;
            if (other.KindOf(theirs) == WordKeyboardLayout.ABC) return language.Alphabetical;
            typing = true;
        }
        return language.OfKind(typing ? WordKeyboardLayout.QWERTY : WordKeyboardLayout.ABC);
    }

    /// <summary>English as the game knows it without a language file: its words, "abc" and "qwerty", its own texts.</summary>
    public static WordLanguage BuiltInEnglish(IReadOnlyList<KeyboardLayout> layouts)
    {
        ArgumentNullException.ThrowIfNull(layouts);
        KeyboardLayout Layout(string id) => layouts.FirstOrDefault(l => l.Id == id) ?? new KeyboardLayout(id, id.ToUpperInvariant(), []);
        return new WordLanguage(ID_ENGLISH, "English", "words.json", [Layout("abc"), Layout("qwerty")], LetterRules.English, LanguageTexts.English);
    }

    /// <summary>
    /// "de" from the system's locale: LANGUAGE first, a colon list ("pt_BR:fr") whose first language
    /// <paramref name="known"/> takes wins (any first entry when it is null), then LC_ALL, LC_MESSAGES or LANG
    /// ("de_DE.UTF-8"), the first that is set. As gettext has it, LANGUAGE counts only under a real locale:
    /// null for "C", "POSIX" or none.
    /// </summary>
    public static string? SystemLanguage(Func<string, string?> environment, Func<string, bool>? known = null)
    {
        ArgumentNullException.ThrowIfNull(environment);
        string? locale = null;
        foreach (string name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            string? value = environment(name);
            if (string.IsNullOrWhiteSpace(value)) continue;
            locale = LanguageOf(value);
            if (locale == null) return null;
            break;
        }
        if (locale == null) return null;
        foreach (string entry in (environment("LANGUAGE") ?? string.Empty).Split(':', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            if (LanguageOf(entry) is string id && (known == null || known(id))) return id;
        return locale;
    }

    /// <summary>The language of a locale name ("de" of "de_DE.UTF-8"); null for "C" and "POSIX".</summary>
    private static string? LanguageOf(string value)
    {
        int cut = value.IndexOfAny(['_', '.', '@', '-']);
        string id = (cut < 0 ? value : value[..cut]).Trim().ToLowerInvariant();
        return id is "c" or "posix" or "" ? null : id;
    }
}
