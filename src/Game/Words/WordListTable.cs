using Cell = WordSplash.Game.Words.WordListTableCells.Cell;
using Column = WordSplash.Game.Words.WordListHeadings.Column;

namespace WordSplash.Game.Words;

/// <summary>
/// Reads a spreadsheet export: a header row naming the columns (word and category; hint, meaning and
/// language if wanted; others are passed over), then one word a row. A row without a category is in the
/// category of the row above, as a sheet often leaves it blank under the first; blank rows are passed
/// over. A row "language, fr" above the header names the list's language too.
/// </summary>
internal static class WordListTable
{
    /// <param name="separator">A tab for .tsv; for .csv a comma, unless the file says otherwise ("sep=;" on its first
    /// line, as one spreadsheet writes it) or its first line has more semicolons than commas.</param>
    public static WordListDraft Read(string text, char separator)
    {
        var draft = new WordListDraft();
        int skip = 0;
        if (separator == ',')
        {
            separator = WordListTableCells.CommaOrSemicolon(text);
            if (text.StartsWith("sep=", StringComparison.OrdinalIgnoreCase) && text.Length > 4 && text[4] is not ('\r' or '\n'))
            {
                separator = text[4];
                skip = 1;
            }
        }
        List<List<Cell>> rows = WordListTableCells.Read(text, separator, draft);
        int header = -1;
        for (int r = skip; r < rows.Count && header < 0; r++)
        {
            if (IsBlank(rows[r])) continue;
            if (LanguageRow(rows[r], draft)) continue;
            header = r;
        }
        if (header < 0)
        {
            draft.Error(WordListPlace.None, "the file is empty: the first row names the columns, such as \"word" + separator + "category\", and a word follows on each row");
            return draft;
        }
        var columns = new Dictionary<Column, int>();
        for (int c = 0; c < rows[header].Count; c++)
        {
            Column kind = WordListHeadings.Of(rows[header][c].Text);
            if (kind != Column.None) columns.TryAdd(kind, c);
        }
        if (!columns.ContainsKey(Column.Word) || !columns.ContainsKey(Column.Category))
        {
            string missing = !columns.ContainsKey(Column.Word) && !columns.ContainsKey(Column.Category) ? "\"word\" and \"category\" columns"
                : !columns.ContainsKey(Column.Word) ? "a \"word\" column" : "a \"category\" column";
            draft.Error(rows[header][0].Place, "the first row names the columns and needs " + missing + " (hint and meaning may follow); it has "
                + string.Join(", ", rows[header].Select(c => WordListText.Quote(c.Text))));
            return draft;
        }
        WordListDraftCategory? current = null;
        bool orphanReported = false;
        for (int r = header + 1; r < rows.Count; r++)
        {
            List<Cell> row = rows[r];
            if (IsBlank(row)) continue;
            Cell word = CellOf(row, columns, Column.Word);
            Cell category = CellOf(row, columns, Column.Category);
            if (draft.Language == null && columns.ContainsKey(Column.Language) && CellOf(row, columns, Column.Language) is { Text: var l } language
                && l.Trim().Length > 0)
            {
                draft.Language = l.Trim();
                draft.LanguagePlace = language.Place;
            }
            if (category.Text.Trim().Length > 0) current = draft.Category(category.Text, category.Place, out _);
            if (current == null)
            {
                if (!orphanReported) draft.Error(word.Place, "the word " + WordListText.Quote(word.Text.Trim()) + " has no category, and no row above it has one");
                orphanReported = true;
                continue;
            }
            Cell hint = CellOf(row, columns, Column.Hint);
            Cell meaning = CellOf(row, columns, Column.Meaning);
            current.Words.Add(new WordListDraftWord(word.Text.Trim(), Start(word))
            {
                Hint = hint.Text.Trim(),
                HintPlace = hint.Place,
                Meaning = meaning.Text.Trim(),
                MeaningPlace = meaning.Place,
            });
        }
        return draft;
    }

    /// <summary>The place of a cell's text, past the blanks and quote before it.</summary>
    private static WordListPlace Start(Cell cell)
    {
        int skipped = cell.Text.Length - cell.Text.TrimStart().Length;
        return new WordListPlace(cell.Place.Line, cell.Place.Column + skipped);
    }

    private static Cell CellOf(List<Cell> row, Dictionary<Column, int> columns, Column kind)
    {
        if (!columns.TryGetValue(kind, out int c)) return new Cell(string.Empty, WordListPlace.None);
        // A short row ends early; its missing cells are blank, at the row's last place.
        return c < row.Count ? row[c] : new Cell(string.Empty, row[^1].Place);
    }

    private static bool IsBlank(List<Cell> row)
    {
        foreach (Cell c in row)
            if (c.Text.Trim().Length > 0) return false;
        return true;
    }

    private static bool LanguageRow(List<Cell> row, WordListDraft draft)
    {
        Cell first = row[0];
        string? value;
        WordListPlace at;
        if (WordListHeadings.LanguageLine(first.Text.Trim(), out value, out _) && value!.Length > 0) at = first.Place;
        else if (WordListHeadings.Of(first.Text) == Column.Language && row.Count > 1 && row[1].Text.Trim().Length > 0
            && !HasOtherHeadings(row))
        {
            value = row[1].Text.Trim();
            at = row[1].Place;
        }
        else return false;
        draft.Language ??= value;
        if (draft.LanguagePlace == WordListPlace.None) draft.LanguagePlace = at;
        return true;
    }

    /// <summary>A header row may have a "language" column first; a language row names no other column.</summary>
    private static bool HasOtherHeadings(List<Cell> row)
    {
        for (int c = 1; c < row.Count; c++)
            if (WordListHeadings.Of(row[c].Text) != Column.None) return true;
        return false;
    }
}
