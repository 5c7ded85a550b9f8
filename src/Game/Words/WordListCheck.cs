using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Unicode;
using WordSplash.Game.Languages;

namespace WordSplash.Game.Words;

/// <summary>
/// Checks a teacher's word list before it is played: everything that would leave the game without a word
/// to draw, a word it cannot show or one nobody can type is an error; what the game quietly fixes or
/// merely plays oddly is a warning. A list without errors loads in <see cref="WordData"/> with at least
/// one category, and words in every category.
/// </summary>
public static partial class WordListCheck
{
    /// <summary>Our lists are a few kilobytes; anything this large is not a word list, and we never load it.</summary>
    public const int MaxBytes = 8 * 1024 * 1024;

    internal const string TooLargeMessage = "the file is larger than 8 MiB; a word list is a small text file, so this is not one";

    internal const string NotUtf8Message = "a broken character: the file is not UTF-8 text; save it as UTF-8 in your editor";

    private static ReadOnlySpan<byte> Bom => [0xEF, 0xBB, 0xBF];

    private static readonly SearchValues<byte> JsonBlanks = SearchValues.Create(" \t\r\n"u8);

    /// <exception cref="InvalidDataException">The keyboard layouts hold no rows.</exception>
    public static WordListReport Check(string text, string keyboardJson) => Check(text, WordListKeys.Read(keyboardJson));

    /// <param name="keys">The characters the keyboards can type, as <see cref="WordListKeys.Read"/> gives them; nothing folds.</param>
    public static WordListReport Check(string text, IReadOnlySet<char> keys) => Check(text, new WordListAlphabet(keys, LetterRules.English));

    /// <summary>Checks a list against a language's keys and rules, with the list's own rules on top.</summary>
    public static WordListReport Check(string text, WordListAlphabet alphabet) => Check(text, alphabet, null);

    private static WordListReport Check(string text, WordListAlphabet alphabet, LanguageCatalog? languages)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(alphabet);
        if (Encoding.UTF8.GetByteCount(text) > MaxBytes) return TooLarge();
        // Half a surrogate pair has no UTF-8 form; it becomes U+FFFD here and is reported where it stood.
        int lone = FirstLoneSurrogate(text);
        int brokenAt = lone < 0 ? -1 : Encoding.UTF8.GetByteCount(text.AsSpan(0, lone));
        return Check(Encoding.UTF8.GetBytes(text), alphabet, brokenAt, languages);
    }

    /// <summary>Checks the bytes of a file, which must be UTF-8 (a byte order mark is fine).</summary>
    public static WordListReport Check(ReadOnlyMemory<byte> utf8, IReadOnlySet<char> keys) => Check(utf8, new WordListAlphabet(keys, LetterRules.English));

    /// <summary>Checks the bytes of a file against a language's keys and rules, with the list's own rules on top.</summary>
    public static WordListReport Check(ReadOnlyMemory<byte> utf8, WordListAlphabet alphabet)
    {
        ArgumentNullException.ThrowIfNull(alphabet);
        return utf8.Length > MaxBytes ? TooLarge() : Check(utf8, alphabet, -1, null);
    }

    /// <summary>Checks a list of any format, as <see cref="WordListFormats"/> read it, against a language's keys and rules.</summary>
    public static WordListReport Check(WordListSource source, WordListAlphabet alphabet) => Check(source, alphabet, null);

    /// <summary>The same, and with <paramref name="languages"/> a "language" the game does not have is an error.</summary>
    public static WordListReport Check(WordListSource source, WordListAlphabet alphabet, LanguageCatalog? languages)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(alphabet);
        if (source.Origins == null)
        {
            if (source.Bytes == null) return Check(source.Json, alphabet, languages);
            return source.Bytes.Length > MaxBytes ? TooLarge() : Check(source.Bytes.AsMemory(), alphabet, -1, languages);
        }
        if (!source.Readable) return new WordListReport(source.ReadProblems, 0, 0) { Alphabet = alphabet };
        byte[] json = Encoding.UTF8.GetBytes(source.Json);
        if (json.Length > MaxBytes) return TooLarge();
        var findings = new WordListFindings(new WordListPositions(json), source.Origins);
        foreach (WordListProblem p in source.ReadProblems) findings.Add(p);
        bool readErrors = source.ReadProblems.Any(p => p.IsError);
        return Report(json, alphabet, findings, -1, new WordListShape(source.Format, readErrors, languages));
    }

    /// <summary>A word list's bytes, read once and never more than <see cref="MaxBytes"/>; null and a line for the user when not.</summary>
    public static byte[]? ReadFile(string path, out string? problem) => WordListFile.Read(path, out problem);

    /// <summary>The text of a word list's bytes, without a byte order mark.</summary>
    public static string Text(byte[] utf8)
    {
        ArgumentNullException.ThrowIfNull(utf8);
        ReadOnlySpan<byte> span = utf8;
        return Encoding.UTF8.GetString(span.StartsWith(Bom) ? span[Bom.Length..] : span);
    }

    private static WordListReport Check(ReadOnlyMemory<byte> utf8, WordListAlphabet alphabet, int brokenAt, LanguageCatalog? languages)
    {
        if (utf8.Span.StartsWith(Bom))
        {
            utf8 = utf8[Bom.Length..];
            brokenAt -= Bom.Length;
        }
        // A list may set letter rules of its own, which the game then plays by.
        if (brokenAt < 0 && Utf8.IsValid(utf8.Span)) alphabet = alphabet.With(WordListLetters.Read(Encoding.UTF8.GetString(utf8.Span)));
        return Report(utf8, alphabet, new WordListFindings(new WordListPositions(utf8)), brokenAt, new WordListShape(WordListFormat.Json, false, languages));
    }

    private static WordListReport Report(ReadOnlyMemory<byte> utf8, WordListAlphabet alphabet, WordListFindings findings, int brokenAt, WordListShape shape)
    {
        (int categories, int words) = Judge(utf8.Span, alphabet, findings, brokenAt, shape);
        return new WordListReport(findings.ToProblems(), categories, words, findings.UnlistedErrors, findings.UnlistedWarnings)
        {
            Alphabet = alphabet,
            FailsOnLettersOnly = findings.Errors > 0 && findings.LetterErrors == findings.Errors,
        };
    }

    /// <summary>Notes the problems and returns what the game would load; nothing when it cannot read the text at all.</summary>
    private static (int, int) Judge(ReadOnlySpan<byte> text, WordListAlphabet alphabet, WordListFindings findings, int brokenAt, WordListShape shape)
    {
        int invalid = brokenAt >= 0 ? brokenAt : FirstInvalidUtf8(text);
        if (invalid >= 0)
        {
            findings.Error(invalid, NotUtf8Message);
            return (0, 0);
        }
        int first = text.IndexOfAnyExcept(JsonBlanks);
        if (first < 0)
        {
            findings.Error(-1, "the file is empty");
            return (0, 0);
        }
        WordListDocument doc;
        try
        {
            doc = WordListParser.Parse(text);
        }
        catch (JsonException e)
        {
            // Every mistake in plain words where we can tell them; the reader's own words where we cannot.
            if (!WordListJsonLint.Explain(text.ToArray(), findings)) NotJson(e, findings);
            return (0, 0);
        }
        if (doc.BrokenTextOffset >= 0)
        {
            findings.Error(doc.BrokenTextOffset, "this text has a \\u escape that is half of a character pair, which is no character at all");
            return (0, 0);
        }
        if (text[first] == (byte)'/')
        {
            // The game only parses text that starts with { or [, so a leading comment makes it load nothing.
            findings.Error(first, "the file must start with {; move this comment after it");
            return (0, 0);
        }
        return WordListRules.Check(doc, alphabet, findings, shape);
    }

    private static void NotJson(JsonException e, WordListFindings findings)
    {
        string what = e.Message;
        int cut = what.IndexOf(" LineNumber:", StringComparison.Ordinal);
        if (cut > 0) what = what[..cut];
        if (e.LineNumber is not long line)
        {
            findings.Error(-1, "this is not valid JSON: " + what);
            return;
        }
        long bytePosition = e.BytePositionInLine ?? 0;
        WordListPositions positions = findings.Positions;
        int offset = (int)Math.Min(positions.LineStart(line) + bytePosition, positions.Length);
        // Our columns count characters; when the reader's byte count differs, give it as well.
        int column = positions.Column(offset);
        if (column != bytePosition + 1) what += " (byte " + (bytePosition + 1).ToString(CultureInfo.InvariantCulture) + " of the line)";
        findings.Error(offset, "this is not valid JSON: " + what);
    }

    private static WordListReport TooLarge() => new(
        [new WordListProblem(0, 0, TooLargeMessage, true)], 0, 0);

    private static int FirstInvalidUtf8(ReadOnlySpan<byte> text)
    {
        if (Utf8.IsValid(text)) return -1;
        for (int i = 0; i < text.Length;)
        {
            if (Rune.DecodeFromUtf8(text[i..], out _, out int used) != OperationStatus.Done) return i;
            i += used;
        }
        return -1;
    }

    private static int FirstLoneSurrogate(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            if (!char.IsSurrogate(text[i])) continue;
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) i++;
            else return i;
        }
        return -1;
    }
}
