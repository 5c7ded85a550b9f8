/*
 * Feeds JSON texts to the word data component inside a one-object scene and checks what it keeps,
 * logs and draws. Load builds and starts that scene, and Categories writes regular test lists of
 * any size. The first tests cover reading and error reports, the middle ones the two caches that
 * hold back recently drawn categories and words, and the last ones the word length limit, seeding
 * and the shipped list. The draws are random, so the tests assert rules that hold for any order.
 */
using WordSplash.Game.Gameplay;
using WordSplash.Game.Words;
using WordSplash.Platform;
using WordSplash.Tests.WordList;

namespace WordSplash.Tests.WordData;

public class WordDataTests
{
    /// <summary>
    /// A null json leaves the component without a data file. The configure callback runs before the
    /// component joins the scene, so cache sizes and switches are set before it loads. The made
    /// variable is filled while host.Start builds the scene.
    /// </summary>
    private static (HeadlessHost host, Game.Words.WordData data) Load(string? json, bool debug = false, Action<Game.Words.WordData>? configure = null, int seed = 7)
    {
        Game.Words.WordData? made = null;
        var scenes = new SceneRegistry();
        scenes.Add("Test", scene =>
        {
            var data = new Game.Words.WordData { dataFile = json == null ? null : new TextAsset("words.json", json), debugMode = debug };
            configure?.Invoke(data);
            made = scene.CreateObject("Logic").AddComponent(data);
        });
        var host = new HeadlessHost(scenes, seed: seed);
        host.Start();
        return (host, made!);
    }

    /// <summary>
    /// Gives ids c0, c1 and so on, titles in capitals, and words unique across the whole list:
    /// Categories(2, 2) holds w0x0 and w0x1 under c0, and w1x0 and w1x1 under c1.
    /// </summary>
    private static string Categories(int count, int wordsEach)
    {
        var parts = new List<string>();
        for (int c = 0; c < count; c++)
        {
            var words = Enumerable.Range(0, wordsEach).Select(w => "\"w" + c + "x" + w + "\"");
            parts.Add("\"c" + c + "\": {\"title\": \"C" + c + "\", \"words\": [" + string.Join(",", words) + "]}");
        }
        return "{\"data\": {" + string.Join(",", parts) + "}}";
    }

    [Fact]
    public void Loading_trims_and_lowers_words_and_keeps_file_order()
    {
        var (host, data) = Load("""
            { "data": {
                "  zoo ": { "title": "  Zoo Animals ", "words": ["  Polar Bear  ", "LION", 42] },
                "fruit": { "title": "Fruit", "other": true },
                "empty": { "words": [] }
            } }
            """);
        Assert.Empty(host.Log.Errors);
        Assert.Equal(["zoo", "fruit", "empty"], data.Items.Select(i => i.id));
        WordDataItem zoo = data.Items[0];
        Assert.Equal("Zoo Animals", zoo.title);
        // The number 42 is kept as the text "42", and a category whose words are missing gets an
        // empty list, not null.
        Assert.Equal(["polar bear", "lion", "42"], zoo.words);
        Assert.Empty(data.Items[1].words);
        Assert.Same(zoo, data.GetItem("zoo"));
        // Ids are trimmed but compared with their case, so "Zoo" does not find "zoo".
        Assert.Null(data.GetItem("Zoo"));
    }

    /// <summary>
    /// Pairs each text with fragments of the errors it must log, in order and with no others; null
    /// stands for no file at all.
    /// </summary>
    public static TheoryData<string?, string[]> BrokenFiles => new()
    {
        { null, [Constants.ERROR_NO_DATA_FILE] },
        { "", [Constants.ERROR_DATA_PARSE_FAIL] },
        { "just words", [Constants.ERROR_DATA_PARSE_FAIL] },
        // The reader's own error, once: the generic line is for a text that holds no JSON at all.
        { "{\"data\": {}}}", ["(line 1, byte"] },
        { "{\"data\": {\"a\": {\"title\": \"A", ["(line 1, byte"] },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void Broken_files_are_reported_and_leave_no_categories(string? json, string[] expected)
    {
        var (host, data) = Load(json);
        Assert.Empty(data.Items);
        Assert.Equal(expected.Length, host.Log.Errors.Count);
        for (int i = 0; i < expected.Length; i++) Assert.Contains(expected[i], host.Log.Errors[i], StringComparison.Ordinal);
        // Drawing with no categories still returns a result, with an empty word.
        Assert.Equal("", data.GetRandomData().word);
    }

    [Fact]
    public void Debug_mode_logs_the_summary_and_only_words_over_twelve_characters()
    {
        var (host, _) = Load("""
            { "data": {
                "a": { "title": "A", "words": ["one", "thirteenchars", "twelve chars"] },
                "b": { "title": "B", "words": ["x", "y", "z", "abcdefghijklmn"] }
            } }
            """, debug: true);
        // The first category has 3 words and the second 4. "twelve chars" is exactly 12 characters
        // with its space and passes; the two listed have 13 and 14. Each listed word is followed
        // by a space, including the last.
        Assert.Equal(["7 words in 2 categories loaded.", "Words too long: thirteenchars abcdefghijklmn "], host.Log.Infos);
    }

    [Fact]
    public void Debug_mode_without_long_words_or_data_writes_the_summary_only()
    {
        Assert.Equal(["0 words in 0 categories loaded."], Load("{\"other\": 1}", debug: true).host.Log.Infos);
        Assert.Equal(["1 words in 1 categories loaded."], Load(Categories(1, 1), debug: true).host.Log.Infos);
        // Without debug mode nothing is logged, not even the summary.
        Assert.Empty(Load(Categories(1, 1)).host.Log.Infos);
    }

    [Fact]
    public void With_more_categories_than_the_cache_none_repeats_within_ten_draws()
    {
        var (_, data) = Load(Categories(12, 5));
        var drawn = new List<string>();
        for (int i = 0; i < 60; i++) drawn.Add(data.GetRandomData().title);
        // With 12 categories and a cache of ten, two are free at each draw. Draw i is compared
        // with the ten before it, so draw 10 is checked against draws 0 to 9.
        for (int i = 10; i < drawn.Count; i++)
            Assert.DoesNotContain(drawn[i], drawn.GetRange(i - 10, 10));
        Assert.Equal(10, data.CategoryCache.Count);
    }

    [Fact]
    public void With_few_categories_all_come_first_and_then_repeat_freely()
    {
        var (_, data) = Load(Categories(5, 30));
        // Five categories never fill the cache, so each must come up once before any may repeat.
        var first = Enumerable.Range(0, 5).Select(_ => data.GetRandomData().title).ToList();
        Assert.Equal(5, first.Distinct().Count());
        var cacheOrder = data.CategoryCache.ToList();
        // Nothing new can enter, and a category drawn again keeps its place: the cache never re-orders.
        for (int i = 0; i < 40; i++) Assert.NotEqual("", data.GetRandomData().word);
        Assert.Equal(cacheOrder, data.CategoryCache);
    }

    [Fact]
    public void A_single_word_category_gives_that_word_every_time_and_keeps_its_cache_place()
    {
        var (_, data) = Load("{\"data\": {\"one\": {\"title\": \"One\", \"words\": [\"solo\"]}, \"two\": {\"title\": \"Two\", \"words\": [\"a\", \"b\"]}}}");
        Assert.Equal("solo", data.GetRandomData("one").word);
        data.GetRandomData("two");
        // The newest word is at index 0, so drawing from "two" moves "solo" to index 1. Drawing
        // "solo" again neither moves it to the front nor adds a second entry.
        Assert.Equal("solo", data.WordCache[1]);
        Assert.Equal("solo", data.GetRandomData("one").word);
        Assert.Equal("solo", data.WordCache[1]);
        Assert.Equal(2, data.WordCache.Count);
    }

    [Fact]
    public void A_full_word_cache_drops_its_oldest_entry()
    {
        var (_, data) = Load(Categories(1, 20), configure: d => d.wordCacheSize = 3);
        var drawn = new List<string>();
        for (int i = 0; i < 6; i++) drawn.Add(data.GetRandomData("c0").word);
        // With room for three words, a word may return only after three others: draw 3 differs
        // from draws 0 to 2. The cache ends up holding the last three draws, newest first.
        for (int i = 3; i < drawn.Count; i++) Assert.DoesNotContain(drawn[i], drawn.GetRange(i - 3, 3));
        Assert.Equal([drawn[5], drawn[4], drawn[3]], data.WordCache);
    }

    [Fact]
    public void Switched_off_caches_stay_empty_and_unknown_ids_give_nothing()
    {
        var (_, data) = Load(Categories(3, 3), configure: d => { d.useWordCache = false; d.useCategoryCache = false; });
        for (int i = 0; i < 10; i++) Assert.NotEqual("", data.GetRandomData().word);
        Assert.Empty(data.WordCache);
        Assert.Empty(data.CategoryCache);
        WordRandomData none = data.GetRandomData("missing");
        // An unknown id yields empty strings for both title and word.
        Assert.Equal(("", ""), (none.title, none.word));
    }

    [Fact]
    public void A_category_without_words_draws_an_empty_word_instead_of_failing()
    {
        var (_, data) = Load("{\"data\": {\"e\": {\"title\": \"Empty\", \"words\": []}}}");
        WordRandomData r = data.GetRandomData();
        Assert.Equal("", r.word);
        // The empty word is not put into the cache, where it would take up a place.
        Assert.Empty(data.WordCache);
    }

    [Fact]
    public void A_word_the_row_cannot_hold_is_left_out_with_the_checkers_error_and_forty_characters_stay()
    {
        string forty = new('b', 40);
        var (host, data) = Load(WordListFiles.Words("\"cat\", \"" + new string('a', 1_000_000) + "\", \"" + forty + "\", \" " + new string('C', 41) + " \""));
        // The limit is inclusive: 40 characters stay, 41 go.
        Assert.Equal(["cat", forty], data.Items[0].words);
        // Length is counted after trimming, so the padded word reports 41 and not 43. The quoted
        // text is the first 40 characters as written, before trimming and lowering: a space and 39
        // capitals.
        Assert.Equal([
            "word \"" + new string('a', 40) + "…\" in category \"a\" has 1000000 characters; the game shows words of at most 40",
            "word \" " + new string('C', 39) + "…\" in category \"a\" has 41 characters; the game shows words of at most 40",
        ], host.Log.Errors);
    }

    [Fact]
    public void The_same_seed_draws_the_same_sequence()
    {
        string json = Categories(15, 10);
        var a = Load(json, seed: 3).data;
        var b = Load(json, seed: 3).data;
        // The two hosts share nothing but the seed and the text, so equal draws mean that the seed
        // alone decides the order.
        for (int i = 0; i < 30; i++) Assert.Equal(a.GetRandomData().word, b.GetRandomData().word);
    }

    [Fact]
    public void The_shipped_word_list_loads_cleanly()
    {
        string path = Path.Combine(AppContext.BaseDirectory, "data", "words.json");
        // Debug mode is on so that a shipped word over twelve characters would show up in the log
        // checked below.
        var (host, data) = Load(File.ReadAllText(path), debug: true);
        Assert.Empty(host.Log.Errors);
        Assert.True(data.Items.Count >= 20);
        Assert.All(data.Items, i => Assert.True(i.words.Count >= 25, i.id));
        Assert.DoesNotContain(host.Log.Infos, l => l.StartsWith("Words too long", StringComparison.Ordinal));
    }
}
