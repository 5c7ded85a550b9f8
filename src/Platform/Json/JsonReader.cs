using System.Text.Json;

namespace WordSplash.Platform;

/// <summary>
/// Parses the game's JSON data files. A text that holds no object or array at all (an empty file, plain words)
/// gives null without a message, and the caller reports it with its own words; a text that starts like JSON
/// but is broken gives null and one error line with the reader's own position (line and byte), and says so.
/// </summary>
public static class JsonReader
{
    /// <summary>Nesting deeper than this is refused; real data files are four levels deep.</summary>
    public const int MaxDepth = 64;

    private static readonly JsonDocumentOptions Options = new()
    {
        MaxDepth = MaxDepth,
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static JsonNode? Parse(string? text, ILog log, string source = "JSON text") => Parse(text, log, source, out _);

    /// <param name="reported">True when the text was rejected and the reader's error has gone to the log, so the caller adds no line of its own.</param>
    public static JsonNode? Parse(string? text, ILog log, string source, out bool reported)
    {
        ArgumentNullException.ThrowIfNull(log);
        reported = false;
        if (text == null || !StartsLikeJson(text)) return null;
        reported = true;
        try
        {
            // The reader itself refuses a byte order mark, which editors put at the start of UTF-8 files.
            ReadOnlyMemory<char> json = text.Length > 0 && text[0] == '\uFEFF' ? text.AsMemory(1) : text.AsMemory();
            using JsonDocument doc = JsonDocument.Parse(json, Options);
            JsonNode node = JsonNode.From(doc.RootElement);
            reported = false;
            return node;
        }
        catch (JsonException e)
        {
            log.Error(Describe(e, source));
            return null;
        }
        catch (InvalidOperationException e)
        {
            // A \u escape that is half a surrogate pair passes the syntax check and fails only when read as text.
            log.Error(source + ": " + e.Message);
            return null;
        }
    }

    /// <summary>
    /// The first member of that name of the text's top-level object, read as <see cref="Parse(string?, ILog, string)"/>
    /// would read it; null when the text is no JSON object or has no such member. Only that member becomes a
    /// node: a large file's other members (a word list's thousands of words) are passed over, not built.
    /// </summary>
    public static JsonNode? ParseMember(string? text, string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (text == null || !StartsLikeJson(text)) return null;
        try
        {
            ReadOnlyMemory<char> json = text.Length > 0 && text[0] == '\uFEFF' ? text.AsMemory(1) : text.AsMemory();
            using JsonDocument doc = JsonDocument.Parse(json, Options);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return null;
            foreach (JsonProperty p in doc.RootElement.EnumerateObject())
                if (p.NameEquals(name)) return JsonNode.From(p.Value);
            return null;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>The reader's own words for a broken text, with line and byte counted from 1.</summary>
    public static string Describe(JsonException e, string source)
    {
        ArgumentNullException.ThrowIfNull(e);
        string what = FirstSentence(e.Message);
        return e.LineNumber is long line
            ? source + ": " + what + " (line " + (line + 1) + ", byte " + ((e.BytePositionInLine ?? 0) + 1) + ")"
            : source + ": " + what;
    }

    private static bool StartsLikeJson(string text)
    {
        foreach (char c in text)
        {
            if (c is ' ' or '\t' or '\r' or '\n' or '\uFEFF') continue;
            return c is '{' or '[';
        }
        return false;
    }

    private static string FirstSentence(string message)
    {
        // The reader's message ends with its own "Path: ... | LineNumber: ..." tail; we give the position ourselves.
        int cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        if (cut < 0) cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        return (cut > 0 ? message[..cut] : message).TrimEnd();
    }
}
