namespace WordSplash.Game.Words;

/// <summary>
/// A word list file as the game and the checker take it: the JSON text the game reads (the file itself for
/// a .json, the same list written out for plain text and spreadsheets), and for a written-out list where each
/// of its pieces stood in the file, so that every problem is told at its place in the file the teacher wrote.
/// Made by <see cref="WordListFormats.Read(string, string)"/>; checked by <see cref="WordListCheck.Check(WordListSource, WordListAlphabet)"/>.
/// </summary>
public sealed class WordListSource
{
    internal WordListSource(string fileName, WordListFormat format, string json, byte[]? bytes, WordListOrigins? origins,
        IReadOnlyList<WordListProblem> readProblems, bool readable)
    {
        FileName = fileName;
        Format = format;
        Json = json;
        Bytes = bytes;
        Origins = origins;
        ReadProblems = readProblems;
        Readable = readable;
    }

    /// <summary>The file's name as given; its extension chose the format.</summary>
    public string FileName { get; }

    public WordListFormat Format { get; }

    /// <summary>
    /// The list as the game reads it: a JSON text with "data" (and "language" when the list names one). Empty
    /// for a file that cannot be read as text; only a list the checker finds playable is meant to be played.
    /// </summary>
    public string Json { get; }

    /// <summary>The file's own bytes when a .json was read from them, so the check sees exactly what was on disk.</summary>
    internal byte[]? Bytes { get; }

    /// <summary>Where the pieces of <see cref="Json"/> stood in the file; null for a .json, which is its own JSON.</summary>
    internal WordListOrigins? Origins { get; }

    /// <summary>What reading the plain text or the sheet found wrong, at places in the file.</summary>
    internal IReadOnlyList<WordListProblem> ReadProblems { get; }

    /// <summary>False when the file is no text at all (not UTF-8); then only <see cref="ReadProblems"/> are told.</summary>
    internal bool Readable { get; }
}
