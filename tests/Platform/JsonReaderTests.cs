/*
 * Checks JsonReader, which turns text into a tree of JsonNode, and how that tree answers for
 * members, elements and text. Missing things give null instead of an exception. Text that holds no
 * object or array gives null silently, while text that starts as one and breaks gives null and one
 * logged error.
 */
using System.Text.Json;
using WordSplash.Platform;

namespace WordSplash.Tests.Platform;

public class JsonReaderTests
{
    /// <summary>
    /// Holds the name "b" three times and a number with a trailing zero, for the tests of repeated
    /// names and of number text.
    /// </summary>
    private const string Data = """
        {
          "b": 1,
          "a": "x",
          "b": 2,
          "list": [1, "two", {}],
          "n": -1.50,
          "o": {"inner": true},
          "b": 3
        }
        """;

    /// <summary>
    /// Parses text that must be good: it fails the test on a logged error or a null result, so
    /// callers can use the node directly.
    /// </summary>
    private static JsonNode ParseClean(string text)
    {
        var log = new CaptureLog();
        JsonNode? node = JsonReader.Parse(text, log);
        Assert.Empty(log.Errors);
        return Assert.IsType<JsonNode>(node);
    }

    [Fact]
    public void Members_in_file_order_repeated_name_once_with_its_first_value()
    {
        JsonNode root = ParseClean(Data);

        Assert.Equal(["b", "a", "list", "n", "o"], root.MemberNames);
        Assert.Equal("1", root["b"]!.AsText());
        // Listed once although the name comes back twice. The first value, 1, wins over 2 and 3.
        Assert.Equal(["b"], root.RepeatedNames);
        Assert.Null(root["missing"]);
        Assert.Null(root["o"]!["missing"]);
        Assert.Equal(["inner"], root["o"]!.MemberNames);
    }

    [Theory]
    [InlineData("list", 3, "")]
    [InlineData("a", 0, "")]
    [InlineData("n", 0, "")]
    [InlineData("o", 0, "inner")]
    public void Count_is_the_array_length_and_member_names_only_for_objects(string member, int count, string names)
    {
        JsonNode node = ParseClean(Data)[member]!;

        Assert.Equal(count, node.Count);
        Assert.Equal(names, string.Join(",", node.MemberNames));
    }

    [Fact]
    public void Elements_and_text()
    {
        JsonNode list = ParseClean(Data)["list"]!;

        Assert.Equal("1", list[0]!.AsText());
        Assert.Equal("two", list[1]!.AsText());
        Assert.True(list[2]!.IsObject);
        // An index past the end, a negative index and a name asked of an array all give null.
        Assert.Null(list[3]);
        Assert.Null(list[-1]);
        Assert.Null(list["two"]);
        // The number comes back as written in the file, not parsed and formatted again, which
        // would lose the zero.
        Assert.Equal("-1.50", ParseClean(Data)["n"]!.AsText());
        Assert.Equal("x", ParseClean(Data)["a"]!.AsText());
    }

    /// <summary>
    /// "42" and "\"text\"" are valid JSON, but a lone value is treated like no data at all.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("  \n\t ")]
    [InlineData("words")]
    [InlineData("42")]
    [InlineData("\"text\"")]
    public void Text_without_object_or_array_gives_null_without_any_log_line(string text)
    {
        var log = new CaptureLog();

        Assert.Null(JsonReader.Parse(text, log));
        Assert.Empty(log.Errors);
        Assert.Empty(log.Infos);
    }

    /// <summary>
    /// Line and byte count from 1. In {"a":1}} the surplus brace is byte 8; the unfinished string
    /// is 10 bytes long, so the reader stops at 11, just past the end.
    /// </summary>
    [Theory]
    [InlineData("{\"a\":1}}", 1, 8)]
    [InlineData("{\"a\": \"abc", 1, 11)]
    [InlineData("{\n  \"a\": [1, 2,\n", 3, 1)]
    [InlineData("[\n  1,\n  2 3\n]", 3, 5)]
    public void Broken_text_gives_null_and_one_error_with_where_the_reader_stopped(string text, int line, int bytePosition)
    {
        var log = new CaptureLog();

        Assert.Null(JsonReader.Parse(text, log, "words.json"));

        string error = Assert.Single(log.Errors);
        Assert.StartsWith("words.json: ", error, StringComparison.Ordinal);
        Assert.Contains("(line " + line + ", byte " + bytePosition + ")", error, StringComparison.Ordinal);
        // System.Text.Json adds its own zero-based position to its messages. It must be cut off,
        // or the error would name two different places.
        Assert.DoesNotContain("LineNumber", error, StringComparison.Ordinal);
    }

    /// <summary>
    /// Half of a surrogate pair passes as JSON syntax but cannot become a string, so it fails only
    /// when the text is decoded. One row has it in a value, the other in a name.
    /// </summary>
    [Theory]
    [InlineData("{\"a\": \"\\ud800\"}")]
    [InlineData("[{\"\\udc00x\": 1}]")]
    public void Escape_that_is_no_text_gives_null_and_one_error(string text)
    {
        var log = new CaptureLog();

        Assert.Null(JsonReader.Parse(text, log, "words.json"));

        Assert.StartsWith("words.json: ", Assert.Single(log.Errors), StringComparison.Ordinal);
    }

    /// <summary>
    /// The limit itself is still accepted. The row with 100,000 levels would exhaust the stack of a
    /// recursive reader that had no limit.
    /// </summary>
    [Theory]
    [InlineData(64, true)]
    [InlineData(65, false)]
    [InlineData(100_000, false)]
    public void Nesting_deeper_than_64_is_refused_with_one_error(int depth, bool accepted)
    {
        var log = new CaptureLog();
        string text = new string('[', depth) + new string(']', depth);

        JsonNode? node = JsonReader.Parse(text, log);

        Assert.Equal(accepted, node != null);
        Assert.Equal(accepted ? 0 : 1, log.Errors.Count);
    }

    [Fact]
    public void Byte_order_mark_at_the_start_is_accepted()
    {
        JsonNode root = ParseClean("\uFEFF{\"a\": [1]}");

        Assert.Equal(JsonValueKind.Object, root.Kind);
        Assert.Equal(1, root["a"]!.Count);
    }
}
