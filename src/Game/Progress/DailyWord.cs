using System.Globalization;
using WordSplash.Game.Languages;
using WordSplash.Game.Words;
using WordSplash.Platform;

namespace WordSplash.Game.Progress;

/// <summary>
/// The word of the day: one word of the list, the same for everyone who plays the same list on the same local
/// date, drawn from a stable hash of the list's text and the date, with no network and no randomness of the
/// run. It is played once a day per list; its result is kept in the settings under keys of its own and gives
/// a line to share that holds no letter of the word.
/// </summary>
public static class DailyWord
{
    public const string PREF_DAILY_DATE = "Daily Date";
    public const string PREF_DAILY_LIST = "Daily List";
    public const string PREF_DAILY_SOLVED = "Daily Solved";
    public const string PREF_DAILY_MISSES = "Daily Misses";

    /// <summary>The name the share line opens with.</summary>
    public const string GAME_NAME = "Word Splash";

    public static string DateText(DateOnly date) => date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>The day's category and word from the loaded categories (file order) of the list with this text; empty when the list has no word.</summary>
    public static WordRandomData Pick(IReadOnlyList<WordDataItem> items, string listText, DateOnly date)
    {
        ArgumentNullException.ThrowIfNull(items);
        ArgumentNullException.ThrowIfNull(listText);
        long total = 0;
        foreach (WordDataItem item in items) total += item.words.Count;
        if (total == 0) return new WordRandomData();
        ulong seed = StableHash.Mix(StableHash.Of(listText) ^ StableHash.Mix(StableHash.Of(DateText(date))));
        long index = (long)(seed % (ulong)total);
        foreach (WordDataItem item in items)
        {
            if (index < item.words.Count) return new WordRandomData { title = item.title, word = item.words[(int)index] };
            index -= item.words.Count;
        }
        return new WordRandomData();
    }

    /// <summary>The result of the day's word of this list, when it has been played today.</summary>
    public static (bool Solved, int Misses)? Result(ISettingsStore settings, DateOnly today, string listHash)
    {
        ArgumentNullException.ThrowIfNull(settings);
        if (settings.GetString(PREF_DAILY_DATE, string.Empty) != DateText(today) || settings.GetString(PREF_DAILY_LIST, string.Empty) != listHash)
            return null;
        return (settings.GetInt(PREF_DAILY_SOLVED, 0) == 1, Math.Clamp(settings.GetInt(PREF_DAILY_MISSES, 0), 0, 99));
    }

    public static void StoreResult(ISettingsStore settings, string date, string listHash, bool solved, int misses)
    {
        ArgumentNullException.ThrowIfNull(settings);
        settings.SetString(PREF_DAILY_DATE, date);
        settings.SetString(PREF_DAILY_LIST, listHash);
        settings.SetInt(PREF_DAILY_SOLVED, solved ? 1 : 0);
        settings.SetInt(PREF_DAILY_MISSES, misses);
    }

    /// <summary>"solved, 2 misses" in the language shown.</summary>
    public static string Outcome(LanguageTexts texts, bool solved, int misses)
    {
        ArgumentNullException.ThrowIfNull(texts);
        return texts[solved ? TextRows.DailySolved : TextRows.DailyLost] + ", " + misses.ToString(CultureInfo.InvariantCulture) + " " +
            texts[misses == 1 ? TextRows.DailyMiss : TextRows.DailyMisses];
    }

    /// <summary>"Word Splash 2027-01-04: solved, 2 misses".</summary>
    public static string ShareLine(LanguageTexts texts, string date, bool solved, int misses) =>
        GAME_NAME + " " + date + ": " + Outcome(texts, solved, misses);
}
