using System.Globalization;
using System.Text;

namespace WordSplash.Game.Words;

/// <summary>
/// Words and ids from a teacher's file as they go into messages: quoted, cut when long, and with invisible or
/// line-breaking characters written as \\uXXXX, as JSON would write them, so that a file can never add lines of its own to the report.
/// </summary>
internal static class WordListText
{
    private const int MaxShown = 40;

    public static string Quote(string s)
    {
        var sb = new StringBuilder(s.Length + 2).Append('"');
        int shown = 0;
        for (int i = 0; i < s.Length; i++)
        {
            if (shown == MaxShown)
            {
                sb.Append('…');
                break;
            }
            shown++;
            char c = s[i];
            if (char.IsHighSurrogate(c) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]))
            {
                sb.Append(c).Append(s[++i]);
                continue;
            }
            if (IsInvisible(c) && c != ' ') sb.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
            else sb.Append(c);
        }
        return sb.Append('"').ToString();
    }

    /// <summary>One character for a list of them: "é" when it can be seen by itself, U+00A0 or U+0301 when not.</summary>
    public static string Describe(Rune r)
    {
        bool invisible = r.IsBmp && IsInvisible((char)r.Value)
            || Rune.GetUnicodeCategory(r) is UnicodeCategory.Format or UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark;
        return invisible ? Code(r.Value) : "\"" + r + "\"";
    }

    private static bool IsInvisible(char c) => char.IsControl(c) || char.IsWhiteSpace(c) || char.IsSurrogate(c)
        || char.GetUnicodeCategory(c) is UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;

    private static string Code(int value) => "U+" + value.ToString("X4", CultureInfo.InvariantCulture);
}
