/*
 * Holds the checker to the game's own loader by giving both the same text and comparing the
 * category and word counts. Load runs the real WordData component in a headless host, and AllFiles
 * feeds in the problem lists as well as the clean ones. A change to how either side skips or
 * counts entries therefore shows up here.
 */
using WordSplash.Game.Words;
using WordSplash.Platform;

namespace WordSplash.Tests.WordList;

/// <summary>The checker against what the game itself loads from the same text.</summary>
public class WordListLoadTests
{
    private static IReadOnlyList<WordDataItem> Load(string json)
    {
        Game.Words.WordData? made = null;
        var scenes = new SceneRegistry();
        // The callback hands the component out through made while the host starts, so Items can be
        // read only after Start.
        scenes.Add("Test", scene => made = scene.CreateObject("Logic").AddComponent(new Game.Words.WordData { dataFile = new TextAsset("words.json", json) }));
        new HeadlessHost(scenes).Start();
        return made!.Items;
    }

    private static WordListReport Check(string json) => WordListCheck.Check(json, File.ReadAllText(WordListFiles.KeyboardPath));

    public static TheoryData<string> AllFiles()
    {
        var all = new TheoryData<string>();
        // Only the JSON text of a row is used; its expected message and place belong to the
        // checker's own tests.
        foreach (var row in WordListFiles.OneProblem) all.Add((string)row[0]);
        foreach (string json in WordListFiles.Clean) all.Add(json);
        return all;
    }

    [Theory]
    [MemberData(nameof(AllFiles))]
    public void The_counts_are_what_the_game_loads_and_playable_means_every_draw_gives_a_word(string json)
    {
        WordListReport report = Check(json);
        IReadOnlyList<WordDataItem> items = Load(json);

        Assert.Equal(items.Count, report.CategoryCount);
        Assert.Equal(items.Sum(i => i.words.Count), report.WordCount);
        // The counts must agree even for refused lists, but the promises below hold only for
        // playable ones.
        if (!report.IsPlayable) return;
        Assert.NotEmpty(items);
        foreach (WordDataItem item in items)
        {
            Assert.NotEmpty(item.words);
            Assert.NotEqual("", item.title);
            Assert.All(item.words, w => Assert.NotEqual("", w.Trim()));
        }
    }

    [Fact]
    public void The_shipped_list_is_playable_without_a_single_problem()
    {
        var output = new StringWriter();
        int exit = WordListCheck.Run(WordListFiles.ShippedPath, WordListFiles.KeyboardPath, output);

        IReadOnlyList<WordDataItem> items = Load(File.ReadAllText(WordListFiles.ShippedPath));
        // The numbers come from the game's loader, so the list can grow without a change here,
        // while a single warning would add a line and fail the comparison.
        string summary = $"{items.Sum(i => i.words.Count)} words in {items.Count} categories";
        Assert.Equal(summary + Environment.NewLine + "The word list is playable." + Environment.NewLine, output.ToString());
        Assert.Equal(0, exit);
    }
}
