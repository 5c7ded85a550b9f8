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
}
