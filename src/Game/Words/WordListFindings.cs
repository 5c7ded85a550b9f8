using System.Globalization;

namespace WordSplash.Game.Words;

/// <summary>
/// The problems found so far, each at a byte offset (−1 when it has no place), turned into lines and columns at
/// the end. Only the first <see cref="MaxListed"/> are kept: a file with a million mistakes is told so in a
/// count ("and N more"), not in a million lines held in memory.
/// </summary>
internal sealed class WordListFindings(WordListPositions positions)
{
    public const int MaxListed = 300;

    private readonly List<(int Offset, string Message, bool IsError)> found = [];

    public WordListPositions Positions => positions;

    /// <summary>Errors found past the listed ones, only counted.</summary>
    public int UnlistedErrors { get; private set; }

    /// <summary>Warnings found past the listed ones, only counted.</summary>
    public int UnlistedWarnings { get; private set; }

    /// <summary>Whether another problem would still be listed; callers may skip building a message nobody reads.</summary>
    public bool Listing => found.Count < MaxListed;

    /// <summary>Errors of any kind, listed or not.</summary>
    public int Errors { get; private set; }

    /// <summary>Errors of words that have no letter to guess on the language's keys.</summary>
    public int LetterErrors { get; private set; }

    public void Error(int offset, string message) => Add(offset, message, true);

    /// <summary>A word with no letter to guess: an error that another language's keys may not have.</summary>
    public void LetterError(int offset, string message)
    {
        LetterErrors++;
        Add(offset, message, true);
    }

    public void Warning(int offset, string message) => Add(offset, message, false);

    private void Add(int offset, string message, bool isError)
    {
        if (isError) Errors++;
        if (found.Count < MaxListed) found.Add((offset, message, isError));
        else if (isError) UnlistedErrors++;
        else UnlistedWarnings++;
    }

    /// <summary>"line 4", for messages that point back at an earlier place.</summary>
    public string LineOf(int offset) => "line " + positions.Line(offset).ToString(CultureInfo.InvariantCulture);

    /// <summary>The problems in file order; those without a place come first.</summary>
    public List<WordListProblem> ToProblems()
    {
        var problems = new List<WordListProblem>(found.Count);
        foreach (var (offset, message, isError) in found.OrderBy(f => f.Offset))
        {
            problems.Add(offset < 0
                ? new WordListProblem(0, 0, message, isError)
                : new WordListProblem(positions.Line(offset), positions.Column(offset), message, isError));
        }
        return problems;
    }
}
