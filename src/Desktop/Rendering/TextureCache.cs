using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;
using GameTexture = WordSplash.Platform.Texture2D;
using RlTexture = Raylib_cs.Texture2D;

namespace WordSplash.Desktop;

/// <summary>
/// Uploads game textures on first use, with their mipmaps, and keeps the GPU copy in the texture's host slot.
/// The pixels are bled and their mipmaps made beforehand on worker threads where possible (<see cref="Prepare"/>),
/// in the room the texture's buffer has for them, and copied outside the managed heap, so the first frame only
/// hands them to the driver and frees each copy as it goes. The texture's own pixels are let go once every
/// texture is prepared (<see cref="LetGoOfPrepared"/>) or once the driver has its copy, whichever comes first
/// (unless something still reads them on the CPU, <see cref="KeepPixelsWhile"/>), and the frame loop hands
/// their memory back (<see cref="HandBackReleased"/>).
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    // Bled pixels and their mipmaps, made once per texture: ahead of time on a worker thread, or at its upload.
    private static readonly ConditionalWeakTable<GameTexture, Lazy<Prepared>> prepared = new();

    // A texture ready for its upload: its bled pixels with their mipmaps, and what its pixels say of it, all
    // worked out on the thread that prepared it.
    private sealed record Prepared(NativeChain Chain, bool Solid, Vector4 Covered);

    /// <summary>
    /// A texture's bled pixels and mipmaps outside the managed heap, from its preparation to its upload: freed
    /// the moment the driver has its own copy, where a managed array would wait for the next collection and
    /// the two copies of every picture of the first frame would pile up.
    /// </summary>
    private sealed class NativeChain : IDisposable
    {
        private byte* data;

        public NativeChain(ReadOnlySpan<byte> bytes)
        {
            data = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
            bytes.CopyTo(new Span<byte>(data, bytes.Length));
        }

        public byte* Data => data != null ? data : throw new ObjectDisposedException(nameof(NativeChain));

        public void Dispose()
        {
            Free();
            GC.SuppressFinalize(this);
        }

        ~NativeChain() => Free();

        private void Free()
        {
            if (data != null) NativeMemory.Free(data);
            data = null;
        }
    }

    // The pixels the driver has taken, on their way out; the window's thread only.
    private static readonly PixelRelease release = new();

    private readonly List<GameTexture> uploaded = [];

    /// <summary>
    /// Bleeds a texture's pixels and makes its mipmaps now (any thread), ready for its upload. A texture the
    /// window has uploaded already, its pixels let go, needs nothing: the workers preparing every texture can
    /// meet one that the first frame wanted sooner.
    /// </summary>
    public static void Prepare(GameTexture? texture)
    {
        if (texture == null || texture.HostData != null || !texture.HasPixels) return;
        try
        {
            _ = ChainOf(texture);
        }
        catch (InvalidOperationException) when (!texture.HasPixels)
        {
            // Uploaded and let go while this was under way.
            prepared.Remove(texture);
        }
    }

    /// <summary>
    /// Lets go of the managed pixels of each of these textures that is prepared and not yet uploaded, once the
    /// CPU's readers of pictures are done (waited for here, so a worker thread's call): their chains wait for
    /// the upload outside the managed heap, and the next collection takes the pixels.
    /// </summary>
    public static void LetGoOfPrepared(IEnumerable<GameTexture?> textures)
    {
        ArgumentNullException.ThrowIfNull(textures);
        try
        {
            release.Readers.Wait();
        }
        catch (AggregateException)
        {
            // A reader that failed reads nothing more.
        }
        foreach (GameTexture? t in textures)
        {
            if (t != null && t.HostData == null && prepared.TryGetValue(t, out Lazy<Prepared>? ready) && ready.IsValueCreated) t.ReleasePixels();
        }
    }

    /// <summary>
    /// Keeps every texture's pixels on the CPU until <paramref name="readers"/> is over (the window icon is painted
    /// from an animal's pixels), then lets them go as the others'.
    /// </summary>
    public static void KeepPixelsWhile(Task readers)
    {
        ArgumentNullException.ThrowIfNull(readers);
        release.Readers = readers;
    }

    /// <summary>
    /// Hands back the heap the painting grew, once every texture is painted and chained: the canvases are freed
    /// by then and the pictures' pixels garbage once uploaded, and the game allocates too little afterwards for
    /// the collector to come by on its own, so without this the heaps would keep their start-up size (and the
    /// uploads would be added on top of it).
    /// </summary>
    public static void ReleaseScratch()
    {
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
    }

    /// <summary>
    /// Called by the frame loop after a frame is shown: lets go of the pixels the driver has taken since, and hands
    /// their memory back to the system at once. Uploads happen on the first frames of a scene only, so this
    /// collects a few times at start-up and never in steady play; other frames it only reads two fields.
    /// </summary>
    public static void HandBackReleased()
    {
        if (release.Held.Count > 0 && release.Readers.IsCompleted)
        {
            foreach (GameTexture t in release.Held) t.ReleasePixels();
            release.Held.Clear();
            release.Pending = true;
        }
        if (!release.Pending) return;
        release.Pending = false;
        ReleaseScratch();
    }

    private static Prepared ChainOf(GameTexture texture) =>
        prepared.GetValue(texture, static t => new Lazy<Prepared>(() => Ready(t))).Value;

    // Bleeding leaves every alpha as it was, so the chain's first level says what the picture's pixels do.
    private static Prepared Ready(GameTexture t)
    {
        byte[] chain = Chain(t);
        ReadOnlySpan<byte> level0 = chain.AsSpan(0, t.Width * t.Height * 4);
        return new Prepared(new NativeChain(chain), IsSolid(level0), t.Repeat ? new Vector4(0f, 0f, 1f, 1f) : Covered(level0, t.Width, t.Height));
    }

    // Bleeding only recolours pixels that are fully transparent, which no reader of the picture sees.
    private static byte[] Chain(GameTexture t)
    {
        if (!t.Mipmapped)
        {
            byte[] plain = t.Pixels;
            TextureBleed.BleedInPlace(plain, t.Width, t.Height);
            return plain;
        }
        byte[] chain = t.HasMipRoom ? t.Pixels : MipChain.WithRoom(t.Rgba, t.Width, t.Height);
        TextureBleed.BleedInPlace(chain, t.Width, t.Height);
        MipChain.FillLevels(chain, t.Width, t.Height);
        return chain;
    }

    public RlTexture Get(GameTexture texture)
    {
        if (texture.HostData is GpuTexture gpu) return gpu.Handle;
        Prepared ready = ChainOf(texture);
        prepared.Remove(texture);
        var image = new Image
        {
            Data = ready.Chain.Data,
            Width = texture.Width,
            Height = texture.Height,
            Mipmaps = texture.Mipmapped ? MipChain.Levels(texture.Width, texture.Height) : 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        RlTexture handle = LoadTextureFromImage(image);
        // The driver keeps its own copy of every level.
        ready.Chain.Dispose();
        // One bilinear lookup in the nearest mipmap level: as smooth as blending two levels at the sizes the
        // game draws, and about a fifth less work per pixel for a software rasteriser.
        SetTextureFilter(handle, TextureFilter.Bilinear);
        SetTextureWrap(handle, texture.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        texture.HostData = new GpuTexture(handle, ready.Solid, ready.Covered);
        uploaded.Add(texture);
        if (!texture.HasPixels)
        {
            // Let go at its preparation: the chain's pages are what is left to hand back.
            release.Pending = true;
        }
        else if (release.Readers.IsCompleted)
        {
            texture.ReleasePixels();
            release.Pending = true;
        }
        else
        {
            release.Held.Add(texture);
        }
        return handle;
    }

    // How far past its last visible pixel a picture may still show: bilinear filtering reaches a texel further,
    // at every mipmap level the texel is twice as wide, and sprites are drawn down to about a quarter of their size.
    private const int CoverMargin = 8;

    /// <summary>
    /// The part of a picture that shows, as texture coordinates from the top left (left, top, right, bottom):
    /// the box round every pixel that is not fully clear, grown by <see cref="CoverMargin"/> texels and kept
    /// inside the picture. The whole picture when nothing in it is clear at the edges, or nothing shows at all.
    /// </summary>
    public static Vector4 Covered(ReadOnlySpan<byte> rgba, int width, int height)
    {
        int x0 = width, y0 = height, x1 = -1, y1 = -1;
        for (int y = 0; y < height; y++)
        {
            ReadOnlySpan<byte> row = rgba.Slice(y * width * 4, width * 4);
            int first = -1, last = -1;
            for (int x = 0; x < width; x++)
            {
                if (row[x * 4 + 3] == 0) continue;
                if (first < 0) first = x;
                last = x;
            }
            if (first < 0) continue;
            x0 = Math.Min(x0, first);
            x1 = Math.Max(x1, last);
            y0 = Math.Min(y0, y);
            y1 = y;
        }
        if (x1 < 0) return new Vector4(0f, 0f, 1f, 1f);
        x0 = Math.Max(0, x0 - CoverMargin);
        y0 = Math.Max(0, y0 - CoverMargin);
        x1 = Math.Min(width, x1 + 1 + CoverMargin);
        y1 = Math.Min(height, y1 + 1 + CoverMargin);
        return new Vector4((float)x0 / width, (float)y0 / height, (float)x1 / width, (float)y1 / height);
    }

    /// <summary>Whether a texture holds no pixel that is not fully opaque.</summary>
    public static bool IsSolid(ReadOnlySpan<byte> rgba)
    {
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

    /// <summary>Uploaded textures whose pixels wait for the CPU readers, and whether any pixels were let go since the last collection.</summary>
    private sealed class PixelRelease
    {
        public List<GameTexture> Held { get; } = [];
        public Task Readers { get; set; } = Task.CompletedTask;
        public bool Pending { get; set; }
    }
}
