using WordSplash.Platform;

namespace WordSplash.Game.Languages;

/// <summary>
/// A language file: the object "language" with "name", "words" (the word list's file name), "layouts" (ids
/// of keyboard.json, the alphabetical one first), "letters" (see <see cref="LetterRules.Read"/>) and "texts"
/// (see <see cref="LanguageTexts.Read"/>).
/// </summary>
public static class LanguageFile
{
    /// <summary>The language, or null with the reason when the file cannot make one.</summary>
    public static WordLanguage? Read(string id, JsonNode? root, IReadOnlyList<KeyboardLayout> layouts, out string? problem)
    {
        ArgumentNullException.ThrowIfNull(id);
        ArgumentNullException.ThrowIfNull(layouts);
        JsonNode? node = root?["language"];
        if (node == null || !node.IsObject)
        {
            problem = "it has no \"language\" object";
            return null;
        }
        string name = node["name"]?.AsText().Trim() ?? string.Empty;
        string words = node["words"]?.AsText().Trim() ?? string.Empty;
        if (name.Length == 0 || words.Length == 0 || words.Contains('/', StringComparison.Ordinal) || words.Contains('\\', StringComparison.Ordinal))
        {
            problem = "it needs a \"name\" and a \"words\" file name (a name only, in the same folder)";
            return null;
        }
        var own = new List<KeyboardLayout>();
        JsonNode? ids = node["layouts"];
        for (int i = 0; i < (ids?.Count ?? 0); i++)
        {
            string layoutId = ids![i]?.AsText() ?? string.Empty;
            KeyboardLayout? layout = layouts.FirstOrDefault(l => l.Id == layoutId);
            if (layout == null)
            {
                problem = "its layout \"" + layoutId + "\" is not in keyboard.json";
                return null;
            }
            if (!own.Contains(layout)) own.Add(layout);
        }
        if (own.Count == 0)
        {
            problem = "it names no layouts";
            return null;
        }
        problem = null;
        return new WordLanguage(id, name, words, own, LetterRules.Read(node["letters"]), LanguageTexts.Read(node["texts"]));
    }
}
