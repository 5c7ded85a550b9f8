/*
 * Tests what the word list checker does with a path it cannot read, with bytes or characters that
 * are not valid text, with input over the size limit and with very many problems. Path cases go
 * through the Run helper, which hands back the exit status and the exact text printed. The other
 * cases call Check directly, with bytes or a string, and read the report. Lines and columns in a
 * report count from 1, and a column counts characters, not bytes.
 */
using System.Diagnostics;
using System.Text;
using WordSplash.Game.Words;

namespace WordSplash.Tests.WordList;

/// <summary>Files that cannot be read, raw bytes and sizes: what reaches the checker before any JSON does.</summary>
public sealed class WordListInputTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every row gets its own folder
    /// and Dispose removes it afterwards.
    /// </summary>
    private readonly TempFolder folder = new();
    private static readonly IReadOnlySet<char> Keys = WordListKeys.Read(File.ReadAllText(WordListFiles.KeyboardPath));

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// A null keyboardPath means the shipped layouts, so only the test about missing layouts passes
    /// its own.
    /// </summary>
    private static (int Exit, string Output) Run(string path, string? keyboardPath = null)
    {
        var output = new StringWriter();
        int exit = WordListCheck.Run(path, keyboardPath ?? WordListFiles.KeyboardPath, output);
        return (exit, output.ToString());
    }

    public static TheoryData<string, string> Unreadable => new()
    {
        { "missing.json", "there is no such file" },
        { "folder", "it is a folder, not a file" },
        { "huge.json", "the file is larger than 8 MiB; a word list is a small text file, so this is not one" },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void A_file_that_cannot_be_checked_is_one_error_line_and_status_1(string name, string message)
    {
        string path = folder.File(name);
        if (name == "folder") Directory.CreateDirectory(path);
        if (name == "huge.json")
        {
            using FileStream s = File.Create(path);
            // One byte over the limit is enough to be refused, and SetLength reaches that size
            // without writing content. The stream closes at the end of this block, before the
            // checker opens the path.
            s.SetLength(WordListCheck.MaxBytes + 1);
        }
        var (exit, output) = Run(path);
        // Compared whole, so a second line of output would fail the test too.
        Assert.Equal(path + ": error: " + message + Environment.NewLine, output);
        Assert.Equal(1, exit);
        Assert.False(File.Exists(folder.File("missing.json")));
    }

    [Fact]
    public void Without_the_keyboard_layouts_nothing_is_judged()
    {
        string missing = folder.File("keyboard.json");
        var (exit, output) = Run(WordListFiles.ShippedPath, missing);
        Assert.Equal(1, exit);
        Assert.Equal(missing + ": error: the keyboard layouts cannot be read: there is no such file" + Environment.NewLine, output);
        // Being well-formed JSON is not enough: this text parses, yet Read must throw rather than
        // return a set of keys.
        Assert.Throws<InvalidDataException>(() => WordListKeys.Read("{\"keyboard\": {\"qwerty\": [\"abc\"]}}"));
    }

    [Fact]
    public void Broken_utf8_is_an_error_where_it_stands_and_a_byte_order_mark_is_not_counted()
    {
        byte[] bad = Encoding.UTF8.GetBytes("{\"data\": {\"a\": {\"title\": \"A\",\n  \"words\": [\"caX\"]}}}");
        bad[Array.IndexOf(bad, (byte)'X')] = 0xFF;
        WordListProblem broken = Assert.Single(WordListCheck.Check(bad, Keys).Problems);
        Assert.Equal((2, 16, true), (broken.Line, broken.Column, broken.IsError));
        Assert.Contains("not UTF-8", broken.Message, StringComparison.Ordinal);

        // The list starts at column 41 of the built JSON, where the quote before café stands. A
        // counted byte order mark would push that to the right.
        byte[] withMark = [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(WordListFiles.Words("\"café\""))];
        WordListProblem cafe = Assert.Single(WordListCheck.Check(withMark, Keys).Problems);
        Assert.Equal((1, 41), (cafe.Line, cafe.Column));
    }

    [Fact]
    public void Half_a_surrogate_pair_in_a_string_is_an_error_where_it_stands()
    {
        // The lone half is a real character in the string, not a JSON escape. "cat" starts at
        // column 41, the second quote is at 48 and d at 49, which puts the half at 50.
        WordListReport report = WordListCheck.Check(WordListFiles.Words("\"cat\", \"d\uD800g\""), Keys);
        WordListProblem broken = Assert.Single(report.Problems);
        Assert.Equal((1, 50, true), (broken.Line, broken.Column, broken.IsError));
        Assert.False(report.IsPlayable);
    }

    [Fact]
    public void Too_much_text_is_refused_before_it_is_read()
    {
        // Both overloads have to hold the limit: the bytes here, and below a string of spaces one
        // character too long.
        WordListReport report = WordListCheck.Check(new byte[WordListCheck.MaxBytes + 1], Keys);
        Assert.Contains("larger than 8 MiB", Assert.Single(report.Problems).Message, StringComparison.Ordinal);
        Assert.False(WordListCheck.Check(new string(' ', WordListCheck.MaxBytes + 1), Keys).IsPlayable);
    }

    /// <summary>A number written in the letters a to j, one a digit.</summary>
    private static string Letters(int n) => new([.. n.ToString(System.Globalization.CultureInfo.InvariantCulture).Select(d => (char)('a' + d - '0'))]);

    [Fact]
    public void Many_problems_on_one_long_line_are_placed_right_counted_past_the_first_few_hundred_and_quick()
    {
        const int count = 200_000;
        // Each word a different one with one character the keyboard lacks: one warning each.
        string json = WordListFiles.Words(string.Join(", ", Enumerable.Range(0, count).Select(i => "\"w" + Letters(i) + "é\"")));
        // Started after the JSON is built and stopped before the asserts, so only the check is
        // timed. Finding each column by counting from the start of this one long line would make
        // the time grow with the square of the word count.
        var clock = Stopwatch.StartNew();
        WordListReport report = WordListCheck.Check(json, Keys);
        clock.Stop();

        Assert.Equal(300, report.Problems.Count);
        Assert.Equal(count - 300, report.UnlistedWarnings);
        // The last listed problem is the 300th, word index 299, spelled cjj. Searching with the
        // opening quote and the é keeps longer words such as index 2990 from matching.
        Assert.Equal(json.IndexOf("\"w" + Letters(299) + "é\"", StringComparison.Ordinal) + 1, report.Problems[^1].Column);
        Assert.Equal("and 199700 more problems (0 errors, 199700 warnings) not listed", report.UnlistedLine);

        // Errors past the listed ones still make the list unplayable.
        string blanks = WordListFiles.Words(string.Join(", ", Enumerable.Repeat("\" \"", 1000)));
        WordListReport refused = WordListCheck.Check(blanks, Keys);
        Assert.True(refused.UnlistedErrors > 0 && refused.Problems.Count == 300, refused.UnlistedLine);
        Assert.False(refused.IsPlayable);
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(20), clock.Elapsed.ToString());
    }
}
