using System.Runtime.CompilerServices;

namespace WordSplash.Game.Content;

/// <summary>A colour a little lighter at the top of a part and a little darker at its bottom.</summary>
internal readonly struct ShadedPaint(ArtColor color, float shade, ShapeBounds bounds) : IPaint
{
    private readonly float _top = bounds.MinY;
    private readonly float _inv = 1f / MathF.Max(bounds.Height, 1f);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ArtColor At(float x, float y)
    {
        float s = shade * (1f - 2f * Math.Clamp((y - _top) * _inv, 0f, 1f));
        return s > 0 ? color.Lighten(s) : color.Darken(-s);
    }
}
