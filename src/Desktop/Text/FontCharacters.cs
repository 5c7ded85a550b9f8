using System.Text;

namespace WordSplash.Desktop;

/// <summary>
/// The characters the font atlas must hold: printable ASCII, the middle dot, and every character of the
/// word data in both cases, so no word shows a missing glyph.
/// </summary>
internal static class FontCharacters
{
    public const int MiddleDot = 0x00B7;

    public static int[] Collect(IEnumerable<string> texts)
    {
        ArgumentNullException.ThrowIfNull(texts);
        var set = new HashSet<int>();
        for (int c = 32; c <= 126; c++) set.Add(c);
        set.Add(MiddleDot);
        foreach (string text in texts)
        {
            foreach (Rune r in text.EnumerateRunes())
            {
                if (Rune.IsControl(r) || Rune.IsWhiteSpace(r) && r.Value != ' ') continue;
                set.Add(r.Value);
                set.Add(Rune.ToUpperInvariant(r).Value);
                set.Add(Rune.ToLowerInvariant(r).Value);
            }
        }
        int[] result = [.. set];
        Array.Sort(result);
        return result;
    }
}
