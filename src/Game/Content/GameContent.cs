using WordSplash.Game.Languages;
using WordSplash.Game.Lists;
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

    /// <summary>The word list to play in a language: the one given on the command line, else the one chosen on the lists screen, else the language's own.</summary>
    public TextAsset? Words(WordLanguage language) => PlaysChosen ? new TextAsset(Chosen!.FileName, Chosen.Text!) : List(language).Words;

    /// <summary>The language's letter rules with the word list's own on top.</summary>
    public LetterRules Rules(WordLanguage language) => language.Rules.With(PlaysChosen ? Chosen!.Rules : List(language).Rules);

    /// <summary>The language's own list from the data folder, whatever is chosen; null when it failed its check.</summary>
    public TextAsset? BuiltInWords(WordLanguage language)
    {
        ArgumentNullException.ThrowIfNull(language);
        return data.WordList(Path.Combine(Options.DataDirectory, language.WordsFile));
    }

    /// <summary>The list chosen on the lists screen, as the title last found it playable; null: the language's own.</summary>
    public ShelfList? Chosen { get; set; }

    /// <summary>The player chose a list on the lists screen, which ends the command line's list for the run.</summary>
    public bool RunListEnded { get; set; }

    /// <summary>The command line's list plays (given, and not ended by a choice).</summary>
    public bool PlaysRunList => Options.WordsFile != null && !RunListEnded;

    /// <summary>The word a player typed for the other, waiting for the next game; null when none waits.</summary>
    public OwnWord? OwnWord { get; set; }

    /// <summary>The last game played a word of the players' own, so its results belong to no list.</summary>
    public bool LastWasOwnWord { get; set; }

    /// <summary>What a dropped file came to, for the lists screen to show when it opens next; null when nothing was dropped.</summary>
    public ListOffer? Offer { get; set; }

    /// <summary>Lists checked for the lists screen, by path and language, with the file's size and time when checked.</summary>
    internal Dictionary<string, (string Stamp, ShelfList List)> ShelfCache { get; } = new(StringComparer.Ordinal);

    private bool PlaysChosen => !PlaysRunList && Chosen is { IsPlayable: true };

    private (TextAsset? Words, LetterRules? Rules) List(WordLanguage language)
    {
        ArgumentNullException.ThrowIfNull(language);
        string? runFile = PlaysRunList ? Options.WordsFile : null;
        string path = runFile ?? Path.Combine(Options.DataDirectory, language.WordsFile);
        if (lists.TryGetValue(path, out var list)) return list;
        // A list from the command line was read once by the host (a pipe gives its bytes only once); a shipped
        // one was read and checked with the data folder, and one that failed there has been reported already.
        TextAsset? words = runFile == null ? data.WordList(path)
            : Options.WordsText != null ? new TextAsset(Path.GetFileName(runFile), Options.WordsText)
            : GameSetup.ReadData(path, log);
        // A plain-text list or a sheet is played as the JSON it is written out as.
        if (runFile != null && words != null && WordListFormats.FormatOf(runFile) != WordListFormat.Json)
            words = new TextAsset(words.Name, WordListFormats.Read(runFile, words.Text).Json);
        LetterRules? rules = words == null ? null : WordListLetters.Read(words.Text);
        lists[path] = (words, rules);
        return (words, rules);
    }
}
