/*
 * Checks the letter rules of each language: which key guesses a character, which capital a slot
 * shows, and which letters the keyboards offer. The tables run single characters and whole words
 * through LetterRules. Further tests hold the shipped layouts and word lists against those rules,
 * with WordListCheck reporting what a list contains that the keyboards cannot type. The last two
 * show how a word list may add rules of its own on top of its language.
 */
using WordSplash.Game.Languages;
using WordSplash.Game.Words;
using WordSplash.Platform;

namespace WordSplash.Tests.Languages;

public class LetterRulesTests
{
    /// <summary>Language, a character as a word or the keyboard may hold it, the key that guesses it, the capital shown.</summary>
    public static TheoryData<string, char, char, string> Table => new()
    {
        { "en", 'a', 'a', "A" }, { "en", 'Q', 'q', "Q" }, { "en", 'é', 'é', "É" },
        { "de", 'ä', 'ä', "Ä" }, { "de", 'Ö', 'ö', "Ö" }, { "de", 'ü', 'ü', "Ü" }, { "de", 'ß', 'ß', "ẞ" }, { "de", 'ẞ', 'ß', "ẞ" },
        { "de", 'e', 'e', "E" },
        { "fr", 'é', 'e', "É" }, { "fr", 'È', 'e', "È" }, { "fr", 'ê', 'e', "Ê" }, { "fr", 'ë', 'e', "Ë" }, { "fr", 'ç', 'c', "Ç" },
        { "fr", 'à', 'a', "À" }, { "fr", 'î', 'i', "Î" }, { "fr", 'ù', 'u', "Ù" }, { "fr", 'ÿ', 'y', "Ÿ" }, { "fr", 'œ', 'œ', "Œ" },
        { "es", 'ñ', 'ñ', "Ñ" }, { "es", 'Ñ', 'ñ', "Ñ" }, { "es", 'á', 'a', "Á" }, { "es", 'ó', 'o', "Ó" }, { "es", 'ü', 'u', "Ü" },
        { "es", 'n', 'n', "N" },
        { "nl", 'ë', 'e', "Ë" }, { "nl", 'ï', 'i', "Ï" }, { "nl", 'é', 'e', "É" }, { "nl", 'i', 'i', "I" },
        { "el", 'ά', 'α', "Α" }, { "el", 'Ά', 'α', "Α" }, { "el", 'έ', 'ε', "Ε" }, { "el", 'ή', 'η', "Η" }, { "el", 'ί', 'ι', "Ι" },
        { "el", 'ϊ', 'ι', "Ϊ" }, { "el", 'ΐ', 'ι', "Ϊ" }, { "el", 'ό', 'ο', "Ο" }, { "el", 'ύ', 'υ', "Υ" }, { "el", 'ΰ', 'υ', "Ϋ" },
        { "el", 'ώ', 'ω', "Ω" }, { "el", 'ς', 'σ', "Σ" }, { "el", 'Σ', 'σ', "Σ" }, { "el", 'λ', 'λ', "Λ" },
        { "it", 'è', 'e', "È" }, { "it", 'ò', 'o', "Ò" }, { "pt", 'ã', 'a', "Ã" }, { "pt", 'ç', 'c', "Ç" }, { "pt", 'ô', 'o', "Ô" },
        { "pl", 'ł', 'ł', "Ł" }, { "pl", 'Ż', 'ż', "Ż" }, { "pl", 'ó', 'ó', "Ó" }, { "pl", 'ź', 'ź', "Ź" },
        { "tr", 'i', 'i', "İ" }, { "tr", 'İ', 'i', "İ" }, { "tr", 'ı', 'ı', "I" }, { "tr", 'I', 'ı', "I" }, { "tr", 'ş', 'ş', "Ş" },
        { "tr", 'â', 'a', "Â" }, { "tr", 'î', 'i', "Î" },
        { "uk", 'ґ', 'ґ', "Ґ" }, { "uk", 'Ї', 'ї', "Ї" }, { "uk", 'і', 'і', "І" }, { "uk", 'є', 'є', "Є" },
        { "he", 'ך', 'כ', "ך" }, { "he", 'ם', 'מ', "ם" }, { "he", 'ן', 'נ', "ן" }, { "he", 'ף', 'פ', "ף" }, { "he", 'ץ', 'צ', "ץ" }, { "he", 'ש', 'ש', "ש" },
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void Each_language_folds_and_writes_capitals_its_own_way(string language, char c, char key, string capital)
    {
        // The two results are independent. In French é is guessed with e but shown as É, while in
        // Greek ά is guessed with α and also loses its accent in the capital.
        LetterRules rules = ShippedLanguages.Get(language).Rules;
        Assert.Equal(key, rules.KeyLetter(c));
        // The character is given alone here, without the letter before it. Capitals that depend on
        // a neighbour are covered by the table of words.
        Assert.Equal(capital, rules.Capital(c));
    }

    /// <summary>Language, a word, the capitals its slots show: each letter read with the one before it.</summary>
    public static TheoryData<string, string, string> Words => new()
    {
        { "en", "quiz", "QUIZ" }, { "de", "straße", "STRAẞE" }, { "fr", "cœur", "CŒUR" }, { "es", "niño", "NIÑO" },
        // An unaccented ι or υ after an accented vowel is no diphthong: it keeps a dialytika when the accent goes.
        { "el", "γάιδαρος", "ΓΑΪΔΑΡΟΣ" }, { "el", "τσάι", "ΤΣΑΪ" }, { "el", "ρολόι", "ΡΟΛΟΪ" }, { "el", "κέικ", "ΚΕΪΚ" },
        { "el", "άυλος", "ΑΫΛΟΣ" }, { "el", "μαϊμού", "ΜΑΪΜΟΥ" },
        // A diphthong stays one: its accent is on the second letter, or on neither.
        { "el", "πλοίο", "ΠΛΟΙΟ" }, { "el", "καίω", "ΚΑΙΩ" }, { "el", "αυτί", "ΑΥΤΙ" }, { "el", "ιστός", "ΙΣΤΟΣ" },
        { "tr", "kitaplık", "KİTAPLIK" }, { "tr", "ıspanak", "ISPANAK" }, { "tr", "şimşek", "ŞİMŞEK" },
        { "pl", "źrebię", "ŹREBIĘ" }, { "uk", "їжак", "ЇЖАК" }, { "he", "שלום", "שלום" },
    };

    [Theory]
    [InlineData("tr", "KIRMIZI İP", "kırmızı ip")]
    [InlineData("en", "KIRMIZI", "kirmizi")]
    [InlineData("fr", "CŒUR", "cœur")]
    public void A_list_word_written_in_capitals_is_lowered_as_its_language_lowers(string language, string written, string played)
    {
        WordListReport report = WordListCheck.Check(GameHost.OneWord(written), WordListAlphabet.Of(ShippedLanguages.Get(language)));
        // A word in capitals is reported as a problem, and the message ends with the form the game
        // plays. That ending is how the test gets at the lowered word.
        Assert.Contains(report.Problems, p => p.Message.EndsWith("the game plays it as \"" + played + "\"", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Words))]
    public void Each_language_writes_a_word_in_capitals_looking_at_the_letter_before(string language, string word, string capitals)
    {
        LetterRules rules = ShippedLanguages.Get(language).Rules;
        // The capital is asked for by word and index, so the rule can look back one letter. In
        // "τσάι" the ι at index 3 follows an accented ά and becomes Ϊ, while in "καίω" the ί
        // follows a plain α and becomes Ι.
        Assert.Equal(capitals, string.Concat(Enumerable.Range(0, word.Length).Select(i => rules.Capital(word, i))));
    }

    [Fact]
    public void Every_layout_of_a_language_has_one_key_for_each_of_its_letters_and_no_other()
    {
        // Every language file of the data folder is a language, English first and the others by id.
        string[] others = [.. Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "data"), "language.*.json")
            .Select(f => Path.GetFileName(f)["language.".Length..^".json".Length]).Where(id => id != "en").Order(StringComparer.Ordinal)];
        // The expected ids come from the file names: "language.de.json" gives "de". Ordinal order
        // keeps the comparison the same under any culture.
        Assert.Equal(["en", .. others], ShippedLanguages.Catalog.Languages.Select(l => l.Id));
        // These five languages must be among the files. More are allowed, so adding a language
        // does not break this line.
        Assert.Superset(new HashSet<string> { "de", "el", "es", "fr", "nl" }, others.ToHashSet());
        foreach (WordLanguage language in ShippedLanguages.Catalog.Languages)
        {
            Assert.True(language.Layouts.Count >= 2, language.Id + " has an alphabetical and a typing layout");
            foreach (KeyboardLayout layout in language.Layouts)
            {
                string keys = string.Concat(layout.Rows);
                // Both sides are sorted and then compared one by one, so position does not matter
                // but number does. A missing key, a foreign key or a letter with two keys makes
                // the sequences differ.
                Assert.True(language.Rules.Letters.Order().SequenceEqual(keys.Order()), language.Id + "/" + layout.Id + ": " + keys);
                // Three rows, so the keyboard stays over the water.
                Assert.Equal(3, layout.Rows.Count);
            }
        }
    }

    [Theory]
    [MemberData(nameof(ShippedLanguages.Ids), MemberType = typeof(ShippedLanguages))]
    public void The_shipped_word_lists_are_for_their_language_and_play_without_a_problem(string id)
    {
        WordLanguage language = ShippedLanguages.Get(id);
        // English uses the plain file name, and the other languages carry their id in it.
        Assert.Equal(id == "en" ? "words.json" : "words." + id + ".json", language.WordsFile);
        string text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "data", language.WordsFile));
        WordListReport report = WordListCheck.Check(text, WordListAlphabet.Of(language));
        // Even a mere warning fails here, such as a character that no key types.
        Assert.Empty(report.Problems);
        // The lower limits catch a list that was cut short or only partly read. The summary in the
        // message shows the real counts.
        Assert.True(report.WordCount >= 300, id + ": " + report.Summary);
        Assert.True(report.CategoryCount >= 12, id + ": " + report.Summary);
        // A word is in one category only: the category shown is its clue.
        var seen = new Dictionary<string, string>(StringComparer.Ordinal);
        JsonNode data = TestJson.Parse(text)["data"]!;
        foreach (string category in data.MemberNames)
        {
            foreach (JsonNode word in data[category]!["words"]!.Items)
            {
                // The lookup must fail for a new word. If it succeeds, the message names the
                // earlier category and this one; a word written twice in the same category is
                // caught too.
                Assert.False(seen.TryGetValue(word.AsText(), out string? other), id + ": " + word.AsText() + " is in " + other + " and " + category);
                seen[word.AsText()] = category;
            }
        }
    }

    [Fact]
    public void A_teachers_list_adds_its_own_folds_and_shown_characters_on_top_of_the_language()
    {
        LetterRules english = ShippedLanguages.Get("en").Rules;
        LetterRules list = LetterRules.Read(TestJson.Parse("""{ "folds": { "e": "éè" }, "shown": "ø" }"""));
        // With puts the list's rules on top of the language's and gives the result back. The
        // English rules must stay as they were, which the check on é further down confirms: there
        // it is still its own key letter.
        LetterRules both = english.With(list);

        Assert.Equal('e', both.KeyLetter('é'));
        // ø gets no key from the list. Being shown, it stands open in its slot from the start.
        Assert.True(both.IsShown('ø'));
        Assert.Equal('é', english.KeyLetter('é'));
        Assert.True(both.IsLetter('e'));

        // A German list that plays ä as a plain a: ä is no letter of its own there any more.
        LetterRules german = ShippedLanguages.Get("de").Rules.With(LetterRules.Read(TestJson.Parse("""{ "folds": { "a": "ä" } }""")));
        Assert.Equal('a', german.KeyLetter('ä'));
        // The fold takes ä out of the letters to be guessed. A rule the list does not mention,
        // such as the capital of ß, still comes from the language.
        Assert.False(german.IsLetter('ä'));
        Assert.Equal("ẞ", german.Capital('ß'));
    }

    [Fact]
    public void The_checker_says_which_characters_fold_and_which_are_shown_and_finds_what_no_key_types()
    {
        // French suits this test because it has all three cases: é folds to e, œ has no key but is
        // shown by the language's own rules, and ß is unknown to it.
        WordLanguage french = ShippedLanguages.Get("fr");
        string list = """{"data": {"a": {"title": "A", "words": ["élève", "cœur", "straße"]}}}""";
        WordListReport report = WordListCheck.Check(list, WordListAlphabet.Of(french));

        // What no key guesses is shown at once, and the checker says so.
        WordListProblem problem = Assert.Single(report.Problems);
        // Only "straße" is reported, and not as an error, since the word can still be played with
        // its ß open. "élève" and "cœur" are covered by the French rules.
        Assert.False(problem.IsError);
        Assert.Contains("\"straße\"", problem.Message, StringComparison.Ordinal);
        Assert.Contains("the Français (fr) keyboards do not offer: \"ß\"; they are shown at once", problem.Message, StringComparison.Ordinal);
        // The description tells a list's writer about the rules in force, so it must name both the
        // folded letters and the shown ones.
        string rules = report.Alphabet.Describe();
        Assert.Contains("é è ê ë guessed with E", rules, StringComparison.Ordinal);
        Assert.Contains("shown at once: œ, æ, blanks", rules, StringComparison.Ordinal);

        // The list may show ß itself, and then that is what it means to do.
        string own = """{"letters": {"shown": "ß"}, "data": {"a": {"title": "A", "words": ["straße"]}}}""";
        // The same word now gives no report, because the list's own "letters" part is read along
        // with the French alphabet passed in.
        Assert.Empty(WordListCheck.Check(own, WordListAlphabet.Of(french)).Problems);
    }
}
