using WordSplash.Platform;

namespace WordSplash.Game.Support;

/// <summary>Gives the text mesh on its object a colour once, on creation.</summary>
public sealed class MeshTextColor : Component
{
    public Color4 color = Color4.White;

    protected override void OnCreate()
    {
        // A text mesh is its own renderer, so its material is the one that colours the glyphs.
        Material? material = GetComponent<TextMesh>()?.Material;
        if (material != null) material.Color = color;
    }
}
