namespace WordSplash.Desktop;

/// <summary>What the program tells its caller when it ends.</summary>
internal static class ExitCodes
{
    public const int Ok = 0;
    public const int BadArguments = 2;
    public const int NoDisplay = 3;
    public const int ScriptError = 4;

    /// <summary>The word list cannot be played (check-words says why).</summary>
    public const int UnplayableWords = 5;
}
