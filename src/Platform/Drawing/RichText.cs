/*
 * Turns a label's marked-up string into plain text plus colour runs whose starts and lengths index
 * that plain text, not the source. Parse makes one pass with the open colours on a stack; at each
 * accepted tag, Flush ends the current run before the stack changes, so a run gets the colour in
 * force while its characters were added. TryColor decides whether a value names a colour, and so
 * whether an opening tag counts as one.
 */
using System.Text;

namespace WordSplash.Platform;

/// <summary>
/// Reads the inline colour markup of screen labels: "&lt;color=#rrggbbaa&gt;", "&lt;color=#rrggbb&gt;" or
/// "&lt;color=name&gt;" opens a colour, "&lt;/color&gt;" closes the innermost one. Anything that is not such a
/// tag stays as text.
/// </summary>
public static class RichText
{
    private const string Open = "<color=";
    private const string Close = "</color>";

    /// <summary>Fills the runs and returns the text without its tags.</summary>
    public static string Parse(string text, List<TextRun> runs)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(runs);
        runs.Clear();
        if (text.IndexOf('<', StringComparison.Ordinal) < 0)
        {
            if (text.Length > 0) runs.Add(new TextRun(0, text.Length, null));
            return text;
        }

        // For example, "a<color=red>b</color>c" gives "abc" with runs (0, 1, null), (1, 1, red)
        // and (2, 1, null).
        var plain = new StringBuilder(text.Length);
        var stack = new List<Color4>();
        int runStart = 0;
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                // A closing tag with no colour open fails this test and is copied as text, which
                // also keeps RemoveAt off an empty stack.
                if (string.CompareOrdinal(text, i, Close, 0, Close.Length) == 0 && stack.Count > 0)
                {
                    Flush(runs, runStart, plain.Length, stack);
                    stack.RemoveAt(stack.Count - 1);
                    runStart = plain.Length;
                    i += Close.Length;
                    continue;
                }
                if (string.CompareOrdinal(text, i, Open, 0, Open.Length) == 0)
                {
                    int end = text.IndexOf('>', i + Open.Length);
                    // end is -1 when no '>' follows. On failure only the '<' is copied, and
                    // scanning goes on from the next character.
                    if (end > 0 && TryColor(text.AsSpan(i + Open.Length, end - i - Open.Length), out Color4 c))
                    {
                        Flush(runs, runStart, plain.Length, stack);
                        stack.Add(c);
                        runStart = plain.Length;
                        i = end + 1;
                        continue;
                    }
                }
            }
            plain.Append(text[i]);
            i++;
        }
        Flush(runs, runStart, plain.Length, stack);
        return plain.ToString();
    }

    private static void Flush(List<TextRun> runs, int start, int end, List<Color4> stack)
    {
        // Adjacent tags leave start equal to end, so no empty run is added.
        if (end > start) runs.Add(new TextRun(start, end - start, stack.Count > 0 ? stack[^1] : null));
    }

    public static bool TryColor(ReadOnlySpan<char> value, out Color4 color)
    {
        value = value.Trim().Trim('"');
        if (value.Length > 0 && value[0] == '#') return Color4.TryParseHex(value, out color);
        color = value.ToString().ToLowerInvariant() switch
        {
            "yellow" => new Color4(1f, 0.92156863f, 0.015686275f, 1f),
            "red" => new Color4(1f, 0f, 0f, 1f),
            "white" => Color4.White,
            "black" => Color4.Black,
            "green" => new Color4(0f, 1f, 0f, 1f),
            "blue" => new Color4(0f, 0f, 1f, 1f),
            "cyan" => new Color4(0f, 1f, 1f, 1f),
            "magenta" => new Color4(1f, 0f, 1f, 1f),
            "orange" => new Color4(1f, 0.64705884f, 0f, 1f),
            "grey" or "gray" => new Color4(0.5f, 0.5f, 0.5f, 1f),
            _ => default,
        };
        // An empty or unknown name leaves the default colour, which counts as failure.
        return color != default;
    }
}
