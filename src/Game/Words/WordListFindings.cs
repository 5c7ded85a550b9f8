using System.Globalization;

namespace WordSplash.Game.Words;

/// <summary>
/// The problems found so far, each at a byte offset (−1 when it has no place), turned into lines and columns at
/// the end. Only the first <see cref="MaxListed"/> are kept: a file with a million mistakes is told so in a
/// count ("and N more"), not in a million lines held in memory. For a list written out from plain text or a
/// sheet, <paramref name="origins"/> turns offsets into places in the teacher's file instead, and problems
/// found while reading that file come with their places.
/// </summary>
internal sealed class WordListFindings(WordListPositions positions, WordListOrigins? origins = null)
{
    public const int MaxListed = 300;

    /// <summary>A problem at an offset, or (offset −2) at a place already known.</summary>
    private readonly List<(int Offset, WordListPlace Place, string Message, bool IsError)> found = [];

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

    /// <summary>A problem found while reading the teacher's file, at its place there.</summary>
    public void Add(WordListProblem problem)
    {
        ArgumentNullException.ThrowIfNull(problem);
        Add(KnownPlace, new WordListPlace(problem.Line, problem.Column), problem.Message, problem.IsError);
    }

    private const int KnownPlace = -2;

    private void Add(int offset, string message, bool isError) => Add(offset, WordListPlace.None, message, isError);

    private void Add(int offset, WordListPlace place, string message, bool isError)
    {
        if (isError) Errors++;
        if (found.Count < MaxListed) found.Add((offset, place, message, isError));
        else if (isError) UnlistedErrors++;
        else UnlistedWarnings++;
    }

    /// <summary>"line 4", for messages that point back at an earlier place.</summary>
    public string LineOf(int offset) => "line " + (origins?.Place(offset).Line ?? positions.Line(offset)).ToString(CultureInfo.InvariantCulture);

    /// <summary>The problems in file order; those without a place come first.</summary>
    public List<WordListProblem> ToProblems()
    {
        var problems = new List<WordListProblem>(found.Count);
        // Offsets are turned into places in rising order, which is one pass over the text.
        foreach (var (offset, place, message, isError) in found.OrderBy(f => f.Offset))
        {
            WordListPlace at = offset == KnownPlace ? place
                : offset < 0 ? WordListPlace.None
                : origins != null ? origins.Place(offset)
                : new WordListPlace(positions.Line(offset), positions.Column(offset));
            problems.Add(new WordListProblem(at.Line, at.Column, message, isError));
        }
        // A sheet's categories gather rows from all over the file: its places need not rise with the offsets.
        return [.. problems.OrderBy(p => p.Line).ThenBy(p => p.Column)];
    }
}
