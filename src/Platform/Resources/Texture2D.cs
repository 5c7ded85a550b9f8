namespace WordSplash.Platform;

/// <summary>
/// A 2D image held on the CPU as straight (not premultiplied) RGBA bytes, row 0 at the top.
/// The host uploads it to the GPU on first use; the game never touches GPU handles.
/// The pixel buffer may have room after the picture for its mipmap levels (<see cref="ChainLength"/>), which
/// the host fills in place instead of copying the picture. Once the GPU has the pixels, the host may release
/// them (<see cref="ReleasePixels"/>): the texture still draws, but its pixels can no longer be read.
/// </summary>
public sealed class Texture2D
{
    private byte[]? pixels;

    /// <param name="rgba">Width × height × 4 bytes, or <see cref="ChainLength"/> bytes: the picture first, then room for its mipmaps.</param>
    public Texture2D(string name, int width, int height, byte[] rgba)
    {
        ArgumentNullException.ThrowIfNull(rgba);
        if (width <= 0 || height <= 0 || (rgba.Length != (long)width * height * 4 && rgba.Length != ChainLength(width, height)))
            throw new ArgumentException("pixel buffer does not match the size", nameof(rgba));
        Name = name;
        Width = width;
        Height = height;
        pixels = rgba;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Width × height × 4 bytes: red, green, blue, alpha, rows top to bottom.</summary>
    /// <exception cref="InvalidOperationException">The pixels were released.</exception>
    public ReadOnlySpan<byte> Rgba => Pixels.AsSpan(0, Width * Height * 4);

    /// <summary>The whole buffer: the picture, then (when <see cref="HasMipRoom"/>) the room for its mipmaps.</summary>
    /// <exception cref="InvalidOperationException">The pixels were released.</exception>
    public byte[] Pixels => pixels ?? throw new InvalidOperationException("the pixels of texture \"" + Name + "\" were released once the GPU had them");

    /// <summary>Whether the pixels are still held on the CPU.</summary>
    public bool HasPixels => pixels != null;

    /// <summary>Whether the buffer has room for every mipmap level after the picture.</summary>
    public bool HasMipRoom => pixels != null && pixels.Length > Width * Height * 4;

    /// <summary>Whether the texture repeats outside 0..1 (the water scrolls this way).</summary>
    public bool Repeat { get; init; }

    /// <summary>
    /// Whether the host keeps smaller copies of it for drawing it smaller than it is painted. A texture that
    /// is drawn at about its size or larger needs none, and a software GL draws it faster without them.
    /// </summary>
    public bool Mipmapped { get; init; } = true;

    /// <summary>Host-side handle, set and read by the renderer only.</summary>
    public object? HostData { get; set; }

    /// <summary>Lets go of the CPU copy of the pixels (the host has uploaded them).</summary>
    public void ReleasePixels() => pixels = null;

    /// <summary>How many mipmap levels a texture of this size has, itself included, down to 1 × 1.</summary>
    public static int MipLevels(int width, int height)
    {
        int n = 1;
        while (width > 1 || height > 1)
        {
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
            n++;
        }
        return n;
    }

    /// <summary>
    /// The bytes of a picture with all its mipmap levels one after the other, each half the one above, at
    /// <paramref name="bytesPerPixel"/> bytes a pixel (4, RGBA, unless said).
    /// </summary>
    public static int ChainLength(int width, int height, int bytesPerPixel = 4)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(bytesPerPixel);
        long total = 0;
        for (int w = width, h = height, i = MipLevels(width, height); i > 0; i--, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            total += (long)w * h * bytesPerPixel;
        return checked((int)total);
    }
}
