using System.Globalization;
using System.Text;
using System.Text.Json;
using WordSplash.Platform;

namespace WordSplash.Game.Progress;

/// <summary>Reading and writing the kept files' small JSON objects: counts are whole numbers from 0, texts are short.</summary>
internal static class KeptJson
{
    /// <summary>No kept text is longer: a hand-edited file cannot make the game lay out a page of text.</summary>
    public const int MaxText = 200;

    /// <summary>A member as a count: a whole number from 0 up; anything else reads as 0.</summary>
    public static int Count(JsonNode? node, string name)
    {
        JsonNode? v = node?[name];
        return v != null && v.Kind == JsonValueKind.Number &&
            int.TryParse(v.AsText(), NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : 0;
    }

    /// <summary>A member as a text no longer than <see cref="MaxText"/>; anything else reads as empty.</summary>
    public static string Text(JsonNode? node, string name)
    {
        JsonNode? v = node?[name];
        return v != null && v.IsString && v.AsText().Length <= MaxText ? v.AsText() : string.Empty;
    }

    /// <summary>Writes one indented object, members in the order <paramref name="write"/> gives them.</summary>
    public static string Write(Action<Utf8JsonWriter> write)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            write(writer);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray()) + "\n";
    }
}
