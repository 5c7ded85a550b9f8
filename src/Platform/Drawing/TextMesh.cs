using System.Numerics;

namespace WordSplash.Platform;

/// <summary>
/// Text drawn in the 3D world as glyph quads in its object's x-y plane. <see cref="CharacterSize"/> is the
/// height of one line in world units (before the object's scale); the colour is the material's.
/// </summary>
public sealed class TextMesh : Renderer
{
    public string Text { get; set; } = string.Empty;
    public float CharacterSize { get; set; } = 1f;
    public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>
    /// An outline drawn round every glyph behind it, so the text reads over light and dark alike; its alpha is
    /// taken times the material's, so the outline fades with the text. Transparent (the default): no outline.
    /// </summary>
    public Color4 OutlineColor { get; set; }

    /// <summary>The outline's width as a fraction of <see cref="CharacterSize"/>.</summary>
    public float OutlineWidth { get; set; } = 0.06f;

    /// <summary>
    /// How many copies of the text are drawn, stepping back by <see cref="LayerStep"/> from one to the next,
    /// so it stands out with depth: the first at the text's place in the material's colour, the last in
    /// <see cref="FarLayerColor"/>, the ones between graded from one to the other, the farthest drawn first.
    /// 1 (the default): the text once, as it is.
    /// </summary>
    public int Layers { get; set; } = 1;

    /// <summary>How far each layer stands from the one before it, in the text's plane and units (before the object's scale).</summary>
    public Vector2 LayerStep { get; set; }

    /// <summary>The colour of the farthest layer (see <see cref="Layers"/>).</summary>
    public Color4 FarLayerColor { get; set; }

    /// <summary>The colour of layer <paramref name="index"/> (0 the nearest) out of <see cref="Layers"/>.</summary>
    public Color4 LayerColor(int index)
    {
        if (Layers <= 1) return Material.Color;
        float t = Math.Clamp(index / (float)(Layers - 1), 0f, 1f);
        Color4 a = Material.Color, b = FarLayerColor;
        return new Color4(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }
}
