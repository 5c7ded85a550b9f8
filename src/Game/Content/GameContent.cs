using WordSplash.Game.Languages;
using WordSplash.Game.Words;
using WordSplash.Platform;

namespace WordSplash.Game.Content;

/// <summary>
/// The data files and options the scenes are built with. The layouts, languages and their word lists are read
/// once when the game starts (<see cref="GameData"/>); a list given on the command line as the game starts too.
/// </summary>
public sealed class GameContent
{
    private readonly Dictionary<string, (TextAsset? Words, LetterRules? Rules)> lists = new(StringComparer.Ordinal);
    private readonly GameData data;
    private readonly ILog log;

    public GameContent(GameOptions options, GameData data, ILog log)
    {
        ArgumentNullException.ThrowIfNull(data);
        Options = options;
        this.data = data;
        Languages = data.Languages;
        Keyboard = data.Keyboard;
        this.log = log;
        // A list given on the command line is read at once, as the game starts; when it names its language, the
        // run plays it in that one.
        if (options.WordsFile == null) return;
        WordListLanguageChoice choice = WordListLanguage.Of(options.WordsFile, List(Languages.English).Words?.Text, Languages, null, null, null);
        if (choice.NamedByList) WordsLanguage = choice.Language;
    }

    public GameOptions Options { get; }
    public LanguageCatalog Languages { get; }
    public TextAsset? Keyboard { get; }

    /// <summary>The language the command line's word list names (its "language" or its file name's), if any.</summary>
    public WordLanguage? WordsLanguage { get; }

    /// <summary>The language the settings name now.</summary>
    public WordLanguage Language => LanguageSettings.Current(Languages);

    /// <summary>The word list to play in a language: the one given on the command line, else the language's own.</summary>
    public TextAsset? Words(WordLanguage language) => List(language).Words;

    /// <summary>The language's letter rules with the word list's own on top.</summary>
    public LetterRules Rules(WordLanguage language) => language.Rules.With(List(language).Rules);

    private (TextAsset? Words, LetterRules? Rules) List(WordLanguage language)
    {
        ArgumentNullException.ThrowIfNull(language);
        string path = Options.WordsFile ?? Path.Combine(Options.DataDirectory, language.WordsFile);
        if (lists.TryGetValue(path, out var list)) return list;
        // A list from the command line was read once by the host (a pipe gives its bytes only once); a shipped
        // one was read and checked with the data folder, and one that failed there has been reported already.
        TextAsset? words = Options.WordsFile == null ? data.WordList(path)
            : Options.WordsText != null ? new TextAsset(Path.GetFileName(Options.WordsFile), Options.WordsText)
            : GameSetup.ReadData(path, log);
        // A plain-text list or a sheet is played as the JSON it is written out as.
        if (Options.WordsFile != null && words != null && WordListFormats.FormatOf(Options.WordsFile) != WordListFormat.Json)
            words = new TextAsset(words.Name, WordListFormats.Read(Options.WordsFile, words.Text).Json);
        LetterRules? rules = words == null ? null : WordListLetters.Read(words.Text);
        lists[path] = (words, rules);
        return (words, rules);
    }
}
