using WordSplash.Game.Languages;
using WordSplash.Game.Words;

namespace WordSplash.Game.Lists;

/// <summary>
/// One word list as the lists screen shows it: where it comes from, the language it plays in, what the game
/// would load from it and the checker's findings. A playable list carries the word-list text the game reads.
/// </summary>
public sealed class ShelfList
{
    /// <summary>What the choice is stored as: "lists/mots.txt", "shipped/school.json"; a built-in list's is its language's id.</summary>
    public required string Id { get; init; }

    public required ListKind Kind { get; init; }

    /// <summary>The name shown: the file's name without its ending, or the language's name.</summary>
    public required string Name { get; init; }

    /// <summary>The file's name ("mots.txt"), for the checker's lines and the word data's name.</summary>
    public required string FileName { get; init; }

    public required WordLanguage Language { get; init; }

    /// <summary>Whether the list names its language itself (else it plays in the language the game is set to).</summary>
    public bool NamesLanguage { get; init; }

    public int Categories { get; init; }
    public int Words { get; init; }

    /// <summary>The checker's findings, errors and warnings, in file order.</summary>
    public IReadOnlyList<WordListProblem> Problems { get; init; } = [];

    /// <summary>Errors past the listed problems, counted only.</summary>
    public int UnlistedErrors { get; init; }

    /// <summary>The checker's last lines: "8 words in 2 categories. The word list is playable."</summary>
    public string Verdict { get; init; } = string.Empty;

    /// <summary>The word-list text the game plays; null when the list cannot be played.</summary>
    public string? Text { get; init; }

    /// <summary>The list's own letter rules, read once.</summary>
    public LetterRules? Rules { get; init; }

    public bool IsPlayable => Text != null;

    public int ErrorCount
    {
        get
        {
            int n = UnlistedErrors;
            foreach (WordListProblem p in Problems)
                if (p.IsError) n++;
            return n;
        }
    }

    public int WarningCount => Problems.Count - (ErrorCount - UnlistedErrors);
}
