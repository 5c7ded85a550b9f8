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
        { "{\n  \"data\": {\n    \"a\": {\"title\": \"A\" \"words\": []}\n  }\n}", "not valid JSON: '\"' is invalid after a value", 3, 24, true },
        { "{\"data\": {\"fruit\": {\"title\": \"Früchte\", \"words\": [\"äpfel\"] x}}}", "'x' is invalid after a value. Expected either ',', '}', or ']'. (byte 62 of the line)", 1, 60, true },
        { Words("\"cat\"") + " x", "invalid after a single JSON value", 1, 51, true },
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
        { Words("\"cat\"")[..^2] + ",\n  \"a\": {\"title\": \"B\", \"words\": [\"dog\"]}}}", "category \"a\" appears twice (first on line 1); the game keeps only the first", 2, 3, true },
        { Words("\"cat\"")[..^2] + ",\n  \" a \": {\"title\": \"B\", \"words\": [\"dog\"]}}}", "category \" a \" has the same id as \"a\" on line 1", 2, 3, true },
        // An id from the file never breaks the report's lines.
        { "{\"data\": {\"x\\ny\\u202E\": {\"words\": [\"cat\"]}}}", "category \"x\\u000Ay\\u202E\" has no \"title\"", 1, 11, true },
        // Words.
        { Words("\"cat\", 42"), "word 2 of category \"a\" must be text in quotes, not a number", 1, 48, true },
        { Words("\"cat\", null"), "word 2 of category \"a\" must be text in quotes, not null", 1, 48, true },
        { Words("\"cat\", \"  \""), "category \"a\" has a blank word", 1, 48, true },
        { Words("\"thirteenchars\""), "has 13 characters; at most 12 fit on the screen", 1, 41, true },
        { Words("\"café\""), "word \"café\" in category \"a\" has characters no keyboard can type: \"é\"", 1, 41, true },
        { Words("\"4x4\""), "no keyboard can type: \"4\"", 1, 41, true },
        { Words("\"\U0001F992\""), "no keyboard can type: \"\U0001F992\"", 1, 41, true },
        { Words("\"it’s\""), "no keyboard can type: \"’\" (use the straight apostrophe ')", 1, 41, true },
        { Words("\"polar\\tbear\""), "word \"polar\\u0009bear\" in category \"a\" has characters no keyboard can type: U+0009", 1, 41, true },
        { Words("\"- -\""), "word \"- -\" in category \"a\" has no letters to guess", 1, 41, true },
        // Columns count characters, not bytes.
        { "{\"data\": {\"fruit\": {\"title\": \"Früchte\", \"words\": [\"äpfel\"]}}}", "no keyboard can type: \"ä\"", 1, 51, true },
        // What the game fixes or copes with.
        { Words("\" Dog\""), "word \" Dog\" in category \"a\" has blanks at the start or end and capitals; the game plays it as \"dog\"", 1, 41, false },
        { Words("\"dog \""), "has blanks at the start or end; the game plays it as \"dog\"", 1, 41, false },
        { Words("\"DOG\""), "has capitals; the game plays it as \"dog\"", 1, 41, false },
        { Words("\"cat\", \"dog\",\n \"cat\""), "word \"cat\" is twice in category \"a\" (first on line 1)", 2, 2, false },
        { Words("\"cat\"")[..^3] + ", \"words\": []}}}", "category \"a\" has a second \"words\"; the game reads only the first", 1, 49, false },
        { Words("\"cat\"")[..^1] + ", \"data\": 1}", "a second \"data\" member; the game reads only the first", 1, 51, false },
    };

    /// <summary>Lists without a single problem, each using something the game accepts.</summary>
    public static TheoryData<string> Clean => new()
    {
        // A byte order mark, comments after the first {, trailing commas and members the game ignores.
        "\uFEFF{ /* ours */ \"data\": {\"a\": {\"title\": \"A\", \"words\": [\"cat\",], \"level\": 2},}, \"author\": [1, {\"x\": null}], } // end",
        // Twelve characters with a blank, a hyphen and an apostrophe: the row shows those by itself.
        Words("\"jack-o'-lant\", \"polar bear\""),
        // Deep, but within the reader's bound, and escapes that make real text (an emoji outside the words).
        Words("\"c\\u0061t\"")[..^1] + ", \"x\": " + Nested(60) + ", \"y\": \"\\ud83e\\udd92\"}",
        // Two ids that only differ in case are two categories to the game.
        "{\"data\": {\"a\": {\"title\": \"A\", \"words\": [\"cat\"]}, \"A\": {\"title\": \"B\", \"words\": [\"dog\"]}}}",
    };
}
