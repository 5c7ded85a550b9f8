/*
 * Turns a shape by sampling it through the opposite rotation. The constructor stores the sine and
 * cosine once and turns the inner bounds forwards to get the new box, which Distance does not
 * consult.
 */
using System.Runtime.CompilerServices;

namespace WordSplash.Game.Content.Art;

/// <summary>The shape turned about a pivot; distances are unchanged by a rotation.</summary>
internal sealed class RotateShape : Shape
{
    private readonly Shape _inner;
    private readonly float _px, _py, _cos, _sin;

    public RotateShape(Shape inner, float angle, float px, float py)
    {
        _inner = inner; _px = px; _py = py;
        _cos = MathF.Cos(angle); _sin = MathF.Sin(angle);
        var b = inner.Bounds;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        // All four corners are needed, since any of them can become an extreme. The box encloses
        // the turned bounds, so it may be looser than the shape: a circle of radius 10 turned by
        // 45 degrees gets half-sizes of about 14.1.
        foreach (var (cx, cy) in new[] { (b.MinX, b.MinY), (b.MaxX, b.MinY), (b.MinX, b.MaxY), (b.MaxX, b.MaxY) })
        {
            float dx = cx - px, dy = cy - py;
            float rx = px + dx * _cos - dy * _sin, ry = py + dx * _sin + dy * _cos;
            minX = MathF.Min(minX, rx); maxX = MathF.Max(maxX, rx);
            minY = MathF.Min(minY, ry); maxY = MathF.Max(maxY, ry);
        }
        Bounds = new ShapeBounds(minX, minY, maxX, maxY);
    }

    public override ShapeBounds Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        // rotate the sample point backwards into the shape's own frame
        float dx = x - _px, dy = y - _py;
        // At 90 degrees about (0, 0), the sample (0, 10) reads the inner shape at (10, 0).
        return _inner.Distance(_px + dx * _cos + dy * _sin, _py - dx * _sin + dy * _cos);
    }
}
