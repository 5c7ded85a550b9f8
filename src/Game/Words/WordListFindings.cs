using System.Globalization;

namespace WordSplash.Game.Words;

/// <summary>The problems found so far, each at a byte offset (−1 when it has no place), turned into lines and columns at the end.</summary>
internal sealed class WordListFindings(WordListPositions positions)
{
    private readonly List<(int Offset, string Message, bool IsError)> found = [];

    public WordListPositions Positions => positions;

    public void Error(int offset, string message) => found.Add((offset, message, true));

    public void Warning(int offset, string message) => found.Add((offset, message, false));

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
