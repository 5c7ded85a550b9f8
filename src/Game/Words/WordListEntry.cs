using System.Text.Json;

namespace WordSplash.Game.Words;

/// <summary>
/// One value or member name of a word list as the checker keeps it: its kind, where its token starts
/// (a byte offset into the text) and, for strings and names, its text.
/// </summary>
internal readonly record struct WordListEntry(JsonTokenType Kind, int Offset, string Text)
{
    public bool IsString => Kind == JsonTokenType.String;

    /// <summary>How a teacher would call a value of this kind.</summary>
    public string KindName => Kind switch
    {
        JsonTokenType.String => "text",
        JsonTokenType.Number => "a number",
        JsonTokenType.True or JsonTokenType.False => "true or false",
        JsonTokenType.Null => "null",
        JsonTokenType.StartObject => "an object { }",
        JsonTokenType.StartArray => "a list [ ]",
        _ => "something else",
    };
}
