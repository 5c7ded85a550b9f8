/*
 * Tests how a language name written by a teacher is matched to a shipped language, and how that
 * language's alphabet changes what the checker reports. The last test also loads a list through
 * the game's own WordData, to hold the game and the checker to the same reading of accents.
 */
using WordSplash.Game.Languages;
using WordSplash.Game.Words;
using WordSplash.Platform;
using WordSplash.Tests.Languages;

namespace WordSplash.Tests.WordList;

/// <summary>What a teacher may write for a language, and what the list's language makes of its words.</summary>
public sealed class WordListLanguageNamesTests
{
    /// <summary>
    /// Find returns null for an unknown or empty name instead of falling back to some language.
    /// Padding, case, region and encoding suffixes are ignored, and FRANCAIS matches without its
    /// cedilla.
    /// </summary>
    [Theory]
    [InlineData("fr", "fr")]
    [InlineData("FR", "fr")]
    [InlineData(" fr-CA ", "fr")]
    [InlineData("fr_FR.UTF-8", "fr")]
    [InlineData("fra", "fr")]
    [InlineData("French", "fr")]
    [InlineData("français", "fr")]
    [InlineData("FRANCAIS", "fr")]
    [InlineData("Greek", "el")]
    [InlineData("ελληνικά", "el")]
    [InlineData("deutsch", "de")]
    [InlineData("ger", "de")]
    [InlineData("Castellano", "es")]
    [InlineData("Flemish", "nl")]
    [InlineData(NoSuch.Language, null)]
    [InlineData("Klingon", null)]
    [InlineData("", null)]
    public void A_language_is_found_by_its_code_in_any_case_or_its_english_or_own_name(string name, string? id) =>
        Assert.Equal(id, LanguageNames.Find(ShippedLanguages.Catalog, name)?.Id);

    [Fact]
    public void A_name_the_game_has_no_language_for_is_one_error_that_lists_those_it_has()
    {
        // The name goes in with spaces around it and must be quoted without them.
        string message = LanguageNames.Unknown(ShippedLanguages.Catalog, " Klingon ");
        Assert.StartsWith("the game has no language \"Klingon\"; it has English (en), ", message, StringComparison.Ordinal);
        Assert.All(ShippedLanguages.Catalog.Languages, l => Assert.Contains(l.Name + " (" + l.Id + ")", message, StringComparison.Ordinal));
    }

    [Fact]
    public void German_capitals_are_no_warning_while_other_languages_still_warn_about_them()
    {
        string list = WordListFiles.Words("\"Hund\", \"Bär\", \"Eichhörnchen\"");
        Assert.Empty(WordListCheck.Check(list, WordListAlphabet.Of(ShippedLanguages.Get("de"))).Problems);
        // The two words with umlauts are swapped for plain ones, so capitals are what is left to
        // report. Hund, Beer and Eekhoorn each begin with one, which gives the three warnings.
        WordListReport dutch = WordListCheck.Check(list.Replace("Bär", "Beer", StringComparison.Ordinal).Replace("Eichhörnchen", "Eekhoorn", StringComparison.Ordinal),
            WordListAlphabet.Of(ShippedLanguages.Get("nl")));
        Assert.Equal(3, dutch.Problems.Count(p => p.Message.Contains("has capitals", StringComparison.Ordinal)));
    }

    [Fact]
    public void Accents_written_as_marks_of_their_own_are_joined_so_the_game_plays_the_word_the_checker_passed()
    {
        // "e" + U+0301 and "u" + U+0308 + U+0301, as copied from a PDF; a Greek tonos too.
        string list = "{\"data\": {\"a\": {\"title\": \"Ete\\u0301\", \"words\": [\"cafe\\u0301\", \"u\\u0308\\u0301\", \"γα\\u0301τα\"]}}}";
        Game.Words.WordData? made = null;
        var scenes = new SceneRegistry();
        // The scene builder runs only when the host starts, so made stays null until the next
        // line.
        scenes.Add("Test", scene => made = scene.CreateObject("Logic").AddComponent(new Game.Words.WordData { dataFile = new TextAsset("words.json", list) }));
        new HeadlessHost(scenes).Start();

        // The marks are JSON escapes, so they can be joined only after parsing. In the second
        // word, u and two marks become a single character.
        Assert.Equal(["café", "ǘ", "γάτα"], made!.Items[0].words);
        Assert.Equal("Eté", made.Items[0].title);
        // The words that are not French are replaced, while the title and the first word keep
        // their separate marks. An empty report therefore shows that the checker joins them as
        // well.
        WordListReport french = WordListCheck.Check(list.Replace("u\\u0308\\u0301", "chaise", StringComparison.Ordinal).Replace("γα\\u0301τα", "table", StringComparison.Ordinal),
            WordListAlphabet.Of(ShippedLanguages.Get("fr")));
        Assert.Empty(french.Problems);
    }
}
