using WordSplash.Platform;

namespace WordSplash.Desktop;

/// <summary>What a running script needs of the window it drives.</summary>
internal interface IScriptHost
{
    Engine Engine { get; }
    int ScreenWidth { get; }
    int ScreenHeight { get; }

    /// <summary>Saves the picture of the frame about to be drawn.</summary>
    void RequestScreenshot(string path, int line);

    /// <summary>The frame saved twice: as it is, and drawn again without any text beside it (NAME.notext.png).</summary>
    void RequestScreenshotPair(string path, int line) => RequestScreenshot(path, line);

    /// <summary>Resizes the window to that size, or to the nearest one the screen allows; returns the size asked of the window.</summary>
    (int Width, int Height) RequestResize(int width, int height, int line);

    void WriteLine(string text);
}
