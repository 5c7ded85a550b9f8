using System.Text.Encodings.Web;
using System.Text.Json;

namespace WordSplash.Platform;

/// <summary>
/// The settings file's text: one JSON object of members in file order. Reading keeps every member (values
/// the game cannot read stay as raw JSON); only a file that is not a JSON object at all is refused.
/// </summary>
public static class SettingsDocument
{
    private static readonly JsonDocumentOptions ReadOptions = new() { MaxDepth = 64 };

    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The members of the file, or null and why it cannot be read as a settings file.</summary>
    public static OrderedDictionary<string, StoredValue>? Parse(ReadOnlyMemory<byte> utf8, out string? problem)
    {
        problem = null;
        ReadOnlySpan<byte> span = utf8.Span;
        if (span.StartsWith("\uFEFF"u8)) utf8 = utf8[3..];
        if (!System.Text.Unicode.Utf8.IsValid(utf8.Span))
        {
            problem = "it is not UTF-8 text";
            return null;
        }
        var members = new OrderedDictionary<string, StoredValue>(StringComparer.Ordinal);
        try
        {
            using JsonDocument doc = JsonDocument.Parse(utf8, ReadOptions);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = "it is not a JSON object";
                return null;
            }
            foreach (JsonProperty p in doc.RootElement.EnumerateObject()) members[p.Name] = Read(p.Value);
            return members;
        }
        catch (JsonException e)
        {
            problem = "it is not valid JSON (line " + (e.LineNumber + 1) + ", byte " + (e.BytePositionInLine + 1) + ")";
        }
        catch (InvalidOperationException e)
        {
            // A member name with half a surrogate pair in a \u escape is only refused when it is read.
            problem = "it holds a text that is not valid (" + e.Message + ")";
        }
        catch (ArgumentException e)
        {
            problem = "it is not valid UTF-8 (" + e.Message + ")";
        }
        return null;
    }

    private static StoredValue Read(JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int i)) return StoredValue.Of(i);
        if (value.ValueKind == JsonValueKind.String)
        {
            try
            {
                return StoredValue.Of(value.GetString()!);
            }
            catch (InvalidOperationException)
            {
                // Half a surrogate pair: not a text we can use, but kept as it stands.
            }
        }
        return StoredValue.Unread(value.GetRawText());
    }

    /// <summary>The members as an indented JSON object with a final newline.</summary>
    public static byte[] Serialize(OrderedDictionary<string, StoredValue> members)
    {
        ArgumentNullException.ThrowIfNull(members);
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, WriterOptions))
        {
            w.WriteStartObject();
            foreach (KeyValuePair<string, StoredValue> m in members)
            {
                switch (m.Value.Value)
                {
                    case int i:
                        w.WriteNumber(m.Key, i);
                        break;
                    case string s:
                        w.WriteString(m.Key, s);
                        break;
                    default:
                        w.WritePropertyName(m.Key);
                        w.WriteRawValue(m.Value.Raw!, skipInputValidation: true);
                        break;
                }
            }
            w.WriteEndObject();
        }
        stream.WriteByte((byte)'\n');
        return stream.ToArray();
    }
}
