namespace WordSplash.Game.Words;

/// <summary>Columns as the checker counts them: characters from 1, a pair of surrogates being one.</summary>
internal static class WordListColumns
{
    /// <summary>The column of <paramref name="index"/> in <paramref name="line"/>.</summary>
    public static int Of(ReadOnlySpan<char> line, int index)
    {
        int column = 1;
        for (int i = 0; i < index && i < line.Length; i++)
            if (!char.IsLowSurrogate(line[i]) || i == 0 || !char.IsHighSurrogate(line[i - 1])) column++;
        return column;
    }
}
