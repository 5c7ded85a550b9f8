using Raylib_cs;

namespace WordSplash.Desktop;

/// <summary>
/// Clears colour, depth and stencil together. raylib's clear leaves the stencil out, and the window's depth
/// buffer shares its words with the stencil (24 bits of depth, 8 of stencil), so a software GL has to keep
/// the stencil bits of every pixel: a read, a mask and a write for each, which Mesa's llvmpipe spends a tenth
/// of its frame on. Clearing the stencil too lets it fill the buffer outright. Nothing here uses the stencil.
/// Falls back to raylib's clear where the GL library cannot be reached.
/// </summary>
internal static unsafe class FullClear
{
    private const uint ColorBit = 0x4000, DepthBit = 0x0100, StencilBit = 0x0400;

    private static readonly delegate* unmanaged<uint, void> glClear = (delegate* unmanaged<uint, void>)GlLibrary.Find("glClear");

    /// <summary>Clears what the scissor (if on) and the colour mask let through, to this colour.</summary>
    public static void Clear(Color color)
    {
        if (glClear == null)
        {
            Raylib.ClearBackground(color);
            return;
        }
        Rlgl.ClearColor(color.R, color.G, color.B, color.A);
        glClear(ColorBit | DepthBit | StencilBit);
    }

    /// <summary>Clears only the colour that the scissor lets through, to this colour; false where the GL library cannot be reached.</summary>
    public static bool ClearColour(Color color)
    {
        if (glClear == null) return false;
        Rlgl.ClearColor(color.R, color.G, color.B, color.A);
        glClear(ColorBit);
        return true;
    }
}
