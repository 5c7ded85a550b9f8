/*
 * Computes the distance to a polygon by finding the nearest edge and giving it a sign from a
 * crossing count. The constructor checks the points and fixes the bounds once; Distance then reads
 * the stored array for every sample.
 */
using System.Runtime.CompilerServices;

namespace WordSplash.Game.Content.Art;

/// <summary>A closed polygon (any winding) with an optional corner rounding.</summary>
internal sealed class PolygonShape : Shape
{
    private readonly float[] _xy;
    private readonly float _radius;

    public PolygonShape(float[] xy, float radius)
    {
        ArgumentNullException.ThrowIfNull(xy);
        if (xy.Length < 6 || xy.Length % 2 != 0)
            throw new ArgumentException("a polygon needs at least three x,y pairs", nameof(xy));
        // The array is kept without copying, so a caller that changed it later would leave Bounds
        // out of date.
        _xy = xy;
        _radius = radius;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int i = 0; i < xy.Length; i += 2)
        {
            minX = MathF.Min(minX, xy[i]); maxX = MathF.Max(maxX, xy[i]);
            minY = MathF.Min(minY, xy[i + 1]); maxY = MathF.Max(maxY, xy[i + 1]);
        }
        Bounds = new ShapeBounds(minX, minY, maxX, maxY).Grow(radius);
    }

    public override ShapeBounds Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        var v = _xy;
        int n = v.Length / 2;
        float d = float.MaxValue;
        // Flipped at each edge crossed to the right of the sample. Horizontal edges fail the first
        // half of that test, so ey is not zero when it divides.
        bool inside = false;
        for (int i = 0, j = n - 1; i < n; j = i, i++)
        {
            float vix = v[2 * i], viy = v[2 * i + 1], vjx = v[2 * j], vjy = v[2 * j + 1];
            float ex = vjx - vix, ey = vjy - viy;
            float wx = x - vix, wy = y - viy;
            float h = Math.Clamp((wx * ex + wy * ey) / (ex * ex + ey * ey), 0f, 1f);
            float bx = wx - ex * h, by = wy - ey * h;
            // Squared distances are compared so that one square root at the end is enough.
            d = MathF.Min(d, bx * bx + by * by);
            // even-odd crossing test along +x
            if ((viy > y) != (vjy > y) && x < vix + (y - viy) * ex / ey) inside = !inside;
        }
        // For a 10 by 10 square at the origin with radius 1, the sample (8, 5) is 2 from the right
        // edge and inside, giving -2 - 1 = -3.
        return (inside ? -MathF.Sqrt(d) : MathF.Sqrt(d)) - _radius;
    }
}
