using WordSplash.Platform;

namespace WordSplash.Tests.Platform;

public class BidiTests
{
    /// <summary>A text in reading order, and the order it is drawn in left to right in a right-to-left paragraph.</summary>
    [Theory]
    [InlineData("שלום", "םולש")]
    [InlineData("ניקוד: 120", "120 :דוקינ")]
    [InlineData("Esc: יציאה", "האיצי :Esc")]
    [InlineData("Tab: הגדרות  |  Esc F1: חזרה", "הרזח :Esc F1  |  תורדגה :Tab")]
    [InlineData("(מושתק בהפעלה זו)", "(וז הלעפהב קתשומ)")]
    [InlineData("שיא: 12:30!", "!12:30 :איש")]
    [InlineData("אב\nגד", "בא\nדג")]
    public void Right_to_left_runs_turn_and_left_to_right_runs_and_numbers_keep_their_order(string logical, string visual) =>
        Assert.Equal(visual, Bidi.Visual(logical));
}
