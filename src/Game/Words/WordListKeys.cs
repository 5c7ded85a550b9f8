using System.Text.Json;
using WordSplash.Game.Languages;
using WordSplash.Platform;

namespace WordSplash.Game.Words;

/// <summary>
/// The characters the on-screen keyboards can type, read from the rows of named layouts in keyboard.json
/// (a layout is its array of rows, or an object with "rows").
/// </summary>
public static class WordListKeys
{
    /// <summary>Every character on a row of English's layouts, lower-cased as the keyboard compares them.</summary>
    /// <exception cref="InvalidDataException">The text holds no rows for one of the layouts.</exception>
    public static IReadOnlySet<char> Read(string keyboardJson) =>
        Read(keyboardJson, [.. LanguageCatalog.BuiltInEnglish([]).Layouts.Select(l => l.Id)]);

    /// <summary>Every character on a row of the named layouts, lower-cased as the keyboard compares them.</summary>
    /// <exception cref="InvalidDataException">The text holds no rows for one of the layouts.</exception>
    public static IReadOnlySet<char> Read(string keyboardJson, IReadOnlyList<string> layouts)
    {
        ArgumentNullException.ThrowIfNull(keyboardJson);
        ArgumentNullException.ThrowIfNull(layouts);
        using JsonDocument doc = Parse(keyboardJson);
        var keys = new HashSet<char>();
        foreach (string layout in layouts)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object
                || !doc.RootElement.TryGetProperty("keyboard", out JsonElement keyboard)
                || keyboard.ValueKind != JsonValueKind.Object
                || !keyboard.TryGetProperty(layout, out JsonElement value)
                || !RowsOf(value, out JsonElement rows)
                || rows.GetArrayLength() == 0)
            {
                throw new InvalidDataException("no rows for the \"" + layout + "\" keyboard layout");
            }
            foreach (JsonElement row in rows.EnumerateArray())
            {
                if (row.ValueKind != JsonValueKind.String) throw new InvalidDataException("a row of the \"" + layout + "\" layout is not text");
                keys.UnionWith(row.GetString()!.ToLowerInvariant());
            }
        }
        return keys;
    }

    private static bool RowsOf(JsonElement layout, out JsonElement rows)
    {
        rows = layout;
        if (layout.ValueKind == JsonValueKind.Object && !layout.TryGetProperty("rows", out rows)) return false;
        return rows.ValueKind == JsonValueKind.Array;
    }

    private static JsonDocument Parse(string json)
    {
        try
        {
            return JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = JsonReader.MaxDepth });
        }
        catch (JsonException e)
        {
            throw new InvalidDataException(JsonReader.Describe(e, "keyboard layouts"), e);
        }
    }
}
