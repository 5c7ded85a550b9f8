namespace WordSplash.Desktop;

/// <summary>One glyph of 3D text: its corners in the text's local x-y plane (y up) and its atlas coordinates (v down).</summary>
internal readonly record struct GlyphQuad(float Left, float Top, float Right, float Bottom, float U0, float V0, float U1, float V1);
