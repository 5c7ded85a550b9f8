/*
 * Turns the command-line arguments into a settings record, or writes the problem and the usage
 * line and returns null. Files are only named here, not opened.
 */
using System.Globalization;

namespace WordSplash.Baseline;

/// <summary>The command line: how long to run, whose drawing to copy, and the font's sources.</summary>
internal sealed record BaselineOptions(double Seconds, string LikeFile, string? WordsFile, string? FontFile)
{
    public const string Usage = "usage: WordSplash.Baseline --seconds S --like GAME-BENCH-OUTPUT [--words WORDS.json] [--font FILE]";

    /// <summary>
    /// Every option takes a value, and a repeated option keeps the last one.
    /// </summary>
    public static BaselineOptions? Parse(string[] args, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(args);
        ArgumentNullException.ThrowIfNull(error);
        double seconds = 20;
        string? like = null, words = null, font = null;
        for (int i = 0; i < args.Length; i++)
        {
            // Null for the last argument, which makes the guards below fail, so an option without
            // its value ends in the default case.
            string? value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                case "--seconds" when value != null:
                    // Written as a negated range so that NaN, which fails every comparison, is
                    // refused too.
                    if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out seconds) || !(seconds > 0 && seconds <= 86400))
                        return Fail(error, "--seconds wants a number of seconds above 0 and at most 86400, not \"" + value + "\".");
                    break;
                case "--like" when value != null: like = value; break;
                case "--words" when value != null: words = value; break;
                case "--font" when value != null: font = value; break;
                default: return Fail(error, "unknown or incomplete option \"" + args[i] + "\".");
            }
            // Steps over the value just used; the loop itself steps over the option name.
            i++;
        }
        return like == null ? Fail(error, "--like is required.") : new BaselineOptions(seconds, like, words, font);
    }

    /// <summary>
    /// Returns null so that Parse can report and leave in one statement.
    /// </summary>
    private static BaselineOptions? Fail(TextWriter error, string problem)
    {
        error.WriteLine("Baseline: " + problem);
        error.WriteLine(Usage);
        return null;
    }
}
