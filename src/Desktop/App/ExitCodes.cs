namespace WordSplash.Desktop;

/// <summary>What the program tells its caller when it ends.</summary>
internal static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>The X server went away mid-run: Xlib itself ends the program with this status.</summary>
    public const int DisplayLost = 1;

    public const int BadArguments = 2;
    public const int NoDisplay = 3;
    public const int ScriptError = 4;

    /// <summary>The word list cannot be played (check-words says why).</summary>
    public const int UnplayableWords = 5;

    /// <summary>The display has no usable OpenGL 3.3 (no GLX, indirect only, too old, no colour visual).</summary>
    public const int NoOpenGL = 6;

    /// <summary>The --screenshot file could not be saved.</summary>
    public const int ScreenshotFailed = 7;
}
