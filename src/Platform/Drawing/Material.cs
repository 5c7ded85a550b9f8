using System.Numerics;

namespace WordSplash.Platform;

/// <summary>
/// How a drawable part looks: a colour, a main texture with its offset and scale, and a render queue
/// (below 2500 drawn first and opaque; from 2500 on drawn later, back to front, blended).
/// Every renderer owns its material; <see cref="Clone"/> makes an independent copy.
/// </summary>
public sealed class Material
{
    public const int QueueOpaque = 2000;
    public const int QueueTransparent = 3000;

    public Color4 Color { get; set; } = Color4.White;
    public Texture2D? MainTexture { get; set; }
    public Vector2 TextureOffset { get; set; }
    public Vector2 TextureScale { get; set; } = Vector2.One;
    public int RenderQueue { get; set; } = QueueTransparent;

    public bool IsTransparent => RenderQueue >= 2500;

    public Material Clone() => (Material)MemberwiseClone();
}
