using WordSplash.Game.Content;
using WordSplash.Game.Languages;
using WordSplash.Game.Words;
using WordSplash.Platform;

namespace WordSplash.Game.Lists;

/// <summary>
/// Every word list the player can choose: the built-in list of each language, then the example lists that
/// come with the game (data/lists), then the player's own in the "lists" folder beside the settings file,
/// each group in the order of its file names. Each is checked as check-words checks it, in the language it
/// names, else the one the game is set to. A file is read again only when it changed.
/// </summary>
public static class ListShelf
{
    /// <summary>Lists beyond this many in one folder are not shown: a folder of thousands is no class's.</summary>
    public const int MaxPerFolder = 200;

    public const string SHIPPED_FOLDER = "lists";
    public const string ID_SHIPPED = "shipped/";
    public const string ID_OWN = "lists/";

    /// <summary>The lists, checked; what cannot be read is shown with the reason as its problem.</summary>
    public static IReadOnlyList<ShelfList> Gather(GameContent content, WordLanguage gameLanguage)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(gameLanguage);
        var shelf = new List<ShelfList>();
        foreach (WordLanguage language in content.Languages.Languages)
            if (BuiltIn(content, language) is ShelfList list) shelf.Add(list);
        AddFolder(shelf, content, Path.Combine(content.Options.DataDirectory, SHIPPED_FOLDER), ListKind.Shipped, gameLanguage);
        if (content.Options.ListsDirectory is string own) AddFolder(shelf, content, own, ListKind.Own, gameLanguage);
        return shelf;
    }

    /// <summary>The list a stored choice names, checked now; null when it is gone (or names a built-in list).</summary>
    public static ShelfList? Find(GameContent content, string id, WordLanguage gameLanguage)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(id);
        (string? folder, ListKind kind, string prefix) = id.StartsWith(ID_OWN, StringComparison.Ordinal) ? (content.Options.ListsDirectory, ListKind.Own, ID_OWN)
            : id.StartsWith(ID_SHIPPED, StringComparison.Ordinal) ? (Path.Combine(content.Options.DataDirectory, SHIPPED_FOLDER), ListKind.Shipped, ID_SHIPPED)
            : (null, ListKind.BuiltIn, string.Empty);
        string name = id[prefix.Length..];
        // A stored name is a file name in the folder and nothing more.
        if (folder == null || name.Length == 0 || name != Path.GetFileName(name) || name is "." or "..") return null;
        string path = Path.Combine(folder, name);
        return File.Exists(path) ? Check(content, path, kind, gameLanguage) : null;
    }

    /// <summary>A file checked as the shelf checks it; also for a dropped file before it is copied.</summary>
    public static ShelfList Check(GameContent content, string path, ListKind kind, WordLanguage gameLanguage)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(path);
        string fileName = Path.GetFileName(path);
        string prefix = kind == ListKind.Own ? ID_OWN : ID_SHIPPED;
        string stamp = Stamp(path);
        string cacheKey = path + "|" + gameLanguage.Id;
        if (content.ShelfCache.TryGetValue(cacheKey, out (string Stamp, ShelfList List) cached) && cached.Stamp == stamp && stamp.Length > 0)
            return cached.List;
        // A pipe or a device looks like an empty file and would keep the screen waiting: it is never opened.
        byte[]? bytes = null;
        string? problem = EmptyFile;
        if (!IsEmpty(path)) bytes = WordListCheck.ReadFile(path, out problem);
        ShelfList list = bytes == null
            ? Unreadable(prefix + fileName, kind, fileName, gameLanguage, problem ?? "the file cannot be read")
            : Checked(prefix + fileName, kind, fileName, bytes, content.Languages, gameLanguage);
        content.ShelfCache[cacheKey] = (stamp, list);
        return list;
    }

    /// <summary>A list file's bytes checked in its language: the one it names, else <paramref name="gameLanguage"/>.</summary>
    public static ShelfList Checked(string id, ListKind kind, string fileName, byte[] bytes, LanguageCatalog languages, WordLanguage gameLanguage)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        ArgumentNullException.ThrowIfNull(languages);
        ArgumentNullException.ThrowIfNull(gameLanguage);
        WordListSource source = WordListFormats.Read(fileName, bytes);
        WordListLanguageChoice choice = WordListLanguage.Of(fileName, source.Json, languages, null, gameLanguage.Id, null);
        WordListReport report = WordListCheck.Check(source, WordListAlphabet.Of(choice.Language), languages);
        bool playable = report.IsPlayable;
        return new ShelfList
        {
            Id = id, Kind = kind, Name = Path.GetFileNameWithoutExtension(fileName), FileName = fileName, Language = choice.Language,
            NamesLanguage = choice.NamedByList, Categories = report.CategoryCount, Words = report.WordCount, Problems = report.Problems,
            UnlistedErrors = report.UnlistedErrors, Verdict = VerdictOf(report, playable), Text = playable ? source.Json : null,
            Rules = playable ? WordListLetters.Read(source.Json) : null,
        };
    }

    private static string VerdictOf(WordListReport report, bool playable) =>
        report.Summary + ". " + (playable ? report.Verdict : "The word list is not playable.");

    private static ShelfList Unreadable(string id, ListKind kind, string fileName, WordLanguage language, string why) => new()
    {
        Id = id, Kind = kind, Name = Path.GetFileNameWithoutExtension(fileName), FileName = fileName, Language = language,
        Problems = [new WordListProblem(0, 0, why, true)], Verdict = "The word list is not playable.",
    };

    private static ShelfList? BuiltIn(GameContent content, WordLanguage language)
    {
        string cacheKey = "built-in|" + language.Id;
        if (content.ShelfCache.TryGetValue(cacheKey, out (string Stamp, ShelfList List) cached)) return cached.List;
        TextAsset? words = content.BuiltInWords(language);
        if (words == null) return null;
        WordListReport report = WordListCheck.Check(words.Text, WordListAlphabet.Of(language));
        var list = new ShelfList
        {
            Id = language.Id, Kind = ListKind.BuiltIn, Name = language.Name, FileName = language.WordsFile, Language = language, NamesLanguage = true,
            Categories = report.CategoryCount, Words = report.WordCount, Verdict = VerdictOf(report, true), Text = words.Text,
        };
        content.ShelfCache[cacheKey] = (string.Empty, list);
        return list;
    }

    private static void AddFolder(List<ShelfList> shelf, GameContent content, string folder, ListKind kind, WordLanguage gameLanguage)
    {
        foreach (string path in ListPaths(folder))
            shelf.Add(Check(content, path, kind, gameLanguage));
    }

    /// <summary>The list files of a folder by name, at most <see cref="MaxPerFolder"/>; none when it cannot be listed.</summary>
    public static List<string> ListPaths(string folder)
    {
        var paths = new List<string>();
        try
        {
            if (!Directory.Exists(folder)) return paths;
            foreach (string path in Directory.EnumerateFiles(folder))
            {
                string name = Path.GetFileName(path);
                // Our own half-written copies and hidden files are no lists.
                if (name.StartsWith('.') || !ListFiles.IsList(name)) continue;
                paths.Add(path);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return paths;
        }
        paths.Sort(StringComparer.OrdinalIgnoreCase);
        if (paths.Count > MaxPerFolder) paths.RemoveRange(MaxPerFolder, paths.Count - MaxPerFolder);
        return paths;
    }

    /// <summary>What is said of a list file with nothing in it (or a pipe or device, which look the same).</summary>
    public const string EmptyFile = "the file is empty";

    /// <summary>
    /// Whether the file has no bytes, as far as its size says: then it is an empty file, or a pipe or device, which
    /// an open could wait on for ever; such a file is never read.
    /// </summary>
    public static bool IsEmpty(string path)
    {
        try
        {
            var info = new FileInfo(path);
            return !info.Exists || info.Length == 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    private static string Stamp(string path)
    {
        try
        {
            var info = new FileInfo(path);
            return info.Exists ? info.Length + ":" + info.LastWriteTimeUtc.Ticks : string.Empty;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return string.Empty;
        }
    }
}
