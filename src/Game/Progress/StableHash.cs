using System.Globalization;

namespace WordSplash.Game.Progress;

/// <summary>
/// A hash of a text that is the same in every run and on every machine (64-bit FNV-1a over its UTF-16 code
/// units), unlike string.GetHashCode, which .NET seeds anew in each process.
/// </summary>
public static class StableHash
{
    private const ulong Offset = 14695981039346656037UL;
    private const ulong Prime = 1099511628211UL;

    public static ulong Of(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        ulong h = Offset;
        foreach (char c in text)
        {
            h = (h ^ (byte)c) * Prime;
            h = (h ^ (byte)(c >> 8)) * Prime;
        }
        return h;
    }

    /// <summary>The hash as 16 lower-case hex digits, as the kept files name a list.</summary>
    public static string Hex(string text) => Of(text).ToString("x16", CultureInfo.InvariantCulture);

    /// <summary>Spreads the bits of a hash over the whole number (SplitMix64's finish), so near inputs land far apart.</summary>
    public static ulong Mix(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xbf58476d1ce4e5b9UL;
        z = (z ^ (z >> 27)) * 0x94d049bb133111ebUL;
        return z ^ (z >> 31);
    }
}
