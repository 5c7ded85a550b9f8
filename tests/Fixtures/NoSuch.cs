namespace WordSplash.Tests.Fixtures;

/// <summary>
/// Names the game's data can never come to hold, for the cases of one it does not know: a test that used a
/// real-sounding name ("it", "dvorak") would break the day that language or layout is added.
/// </summary>
internal static class NoSuch
{
    /// <summary>A language id of the usual two letters that no language has ("zz" is kept out of the language codes).</summary>
    public const string Language = "zz";

    /// <summary>A stored layout no keyboard.json would name so.</summary>
    public const string Layout = "no-such-layout";

    /// <summary>A player texture no animal of the table would be called.</summary>
    public const string Animal = "Player No Such Animal";
}
