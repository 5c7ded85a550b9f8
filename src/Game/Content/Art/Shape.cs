namespace WordSplash.Game.Content.Art;

/// <summary>
/// A 2D signed-distance shape in pixel coordinates (y grows downwards): negative inside,
/// positive outside, roughly one unit per pixel near the edge so coverage can be read off it.
/// </summary>
internal abstract class Shape
{
    public abstract ShapeBounds Bounds { get; }

    public abstract float Distance(float x, float y);

    public static Shape Circle(float cx, float cy, float r) => new EllipseShape(cx, cy, r, r);

    public static Shape Ellipse(float cx, float cy, float rx, float ry) => new EllipseShape(cx, cy, rx, ry);

    public static Shape Box(float cx, float cy, float halfW, float halfH, float radius = 0f) =>
        new RoundedBoxShape(cx, cy, halfW, halfH, radius);

    public static Shape Capsule(float x0, float y0, float x1, float y1, float r) =>
        new TaperShape(x0, y0, r, x1, y1, r);

    /// <summary>A capsule whose radius changes from r0 at the first end to r1 at the second.</summary>
    public static Shape Taper(float x0, float y0, float r0, float x1, float y1, float r1) =>
        new TaperShape(x0, y0, r0, x1, y1, r1);

    /// <summary>
    /// A bent tube through the given x,y points whose radius runs from r0 to r1 (horns, tails,
    /// manes); built from tapered segments joined end to end.
    /// </summary>
    public static Shape Curve(float r0, float r1, params float[] xy)
    {
        ArgumentNullException.ThrowIfNull(xy);
        if (xy.Length < 4 || xy.Length % 2 != 0)
            throw new ArgumentException("a curve needs at least two x,y pairs", nameof(xy));
        int segments = xy.Length / 2 - 1;
        Shape? result = null;
        for (int i = 0; i < segments; i++)
        {
            float ra = r0 + (r1 - r0) * i / segments, rb = r0 + (r1 - r0) * (i + 1) / segments;
            var seg = Taper(xy[2 * i], xy[2 * i + 1], ra, xy[2 * i + 2], xy[2 * i + 3], rb);
            result = result is null ? seg : result.Union(seg);
        }
        return result!;
    }

    /// <summary>A polygon from x,y pairs; the optional radius rounds (and fattens) it.</summary>
    public static Shape Polygon(float radius, params float[] xy) => new PolygonShape(xy, radius);

    /// <summary>
    /// A stroked circular arc centred on (cx, cy). The arc is symmetric around the direction
    /// <paramref name="facing"/> (radians, 0 = straight down, so 0 makes a smile).
    /// </summary>
    public static Shape Arc(float cx, float cy, float radius, float halfAngle, float thickness, float facing = 0f) =>
        new ArcShape(cx, cy, radius, halfAngle, thickness, facing);

    public Shape Grow(float by) => new GrowShape(this, by);

    public Shape Union(Shape other) => new CombineShape(this, other, CombineShape.Mode.Union);

    public Shape Intersect(Shape other) => new CombineShape(this, other, CombineShape.Mode.Intersect);

    public Shape Subtract(Shape other) => new CombineShape(this, other, CombineShape.Mode.Subtract);

    public Shape Move(float dx, float dy) => new MoveShape(this, dx, dy);

    /// <summary>Turns the shape by an angle in radians (clockwise on screen) about a pivot.</summary>
    public Shape Rotate(float angle, float px, float py) => new RotateShape(this, angle, px, py);

    /// <summary>Mirrors the shape across the vertical line x = axis (left and right halves of a face).</summary>
    public Shape Mirror(float axis) => new MirrorShape(this, axis);
}
