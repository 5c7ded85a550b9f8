namespace WordSplash.Desktop;

/// <summary>
/// The GPU copy of a game texture, kept in the texture's host slot. <see cref="Solid"/> says every pixel is
/// fully opaque, so a quad of it can be drawn without blending and without the alpha cut.
/// </summary>
internal sealed class GpuTexture(Raylib_cs.Texture2D handle, bool solid)
{
    public Raylib_cs.Texture2D Handle { get; } = handle;
    public bool Solid { get; } = solid;
}
