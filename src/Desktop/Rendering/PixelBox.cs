namespace WordSplash.Desktop;

/// <summary>A rectangle of whole pixels, from the bottom left as GL counts them.</summary>
internal readonly record struct PixelBox(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Top => Y + Height;

    public bool IsEmpty => Width <= 0 || Height <= 0;

    public long Area => IsEmpty ? 0 : (long)Width * Height;

    /// <summary>The smallest box of whole pixels round a rectangle in pixels (left, bottom, right, top).</summary>
    public static PixelBox Round(float left, float bottom, float right, float top)
    {
        int l = (int)MathF.Floor(left), b = (int)MathF.Floor(bottom);
        return new PixelBox(l, b, (int)MathF.Ceiling(right) - l, (int)MathF.Ceiling(top) - b);
    }

    public PixelBox Intersect(PixelBox o)
    {
        int l = Math.Max(X, o.X), b = Math.Max(Y, o.Y), r = Math.Min(Right, o.Right), t = Math.Min(Top, o.Top);
        return r > l && t > b ? new PixelBox(l, b, r - l, t - b) : default;
    }

    /// <summary>The smallest box holding both (an empty one adds nothing).</summary>
    public PixelBox Union(PixelBox o)
    {
        if (IsEmpty) return o;
        if (o.IsEmpty) return this;
        int l = Math.Min(X, o.X), b = Math.Min(Y, o.Y), r = Math.Max(Right, o.Right), t = Math.Max(Top, o.Top);
        return new PixelBox(l, b, r - l, t - b);
    }

    public PixelBox Grow(int by) => IsEmpty ? this : new PixelBox(X - by, Y - by, Width + 2 * by, Height + 2 * by);

    public bool Overlaps(PixelBox o) => !IsEmpty && !o.IsEmpty && X < o.Right && o.X < Right && Y < o.Top && o.Y < Top;
}
