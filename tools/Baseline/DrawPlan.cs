/*
 * Reads the amounts to draw per frame from a bench's printed output. Read loads the file and hands
 * its lines to Parse, which collects the figures by name and builds the plan only if every needed
 * one is there. Both report a failure to the given writer and return null.
 */
using System.Globalization;

namespace WordSplash.Baseline;

/// <summary>
/// How much to draw each frame, read from the "bench draw_…" lines the game's bench printed: the quads,
/// the pixels they cover and the batches of each 3D pass, the overlay's glyphs and images.
/// </summary>
internal sealed record DrawPlan(
    int OpaqueQuads, double OpaquePixels, int OpaqueBatches,
    int TransparentQuads, double TransparentPixels, int GlyphQuads, double GlyphPixels, int TransparentBatches,
    int LabelGlyphs, double LabelFontSize, int Images, double ImagePixels)
{
    /// <summary>
    /// The order matters: Parse picks figures by their position here, so a change must be matched
    /// in the constructor call.
    /// </summary>
    private static readonly string[] Keys =
    [
        "draw_opaque_quads", "draw_opaque_px", "draw_opaque_batches", "draw_transparent_quads", "draw_transparent_px",
        "draw_glyph_quads", "draw_glyph_px", "draw_transparent_batches", "draw_label_glyphs", "draw_label_font_size",
        "draw_images", "draw_image_px",
    ];

    public static DrawPlan? Read(string file, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(error);
        string[] lines;
        try
        {
            // Only failures to reach or open the file become a message; other exceptions pass
            // through.
            lines = File.ReadAllLines(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine("Baseline: " + file + " cannot be read (" + e.Message + ").");
            return null;
        }
        return Parse(lines, file, error);
    }

    public static DrawPlan? Parse(IEnumerable<string> lines, string source, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(lines);
        ArgumentNullException.ThrowIfNull(error);
        var values = new Dictionary<string, double>(StringComparer.Ordinal);
        foreach (string line in lines)
        {
            string[] parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // Accepts lines such as "bench draw_images 2" and ignores the rest. Negative numbers
            // and NaN fail the last test, and a repeated name keeps its latest value.
            if (parts.Length == 3 && parts[0] == "bench" && double.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out double v) && v >= 0)
                values[parts[1]] = v;
        }
        // Gathers all the absent names, so one message lists them together.
        string[] missing = Array.FindAll(Keys, k => !values.ContainsKey(k));
        if (missing.Length > 0)
        {
            error.WriteLine("Baseline: " + source + " lacks " + string.Join(", ", missing) + " (the game's bench prints them once it has waited for a key).");
            return null;
        }
        // Counts are cut to whole numbers, so 12.9 becomes 12; pixel areas and the font size keep
        // their fractions.
        int N(string k) => (int)values[k];
        return new DrawPlan(N(Keys[0]), values[Keys[1]], N(Keys[2]), N(Keys[3]), values[Keys[4]], N(Keys[5]), values[Keys[6]], N(Keys[7]),
            N(Keys[8]), values[Keys[9]], N(Keys[10]), values[Keys[11]]);
    }
}
