namespace WordSplash.Platform;

/// <summary>
/// A small bidirectional reordering for short screen texts in a right-to-left paragraph: the drawing order of
/// the characters of one line, left to right. Hebrew and Arabic letters run right to left; letters of other
/// scripts and digits keep their own left-to-right runs ("Esc", "120"); a blank or sign between two such
/// runs joins them ("12:30", "Tab F1"), any other takes the paragraph's direction, and a bracket that runs
/// right to left is mirrored. Embeddings, explicit marks and Arabic shaping are beyond it.
/// </summary>
public static class Bidi
{
    /// <summary>Whether the character is written right to left (Hebrew, Arabic and their presentation forms).</summary>
    public static bool IsRightToLeft(char c) => c is >= '\u0590' and <= '\u08FF' or >= '\uFB1D' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFF';

    /// <summary>Whether the text holds a right-to-left character.</summary>
    public static bool HasRightToLeft(ReadOnlySpan<char> text)
    {
        foreach (char c in text)
            if (IsRightToLeft(c)) return true;
        return false;
    }

    /// <summary>
    /// Fills <paramref name="order"/> (as long as the line) with the logical index of the character drawn at
    /// each place, left to right, and says in <paramref name="mirrored"/> which places draw a mirrored bracket.
    /// </summary>
    public static void Order(ReadOnlySpan<char> line, Span<int> order, Span<bool> mirrored)
    {
        int n = line.Length;
        if (order.Length < n || mirrored.Length < n) throw new ArgumentException("order and mirrored must be as long as the line");
        // Strong left-to-right: letters and digits of any script but the right-to-left ones.
        Span<bool> ltr = n <= 256 ? stackalloc bool[n] : new bool[n];
        for (int i = 0; i < n; i++) ltr[i] = char.IsLetterOrDigit(line[i]) && !IsRightToLeft(line[i]);
        // A neutral stretch between two left-to-right characters joins their run.
        for (int i = 0; i < n;)
        {
            if (ltr[i] || IsRightToLeft(line[i])) { i++; continue; }
            int end = i;
            while (end < n && !ltr[end] && !IsRightToLeft(line[end])) end++;
            bool join = i > 0 && ltr[i - 1] && end < n && ltr[end];
            for (int k = i; k < end; k++) ltr[k] = join;
            i = end;
        }
        // The paragraph runs right to left: reverse it, then turn each left-to-right run back.
        for (int v = 0; v < n; v++)
        {
            order[v] = n - 1 - v;
            mirrored[v] = false;
        }
        for (int v = 0; v < n;)
        {
            if (!ltr[order[v]])
            {
                mirrored[v] = Mirror(line[order[v]]) != line[order[v]];
                v++;
                continue;
            }
            int end = v;
            while (end < n && ltr[order[end]]) end++;
            order[v..end].Reverse();
            v = end;
        }
    }

    /// <summary>The text as it is drawn left to right, line by line.</summary>
    public static string Visual(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var chars = new char[text.Length];
        var order = new int[text.Length];
        var mirrored = new bool[text.Length];
        int start = 0;
        for (int i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != '\n') continue;
            int n = i - start;
            Order(text.AsSpan(start, n), order, mirrored);
            for (int v = 0; v < n; v++)
            {
                char c = text[start + order[v]];
                chars[start + v] = mirrored[v] ? Mirror(c) : c;
            }
            if (i < text.Length) chars[i] = '\n';
            start = i + 1;
        }
        return new string(chars);
    }

    /// <summary>The mirrored form of a bracket; any other character as it is.</summary>
    public static char Mirror(char c) => c switch
    {
        '(' => ')',
        ')' => '(',
        '[' => ']',
        ']' => '[',
        '{' => '}',
        '}' => '{',
        '<' => '>',
        '>' => '<',
        '«' => '»',
        '»' => '«',
        _ => c,
    };
}
