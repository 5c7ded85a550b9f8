namespace WordSplash.Tests.WordList;

/// <summary>Small word lists, each with one problem, and lists with none; shared by the checker and load tests.</summary>
internal static class WordListFiles
{
    public static string KeyboardPath => Path.Combine(AppContext.BaseDirectory, "data", "keyboard.json");

    public static string ShippedPath => Path.Combine(AppContext.BaseDirectory, "data", "words.json");

    /// <summary>One category "a" titled "A" with these words; the first word starts at column 41.</summary>
    public static string Words(string words) => "{\"data\": {\"a\": {\"title\": \"A\", \"words\": [" + words + "]}}}";

    private static string Nested(int depth) => new string('[', depth) + new string(']', depth);

    /// <summary>File, a piece of its one problem's message, line, column (0, 0: no place) and whether it is an error.</summary>
    public static TheoryData<string, string, int, int, bool> OneProblem => new()
    {
        // What the game cannot read at all.
        { "", "the file is empty", 0, 0, true },
        { "{\n  \"data\": {\n    \"a\": {\"title\": \"A\" \"words\": []}\n  }\n}", "a comma is missing after \"A\" on line 3", 3, 24, true },
        { "{\"data\": {\"fruit\": {\"title\": \"Früchte\", \"words\": [\"äpfel\"] x}}}", "x does not belong here; after ] comes a comma , or a }", 1, 60, true },
        { Words("\"cat\"") + " x", "there is more after the list's last }: everything goes inside the first { }", 1, 51, true },
        { Words("“cat”"), "curly quotes: use straight quotes", 1, 41, true },
        { Words("'cat'"), "text goes in double quotes \"...\", not single quotes '...'", 1, 41, true },
        { Words("cat"), "cat has no quotes around it: write \"cat\"", 1, 41, true },
        { Words("\"cat\",, \"dog\""), "two commas in a row; remove one", 1, 47, true },
        { Words("\"cat\"")[..^2], "the file ends before the { on line 1 is closed with }", 1, 48, true },
        { "{\"data\": {\"a\": {\"title\" \"A\", \"words\": [\"cat\"]}}}", "a colon : is missing after \"title\" on line 1", 1, 25, true },
        { "{\"data\": {\"a\": {\"title\": \"A\", \"words\": [\"cat\"}}}", "a ] is missing before this }: the [ on line 1 is still open", 1, 46, true },
        { Words("\"cat\"")[..^1] + ", \"x\": " + Nested(70) + "}", "maximum configured depth of 64", 1, 119, true },
        { Words("\"\\ud800\""), "half of a character pair", 1, 41, true },
        { Words("\"cat\"")[..^1] + ", \"x\": \"\\udc00\"}", "half of a character pair", 1, 56, true },
        { "// my words\n" + Words("\"cat\""), "must start with {", 1, 1, true },
        // The shape of the file.
        { "[]", "must be an object { } with a \"data\" member, not a list", 1, 1, true },
        { "{\"date\": {}}", "there is no \"data\" member", 1, 1, true },
        { "{\"data\": []}", "\"data\" must be an object { } holding the categories, not a list", 1, 10, true },
        { "{\"data\": {}}", "\"data\" has no categories", 1, 10, true },
        { "{\"data\": {\"a\": [\"x\"]}}", "category \"a\" must be an object", 1, 16, true },
        { "{\"data\": {\"a\": {\"words\": [\"cat\"]}}}", "category \"a\" has no \"title\"", 1, 11, true },
        { "{\"data\": {\"a\": {\"title\": 5, \"words\": [\"cat\"]}}}", "the title of category \"a\" must be text in quotes, not a number", 1, 26, true },
        { "{\"data\": {\"a\": {\"title\": \" \", \"words\": [\"cat\"]}}}", "the title of category \"a\" is blank", 1, 26, true },
        { "{\"data\": {\"a\": {\"title\": \"A\"}}}", "category \"a\" has no \"words\" list", 1, 11, true },
        { "{\"data\": {\"a\": {\"title\": \"A\", \"words\": \"cat\"}}}", "the words of category \"a\" must be a list [ ], not text", 1, 40, true },
        { Words(""), "category \"a\" has no words", 1, 40, true },
        // An id from the file never breaks the report's lines.
        { "{\"data\": {\"x\\ny\\u202E\": {\"words\": [\"cat\"]}}}", "category \"x\\u000Ay\\u202E\" has no \"title\"", 1, 11, true },
        // Words.
        { Words("\"cat\", 42"), "word 2 of category \"a\" must be text in quotes, not a number", 1, 48, true },
        { Words("\"cat\", null"), "word 2 of category \"a\" must be text in quotes, not null", 1, 48, true },
        { Words("\"cat\", \"  \""), "category \"a\" has a blank word", 1, 48, true },
        { Words("\"\U0001F992\""), "the letter row cannot show: \"\U0001F992\" (a letter slot holds one plain character, so no emoji)", 1, 41, true },
        { Words("\"polar\\tbear\""), "word \"polar\\u0009bear\" in category \"a\" has characters the letter row cannot show: U+0009", 1, 41, true },
        // An accent written as a mark of its own is joined to its letter; one that joins to nothing stays unshowable.
        { Words("\"cafe\\u0301\""), "word \"café\" in category \"a\" has characters the keyboard does not offer: \"é\"; they are shown", 1, 41, false },
        { Words("\"x\\u0301\""), "the letter row cannot show: U+0301", 1, 41, true },
        // A digit stuck to letters, or a letter of another alphabet among them, is a typo the game would give away.
        { Words("\"cat\", \"hetre2\""), "word \"hetre2\" in category \"a\" has a digit: \"2\"; a word is made of letters", 1, 48, true },
        { Words("\"cаt\""), "word \"cаt\" in category \"a\" mixes alphabets: \"а\" is not a Latin letter like the rest; retype it on a Latin keyboard", 1, 41, true },
        { Words("\"- -\""), "word \"- -\" in category \"a\" has no letter to guess: none of its characters is on the keyboard", 1, 41, true },
        { Words("\"66\""), "has no letter to guess", 1, 41, true },
        // Columns count characters, not bytes.
        { "{\"data\": {\"fruit\": {\"title\": \"Früchte\", \"words\": [\"äpfel\"]}}}", "does not offer: \"ä\"; they are shown at once", 1, 51, false },
        // What the game fixes or copes with: what the keyboard lacks is shown at once, long words smaller.
        { Words("\"café\""), "word \"café\" in category \"a\" has characters the keyboard does not offer: \"é\"; they are shown at once, like blanks", 1, 41, false },
        { Words("\"route 66\""), "does not offer: \"6\"; they are shown", 1, 41, false },
        { Words("\"mr. bean\""), "does not offer: \".\"; they are shown", 1, 41, false },
        { Words("\"it’s\""), "does not offer: \"’\"", 1, 41, false },
        { Words("\"non\\u00a0stop\""), "does not offer: U+00A0", 1, 41, false },
        { Words("\"thirteenchars\""), "has 13 characters; a word longer than 12 is shown smaller so that it fits on the screen", 1, 41, false },
        { Words("\"" + new string('a', 40) + "\""), "has 40 characters; a word longer than 12 is shown smaller", 1, 41, false },
        { Words("\"cat\", \" " + new string('A', 41) + "\""), "word \" AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA…\" in category \"a\" has 41 characters; the game shows words of at most 40", 1, 48, true },
        { Words("\"cat\"")[..^2] + ",\n  \"a\": {\"title\": \"B\", \"words\": [\"dog\"]}}}", "category \"a\" appears twice (first on line 1); the game plays only the first", 2, 3, false },
        { Words("\"cat\"")[..^2] + ",\n  \" a \": {\"title\": \"B\", \"words\": [42]}}}", "category \" a \" has the same id as \"a\" on line 1 once blanks are trimmed; the game plays only the first", 2, 3, false },
        { Words("\" Dog\""), "word \" Dog\" in category \"a\" has blanks at the start or end and capitals; the game plays it as \"dog\"", 1, 41, false },
        { Words("\"dog \""), "has blanks at the start or end; the game plays it as \"dog\"", 1, 41, false },
        { Words("\"DOG\""), "has capitals; the game plays it as \"dog\"", 1, 41, false },
        { Words("\"cat\", \"dog\",\n \"cat\""), "word \"cat\" is twice in category \"a\" (first on line 1)", 2, 2, false },
        { Words("\"cat\"")[..^3] + ", \"words\": []}}}", "category \"a\" has a second \"words\"; the game reads only the first", 1, 49, false },
        // A word may be an object with its "word", "hint" and "meaning", all text.
        { Words("\"dog\", {\"hint\": \"a pet\"}"), "word 2 of category \"a\" is written as { } but has no \"word\"", 1, 48, true },
        { Words("\"dog\", {\"word\": 7}"), "the \"word\" of word 2 of category \"a\" must be text in quotes, not a number", 1, 57, true },
        { Words("{\"word\": \"cat\", \"meaning\": [\"a pet\"]}"), "the meaning of word 1 of category \"a\" must be text in quotes, not a list", 1, 68, true },
        { Words("{\"word\": \"Cat\"}"), "word \"Cat\" in category \"a\" has capitals", 1, 50, false },
        { Words("{\"word\": \"cat\", \"word\": \"dog\"}"), "word 1 of category \"a\" has a second \"word\"; the game reads only the first one", 1, 57, false },
        { Words("\"cat\"")[..^1] + ", \"data\": 1}", "a second \"data\" member; the game reads only the first", 1, 51, false },
    };

    /// <summary>Lists without a single problem, each using something the game accepts.</summary>
    public static TheoryData<string> Clean => new()
    {
        // A byte order mark, comments after the first {, trailing commas and members the game ignores.
        "\uFEFF{ /* ours */ \"data\": {\"a\": {\"title\": \"A\", \"words\": [\"cat\",], \"level\": 2},}, \"author\": [1, {\"x\": null}], } // end",
        // Twelve characters with a blank, a hyphen and an apostrophe: words are written with those.
        Words("\"jack-o'-lant\", \"polar bear\""),
        // Deep, but within the reader's bound, and escapes that make real text (an emoji outside the words).
        Words("\"c\\u0061t\"")[..^1] + ", \"x\": " + Nested(60) + ", \"y\": \"\\ud83e\\udd92\"}",
        // A word with its hint and meaning.
        Words("{\"word\": \"cat\", \"hint\": \"it purrs\", \"meaning\": \"a small pet\"}, \"dog\""),
        // Two ids that only differ in case are two categories to the game.
        "{\"data\": {\"a\": {\"title\": \"A\", \"words\": [\"cat\"]}, \"A\": {\"title\": \"B\", \"words\": [\"dog\"]}}}",
    };
}
