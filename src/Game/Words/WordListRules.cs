using System.Globalization;
using System.Text;
using System.Text.Json;
using WordSplash.Game.Gameplay;

namespace WordSplash.Game.Words;

/// <summary>
/// Judges a parsed word list the way the game loads it: ids and titles trimmed, words lower-cased then
/// trimmed, only the first of a repeated member read. A word must be short enough for the letter row and
/// made of what the keyboard can type plus what the row shows by itself (blank, hyphen, apostrophe).
/// </summary>
internal static class WordListRules
{
    private static readonly char[] ShownByItself = [Constants.LETTER_SPACE, '-', '\''];

    /// <summary>Notes every problem and returns what the game would load: (categories, words).</summary>
    public static (int Categories, int Words) Check(WordListDocument doc, IReadOnlySet<char> keys, WordListFindings findings)
    {
        if (doc.Root.Kind != JsonTokenType.StartObject)
        {
            findings.Error(doc.Root.Offset, "the word list must be an object { } with a \"data\" member, not " + doc.Root.KindName);
            return (0, 0);
        }
        if (doc.Data is not WordListEntry data)
        {
            findings.Error(doc.Root.Offset, "there is no \"data\" member; the categories go in \"data\": { ... }");
            return (0, 0);
        }
        foreach (WordListEntry repeat in doc.RepeatedData)
            findings.Warning(repeat.Offset, "a second \"data\" member; the game reads only the first one");
        if (data.Kind != JsonTokenType.StartObject)
        {
            findings.Error(data.Offset, "\"data\" must be an object { } holding the categories, not " + data.KindName);
            return (0, 0);
        }
        if (doc.Categories.Count == 0) findings.Error(data.Offset, "\"data\" has no categories");
        CheckIds(doc, findings);
        int words = 0;
        foreach (WordListCategory category in doc.Categories)
        {
            CheckCategory(category, keys, findings);
            words += category.Items.Count;
        }
        return (doc.Categories.Count, words);
    }

    private static void CheckIds(WordListDocument doc, WordListFindings findings)
    {
        var first = new Dictionary<string, WordListEntry>(StringComparer.Ordinal);
        var exact = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (WordListCategory category in doc.Categories)
        {
            string id = category.Id.Text.Trim();
            if (first.TryGetValue(id, out WordListEntry earlier))
            {
                findings.Error(category.Id.Offset, "category " + Q(category.Id.Text) + " has the same id as " + Q(earlier.Text)
                    + " on " + findings.LineOf(earlier.Offset) + " once blanks are trimmed; the game would draw only from the first");
            }
            else first.Add(id, category.Id);
            exact.Add(category.Id.Text, category.Id.Offset);
        }
        foreach (WordListEntry repeat in doc.RepeatedIds)
        {
            findings.Error(repeat.Offset, "category " + Q(repeat.Text) + " appears twice (first on " + findings.LineOf(exact[repeat.Text])
                + "); the game keeps only the first");
        }
    }

    private static void CheckCategory(WordListCategory category, IReadOnlySet<char> keys, WordListFindings findings)
    {
        string name = "category " + Q(category.Id.Text);
        if (category.Value.Kind != JsonTokenType.StartObject)
        {
            findings.Error(category.Value.Offset, name + " must be an object { \"title\": ..., \"words\": [...] }, not " + category.Value.KindName);
            return;
        }
        foreach (WordListEntry repeat in category.Repeats)
            findings.Warning(repeat.Offset, name + " has a second " + Q(repeat.Text) + "; the game reads only the first one");

        if (category.Title is not WordListEntry title) findings.Error(category.Id.Offset, name + " has no \"title\"");
        else if (!title.IsString) findings.Error(title.Offset, "the title of " + name + " must be text in quotes, not " + title.KindName);
        else if (title.Text.Trim().Length == 0) findings.Error(title.Offset, "the title of " + name + " is blank");
        else if (title.Text.Trim().Length > Constants.TITLE_MAX_CHARS)
        {
            findings.Warning(title.Offset, "the title of " + name + " has " + title.Text.Trim().Length.ToString(CultureInfo.InvariantCulture)
                + " characters; the game shows only the first " + Constants.TITLE_MAX_CHARS.ToString(CultureInfo.InvariantCulture));
        }

        if (category.Words is not WordListEntry words)
        {
            findings.Error(category.Id.Offset, name + " has no \"words\" list");
            return;
        }
        if (words.Kind != JsonTokenType.StartArray)
        {
            findings.Error(words.Offset, "the words of " + name + " must be a list [ ], not " + words.KindName);
            return;
        }
        int drawable = 0;
        var seen = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < category.Items.Count; i++)
        {
            WordListEntry item = category.Items[i];
            if (!item.IsString)
            {
                findings.Error(item.Offset, "word " + (i + 1).ToString(CultureInfo.InvariantCulture) + " of " + name
                    + " must be text in quotes, not " + item.KindName);
                continue;
            }
            string word = item.Text.ToLowerInvariant().Trim();
            if (word.Length == 0)
            {
                findings.Error(item.Offset, name + " has a blank word");
                continue;
            }
            drawable++;
            CheckWord(item, word, name, keys, findings);
            if (seen.TryGetValue(word, out int earlier))
                findings.Warning(item.Offset, "word " + Q(word) + " is twice in " + name + " (first on " + findings.LineOf(earlier) + "); it comes up twice as often");
            else seen.Add(word, item.Offset);
        }
        if (drawable == 0)
            findings.Error(words.Offset, name + (category.Items.Count == 0 ? " has no words" : " has no words but blank ones"));
    }

    private static void CheckWord(WordListEntry item, string word, string name, IReadOnlySet<char> keys, WordListFindings findings)
    {
        string what = "word " + Q(item.Text) + " in " + name;
        bool bad = false;
        string untypeable = Untypeable(word, keys);
        if (untypeable.Length > 0)
        {
            bad = true;
            findings.Error(item.Offset, what + " has characters no keyboard can type: " + untypeable);
        }
        else if (word.AsSpan().IndexOfAnyExcept(ShownByItself) < 0)
        {
            bad = true;
            findings.Error(item.Offset, what + " has no letters to guess");
        }
        if (word.Length > Constants.LETTER_COUNT)
        {
            bad = true;
            findings.Error(item.Offset, what + " has " + word.Length.ToString(CultureInfo.InvariantCulture)
                + " characters; at most " + Constants.LETTER_COUNT.ToString(CultureInfo.InvariantCulture) + " fit on the screen");
        }
        if (bad) return;
        bool blanks = item.Text.Trim().Length != item.Text.Length;
        bool capitals = item.Text.ToLowerInvariant() != item.Text;
        if (blanks || capitals)
        {
            string fixes = blanks && capitals ? "blanks at the start or end and capitals" : blanks ? "blanks at the start or end" : "capitals";
            findings.Warning(item.Offset, what + " has " + fixes + "; the game plays it as " + Q(word));
        }
    }

    /// <summary>The distinct characters of a lower-cased word that are neither on a keyboard nor shown by the row itself; empty when none.</summary>
    private static string Untypeable(string word, IReadOnlySet<char> keys)
    {
        var found = new List<Rune>();
        foreach (Rune r in word.EnumerateRunes())
        {
            bool fine = r.IsBmp && (keys.Contains((char)r.Value) || Array.IndexOf(ShownByItself, (char)r.Value) >= 0);
            if (!fine && !found.Contains(r)) found.Add(r);
        }
        if (found.Count == 0) return string.Empty;
        string list = string.Join(", ", found.Select(WordListText.Describe));
        // Word processors turn ' into a curly one on their own; say which one the game wants.
        if (found.Contains(new Rune('\u2019')) || found.Contains(new Rune('\u2018'))) list += " (use the straight apostrophe ')";
        return list;
    }

    private static string Q(string s) => WordListText.Quote(s);
}
