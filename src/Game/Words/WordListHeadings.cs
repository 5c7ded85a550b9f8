namespace WordSplash.Game.Words;

/// <summary>
/// The names a teacher may give the columns of a spreadsheet and the "language" line of a plain-text list, in
/// English and in the game's languages, compared without case, accents or a closing colon.
/// </summary>
internal static class WordListHeadings
{
    public enum Column
    {
        None,
        Word,
        Category,
        Hint,
        Meaning,
        Language,
    }

    private static readonly Dictionary<string, Column> Names = Build();

    /// <summary>What a header cell names; <see cref="Column.None"/> for a column the game does not read.</summary>
    public static Column Of(string heading) => Names.TryGetValue(Plain(heading), out Column c) ? c : Column.None;

    /// <summary>
    /// Whether <paramref name="content"/> is a line "language: fr" (or "langue: fr", "Sprache: de" …), with the
    /// named value and where it starts in <paramref name="content"/>.
    /// </summary>
    public static bool LanguageLine(ReadOnlySpan<char> content, out string? value, out int valueStart)
    {
        value = null;
        valueStart = 0;
        int colon = content.IndexOf(':');
        if (colon <= 0 || Of(content[..colon].ToString()) != Column.Language) return false;
        valueStart = colon + 1;
        while (valueStart < content.Length && char.IsWhiteSpace(content[valueStart])) valueStart++;
        value = content[valueStart..].Trim().ToString();
        return true;
    }

    /// <summary>Lower case, without accents, outer blanks or a closing colon: "Catégorie :" is "categorie".</summary>
    public static string Plain(string s) => WordAccents.Strip(s.Trim().TrimEnd(':').Trim().ToLowerInvariant());

    private static Dictionary<string, Column> Build()
    {
        var names = new Dictionary<string, Column>(StringComparer.Ordinal);
        void Add(Column c, params string[] all)
        {
            foreach (string n in all) names[Plain(n)] = c;
        }
        // English, German, Greek, Spanish, French, Dutch.
        Add(Column.Word, "word", "words", "answer", "wort", "wörter", "λέξη", "λέξεις", "palabra", "palabras", "mot", "mots", "woord", "woorden");
        Add(Column.Category, "category", "categories", "theme", "topic", "kategorie", "thema", "κατηγορία", "θέμα", "categoría", "tema",
            "catégorie", "thème", "categorie");
        Add(Column.Hint, "hint", "clue", "hinweis", "tipp", "υπόδειξη", "βοήθεια", "pista", "indice", "aanwijzing", "tip");
        Add(Column.Meaning, "meaning", "definition", "bedeutung", "erklärung", "σημασία", "ορισμός", "significado", "definición", "sens",
            "signification", "définition", "betekenis");
        Add(Column.Language, "language", "sprache", "γλώσσα", "idioma", "lengua", "langue", "taal");
        return names;
    }
}
