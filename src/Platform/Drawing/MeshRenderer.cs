namespace WordSplash.Platform;

/// <summary>Draws one built-in mesh at its object's placement with its material.</summary>
public sealed class MeshRenderer : Renderer
{
    public MeshShape Shape { get; set; } = MeshShape.Quad;
}
