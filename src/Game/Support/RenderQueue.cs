using System.Diagnostics.CodeAnalysis;
using WordSplash.Platform;

namespace WordSplash.Game.Support;

/// <summary>Sets the drawing order of the renderer's material on its object once, on creation.</summary>
[SuppressMessage("Naming", "CA1711", Justification = "the renderer's own word for the drawing order it sets")]
public sealed class RenderQueue : Component
{
    public int renderQueue = Material.QueueTransparent;

    protected override void OnCreate()
    {
        Material? material = GetComponent<Renderer>()?.Material;
        if (material != null) material.RenderQueue = renderQueue;
    }
}
