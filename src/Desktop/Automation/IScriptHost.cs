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

    void RequestResize(int width, int height);

    void WriteLine(string text);
}
