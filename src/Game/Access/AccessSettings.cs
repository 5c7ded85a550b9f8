using WordSplash.Game.Languages;
using WordSplash.Platform;

namespace WordSplash.Game.Access;

/// <summary>
/// The accessibility choices, each stored under its own key and read again whenever a scene is built, so a
/// scene is built for the choices of the moment. Every default is the game as it always was, except the marks
/// on missed letters, an addition that is on from the start.
/// </summary>
public static class AccessSettings
{
    public static readonly AccessOption MusicVolume = new("Music Volume", TextRows.AccessMusicVolume, [100, 75, 50, 25, 0], percent: true, anyPercent: true);
    public static readonly AccessOption EffectsVolume = new("Effects Volume", TextRows.AccessEffectsVolume, [100, 75, 50, 25, 0], percent: true, anyPercent: true);
    public static readonly AccessOption Captions = new("Captions", TextRows.AccessCaptions, [0, 1]);
    public static readonly AccessOption CalmMotion = new("Calm Motion", TextRows.AccessCalmMotion, [0, 1]);
    public static readonly AccessOption MissedMarks = new("Missed Letter Marks", TextRows.AccessMissedMarks, [1, 0]);
    public static readonly AccessOption TextSize = new("Text Size", TextRows.AccessTextSize, [100, 150, 200], percent: true);
    public static readonly AccessOption HighContrast = new("High Contrast", TextRows.AccessHighContrast, [0, 1]);
    public static readonly AccessOption Speech = new("Speech", TextRows.AccessSpeech, [0, 1]);

    /// <summary>Every choice, in the order the screen shows them.</summary>
    public static IReadOnlyList<AccessOption> All { get; } = [MusicVolume, EffectsVolume, Captions, CalmMotion, MissedMarks, TextSize, HighContrast, Speech];

    /// <summary>How much larger than at 100 % every text is drawn.</summary>
    public static float TextScale => TextSize.Value / 100f;

    public static void Load(ISettingsStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        foreach (AccessOption option in All) option.Load(store);
    }

    /// <summary>Back to the defaults (tests run many games in one process).</summary>
    public static void ResetToDefaults()
    {
        foreach (AccessOption option in All) option.Value = option.Default;
    }
}
