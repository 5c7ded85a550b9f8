namespace WordSplash.Game.Words;

/// <summary>
/// Turns byte offsets into UTF-8 text into lines and columns, both from 1; a column counts characters, not
/// bytes. Lines end at '\n' only, as the JSON reader counts them. Asking in rising order costs one pass
/// over the text in all, even when it is all one line.
/// </summary>
internal sealed class WordListPositions
{
    private readonly ReadOnlyMemory<byte> text;
    private readonly List<int> lineStarts = [0];
    private int lastOffset = -1;
    private int lastColumn;

    public WordListPositions(ReadOnlyMemory<byte> text)
    {
        this.text = text;
        ReadOnlySpan<byte> span = text.Span;
        for (int i = span.IndexOf((byte)'\n'); i >= 0; i = NextNewline(span, i)) lineStarts.Add(i + 1);
    }

    public int Length => text.Length;

    /// <summary>The line of an offset, from 1.</summary>
    public int Line(int offset)
    {
        int found = lineStarts.BinarySearch(Math.Clamp(offset, 0, text.Length));
        return found >= 0 ? found + 1 : ~found;
    }

    /// <summary>The offset where a line (from 0, as the reader's exceptions give it) starts; past the end, the text's end.</summary>
    public int LineStart(long lineIndex) => lineIndex < lineStarts.Count ? lineStarts[(int)Math.Max(0, lineIndex)] : text.Length;

    /// <summary>The column of an offset, from 1.</summary>
    public int Column(int offset)
    {
        offset = Math.Clamp(offset, 0, text.Length);
        int start = lineStarts[Line(offset) - 1];
        int from = start;
        int column = 1;
        if (lastOffset >= start && lastOffset <= offset)
        {
            from = lastOffset;
            column = lastColumn;
        }
        ReadOnlySpan<byte> span = text.Span;
        // A character starts at every byte that is not a UTF-8 continuation byte (10xxxxxx).
        for (int i = from; i < offset; i++)
            if ((span[i] & 0xC0) != 0x80) column++;
        lastOffset = offset;
        lastColumn = column;
        return column;
    }

    private static int NextNewline(ReadOnlySpan<byte> span, int after)
    {
        int next = span[(after + 1)..].IndexOf((byte)'\n');
        return next < 0 ? -1 : after + 1 + next;
    }
}
