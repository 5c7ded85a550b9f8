using System.Globalization;

namespace WordSplash.Game.Words;

/// <summary>
/// One thing wrong with a word list: where it is (line and column counted from 1, both 0 when the place is
/// unknown), what it is, and whether it keeps the game from playing the list (an error) or the game copes
/// with it (a warning).
/// </summary>
public sealed record WordListProblem(int Line, int Column, string Message, bool IsError)
{
    public string Severity => IsError ? "error" : "warning";

    /// <summary>The problem as one output line, <c>FILE:LINE:COLUMN: error: MESSAGE</c> (no place when unknown).</summary>
    public string Format(string file) => Line > 0
        ? string.Create(CultureInfo.InvariantCulture, $"{file}:{Line}:{Column}: {Severity}: {Message}")
        : $"{file}: {Severity}: {Message}";
}
