using System.Text.Json;
using WordSplash.Game.Gameplay;
using WordSplash.Platform;

namespace WordSplash.Game.Words;

/// <summary>The characters the on-screen keyboards can type, read from the rows of both layouts in keyboard.json.</summary>
public static class WordListKeys
{
    /// <summary>Every character on a row of the QWERTY or the ABC layout, lower-cased as the keyboard compares them.</summary>
    /// <exception cref="InvalidDataException">The text holds no rows for one of the layouts.</exception>
    public static IReadOnlySet<char> Read(string keyboardJson)
    {
        ArgumentNullException.ThrowIfNull(keyboardJson);
        using JsonDocument doc = Parse(keyboardJson);
        var keys = new HashSet<char>();
        foreach (string layout in new[] { Constants.PREF_VALUE_KEYBOARD_QWERTY, Constants.PREF_VALUE_KEYBOARD_ABC })
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object
                || !doc.RootElement.TryGetProperty("keyboard", out JsonElement keyboard)
                || keyboard.ValueKind != JsonValueKind.Object
                || !keyboard.TryGetProperty(layout, out JsonElement rows)
                || rows.ValueKind != JsonValueKind.Array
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
