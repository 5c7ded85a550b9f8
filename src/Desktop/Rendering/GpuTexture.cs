using System.Numerics;

namespace WordSplash.Desktop;

/// <summary>
/// The GPU copy of a game texture, kept in the texture's host slot. <see cref="Solid"/> says every pixel is
/// fully opaque, so a quad of it can be drawn without blending and without the alpha cut. <see cref="Covered"/>
/// is the part of the picture that shows (left, top, right, bottom, as texture coordinates from the top left):
/// outside it every pixel is clear at every mipmap level the game draws, so a quad needs to reach no further.
/// </summary>
internal sealed class GpuTexture(Raylib_cs.Texture2D handle, bool solid, Vector4 covered)
{
    public Raylib_cs.Texture2D Handle { get; } = handle;
    public bool Solid { get; } = solid;
    public Vector4 Covered { get; } = covered;

    /// <summary>Whether some of the picture is clear all the way to its edges, so quads of it can be drawn smaller.</summary>
    public bool Trimmed => Covered != new Vector4(0f, 0f, 1f, 1f);
}
