using System.Numerics;
using WordSplash.Platform;

namespace WordSplash.Game.Support;

/// <summary>
/// Scrolls the main texture of its object's renderer sideways for ever, <see cref="scrollSpeed"/> texture
/// widths a second. The offset is not wrapped; the texture's repeat makes the image repeat.
/// </summary>
public sealed class TextureScroll : Component
{
    public float scrollSpeed = 1f;

    private float offset;

    protected override void OnFrame()
    {
        Material? material = GetComponent<Renderer>()?.Material;
        if (material == null) return;
        offset += Clock.FrameTime * scrollSpeed;
        material.TextureOffset = new Vector2(offset, 0f);
    }
}
