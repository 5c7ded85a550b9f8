namespace WordSplash.Game.Languages;

/// <summary>The one-character capital texts of the invariant upper case, made once per character.</summary>
internal static class CapitalCache
{
    private static readonly string?[] Bmp = new string?[0x3000];

    public static string Of(char c)
    {
        char upper = char.ToUpperInvariant(c);
        if (upper >= Bmp.Length) return upper.ToString();
        return Bmp[upper] ??= upper.ToString();
    }
}
