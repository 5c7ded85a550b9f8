using System.Globalization;
using System.Text;
using WordSplash.Platform;

namespace WordSplash.Game.Lists;

/// <summary>
/// The best score of every list but the built-in ones, whose best stays the "High Score" it always was. They
/// are kept together in one text, "lists/mots.txt=120;shipped/school.json=40", a list's id escaped where it
/// holds one of % ; =. A best is never lowered.
/// </summary>
public static class ListBest
{
    public const string PREF_LIST_HIGH_SCORES = "List High Scores";

    public static int Get(ISettingsStore store, string id)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(id);
        return Read(store.GetString(PREF_LIST_HIGH_SCORES, string.Empty)).GetValueOrDefault(id);
    }

    /// <summary>Stores <paramref name="score"/> as the list's best when it beats the stored one.</summary>
    public static void Raise(ISettingsStore store, string id, int score)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(id);
        Dictionary<string, int> all = Read(store.GetString(PREF_LIST_HIGH_SCORES, string.Empty));
        if (all.GetValueOrDefault(id) >= score) return;
        all[id] = score;
        store.SetString(PREF_LIST_HIGH_SCORES, Write(all));
    }

    internal static Dictionary<string, int> Read(string text)
    {
        var all = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (string part in text.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            int eq = part.LastIndexOf('=');
            // A part that is not ours (a hand edit gone wrong) is passed over.
            if (eq <= 0 || !int.TryParse(part.AsSpan(eq + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int score)) continue;
            string id = Uri.UnescapeDataString(part[..eq]);
            all[id] = Math.Max(score, all.GetValueOrDefault(id));
        }
        return all;
    }

    private static string Write(Dictionary<string, int> all)
    {
        var sb = new StringBuilder();
        var ids = new List<string>(all.Keys);
        ids.Sort(StringComparer.Ordinal);
        foreach (string id in ids)
        {
            if (sb.Length > 0) sb.Append(';');
            sb.Append(id.Replace("%", "%25", StringComparison.Ordinal).Replace(";", "%3B", StringComparison.Ordinal).Replace("=", "%3D", StringComparison.Ordinal));
            sb.Append('=').Append(all[id].ToString(CultureInfo.InvariantCulture));
        }
        return sb.ToString();
    }
}
