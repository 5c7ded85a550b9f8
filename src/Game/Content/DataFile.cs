using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Unicode;
using WordSplash.Game.Words;
using WordSplash.Platform;

namespace WordSplash.Game.Content;

/// <summary>
/// A file of the program's own data folder. These files come with the game, so one that is missing or
/// broken means a damaged install: each problem is one line that names the file as the player sees it
/// beside the program ("data/keyboard.json") and asks for a reinstall.
/// </summary>
internal static class DataFile
{
    private static ReadOnlySpan<byte> Bom => [0xEF, 0xBB, 0xBF];

    private static readonly SearchValues<byte> JsonBlanks = SearchValues.Create(" \t\r\n"u8);

    // As the game's JSON reader parses them, so a file that passes here is one it reads.
    private static readonly JsonDocumentOptions Options = new()
    {
        MaxDepth = JsonReader.MaxDepth,
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>"data/keyboard.json": the folder's own name and the file's.</summary>
    public static string Shown(string path) => Path.GetFileName(Path.GetDirectoryName(path)) + "/" + Path.GetFileName(path);

    public static string Missing(string path) => Shown(path) + " is missing: reinstall the game";

    /// <summary>"data/keyboard.json is damaged (line 3, column 7): reinstall the game".</summary>
    public static string Damaged(string path, string why) => Shown(path) + " is damaged (" + why + "): reinstall the game";

    public static string At(int line, int column) =>
        string.Create(CultureInfo.InvariantCulture, $"line {line}, column {column}");

    /// <summary>The file's bytes, at most the size of the largest word list; null and the line saying why not.</summary>
    public static byte[]? Read(string path, out string? problem)
    {
        if (!File.Exists(path) && !Directory.Exists(path))
        {
            problem = Missing(path);
            return null;
        }
        byte[]? bytes = BoundedFile.Read(path, WordListCheck.MaxBytes, "it is larger than 8 MiB", out string? why);
        problem = bytes == null ? Damaged(path, why ?? "it cannot be read") : null;
        return bytes;
    }

    /// <summary>
    /// The file as the game's JSON reader gives it, with its text; null and the line saying why not: missing,
    /// unreadable, not UTF-8, not JSON (with the line and column where it stops being JSON), or no object.
    /// </summary>
    public static JsonNode? ReadJson(string path, out string? text, out string? problem)
    {
        text = null;
        byte[]? bytes = Read(path, out problem);
        if (bytes == null) return null;
        ReadOnlyMemory<byte> json = bytes;
        if (json.Span.StartsWith(Bom)) json = json[Bom.Length..];
        problem = JsonProblem(json);
        if (problem != null)
        {
            problem = Damaged(path, problem);
            return null;
        }
        text = Encoding.UTF8.GetString(json.Span);
        var log = new CaptureLog();
        JsonNode? node = JsonReader.Parse(text, log, Shown(path));
        if (node != null && node.IsObject) return node;
        problem = Damaged(path, log.Errors.Count > 0 ? "it holds a broken \\u escape" : "it is not a JSON object { }");
        text = null;
        return null;
    }

    /// <summary>Where the bytes stop being UTF-8 JSON, as "line 3, column 7"; null when they are JSON.</summary>
    private static string? JsonProblem(ReadOnlyMemory<byte> json)
    {
        var positions = new WordListPositions(json);
        if (!Utf8.IsValid(json.Span))
        {
            int at = 0;
            while (Rune.DecodeFromUtf8(json.Span[at..], out _, out int used) == OperationStatus.Done) at += used;
            return At(positions.Line(at), positions.Column(at)) + ": not UTF-8 text";
        }
        if (json.Span.IndexOfAnyExcept(JsonBlanks) < 0) return "it is empty";
        try
        {
            using JsonDocument doc = JsonDocument.Parse(json, Options);
            return null;
        }
        catch (JsonException e)
        {
            int offset = (int)Math.Min(positions.LineStart(e.LineNumber ?? 0) + (e.BytePositionInLine ?? 0), positions.Length);
            return At(positions.Line(offset), positions.Column(offset));
        }
    }
}
