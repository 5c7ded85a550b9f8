using System.Numerics;
using WordSplash.Platform;

namespace WordSplash.Desktop;

/// <summary>Slides the texture of its object's mesh, as the game's water does.</summary>
internal sealed class ScrollTexture : Component
{
    public Vector2 Speed { get; set; } = new(0.05f, 0.02f);

    protected override void OnFrame()
    {
        MeshRenderer? mesh = GetComponent<MeshRenderer>();
        if (mesh == null) return;
        Vector2 o = mesh.Material.TextureOffset + Speed * Clock.FrameTime;
        mesh.Material.TextureOffset = new Vector2(o.X - MathF.Floor(o.X), o.Y - MathF.Floor(o.Y));
    }
}
