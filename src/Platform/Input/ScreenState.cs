namespace WordSplash.Platform;

/// <summary>The screen as the game sees it: size in pixels, orientation and sleep time-out.</summary>
public sealed class ScreenState
{
    /// <summary>The sleep time-out value that keeps the screen on.</summary>
    public const int NeverSleep = -1;

    public int Width { get; set; } = 800;
    public int Height { get; set; } = 480;
    public DeviceOrientation Orientation { get; set; } = DeviceOrientation.LandscapeLeft;
    public int SleepTimeout { get; set; } = -2;

    /// <summary>Increments whenever the host changes the size, so adapted scenes can tell.</summary>
    public int SizeVersion { get; private set; }

    public void SetSize(int width, int height)
    {
        if (width == Width && height == Height) return;
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        SizeVersion++;
    }
}
