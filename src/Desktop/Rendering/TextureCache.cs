using Raylib_cs;
using static Raylib_cs.Raylib;
using GameTexture = WordSplash.Platform.Texture2D;
using RlTexture = Raylib_cs.Texture2D;

namespace WordSplash.Desktop;

/// <summary>
/// Uploads game textures on first use, with their mipmaps, and keeps the GPU copy in the texture's host slot.
/// The pixels are bled and their mipmaps made beforehand on worker threads where possible (<see cref="Prepare"/>),
/// so the first frame only hands them to the driver.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    // Bled pixels and their mipmaps, made ahead of time on worker threads.
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<GameTexture, byte[]> prepared = new();

    private readonly List<GameTexture> uploaded = [];

    /// <summary>Bleeds a texture's pixels and makes its mipmaps now (any thread), ready for its upload.</summary>
    public static void Prepare(GameTexture? texture)
    {
        if (texture != null) prepared.GetValue(texture, Chain);
    }

    /// <summary>
    /// Hands back the heap the painting grew, once every texture is painted and chained: the canvases are garbage
    /// by then, and the game allocates too little afterwards for the collector to come by on its own, so without
    /// this the heap would keep its start-up size (and the uploads would be added on top of it).
    /// </summary>
    public static void ReleaseScratch()
    {
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
    }

    private static byte[] Chain(GameTexture t)
    {
        if (!t.Mipmapped)
        {
            byte[] plain = (byte[])t.Rgba.Clone();
            TextureBleed.BleedInPlace(plain, t.Width, t.Height);
            return plain;
        }
        byte[] chain = MipChain.WithRoom(t.Rgba, t.Width, t.Height);
        TextureBleed.BleedInPlace(chain, t.Width, t.Height);
        MipChain.FillLevels(chain, t.Width, t.Height);
        return chain;
    }

    public RlTexture Get(GameTexture texture)
    {
        if (texture.HostData is GpuTexture gpu) return gpu.Handle;
        byte[] pixels = prepared.TryGetValue(texture, out byte[]? chain) ? chain : Chain(texture);
        prepared.Remove(texture);
        RlTexture handle;
        fixed (byte* p = pixels)
        {
            var image = new Image
            {
                Data = p,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = texture.Mipmapped ? MipChain.Levels(texture.Width, texture.Height) : 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            handle = LoadTextureFromImage(image);
        }
        // One bilinear lookup in the nearest mipmap level: as smooth as blending two levels at the sizes the
        // game draws, and about a fifth less work per pixel for a software rasteriser.
        SetTextureFilter(handle, TextureFilter.Bilinear);
        SetTextureWrap(handle, texture.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        texture.HostData = new GpuTexture(handle, IsSolid(texture.Rgba));
        uploaded.Add(texture);
        return handle;
    }

    /// <summary>Whether a texture holds no pixel that is not fully opaque.</summary>
    public static bool IsSolid(byte[] rgba)
    {
        ArgumentNullException.ThrowIfNull(rgba);
        for (int i = 3; i < rgba.Length; i += 4)
            if (rgba[i] != 255) return false;
        return true;
    }

    /// <summary>Whether a texture was uploaded as fully opaque (null is rlgl's white texture, which is).</summary>
    public static bool IsSolid(GameTexture? texture) => texture == null || texture.HostData is GpuTexture { Solid: true };

    public void Dispose()
    {
        foreach (GameTexture t in uploaded)
        {
            if (t.HostData is GpuTexture gpu) UnloadTexture(gpu.Handle);
            t.HostData = null;
        }
        uploaded.Clear();
    }
}
