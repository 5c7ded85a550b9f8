/*
 * Checks which characters are collected from raw JSON and plain text for the font.
 */
using WordSplash.Desktop;

namespace WordSplash.Tests.Desktop;

public class FontCharactersTests
{
    [Fact]
    public void Holds_ascii_the_middle_dot_and_both_cases_of_every_word_character()
    {
        int[] chars = FontCharacters.Collect(["{\"w\": [\"Café\", \"straße\"]}\n\t", "Ørsted"]);

        for (int c = 32; c <= 126; c++) Assert.Contains(c, chars);
        Assert.Contains(FontCharacters.MiddleDot, chars);
        // É and ø are not in the input; they come from é and Ø.
        foreach (char c in "éÉßøØ") Assert.Contains(c, chars);
        Assert.DoesNotContain('\n', chars);
        Assert.DoesNotContain('\t', chars);
        // The result must be sorted and free of duplicates.
        Assert.Equal(chars.Order().Distinct(), chars);
    }
}
