using System.Runtime.CompilerServices;

namespace WordSplash.Game.Content.Art;

/// <summary>
/// Ellipse with a cheap distance estimate: exact for circles and close enough along the edge
/// of an ellipse for antialiasing and thin outlines.
/// </summary>
internal sealed class EllipseShape(float cx, float cy, float rx, float ry) : Shape
{
    private readonly float _ix = 1f / rx, _iy = 1f / ry, _ix2 = 1f / (rx * rx), _iy2 = 1f / (ry * ry);

    public override ShapeBounds Bounds { get; } = new(cx - rx, cy - ry, cx + rx, cy + ry);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        float px = x - cx, py = y - cy;
        if (rx == ry) return MathF.Sqrt(px * px + py * py) - rx;
        float ax = px * _ix, ay = py * _iy;
        float k0 = MathF.Sqrt(ax * ax + ay * ay);
        float bx = px * _ix2, by = py * _iy2;
        float k1 = MathF.Sqrt(bx * bx + by * by);
        if (k1 < 1e-6f) return -MathF.Min(rx, ry);
        float d = k0 * (k0 - 1f) / k1;
        // deep inside a long ellipse the estimate runs too deep; the gap to the bounding box
        // is never less than the gap to the ellipse, so it caps the depth
        return d >= 0f ? d : MathF.Max(d, -MathF.Min(rx - MathF.Abs(px), ry - MathF.Abs(py)));
    }
}
