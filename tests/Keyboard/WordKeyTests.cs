/*
 * Pins how a WordKey turns its state and outcome into colours, marks and a letter. The tests build
 * a keyboard through KeyboardScene, drive a key by State, ShowOutcome or SetLetter, then read the
 * result from the renderers of its named children. Order matters for outcomes: one is shown only
 * while the key is disabled, and enabling the key clears it.
 */
using WordSplash.Game.Content.Templates;
using WordSplash.Game.Keyboard;
using WordSplash.Platform;

namespace WordSplash.Tests.Keyboard;

[Collection(GameStaticsCollection.Name)]
public sealed class WordKeyTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every case starts from reset statics.
    /// </summary>
    public WordKeyTests() => GameStatics.Reset();

    private static Color4 ColorOf(WordKey key, string child) => key.SceneObject.FindChild(child)!.GetComponent<Renderer>()!.Material.Color;

    /// <summary>
    /// The arrays are red, green, blue and alpha for background, text and shadow, since an
    /// attribute argument cannot be a Color4.
    /// </summary>
    [Theory]
    [InlineData(WordKeyState.Enabled, new[] { 0.9f, 0.9f, 0.9f, 1f }, new[] { 1f, 1f, 1f, 1f }, new[] { 0f, 0f, 0f, 0.75f })]
    [InlineData(WordKeyState.Disabled, new[] { 0.4f, 0.4f, 0.4f, 0.3f }, new[] { 0f, 0f, 0f, 0f }, new[] { 0.15f, 0.15f, 0.15f, 1f })]
    [InlineData(WordKeyState.Hover, new[] { 1f, 1f, 1f, 1f }, new[] { 0f, 0f, 0f, 0f }, new[] { 0.1f, 0.1f, 0.1f, 1f })]
    public void Each_state_paints_its_own_key_only(WordKeyState state, float[] background, float[] text, float[] shadow)
    {
        KeyboardScene s = KeyboardScene.Start();
        WordKey a = s.Key('a'), b = s.Key('b');
        // Go through another state first so that a state which paints nothing would show.
        a.State = state == WordKeyState.Hover ? WordKeyState.Disabled : WordKeyState.Hover;

        a.State = state;

        Assert.Equal(state, a.State);
        Assert.Equal(new Color4(background[0], background[1], background[2], background[3]), ColorOf(a, "Background"));
        Assert.Equal(new Color4(text[0], text[1], text[2], text[3]), ColorOf(a, "Text"));
        Assert.Equal(new Color4(shadow[0], shadow[1], shadow[2], shadow[3]), ColorOf(a, "Text Shadow"));
        // Key b was never touched, so it must still have the enabled colours; a material shared
        // between keys would fail here.
        Assert.Equal(new Color4(0.9f, 0.9f, 0.9f, 1f), ColorOf(b, "Background"));
        Assert.Equal(new Color4(1f, 1f, 1f, 1f), ColorOf(b, "Text"));
    }

    private static bool MarkShown(WordKey key, string mark) => key.SceneObject.FindChild(mark)!.GetComponent<Renderer>()!.Enabled;

    /// <summary>
    /// Relative luminance as WCAG defines it: each sRGB channel is made linear, then weighted by
    /// how bright the eye sees it. The weights add up to 1, so white gives 1, black 0, and the
    /// enabled grey of 0.9 about 0.79.
    /// </summary>
    private static double Luminance(Color4 c)
    {
        static double Channel(float v) => v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        return 0.2126 * Channel(c.R) + 0.7152 * Channel(c.G) + 0.0722 * Channel(c.B);
    }

    [Theory]
    [InlineData(WordKeyOutcome.Hit, WordKey.OBJECT_HIT_MARK, WordKey.OBJECT_MISS_MARK)]
    [InlineData(WordKeyOutcome.Miss, WordKey.OBJECT_MISS_MARK, WordKey.OBJECT_HIT_MARK)]
    public void A_used_key_shows_its_outcome_by_colour_and_mark_until_it_is_enabled_again(WordKeyOutcome outcome, string mark, string otherMark)
    {
        KeyboardScene s = KeyboardScene.Start();
        WordKey a = s.Key('a'), b = s.Key('b');
        // Told while the press is being made, shown once the key is used.
        a.State = WordKeyState.Hover;
        a.ShowOutcome(outcome);
        // During Hover the outcome is only stored; the change to Disabled is what brings up the
        // mark.
        Assert.False(MarkShown(a, mark));
        a.State = WordKeyState.Disabled;

        Assert.True(MarkShown(a, mark));
        Assert.False(MarkShown(a, otherMark));
        Color4 tile = ColorOf(a, "Background"), letter = ColorOf(a, "Text");
        Assert.Equal(1f, tile.A);
        Assert.Equal(1f, letter.A);
        // WCAG contrast is the lighter luminance plus 0.05 over the darker plus 0.05, so white on
        // black gives 1.05 / 0.05 = 21. With the letter on top, the check also demands that the
        // letter be the lighter of the two. It holds only for opaque colours, hence the alpha
        // checks before it.
        Assert.True((Luminance(letter) + 0.05) / (Luminance(tile) + 0.05) >= 4.5, "the letter stands less than 4.5:1 against its key");
        // Told when the key is already used, it shows at once; hit and miss differ in lightness, not hue alone.
        b.State = WordKeyState.Disabled;
        // Key b gets the opposite outcome, so its mark is otherMark and its tile can be compared
        // with that of key a.
        b.ShowOutcome(outcome == WordKeyOutcome.Hit ? WordKeyOutcome.Miss : WordKeyOutcome.Hit);
        Assert.True(MarkShown(b, otherMark));
        Assert.True(Math.Abs(Luminance(ColorOf(b, "Background")) - Luminance(tile)) > 0.04);

        a.State = WordKeyState.Enabled;
        Assert.Equal(WordKeyOutcome.None, a.Outcome);
        Assert.False(MarkShown(a, mark));
        Assert.Equal(new Color4(0.9f, 0.9f, 0.9f, 1f), ColorOf(a, "Background"));
        // Disabling again without a new outcome must give the plain faded look, which shows that
        // enabling forgot the old result rather than just hiding it.
        a.State = WordKeyState.Disabled;
        Assert.False(MarkShown(a, mark));
        Assert.Equal(new Color4(0.4f, 0.4f, 0.4f, 0.3f), ColorOf(a, "Background"));
    }

    [Fact]
    public void A_state_outside_the_enumeration_is_kept_and_paints_nothing()
    {
        KeyboardScene s = KeyboardScene.Start();
        WordKey a = s.Key('a');
        a.State = WordKeyState.Hover;

        a.State = (WordKeyState)7;

        Assert.Equal((WordKeyState)7, a.State);
        // White is the Hover background left from before: the unknown value is stored, but no
        // colour is applied for it.
        Assert.Equal(new Color4(1f, 1f, 1f, 1f), ColorOf(a, "Background"));
    }

    [Theory]
    [InlineData("Background", true)]
    [InlineData("Text", false)]
    [InlineData("Text Shadow", false)]
    public void A_key_missing_a_part_keeps_its_state_and_without_text_has_no_letter(string missing, bool hasLetter)
    {
        // A one-key keyboard whose template has the named child renamed, so a lookup by that name
        // finds nothing.
        KeyboardScene s = KeyboardScene.Start(new()
        {
            KeyboardText = "{ \"keyboard\": { \"abc\": [\"a\"] } }",
            KeyTemplate = Templates.Without(KeyTemplate.Create(), missing),
        });
        WordKey key = s.Keyboard.Keys[0]!;

        key.State = WordKeyState.Hover;
        key.SetLetter('b');

        // With any one of the three parts missing, the change to Hover is ignored and the key
        // stays Enabled.
        Assert.Equal(WordKeyState.Enabled, key.State);
        // SetLetter needs both Text and Text Shadow, but not Background. Without either text part
        // even the 'a' from the layout was never stored, so Letter is still '\0'.
        Assert.Equal(hasLetter ? 'b' : '\0', key.Letter);
        // The object keeps the name it got from the layout's letter, even where SetLetter has
        // since changed the letter to 'b'.
        Assert.Equal("Key A", key.SceneObject.Name);
    }

    [Fact]
    public void SetLetter_with_a_string_acts_only_on_a_single_character()
    {
        KeyboardScene s = KeyboardScene.Start();
        WordKey key = s.Key('a');

        key.SetLetter("xy");
        key.SetLetter("");
        Assert.Equal('a', key.Letter);

        key.SetLetter("z");
        Assert.Equal('z', key.Letter);
        // The key displays the capital while Letter keeps the lower-case character.
        Assert.Equal("Z", key.SceneObject.FindChild("Text")!.GetComponent<TextMesh>()!.Text);
    }
}
