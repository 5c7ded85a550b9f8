using WordSplash.Platform;

namespace WordSplash.Tests.Languages;

internal static class TestJson
{
    /// <summary>A JSON text as the game's reader parses it.</summary>
    public static JsonNode Parse(string json) => JsonReader.Parse(json, new CaptureLog()) ?? throw new ArgumentException("not JSON", nameof(json));
}
