/*
 * Checks how RichText.Parse turns colour tags into plain text plus a list of runs. Parse returns
 * the text and fills the list, and Describe writes the runs as one string so that a whole result
 * fits in a test row.
 */
using WordSplash.Platform;

namespace WordSplash.Tests.Platform;

public class RichTextTests
{
    /// <summary>
    /// Writes a run as start+length and its colour as rrggbbaa in hex, or "-" for a run without
    /// one.
    /// </summary>
    private static string Describe(List<TextRun> runs)
    {
        var parts = new List<string>();
        foreach (TextRun r in runs)
        {
            string color = r.Color is Color4 c
                ? Color4.ToByte(c.R).ToString("x2") + Color4.ToByte(c.G).ToString("x2") + Color4.ToByte(c.B).ToString("x2") + Color4.ToByte(c.A).ToString("x2")
                : "-";
            parts.Add(r.Start + "+" + r.Length + " " + color);
        }
        return string.Join(", ", parts);
    }

    /// <summary>
    /// Starts and lengths count in the plain text, not the tagged input. Six hex digits get alpha
    /// ff, and a closing tag returns to the enclosing colour. Unknown tags, unknown colours and
    /// stray closing tags stay as literal text, so "&lt;b&gt;x&lt;/b&gt;" is one run of 8.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain", "0+5 -")]
    [InlineData("", "", "")]
    [InlineData("a<color=#ff8000>bc</color>d", "abcd", "0+1 -, 1+2 ff8000ff, 3+1 -")]
    [InlineData("<color=#00FF0080>x</color>", "x", "0+1 00ff0080")]
    [InlineData("<color=yellow>y</color><color=red>r</color><color=white>w</color><color=black>b</color>", "yrwb",
        "0+1 ffeb04ff, 1+1 ff0000ff, 2+1 ffffffff, 3+1 000000ff")]
    [InlineData("<color=red>a<color=#0000ff>b</color>c</color>d", "abcd", "0+1 ff0000ff, 1+1 0000ffff, 2+1 ff0000ff, 3+1 -")]
    [InlineData("<b>x</b>", "<b>x</b>", "0+8 -")]
    [InlineData("<color=purple>x</color>", "<color=purple>x</color>", "0+23 -")]
    [InlineData("<color=#12345>x", "<color=#12345>x", "0+15 -")]
    [InlineData("a </color> b", "a </color> b", "0+12 -")]
    [InlineData("<color=red>open", "open", "0+4 ff0000ff")]
    [InlineData("<color=red no end", "<color=red no end", "0+17 -")]
    [InlineData("1 < 2 <color=red>3</color>", "1 < 2 3", "0+6 -, 6+1 ff0000ff")]
    public void Parse_splits_text_into_coloured_runs(string text, string plain, string runs)
    {
        var list = new List<TextRun>();

        Assert.Equal(plain, RichText.Parse(text, list));
        Assert.Equal(runs, Describe(list));
    }
}
