using System.Text.Json;

namespace WordSplash.Platform;

/// <summary>
/// A parsed JSON value, read the forgiving way the game's data files are read:
/// an absent member or element is null; <see cref="Count"/> is the element count of an array and 0 for
/// anything else; <see cref="MemberNames"/> lists an object's members in file order (a repeated name once,
/// where it first stands; lookups give that first value) and is empty for anything else;
/// <see cref="AsText"/> gives a string's value and the JSON text of any other value.
/// </summary>
public sealed class JsonNode
{
    private static readonly IReadOnlyList<string> NoNames = [];
    private static readonly IReadOnlyList<JsonNode> NoItems = [];

    private readonly string? text;
    private readonly List<JsonNode>? items;
    private readonly Dictionary<string, JsonNode>? members;
    private readonly List<string>? names;

    private JsonNode(JsonValueKind kind, string? text, List<JsonNode>? items, Dictionary<string, JsonNode>? members, List<string>? names)
    {
        Kind = kind;
        this.text = text;
        this.items = items;
        this.members = members;
        this.names = names;
    }

    public JsonValueKind Kind { get; }

    public bool IsString => Kind == JsonValueKind.String;
    public bool IsObject => Kind == JsonValueKind.Object;
    public bool IsArray => Kind == JsonValueKind.Array;

    /// <summary>The member of that name, or null (also for anything that is not an object).</summary>
    public JsonNode? this[string name] => members != null && members.TryGetValue(name, out JsonNode? v) ? v : null;

    /// <summary>The element at that position, or null (also for anything that is not an array).</summary>
    public JsonNode? this[int index] => items != null && (uint)index < (uint)items.Count ? items[index] : null;

    public int Count => items?.Count ?? 0;

    public IReadOnlyList<string> MemberNames => names ?? NoNames;

    public IReadOnlyList<JsonNode> Items => items ?? NoItems;

    /// <summary>The names that stood more than once in this object, in file order (for file checks).</summary>
    public IReadOnlyList<string> RepeatedNames { get; private init; } = NoNames;

    public string AsText() => text ?? string.Empty;

    public override string ToString() => AsText();

    internal static JsonNode From(JsonElement e)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.Object:
            {
                var members = new Dictionary<string, JsonNode>(StringComparer.Ordinal);
                var names = new List<string>();
                List<string>? repeated = null;
                foreach (JsonProperty p in e.EnumerateObject())
                {
                    if (members.ContainsKey(p.Name))
                    {
                        repeated ??= [];
                        if (!repeated.Contains(p.Name)) repeated.Add(p.Name);
                        continue;
                    }
                    members[p.Name] = From(p.Value);
                    names.Add(p.Name);
                }
                return new JsonNode(JsonValueKind.Object, e.GetRawText(), null, members, names)
                {
                    RepeatedNames = repeated ?? NoNames
                };
            }
            case JsonValueKind.Array:
            {
                var items = new List<JsonNode>(e.GetArrayLength());
                foreach (JsonElement item in e.EnumerateArray()) items.Add(From(item));
                return new JsonNode(JsonValueKind.Array, e.GetRawText(), items, null, null);
            }
            case JsonValueKind.String:
                return new JsonNode(JsonValueKind.String, e.GetString(), null, null, null);
            default:
                return new JsonNode(e.ValueKind, e.GetRawText(), null, null, null);
        }
    }
}
