/*
 * Tests the length rule on the word data itself and the reading and stepping of the stored
 * setting. Load puts a WordData component into a bare scene on a headless host, with the JSON and
 * the length set before the host starts, and hands the component back for drawing. The draw tests
 * collect many results of GetRandomData and compare them with what the length allows. The last
 * test needs no scene: it works on a MemorySettings through WordLengths alone.
 */
using WordSplash.Game.Words;
using WordSplash.Platform;

namespace WordSplash.Tests.Learning;

/// <summary>The word length setting: what it stores and which words the draw then takes.</summary>
public class WordLengthTests
{
    /// <summary>
    /// The seed is fixed by default, so a run of random draws gives the same result each time.
    /// </summary>
    private static Game.Words.WordData Load(string json, WordLength length, int seed = 7)
    {
        Game.Words.WordData? made = null;
        var scenes = new SceneRegistry();
        // The scene builder assigns the local, so the component is known only once the host has
        // run it.
        scenes.Add("Test", scene => made = scene.CreateObject("Logic").AddComponent(new Game.Words.WordData
        {
            dataFile = new TextAsset("words.json", json), wordLength = length,
        }));
        // Starting the host builds the scene, which fills in the component; before this call it is
        // still null.
        new HeadlessHost(scenes, seed: seed).Start();
        return made!;
    }

    // Short words only, long words only, and both.
    private const string Mixed = """
        { "data": {
            "short": { "title": "S", "words": ["cat", "t-shirt", "dog"] },
            "long": { "title": "L", "words": ["elephant", "polar bear"] },
            "both": { "title": "B", "words": ["owl", { "word": "giraffe", "hint": "tall" }] }
        } }
        """;

    [Theory]
    [InlineData(WordLength.ShortWords, new[] { "S", "B" }, new[] { "cat", "t-shirt", "dog", "owl" })]
    [InlineData(WordLength.LongWords, new[] { "L", "B" }, new[] { "elephant", "polar bear", "giraffe" })]
    [InlineData(WordLength.Any, new[] { "S", "L", "B" }, new[] { "cat", "t-shirt", "dog", "elephant", "polar bear", "owl", "giraffe" })]
    public void The_draw_takes_only_words_of_the_length_and_skips_categories_without_one(WordLength length, string[] titles, string[] words)
    {
        Game.Words.WordData data = Load(Mixed, length);
        var seenTitles = new HashSet<string>();
        var seenWords = new HashSet<string>();
        // Enough draws for seven words at most to come up; with the fixed seed the outcome does
        // not vary from run to run.
        for (int i = 0; i < 300; i++)
        {
            WordRandomData d = data.GetRandomData();
            seenTitles.Add(d.title);
            seenWords.Add(d.word);
            // The hint must stay with its word when the draw leaves out owl, its shorter neighbour
            // in the list.
            if (d.word == "giraffe") Assert.Equal("tall", d.hint);
        }
        Assert.Equal(titles.Order(), seenTitles.Order());
        // "t-shirt" has seven characters but counts as short: only its six letters are measured,
        // not the hyphen.
        Assert.Equal(words.Order(), seenWords.Order());
        // The categories and words themselves stay whole.
        Assert.Equal(7, data.Items.Sum(i => i.words.Count));
    }

    [Fact]
    public void Within_the_length_no_category_and_no_word_comes_again_while_others_are_left()
    {
        // Twelve categories of one short and one long word each: eleven draws of long words never repeat a category.
        string categories = string.Join(",", Enumerable.Range(0, 12).Select(c => $"\"c{c}\": {{\"title\": \"C{c}\", \"words\": [\"ab{c}\", \"abcdefgh{c}\"]}}"));
        // Each category keeps one candidate, such as "abcdefgh0", since "ab0" is too short for the
        // chosen length.
        Game.Words.WordData data = Load("{\"data\": {" + categories + "}}", WordLength.LongWords);
        var titles = new List<string>();
        // One draw fewer than there are categories, so a fresh one is left each time and a repeat
        // would be a fault.
        for (int i = 0; i < 11; i++)
        {
            WordRandomData d = data.GetRandomData();
            Assert.StartsWith("abcdefgh", d.word, StringComparison.Ordinal);
            titles.Add(d.title);
        }
        Assert.Equal(titles.Count, titles.Distinct().Count());
    }

    [Fact]
    public void With_no_word_of_the_length_anywhere_any_length_is_played()
    {
        Game.Words.WordData data = Load("""{ "data": { "a": { "title": "A", "words": ["cat", "dog"] } } }""", WordLength.LongWords);
        // Both words are short, so the filter leaves nothing and the draw falls back to the full
        // list instead of failing.
        Assert.Contains(data.GetRandomData().word, new[] { "cat", "dog" });
    }

    [Theory]
    [InlineData(null, WordLength.Any, "short")]
    [InlineData("short", WordLength.ShortWords, "long")]
    [InlineData("long", WordLength.LongWords, "any")]
    [InlineData("any", WordLength.Any, "short")]
    [InlineData("LONG", WordLength.Any, "short")]
    [InlineData("", WordLength.Any, "short")]
    public void The_setting_reads_any_unknown_text_as_any_and_steps_on_in_a_ring(string? stored, WordLength read, string next)
    {
        var store = new MemorySettings();
        // Null stands for a setting that was never stored, which is not the same as storing a
        // text.
        if (stored != null) store.SetString(WordLengths.PREF_WORD_LENGTH, stored);
        Assert.Equal(read, WordLengths.Read(store));
        // The step starts from the value as read, so "LONG", whose case does not match, counts as
        // any and moves on to "short".
        WordLengths.StoreNext(store);
        Assert.Equal(next, store.GetString(WordLengths.PREF_WORD_LENGTH, "absent"));
    }
}
