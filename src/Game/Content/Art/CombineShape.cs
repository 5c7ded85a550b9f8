using System.Runtime.CompilerServices;

namespace WordSplash.Game.Content.Art;

/// <summary>Boolean combination of two shapes using min/max of their distances.</summary>
internal sealed class CombineShape : Shape
{
    public enum Mode { Union, Intersect, Subtract }

    private readonly Shape _a, _b;
    private readonly ShapeBounds _bBounds;
    private readonly Mode _mode;

    public CombineShape(Shape a, Shape b, Mode mode)
    {
        _a = a; _b = b; _mode = mode;
        _bBounds = b.Bounds;
        Bounds = mode switch
        {
            Mode.Union => a.Bounds.Union(b.Bounds),
            Mode.Intersect => a.Bounds.Intersect(b.Bounds),
            _ => a.Bounds,
        };
    }

    public override ShapeBounds Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        float da = _a.Distance(x, y);
        switch (_mode)
        {
            case Mode.Union:
            {
                // outside b's box, b is at least that far away, so it cannot beat a nearer a
                float gap = _bBounds.DistanceTo(x, y);
                return gap > 0f && gap >= da ? da : MathF.Min(da, _b.Distance(x, y));
            }
            case Mode.Intersect:
                return MathF.Max(da, _b.Distance(x, y));
            default:
            {
                // cutting b away only matters where b could reach inside a
                float gap = _bBounds.DistanceTo(x, y);
                return gap > 0f && gap >= -da ? da : MathF.Max(da, -_b.Distance(x, y));
            }
        }
    }
}
