/*
 * Checks that lists written as JSON, plain text or sheets become the JSON the game plays, and that
 * problems are told at their place in the written file. WordListFormats.Read turns a file name and
 * its text or bytes into a WordListSource, which WordListCheck.Check judges against an alphabet.
 * Load takes the JSON on into the word data of a headless game, so that tests compare categories
 * as the game holds them, and CheckWords runs the check-words command with settings of its own.
 */
using System.Text;
using WordSplash.Game.Content;
using WordSplash.Game.Words;
using WordSplash.Platform;
using WordSplash.Tests.Languages;

namespace WordSplash.Tests.WordList;

/// <summary>
/// Plain-text lists and spreadsheet exports: read into the JSON the game plays, checked by the same rules,
/// and every problem told at its place in the file the teacher wrote.
/// </summary>
public sealed class WordListFormatsTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>One French list, written in each format; a hint rides along where the format has room for one.</summary>
    public static TheoryData<string, string> OneListInEveryFormat => new()
    {
        { "mots.json", """
            {"language": "fr", "data": {
              "animaux": {"title": "Animaux", "words": [{"word": "chat", "hint": "miaou"}, "chien", "ours polaire"]},
              "fruits-d-ete": {"title": "Fruits d'été", "words": ["pêche", "abricot"]}
            }}
            """ },
        // A JSON list saved under a .txt name is read as JSON.
        { "mots-json.txt", "\n  {\"language\": \"fr\", \"data\": {\"animaux\": {\"title\": \"Animaux\", \"words\": [\"chat\", \"chien\", \"ours polaire\"]},\n"
            + "\"fruits\": {\"title\": \"Fruits d'été\", \"words\": [\"pêche\", \"abricot\"]}}}" },
        { "mots.txt", "language: fr\n// pour la classe de CE2\n\n# Animaux\nchat\n  chien\nours polaire\n\n# Fruits d'été\npêche\nabricot\n" },
        // Named French by their file names, as a .json may be.
        { "mots.fr.csv", "word,category,hint\r\nchat,Animaux,miaou\r\nchien,,\r\n\"ours polaire\",Animaux,\r\npêche,Fruits d'été,\r\nabricot,\"Fruits d'été\",\r\n" },
        // A sheet as a French spreadsheet saves it: byte order mark, semicolons, headings in French, the language in a row of its own.
        { "mots-fr.csv", "\uFEFFsep=;\nlangue;fr\nmot;catégorie;indice\nchat;Animaux;miaou\nchien;Animaux;\nours polaire;Animaux;\npêche;Fruits d'été;\nabricot;;\n" },
        { "mots.fr.tsv", "Category\tWord\tHint\tNotes\nAnimaux\tchat\tmiaou\tpage 4\nAnimaux\tchien\t\t\nAnimaux\tours polaire\t\t\nFruits d'été\tpêche\t\t\nFruits d'été\tabricot\t\t\n" },
    };

    [Theory]
    [MemberData(nameof(OneListInEveryFormat))]
    public void One_list_in_every_format_plays_the_same_language_categories_and_words(string fileName, string text)
    {
        // The file name has to be kept as given, since mots.fr.csv and mots.fr.tsv state their
        // language nowhere else.
        string path = folder.File(fileName);
        File.WriteAllText(path, text);

        // The game's own road for a list given to it: read, written out, loaded by the word data.
        var options = new GameOptions { WordsFile = path };
        var log = new CaptureLog();
        var content = new GameContent(options, GameSetup.LoadData(options, log), log);
        Assert.Equal("fr", content.WordsLanguage?.Id);
        IReadOnlyList<WordDataItem> items = Load(content.Words(content.WordsLanguage!)!.Text);
        // Titles are compared and ids left out, because the JSON lists choose their own ids,
        // "fruits-d-ete" and "fruits". A row with an empty category cell, such as "chien,,",
        // belongs to the category of the row above.
        Assert.Equal([("Animaux", "chat chien ours polaire"), ("Fruits d'été", "pêche abricot")],
            items.Select(i => (i.title, string.Join(' ', i.words))));
        Assert.Empty(log.Errors);

        // check-words finds nothing to say but the rules, the count and the verdict.
        (int exit, string[] lines) = CheckWords(path);
        Assert.Equal(0, exit);
        Assert.Equal(["5 words in 2 categories", "The word list is playable."], lines[1..]);
        // The settings that CheckWords writes say English, so French rules show that the language
        // of the list wins over them.
        Assert.StartsWith("Letter rules of Français (fr)", lines[0], StringComparison.Ordinal);

        // The hint column is the object word the game reads a hint from.
        WordListSource source = WordListFormats.Read(fileName, text);
        // Neither .txt list has a hint, so the count there is 0. The search is for exact text, so
        // a change in the spacing of the JSON fails here even if its meaning stays the same.
        Assert.Equal(fileName.EndsWith(".txt", StringComparison.Ordinal) ? 0 : 1, CountOf(source.Json, "{\"word\": \"chat\", \"hint\": \"miaou\"}"));
    }

    /// <summary>A file, and its problems as "line:column: severity: the start of the message".</summary>
    public static TheoryData<string, string, string[]> Problems => new()
    {
        { "a.txt", "cat\n# Animals\ndog\n", ["1:1: error: the word \"cat\" comes before any category"] },
        { "a.txt", "# Animals\n   hetre2\n\n#  \n", ["2:4: error: word \"hetre2\" in category \"Animals\" has a digit", "4:1: error: a \"#\" line starts a category and needs its title"] },
        // A category begun twice is one; a word's first place is told by its line in the file.
        { "a.txt", "# Animals\ncat\n# animals \ncat\n", ["3:3: warning: category \"animals\" was started before, on line 1", "4:1: warning: word \"cat\" is twice in category \"Animals\" (first on line 2)"] },
        { "a.txt", "language: klingon\n# A\ncat\n", ["1:11: error: the game has no language \"klingon\""] },
        { "a.txt", "// nothing yet\n", ["error: there are no words: start a category with a line such as \"# Animals\""] },
        { "a.txt", "# Animals\n", ["1:3: error: category \"Animals\" has no words"] },
        // Cells over several lines, and the lines after them.
        { "a.csv", "word,category\n\"polar\nbear\",Animals\nhetre2,Animals\n", ["2:2: error: word \"polar\\u000Abear\" in category \"Animals\" has characters the letter row cannot show", "4:1: error: word \"hetre2\""] },
        { "a.csv", "word,category\ncat,\"Animals\n", ["2:5: error: this cell opens a quote \" that is never closed"] },
        { "a.csv", "name,group\ncat,A\n", ["1:1: error: the first row names the columns and needs \"word\" and \"category\" columns (hint and meaning may follow); it has \"name\", \"group\""] },
        { "a.csv", "word,category\ncat,\n", ["2:1: error: the word \"cat\" has no category, and no row above it has one"] },
        { "a.csv", "word,category\n\n\n", ["error: there are no words: below the header row, write one word a row with its category"] },
        { "a.tsv", "category\tword\nAnimals\t  Hetre2\n", ["2:11: error: word \"Hetre2\" in category \"Animals\" has a digit", "2:11: warning: word \"Hetre2\" in category \"Animals\" has capitals"] },
        { "a.tsv", "word\tcategory\thint\ncat\tAnimals\t\ndog\tAnimals\n", [] },
    };

    [Theory]
    [MemberData(nameof(Problems))]
    public void Problems_of_plain_text_and_sheets_are_told_at_their_place_in_the_file(string fileName, string text, string[] expected)
    {
        WordListReport report = WordListCheck.Check(WordListFormats.Read(fileName, text), WordListAlphabet.Of(ShippedLanguages.Get("en")), ShippedLanguages.Catalog);
        string[] told = [.. report.Problems.Select(p => (p.Line > 0 ? p.Line + ":" + p.Column + ": " : "") + p.Severity + ": " + p.Message)];
        // An empty expected array asks for no problems at all, as for the sheet whose last row
        // leaves out its hint cell.
        Assert.Equal(expected.Length, told.Length);
        for (int i = 0; i < expected.Length; i++) Assert.StartsWith(expected[i], told[i], StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("a.txt", "language: en\n// pets\n# Pets\ncat\n\n# Fruit\napple\nfig\n")]
    [InlineData("a.csv", "word,category,hint\r\n\"cat\",Pets,\"says \"\"miaow\"\"\"\r\nfig,Fruit,\r\n")]
    [InlineData("a.tsv", "language\ten\nword\tcategory\ncat\tPets\nfig\tFruit\n")]
    public void Any_slip_of_one_character_is_read_and_told_at_a_place_inside_the_file(string fileName, string text)
    {
        var alphabet = WordListAlphabet.Of(ShippedLanguages.Get("en"));
        // The loop goes one past the last character so that insertions also reach the end of the
        // text. Remove would throw there, so the unchanged text takes its place.
        for (int i = 0; i <= text.Length; i++)
        {
            foreach (string slip in new[] { i < text.Length ? text.Remove(i, 1) : text, text.Insert(i, "\""), text.Insert(i, "\n"), text.Insert(i, ","), text.Insert(i, "\t"), text.Insert(i, "#") })
            {
                WordListReport report = WordListCheck.Check(WordListFormats.Read(fileName, slip), alphabet, ShippedLanguages.Catalog);
                // Lines are counted in the slip, since an added or removed line break changes
                // them. The lower bound is 0 for problems without a place.
                int lines = slip.Count(c => c == '\n') + 1;
                Assert.All(report.Problems, p => Assert.InRange(p.Line, 0, lines));
            }
        }
    }

    [Fact]
    public void A_sheet_that_is_not_utf8_is_told_where_the_broken_character_stands()
    {
        byte[] bytes = [.. Encoding.UTF8.GetBytes("word,category\ncaf"), 0xE9, .. Encoding.UTF8.GetBytes(",Food\n")];
        WordListReport report = WordListCheck.Check(WordListFormats.Read("menu.csv", bytes), WordListAlphabet.Of(ShippedLanguages.Get("en")));
        WordListProblem broken = Assert.Single(report.Problems);
        Assert.Equal((2, 4, true), (broken.Line, broken.Column, broken.IsError));
        Assert.Contains("save it as UTF-8", broken.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// In these cases the title is lower-cased, blanks between words become hyphens, and outer
    /// blanks and end punctuation fall away. Greek letters keep their accents, and a title with
    /// nothing left gives "category".
    /// </summary>
    [Theory]
    [InlineData("Animals!", "animals")]
    [InlineData("  Farm animals ", "farm-animals")]
    [InlineData("Ζώα της φάρμας", "ζώα-της-φάρμας")]
    [InlineData("???", "category")]
    public void Ids_are_made_from_titles_and_kept_apart(string title, string id) =>
        Assert.Equal(id, WordListJsonWriter.IdOf(title));

    [Fact]
    public void Titles_that_make_one_id_are_two_categories_with_ids_of_their_own()
    {
        // The first two titles both make "farm-animals", so the second category gets "-2". The
        // third differs from the first only in case and continues it, which is why "hen" joins
        // "cow".
        WordListSource source = WordListFormats.Read("a.txt", "# Farm animals\ncow\n# Farm-animals!\npig\n# farm animals\nhen\n");
        IReadOnlyList<WordDataItem> items = Load(source.Json);
        Assert.Equal([("farm-animals", "cow hen"), ("farm-animals-2", "pig")], items.Select(i => (i.id, string.Join(' ', i.words))));
    }

    [Theory]
    [InlineData("template.txt")]
    [InlineData("template.csv")]
    public void The_shipped_templates_are_clean(string name)
    {
        (int exit, string[] lines) = CheckWords(Path.Combine(AppContext.BaseDirectory, "data", "lists", name));
        Assert.Equal(0, exit);
        // The rules, the count and the verdict. A warning would leave the exit status at 0, so it
        // is the number of lines that rules one out.
        Assert.Equal(3, lines.Length);
        Assert.Equal("The word list is playable.", lines[2]);
    }

    /// <summary>
    /// Runs the command in this process with a settings folder inside the temporary one, so the
    /// result does not depend on the settings of whoever runs the tests.
    /// </summary>
    private (int Exit, string[] Lines) CheckWords(string path)
    {
        string settings = folder.File("settings");
        Directory.CreateDirectory(settings);
        File.WriteAllText(Path.Combine(settings, SettingsLocation.FileName), "{\"Language\": \"en\"}");
        var output = new StringWriter();
        // The function given to Create throws, so a command line that started a game instead of
        // the check would not pass unnoticed.
        int exit = WordSplash.Desktop.DesktopCommandLine.Create(_ => throw new InvalidOperationException("not a game run"))
            .Parse(["check-words", path, "--settings-dir", settings]).Invoke(new System.CommandLine.InvocationConfiguration { Output = output });
        return (exit, output.ToString().Split(Environment.NewLine)[..^1]);
    }

    /// <summary>
    /// The scene callback sets the component while the host builds the scene, so the items can be
    /// read only after Start; before it the variable is still null.
    /// </summary>
    private static IReadOnlyList<WordDataItem> Load(string json)
    {
        Game.Words.WordData? made = null;
        var scenes = new SceneRegistry();
        scenes.Add("Test", scene => made = scene.CreateObject("Logic").AddComponent(new Game.Words.WordData { dataFile = new TextAsset("words.json", json) }));
        new HeadlessHost(scenes).Start();
        return made!.Items;
    }

    /// <summary>
    /// Counts overlapping matches too, since the search restarts one character on: "aa" is found
    /// twice in "aaa". The piece must not be empty, or the start index would run past the end of
    /// the text and throw.
    /// </summary>
    private static int CountOf(string text, string piece)
    {
        int n = 0;
        for (int i = text.IndexOf(piece, StringComparison.Ordinal); i >= 0; i = text.IndexOf(piece, i + 1, StringComparison.Ordinal)) n++;
        return n;
    }
}
