namespace WordSplash.Desktop;

/// <summary>A rectangle on the desktop in screen coordinates: a window's place and size, or a monitor's.</summary>
internal readonly record struct WindowRect(int X, int Y, int Width, int Height)
{
    /// <summary>The width and height of the part this rectangle shares with another (0 where they do not meet).</summary>
    public (long Width, long Height) Overlap(WindowRect other)
    {
        long w = Math.Min((long)X + Width, (long)other.X + other.Width) - Math.Max(X, other.X);
        long h = Math.Min((long)Y + Height, (long)other.Y + other.Height) - Math.Max(Y, other.Y);
        return w > 0 && h > 0 ? (w, h) : (0, 0);
    }
}
