using WordSplash.Game.Languages;
using WordSplash.Game.Words;
using WordSplash.Platform;

namespace WordSplash.Game.Content;

/// <summary>
/// The program's own data folder, read and checked once when the game starts, before anything is played:
/// keyboard.json first, then the language files, then each language's word list. A file that is missing or
/// damaged is one line of the error log naming it, and nothing that only follows from it is reported too.
/// Without usable layouts no key can be offered, and without English's word list the game has no words of
/// its own: then <see cref="Unplayable"/> holds that line. Any other language with a bad file is left out and
/// the game plays on; a bad English language file gives way to the built-in English.
/// </summary>
public sealed class GameData
{
    private readonly Dictionary<string, TextAsset> wordLists;

    private GameData(TextAsset? keyboard, LanguageCatalog languages, Dictionary<string, TextAsset> wordLists, string? unplayable)
    {
        Keyboard = keyboard;
        Languages = languages;
        this.wordLists = wordLists;
        Unplayable = unplayable;
    }

    /// <summary>keyboard.json, or null when it cannot be used.</summary>
    public TextAsset? Keyboard { get; }

    /// <summary>The languages whose files and word lists are sound, English always among them.</summary>
    public LanguageCatalog Languages { get; }

    /// <summary>The line (already in the error log) saying why the game cannot be played at all; null when it can.</summary>
    public string? Unplayable { get; }

    /// <summary>A shipped word list as read and found playable, by its path; null for any other.</summary>
    public TextAsset? WordList(string path) => wordLists.GetValueOrDefault(path);

    /// <summary>Reads and checks the data folder; every problem goes to the error log, one line each.</summary>
    public static GameData Load(GameOptions options, ILog log)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(log);
        string folder = options.DataDirectory;
        string keyboardPath = Path.Combine(folder, GameSetup.KEYBOARD_FILE);
        JsonNode? keyboard = DataFile.ReadJson(keyboardPath, out string? keyboardText, out string? problem);
        IReadOnlyList<KeyboardLayout> layouts = KeyboardLayouts.Read(keyboard);
        problem ??= LayoutProblem(keyboardPath, layouts);
        if (problem != null)
        {
            // Every language and word would fail for want of keys: the one cause is all that is said.
            log.Error(problem);
            return new GameData(null, LanguageCatalog.Default, [], problem);
        }

        // Each language's file and word list depend on keyboard.json alone: they are read and checked side by side,
        // and what they found is said afterwards in the order the files sort in, as one after the other would say it.
        string[] files = LanguageFiles(folder, log);
        var read = new LanguageRead[files.Length];
        Parallel.For(0, files.Length, i => read[i] = ReadLanguage(files[i], folder, layouts));

        var languages = new List<WordLanguage>();
        var checkedLists = new Dictionary<WordLanguage, (TextAsset? Words, string? Problem)>();
        foreach (LanguageRead r in read)
        {
            if (r.Language == null)
            {
                log.Error(r.Problem!);
                continue;
            }
            languages.Add(r.Language);
            checkedLists[r.Language] = (r.Words, r.ListProblem);
        }
        if (languages.Find(l => l.Id == LanguageCatalog.ID_ENGLISH) == null) languages.Insert(0, LanguageCatalog.BuiltInEnglish(layouts));

        var wordLists = new Dictionary<string, TextAsset>(StringComparer.Ordinal);
        string? unplayable = null;
        foreach (WordLanguage language in languages.ToArray())
        {
            string path = Path.Combine(folder, language.WordsFile);
            (TextAsset? words, string? listProblem) = checkedLists.TryGetValue(language, out var found) ? found : (WordListOf(path, language, out string? p), p);
            if (words != null)
            {
                wordLists[path] = words;
                continue;
            }
            if (language.Id != LanguageCatalog.ID_ENGLISH)
            {
                log.Error(listProblem + "; " + language.Name + " (" + language.Id + ") is left out");
                languages.Remove(language);
                continue;
            }
            log.Error(listProblem!);
            // A run given its own list never plays the shipped ones.
            if (options.WordsFile == null) unplayable = listProblem;
        }
        return new GameData(new TextAsset(GameSetup.KEYBOARD_FILE, keyboardText!), new LanguageCatalog(languages), wordLists, unplayable);
    }

    /// <summary>One language file as read, with its word list checked when the file makes a language; else the line that says why not.</summary>
    private sealed record LanguageRead(WordLanguage? Language, string? Problem, TextAsset? Words, string? ListProblem);

    private static LanguageRead ReadLanguage(string path, string folder, IReadOnlyList<KeyboardLayout> layouts)
    {
        string id = Path.GetFileName(path)[LanguageCatalog.FILE_PREFIX.Length..^LanguageCatalog.FILE_SUFFIX.Length];
        JsonNode? root = DataFile.ReadJson(path, out _, out string? fileProblem);
        string? why = null;
        WordLanguage? language = root == null ? null : LanguageFile.Read(id, root, layouts, out why);
        if (language == null)
        {
            string leftOut = id == LanguageCatalog.ID_ENGLISH ? "; English is played as built in" : "; the language \"" + id + "\" is left out";
            return new LanguageRead(null, (fileProblem ?? DataFile.Damaged(path, why ?? "it is no language file")) + leftOut, null, null);
        }
        TextAsset? words = WordListOf(Path.Combine(folder, language.WordsFile), language, out string? listProblem);
        return new LanguageRead(language, null, words, listProblem);
    }

    /// <summary>Why the layouts cannot serve: none with keys, or one the built-in English needs is not there.</summary>
    private static string? LayoutProblem(string path, IReadOnlyList<KeyboardLayout> layouts)
    {
        if (!layouts.Any(l => l.Rows.Any(r => r.Length > 0))) return DataFile.Damaged(path, "it holds no keyboard layouts");
        foreach (KeyboardLayout english in LanguageCatalog.BuiltInEnglish([]).Layouts)
        {
            KeyboardLayout? found = layouts.FirstOrDefault(l => l.Id == english.Id);
            if (found == null || !found.Rows.Any(r => r.Length > 0)) return DataFile.Damaged(path, "it has no keys for the layout \"" + english.Id + "\"");
        }
        return null;
    }

    private static string[] LanguageFiles(string folder, ILog log)
    {
        try
        {
            string[] files = Directory.Exists(folder) ? Directory.GetFiles(folder, LanguageCatalog.FILE_PREFIX + "*" + LanguageCatalog.FILE_SUFFIX) : [];
            Array.Sort(files, StringComparer.Ordinal);
            return files;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error("Cannot list the languages in " + folder + ": " + e.Message);
            return [];
        }
    }

    /// <summary>The language's shipped word list when the checker finds it playable in that language; else null and the line.</summary>
    private static TextAsset? WordListOf(string path, WordLanguage language, out string? problem)
    {
        byte[]? bytes = DataFile.Read(path, out problem);
        if (bytes == null) return null;
        WordListReport report = WordListCheck.Check(bytes, WordListAlphabet.Of(language));
        if (report.IsPlayable) return new TextAsset(Path.GetFileName(path), WordListCheck.Text(bytes));
        WordListProblem? first = report.Problems.FirstOrDefault(p => p.IsError);
        problem = DataFile.Damaged(path, first is { Line: > 0 } ? DataFile.At(first.Line, first.Column) : first?.Message ?? "it is no word list the game can play");
        return null;
    }
}
