/*
 * Evaluates the inner shape at the sample point and at its reflection, and keeps the nearer
 * result.
 */
using System.Runtime.CompilerServices;

namespace WordSplash.Game.Content.Art;

/// <summary>The shape together with its reflection across a vertical line (pairs of ears, eyes, legs).</summary>
internal sealed class MirrorShape(Shape inner, float axis) : Shape
{
    private readonly ShapeBounds _innerBounds = inner.Bounds;

    public override ShapeBounds Bounds { get; } = inner.Bounds.Union(
        new ShapeBounds(2 * axis - inner.Bounds.MaxX, inner.Bounds.MinY, 2 * axis - inner.Bounds.MinX, inner.Bounds.MaxY));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        float d = inner.Distance(x, y), mx = 2 * axis - x;
        // The reflected half is at least gap away, so it can be skipped once gap reaches d. A gap
        // of 0 proves nothing, as the point may be inside.
        float gap = _innerBounds.DistanceTo(mx, y);
        return gap > 0f && gap >= d ? d : MathF.Min(d, inner.Distance(mx, y));
    }
}
