/*
 * Pins what the word-list checker says about JSON lists: the place, wording, severity and order of
 * problems, the word count, the verdict and the exit status. Tests of the printed output save a
 * list with Write and capture the lines through Run; the others hand the text straight to
 * WordListCheck.Check and look at the report. Single problems and clean lists come from
 * WordListFiles. The last test breaks one good list at each character in turn and uses IsJson to
 * tell which results still parse.
 */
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
        // The output ends with a line break, so splitting leaves an empty last piece; dropping it
        // keeps the line counts in the tests exact.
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

        // One problem line, the count and the verdict; a second problem for the same mistake would
        // make four.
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
        // Passing the string directly keeps the byte order mark that starts one of the lists;
        // File.ReadAllText would strip it before the checker saw it.
        WordListReport report = WordListCheck.Check(json, File.ReadAllText(WordListFiles.KeyboardPath));
        Assert.Empty(report.Problems);
        Assert.True(report.IsPlayable);
    }

    [Fact]
    public void The_whole_output_for_a_list_the_game_plays_with_characters_shown_at_once()
    {
        // The first word starts at column 41. "café" takes six characters with its quotes, the
        // comma and blank two more, so "route 66" starts at 49.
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
        // "lion " is told twice at 2:54: for its blank, and as a repeat of "Lion", since words are
        // compared after trimming and lower-casing.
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
        // The repeated "lion " still counts as a word, but "hen" does not, because the second
        // "words" is not read: three words and two.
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
        // The list of category "a" is told at its [ in column 31, ahead of the blank words inside
        // it at 32 and 36. The one warning is "naïve", for a letter the keyboard lacks; the digit
        // in "x1" is an error.
        Assert.Equal([(2, 18, true), (2, 31, true), (2, 32, true), (2, 36, true), (3, 39, false), (3, 48, true)],
            report.Problems.Select(p => (p.Line, p.Column, p.IsError)));
        Assert.Contains("has no words but blank ones", report.Problems[1].Message, StringComparison.Ordinal);
        // Blank words are counted too: two in "a" and three in "b".
        Assert.Equal((2, 5), (report.CategoryCount, report.WordCount));
    }

    [Fact]
    public void Every_mistake_that_keeps_a_file_from_being_json_is_told_in_plain_words_at_its_place()
    {
        // What a list typed in a word processor looks like: one mistake of each kind, and the reader's own
        // words ("'0xE2' is an invalid start of a value") for none of them.
        WordListReport report = WordListCheck.Check("""
            {
              "data": {
                "animaux": { "title": "Animaux", "words": ["chat"
                  "chien", “lapin”, 'souris', cheval] },
                "fruits": { "title" "Fruits", "words": ["pomme", "poire",, "kiwi"] ]
              }
            """, File.ReadAllText(WordListFiles.KeyboardPath));
        (int, int, string)[] expected =
        [
            (4, 7, "a comma is missing after \"chat\" on line 3"),
            (4, 16, "curly quotes: use straight quotes \""),
            (4, 25, "text goes in double quotes \"...\", not single quotes '...'"),
            (4, 35, "cheval has no quotes around it: write \"cheval\""),
            (5, 25, "a colon : is missing after \"title\" on line 5"),
            (5, 62, "two commas in a row; remove one"),
            (5, 72, "this ] closes nothing that is open; remove it, or it should be }"),
            (6, 4, "the file ends before the { on line 2 is closed with }"),
        ];
        // This also compares the number of problems, so the loop below cannot run past the end of
        // the report. A missing comma is placed at the value after the gap, "chien" at 4:7, and an
        // unclosed { just past the last character, at 6:4.
        Assert.Equal(expected.Select(e => (e.Item1, e.Item2)), report.Problems.Select(p => (p.Line, p.Column)));
        for (int i = 0; i < expected.Length; i++) Assert.StartsWith(expected[i].Item3, report.Problems[i].Message, StringComparison.Ordinal);
        Assert.All(report.Problems, p => Assert.True(p.IsError));
        Assert.False(report.IsPlayable);
    }

    [Fact]
    public void Any_slip_of_one_character_is_told_in_plain_words_and_the_telling_never_fails()
    {
        const string list = "{\"language\": \"en\", \"data\": {\"a\": {\"title\": \"Pets\", \"words\": [\"cat\", {\"word\": \"dog\", \"hint\": \"woof\"}]},\n"
            + "  \"b\": {\"title\": \"Fruit\", \"words\": [\"apple\", \"fig\"]}}}";
        string keyboard = File.ReadAllText(WordListFiles.KeyboardPath);
        var slips = new List<string>();
        // Each position gives twelve slips: one with the character removed and eleven with
        // something inserted before it.
        for (int i = 0; i < list.Length; i++)
        {
            slips.Add(list.Remove(i, 1));
            foreach (string c in new[] { "{", "}", "[", "]", ",", ":", "\"", "'", "“", "x", " 1" }) slips.Add(list.Insert(i, c));
        }
        foreach (string slip in slips)
        {
            // The check runs before the skip, so a slip that leaves valid JSON, such as "at" for
            // "cat", must also get through it without an exception.
            WordListReport report = WordListCheck.Check(slip, keyboard);
            if (IsJson(slip)) continue;
            Assert.False(report.IsPlayable, slip);
            WordListProblem first = report.Problems.First(p => p.IsError);
            Assert.True(first.Line > 0, slip);
            Assert.DoesNotContain("not valid JSON", first.Message, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// Comments and trailing commas are allowed because the checker accepts them inside a list.
    /// Under strict parsing, a comma added after "fig" would count as broken although the list is
    /// playable.
    /// </summary>
    private static bool IsJson(string text)
    {
        try
        {
            using var doc = System.Text.Json.JsonDocument.Parse(text, new System.Text.Json.JsonDocumentOptions
            {
                CommentHandling = System.Text.Json.JsonCommentHandling.Skip,
                AllowTrailingCommas = true,
            });
            return true;
        }
        catch (System.Text.Json.JsonException)
        {
            return false;
        }
    }
}
