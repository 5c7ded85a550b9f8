using System.Buffers;
using System.Text;
using System.Text.Unicode;

namespace WordSplash.Game.Words;

/// <summary>
/// The one door for a word list file of any format, chosen by its extension: .json is the game's own format
/// and stays as written; .txt is plain text ("# Title" lines, one word a line, // comments, "language: fr");
/// .csv and .tsv are spreadsheet exports with a header row (word, category, hint, meaning). Plain text and
/// sheets are written out as the same JSON the game reads, so the same rules, the same checker and the same
/// messages apply to all of them, with places in the original file.
/// </summary>
public static class WordListFormats
{
    /// <summary>The extensions the game reads word lists from, in the order a file picker would list them.</summary>
    public static IReadOnlyList<string> Extensions { get; } = [".json", ".txt", ".csv", ".tsv"];

    private static ReadOnlySpan<byte> Bom => [0xEF, 0xBB, 0xBF];

    /// <summary>The format a file name's extension stands for, in any case; anything unknown is JSON, as it always was.</summary>
    public static WordListFormat FormatOf(string? fileName)
    {
        string extension = Path.GetExtension(fileName ?? string.Empty).ToLowerInvariant();
        return extension switch
        {
            ".txt" => WordListFormat.PlainText,
            ".csv" => WordListFormat.CommaSeparated,
            ".tsv" or ".tab" => WordListFormat.TabSeparated,
            _ => WordListFormat.Json,
        };
    }

    /// <summary>Whether the game reads lists from files with this name's extension.</summary>
    public static bool IsWordListFile(string? fileName) =>
        Extensions.Contains(Path.GetExtension(fileName ?? string.Empty).ToLowerInvariant(), StringComparer.Ordinal);

    /// <summary>Reads a list's text (a byte order mark at its start is fine) in the format its name says.</summary>
    public static WordListSource Read(string fileName, string text)
    {
        ArgumentNullException.ThrowIfNull(fileName);
        ArgumentNullException.ThrowIfNull(text);
        WordListFormat format = FormatOf(fileName);
        if (format == WordListFormat.Json || LooksLikeJson(format, text)) return new WordListSource(fileName, WordListFormat.Json, text, null, null, [], true);
        return Convert(fileName, format, text.StartsWith('\uFEFF') ? text[1..] : text);
    }

    /// <summary>Reads a list's bytes, which must be UTF-8 (with or without a byte order mark), in the format its name says.</summary>
    public static WordListSource Read(string fileName, byte[] utf8)
    {
        ArgumentNullException.ThrowIfNull(fileName);
        ArgumentNullException.ThrowIfNull(utf8);
        WordListFormat format = FormatOf(fileName);
        if (format == WordListFormat.Json || LooksLikeJson(format, WordListCheck.Text(utf8)))
            return new WordListSource(fileName, WordListFormat.Json, WordListCheck.Text(utf8), utf8, null, [], true);
        ReadOnlySpan<byte> span = utf8;
        if (span.StartsWith(Bom)) span = span[Bom.Length..];
        int broken = FirstInvalid(span);
        if (broken >= 0)
        {
            var positions = new WordListPositions(span.ToArray());
            var problem = new WordListProblem(positions.Line(broken), positions.Column(broken), WordListCheck.NotUtf8Message, true);
            return new WordListSource(fileName, format, string.Empty, null, new WordListOrigins(), [problem], false);
        }
        return Convert(fileName, format, Encoding.UTF8.GetString(span));
    }

    /// <summary>A JSON list saved with a .txt name (as some editors insist) is read as the JSON it is.</summary>
    private static bool LooksLikeJson(WordListFormat format, string text) =>
        format == WordListFormat.PlainText && text.AsSpan().TrimStart("\uFEFF \t\r\n").StartsWith("{");

    private static WordListSource Convert(string fileName, WordListFormat format, string text)
    {
        WordListDraft draft = format switch
        {
            WordListFormat.PlainText => WordListPlainText.Read(text),
            WordListFormat.TabSeparated => WordListTable.Read(text, '\t'),
            _ => WordListTable.Read(text, ','),
        };
        (string json, WordListOrigins origins) = WordListJsonWriter.Write(draft);
        return new WordListSource(fileName, format, json, null, origins, draft.Problems, true);
    }

    private static int FirstInvalid(ReadOnlySpan<byte> text)
    {
        if (Utf8.IsValid(text)) return -1;
        for (int i = 0; i < text.Length;)
        {
            if (Rune.DecodeFromUtf8(text[i..], out _, out int used) != OperationStatus.Done) return i;
            i += used;
        }
        return -1;
    }
}
