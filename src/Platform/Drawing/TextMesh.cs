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
}
