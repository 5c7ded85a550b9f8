namespace WordSplash.Platform;

/// <summary>
/// A 2D image held on the CPU as straight (not premultiplied) RGBA bytes, row 0 at the top.
/// The host uploads it to the GPU on first use; the game never touches GPU handles.
/// </summary>
public sealed class Texture2D
{
    public Texture2D(string name, int width, int height, byte[] rgba)
    {
        ArgumentNullException.ThrowIfNull(rgba);
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
            throw new ArgumentException("pixel buffer does not match the size", nameof(rgba));
        Name = name;
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Width × height × 4 bytes: red, green, blue, alpha, rows top to bottom.</summary>
    public byte[] Rgba { get; }

    /// <summary>Whether the texture repeats outside 0..1 (the water scrolls this way).</summary>
    public bool Repeat { get; init; }

    /// <summary>
    /// Whether the host keeps smaller copies of it for drawing it smaller than it is painted. A texture that
    /// is drawn at about its size or larger needs none, and a software GL draws it faster without them.
    /// </summary>
    public bool Mipmapped { get; init; } = true;

    /// <summary>Host-side handle, set and read by the renderer only.</summary>
    public object? HostData { get; set; }
}
