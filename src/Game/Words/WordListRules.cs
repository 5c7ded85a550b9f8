using System.Globalization;
using System.Text;
using System.Text.Json;
using WordSplash.Game.Gameplay;
using WordSplash.Game.Languages;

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
    public static (int Categories, int Words) Check(WordListDocument doc, WordListAlphabet alphabet, WordListFindings findings, WordListShape shape)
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
        CheckLanguage(doc, findings, shape);
        foreach (WordListEntry repeat in doc.RepeatedData)
            findings.Warning(repeat.Offset, "a second \"data\" member; the game reads only the first one");
        if (data.Kind != JsonTokenType.StartObject)
        {
            findings.Error(data.Offset, "\"data\" must be an object { } holding the categories, not " + data.KindName);
            return (0, 0);
        }
        if (doc.Categories.Count == 0 && shape.NoCategories is string none) findings.Error(data.Offset, none);
        int categories = 0, words = 0;
        foreach (WordListCategory category in PlayedCategories(doc, findings))
        {
            categories++;
            words += CheckCategory(category, alphabet, findings, shape);
        }
        return (categories, words);
    }

    /// <summary>A "language" must name one of the game's languages, in any of the ways a teacher may write it.</summary>
    private static void CheckLanguage(WordListDocument doc, WordListFindings findings, WordListShape shape)
    {
        if (shape.Languages == null || doc.Language is not WordListEntry language) return;
        if (!language.IsString) findings.Error(language.Offset, "the \"language\" must be text in quotes, such as \"fr\", not " + language.KindName);
        else if (language.Text.Trim().Length > 0 && LanguageNames.Find(shape.Languages, language.Text) == null)
            findings.Error(language.Offset, LanguageNames.Unknown(shape.Languages, language.Text));
    }

    /// <summary>
    /// The categories the game plays: of two with the same id (once blanks are trimmed) only the first, as
    /// <see cref="WordData"/> loads them. The later ones are warnings and are not checked further.
    /// </summary>
    private static List<WordListCategory> PlayedCategories(WordListDocument doc, WordListFindings findings)
    {
        var played = new List<WordListCategory>(doc.Categories.Count);
        var first = new Dictionary<string, WordListEntry>(StringComparer.Ordinal);
        // Two maps are needed: "first" is keyed by the trimmed id and finds clashes such as "a"
        // and " a", while "exact" is keyed by the id as written and finds the earlier place of a
        // literal repeat.
        var exact = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (WordListCategory category in doc.Categories)
        {
            // Must come before the skip below: with the ids "a", " a", " a" the second is not
            // played, yet the third is its literal repeat and needs its line. Add cannot throw on
            // a duplicate, as the parser puts each exact id into Categories once.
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
    private static int CheckCategory(WordListCategory category, WordListAlphabet alphabet, WordListFindings findings, WordListShape shape)
    {
        // A list written out from plain text or a sheet made its ids from the titles: the teacher knows the title.
        string name = "category " + Q(shape.Format != WordListFormat.Json && category.Title is { IsString: true } t ? WordText.Name(t.Text) : category.Id.Text);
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
            if (WordOf(category.Items[i], i, name, findings) is not WordListEntry item) continue;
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

    /// <summary>
    /// The word of an element of "words": the element itself when it is text, or the "word" of an object with
    /// optional text "hint" and "meaning"; null, and the error noted, when there is no such word.
    /// </summary>
    private static WordListEntry? WordOf(WordListItem element, int index, string name, WordListFindings findings)
    {
        string which = "word " + (index + 1).ToString(CultureInfo.InvariantCulture) + " of " + name;
        WordListEntry value = element.Value;
        if (!element.IsObject)
        {
            if (!value.IsString) findings.Error(value.Offset, which + " must be text in quotes, not " + value.KindName);
            return element.Word;
        }
        foreach (WordListEntry repeat in element.Repeats)
            findings.Warning(repeat.Offset, which + " has a second " + Q(repeat.Text) + "; the game reads only the first one");
        foreach ((WordListEntry? part, string member) in new[] { (element.Hint, "hint"), (element.Meaning, "meaning") })
        {
            if (part is WordListEntry p && !p.IsString)
                findings.Error(p.Offset, "the " + member + " of " + which + " must be text in quotes, not " + p.KindName);
        }
        if (element.Word is not WordListEntry word)
        {
            findings.Error(value.Offset, which + " is written as { } but has no \"word\": write it as { \"word\": \"cat\", \"hint\": \"...\" }");
            return null;
        }
        if (!word.IsString)
        {
            findings.Error(word.Offset, "the \"word\" of " + which + " must be text in quotes, not " + word.KindName);
            return null;
        }
        return word;
    }

    private static void CheckWord(WordListEntry item, string word, string name, WordListAlphabet alphabet, WordListFindings findings)
    {
        string what = "word " + Q(WordText.Joined(item.Text)) + " in " + name;
        if (word.Length > Constants.WORD_MAX_CHARS)
        {
            findings.Error(item.Offset, TooLong(what, word.Length));
            return;
        }
        var shown = new List<Rune>();
        var unshowable = new List<Rune>();
        var digits = new List<Rune>();
        int index = 0;
        foreach (Rune r in word.EnumerateRunes())
        {
            List<Rune>? list = !r.IsBmp || WordCharacters.Of((char)r.Value, alphabet) == LetterShow.CannotShow ? unshowable
                : Rune.IsNumber(r) && InPartWithLetters(word, index) ? digits
                : WordCharacters.IsShownForWantOfAKey((char)r.Value, alphabet) ? shown
                : null;
            if (list != null && !list.Contains(r)) list.Add(r);
            index += r.Utf16SequenceLength;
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
        // A digit stuck to letters ("hêtre2") or a letter of another alphabet among them is a typo far more often
        // than meant, and would be shown at once: an error, not a warning among the others. A number standing
        // apart ("route 66") is meant, and shown at once like other characters without a key.
        if (digits.Count > 0)
        {
            findings.Error(item.Offset, what + " has " + (digits.Count == 1 ? "a digit: " : "digits: ") + List(digits)
                + "; a word is made of letters, so write a number out in letters or leave it out");
        }
        List<Rune> foreign = OtherAlphabet(word, alphabet, out WordScript own) ?? [];
        if (foreign.Count > 0)
        {
            findings.Error(item.Offset, what + " mixes alphabets: " + List(foreign) + (foreign.Count == 1 ? " is not a " : " are not ")
                + own + " letter" + (foreign.Count == 1 ? "" : "s") + " like the rest; retype " + (foreign.Count == 1 ? "it" : "them") + " on a " + own + " keyboard");
        }
        shown.RemoveAll(r => digits.Contains(r) || foreign.Contains(r));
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
        // Where words are written with capitals (German nouns), lowering them is no news.
        bool capitals = WordText.HasCapitals(item.Text, alphabet.Rules) && !alphabet.Rules.CapitalWords;
        if (blanks || capitals)
        {
            string fixes = blanks && capitals ? "blanks at the start or end and capitals" : blanks ? "blanks at the start or end" : "capitals";
            findings.Warning(item.Offset, what + " has " + fixes + "; the game plays it as " + Q(word));
        }
    }

    /// <summary>Whether the part of the word around <paramref name="index"/>, between blanks, holds a letter.</summary>
    private static bool InPartWithLetters(string word, int index)
    {
        int start = word.LastIndexOf(' ', index) + 1;
        int end = word.IndexOf(' ', index);
        foreach (char c in word.AsSpan(start, (end < 0 ? word.Length : end) - start))
            if (char.IsLetter(c)) return true;
        return false;
    }

    /// <summary>
    /// The letters of a word that are in another alphabet than most of its letters (the language's when they
    /// are as many), with the alphabet of the rest; null when the word keeps to one alphabet.
    /// </summary>
    private static List<Rune>? OtherAlphabet(string word, WordListAlphabet alphabet, out WordScript own)
    {
        var counts = new int[Enum.GetValues<WordScript>().Length];
        foreach (char c in word) counts[(int)WordScripts.Of(c)]++;
        own = WordScripts.OfLetters(alphabet.Rules.Letters.Length > 0 ? alphabet.Rules.Letters : alphabet.Keys);
        int scripts = 0;
        for (int i = 1; i < counts.Length; i++)
        {
            if (counts[i] == 0) continue;
            scripts++;
            if (counts[i] > counts[(int)own]) own = (WordScript)i;
        }
        if (scripts < 2) return null;
        var foreign = new List<Rune>();
        foreach (char c in word)
        {
            WordScript script = WordScripts.Of(c);
            if (script != own && script != WordScript.Other && !foreign.Contains(new Rune(c))) foreign.Add(new Rune(c));
        }
        return foreign;
    }

    /// <summary>The error of a word over <see cref="Constants.WORD_MAX_CHARS"/>, which the game also logs when it skips one.</summary>
    internal static string TooLong(string what, int length) =>
        what + " has " + length.ToString(CultureInfo.InvariantCulture) + " characters; the game shows words of at most "
        + Constants.WORD_MAX_CHARS.ToString(CultureInfo.InvariantCulture);

    private static string List(List<Rune> found) => string.Join(", ", found.Select(WordListText.Describe));

    private static string Q(string s) => WordListText.Quote(s);
}
