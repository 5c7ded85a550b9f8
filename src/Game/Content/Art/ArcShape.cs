using System.Runtime.CompilerServices;

namespace WordSplash.Game.Content.Art;

/// <summary>A thick circular arc with round caps (smiles, curly tails, curved horns).</summary>
internal sealed class ArcShape : Shape
{
    private readonly float _cx, _cy, _radius, _thick, _sin, _cos, _fs, _fc;

    public ArcShape(float cx, float cy, float radius, float halfAngle, float thickness, float facing)
    {
        _cx = cx; _cy = cy; _radius = radius; _thick = thickness * 0.5f;
        _sin = MathF.Sin(halfAngle); _cos = MathF.Cos(halfAngle);
        _fs = MathF.Sin(facing); _fc = MathF.Cos(facing);
        float r = radius + _thick;
        Bounds = new ShapeBounds(cx - r, cy - r, cx + r, cy + r);
    }

    public override ShapeBounds Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        // turn the point so the arc's middle lies along +y (straight down on screen)
        float dx = x - _cx, dy = y - _cy;
        float px = dx * _fc + dy * _fs;
        float py = -dx * _fs + dy * _fc;
        px = MathF.Abs(px);
        float d;
        if (_cos * px > _sin * py)
        {
            float ex = px - _sin * _radius, ey = py - _cos * _radius;
            d = MathF.Sqrt(ex * ex + ey * ey);
        }
        else
        {
            d = MathF.Abs(MathF.Sqrt(px * px + py * py) - _radius);
        }
        return d - _thick;
    }
}
