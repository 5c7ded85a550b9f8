namespace WordSplash.Game.Words;

/// <summary>What a check of a word list found, in file order, and what the game would load from it.</summary>
public sealed class WordListReport
{
    public WordListReport(IReadOnlyList<WordListProblem> problems, int categoryCount, int wordCount, int unlistedErrors = 0, int unlistedWarnings = 0)
    {
        Problems = problems;
        CategoryCount = categoryCount;
        WordCount = wordCount;
        UnlistedErrors = unlistedErrors;
        UnlistedWarnings = unlistedWarnings;
    }

    /// <summary>The problems listed, at most a few hundred.</summary>
    public IReadOnlyList<WordListProblem> Problems { get; }

    /// <summary>Errors past the listed problems, counted only.</summary>
    public int UnlistedErrors { get; }

    /// <summary>Warnings past the listed problems, counted only.</summary>
    public int UnlistedWarnings { get; }

    public int Unlisted => UnlistedErrors + UnlistedWarnings;

    /// <summary>For example "and 12034 more problems (12000 errors, 34 warnings) not listed".</summary>
    public string UnlistedLine => "and " + Unlisted.ToString(System.Globalization.CultureInfo.InvariantCulture) + " more problems (" +
        Count(UnlistedErrors, "error") + ", " + Count(UnlistedWarnings, "warning") + ") not listed";

    /// <summary>The keys and letter rules the list was checked against, its own rules included.</summary>
    public WordListAlphabet Alphabet { get; init; } = new(new HashSet<char>(), Languages.LetterRules.English);

    /// <summary>The categories the game would load (a repeated id counts once, as the game keeps only the first).</summary>
    public int CategoryCount { get; }

    /// <summary>The words the game would load from those categories, bad ones included.</summary>
    public int WordCount { get; }

    public bool IsPlayable => UnlistedErrors == 0 && !Problems.Any(p => p.IsError);

    /// <summary>Every error is a word with no letter to guess on these keys, as when a list is checked in a language it is not written in.</summary>
    public bool FailsOnLettersOnly { get; init; }

    /// <summary>For example "612 words in 24 categories".</summary>
    public string Summary => Count(WordCount, "word") + " in " + Count(CategoryCount, "category", "categories");

    public string Verdict => IsPlayable ? "The word list is playable." : "The word list is not playable.";

    private static string Count(int n, string one, string? many = null) =>
        n.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + (n == 1 ? one : many ?? one + "s");
}
