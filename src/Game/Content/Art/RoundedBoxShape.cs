/*
 * Measures from a core box inset by the corner radius, then takes that radius off again.
 */
using System.Runtime.CompilerServices;

namespace WordSplash.Game.Content.Art;

/// <summary>An axis-aligned rectangle with rounded corners, exact distance.</summary>
internal sealed class RoundedBoxShape(float cx, float cy, float halfW, float halfH, float radius) : Shape
{
    /// <summary>
    /// Capped at the smaller half-size so the inset core never has a negative size.
    /// </summary>
    private readonly float _r = MathF.Min(radius, MathF.Min(halfW, halfH));

    public override ShapeBounds Bounds { get; } = new(cx - halfW, cy - halfH, cx + halfW, cy + halfH);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        float qx = MathF.Abs(x - cx) - halfW + _r;
        float qy = MathF.Abs(y - cy) - halfH + _r;
        float ox = MathF.Max(qx, 0f), oy = MathF.Max(qy, 0f);
        // With half-sizes 10 and 6 and radius 2, offset (11, 8) gives q = (3, 4) and 5 - 2 = 3;
        // the centre gives -4 - 2 = -6.
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0f) - _r;
    }
}
