using System.Runtime.CompilerServices;

namespace WordSplash.Game.Content.Art;

/// <summary>
/// Where the rasteriser gets a pixel's colour: one flat colour, a colour shaded from the top
/// of a part to its bottom, or a function of the position (gradients, textures).
/// </summary>
internal readonly struct Brush
{
    private readonly ArtColor _color;
    private readonly float _shade, _top, _inv;
    private readonly Func<float, float, ArtColor>? _colorAt;

    private Brush(ArtColor color, float shade, float top, float inv, Func<float, float, ArtColor>? colorAt)
    {
        _color = color; _shade = shade; _top = top; _inv = inv; _colorAt = colorAt;
    }

    public static Brush Flat(ArtColor color) => new(color, 0f, 0f, 0f, null);

    /// <summary>Lighter by <paramref name="shade"/> at the top of the bounds, darker by as much at the bottom.</summary>
    public static Brush Shaded(ArtColor color, float shade, ShapeBounds bounds) =>
        new(color, shade, bounds.MinY, 1f / MathF.Max(bounds.Height, 1f), null);

    public static Brush Of(Func<float, float, ArtColor> colorAt) => new(default, 0f, 0f, 0f, colorAt);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ArtColor At(float x, float y)
    {
        if (_colorAt is not null) return _colorAt(x, y);
        if (_shade == 0f) return _color;
        float s = _shade * (1f - 2f * Math.Clamp((y - _top) * _inv, 0f, 1f));
        return s > 0 ? _color.Lighten(s) : _color.Darken(-s);
    }
}
