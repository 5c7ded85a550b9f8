using System.Globalization;
using System.Runtime.CompilerServices;

namespace WordSplash.Game.Content.Art;

/// <summary>A straight-alpha colour with float channels in 0..1, used while painting.</summary>
internal readonly record struct ArtColor(float R, float G, float B, float A = 1f)
{
    public static readonly ArtColor White = new(1f, 1f, 1f);
    public static readonly ArtColor Black = new(0f, 0f, 0f);

    /// <summary>Parses "#rrggbb" so the palettes read like a paint chart.</summary>
    public static ArtColor Hex(string hex, float alpha = 1f)
    {
        ArgumentNullException.ThrowIfNull(hex);
        var s = hex.TrimStart('#');
        if (s.Length != 6) throw new FormatException("colour must be #rrggbb: " + hex);
        var v = int.Parse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return new ArtColor(((v >> 16) & 255) / 255f, ((v >> 8) & 255) / 255f, (v & 255) / 255f, alpha);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ArtColor WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Multiplies the colour towards black (amount 0..1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ArtColor Darken(float amount) => new(R * (1 - amount), G * (1 - amount), B * (1 - amount), A);

    /// <summary>Moves the colour towards white (amount 0..1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ArtColor Lighten(float amount) =>
        new(R + (1 - R) * amount, G + (1 - G) * amount, B + (1 - B) * amount, A);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static ArtColor Lerp(ArtColor a, ArtColor b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}
