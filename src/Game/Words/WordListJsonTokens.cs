/*
 * Turns UTF-8 bytes into tokens one call at a time, for text that may not be valid JSON. Next
 * drives the rest: it skips blanks and comments, looks at the byte it lands on and hands over to
 * the method that reads that sort of token. These methods share one cursor, which only moves
 * forward, so an instance makes a single pass and tokens come in file order. A mistake goes to the
 * findings with its byte offset, and reading goes on, mostly with a token that stands in for the
 * faulty text.
 */
using System.Text;

namespace WordSplash.Game.Words;

/// <summary>
/// Cuts a word list that the JSON reader refused into tokens, reporting in plain words each thing inside a
/// token that JSON does not allow (curly or single quotes, a quote never closed, a backslash that starts no
/// escape, a tab inside quotes, an invisible character between tokens) and going on after it, so that every
/// such mistake of the file is told, not only the first. Comments are passed over, as the game's reader does.
/// </summary>
internal sealed class WordListJsonTokens(ReadOnlyMemory<byte> text, WordListFindings findings)
{
    /// <summary>
    /// Byte offset of the next unread byte, not a character index: "é" moves it by 2. Token starts
    /// and ends and the offsets of findings count the same way.
    /// </summary>
    private int at;

    /// <summary>
    /// Reads one token and leaves the cursor just past it. Once the text is used up, further calls
    /// keep giving an empty End token placed at the text's length.
    /// </summary>
    public WordListJsonToken Next()
    {
        ReadOnlySpan<byte> s = text.Span;
        SkipBlanksAndComments(s);
        if (at >= s.Length) return new(WordListJsonToken.Kinds.End, s.Length, s.Length, string.Empty);
        int start = at;
        byte b = s[at];
        switch (b)
        {
            case (byte)'{': return Single(WordListJsonToken.Kinds.OpenObject, "{");
            case (byte)'}': return Single(WordListJsonToken.Kinds.CloseObject, "}");
            case (byte)'[': return Single(WordListJsonToken.Kinds.OpenList, "[");
            case (byte)']': return Single(WordListJsonToken.Kinds.CloseList, "]");
            case (byte)':': return Single(WordListJsonToken.Kinds.Colon, ":");
            case (byte)',': return Single(WordListJsonToken.Kinds.Comma, ",");
            // The wrong sign is reported but still returned as the Colon it replaces, so a caller
            // can follow the structure as if it were right; only the shown text stays "=". The
            // semicolon below becomes a Comma in the same way.
            case (byte)'=':
                findings.Error(start, "use a colon : here, not =");
                return Single(WordListJsonToken.Kinds.Colon, "=");
            case (byte)';':
                findings.Error(start, "use a comma , here, not ;");
                return Single(WordListJsonToken.Kinds.Comma, ";");
            case (byte)'"': return Quoted(s);
            case (byte)'\'':
                return Other(s, start, '\'', "text goes in double quotes \"...\", not single quotes '...'");
        }
        // Must come before the bare-word test: the bytes of curly quotes are 0x80 or above, which
        // IsBareByte accepts, so “chat” would otherwise be taken as unquoted letters.
        if (CurlyQuote(s, at, out int length))
        {
            // Each kind of opening quote is closed by its own kind (or a straight one), so "l’arbre" in “ ” stays one text.
            string opening = Encoding.UTF8.GetString(s.Slice(at, length));
            string closing = opening is "‘" or "’" ? "’‘'" : opening is "«" or "»" ? "»«" : "”“\"";
            at += length;
            return OtherFrom(s, start, closing, "curly quotes: use straight quotes \" (a word processor may have changed them; write the list in a plain text editor)");
        }
        if (IsBareByte(b) && !IsInvisible(s, at)) return Bare(s);
        int width = Width(s, at);
        string what = Encoding.UTF8.GetString(s.Slice(at, width));
        at += width;
        findings.Error(start, Rune.GetRuneAt(what, 0) is var r && (Rune.IsWhiteSpace(r) || Rune.GetUnicodeCategory(r) == System.Globalization.UnicodeCategory.Format)
            ? "an invisible character (" + WordListText.Describe(r) + ") stands here outside the quotes; delete it"
            : WordListText.Quote(what) + " does not belong here; JSON has only { } [ ] : , and text in quotes");
        // A stray character yields no token: after the message, the caller gets whatever follows
        // it.
        return Next();
    }

    private WordListJsonToken Single(WordListJsonToken.Kinds kind, string shown)
    {
        at++;
        return new(kind, at - 1, at, shown);
    }

    /// <summary>
    /// Reads from a straight double quote to its partner, decoding escapes on the way. Text stops
    /// at a line feed, so a forgotten quote spoils one line and not the rest of the list; a Text
    /// token with what was read is returned even then.
    /// </summary>
    private WordListJsonToken Quoted(ReadOnlySpan<byte> s)
    {
        int start = at++;
        var sb = new StringBuilder();
        while (at < s.Length)
        {
            byte b = s[at];
            if (b == '"')
            {
                at++;
                return new(WordListJsonToken.Kinds.Text, start, at, sb.ToString());
            }
            if (b == '\n') break;
            if (b == '\\')
            {
                Escape(s, sb);
                continue;
            }
            // Reported and left out of the token's words; reading goes on inside the same quotes.
            if (b < 0x20)
            {
                findings.Error(at, b == '\t' ? "a tab inside quotes: use a blank, or write \\t" : "a control character inside quotes; delete it");
                at++;
                continue;
            }
            int width = Width(s, at);
            sb.Append(Encoding.UTF8.GetString(s.Slice(at, width)));
            at += width;
        }
        findings.Error(start, "the text " + WordListText.Quote(sb.ToString().TrimEnd('\r')) + " has no closing quote \" on its line");
        return new(WordListJsonToken.Kinds.Text, start, at, sb.ToString());
    }

    private void Escape(ReadOnlySpan<byte> s, StringBuilder sb)
    {
        int start = at;
        at++;
        // A backslash as the last byte gets no message here; Quoted then finds the text ended and
        // reports the missing quote.
        if (at >= s.Length) return;
        byte e = s[at];
        if ("\"\\/bfnrt"u8.Contains(e))
        {
            at++;
            sb.Append(e switch { (byte)'b' => '\b', (byte)'f' => '\f', (byte)'n' => '\n', (byte)'r' => '\r', (byte)'t' => '\t', _ => (char)e });
            return;
        }
        if (e == 'u' && at + 4 < s.Length && IsHex(s[at + 1]) && IsHex(s[at + 2]) && IsHex(s[at + 3]) && IsHex(s[at + 4]))
        {
            sb.Append((char)Convert.ToInt32(Encoding.ASCII.GetString(s.Slice(at + 1, 4)), 16));
            at += 5;
            return;
        }
        findings.Error(start, e == 'u' ? "\\u must be followed by four hexadecimal digits, as in \\u00e9"
            : "a backslash \\ inside quotes starts an escape such as \\n; write \\\\ for a backslash itself");
        // A line feed is left unread, so that Quoted still sees the end of the line.
        if (e != '\n') at++;
    }

    /// <summary>Text in other quotes than JSON's: reported once, read up to a closing quote of any kind or the line's end.</summary>
    private WordListJsonToken Other(ReadOnlySpan<byte> s, int start, char quote, string message)
    {
        at++;
        return OtherFrom(s, start, quote.ToString(), message);
    }

    /// <summary>
    /// Expects the cursor just past the opening quote, with start on it. In “l’arbre” the opening
    /// quote fills bytes 0 to 2 and the closing one begins at 12, so the words are bytes 3 to 11
    /// and the token ends at 15. Backslashes are kept as written, since no escapes are decoded
    /// here, and a missing closing quote gets no second message.
    /// </summary>
    private WordListJsonToken OtherFrom(ReadOnlySpan<byte> s, int start, string closing, string message)
    {
        findings.Error(start, message);
        int from = at;
        while (at < s.Length && s[at] != '\n')
        {
            int width = Width(s, at);
            string c = Encoding.UTF8.GetString(s.Slice(at, width));
            if (closing.Contains(c, StringComparison.Ordinal))
            {
                string inside = Encoding.UTF8.GetString(s[from..at]);
                at += width;
                return new(WordListJsonToken.Kinds.Text, start, at, inside);
            }
            at += width;
        }
        return new(WordListJsonToken.Kinds.Text, start, at, Encoding.UTF8.GetString(s[from..at]));
    }

    /// <summary>
    /// Takes the longest run of bare characters, ending before a curly quote or an invisible
    /// character so that Next can report those. A word that is not exactly a JSON literal comes out
    /// as Bare: 10 is a Literal, but 010, +5 and True are not.
    /// </summary>
    private WordListJsonToken Bare(ReadOnlySpan<byte> s)
    {
        int start = at;
        while (at < s.Length && IsBareByte(s[at]) && !CurlyQuote(s, at, out _) && !IsInvisible(s, at)) at += Width(s, at);
        string word = Encoding.UTF8.GetString(s[start..at]);
        bool literal = word is "true" or "false" or "null" || IsNumber(word);
        return new(literal ? WordListJsonToken.Kinds.Literal : WordListJsonToken.Kinds.Bare, start, at, word);
    }

    private void SkipBlanksAndComments(ReadOnlySpan<byte> s)
    {
        while (at < s.Length)
        {
            byte b = s[at];
            if (b is (byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n') at++;
            else if (b == '/' && at + 1 < s.Length && s[at + 1] == '/')
            {
                // Stops on the line feed itself, which the next round skips as a blank.
                int end = s[at..].IndexOf((byte)'\n');
                at = end < 0 ? s.Length : at + end;
            }
            else if (b == '/' && at + 1 < s.Length && s[at + 1] == '*')
            {
                int end = s[(at + 2)..].IndexOf("*/"u8);
                if (end < 0)
                {
                    findings.Error(at, "a comment /* is never closed with */");
                    at = s.Length;
                }
                else at += end + 4;
            }
            else return;
        }
    }

    /// <summary>“ ” „ ‘ ’ « »: what word processors put for quotes.</summary>
    private static bool CurlyQuote(ReadOnlySpan<byte> s, int i, out int length)
    {
        length = 0;
        if (i + 2 < s.Length && s[i] == 0xE2 && s[i + 1] == 0x80 && s[i + 2] is 0x98 or 0x99 or 0x9C or 0x9D or 0x9E) length = 3;
        else if (i + 1 < s.Length && s[i] == 0xC2 && s[i + 1] is 0xAB or 0xBB) length = 2;
        return length > 0;
    }

    /// <summary>
    /// True for blanks and format characters beyond ASCII, such as a no-break space or a byte order
    /// mark. Bytes that are not valid UTF-8 decode to the replacement character, which is neither.
    /// </summary>
    private static bool IsInvisible(ReadOnlySpan<byte> s, int i)
    {
        if (s[i] < 0x80) return false;
        Rune.DecodeFromUtf8(s[i..], out Rune r, out _);
        return Rune.IsWhiteSpace(r) || Rune.GetUnicodeCategory(r) == System.Globalization.UnicodeCategory.Format;
    }

    /// <summary>
    /// Accepts more than a number or word may hold, so that a slip such as +5 or .5 is read as one
    /// token and not in pieces.
    /// </summary>
    private static bool IsBareByte(byte b) => b >= 0x80 || char.IsAsciiLetterOrDigit((char)b) || b is (byte)'-' or (byte)'+' or (byte)'.' or (byte)'_';

    private static bool IsHex(byte b) => char.IsAsciiHexDigit((char)b);

    /// <summary>
    /// Bytes taken by the character at i, at least 1 even where the bytes are not valid UTF-8, so
    /// loops that step by it cannot stall.
    /// </summary>
    private static int Width(ReadOnlySpan<byte> s, int i)
    {
        Rune.DecodeFromUtf8(s[i..], out _, out int used);
        return Math.Max(1, used);
    }

    /// <summary>A JSON number: -?(0|[1-9][0-9]*)(.[0-9]+)?([eE][+-]?[0-9]+)?</summary>
    private static bool IsNumber(string w)
    {
        // Walks i over the parts in order; it is a number only if i ends at the length. For
        // -0.5e+3, i goes 1, 2, 4 and 7, the full length. For 01 it stops at 1, because nothing
        // but a point or exponent may follow a leading zero.
        int i = 0;
        if (i < w.Length && w[i] == '-') i++;
        if (i >= w.Length || !char.IsAsciiDigit(w[i])) return false;
        if (w[i] == '0') i++;
        else
        {
            while (i < w.Length && char.IsAsciiDigit(w[i])) i++;
        }
        if (i < w.Length && w[i] == '.')
        {
            i++;
            if (i >= w.Length || !char.IsAsciiDigit(w[i])) return false;
            while (i < w.Length && char.IsAsciiDigit(w[i])) i++;
        }
        if (i < w.Length && w[i] is 'e' or 'E')
        {
            i++;
            if (i < w.Length && w[i] is '+' or '-') i++;
            if (i >= w.Length || !char.IsAsciiDigit(w[i])) return false;
            while (i < w.Length && char.IsAsciiDigit(w[i])) i++;
        }
        return i == w.Length;
    }
}
