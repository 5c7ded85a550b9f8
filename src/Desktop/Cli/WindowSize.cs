using System.Globalization;

namespace WordSplash.Desktop;

/// <summary>A window size given on the command line as "WIDTHxHEIGHT".</summary>
internal readonly record struct WindowSize(int Width, int Height)
{
    public const int Largest = 16384;

    public static WindowSize Default => new(1280, 768);

    /// <summary>The smallest window the game lays itself out for: the 800 × 480 it was drawn at.</summary>
    public static WindowSize Minimum => new(800, 480);

    /// <summary>This size grown, side by side, to at least <see cref="Minimum"/>.</summary>
    public WindowSize AtLeastMinimum() => new(Math.Max(Width, Minimum.Width), Math.Max(Height, Minimum.Height));

    public override string ToString() => Width.ToString(CultureInfo.InvariantCulture) + "x" + Height.ToString(CultureInfo.InvariantCulture);

    public static bool TryParse(string? text, out WindowSize size)
    {
        size = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        ReadOnlySpan<char> s = text.AsSpan().Trim();
        int x = s.IndexOfAny('x', 'X');
        if (x <= 0 || x == s.Length - 1) return false;
        if (!int.TryParse(s[..x], NumberStyles.None, CultureInfo.InvariantCulture, out int w)) return false;
        if (!int.TryParse(s[(x + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out int h)) return false;
        if (w < 1 || h < 1 || w > Largest || h > Largest) return false;
        size = new WindowSize(w, h);
        return true;
    }
}
