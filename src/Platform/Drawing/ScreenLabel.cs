using System.Numerics;

namespace WordSplash.Platform;

/// <summary>
/// Text drawn flat on the screen over the world. Its object's local x and y place it in the main camera's
/// part of the screen, as fractions (0..1, origin bottom left); <see cref="PixelOffset"/> moves it from there
/// in pixels and <see cref="Anchor"/> says which point of the text stands there. The text may carry colour
/// tags (see <see cref="RichText"/>); untagged text takes the material's colour.
/// </summary>
public sealed class ScreenLabel : Component
{
    private string text = string.Empty;
    private string plain = string.Empty;
    private readonly List<TextRun> runs = [];
    private readonly List<TextRun> drawnRuns = [];
    private string drawn = string.Empty;
    private string? drawnOf;

    public bool Enabled { get; set; } = true;
    public int FontSize { get; set; } = 16;
    public Vector2 PixelOffset { get; set; }
    public TextAnchor Anchor { get; set; } = TextAnchor.UpperLeft;
    public Material Material { get; set; } = new();

    /// <summary>
    /// An outline drawn round every glyph behind it, in every run's colour alike; its alpha is taken times the
    /// material's. Transparent (the default): no outline.
    /// </summary>
    public Color4 OutlineColor { get; set; }

    /// <summary>The outline's width as a fraction of the font size.</summary>
    public float OutlineWidth { get; set; } = 0.075f;

    public string Text
    {
        get => text;
        set
        {
            string next = value ?? string.Empty;
            // The same text again keeps its parsed runs: nothing to redo, nothing to allocate.
            if (ReferenceEquals(next, text) || next == text) return;
            text = next;
            plain = RichText.Parse(text, runs);
        }
    }

    /// <summary>The text without its colour tags.</summary>
    public string PlainText => plain;

    public IReadOnlyList<TextRun> Runs => runs;

    /// <summary>
    /// The text without its tags in the order it is drawn, left to right: <see cref="PlainText"/>, or when the
    /// scenes' texts run right to left and this one holds right-to-left letters, its <see cref="Bidi"/> order.
    /// </summary>
    public string DrawnText => RunsRightToLeft() ? Reordered() : plain;

    /// <summary>The colour runs of <see cref="DrawnText"/>.</summary>
    public IReadOnlyList<TextRun> DrawnRuns => RunsRightToLeft() ? ReorderedRuns() : runs;

    private bool RunsRightToLeft()
    {
        Func<bool>? rtl = IsAttached ? Scene.Engine.Scenes.TextRightToLeft : null;
        return rtl != null && rtl() && Bidi.HasRightToLeft(plain);
    }

    private List<TextRun> ReorderedRuns()
    {
        Reordered();
        return drawnRuns;
    }

    // Made again only when the text changes: a label is drawn every frame.
    private string Reordered()
    {
        if (ReferenceEquals(drawnOf, plain)) return drawn;
        drawnOf = plain;
        int n = plain.Length;
        var colours = new Color4?[n];
        foreach (TextRun run in runs)
            for (int i = run.Start; i < run.Start + run.Length && i < n; i++) colours[i] = run.Color;
        var chars = new char[n];
        var order = new int[n];
        var mirrored = new bool[n];
        var drawnColours = new Color4?[n];
        int start = 0;
        for (int i = 0; i <= n; i++)
        {
            if (i < n && plain[i] != '\n') continue;
            int length = i - start;
            Bidi.Order(plain.AsSpan(start, length), order, mirrored);
            for (int v = 0; v < length; v++)
            {
                int at = start + order[v];
                chars[start + v] = mirrored[v] ? Bidi.Mirror(plain[at]) : plain[at];
                drawnColours[start + v] = colours[at];
            }
            if (i < n)
            {
                chars[i] = '\n';
                drawnColours[i] = colours[i];
            }
            start = i + 1;
        }
        drawn = new string(chars);
        drawnRuns.Clear();
        for (int i = 0; i < n;)
        {
            int end = i + 1;
            while (end < n && drawnColours[end] == drawnColours[i]) end++;
            drawnRuns.Add(new TextRun(i, end - i, drawnColours[i]));
            i = end;
        }
        return drawn;
    }

    public bool IsVisible => Enabled && !IsDestroyed && SceneObject.ActiveInHierarchy;

    /// <summary>The rectangle the text covers on the screen when drawn for a camera, in pixels from the bottom left.</summary>
    public RectF GetScreenRect(Camera? camera)
    {
        Vector2 anchor = ScreenPlacement.AnchorPoint(this, camera) + PixelOffset;
        ITextMeasurer m = Engine.TextMeasurer;
        float width = 0f;
        int lines = 1;
        int lineStart = 0;
        for (int i = 0; i <= plain.Length; i++)
        {
            if (i == plain.Length || plain[i] == '\n')
            {
                width = MathF.Max(width, m.MeasureWidth(plain.AsSpan(lineStart, i - lineStart), FontSize));
                if (i < plain.Length) lines++;
                lineStart = i + 1;
            }
        }
        float height = lines * m.LineHeight(FontSize);
        return ScreenPlacement.Place(anchor, width, height, Anchor);
    }
}
