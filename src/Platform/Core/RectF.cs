namespace WordSplash.Platform;

/// <summary>A rectangle with its origin at the bottom left: x, y, width, height.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;

    /// <summary>Left and bottom edges inclusive, right and top edges exclusive.</summary>
    public bool Contains(float px, float py) => px >= X && px < X + Width && py >= Y && py < Y + Height;
}
