using System.Runtime.CompilerServices;

namespace WordSplash.Game.Content;

/// <summary>A colour computed per pixel by a function (gradients and textured fills).</summary>
internal readonly struct FuncPaint(Func<float, float, ArtColor> colorAt) : IPaint
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ArtColor At(float x, float y) => colorAt(x, y);
}
