/*
 * Checks which characters go into the font atlas, from the game's texts to the capped list.
 * Collect turns texts into sorted code points, GameTexts supplies the texts of the shipped
 * languages, and Capped cuts a list that is too long and logs it. The tests call these directly
 * and need no font or window.
 */
using WordSplash.Desktop;
using WordSplash.Game.Content;
using WordSplash.Game.Languages;
using WordSplash.Game.Screens;
using WordSplash.Game.Support;
using WordSplash.Platform;
using WordSplash.Tests.Languages;

namespace WordSplash.Tests.Desktop;

public class FontCharactersTests
{
    [Fact]
    public void Holds_ascii_the_middle_dot_and_both_cases_of_every_word_character()
    {
        int[] chars = FontCharacters.Collect(["{\"w\": [\"Café\", \"straße\"]}\n\t", "Ørsted"]);

        for (int c = 32; c <= 126; c++) Assert.Contains(c, chars);
        Assert.Contains(FontCharacters.MiddleDot, chars);
        // É and ø stand in neither input: they must come from the é of Café and the Ø of Ørsted.
        foreach (char c in "éÉßøØ") Assert.Contains(c, chars);
        Assert.DoesNotContain('\n', chars);
        Assert.DoesNotContain('\t', chars);
        // Equal to its own sorted, distinct copy, so the code points rise strictly with no
        // repeats.
        Assert.Equal(chars.Order().Distinct(), chars);
    }

    [Fact]
    public void The_atlas_is_made_from_every_text_of_every_language_its_name_its_layouts_the_version_and_the_marks()
    {
        List<string> texts = AtlasCharacters.GameTexts(ShippedLanguages.Catalog, new GameOptions());
        foreach (WordLanguage language in ShippedLanguages.Catalog.Languages)
        {
            // Characters another text brings too would hide a text left out, so each text is looked for itself.
            foreach (TextRow row in TextRows.All) Assert.True(texts.Contains(language.Texts[row]), language.Id + " leaves " + row + " out of the font");
            Assert.Contains(language.Name, texts);
            foreach (KeyboardLayout layout in language.Layouts) Assert.Contains(layout.Title, texts);
        }
        Assert.Contains(GameVersion.Text, texts);
        // The screens' marks need no text of their own: the atlas holds their characters whatever the texts.
        int[] always = FontCharacters.Collect([]);
        foreach (string mark in ScreenSymbols.All) Assert.All(mark, c => Assert.Contains(c, always));
    }

    [Theory]
    [InlineData(AtlasCharacters.MaxBeyondAscii, AtlasCharacters.MaxBeyondAscii, 0)]
    [InlineData(AtlasCharacters.MaxBeyondAscii + 1, AtlasCharacters.MaxBeyondAscii, 1)]
    public void The_atlas_keeps_ascii_and_the_lowest_characters_up_to_its_cap_and_says_so_once(int beyond, int kept, int errors)
    {
        // Codes 32 to 126 are 95 entries, so ASCII fills the front and the rest follow in rising
        // order from 0x100.
        int[] all = [.. Enumerable.Range(32, 95), .. Enumerable.Range(0x100, beyond)];
        var log = new CaptureLog();
        int[] atlas = AtlasCharacters.Capped(all, log);
        // With one character over the cap, only the highest is dropped and one error is logged.
        Assert.Equal(all[..(95 + kept)], atlas);
        Assert.Equal(errors, log.Errors.Count);
    }
}
