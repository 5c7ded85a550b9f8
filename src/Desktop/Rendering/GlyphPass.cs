using System.Numerics;
using Raylib_cs;

namespace WordSplash.Desktop;

/// <summary>
/// One pass over the glyphs of a distance-field atlas: the glyph itself (edge 0) or its outline (edge at the
/// outline's width), in atlas pixels. The shader (<see cref="AlphaCutShader"/>) reads the pass from the whole
/// part of each vertex's u coordinate past <see cref="GlyphU"/> (twice the edge in quarter pixels; the atlas's
/// own u is below 1), so passes of any colour and width, and sprites, share one batch. <see cref="Trim"/> cuts the quad's
/// padding down to what the pass can cover.
/// </summary>
internal readonly record struct GlyphPass(float Edge, float Trim, float UnitsPerPixel, float TexelU, float TexelV)
{
    /// <summary>The pass drawing the glyph itself; its soft edge needs only a few pixels of the padding.</summary>
    public static GlyphPass Fill(float unitsPerPixel, float softPixels, int padding, Vector2 texel) =>
        new(0f, Math.Max(0f, padding - MathF.Ceiling(softPixels + 2f)), unitsPerPixel, texel.X, texel.Y);

    /// <summary>
    /// The outline's pass at <paramref name="width"/> atlas pixels, narrowed where the field does not reach
    /// that far with its soft edge of <paramref name="softPixels"/> (atlas pixels per screen pixel).
    /// </summary>
    public static GlyphPass Outline(float width, float unitsPerPixel, float softPixels, int padding, Vector2 texel)
    {
        float edge = MathF.Min(width, FontAtlas.FieldSpread - 0.5f * softPixels - 1f);
        float reach = MathF.Ceiling(Math.Max(0f, edge) + 0.5f * softPixels + 2f);
        return new(Math.Max(0f, edge), Math.Max(0f, padding - reach), unitsPerPixel, texel.X, texel.Y);
    }

    /// <summary>Where glyph quads' u coordinates start; a sprite's stay far below it, even stretched across a very wide window's bars.</summary>
    public const float GlyphU = 256f;

    /// <summary>The u coordinate the shader reads this pass from, for an atlas u in [0, 1).</summary>
    public float EncodeU(float u) => GlyphU + u + 2f * MathF.Round(Edge * 4f);

    /// <summary>The edge a shader reads back from an encoded u coordinate.</summary>
    public static float DecodeEdge(float encodedU) => MathF.Floor((encodedU - GlyphU) * 0.5f) * 0.25f;

    /// <summary>One vertex of the pass.</summary>
    public void Vertex(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(EncodeU(u), v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    /// <summary>One vertex of the pass on the screen, at raylib's depth for 2D drawing.</summary>
    public void Vertex(Vector2 p, float u, float v)
    {
        Rlgl.TexCoord2f(EncodeU(u), v);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
