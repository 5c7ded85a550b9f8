namespace WordSplash.Game.Words;

/// <summary>
/// Reads a plain-text list: a line "# Title" starts a category and each line after it is one word; blank
/// lines and lines starting with // are passed over; a line "language: fr" names the list's language.
/// Words are taken without the blanks around them; everything else about them is left to the checker.
/// </summary>
internal static class WordListPlainText
{
    public static WordListDraft Read(string text)
    {
        var draft = new WordListDraft();
        WordListDraftCategory? current = null;
        bool inBlankCategory = false, orphanReported = false;
        int lineNumber = 0;
        for (int from = 0; from <= text.Length;)
        {
            // Lines end at \n, as the checker counts them; a \r before it belongs to the line end.
            int end = text.IndexOf('\n', from);
            if (end < 0) end = text.Length;
            ReadOnlySpan<char> line = text.AsSpan(from, end - from);
            if (line.EndsWith("\r")) line = line[..^1];
            from = end + 1;
            lineNumber++;
            int start = FirstNonBlank(line);
            if (start < 0) continue;
            ReadOnlySpan<char> content = line[start..].TrimEnd();
            var at = new WordListPlace(lineNumber, WordListColumns.Of(line, start));
            if (content.StartsWith("//")) continue;
            if (content[0] == '#')
            {
                int titleStart = start + 1;
                while (titleStart < line.Length && (line[titleStart] == '#' || char.IsWhiteSpace(line[titleStart]))) titleStart++;
                string title = line[titleStart..].TrimEnd().ToString();
                if (title.Length == 0)
                {
                    draft.Error(at, "a \"#\" line starts a category and needs its title after it, as in \"# Animals\"");
                    current = null;
                    inBlankCategory = true;
                    continue;
                }
                var titleAt = new WordListPlace(lineNumber, WordListColumns.Of(line, titleStart));
                current = draft.Category(title, titleAt, out bool existed);
                inBlankCategory = false;
                if (existed)
                {
                    draft.Warning(titleAt, "category " + WordListText.Quote(title) + " was started before, on line "
                        + current.Place.Line.ToString(System.Globalization.CultureInfo.InvariantCulture) + "; the words below are added to it");
                }
                continue;
            }
            if (WordListHeadings.LanguageLine(content, out string? language, out int valueStart))
            {
                var valueAt = new WordListPlace(lineNumber, WordListColumns.Of(line, start + valueStart));
                if (draft.Language != null) draft.Warning(at, "a second \"language\" line; the first one counts");
                else if (language!.Length == 0) draft.Error(at, "the \"language\" line names no language; write it as \"language: fr\"");
                else
                {
                    draft.Language = language;
                    draft.LanguagePlace = valueAt;
                }
                continue;
            }
            if (current != null) current.Words.Add(new WordListDraftWord(content.ToString(), at));
            else if (!inBlankCategory && !orphanReported)
            {
                orphanReported = true;
                draft.Error(at, "the word " + WordListText.Quote(content.ToString()) + " comes before any category: put a line such as \"# Animals\" above it");
            }
        }
        return draft;
    }

    private static int FirstNonBlank(ReadOnlySpan<char> line)
    {
        for (int i = 0; i < line.Length; i++)
            if (!char.IsWhiteSpace(line[i]) && line[i] != '\uFEFF') return i;
        return -1;
    }
}
