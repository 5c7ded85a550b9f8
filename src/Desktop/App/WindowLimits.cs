namespace WordSplash.Desktop;

/// <summary>The sizes the window may take: at least the game's minimum, at most the screen it is on.</summary>
internal static class WindowLimits
{
    public static int MinWidth => WindowSize.Minimum.Width;
    public static int MinHeight => WindowSize.Minimum.Height;

    /// <summary>Used when the screen's size is unknown (X and GL refuse far larger windows).</summary>
    public const int FallbackMax = WindowSize.Largest;

    /// <summary>The nearest size to the one asked that fits the limits and a screen of that size (0 when unknown).</summary>
    public static (int Width, int Height) Clamp(int width, int height, int screenWidth, int screenHeight)
    {
        int maxW = screenWidth > 0 ? Math.Max(screenWidth, MinWidth) : FallbackMax;
        int maxH = screenHeight > 0 ? Math.Max(screenHeight, MinHeight) : FallbackMax;
        return (Math.Clamp(width, MinWidth, maxW), Math.Clamp(height, MinHeight, maxH));
    }
}
