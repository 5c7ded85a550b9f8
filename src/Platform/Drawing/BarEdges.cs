namespace WordSplash.Platform;

/// <summary>The edges of a quad that reach to the window's edge when the world is drawn in the bars.</summary>
[Flags]
public enum BarEdges
{
    None = 0,
    Left = 1,
    Right = 2,
    Up = 4,
    Down = 8,
    Sides = Left | Right,
}
