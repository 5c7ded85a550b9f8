/*
 * Checks the texts that each language file gives the game. The English file is held against the
 * built-in LanguageTexts.English and the game's constants, so the two sources cannot drift apart.
 * Other languages are checked for labels set into the same coloured lines, for English where a
 * label is missing, and for texts left untranslated. The last test compares the raw JSON with
 * TextRows in both directions, which finds gaps that the fallback to English would hide.
 */
using System.Globalization;
using WordSplash.Game.Content;
using WordSplash.Game.Gameplay;
using WordSplash.Game.Languages;
using WordSplash.Platform;

namespace WordSplash.Tests.Languages;

public class LanguageTextsTests
{
    [Fact]
    public void The_English_file_gives_exactly_the_games_own_English_lines()
    {
        LanguageTexts en = ShippedLanguages.Get("en").Texts;
        // Reflection picks the string properties and leaves out indexers, which cannot be read
        // without an argument. A string property added later is compared without a change to this
        // test.
        foreach (var p in typeof(LanguageTexts).GetProperties().Where(p => p.PropertyType == typeof(string) && p.GetIndexParameters().Length == 0))
            Assert.Equal(p.GetValue(LanguageTexts.English), p.GetValue(en));
        Assert.Equal(Constants.UI_TEXT_CATEGORY, en.CategoryFormat);
        Assert.Equal(Constants.UI_TEXT_SHADOW_CATEGORY, en.ShadowCategoryFormat);
        Assert.Equal(Constants.UI_TEXT_SCORES, en.ScoresFormat);
        Assert.Equal(Constants.UI_TEXT_SHADOW_SCORES, en.ShadowScoresFormat);
        Assert.Equal(Constants.UI_TEXT_RESULT_SCORE, en.ResultScoreFormat);
        Assert.Equal(Constants.UI_TEXT_RESULT_GUESSED_WORDS, en.ResultGuessedWordsFormat);
        Assert.Equal(Constants.MENU_TEXT_ON, en.MenuOnText);
        Assert.Equal(Constants.MENU_TEXT_OFF, en.MenuOffText);
        Assert.Equal(Constants.MENU_HIGH_SCORE_RESET, en.MenuHighScoreResetText);
        // The menu line is built from a label and the layout's title, so it is compared with the
        // two constants joined by a blank.
        Assert.Equal(Constants.MENU_TEXT_KEYBOARD_LAYOUT + " " + Constants.MENU_TEXT_LAYOUT_QWERTY, en.MenuLayoutText(ShippedLanguages.Get("en").Typing.Title));
        Assert.Equal(Constants.MENU_TEXT_KEYBOARD_LAYOUT + " " + Constants.MENU_TEXT_LAYOUT_ABC, en.MenuLayoutText(ShippedLanguages.Get("en").Alphabetical.Title));
    }

    [Fact]
    public void Another_language_sets_its_labels_into_the_same_coloured_lines_and_a_missing_one_stays_English()
    {
        LanguageTexts de = ShippedLanguages.Get("de").Texts;
        // The format holds the German label and the colours, and only the category is filled in.
        // Invariant culture keeps the result the same on any machine.
        Assert.Equal("<color=#d5e3edff>Thema:</color> <color=#ffffffff>Tiere</color>", string.Format(CultureInfo.InvariantCulture, de.CategoryFormat, "Tiere"));
        Assert.Equal("<color=#7eaef1ff>Erratene Wörter:</color> <color=#ffffffff>3</color>", string.Format(CultureInfo.InvariantCulture, de.ResultGuessedWordsFormat, 3));
        Assert.Equal("Tastatur: <color=yellow>QWERTZ</color>", de.MenuLayoutText("QWERTZ"));

        // Three odd cases in one: a label with braces, a blank label and a missing group. The
        // braces must come through string.Format as plain text, and the blank and missing labels
        // must fall back to English.
        LanguageTexts odd = LanguageTexts.Read(TestJson.Parse("""{ "play": { "category": "Thema {x}:", "word": " " } }"""));
        Assert.Equal("<color=#d5e3edff>Thema {x}:</color> <color=#ffffffff>A</color>", string.Format(CultureInfo.InvariantCulture, odd.CategoryFormat, "A"));
        Assert.Equal("Word:", odd.PlayWord);
        Assert.Equal(LanguageTexts.English.ResultsTap, odd.ResultsTap);
    }

    [Fact]
    public void Every_shipped_language_has_every_text_of_its_own()
    {
        foreach (WordLanguage language in ShippedLanguages.Catalog.Languages)
        {
            if (language.Id == LanguageCatalog.ID_ENGLISH) continue;
            // Both lists come from All(), so the same index means the same text in the two
            // languages.
            string[] own = [.. language.Texts.All()];
            string[] english = [.. LanguageTexts.English.All()];
            for (int i = 0; i < own.Length; i++)
            {
                // A few words are the same in both languages ("Sport", "Score:"); nearly all are not.
                if (own[i] == english[i] && english[i] is not ("Score:" or "Quit")) Assert.Fail(language.Id + " leaves \"" + english[i] + "\" in English");
            }
        }
    }

    [Theory]
    [MemberData(nameof(ShippedLanguages.Ids), MemberType = typeof(ShippedLanguages))]
    public void A_language_file_has_a_text_for_every_row_and_none_the_game_does_not_know(string id)
    {
        string file = Path.Combine(new GameOptions().DataDirectory, LanguageCatalog.FILE_PREFIX + id + LanguageCatalog.FILE_SUFFIX);
        JsonNode texts = TestJson.Parse(File.ReadAllText(file))["language"]?["texts"] ?? throw new InvalidDataException(file + " has no texts");
        foreach (TextRow row in TextRows.All)
        {
            // A missing group or key gives null here, not an exception, so the assertion can name
            // the file and the row.
            JsonNode? text = texts[row.Group]?[row.Key];
            Assert.True(text is { IsString: true } && text.AsText().Trim().Length > 0, file + " has no text for " + row);
        }
        // A key the table does not name is a text the game never shows: misspelt, or left over.
        foreach (string group in texts.MemberNames)
            foreach (string key in texts[group]!.MemberNames)
                Assert.True(TextRows.All.Any(r => r.Group == group && r.Key == key), file + " has " + group + "." + key + ", which no row names");
    }
}
