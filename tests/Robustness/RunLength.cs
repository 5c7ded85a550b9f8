using System.Globalization;

namespace WordSplash.Tests.Robustness;

/// <summary>
/// How long the robustness runs go. CI uses the defaults; a long run sets the environment:
/// WORDSPLASH_MONKEY_MINUTES (game minutes per seed, default 10), WORDSPLASH_MONKEY_SEEDS (default 4),
/// WORDSPLASH_SOAK_GAMES (whole games in one process, default 40).
/// </summary>
internal static class RunLength
{
    public static double MonkeyMinutes => Read("WORDSPLASH_MONKEY_MINUTES", 10.0);

    public static int MonkeySeeds => (int)Read("WORDSPLASH_MONKEY_SEEDS", 4.0);

    public static int SoakGames => (int)Read("WORDSPLASH_SOAK_GAMES", 40.0);

    private static double Read(string name, double fallback)
    {
        string? text = Environment.GetEnvironmentVariable(name);
        if (string.IsNullOrWhiteSpace(text)) return fallback;
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double value) || value <= 0)
            throw new InvalidOperationException(name + " must be a positive number, not \"" + text + "\"");
        return value;
    }
}
