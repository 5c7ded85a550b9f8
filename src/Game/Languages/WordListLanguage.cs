namespace WordSplash.Game.Languages;

/// <summary>Where a word list's language came from.</summary>
public enum WordListLanguageSource
{
    /// <summary>check-words --language.</summary>
    Asked,

    /// <summary>The list's own "language" member.</summary>
    ListMember,

    /// <summary>The suffix of its file name ("words.el.json").</summary>
    FileName,

    /// <summary>The list names none: the language the game plays in (stored, else the system's, else English).</summary>
    Game,
}

/// <summary>The language a list is checked and played in, and why.</summary>
public readonly record struct WordListLanguageChoice(WordLanguage Language, WordListLanguageSource Source)
{
    /// <summary>The list names its language itself, so the game switches to it for the run.</summary>
    public bool NamedByList => Source is WordListLanguageSource.ListMember or WordListLanguageSource.FileName;
}

/// <summary>
/// The one rule for the language of a word list, which check-words checks it in, --words checks it in and the
/// game plays it in, so the three never disagree.
/// </summary>
public static class WordListLanguage
{
    /// <summary>
    /// The language asked for, when the game has it; else the one the list names in "language"; else the one
    /// its file name ends in ("words.el.json"); else the one the game plays in: <paramref name="storedId"/>
    /// (the stored "Language"), else <paramref name="systemId"/>, else English. A name the game has no
    /// language for counts as no name here (the checker's error). A language may be named in any case, with a
    /// region, by its English name or its own (<see cref="LanguageNames"/>).
    /// </summary>
    /// <param name="path">The list's file name as given (a pipe's name has no language in it).</param>
    /// <param name="listText">The list's text; a text that is no JSON names no language.</param>
    public static WordListLanguageChoice Of(string? path, string? listText, LanguageCatalog languages, string? askedId, string? storedId, string? systemId)
    {
        ArgumentNullException.ThrowIfNull(languages);
        if (LanguageNames.Find(languages, askedId) is WordLanguage asked) return new(asked, WordListLanguageSource.Asked);
        if (LanguageNames.Find(languages, WordListLetters.Language(listText ?? string.Empty)) is WordLanguage member)
            return new(member, WordListLanguageSource.ListMember);
        if (LanguageNames.Find(languages, FileNameSuffix(path)) is WordLanguage file) return new(file, WordListLanguageSource.FileName);
        return new(languages.Resolve(storedId, systemId), WordListLanguageSource.Game);
    }

    /// <summary>"el" of "words.el.json"; null when the name has no second dot.</summary>
    private static string? FileNameSuffix(string? path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        string name = Path.GetFileNameWithoutExtension(path);
        int dot = name.LastIndexOf('.');
        return dot >= 0 ? name[(dot + 1)..] : null;
    }
}
