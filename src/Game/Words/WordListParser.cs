using System.Text.Json;
using WordSplash.Platform;

namespace WordSplash.Game.Words;

/// <summary>
/// Reads a word list token by token with the same options the game parses it with, keeping the parts the
/// game uses (with their byte offsets) and only validating the rest. A syntax error throws the reader's own
/// <see cref="JsonException"/>, as the game's parse fails on it too.
/// </summary>
internal static class WordListParser
{
    private static readonly JsonReaderOptions Options = new()
    {
        MaxDepth = JsonReader.MaxDepth,
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static WordListDocument Parse(ReadOnlySpan<byte> json)
    {
        var reader = new Utf8JsonReader(json, Options);
        reader.Read();
        var doc = new WordListDocument(Entry(ref reader, null));
        if (reader.TokenType == JsonTokenType.StartObject) ReadRoot(ref reader, doc);
        else SkipValue(ref reader, doc);
        // Anything after the top value but blanks and comments makes the reader throw here.
        reader.Read();
        return doc;
    }

    private static void ReadRoot(ref Utf8JsonReader reader, WordListDocument doc)
    {
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            WordListEntry name = Entry(ref reader, doc);
            reader.Read();
            if (name.Text == "language" && doc.Language == null)
            {
                doc.Language = Entry(ref reader, doc);
                SkipValue(ref reader, doc);
            }
            else if (name.Text != "data") SkipValue(ref reader, doc);
            else if (doc.Data != null)
            {
                doc.RepeatedData.Add(name);
                SkipValue(ref reader, doc);
            }
            else
            {
                doc.Data = Entry(ref reader, doc);
                if (reader.TokenType == JsonTokenType.StartObject) ReadData(ref reader, doc);
                else SkipValue(ref reader, doc);
            }
        }
    }

    private static void ReadData(ref Utf8JsonReader reader, WordListDocument doc)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            WordListEntry id = Entry(ref reader, doc);
            reader.Read();
            if (!seen.Add(id.Text))
            {
                doc.RepeatedIds.Add(id);
                SkipValue(ref reader, doc);
                continue;
            }
            var category = new WordListCategory(id, Entry(ref reader, doc));
            doc.Categories.Add(category);
            if (reader.TokenType == JsonTokenType.StartObject) ReadCategory(ref reader, doc, category);
            else SkipValue(ref reader, doc);
        }
    }

    private static void ReadCategory(ref Utf8JsonReader reader, WordListDocument doc, WordListCategory category)
    {
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            WordListEntry name = Entry(ref reader, doc);
            reader.Read();
            bool isTitle = name.Text == "title";
            bool isWords = name.Text == "words";
            if ((isTitle && category.Title != null) || (isWords && category.Words != null)) category.Repeats.Add(name);
            else if (isTitle) category.Title = Entry(ref reader, doc);
            else if (isWords)
            {
                category.Words = Entry(ref reader, doc);
                if (reader.TokenType == JsonTokenType.StartArray)
                {
                    ReadWords(ref reader, doc, category);
                    continue;
                }
            }
            SkipValue(ref reader, doc);
        }
    }

    private static void ReadWords(ref Utf8JsonReader reader, WordListDocument doc, WordListCategory category)
    {
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            WordListEntry value = Entry(ref reader, doc);
            if (value.Kind == JsonTokenType.StartObject)
            {
                var parts = new WordListItemParts();
                category.Items.Add(new WordListItem(value, parts));
                ReadWordObject(ref reader, doc, parts);
            }
            else
            {
                category.Items.Add(new WordListItem(value, null));
                SkipValue(ref reader, doc);
            }
        }
    }

    /// <summary>A word written as { "word": ..., "hint": ..., "meaning": ... }; other members are only validated.</summary>
    private static void ReadWordObject(ref Utf8JsonReader reader, WordListDocument doc, WordListItemParts item)
    {
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            WordListEntry name = Entry(ref reader, doc);
            reader.Read();
            WordListEntry value = Entry(ref reader, doc);
            switch (name.Text)
            {
                case "word" when item.Word == null: item.Word = value; break;
                case "hint" when item.Hint == null: item.Hint = value; break;
                case "meaning" when item.Meaning == null: item.Meaning = value; break;
                case "word" or "hint" or "meaning": item.Repeats.Add(name); break;
            }
            SkipValue(ref reader, doc);
        }
    }

    /// <summary>Moves past the current value; strings inside are still decoded, as the game decodes them all.</summary>
    private static void SkipValue(ref Utf8JsonReader reader, WordListDocument doc)
    {
        if (reader.TokenType is not (JsonTokenType.StartObject or JsonTokenType.StartArray))
        {
            CheckText(ref reader, doc);
            return;
        }
        int depth = reader.CurrentDepth;
        while (reader.Read() && reader.CurrentDepth > depth) CheckText(ref reader, doc);
    }

    private static void CheckText(ref Utf8JsonReader reader, WordListDocument doc)
    {
        // Text without escapes was checked as UTF-8 before parsing; only escapes can still fail to decode.
        if (reader.TokenType is JsonTokenType.String or JsonTokenType.PropertyName && reader.ValueIsEscaped) Text(ref reader, doc);
    }

    /// <param name="doc">Where a string that fails to decode is noted; null only for the top value, never a string worth decoding there.</param>
    private static WordListEntry Entry(ref Utf8JsonReader reader, WordListDocument? doc)
    {
        bool hasText = reader.TokenType is JsonTokenType.String or JsonTokenType.PropertyName;
        string text = hasText && doc != null ? Text(ref reader, doc) : string.Empty;
        return new WordListEntry(reader.TokenType, (int)reader.TokenStartIndex, text);
    }

    private static string Text(ref Utf8JsonReader reader, WordListDocument doc)
    {
        try
        {
            return reader.GetString() ?? string.Empty;
        }
        catch (InvalidOperationException)
        {
            // A \u escape that is half a surrogate pair passes the syntax check but is no text.
            if (doc.BrokenTextOffset < 0) doc.BrokenTextOffset = (int)reader.TokenStartIndex;
            return string.Empty;
        }
    }
}
