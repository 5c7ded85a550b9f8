using WordSplash.Platform;

namespace WordSplash.Game.Languages;

/// <summary>
/// The layouts of keyboard.json: the object "keyboard" holds one member per layout, named by its id. A
/// member is either the array of its rows, top row first, or an object with "title" (its name in the menu)
/// and "rows". A layout without a title is named by its id in capitals ("qwerty" is QWERTY).
/// Rows are lowered, as the keyboard compares them.
/// </summary>
public static class KeyboardLayouts
{
    /// <summary>Every layout of the file in file order; none when the file has no "keyboard" object.</summary>
    public static IReadOnlyList<KeyboardLayout> Read(JsonNode? root)
    {
        var layouts = new List<KeyboardLayout>();
        JsonNode? keyboard = root?["keyboard"];
        if (keyboard == null) return layouts;
        foreach (string id in keyboard.MemberNames)
        {
            JsonNode value = keyboard[id]!;
            JsonNode? rows = value.IsObject ? value["rows"] : value;
            string? title = value.IsObject && value["title"] is JsonNode t && t.IsString && t.AsText().Trim().Length > 0 ? t.AsText().Trim() : null;
            var lines = new List<string>();
            for (int i = 0; i < (rows?.Count ?? 0); i++) lines.Add((rows![i]?.AsText() ?? string.Empty).ToLowerInvariant());
            layouts.Add(new KeyboardLayout(id, title ?? id.ToUpperInvariant(), lines));
        }
        return layouts;
    }

    /// <summary>The rows of one layout as the keyboard reads them; none when the member is absent or holds no rows.</summary>
    public static IReadOnlyList<string> Rows(JsonNode? root, string id)
    {
        foreach (KeyboardLayout layout in Read(root))
            if (layout.Id == id) return layout.Rows;
        return [];
    }
}
