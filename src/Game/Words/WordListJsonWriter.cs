using System.Globalization;
using System.Text;

namespace WordSplash.Game.Words;

/// <summary>
/// Writes a draft as the JSON word list the game reads, one category a line, and marks where each piece came
/// from. Category ids are made from the titles (lower case, letters and digits kept, the rest a hyphen), with
/// "-2", "-3" … after an id already taken, so the same file always gives the same ids.
/// </summary>
internal sealed class WordListJsonWriter
{
    private readonly StringBuilder json = new();
    private readonly WordListOrigins origins = new();
    private int bytes;

    public static (string Json, WordListOrigins Origins) Write(WordListDraft draft)
    {
        var w = new WordListJsonWriter();
        w.Raw("{");
        if (draft.Language != null)
        {
            w.Raw("\"language\": ");
            w.Text(draft.Language, draft.LanguagePlace);
            w.Raw(", ");
        }
        w.origins.Mark(w.bytes, WordListPlace.None);
        w.Raw("\"data\": {");
        var ids = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < draft.Categories.Count; i++)
        {
            WordListDraftCategory category = draft.Categories[i];
            w.Raw(i == 0 ? "\n" : ",\n");
            w.Text(UniqueId(category.Title, ids), category.Place);
            w.Raw(": {\"title\": ");
            w.Text(category.Title, category.Place);
            w.Raw(", \"words\": [");
            for (int j = 0; j < category.Words.Count; j++)
            {
                if (j > 0) w.Raw(", ");
                w.Word(category.Words[j]);
            }
            w.Raw("]}");
        }
        w.origins.Mark(w.bytes, WordListPlace.None);
        w.Raw("\n}}\n");
        return (w.json.ToString(), w.origins);
    }

    /// <summary>"farm-animals" for "Farm animals!", "ζώα" for "Ζώα"; "category" when a title has no letter or digit.</summary>
    public static string IdOf(string title)
    {
        var sb = new StringBuilder(title.Length);
        foreach (char c in WordAccents.Join(title).ToLowerInvariant())
        {
            if (char.IsLetterOrDigit(c)) sb.Append(c);
            else if (sb.Length > 0 && sb[^1] != '-') sb.Append('-');
        }
        string id = sb.ToString().TrimEnd('-');
        return id.Length == 0 ? "category" : id;
    }

    private static string UniqueId(string title, HashSet<string> taken)
    {
        string id = IdOf(title);
        string unique = id;
        for (int n = 2; !taken.Add(unique); n++) unique = id + "-" + n.ToString(CultureInfo.InvariantCulture);
        return unique;
    }

    private void Word(WordListDraftWord word)
    {
        if (word.Hint.Length == 0 && word.Meaning.Length == 0)
        {
            Text(word.Text, word.Place);
            return;
        }
        origins.Mark(bytes, word.Place);
        Raw("{\"word\": ");
        Text(word.Text, word.Place);
        if (word.Hint.Length > 0)
        {
            Raw(", \"hint\": ");
            Text(word.Hint, word.HintPlace);
        }
        if (word.Meaning.Length > 0)
        {
            Raw(", \"meaning\": ");
            Text(word.Meaning, word.MeaningPlace);
        }
        Raw("}");
    }

    private void Text(string s, WordListPlace place)
    {
        origins.Mark(bytes, place);
        var sb = new StringBuilder(s.Length + 2).Append('"');
        foreach (char c in s)
        {
            if (c == '"' || c == '\\') sb.Append('\\').Append(c);
            // Control characters and half pairs are written as escapes, so the checker finds them where they stood.
            else if (c < ' ' || char.IsSurrogate(c)) sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
            else sb.Append(c);
        }
        Raw(sb.Append('"').ToString());
    }

    private void Raw(string s)
    {
        json.Append(s);
        bytes += Encoding.UTF8.GetByteCount(s);
    }
}
