namespace WordSplash.Desktop;

/// <summary>The GPU copy of a game texture, kept in the texture's host slot.</summary>
internal sealed class GpuTexture(Raylib_cs.Texture2D handle)
{
    public Raylib_cs.Texture2D Handle { get; } = handle;
}
