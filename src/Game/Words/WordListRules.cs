using System.Globalization;
using System.Text;
using System.Text.Json;
using WordSplash.Game.Gameplay;

namespace WordSplash.Game.Words;

/// <summary>
/// Judges a parsed word list the way the game loads it: ids and titles trimmed, words lower-cased then
/// trimmed, only the first of a repeated member read, and of two categories with the same id only the first
/// played. Each character of a word is judged by <see cref="WordCharacters"/>, the rule the letter row lays
/// its slots out by, with the language's keys and letter rules: what no key guesses is shown at once, so
/// only a word the row cannot draw or one with nothing to guess is an error. Long words are played smaller
/// and only warned about, up to <see cref="Constants.WORD_MAX_CHARS"/>; a longer one is an error.
/// </summary>
internal static class WordListRules
{
    /// <summary>Notes every problem and returns what the game would load: (categories, words).</summary>
    public static (int Categories, int Words) Check(WordListDocument doc, WordListAlphabet alphabet, WordListFindings findings)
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
        int categories = 0, words = 0;
        foreach (WordListCategory category in PlayedCategories(doc, findings))
        {
            categories++;
            words += CheckCategory(category, alphabet, findings);
        }
        return (categories, words);
    }

    /// <summary>
    /// The categories the game plays: of two with the same id (once blanks are trimmed) only the first, as
    /// <see cref="WordData"/> loads them. The later ones are warnings and are not checked further.
    /// </summary>
    private static List<WordListCategory> PlayedCategories(WordListDocument doc, WordListFindings findings)
    {
        var played = new List<WordListCategory>(doc.Categories.Count);
        var first = new Dictionary<string, WordListEntry>(StringComparer.Ordinal);
        var exact = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (WordListCategory category in doc.Categories)
        {
            exact.Add(category.Id.Text, category.Id.Offset);
            string id = WordText.Name(category.Id.Text);
            if (first.TryGetValue(id, out WordListEntry earlier))
            {
                findings.Warning(category.Id.Offset, "category " + Q(category.Id.Text) + " has the same id as " + Q(earlier.Text)
                    + " on " + findings.LineOf(earlier.Offset) + " once blanks are trimmed; the game plays only the first");
                continue;
            }
            first.Add(id, category.Id);
            played.Add(category);
        }
        foreach (WordListEntry repeat in doc.RepeatedIds)
        {
            findings.Warning(repeat.Offset, "category " + Q(repeat.Text) + " appears twice (first on " + findings.LineOf(exact[repeat.Text])
                + "); the game plays only the first");
        }
        return played;
    }

    /// <summary>Notes the category's problems and returns how many of its words the game loads.</summary>
    private static int CheckCategory(WordListCategory category, WordListAlphabet alphabet, WordListFindings findings)
    {
        string name = "category " + Q(category.Id.Text);
        if (category.Value.Kind != JsonTokenType.StartObject)
        {
            findings.Error(category.Value.Offset, name + " must be an object { \"title\": ..., \"words\": [...] }, not " + category.Value.KindName);
            return category.Items.Count;
        }
        foreach (WordListEntry repeat in category.Repeats)
            findings.Warning(repeat.Offset, name + " has a second " + Q(repeat.Text) + "; the game reads only the first one");

        if (category.Title is not WordListEntry title) findings.Error(category.Id.Offset, name + " has no \"title\"");
        else if (!title.IsString) findings.Error(title.Offset, "the title of " + name + " must be text in quotes, not " + title.KindName);
        else if (WordText.Name(title.Text).Length == 0) findings.Error(title.Offset, "the title of " + name + " is blank");
        else if (WordText.Name(title.Text).Length > Constants.TITLE_MAX_CHARS)
        {
            findings.Warning(title.Offset, "the title of " + name + " has " + WordText.Name(title.Text).Length.ToString(CultureInfo.InvariantCulture)
                + " characters; the game shows only the first " + Constants.TITLE_MAX_CHARS.ToString(CultureInfo.InvariantCulture));
        }

        if (category.Words is not WordListEntry words)
        {
            findings.Error(category.Id.Offset, name + " has no \"words\" list");
            return category.Items.Count;
        }
        if (words.Kind != JsonTokenType.StartArray)
        {
            findings.Error(words.Offset, "the words of " + name + " must be a list [ ], not " + words.KindName);
            return category.Items.Count;
        }
        int drawable = 0, tooLong = 0;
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
            string word = WordText.Word(item.Text, alphabet.Rules);
            if (word.Length == 0)
            {
                findings.Error(item.Offset, name + " has a blank word");
                continue;
            }
            drawable++;
            if (word.Length > Constants.WORD_MAX_CHARS) tooLong++;
            CheckWord(item, word, name, alphabet, findings);
            if (seen.TryGetValue(word, out int earlier))
                findings.Warning(item.Offset, "word " + Q(word) + " is twice in " + name + " (first on " + findings.LineOf(earlier) + "); it comes up twice as often");
            else seen.Add(word, item.Offset);
        }
        if (drawable == 0)
            findings.Error(words.Offset, name + (category.Items.Count == 0 ? " has no words" : " has no words but blank ones"));
        // The game leaves out a word longer than its row can hold.
        return category.Items.Count - tooLong;
    }

    private static void CheckWord(WordListEntry item, string word, string name, WordListAlphabet alphabet, WordListFindings findings)
    {
        string what = "word " + Q(item.Text) + " in " + name;
        if (word.Length > Constants.WORD_MAX_CHARS)
        {
            findings.Error(item.Offset, TooLong(what, word.Length));
            return;
        }
        var shown = new List<Rune>();
        var unshowable = new List<Rune>();
        foreach (Rune r in word.EnumerateRunes())
        {
            List<Rune>? list = !r.IsBmp || WordCharacters.Of((char)r.Value, alphabet) == LetterShow.CannotShow ? unshowable
                : WordCharacters.IsShownForWantOfAKey((char)r.Value, alphabet) ? shown
                : null;
            if (list != null && !list.Contains(r)) list.Add(r);
        }
        if (unshowable.Count > 0)
        {
            findings.Error(item.Offset, what + " has characters the letter row cannot show: " + List(unshowable)
                + (unshowable.Exists(r => !r.IsBmp) ? " (a letter slot holds one plain character, so no emoji)" : ""));
            return;
        }
        if (!WordCharacters.HasLetterToGuess(word, alphabet))
        {
            findings.LetterError(item.Offset, what + " has no letter to guess: none of its characters is on the keyboard");
            return;
        }
        if (shown.Count > 0)
        {
            string keyboard = alphabet.LanguageName == null ? "the keyboard does not offer" : "the " + alphabet.LanguageName + " keyboards do not offer";
            findings.Warning(item.Offset, what + " has characters " + keyboard + ": " + List(shown) + "; they are shown at once, like blanks");
        }
        if (word.Length > Constants.LETTER_COUNT)
        {
            findings.Warning(item.Offset, what + " has " + word.Length.ToString(CultureInfo.InvariantCulture) + " characters; a word longer than "
                + Constants.LETTER_COUNT.ToString(CultureInfo.InvariantCulture) + " is shown smaller so that it fits on the screen");
        }
        bool blanks = WordText.HasOuterBlanks(item.Text);
        bool capitals = WordText.HasCapitals(item.Text, alphabet.Rules);
        if (blanks || capitals)
        {
            string fixes = blanks && capitals ? "blanks at the start or end and capitals" : blanks ? "blanks at the start or end" : "capitals";
            findings.Warning(item.Offset, what + " has " + fixes + "; the game plays it as " + Q(word));
        }
    }

    /// <summary>The error of a word over <see cref="Constants.WORD_MAX_CHARS"/>, which the game also logs when it skips one.</summary>
    internal static string TooLong(string what, int length) =>
        what + " has " + length.ToString(CultureInfo.InvariantCulture) + " characters; the game shows words of at most "
        + Constants.WORD_MAX_CHARS.ToString(CultureInfo.InvariantCulture);

    private static string List(List<Rune> found) => string.Join(", ", found.Select(WordListText.Describe));

    private static string Q(string s) => WordListText.Quote(s);
}
