/*
 * Follows the hint and meaning of a word from the JSON through the loaded lists to the draw, and
 * holds the shipped list to its rules. Load runs a WordData on a headless host and insists on an
 * empty error log, so the reading tests also prove that odd input is accepted quietly. The checker
 * test covers the same object form in WordListCheck. For the shipped words, Letters splits a note
 * into lower-case tokens and GivesAway compares each with the word; a separate theory pins that
 * rule down on small examples.
 */
using System.Text.RegularExpressions;
using WordSplash.Game.Words;
using WordSplash.Platform;
using WordSplash.Tests.WordList;

namespace WordSplash.Tests.Learning;

/// <summary>Words written as objects with a hint and a meaning: how the game reads them, and the ones we ship.</summary>
public partial class WordNotesTests
{
    private static Game.Words.WordData Load(string json, WordLength length = WordLength.Any, int seed = 7)
    {
        // Filled in by the scene builder while the host starts, so it is set by the time the
        // method returns.
        Game.Words.WordData? made = null;
        var scenes = new SceneRegistry();
        scenes.Add("Test", scene => made = scene.CreateObject("Logic").AddComponent(new Game.Words.WordData
        {
            dataFile = new TextAsset("words.json", json), wordLength = length,
        }));
        var host = new HeadlessHost(scenes, seed: seed);
        host.Start();
        // A list that logs an error fails here, before a test looks at its contents.
        Assert.Empty(host.Log.Errors);
        return made!;
    }

    [Fact]
    public void An_object_word_brings_its_hint_and_meaning_and_a_plain_word_none()
    {
        Game.Words.WordData data = Load("""
            { "data": { "birds": { "title": "Birds", "words": [
                { "word": "  Owl ", "hint": " It hoots ", "meaning": "A night bird." },
                "wren",
                { "word": "emu", "hint": 7, "note": "ignored" },
                { "word": "kiwi", "meaning": "  " }
            ] } } }
            """);
        WordDataItem birds = data.Items[0];
        // Words are trimmed and put in lower case: "  Owl " becomes "owl".
        Assert.Equal(["owl", "wren", "emu", "kiwi"], birds.words);
        // Hints and meanings run parallel to the words by index, so a word without one holds an
        // empty text. The number 7 is no text and counts as no hint, and unknown fields such as
        // "note" are passed over.
        Assert.Equal(["It hoots", "", "", ""], birds.hints);
        // The blank meaning of kiwi is trimmed down to an empty text, the same as having none.
        Assert.Equal(["A night bird.", "", "", ""], birds.meanings);

        // The draw hands them on with the word (a single word, so the draw is known).
        WordRandomData drawn = Load("""{ "data": { "b": { "title": "B", "words": [{ "word": "owl", "hint": "h", "meaning": "m" }] } } }""").GetRandomData();
        Assert.Equal(("owl", "h", "m"), (drawn.word, drawn.hint, drawn.meaning));
    }

    [Fact]
    public void A_runaway_note_is_cut_like_a_title()
    {
        string hint = new('x', 500);
        Game.Words.WordData data = Load("{ \"data\": { \"b\": { \"title\": \"B\", \"words\": [{ \"word\": \"owl\", \"hint\": \"" + hint + "\" }] } } }");
        // The 500 characters are shortened to the limit, and since Load checks the log, the cut is
        // not reported as an error.
        Assert.Equal(Game.Words.WordData.NOTE_MAX_CHARS, data.Items[0].hints[0].Length);
    }

    [Fact]
    public void The_checker_reads_an_object_word_as_its_word_and_still_refuses_one_without()
    {
        WordListReport ok = WordListCheck.Check(WordListFiles.Words("{\"word\": \"cat\", \"hint\": \"purrs\"}, \"dog\""), File.ReadAllText(WordListFiles.KeyboardPath));
        Assert.Empty(ok.Problems);
        // The object and the plain text count as one word each.
        Assert.Equal(2, ok.WordCount);

        // Three faults in one list, so the checker has to go on after the first: capitals, an
        // object without a word, and an empty word.
        WordListReport bad = WordListCheck.Check(WordListFiles.Words("{\"word\": \"Cat\"}, {\"hint\": \"no word\"}, {\"word\": \"\"}"), File.ReadAllText(WordListFiles.KeyboardPath));
        // Capitals are reported, but not as an error, since the other two checks demand IsError
        // and this one its opposite.
        Assert.Contains(bad.Problems, p => !p.IsError && p.Message.Contains("capitals", StringComparison.Ordinal));
        Assert.Contains(bad.Problems, p => p.IsError && p.Message.Contains("but has no \"word\"", StringComparison.Ordinal));
        Assert.Contains(bad.Problems, p => p.IsError && p.Message.Contains("blank word", StringComparison.Ordinal));
    }

    // Common little words that may stand in a note however a word begins or ends ("and" in "iceland").
    private static readonly HashSet<string> Little = ["and", "the", "its", "for", "are", "can", "you", "has", "but", "not", "all", "one", "out", "use", "who", "how", "way", "day", "may"];

    /// <summary>
    /// Runs over text already in lower case. Anything outside a to z ends a token, so "bird's"
    /// gives "bird" and "s".
    /// </summary>
    [GeneratedRegex("[a-z]+")]
    private static partial Regex Letters();

    /// <summary>Whether a word of a note gives away a part of the word: begins like it, is a piece of it, or is its start or end.</summary>
    private static bool GivesAway(string token, string word)
    {
        // Blanks and hyphens go, so a piece that spans the gap is found too: "polar bear" is
        // searched as "polarbear".
        string whole = word.Replace(" ", "", StringComparison.Ordinal).Replace("-", "", StringComparison.Ordinal);
        // Catches pieces anywhere in the word, such as "berry" in "strawberry". Length is measured
        // before the trailing s is dropped, so "owls" has its four letters and still finds "owl".
        if (token.Length >= 4 && whole.Contains(token.TrimEnd('s'), StringComparison.Ordinal)) return true;
        foreach (string part in word.Split(' ', '-'))
        {
            // Parts of one or two letters, like the t of "t-shirt", would match far too many
            // ordinary tokens.
            if (part.Length < 3) continue;
            // The stem drops three letters from the end but keeps between three and five: "wren"
            // gives "wre", "coconut" gives "coco" and "painting" gives "paint". A part of three
            // letters is its own stem.
            string stem = part.Length > 3 ? part[..Math.Max(3, Math.Min(part.Length - 3, 5))] : part;
            if (token.StartsWith(stem, StringComparison.Ordinal)) return true;
            // Counts equal letters from the front. This catches relatives that the stem misses:
            // "farmer" does not begin with "farmh", the stem of "farmhouse", but shares "farm",
            // four letters.
            int shared = 0;
            while (shared < Math.Min(token.Length, part.Length) && token[shared] == part[shared]) shared++;
            if (shared >= 4) return true;
            // Tokens of three letters count only at either end of a part, like "nut" in "coconut".
            // The exempted little words keep "and" from being a fault in a note on "iceland".
            if (token.Length == 3 && !Little.Contains(token) && (part.StartsWith(token, StringComparison.Ordinal) || part.EndsWith(token, StringComparison.Ordinal))) return true;
        }
        return false;
    }

    [Fact]
    public void Every_shipped_English_word_has_a_short_hint_and_a_meaning_that_never_give_it_away()
    {
        Game.Words.WordData data = Load(File.ReadAllText(WordListFiles.ShippedPath));
        // Faults are gathered and compared once at the end, so a single run names all the notes
        // that need work.
        var faults = new List<string>();
        foreach (WordDataItem item in data.Items)
        {
            for (int i = 0; i < item.words.Count; i++)
            {
                string word = item.words[i];
                // The number is the longest length allowed for that kind of note: 52 characters
                // for a hint, 130 for a meaning.
                foreach ((string kind, string note, int most) in new[] { ("hint", item.hints[i], 52), ("meaning", item.meanings[i], 130) })
                {
                    // An empty note is a fault as well, which makes both notes compulsory in the
                    // shipped list.
                    if (note.Length == 0 || note.Length > most) faults.Add(word + ": " + kind + " of " + note.Length + " characters");
                    foreach (Match m in Letters().Matches(note.ToLowerInvariant()))
                        if (GivesAway(m.Value, word)) faults.Add(word + ": " + kind + " says \"" + m.Value + "\"");
                }
            }
        }
        Assert.Empty(faults);
    }

    [Theory]
    [InlineData("owl", "It hoots at night", false)]
    [InlineData("owl", "Owls hoot", true)]
    [InlineData("strawberry", "A red berry", true)]
    [InlineData("painting", "Making a picture with paint", true)]
    [InlineData("farmhouse", "Where the farmer lives", true)]
    [InlineData("coconut", "A hairy nut", true)]
    [InlineData("iceland", "Volcanoes and glaciers", false)]
    public void The_giveaway_rule_catches_the_word_its_stem_and_its_pieces(string word, string note, bool givesAway)
    {
        // Splits the note just as the check of the shipped list does, so the examples test both
        // the tokens and the rule.
        bool found = Letters().Matches(note.ToLowerInvariant()).Any(m => GivesAway(m.Value, word));
        Assert.Equal(givesAway, found);
    }
}
