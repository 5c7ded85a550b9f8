using WordSplash.Game.Words;

namespace WordSplash.Tests.WordList;

public sealed class WordListCheckTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private static (int Exit, string[] Lines) Run(string path)
    {
        var output = new StringWriter();
        int exit = WordListCheck.Run(path, WordListFiles.KeyboardPath, output);
        return (exit, output.ToString().Split(Environment.NewLine)[..^1]);
    }

    private string Write(string text, string name = "mywords.json")
    {
        string path = folder.File(name);
        File.WriteAllText(path, text);
        return path;
    }

    [Theory]
    [MemberData(nameof(WordListFiles.OneProblem), MemberType = typeof(WordListFiles))]
    public void Each_problem_is_one_line_with_its_place_and_decides_the_exit_status(string json, string fragment, int line, int column, bool isError)
    {
        string path = Write(json);
        var (exit, lines) = Run(path);

        Assert.Equal(3, lines.Length);
        string place = line > 0 ? $":{line}:{column}" : "";
        Assert.StartsWith(path + place + (isError ? ": error: " : ": warning: "), lines[0], StringComparison.Ordinal);
        Assert.Contains(fragment, lines[0], StringComparison.Ordinal);
        Assert.Matches(@"^\d+ words? in \d+ categor(y|ies)$", lines[1]);
        Assert.Equal(isError ? "The word list is not playable." : "The word list is playable.", lines[2]);
        Assert.Equal(isError ? 1 : 0, exit);
    }

    [Theory]
    [MemberData(nameof(WordListFiles.Clean), MemberType = typeof(WordListFiles))]
    public void Lists_the_game_reads_as_intended_have_no_problems(string json)
    {
        WordListReport report = WordListCheck.Check(json, File.ReadAllText(WordListFiles.KeyboardPath));
        Assert.Empty(report.Problems);
        Assert.True(report.IsPlayable);
    }

    [Fact]
    public void The_whole_output_for_a_list_the_game_plays_with_characters_shown_at_once()
    {
        string path = Write(WordListFiles.Words("\"café\", \"route 66\", \"cat\""));
        var (exit, lines) = Run(path);
        Assert.Equal([
            path + ":1:41: warning: word \"café\" in category \"a\" has characters the keyboard does not offer: \"é\"; they are shown at once, like blanks",
            path + ":1:49: warning: word \"route 66\" in category \"a\" has characters the keyboard does not offer: \"6\"; they are shown at once, like blanks",
            "3 words in 1 category",
            "The word list is playable.",
        ], lines);
        Assert.Equal(0, exit);
    }

    [Fact]
    public void A_list_with_only_warnings_is_playable_and_reports_them_in_file_order()
    {
        string path = Write("""
            {"data": {
              "zoo": {"title": "Zoo", "words": ["Lion", "tiger", "lion "]},
              "farm": {"title": "Farm", "words": ["pig", "cow"], "words": ["hen"]}
            }}
            """);
        var (exit, lines) = Run(path);
        Assert.Equal(0, exit);
        (string Place, string Fragment)[] expected =
        [
            (":2:37: warning: ", "word \"Lion\" in category \"zoo\" has capitals"),
            (":2:54: warning: ", "word \"lion \" in category \"zoo\" has blanks at the start or end"),
            (":2:54: warning: ", "word \"lion\" is twice in category \"zoo\""),
            (":3:54: warning: ", "category \"farm\" has a second \"words\""),
        ];
        Assert.Equal(expected.Length + 2, lines.Length);
        for (int i = 0; i < expected.Length; i++)
        {
            Assert.StartsWith(path + expected[i].Place, lines[i], StringComparison.Ordinal);
            Assert.Contains(expected[i].Fragment, lines[i], StringComparison.Ordinal);
        }
        Assert.Equal(["5 words in 2 categories", "The word list is playable."], lines[expected.Length..]);
    }

    [Fact]
    public void Errors_anywhere_do_not_stop_the_check_and_come_in_file_order()
    {
        WordListReport report = WordListCheck.Check("""
            {"data": {
              "a": {"title": "", "words": ["", " "]},
              "b": {"title": "B", "words": ["ok", "naïve", "x1"]}
            }}
            """, File.ReadAllText(WordListFiles.KeyboardPath));
        Assert.Equal([(2, 18, true), (2, 31, true), (2, 32, true), (2, 36, true), (3, 39, false), (3, 48, true)],
            report.Problems.Select(p => (p.Line, p.Column, p.IsError)));
        Assert.Contains("has no words but blank ones", report.Problems[1].Message, StringComparison.Ordinal);
        Assert.Equal((2, 5), (report.CategoryCount, report.WordCount));
    }
}
