using Raylib_cs;
using static Raylib_cs.Raylib;

namespace WordSplash.Desktop;

/// <summary>
/// An off-screen picture, bilinear and clamped: with a depth texture for the world drawn at a lower resolution
/// when the machine is slow, or colour alone for a text's layered picture. Made on first use and again when
/// the size it is asked for changes.
/// </summary>
internal sealed class OffscreenTarget(bool depth) : IDisposable
{
    // raylib's own tag for a 24-bit depth texture, as its render textures carry it.
    private const PixelFormat DepthFormat = (PixelFormat)19;

    private RenderTexture2D target;

    /// <summary>Whether the picture is made (and was not let go since).</summary>
    public bool Made => target.Id != 0;

    public int Width => target.Texture.Width;
    public int Height => target.Texture.Height;
    public RenderTexture2D Target => target;
    public uint DepthTexture => target.Depth.Id;

    /// <summary>Makes sure the picture is this size; false when this GL cannot make one.</summary>
    public bool Ensure(int width, int height)
    {
        if (target.Id != 0 && target.Texture.Width == width && target.Texture.Height == height) return true;
        Release();
        uint fbo = Rlgl.LoadFramebuffer();
        if (fbo == 0) return false;
        uint color;
        unsafe
        {
            color = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        }
        Rlgl.FramebufferAttach(fbo, color, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        uint depthId = 0;
        if (depth)
        {
            depthId = Rlgl.LoadTextureDepth(width, height, false);
            Rlgl.FramebufferAttach(fbo, depthId, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        }
        target = new RenderTexture2D
        {
            Id = fbo,
            Texture = new Texture2D { Id = color, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
            Depth = depth ? new Texture2D { Id = depthId, Width = width, Height = height, Mipmaps = 1, Format = DepthFormat } : default,
        };
        if (color == 0 || (depth && depthId == 0) || !Rlgl.FramebufferComplete(fbo))
        {
            Release();
            return false;
        }
        SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        SetTextureWrap(target.Texture, TextureWrap.Clamp);
        return true;
    }

    /// <summary>Lets the GL copies go; the next <see cref="Ensure"/> makes them again.</summary>
    public void Release()
    {
        if (target.Id == 0) return;
        // Unloading the framebuffer deletes the depth texture attached to it; the colour one is ours to delete.
        if (target.Texture.Id != 0) Rlgl.UnloadTexture(target.Texture.Id);
        Rlgl.UnloadFramebuffer(target.Id);
        target = default;
    }

    public void Dispose() => Release();
}
