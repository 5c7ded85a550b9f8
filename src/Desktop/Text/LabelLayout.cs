using WordSplash.Platform;

namespace WordSplash.Desktop;

/// <summary>
/// Cuts a screen label into pieces to draw: one per line and colour run. Lines stack down from the top of
/// the label's rectangle and line up left, centre or right after its anchor; each piece starts where the one
/// before it ended, its width plus one spacing on, because drawing spaces every glyph.
/// </summary>
internal static class LabelLayout
{
    public static void Layout(string plain, IReadOnlyList<TextRun> runs, RectF rect, float screenHeight, float fontSize,
        TextAnchor anchor, GlyphTable font, List<LabelChunk> into)
    {
        ArgumentNullException.ThrowIfNull(plain);
        ArgumentNullException.ThrowIfNull(runs);
        ArgumentNullException.ThrowIfNull(font);
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        float top = screenHeight - rect.YMax;
        float lineHeight = font.LineHeight(fontSize);
        float spacing = font.SpacingFor(fontSize);
        int lineStart = 0;
        int lineIndex = 0;
        int runHint = 0;
        for (int i = 0; i <= plain.Length; i++)
        {
            if (i < plain.Length && plain[i] != '\n') continue;
            float width = font.MeasureWidth(plain.AsSpan(lineStart, i - lineStart), fontSize);
            float x = LineX(rect, width, anchor);
            float y = top + lineIndex * lineHeight;
            int pos = lineStart;
            while (pos < i)
            {
                int run = RunAt(runs, pos, ref runHint);
                int end = run >= 0 ? Math.Min(runs[run].Start + runs[run].Length, i) : NextRunStart(runs, pos, i);
                into.Add(new LabelChunk(pos, end - pos, x, y, run));
                x += font.MeasureWidth(plain.AsSpan(pos, end - pos), fontSize) + spacing;
                pos = end;
            }
            lineStart = i + 1;
            lineIndex++;
        }
    }

    private static float LineX(RectF rect, float width, TextAnchor anchor) => anchor switch
    {
        TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => rect.X + (rect.Width - width) * 0.5f,
        TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => rect.XMax - width,
        _ => rect.X,
    };

    private static int RunAt(IReadOnlyList<TextRun> runs, int pos, ref int hint)
    {
        if (hint >= runs.Count || runs[hint].Start > pos) hint = 0;
        for (int r = hint; r < runs.Count; r++)
        {
            TextRun run = runs[r];
            if (pos < run.Start) break;
            if (pos < run.Start + run.Length)
            {
                hint = r;
                return r;
            }
        }
        return -1;
    }

    private static int NextRunStart(IReadOnlyList<TextRun> runs, int pos, int limit)
    {
        for (int r = 0; r < runs.Count; r++)
            if (runs[r].Start > pos) return Math.Min(runs[r].Start, limit);
        return limit;
    }
}
