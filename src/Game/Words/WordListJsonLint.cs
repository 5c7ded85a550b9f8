using System.Globalization;
using Kinds = WordSplash.Game.Words.WordListJsonToken.Kinds;

namespace WordSplash.Game.Words;

/// <summary>
/// Tells, in a teacher's words, what keeps a list from being JSON, and goes on after each mistake as if it
/// were mended, so that every mistake of the file is told: a comma or a colon missing ("a comma is missing
/// after "chat" on line 4"), a bracket that closes the wrong thing or nothing, one that is never closed, text
/// after the list's end, and what <see cref="WordListJsonTokens"/> finds inside the tokens. It runs only on a
/// text the JSON reader refused; when it finds nothing the reader's own words are told instead.
/// </summary>
internal sealed class WordListJsonLint
{
    private readonly WordListJsonTokens tokens;
    private readonly WordListFindings findings;
    private readonly Stack<WordListJsonToken> open = new();
    private WordListJsonToken token;
    // The file ended inside an object or list: nothing more to read.
    private bool ended;

    // Nested past the reader's bound: the reader's own message says so better.
    private bool tooDeep;

    private WordListJsonLint(ReadOnlyMemory<byte> text, WordListFindings findings)
    {
        this.findings = findings;
        tokens = new WordListJsonTokens(text, findings);
        token = tokens.Next();
    }

    /// <summary>Notes every mistake; false when it found none it can put in plain words (the reader's words are needed then).</summary>
    public static bool Explain(ReadOnlyMemory<byte> text, WordListFindings findings)
    {
        int before = findings.Errors;
        var lint = new WordListJsonLint(text, findings);
        WordListJsonToken top = lint.Value();
        if (!lint.ended && !lint.tooDeep && lint.token.Kind != Kinds.End)
            findings.Error(lint.token.Start, "there is more after the list's last " + top.Shown + ": everything goes inside the first { }");
        return !lint.tooDeep && findings.Errors > before;
    }

    private void Advance() => token = tokens.Next();

    /// <summary>Reads one value; the token after it is current.</summary>
    private WordListJsonToken Value()
    {
        while (token.Kind == Kinds.Colon)
        {
            findings.Error(token.Start, "a colon : stands where a value belongs; remove it");
            Advance();
        }
        WordListJsonToken first = token;
        switch (token.Kind)
        {
            case Kinds.OpenObject:
            case Kinds.OpenList:
                if (open.Count >= Platform.JsonReader.MaxDepth)
                {
                    tooDeep = true;
                    return first;
                }
                open.Push(token);
                Advance();
                WordListJsonToken closed = first.Kind == Kinds.OpenObject ? Members() : Elements();
                open.Pop();
                return closed;
            case Kinds.Text or Kinds.Literal:
                Advance();
                return first;
            case Kinds.Bare:
                findings.Error(token.Start, token.Text + " has no quotes around it: write \"" + token.Text + "\"");
                Advance();
                return first;
            default:
                // A comma, a closer or the end: the caller tells what is missing.
                return first;
        }
    }

    /// <summary>The members of an object after its {; returns the token that closed it (or where it broke off).</summary>
    private WordListJsonToken Members()
    {
        WordListJsonToken opener = open.Peek();
        WordListJsonToken? last = null;
        while (!ended && !tooDeep)
        {
            if (token.Kind == Kinds.CloseObject)
            {
                WordListJsonToken close = token;
                Advance();
                return close;
            }
            Ending ending = Broken(opener, Kinds.CloseObject);
            if (ending == Ending.Closed) return token;
            if (ending == Ending.Skipped) continue;
            if (token.Kind == Kinds.Comma)
            {
                findings.Error(token.Start, last == null ? "a comma , stands before the first member; remove it" : "two commas in a row; remove one");
                Advance();
                last = null;
                continue;
            }
            if (last is WordListJsonToken previous && MissingComma(previous)) continue;
            WordListJsonToken name = token;
            if (name.Kind is Kinds.Text or Kinds.Bare)
            {
                if (name.Kind == Kinds.Bare) findings.Error(name.Start, name.Text + " has no quotes around it: write \"" + name.Text + "\"");
                Advance();
                if (token.Kind == Kinds.Colon) Advance();
                else findings.Error(token.Start, "a colon : is missing after " + name.Shown + OnLine(name));
                if (token.Kind is Kinds.Comma or Kinds.CloseObject or Kinds.CloseList or Kinds.End)
                {
                    findings.Error(token.Start, name.Shown + " has no value after it: write one, as in " + name.Shown + ": \"...\"");
                    last = name;
                }
                else last = Value();
            }
            else
            {
                findings.Error(name.Start, "a name in quotes is missing before this, as in \"title\": ...");
                if (token.Kind == Kinds.Colon) Advance();
                last = Value();
            }
            if (token.Kind == Kinds.Comma)
            {
                Advance();
                if (token.Kind == Kinds.Comma) continue;
                last = null;
            }
        }
        return token;
    }

    /// <summary>The elements of a list after its [; returns the token that closed it (or where it broke off).</summary>
    private WordListJsonToken Elements()
    {
        WordListJsonToken opener = open.Peek();
        WordListJsonToken? last = null;
        while (!ended && !tooDeep)
        {
            if (token.Kind == Kinds.CloseList)
            {
                WordListJsonToken close = token;
                Advance();
                return close;
            }
            Ending ending = Broken(opener, Kinds.CloseList);
            if (ending == Ending.Closed) return token;
            if (ending == Ending.Skipped) continue;
            if (token.Kind == Kinds.Comma)
            {
                findings.Error(token.Start, last == null ? "a comma , stands before the first word; remove it" : "two commas in a row; remove one");
                Advance();
                last = null;
                continue;
            }
            if (token.Kind == Kinds.Colon)
            {
                findings.Error(token.Start, "a colon : stands in a list [ ]; a list holds words separated by commas");
                Advance();
                continue;
            }
            if (last is WordListJsonToken previous && MissingComma(previous)) continue;
            last = Value();
            if (token.Kind == Kinds.Comma)
            {
                Advance();
                if (token.Kind == Kinds.Comma) continue;
                last = null;
            }
        }
        return token;
    }

    private enum Ending
    {
        /// <summary>The current token is no closer: read on.</summary>
        No,

        /// <summary>The object or list ends here without its own closer (the file's end, or an outer one's closer).</summary>
        Closed,

        /// <summary>A closer that closes nothing was passed over.</summary>
        Skipped,
    }

    /// <summary>
    /// Whether the current token ends the object or list <paramref name="opener"/> opened other than with its own
    /// closer: the file's end, or a closer of the other kind (which closes an outer one, or nothing).
    /// </summary>
    private Ending Broken(WordListJsonToken opener, Kinds closer)
    {
        string want = closer == Kinds.CloseObject ? "}" : "]";
        if (token.Kind == Kinds.End)
        {
            findings.Error(token.Start, "the file ends before the " + opener.Text + " on line " + Line(opener) + " is closed with " + want);
            ended = true;
            return Ending.Closed;
        }
        if (token.Kind is not (Kinds.CloseObject or Kinds.CloseList)) return Ending.No;
        if (OpenOuter(token.Kind))
        {
            findings.Error(token.Start, "a " + want + " is missing before this " + token.Text + ": the " + opener.Text + " on line " + Line(opener) + " is still open");
            return Ending.Closed;
        }
        findings.Error(token.Start, "this " + token.Text + " closes nothing that is open; remove it, or it should be " + want);
        Advance();
        return Ending.Skipped;
    }

    /// <summary>Whether an object or list further out is closed by a token of this kind.</summary>
    private bool OpenOuter(Kinds closer)
    {
        Kinds opener = closer == Kinds.CloseObject ? Kinds.OpenObject : Kinds.OpenList;
        bool first = true;
        foreach (WordListJsonToken t in open)
        {
            if (!first && t.Kind == opener) return true;
            first = false;
        }
        return false;
    }

    /// <summary>Notes the comma missing before the current token; true when the token was a stray word, now passed over.</summary>
    private bool MissingComma(WordListJsonToken previous)
    {
        if (token.Kind == Kinds.Bare && open.Peek().Kind == Kinds.OpenObject)
        {
            // A stray word after a value: one mistake, not a comma and quotes besides.
            findings.Error(token.Start, token.Text + " does not belong here; after " + previous.Shown + " comes a comma , or a }");
            Advance();
            return true;
        }
        findings.Error(token.Start, "a comma is missing after " + previous.Shown + OnLine(previous));
        return false;
    }

    private string OnLine(WordListJsonToken t) => " on line " + Line(t);

    private string Line(WordListJsonToken t) => findings.LineOf(t.Start)["line ".Length..];
}
