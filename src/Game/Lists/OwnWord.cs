using System.Text;
using System.Text.Json;
using WordSplash.Game.Languages;
using WordSplash.Game.Words;

namespace WordSplash.Game.Lists;

/// <summary>
/// A word one player typed for the other: played as a list of one word in one category, so the checker and
/// the word data treat it exactly as a list word. It is played once, and keeps no score.
/// </summary>
public sealed class OwnWord
{
    /// <summary>A word as long as the game plays; the checker refuses longer ones anyway.</summary>
    public const int MaxWordLength = 40;

    /// <summary>As long as a title the status line shows.</summary>
    public const int MaxCategoryLength = 48;

    private const string CategoryId = "own";

    private OwnWord(string word, string category, string text)
    {
        Word = word;
        Category = category;
        Text = text;
    }

    public string Word { get; }
    public string Category { get; }

    /// <summary>The one-word list the play scene reads.</summary>
    public string Text { get; }

    /// <summary>
    /// The word checked by the list rules of <paramref name="language"/>; null and the first problem in the
    /// checker's words when it cannot be played. An empty category shows the language's own title for it.
    /// </summary>
    public static OwnWord? Make(string word, string category, WordLanguage language, out string? problem)
    {
        ArgumentNullException.ThrowIfNull(word);
        ArgumentNullException.ThrowIfNull(category);
        ArgumentNullException.ThrowIfNull(language);
        if (word.Trim().Length == 0)
        {
            problem = language.Texts[TextRows.OwnNoWord];
            return null;
        }
        string title = category.Trim().Length > 0 ? category.Trim() : language.Texts[TextRows.OwnCategory];
        string text = ListText(word, title);
        WordListReport report = WordListCheck.Check(text, WordListAlphabet.Of(language));
        foreach (WordListProblem p in report.Problems)
        {
            if (!p.IsError) continue;
            // The category is ours, not the player's: its id says nothing to them.
            problem = p.Message.Replace(" in category \"" + CategoryId + "\"", string.Empty, StringComparison.Ordinal);
            return null;
        }
        problem = null;
        return new OwnWord(word, title, text);
    }

    private static string ListText(string word, string title)
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream))
        {
            json.WriteStartObject();
            json.WriteStartObject("data");
            json.WriteStartObject(CategoryId);
            json.WriteString("title", title);
            json.WriteStartArray("words");
            json.WriteStringValue(word);
            json.WriteEndArray();
            json.WriteEndObject();
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }
}
