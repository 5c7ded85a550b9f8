/*
 * Moves the sample point back by the offset before asking the inner shape, while the bounds move
 * forward by it.
 */
using System.Runtime.CompilerServices;

namespace WordSplash.Game.Content.Art;

/// <summary>The shape shifted by a fixed offset.</summary>
internal sealed class MoveShape(Shape inner, float dx, float dy) : Shape
{
    public override ShapeBounds Bounds { get; } = inner.Bounds.Offset(dx, dy);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y) => inner.Distance(x - dx, y - dy);
}
