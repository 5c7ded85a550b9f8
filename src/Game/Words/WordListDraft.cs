namespace WordSplash.Game.Words;

/// <summary>
/// A list read from plain text or a spreadsheet before it is written as the game's JSON: its categories in
/// file order, each word with the place it was written at, and what the reading itself found wrong.
/// </summary>
internal sealed class WordListDraft
{
    public string? Language { get; set; }
    public WordListPlace LanguagePlace { get; set; }
    public List<WordListDraftCategory> Categories { get; } = [];
    public List<WordListProblem> Problems { get; } = [];

    /// <summary>False when the text cannot be read at all (not UTF-8): only the problems are reported then.</summary>
    public bool Readable { get; set; } = true;

    public void Error(WordListPlace at, string message) => Problems.Add(new WordListProblem(at.Line, at.Column, message, true));

    public void Warning(WordListPlace at, string message) => Problems.Add(new WordListProblem(at.Line, at.Column, message, false));

    /// <summary>
    /// The category of this title: the one already begun when a title the same but for case and outer blanks
    /// stood before (a spreadsheet names it on every row), else a new one.
    /// </summary>
    public WordListDraftCategory Category(string title, WordListPlace at, out bool existed)
    {
        string trimmed = title.Trim();
        foreach (WordListDraftCategory c in Categories)
        {
            if (!string.Equals(c.Title, trimmed, StringComparison.OrdinalIgnoreCase)) continue;
            existed = true;
            return c;
        }
        existed = false;
        var category = new WordListDraftCategory(trimmed, at);
        Categories.Add(category);
        return category;
    }
}

/// <summary>One category of a draft: its title as written and where.</summary>
internal sealed class WordListDraftCategory(string title, WordListPlace place)
{
    public string Title { get; } = title;
    public WordListPlace Place { get; } = place;
    public List<WordListDraftWord> Words { get; } = [];
}

/// <summary>One word of a draft, with its optional hint and meaning, each with its place.</summary>
internal sealed record WordListDraftWord(string Text, WordListPlace Place)
{
    public string Hint { get; init; } = string.Empty;
    public WordListPlace HintPlace { get; init; }
    public string Meaning { get; init; } = string.Empty;
    public WordListPlace MeaningPlace { get; init; }
}
