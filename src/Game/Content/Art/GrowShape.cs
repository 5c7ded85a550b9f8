using System.Runtime.CompilerServices;

namespace WordSplash.Game.Content.Art;

/// <summary>The shape pushed outwards (or inwards, for a negative amount) by a fixed distance.</summary>
internal sealed class GrowShape(Shape inner, float by) : Shape
{
    public override ShapeBounds Bounds { get; } = inner.Bounds.Grow(MathF.Max(by, 0f));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y) => inner.Distance(x, y) - by;
}
