namespace WordSplash.Game.Words;

/// <summary>
/// The alphabet a letter belongs to, for telling a Latin "o" typed into a Greek word from the Greek "ο" it
/// looks like. Only the alphabets a word list is likely to mix are told apart; any other letter is
/// <see cref="Other"/> and never counts as mixed.
/// </summary>
internal enum WordScript
{
    Other,
    Latin,
    Greek,
    Cyrillic,
    Armenian,
    Hebrew,
    Arabic,
    Georgian,
}

internal static class WordScripts
{
    public static WordScript Of(char c)
    {
        if (!char.IsLetter(c)) return WordScript.Other;
        return c switch
        {
            <= '\u024F' => c == '\u00B5' ? WordScript.Other : WordScript.Latin,
            >= '\u0370' and <= '\u03FF' or >= '\u1F00' and <= '\u1FFF' => WordScript.Greek,
            >= '\u0400' and <= '\u052F' or >= '\u2DE0' and <= '\u2DFF' or >= '\uA640' and <= '\uA69F' => WordScript.Cyrillic,
            >= '\u0530' and <= '\u058F' => WordScript.Armenian,
            >= '\u0590' and <= '\u05FF' => WordScript.Hebrew,
            >= '\u0600' and <= '\u06FF' => WordScript.Arabic,
            >= '\u10A0' and <= '\u10FF' => WordScript.Georgian,
            >= '\u1E00' and <= '\u1EFF' or >= '\u2C60' and <= '\u2C7F' or >= '\uA720' and <= '\uA7FF' => WordScript.Latin,
            _ => WordScript.Other,
        };
    }

    /// <summary>The alphabet most of a language's letters are in; <see cref="WordScript.Other"/> when none of those above.</summary>
    public static WordScript OfLetters(IEnumerable<char> letters)
    {
        var counts = new int[Enum.GetValues<WordScript>().Length];
        foreach (char c in letters) counts[(int)Of(c)]++;
        int best = 0;
        for (int s = 1; s < counts.Length; s++)
            if (counts[s] > counts[best] || best == 0 && counts[s] > 0) best = s;
        return counts[best] > 0 ? (WordScript)best : WordScript.Other;
    }
}
