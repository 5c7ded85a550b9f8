/*
 * Converts colours channel by channel through Color4.ToByte, so plain and shaded ones share one
 * conversion.
 */
using Raylib_cs;
using WordSplash.Platform;

namespace WordSplash.Desktop;

/// <summary>Game colours as raylib's 8-bit ones.</summary>
internal static class RaylibColors
{
    public static Color From(Color4 c) => new(Color4.ToByte(c.R), Color4.ToByte(c.G), Color4.ToByte(c.B), Color4.ToByte(c.A));

    /// <summary>
    /// Shade multiplies red, green and blue before conversion; alpha is left alone, so 0.5 darkens
    /// without adding transparency.
    /// </summary>
    public static Color Shaded(Color4 c, float shade) =>
        new(Color4.ToByte(c.R * shade), Color4.ToByte(c.G * shade), Color4.ToByte(c.B * shade), Color4.ToByte(c.A));
}
