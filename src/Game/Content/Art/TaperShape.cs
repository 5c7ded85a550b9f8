/*
 * Gives the signed distance, negative inside, to two end circles joined by straight tangent sides.
 * The constructor precomputes what depends only on the segment; Distance then measures each point
 * against one end circle or the slanted side.
 */
using System.Runtime.CompilerServices;

namespace WordSplash.Game.Content.Art;

/// <summary>A segment with a radius that changes linearly along it (legs, trunks, horns).</summary>
internal sealed class TaperShape : Shape
{
    private readonly float _ax, _ay, _bx, _by, _r0, _r1;
    private readonly float _l2, _rr, _a2, _il2;

    public TaperShape(float x0, float y0, float r0, float x1, float y1, float r1)
    {
        _ax = x0; _ay = y0; _bx = x1; _by = y1; _r0 = r0; _r1 = r1;
        float ex = x1 - x0, ey = y1 - y0;
        // The floor keeps 1 / _l2 finite when both ends coincide.
        _l2 = MathF.Max(ex * ex + ey * ey, 1e-6f);
        _rr = r0 - r1;
        // Squared length of a tangent side, positive only while neither end circle contains the
        // other.
        _a2 = _l2 - _rr * _rr;
        _il2 = 1f / _l2;
        Bounds = new ShapeBounds(MathF.Min(x0 - r0, x1 - r1), MathF.Min(y0 - r0, y1 - r1),
            MathF.Max(x0 + r0, x1 + r1), MathF.Max(y0 + r0, y1 + r1));
    }

    public override ShapeBounds Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        float bax = _bx - _ax, bay = _by - _ay;
        float pax = x - _ax, pay = y - _ay;
        float t = pax * bax + pay * bay;
        if (_rr == 0f)
        {
            // plain capsule: distance to the nearest point on the segment
            float h = Math.Clamp(t * _il2, 0f, 1f);
            float dx = pax - bax * h, dy = pay - bay * h;
            return MathF.Sqrt(dx * dx + dy * dy) - _r0;
        }
        float z = t - _l2;
        float qx = pax * _l2 - bax * t, qy = pay * _l2 - bay * t;
        // x2, y2 and z2 all carry a factor of _l2 squared, so one multiplication by _il2 after the
        // root restores true length.
        float x2 = qx * qx + qy * qy;
        float y2 = t * t * _l2;
        float z2 = z * z * _l2;
        float k = MathF.Sign(_rr) * _rr * _rr * x2;
        if (MathF.Sign(z) * _a2 * z2 > k) return MathF.Sqrt(x2 + z2) * _il2 - _r1;
        if (MathF.Sign(t) * _a2 * y2 < k) return MathF.Sqrt(x2 + y2) * _il2 - _r0;
        // With radius 3 at (0, 0) and 1 at (10, 0), the point (5, 4) gets here with t = 50: (391.9
        // + 100) / 100 - 3 = 1.92.
        return (MathF.Sqrt(x2 * _a2 * _il2) + t * _rr) * _il2 - _r0;
    }
}
