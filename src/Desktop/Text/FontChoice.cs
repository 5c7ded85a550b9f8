using System.Globalization;
using System.Text;
using WordSplash.Platform;

namespace WordSplash.Desktop;

/// <summary>
/// Picks the font to draw with: the first candidate that has a glyph for every character the game shows.
/// Each candidate that lacks some is reported with the scripts it lacks, and the next one is tried; when
/// none has them all, the one that lacks the fewest is used and what it lacks is reported.
/// </summary>
internal static class FontChoice
{
    /// <param name="candidates">Font files, best first.</param>
    /// <param name="coverage">The characters a file has glyphs for, or null when it cannot be read.</param>
    /// <returns>The file to load, or null when no candidate can be read.</returns>
    public static string? Pick(IEnumerable<string> candidates, Func<string, HashSet<int>?> coverage, int[] codepoints, ILog log)
    {
        ArgumentNullException.ThrowIfNull(candidates);
        ArgumentNullException.ThrowIfNull(coverage);
        ArgumentNullException.ThrowIfNull(codepoints);
        ArgumentNullException.ThrowIfNull(log);
        string? best = null;
        List<int>? bestMissing = null;
        foreach (string path in candidates)
        {
            HashSet<int>? has = coverage(path);
            if (has == null)
            {
                log.Error("Font " + path + " cannot be read as a TrueType or OpenType font; trying the next one.");
                continue;
            }
            var missing = new List<int>();
            foreach (int c in codepoints)
                if (c != ' ' && c != 0xA0 && !has.Contains(c)) missing.Add(c);
            if (missing.Count == 0) return path;
            log.Error("Font " + path + " lacks " + Describe(missing) + "; trying the next font.");
            if (bestMissing == null || missing.Count < bestMissing.Count)
            {
                best = path;
                bestMissing = missing;
            }
        }
        if (best != null) log.Error("No font has every character the game shows; using " + best + ", which lacks " + Describe(bestMissing!) + ".");
        return best;
    }

    /// <summary>"Greek (ά, έ, ή and 4 more)", script by script.</summary>
    public static string Describe(List<int> missing)
    {
        ArgumentNullException.ThrowIfNull(missing);
        var byScript = new SortedDictionary<string, List<int>>(StringComparer.Ordinal);
        foreach (int c in missing)
        {
            string script = ScriptOf(c);
            if (!byScript.TryGetValue(script, out List<int>? list)) byScript[script] = list = [];
            list.Add(c);
        }
        var sb = new StringBuilder();
        foreach ((string script, List<int> list) in byScript)
        {
            if (sb.Length > 0) sb.Append(", ");
            sb.Append(script).Append(" (");
            for (int i = 0; i < Math.Min(list.Count, 5); i++)
            {
                if (i > 0) sb.Append(' ');
                sb.Append(Rune.IsValid(list[i]) ? new Rune(list[i]).ToString() : "U+" + list[i].ToString("X4", CultureInfo.InvariantCulture));
            }
            if (list.Count > 5) sb.Append(" and ").Append((list.Count - 5).ToString(CultureInfo.InvariantCulture)).Append(" more");
            sb.Append(')');
        }
        return sb.ToString();
    }

    private static string ScriptOf(int c) => c switch
    {
        < 0x80 => "Basic Latin",
        < 0x250 => "Latin",
        >= 0x370 and < 0x400 => "Greek",
        >= 0x1F00 and < 0x2000 => "Greek",
        >= 0x400 and < 0x530 => "Cyrillic",
        >= 0x590 and < 0x600 => "Hebrew",
        >= 0xFB1D and < 0xFB50 => "Hebrew",
        >= 0x1E00 and < 0x1F00 => "Latin",
        _ => "other characters",
    };
}
