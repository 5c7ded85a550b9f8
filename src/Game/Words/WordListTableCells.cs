namespace WordSplash.Game.Words;

/// <summary>
/// Splits a spreadsheet export into rows of cells, each cell with the place its text starts at. A cell in double
/// quotes may hold the separator, line breaks and doubled quotes (""); a quote that is never closed is
/// reported at the place it opens, and the rest of the file is then one cell.
/// </summary>
internal static class WordListTableCells
{
    public readonly record struct Cell(string Text, WordListPlace Place);

    public static List<List<Cell>> Read(string text, char separator, WordListDraft draft)
    {
        var rows = new List<List<Cell>>();
        var row = new List<Cell>();
        var cell = new System.Text.StringBuilder();
        int i = 0, line = 1, column = 1;
        while (i <= text.Length)
        {
            var at = new WordListPlace(line, column);
            cell.Clear();
            bool quoted = i < text.Length && text[i] == '"';
            if (quoted)
            {
                WordListPlace quote = at;
                Step(text, ref i, ref line, ref column);
                at = new WordListPlace(line, column);
                bool closed = false;
                while (i < text.Length)
                {
                    if (text[i] == '"')
                    {
                        if (i + 1 < text.Length && text[i + 1] == '"')
                        {
                            cell.Append('"');
                            Step(text, ref i, ref line, ref column);
                            Step(text, ref i, ref line, ref column);
                            continue;
                        }
                        Step(text, ref i, ref line, ref column);
                        closed = true;
                        break;
                    }
                    cell.Append(text[i]);
                    Step(text, ref i, ref line, ref column);
                }
                if (!closed) draft.Error(quote, "this cell opens a quote \" that is never closed; everything after it was read as one cell");
            }
            // Anything after a closing quote, or a cell without quotes, runs to the separator or the line end.
            while (i < text.Length && text[i] != separator && text[i] != '\n')
            {
                if (!(text[i] == '\r' && i + 1 < text.Length && text[i + 1] == '\n')) cell.Append(text[i]);
                Step(text, ref i, ref line, ref column);
            }
            row.Add(new Cell(cell.ToString(), at));
            if (i < text.Length && text[i] == separator)
            {
                Step(text, ref i, ref line, ref column);
                continue;
            }
            rows.Add(row);
            row = [];
            if (i >= text.Length) break;
            Step(text, ref i, ref line, ref column);
        }
        return rows;
    }

    /// <summary>The separator of a .csv: a semicolon when the first line has more of them than commas (as spreadsheets in many languages write it).</summary>
    public static char CommaOrSemicolon(string text)
    {
        int commas = 0, semicolons = 0;
        bool quoted = false;
        foreach (char c in text)
        {
            if (c == '"') quoted = !quoted;
            else if (quoted) continue;
            else if (c == '\n' && commas + semicolons > 0) break;
            else if (c == ',') commas++;
            else if (c == ';') semicolons++;
        }
        return semicolons > commas ? ';' : ',';
    }

    private static void Step(string text, ref int i, ref int line, ref int column)
    {
        if (text[i] == '\n')
        {
            line++;
            column = 1;
        }
        else if (!(char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))) column++;
        i++;
    }
}
